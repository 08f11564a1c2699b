/*
 * Tests that a level plays the same from the same seed, that a broken level file is refused with a
 * message naming the file and the field, and that a track curve is sampled at even steps. The
 * first test plays a whole scene, while the others need just an empty game to load a file or edit
 * a curve.
 */
using System.Text.Json;
using Orbtrail.Match;
using Orbtrail.Scenes;

namespace Orbtrail.Tests;

public class LevelTests
{
    [Fact]
    public void TheSameSeedAndInputGiveTheSameMatch()
    {
        Assert.Equal(Story(seed: 5), Story(seed: 5));
        // Without this, a Story that ignored the match would pass the line above.
        Assert.NotEqual(Story(seed: 5), Story(seed: 6));

        static string Story(int seed)
        {
            using var game = Play.InScene("GameScene_1", new PlayOptions { Seed = seed });
            for (var click = 0; click < 40; click++)
            {
                // The clicks jump about between x 100 and 1099 in a fixed order; click 6 gives 6 *
                // 173 % 1000 = 38, so x is 138.
                game.Click(new Vector2(100 + (click * 173 % 1000), 150));
                game.Seconds(0.7f);
            }

            var balls = game.Find<MainStart>().GeneratedBalls.Select(ball => (ball.Color, ball.Place));
            return $"{game.Find<ControlOfPl>().Score} {string.Concat(balls)}";
        }
    }

    /// <summary>
    /// Each row swaps one piece of a good level's JSON for a bad one. The last puts a bridge's end
    /// at y 500, far from the track at y 300, so its "to" is named.
    /// </summary>
    [Theory]
    [InlineData("\"speed\":30", "\"speed\":0", "tracks[0].speed")]
    [InlineData("\"speed\":30", "\"speed\":\"fast\"", "tracks[0].speed")]
    [InlineData("\"speed\":30,", "", "speed")]
    [InlineData("\"tunnels\"", "\"tunels\"", "tunels")]
    [InlineData("H 1210", "H 600 M 0 0 H 9", "tracks[0].path")]
    [InlineData("M 70 300 H 1210", "nonsense", "tracks[0].path")]
    [InlineData("\"Red\"", "\"Mauve\"", "colors[0]")]
    [InlineData("\"bridges\":[]", """ "bridges":[{"from":{"x":200,"y":300},"to":{"x":400,"y":500}}] """, "bridges[0].to")]
    public void ABrokenFileNamesItselfAndTheField(string good, string bad, string field)
    {
        using var game = Play.Empty();
        using var folder = new TempFolder();
        // Load takes a name relative to the level folder and without the extension, so the path
        // leads from there to the temporary folder.
        var name = Path.GetRelativePath(Resources.Locate(LevelFile.Folder), Path.Combine(folder.Path, "Level_99"));
        var text = JsonSerializer.Serialize(MatchRig.LevelOf(MatchRig.Straight()), Resources.JsonOptions);
        File.WriteAllText(Path.Combine(folder.Path, "Level_99.json"), text.Replace(good, bad));

        var failure = Assert.Throws<InvalidDataException>(() => LevelPlan.Load(name));

        Assert.Contains("Level_99.json", failure.Message);
        Assert.Contains(field, failure.Message);
    }

    [Fact]
    public void ATrackIsSampledEvenlyAndStaysSmoothWhenEdited()
    {
        using var game = Play.Empty();
        var track = new GameObject("Track").Add(new CurveCreator { EvoPoint = [new(0, 0), new(1, 2), new(3, 2), new(4, 0)] });
        track.Transform.Position = new Vector2(10, 0);

        track.AddToCurve();
        track.SetPoint(6, new Vector2(8, 0));
        track.SetPoint(2, new Vector2(2, 2));
        track.CalculateLength(0.2f, track.Transform);

        // Moving handle 2 to (2, 2) turns the handle across the joint at (4, 0) to its mirror
        // image, (6, -2), which keeps the curve smooth.
        Assert.Equal([new(2, 2), new(4, 0), new(6, -2), new(7, -2), new(8, 0)], track.EvoPoint[2..]);
        Assert.Equal(new Vector2(10, 0), track.SetOfPoints[0]);
        var spacings = track.SetOfPoints.Zip(track.SetOfPoints[1..], Vector2.Distance);
        // The spacing may stray about 2% from the 0.2 asked for.
        Assert.All(spacings, spacing => Assert.InRange(spacing, 0.1959f, 0.204f));
        Assert.InRange(track.SetOfPoints.Count * 0.2f / track.LengthOfBezier, 0.98f, 1.06f);
    }
}
