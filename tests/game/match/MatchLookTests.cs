/*
 * Tests what the player sees and hears: score popups, backgrounds, the character and the sound
 * effects. Some tests compare positions and sizes worked out through the camera, others draw a
 * frame and read its pixels. Objects are reached inside Game.Run, and frames are advanced between
 * the readings.
 */
using Orbtrail.Match;
using Orbtrail.Scenes;
using Orbtrail.Shell;

namespace Orbtrail.Tests;

public class MatchLookTests
{
    /// <summary>
    /// One place is near the top left corner and the other near the right edge, so the popup would
    /// stick out if it were centred there.
    /// </summary>
    [Theory]
    [InlineData(10, 110)]
    [InlineData(1270, 250)]
    public void APopupStaysInViewAndBelowTheStripUntilItHasFaded(float x, float y)
    {
        using var rig = MatchRig.With("RY");
        var place = new Spot(x, y).InWorld;
        var popup = rig.Game.Run(() => rig.Bonuses.BonusePack.ShowCopy(place, rig.Bonuses.TextOfBonuse[0]));
        var stripBottom = rig.Game.Run(() => GameObject.Find("Strip")!.Rect.ScreenBox.Bottom);

        for (var frame = 0; frame < 55; frame++)
        {
            rig.Game.Frames(1);
            var centre = rig.Game.Run(() => Camera.Main!.WorldToScreen(popup.ThisChild.Transform.DrawnPosition));
            // Half the popup's size in pixels, less one pixel of tolerance; the centre must stay
            // this far from each edge.
            var reach = (popup.ThisChild.WorldSize / 2 * Playfield.PixelsPerUnit) - Vector2.One;
            Assert.InRange(centre.X, reach.X, Screen.DesignSize.X - reach.X);
            // The upper limit is the strip's lower edge and not the top of the screen.
            Assert.InRange(centre.Y, stripBottom + reach.Y, Screen.DesignSize.Y - reach.Y);
        }

        // The popup outlives the 55 frames checked above, but must be gone soon after.
        rig.Game.WaitUntil(() => !popup.Exists(), seconds: 0.2f);
    }

    [Fact]
    public void AScoreOfEveryOrbColourShowsALightFaceInADarkOutline()
    {
        using var rig = MatchRig.With("RY");
        foreach (var colour in OrbArt.Colors)
        {
            var popup = rig.Game.Run(() => rig.Thrower.ExampleScore.ShowCopy(new Spot(640, 420).InWorld, rig.Thrower.Sprite_OneBall));
            rig.Game.Run(() => popup.ThisChild.Tint = colour);
            rig.Game.Seconds(0.5f);

            using var frame = rig.Game.Draw();
            var (centre, half) = rig.Game.Run(() => (
                Camera.Main!.WorldToScreen(popup.ThisChild.Transform.DrawnPosition),
                popup.ThisChild.WorldSize * Playfield.PixelsPerUnit / 2));
            var brightness = new List<float>();
            for (var x = (int)(centre.X - half.X); x < centre.X + half.X; x++)
            {
                for (var y = (int)(centre.Y - half.Y); y < centre.Y + half.Y; y++)
                {
                    var pixel = frame.GetPixel(x, y);
                    // Weighs the channels by how bright they look, from 0 for black to 1 for
                    // white. A plain red pixel of 255, 0, 0 gives 0.299, neither light nor dark
                    // enough for the check below, so a tinted score without a light face and dark
                    // outline fails.
                    brightness.Add(((0.299f * pixel.Red) + (0.587f * pixel.Green) + (0.114f * pixel.Blue)) / 255);
                }
            }

            Assert.True(brightness.Max() > 0.85f && brightness.Min() < 0.15f, $"The score in {colour} is hard to read.");
            // The next popup appears at the same place, so this one must be gone before it is
            // measured.
            rig.Game.WaitUntil(() => !popup.Exists(), seconds: 1);
        }
    }

    [Fact]
    public void BackgroundsFillTheViewOfAnyWindowAndTheGroundIsNeverStretched()
    {
        using var rig = MatchRig.With("RY");
        var ground = rig.Game.Find<BackgroundResizer>().Require<SpriteRenderer>();
        // A second background with the same resizer but a sprite of its own, to set a scaled
        // picture against the ground.
        var picture = rig.Game.Run(() => new GameObject("Picture", new BackgroundResizer())
            .Spawn().Add(new SpriteRenderer { Sprite = Sprite.Load("Art/Backdrops/moss") }));

        foreach (var shape in (Vector2[])[new(1900, 500), new(1024, 768)])
        {
            rig.Game.Engine.ScreenSize = shape;
            rig.Game.Frames(1);
            var view = rig.Game.Run(() => Camera.Main!.ViewSize);
            // The ground gets a new size at a scale of one, so its texture is not stretched; the
            // picture reaches the view's size through its scale, hence the product below.
            Assert.Equal((view, Vector2.One), (ground.WorldSize, ground.Transform.LocalScale));
            Assert.InRange(Vector2.Distance(view, picture.WorldSize * picture.Transform.LocalScale), 0, 0.001f);
        }
    }

    [Fact]
    public void TheCharacterCastsAndThenGoesOnBreathing()
    {
        using var rig = MatchRig.With("RY");
        var character = rig.Thrower.character!;

        rig.ShootAt(null, new Spot(1200, 600).InWorld);
        Assert.Equal("attack_still", character.CurrentAnimation);
        // Long enough for the cast to be over, so that a change between the two frames comes from
        // the idle movement.
        rig.Game.Seconds(10);

        using var before = rig.Game.Draw();
        rig.Game.Seconds(0.5f);
        using var after = rig.Game.Draw();
        // A row 60 pixels above the character's position; one changed pixel among the 100 columns
        // is enough.
        var row = (int)rig.Game.Run(() => Camera.Main!.WorldToScreen(character.Transform.Position)).Y - 60;
        Assert.Contains(Enumerable.Range(440, 100), x => before.GetPixel(x, row) != after.GetPixel(x, row));
    }

    [Fact]
    public void AComboSoundsItsThrowHitMatchAndSnapEachOnItsOwnSource()
    {
        using var rig = MatchRig.With("YGBRRBBY");
        rig.Game.Seconds(3);
        var sources = rig.Game.Find<SceneMusic>().effects.ToList();
        List<string> heard = [];

        rig.Shoot('R', 3.3f);
        for (var frame = 0; frame < 120; frame++)
        {
            // Adds the names not heard before, so the list keeps the order in which the sources
            // first played. ToList finishes reading heard before AddRange changes it.
            heard.AddRange(sources.Where(source => source.IsPlaying).Select(source => source.Name).Except(heard).ToList());
            rig.Game.Frames(1);
        }

        // The match sounds before the snap, since the gap opens only when the reds are gone.
        Assert.Equal(["SC 0", "SC 1", "SC 3", "SC 2"], heard);
    }
}
