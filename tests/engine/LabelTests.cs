using Orbtrail.Scenes;
using SkiaSharp;

namespace Orbtrail.Tests;

public sealed class LabelTests
{
    /// <summary>
    /// A label's letters are painted at the screen's own scale, however wide its text: the start that two texts share
    /// comes out the same, pixel for pixel, as a score's first letters do while its number grows, on screens of every scale.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void ALabelsLettersDoNotDependOnHowWideItsTextIs(int width, int height)
    {
        using var game = Play.Empty(new PlayOptions { ScreenSize = new Vector2(width, height) });
        var canvas = RectTransform.NewObject("Canvas").With(new Canvas()).Spawn();
        var scale = Screen.Scale;
        var rows = new[] { "Score: 7", "Score: 1234567" }.Select((text, i) =>
        {
            var label = RectTransform.NewObject("Label")
                .Add(new Label { Style = Theme.Display(28), Text = text, Alignment = Anchor.Left });
            (label.Rect.Anchor, label.Rect.Width, label.Rect.Height) = (Anchor.TopLeft, 600, 60);
            label.Rect.AnchoredPosition = new Vector2(100, 100 + (i * 200));
            canvas.Holding(label);
            return InPixels(SKRect.Create(100, 90 + (i * 200), 60, 80));
        }).ToList();

        using var drawn = game.Draw();

        var (first, second) = (Pixels(rows[0]), Pixels(rows[1]));
        Assert.Contains(first, pixel => pixel != SKColors.Black);
        Assert.InRange(first.Zip(second, Difference).Max(), 0, 2);

        SKRectI InPixels(SKRect box) =>
            SKRectI.Round(new SKRect(box.Left * scale, box.Top * scale, box.Right * scale, box.Bottom * scale));

        SKColor[] Pixels(SKRectI area) =>
            [.. Enumerable.Range(area.Top, area.Height).SelectMany(y => Enumerable.Range(area.Left, area.Width).Select(x => drawn.GetPixel(x, y)))];

        static int Difference(SKColor a, SKColor b) =>
            Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
    }

    /// <summary>
    /// A name a little too wide for the message of a dialog shrinks to stay whole, and the message asks for the lines that it
    /// then takes, not for a line more, which would leave a gap in the dialog.
    /// </summary>
    [Fact]
    public void AWrappingLabelThatKeepsAWordWholeAsksOnlyForTheLinesThatItTakes()
    {
        using var game = Play.Empty();
        var style = Theme.Sentence(24);
        var name = new Label { Style = style, Text = "WWWWWWWWWWWWWWWWWWWW" }.Measure(float.PositiveInfinity).X;
        var label = new Label { Style = style, Wraps = true, Text = "You are playing as\nWWWWWWWWWWWWWWWWWWWW\nShall we go?" };

        var asked = label.Measure(0.9f * name);

        var fullLine = style.LineHeight * style.Size;
        Assert.InRange(asked.Y, 2.5f * fullLine, 3 * fullLine - 0.5f);
    }

    [Fact]
    public void ATextWhoseFontFileIsLostIsSetInTheSystemsFontAndTheLogSaysSo()
    {
        using var game = Play.Empty();
        var canvas = RectTransform.NewObject("Canvas").With(new Canvas()).Spawn();
        var label = new Label { Style = new TextStyle(new Font("Fonts/Lost"), 28), Text = "Moss Garden" };
        canvas.Holding(RectTransform.NewObject("Label").Add(label));
        game.Frames(2);

        Assert.True(label.Rect.Size.X > 28 * 3, $"The text is {label.Rect.Size.X} wide.");
        Assert.Single(game.Log, entry => entry.Type == LogType.Warning && entry.Message.Contains("Fonts/Lost.ttf", StringComparison.Ordinal));
    }
}
