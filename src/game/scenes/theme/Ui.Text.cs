namespace Orbtrail.Scenes;

/// <summary>Labels. Those made from a language key follow the language and obey markup.</summary>
internal static partial class Ui
{
    public static Label Title(string key, float size = 34) => Text(key, Theme.Golden(size));

    public static Label Heading(string key, float size = 28) => Text(key, Theme.Display(size));

    /// <summary>Sentences that wrap.</summary>
    public static Label Body(string key, float size = 22) => Text(key, Theme.Sentence(size)).Wrapping();

    /// <summary>A quiet remark that wraps.</summary>
    public static Label Hint(string key, float size = 18) => Text(key, Theme.Sentence(size, Theme.Quiet)).Wrapping();

    public static Label Text(string key, TextStyle style) =>
        Readout(style).Named(key).WithMarkup().With(new LanguageTextResponser { textID = key });

    /// <summary>A label that a component writes. It shows its text as it stands, so it is safe for what players type.</summary>
    public static Label Readout(TextStyle style, string text = "") =>
        RectTransform.NewObject("Label").Add(new Label { Style = style, Text = text });

    /// <summary>A number or short value that a component writes.</summary>
    public static Label Number(float size = 28, string text = "") => Readout(Theme.Display(size), text);

    public static Label Wrapping(this Label label)
    {
        label.Wraps = true;
        return label;
    }

    public static Label WithMarkup(this Label label)
    {
        label.ReadsMarkup = true;
        return label;
    }

    /// <summary>Sets the lines flush with one side, and puts the label at that side of its slot.</summary>
    public static Label Aligned(this Label label, Vector2 side)
    {
        label.Alignment = label.Rect.Anchor = side;
        return label;
    }
}
