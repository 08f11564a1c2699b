namespace Orbtrail.Accounts;

/// <summary>Opens the game's page on the social network, in its app if there is one.</summary>
public sealed class FacebookPage : LinkButton
{
    /// <summary>It must be among the setting "appLinks:schemes".</summary>
    public string appScheme = "socialnetwork";
    public string facebookPageLink = "";
    public string facebookPageID = "";
    public Button facebookButton = null!;

    protected override Button Trigger => facebookButton;

    public IEnumerator<Wait> OpenFacebookPage() =>
        OpenAppOrWeb($"{appScheme}://page/{Uri.EscapeDataString(facebookPageID)}", facebookPageLink);

    protected override IEnumerator<Wait> Open() => OpenFacebookPage();
}
