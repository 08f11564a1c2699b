namespace Orbtrail.Scenes;

/// <summary>
/// The words that screens are written in. Each builds an object in the game's theme and returns the part of it that
/// a component would hold; the methods of <see cref="Placement"/> size and place it.
/// </summary>
internal static partial class Ui
{
    public const float DefaultGap = 16;

    /// <summary>A canvas that covers the window. Anchor things to it to keep them at the window's edges.</summary>
    public static GameObject ScreenCanvas(string name, params IEnumerable<SceneItem?> children) =>
        Layer(name, Layers.Screen, children);

    public static GameObject Layer(string name, int order, params IEnumerable<SceneItem?> children) =>
        Stack(children).Named(name).With(new Canvas { Order = order });

    /// <summary>The design area, in the middle of the window.</summary>
    public static GameObject Stage(params IEnumerable<SceneItem?> children) =>
        Stack(children).Size(Screen.DesignSize.X, Screen.DesignSize.Y);

    /// <summary>Children over each other, each at its anchor.</summary>
    public static GameObject Stack(params IEnumerable<SceneItem?> children) => RectTransform.NewObject("Group").Holding(children);

    public static GameObject Row(params IEnumerable<SceneItem?> children) => Row(DefaultGap, children);

    public static GameObject Row(float gap, params IEnumerable<SceneItem?> children) => Stack(children).LaidOut(Layout.Row(gap));

    public static GameObject Column(params IEnumerable<SceneItem?> children) => Column(DefaultGap, children);

    public static GameObject Column(float gap, params IEnumerable<SceneItem?> children) =>
        Stack(children).LaidOut(Layout.Column(gap));

    public static GameObject Grid(int columns, float gap, params IEnumerable<SceneItem?> children) =>
        Stack(children).LaidOut(Layout.Grid(columns, gap));

    /// <summary>Takes up what is left of a row.</summary>
    public static GameObject Spacer() => Stack().FillWidth();

    /// <summary>Paints a surface behind the item's children.</summary>
    public static T On<T>(this T item, Sprite skin) where T : SceneItem => item.With(new Image { Sprite = skin });

    /// <summary>A column in a brass-rimmed box.</summary>
    public static GameObject Panel(params IEnumerable<SceneItem?> children) =>
        Column(children).Padding(32).With(new Image { Sprite = Skins.Panel, BlocksPointer = true });

    /// <summary>A panel with a plate on its top edge, which stands 32 units above it.</summary>
    public static GameObject TitledPanel(Label title, params IEnumerable<SceneItem?> children) => Panel(children)
        .Padding(new Insets(32, 56, 32, 32))
        .Holding(Stack(title).On(Skins.Plaque).Padding(44, 8).Height(68).MinSize(280)
            .Margin(left: 56, right: 56).Floating().At(Anchor.Top, y: -32));

    /// <summary>Shows a part of <paramref name="holder"/> only while the condition holds.</summary>
    public static T Showing<T>(this T holder, SceneItem part, Func<bool> condition) where T : SceneItem =>
        holder.With(new ShownWhen { part = part.Transform.GameObject, condition = condition });

    /// <summary>A list that scrolls. Give it a height, a largest size or a slot to fill.</summary>
    public static ScrollView Scroll(GameObject content)
    {
        content.FillWidth().At(Anchor.Top).Margin(left: 4, top: 4, right: 20, bottom: 4);
        var view = new ScrollView { Content = content.Rect };
        var bar = new ScrollBar { View = view, Group = new CanvasGroup { Alpha = 0 } };
        bar.Thumb = Stack().On(Skins.Capsule(Theme.Brass)).Size(10, 40).At(Anchor.Top).Rect;
        var track = Stack(Stack().On(Skins.Capsule(Theme.Night.Faded(0.5f))).Width(10).FillHeight(), bar.Thumb.GameObject)
            .Named("ScrollBar").With(bar, bar.Group).Width(16).FillHeight().Margin(top: 4, bottom: 4).Floating().At(Anchor.Right);
        return Stack(content, track).Named("Scroll").Clipped().FillWidth().Add(view);
    }

    /// <summary>Tints the window, and keeps the pointer from what lies behind.</summary>
    public static Image Veil(SKColor color) =>
        Stack().Named("Shade").Fill().Add(new Image { Sprite = Image.Solid, Tint = color, BlocksPointer = true });

    /// <summary>The dark veil behind a pop-up.</summary>
    public static Image Shade() => Veil(Theme.Night.Darker(0.4f).Faded(0.78f)).With(new StepsBack.Cause());

    /// <summary>Makes a part of a scene fade away under a pop-up, so that no half-covered words peek round its edges.</summary>
    public static GameObject SteppingBack(this GameObject part) => part.With(new CanvasGroup(), new StepsBack());

    /// <summary>Night that lifts from a scene as it opens.</summary>
    public static GameObject Curtain() =>
        Layer("Curtain", Layers.Curtain, Picture(Image.Solid).Tinted(Theme.Night).Fill()).With(new CanvasGroup(), new Lifts());

    /// <summary>A pop-up: a titled panel with a close mark over a shade. It fills in the screen's common parts.</summary>
    public static GameObject Popup(PopupScreen screen, string titleKey, params IEnumerable<SceneItem?> children) =>
        BarePopup(screen, TitledPanel(Title(titleKey), children).Holding(screen.closeButton = CloseMark()));

    /// <summary>A pop-up around a box of its own design.</summary>
    public static GameObject BarePopup(PopupScreen screen, GameObject box) =>
        Layer(screen.GetType().Name, Layers.Popup, screen.shade = Shade(), screen.panel = box.Margin(top: 28))
            .With(screen.fadeGroup = new CanvasGroup(), screen);
}
