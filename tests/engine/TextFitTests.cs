using Orbtrail.Scenes;

namespace Orbtrail.Tests;

public sealed class TextFitTests
{
    /// <summary>
    /// A number cut short reads as another number, so it only ever shrinks. Words end in an ellipsis instead, after as many
    /// letters as fit, in the order in which they are read, whichever way they run.
    /// </summary>
    [Theory]
    [InlineData("2000000000", false)]
    [InlineData("-2147483648", false)]
    [InlineData("1000000000.00", false)]
    [InlineData("999999/50", false)]
    [InlineData("Wilhelmina Wonders", true)]
    [InlineData("提著燈籠上山的小小魔法師", true)]
    [InlineData("😀😀😀😀😀😀😀😀😀😀", true)]
    [InlineData("عبدالرحمنعبدالعزيز", true)]
    [InlineData("עמנואלהגדולמכולם", true)]
    public void A_text_twice_too_wide_for_its_box_is_cut_short_only_if_it_holds_words(string text, bool cut)
    {
        using var game = Play.Empty();
        var style = Theme.Display(24);
        var shaped = new ShapedText(text, style.Font, markup: false);
        var whole = new TextBlock(shaped, style);
        var box = new Vector2(whole.Size.X / 2, style.Size);

        var fitted = TextBlock.Fit(shaped, style, box, wraps: false);

        Assert.Equal(cut ? text[..(fitted.Text.Length - 1)] + "…" : text, fitted.Text);
        Assert.InRange(fitted.Size.X, box.X / 2, box.X + 0.5f);
    }

    /// <summary>
    /// A word a little too wide for a wrapping box, such as a long name in a dialog, shrinks to stay whole on its line rather
    /// than leaving its last letters alone on the next. A word far too wide for any size is split at full size, and Chinese
    /// breaks between its characters without shrinking.
    /// </summary>
    [Theory]
    [InlineData("You are playing as WWWWWWWWWWWWWWWWWWWW", 0.9f, 2, true)]
    [InlineData("Signed in as ada.lovelace.of.the.lantern.trail@example.com today", 0.8f, 3, true)]
    [InlineData("WWWWWWWWWWWWWWWWWWWW", 0.3f, 4, false)]
    [InlineData("提著燈籠上山的小小魔法師與他的七位好朋友", 0.4f, 3, false)]
    public void A_word_too_wide_for_its_line_shrinks_to_stay_whole_if_it_can(
        string text, float widestWordShare, int lineCount, bool shrinks)
    {
        using var game = Play.Empty();
        var style = Theme.Sentence(24);
        var shaped = new ShapedText(text, style.Font, markup: false);
        var widestWord = text.Split(' ').Max(word => new TextBlock(new ShapedText(word, style.Font, false), style).Size.X);
        var box = new Vector2(widestWord * widestWordShare, 10 * style.Size);

        var fitted = TextBlock.Fit(shaped, style, box, wraps: true);

        Assert.Equal(text, fitted.Text);
        Assert.Equal(lineCount, (int)MathF.Round(fitted.Size.Y / fitted.LineHeight));
        Assert.Equal(shrinks, fitted.LineHeight < new TextBlock(shaped, style).LineHeight);
        Assert.InRange(fitted.Size.X, 0, box.X + 0.5f);
    }
}
