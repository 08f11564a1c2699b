using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The frame that all developer scenes share. None of them is on a player's road.</summary>
internal static class DeveloperScene
{
    /// <summary>A titled panel that fills the design area, over the menu's backdrop.</summary>
    public static GameObject Page(string titleKey, params IEnumerable<SceneItem?> children) =>
        ScreenCanvas("Canvas", Backdrop("menu"), TitledPanel(Title(titleKey), children).Size(1216, 656).Margin(top: 28));

    /// <summary>A captioned hollow for one group of things on a page.</summary>
    public static GameObject Section(string titleKey, params IEnumerable<SceneItem?> children) =>
        Stack([Text(titleKey, Theme.Display(22, Theme.Brass)), .. children])
            .LaidOut(Layout.Column(10, align: 0)).Padding(16, 12).On(Skins.Well).Fill();

    /// <summary>A small button, for pages with many.</summary>
    public static Button Tool(string key, Action? action = null, SKColor? color = null) =>
        TextButton(key, color ?? Theme.Blue, action, textSize: 20).Height(48).MinSize(0);
}
