/*
 * Opens the leaderboard pop-up through FadingPanel and ties the ad banner to it, from its first
 * showing until closing starts.
 */
namespace Orbtrail.Accounts;

/// <summary>The pop-up with the world's board and the region's.</summary>
public sealed class LeaderboardPanel : FadingPanel<LeaderboardPanel>
{
    public const string Template = "DynamicUI/LeaderBoardCanvas";

    public static LeaderboardPanel Show()
    {
        // Read before Present, since creating the panel sets inst; a panel already open is
        // re-enabled without asking for the banner again.
        var isNew = inst == null;
        var panel = Present(Template);
        if (isNew)
            AdsManager.ShowBanner();
        return panel;
    }

    public override void Close()
    {
        // Hides the banner as the fade-out starts, not when it ends.
        AdsManager.HideBanner();
        base.Close();
    }
}
