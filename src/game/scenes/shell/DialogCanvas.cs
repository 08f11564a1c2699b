/*
 * Builds the object that carries DialogManager, with the loading overlay on one layer and a dialog
 * template on another. The manager receives its parts while the tree is being built, and they
 * start hidden. The template already contains the optional buttons, hidden as well, so a dialog is
 * made by revealing and filling parts, not by adding them.
 */
using static Orbtrail.Scenes.Ui;

namespace Orbtrail.Scenes;

/// <summary>The look of the dialogs and of the loading overlay.</summary>
internal static class DialogCanvas
{
    public static void Register(Catalog catalog) => catalog.AddTemplate("DynamicUI/DialogManagerCanvas", Build);

    private static GameObject Build()
    {
        var manager = new DialogManager();
        return new GameObject("DialogManagerCanvas", manager).Holding(
            Layer(
                "Loading",
                Layers.Loading,
                manager.recastBlocker = Veil(Theme.Night.Faded(0.5f)).Hidden(),
                manager.loadingPanel = Stack(Spinner(72)).Size(128).On(Skins.Glass).Hidden()),
            Layer("Dialogs", Layers.Dialog, manager.template = Template()));
    }

    private static DialogPanel Template()
    {
        var dialog = new DialogPanel();
        dialog.messageTxt = Readout(Theme.Sentence(24)).Wrapping().WithMarkup();
        // The assignments inside the arguments fill the dialog's fields, so a part that is moved
        // out of this expression must still be assigned. The confirm button isn't hidden itself
        // but its group is, so the group has to be shown to reveal it.
        dialog.panel = TitledPanel(
            dialog.titleTxt = Readout(Theme.Golden(34)),
            dialog.messageScrollView = Scroll(Stack(dialog.messageTxt).MinSize(0, 88))
                .MaxSize(float.PositiveInfinity, 360).Margin(left: 16, bottom: 8),
            Row(
                dialog.cancelButton = Answer("DialogCancel", Theme.Blue, out dialog.cancelButtonTitleTxt).Hidden(),
                dialog.buttonGroup = Row(
                    dialog.confirmButton = Answer("DialogConfirm", Theme.Amber, out dialog.confirmButtonTitleTxt)).Hidden()),
            dialog.roundCloseButton = CloseMark().Hidden()).Width(640);
        // Add ends the chain because it gives back the component, which is what the manager's
        // template field takes, and not the object.
        return Stack(dialog.inputBlockerBG = Shade(), dialog.panel)
            .Named("Dialog").Fill().With(new CanvasGroup()).Hidden().Add(dialog);
    }

    private static Button Answer(string name, SKColor color, out Label label)
    {
        var blank = new TickWhenBlank { label = label = Number(), tick = Embossed(Glyphs.Tick, 36) };
        return FaceButton(name, color, null, Stack(blank.label, blank.tick)).MinSize(192).MaxSize(280).With(blank);
    }
}
