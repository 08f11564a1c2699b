/*
 * Answers the email button with a dialog that holds the support address, and opens the web
 * instructions in a routine that ends without waiting.
 */
namespace Orbtrail.Menus;

/// <summary>The settings pop-up. Its switches, language picker and social links work by themselves.</summary>
public sealed class SettingCanvas : PopupCanvas<SettingCanvas>
{
    public Button emailButton = null!;

    public void OnEmailClick() => DialogManager.Show(
        LanguageManager.GetText("settings.support"),
        LanguageManager.GetTextFormat("settings.contact", $"\n<color=#EED58EFF>{GameLinks.Current.SupportEmail}</color>"));

    public void OpenInstruction() => StartRoutine(OpenInstructionPost());

    protected override void OnEnable()
    {
        base.OnEnable();
        // Runs on each enabling, where a plain subscription would add the handler again.
        emailButton.BindOnce(OnEmailClick);
    }

    private static IEnumerator<Wait> OpenInstructionPost()
    {
        var links = GameLinks.Current;
        // Only English has its own page; every other language shares the second link.
        var isEnglish = UserDataDictionary.Settings.Language == LanguageId.English;
        GameLinks.Open(isEnglish ? links.InstructionsInEnglish : links.InstructionsInOtherLanguages);
        yield break;
    }
}
