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
}
