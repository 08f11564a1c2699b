/*
 * Gives LinkButton its button and a routine that opens the page straight in the browser, without
 * trying an app first.
 */
namespace Orbtrail.Accounts;

/// <summary>Opens a page in the browser.</summary>
public sealed class WebPage : LinkButton
{
    public string webPage = "";
    public Button webPageButton = null!;

    protected override Button Trigger => webPageButton;

    public IEnumerator<Wait> OpenWebPage()
    {
        Browser.Open(webPage);
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> Open() => OpenWebPage();
}
