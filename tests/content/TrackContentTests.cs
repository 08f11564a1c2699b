/*
 * Holds the shipped levels' tracks to the rules of TrackCheck, and proves with misplaced tracks
 * that those rules do fire. The tests hand a level to FaultsOf, which first runs it as a real
 * scene to read the boxes of its controls and then returns the faults found. A shipped level must
 * yield none, and a misplaced track exactly one.
 */
using Orbtrail.Scenes;
using SkiaSharp;

namespace Orbtrail.Tests;

public class TrackContentTests
{
    /// <summary>
    /// The last stretch runs down x = 620 from y = 220 to 440, and so crosses the path's own first
    /// lane at (620, 300).
    /// </summary>
    private const string Loop = "M 70 300 H 700 A 80 80 0 0 0 700 140 A 80 80 0 0 0 620 220 V 440";

    public static TheoryData<string> Files =>
        [.. Directory.GetFiles(ShippedContent.Locate(LevelFile.Folder)).Select(file => Path.GetFileNameWithoutExtension(file))];

    [Theory]
    [MemberData(nameof(Files))]
    public void EveryTrackLiesClear(string file)
    {
        using var game = Play.Empty();
        Assert.Empty(FaultsOf(game, LevelPlan.Load(file).File));
    }

    [Theory]
    [InlineData("M 70 300 H 1260", "leaves the playfield")]
    [InlineData("M 70 90 H 1210", "runs under a control")]
    [InlineData("M 640 150 V 400 L 760 640", "runs under the launcher")]
    [InlineData("M 70 200 L 470 540", "runs under the character")]
    [InlineData("M 70 200 H 900 A 30 30 0 0 1 900 260 H 400", "overlaps outside a crossing")]
    [InlineData(Loop, "overlaps outside a crossing")]
    public void AMisplacedTrackIsFound(string path, string fault)
    {
        using var game = Play.Empty();
        // Single also fails a path that breaks a second rule, so a new path has to stay clear of
        // the other rules.
        Assert.StartsWith(fault, Assert.Single(FaultsOf(game, MatchRig.LevelOf(MatchRig.Track(path)))));
    }

    [Fact]
    public void ABridgeMakesAnOverlapACrossing()
    {
        using var game = Play.Empty();
        // The bridge spans x = 540 to 700, which is 80 to either side of the crossing at 620.
        var bridged = MatchRig.Track(Loop) with { Bridges = [new Stretch(new Spot(540, 300), new Spot(700, 300))] };
        Assert.Empty(FaultsOf(game, MatchRig.LevelOf(bridged)));
    }

    /// <summary>Builds the level's real scene, to learn where its controls are.</summary>
    private static List<string> FaultsOf(Play game, LevelFile level)
    {
        new MatchRig(game, level).Game.Seconds(1);
        var controls = game.All<Control>().Concat<Component>(game.All<Image>().Where(image => image.BlocksPointer));
        return [.. new TrackCheck(new LevelPlan("Checked", level), [.. controls.Select(BoxOf)]).Faults()];
    }

    private static SKRect BoxOf(Component control)
    {
        var corner = Play.Centre(control) - (control.Rect.Size / 2);
        return SKRect.Create(corner.X, corner.Y, control.Rect.Size.X, control.Rect.Size.Y);
    }
}
