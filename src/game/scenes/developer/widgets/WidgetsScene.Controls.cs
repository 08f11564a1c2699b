/*
 * Makes the Controls sheet from three sections: buttons, fields and dialogs. Sheet wraps them in
 * the Canvas that the page's tabs switch. Handlers are bound while the sections are built and run
 * only on use, so nothing is logged and no dialog opens until a control is touched.
 */
using static Orbtrail.Scenes.DeveloperScene;
using static Orbtrail.Scenes.Ui;
using static Orbtrail.Shell.LanguageManager;

namespace Orbtrail.Scenes;

// The page of buttons, fields and dialogs.
internal static partial class WidgetsScene
{
    /// <summary>
    /// Seconds between showing the loading overlay and hiding it.
    /// </summary>
    private const float OverlaySeconds = 1.5f;

    private static Canvas Controls() => Sheet("Controls", Buttons(), Fields(), Dialogs());

    private static GameObject Buttons()
    {
        var disabled = SecondButton("widgets.disabled");
        // Set before the switch is wired, so the button starts out dead and shows its disabled
        // look.
        disabled.Interactable = false;
        var enabler = Switch("Enable");
        enabler.Changed += isOn => disabled.Interactable = isOn;
        return Section(
            "widgets.buttons",
            MainButton("widgets.main", Report("main"), Glyphs.Play).FillWidth(),
            Row(8, ConfirmButton("Yes", Report("confirm")), DangerButton("No", Report("danger"))),
            Row(disabled, enabler),
            Row(IconButton(Icons.Shop, "widgets.icon", Report("icon")), RoundButton(Glyphs.Gear, Report("round")), Spinner(48)),
            Row(Counter(Icons.Coin, Number(24, "1250")), Link("widgets.link", Report("link"))));
    }

    private static GameObject Fields()
    {
        var name = Field("widgets.name", Glyphs.User);
        // Reads the field when it is submitted, not when the handler is made, so the log has the
        // text as typed.
        name.Submitted = () => Log.Info($"Widgets: typed {name.Text}");
        var country = Picker("widgets.country");
        // The enum name is split into words for the label, and the flag's picture goes with it.
        country.Options = [.. Enum.GetValues<Flag>().Skip(1).Select(flag => new DropdownOption(
            NetworkUtils.InsertSpacesInCamelCasingNamingLocalized(flag.ToString()), NetworkUtils.GetCountry(flag)))];
        return Section("widgets.fields", name, PasswordField("widgets.password"), country, TextArea("widgets.notes", 200));
    }

    /// <summary>
    /// The list below the buttons draws one row per Icons value, so a newly added icon turns up
    /// here by itself.
    /// </summary>
    private static GameObject Dialogs() => Section(
        "widgets.dialogs",
        Column(
            8,
            Tool("widgets.notice", () => DialogManager.ShowTexts("widgets.notice", "widgets.short")).FillWidth(),
            Tool("widgets.long", TellAtLength).FillWidth(),
            Tool("widgets.question", Ask).FillWidth(),
            Tool("widgets.loading", FlashOverlay).FillWidth(),
            Tool("widgets.blocker", Block, Theme.Red).FillWidth()).FillWidth(),
        Scroll(Column(8, Enum.GetValues<Icons>().Select(icon =>
            Row(Icon(icon, 36), Readout(Theme.Sentence(18), icon.ToString()), Spacer())
                .Padding(12, 4).On(Skins.Card()).FillWidth()))).Fill());

    private static void Ask() => DialogManager.ShowConfirmDialog(
        GetText("widgets.question"), GetText("widgets.short"), GetText("Yes"), GetText("No"), Report("yes"), Report("no"));

    private static void FlashOverlay()
    {
        DialogManager.ShowLoading();
        // Schedules the hiding and returns at once. The overlay has no button of its own here, so
        // without this call nothing in this scene would take it down.
        MainThreadDispatcher.Invoke(DialogManager.HideLoading, OverlaySeconds);
    }

    /// <summary>
    /// Returns a handler and logs nothing itself: Report("main") gives an action that writes
    /// "Widgets: main" on each click.
    /// </summary>
    private static Action Report(string what) => () => Log.Info($"Widgets: {what}");

    /// <summary>
    /// Eight copies of the sample make a text long enough to test how the dialog copes with length.
    /// </summary>
    private static void TellAtLength() => DialogManager.Show(
        GetText("widgets.long"), string.Join("<br><br>", Enumerable.Repeat(GetText("widgets.sample"), 8)), GetText("Close"));

    private static void Block() => DialogManager.ShowBlocker(GetText("widgets.blocker"), GetText("widgets.blocked"));
}
