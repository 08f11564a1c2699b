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

    /// <summary>A picture whose file is lost, empty, not SVG or cut short paints nothing, and the log names it once.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("garbage<svg")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><path d=\"M0 0")]
    public void ALostOrDamagedPictureIsLeftOutAndTheLogSaysSo(string? contents)
    {
        using var game = Play.Empty();
        var svg = Path.Combine(folder.Path, "lantern.svg");
        if (contents is not null)
            File.WriteAllText(svg, contents);

        game.Run(() =>
        {
            var sprite = Sprite.Load(Path.ChangeExtension(svg, null));
            using var surface = SKSurface.Create(new SKImageInfo(20, 20));
            for (var paint = 0; paint < 2; paint++)
                sprite.Paint(surface.Canvas, sprite.Size);
            Assert.True(sprite.Size is { X: > 0, Y: > 0 });
        });

        Assert.Single(game.Log, entry => entry.Type == LogType.Warning && entry.Message.Contains("lantern.svg", StringComparison.Ordinal));
    }

    /// <summary>
    /// Every part of two figures as the game reads them: the same size, ids, place and pixels as the SVG cut up now. All but
    /// the shadow, whose fading gradient Skia reads back a little darker, come from the pictures that the build recorded.
    /// </summary>
    [Theory]
    [InlineData("Art/Characters/DAZA")]
    [InlineData("Art/Characters/ZOREZ")]
    public void RecordedFigurePartsPaintWhatTheirSvgPaints(string path)
    {
        var svg = Path.Combine(AppContext.BaseDirectory, "content", path, FigureRecording.DrawingFile);
        var recorded = Path.ChangeExtension(svg, SvgRecording.Ending);
        Assert.True(File.Exists(recorded), $"The build recorded no parts of {path}.");

        var (parsed, read, drawing) = (FigureRecording.Parse(svg), FigureRecording.Read(svg), new FigureDrawing(svg));
        Assert.NotNull(read);
        Assert.Equal((parsed.Width, parsed.Height), (read.Width, read.Height));
        Assert.Equal(parsed.Ids, read.Ids);
        Assert.Equal(parsed.Ids.Length, drawing.PartCount);
        Assert.Equal(["shadow"], parsed.Ids.Where((_, part) => !read.IsRecorded(part)));
        for (var part = 0; part < parsed.Ids.Length; part++)
        {
            var (expected, bounds) = parsed.Draw(part, picture => new FigurePart(picture) is var cut ? (Pixels(cut.Paint), cut.Bounds) : default);
            Assert.Equal(bounds, drawing[part].Bounds);
            Assert.Equal(expected, Pixels(drawing[part].Paint));
        }
    }

    /// <summary>
    /// A figure without recorded parts, or beside a file of them that is empty, garbled, cut short or claims more parts than
    /// it could hold, is cut up now.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("garbled")]
    [InlineData("cut short")]
    [InlineData("too many parts")]
    public void AFigureWithoutReadablePartsIsParsed(string recording)
    {
        var built = Path.Combine(AppContext.BaseDirectory, "content", "Art/Characters/ZOREZ", FigureRecording.DrawingFile);
        var svg = Path.Combine(folder.Path, FigureRecording.DrawingFile);
        var recorded = Path.ChangeExtension(svg, SvgRecording.Ending);
        File.Copy(built, svg);
        var bytes = File.ReadAllBytes(Path.ChangeExtension(built, SvgRecording.Ending));
        byte[]? written = recording switch
        {
            "empty" => [],
            "garbled" => [.. bytes[..4], .. bytes[4..].Select(value => (byte)~value)],
            "cut short" => bytes[..(bytes.Length / 2)],
            "too many parts" => [.. bytes[..12], .. BitConverter.GetBytes(int.MaxValue), .. bytes[16..]],
            _ => null,
        };
        if (written is not null)
            File.WriteAllBytes(recorded, written);

        Assert.Null(FigureRecording.Read(svg));
        var (parsed, drawing) = (FigureRecording.Parse(svg), new FigureDrawing(svg));
        Assert.Equal(parsed.Ids.Length, drawing.PartCount);
        Assert.Equal(parsed.Draw(0, picture => new FigurePart(picture).Bounds), drawing[0].Bounds);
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
