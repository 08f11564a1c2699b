using SkiaSharp;

namespace Orbtrail.Tests;

/// <summary>The pictures that the build records of the art draw what the SVG files draw, and the game draws them.</summary>
public sealed class RecordedArtTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Large backdrops with gradients, a sheet of small icons, a figure-less card and flags with clipped and reused shapes:
    /// each recorded picture in the built game is there and paints the very pixels of its SVG parsed now, so a picture that
    /// is stale or recorded wrongly fails.
    /// </summary>
    [Theory]
    [InlineData("Art/Backdrops/trail.svg")]
    [InlineData("Art/Backdrops/title.svg")]
    [InlineData("Art/Icons/settings.svg")]
    [InlineData("Art/Cards/back.svg")]
    [InlineData("Art/Trail/levelOpen.svg")]
    [InlineData("Countryflags/Afghanistan.svg")]
    [InlineData("Countryflags/UnitedKingdom.svg")]
    public void RecordedPicturesPaintWhatTheirSvgPaints(string path)
    {
        var svg = Path.Combine(AppContext.BaseDirectory, "content", path);
        var recorded = Path.ChangeExtension(svg, SvgRecording.Ending);
        Assert.True(File.Exists(recorded), $"The build recorded no picture of {path}.");

        using var parsed = SvgRecording.Record(svg);
        using var data = SKData.Create(recorded);
        using var read = SKPicture.Deserialize(data);
        Assert.NotNull(read);
        Assert.Equal(parsed.CullRect, read.CullRect);
        Assert.Equal(Pixels(parsed.Paint), Pixels(read.Paint));
        Assert.Equal(Pixels(parsed.Paint), Pixels(SvgSprite.Open(svg)!.Paint));
    }

    /// <summary>An SVG without a recorded picture, or beside one that Skia can't read, is parsed and drawn as it is.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not a picture")]
    public void AnSvgWithoutAReadablePictureIsParsed(string? recorded)
    {
        var svg = Path.Combine(folder.Path, "card.svg");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "Art/Cards/back.svg"), svg);
        if (recorded is not null)
            File.WriteAllText(Path.ChangeExtension(svg, SvgRecording.Ending), recorded);

        using var parsed = SvgRecording.Record(svg);
        Assert.Equal(Pixels(parsed.Paint), Pixels(SvgSprite.Open(svg)!.Paint));
    }

    private static byte[] Pixels(Action<SKCanvas, Vector2> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(300, 200, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
            paint(canvas, new Vector2(300, 200));
        return bitmap.Bytes;
    }
}

file static class PictureExtensions
{
    public static void Paint(this SKPicture picture, SKCanvas canvas, Vector2 box)
    {
        var fit = SKMatrix.CreateScale(box.X / picture.CullRect.Width, box.Y / picture.CullRect.Height);
        canvas.DrawPicture(picture, in fit);
    }
}
