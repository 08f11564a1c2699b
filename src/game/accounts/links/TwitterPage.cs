namespace Orbtrail.Accounts;

/// <summary>Opens the game's profile on the second social network, in its app if there is one.</summary>
public sealed class TwitterPage : LinkButton
{
    /// <summary>It must be among the setting "appLinks:schemes".</summary>
    public string appScheme = "microblog";

    /// <summary>The address of a profile, up to the user name.</summary>
    public string webAddress = "";
    public string userName = "";
    public Button twitterButton = null!;

    protected override Button Trigger => twitterButton;

    public IEnumerator<Wait> OpenTwitter()
    {
        var user = Uri.EscapeDataString(userName);
        return OpenAppOrWeb($"{appScheme}://user?screen_name={user}", webAddress + user);
    }

    protected override IEnumerator<Wait> Open() => OpenTwitter();
}
