/*
 * Checks the drawn artwork of a match by its pixels instead of against stored pictures. The first
 * test builds a small scene with ground, orb, tunnel and bridge, and compares drawings with and
 * without the orb in view. The second paints single frames of the burst animations onto an empty
 * bitmap.
 */
using Orbtrail.Scenes;
using SkiaSharp;

namespace Orbtrail.Tests;

public class MatchArtTests
{
    private const float Diameter = 0.6f;
    private const float ViewHeight = 10;

    // Off centre and sloping, so that a mirrored or misplaced picture misses it.
    private static readonly Vector2[] track =
        [.. Enumerable.Range(0, 100).Select(step => new Vector2(-7 + step * 0.06f, 1 + step * step * 0.0002f))];

    [Theory]
    [InlineData("moss")]
    [InlineData("tide")]
    [InlineData("ember")]
    [InlineData("summit")]
    [InlineData("arena")]
    public void TunnelsAndBridgesHideTheOrbsUnderThemAndNoOthers(string region)
    {
        using var game = Play.Empty();
        var orb = game.Run(() =>
        {
            var art = new TrackArt(region, Diameter);
            new GameObject("Camera", new Camera { OrthographicSize = ViewHeight / 2 }).Spawn();
            // Order decides what covers what: the ground at 0, the orb at 1, tunnel and bridge at
            // 2 above it.
            Show((art.Ground([track], ViewHeight), Vector2.Zero), order: 0);
            Show(art.Tunnel(track[10..40]), order: 2);
            Show(art.Bridge(track[65..95]), order: 2);
            // Placed at height 50, far outside a view 10 high, so that the first drawing shows the
            // scene without the orb.
            return Show((OrbArt.RollingFrames(OrbArt.Colors[0])[0], new Vector2(0, 50)), order: 1);
        });
        game.Run(() => orb.Size = new Vector2(Diameter));
        using var without = game.Draw();

        // Samples 25 and 80 lie in the middle of the covered stretches 10 to 40 and 65 to 95;
        // sample 52 lies in the open between them.
        Assert.Equal([false, true, false], [IsSeenAt(25), IsSeenAt(52), IsSeenAt(80)]);

        bool IsSeenAt(int sample)
        {
            game.Run(() => orb.Transform.Position = track[sample]);
            using var with = game.Draw();
            // One differing pixel is enough to count as seen, so a cover must hide the orb
            // completely.
            return !with.GetPixelSpan().SequenceEqual(without.GetPixelSpan());
        }
    }

    /// <summary>
    /// The last frame must be blank and the one before it not, so the burst is visible up to its
    /// end and then gone.
    /// </summary>
    [Fact]
    public void BurstsLeaveNothingBehind()
    {
        foreach (var frames in new[] { OrbArt.BurstFrames, OrbArt.WhiteBurstFrames })
            Assert.Equal([true, false], [ShowsAnything(frames[^2]), ShowsAnything(frames[^1])]);
    }

    private static SpriteRenderer Show((Sprite Sprite, Vector2 Position) picture, int order)
    {
        var renderer = new SpriteRenderer { Sprite = picture.Sprite, Order = order };
        new GameObject("Picture", renderer).Spawn().Transform.Position = picture.Position;
        return renderer;
    }

    private static bool ShowsAnything(Sprite sprite)
    {
        using var bitmap = new SKBitmap(128, 128);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        sprite.Paint(canvas, new Vector2(128));
        return bitmap.Pixels.Any(pixel => pixel.Alpha > 0);
    }
}
