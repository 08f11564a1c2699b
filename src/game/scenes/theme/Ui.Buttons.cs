namespace Orbtrail.Scenes;

/// <summary>Buttons and toggles. A button is named after its language key or its symbol, and tests tap it by that name.</summary>
internal static partial class Ui
{
    public const float ButtonHeight = 64;

    /// <summary>The amber action that leads a screen.</summary>
    public static Button MainButton(string key, Action? action = null, Glyphs? glyph = null) =>
        TextButton(key, Theme.Amber, action, glyph);

    public static Button ConfirmButton(string key, Action? action = null, Glyphs? glyph = null) =>
        TextButton(key, Theme.Green, action, glyph);

    public static Button SecondButton(string key, Action? action = null, Glyphs? glyph = null) =>
        TextButton(key, Theme.Blue, action, glyph);

    public static Button DangerButton(string key, Action? action = null, Glyphs? glyph = null) =>
        TextButton(key, Theme.Red, action, glyph);

    public static Button TextButton(string key, SKColor color, Action? action = null, Glyphs? glyph = null, float textSize = 28)
    {
        SceneItem?[] content = [glyph is { } symbol ? Embossed(symbol, textSize) : null, Heading(key, textSize)];
        var pointsOnwards = glyph is Glyphs.Right or Glyphs.Next;
        return FaceButton(key, color, action, pointsOnwards ? Enumerable.Reverse(content) : content);
    }

    /// <summary>A button that shows anything side by side, such as an icon and a price.</summary>
    public static Button FaceButton(string name, SKColor color, Action? action, params IEnumerable<SceneItem?> content) =>
        Pressable(name, Row(10, content).Padding(new Insets(22, 0, 22, 6)).On(Skins.Face(color)), action)
            .Height(ButtonHeight).MinSize(160);

    public static Button RoundButton(Glyphs glyph, Action? action = null, SKColor? color = null, float size = 56) => Pressable(
        glyph.ToString(),
        Stack(Embossed(glyph, size / 2).Margin(bottom: size / 12)).On(Skins.Face(color ?? Theme.Blue, round: true)),
        action).Size(size);

    /// <summary>The mark on a panel's top right corner.</summary>
    public static Button CloseMark(Action? action = null) =>
        RoundButton(Glyphs.Close, action, Theme.Red).Named("CloseMark").Floating().At(Anchor.TopRight, 16, -16);

    /// <summary>A large icon with a caption below it.</summary>
    public static Button IconButton(Icons icon, string key, Action? action = null, float size = 88) =>
        Pressable(key, Column(2, IconTile(icon, size), Heading(key, 19).MaxSize(size + 40)), action);

    /// <summary>The square face of a button that shows an icon.</summary>
    public static GameObject IconTile(Icons icon, float size) =>
        Stack(Icon(icon, size * 0.76f).Margin(bottom: 5)).On(Skins.Face(Theme.Violet)).Size(size);

    /// <summary>A quiet action that is only text.</summary>
    public static Button Link(string key, Action? action = null) =>
        Pressable(key, Stack(Text(key, Theme.Sentence(20, Theme.Blue.Lighter(0.5f)))).Padding(8, 6), action);

    /// <summary>Makes anything a button, with the theme's feel and sound. Size the button, and its look follows.</summary>
    public static Button Pressable(string name, SceneItem look, Action? action = null) =>
        Feeling(name, new Button { Clicked = action }, look).With(new ButtonSound());

    /// <summary>For a button whose action plays a click of its own, which the common click would only double.</summary>
    public static Button WithOwnClick(this Button button)
    {
        button.Require<ButtonSound>().Enabled = false;
        return button;
    }

    /// <summary>An on-off switch.</summary>
    public static Toggle Switch(string name, bool isOn = false)
    {
        var look = SwitchLook(out var on);
        return Feeling(name, new Toggle { OnMark = on, IsOn = isOn, Changed = Click }, look).Size(80, 44);
    }

    /// <summary>A switch that is off, and the part that covers it while it is on.</summary>
    public static GameObject SwitchLook(out GameObject on)
    {
        on = Stack(Knob(Theme.Cream).At(Anchor.Right)).Padding(4).On(Skins.Capsule(Theme.Green)).Fill().Floating();
        return Stack(Knob(Theme.Quiet).At(Anchor.Left), on).Padding(4).On(Skins.Glass);

        static Image Knob(SKColor color) => Picture(Skins.Capsule(color)).Size(36);
    }

    /// <summary>One of a row of tabs; the tabs of one parent exclude each other.</summary>
    public static Toggle Tab(string key, bool isOn = false)
    {
        var on = Picture(Skins.Face(Theme.Blue)).Fill().Floating();
        var look = Stack(on, Heading(key, 22).Margin(left: 20, right: 20, bottom: 5))
            .On(Skins.Face(Theme.NightRaised.Blend(Theme.Violet, 0.25f)));
        var tab = new Toggle { OnMark = on.GameObject, IsExclusive = true, IsOn = isOn, Changed = Click };
        return Feeling(key, tab, look).Height(52).MinSize(128);
    }

    private static void Click(bool isOn) => GameAudio.PlayButtonSound();

    private static T Feeling<T>(string name, T control, SceneItem look) where T : Control
    {
        var feel = new ButtonFeel { body = new CanvasGroup() };
        return Stack(look.Fill().With(feel.body)).Named(name).Add(control).With(feel);
    }

    /// <summary>A glyph with the dark edge and the shadow that the theme's letters have.</summary>
    public static GameObject Embossed(Glyphs glyph, float size) => Stack(
        Picture(Skins.Outline(glyph.Art())).Size(size),
        Glyph(glyph, size));
}
