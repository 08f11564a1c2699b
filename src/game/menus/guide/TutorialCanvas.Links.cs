namespace Orbtrail.Menus;

// The old layout's "more information" buttons, whose addresses the game server supplies.
public sealed partial class TutorialCanvas
{
    private readonly Dictionary<Button, Action> links = [];

    private void FetchLinks()
    {
        FetchLink(moreInfoButton, "en");
        FetchLink(chMoreInfoButton, "ch");
    }

    private void FetchLink(Button? button, string language)
    {
        if (button == null)
            return;

        // Until the server gives it a page, pressing the button would do nothing, so it shows itself disabled.
        button.Interactable = false;
        var type = isTutorial ? "tutorial" : "instructions";
        DialogManager.ShowLoadingDuring(GameAPI.GetInfoURL(type, language, address => Bind(button, address), null));
    }

    private void Bind(Button button, string address)
    {
        if (string.IsNullOrEmpty(address))
            return;

        // An answer that came after the last closing may have left its link behind.
        button.Clicked -= links.GetValueOrDefault(button);
        button.Clicked += links[button] = () => Browser.OpenWebPage(address);
        button.Interactable = true;
    }

    private void UnbindLinks()
    {
        foreach (var (button, link) in links)
            button.Clicked -= link;
        links.Clear();
    }
}
