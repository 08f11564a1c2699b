using Orbtrail.Engine;
using Orbtrail.Shell;

namespace Orbtrail.Harness;

/// <summary>What a lost player does: closes and backs out of whatever is on screen, through the pointer alone.</summary>
public static class WayHome
{
    private const int PatienceSeconds = 150;
    private const float GlanceSeconds = 0.1f;
    private const int GlancesToSettle = 15;

    /// <summary>The most harmless first.</summary>
    private static readonly string[] exits =
    [
        "pause.leave", "CloseMark", "DialogCancel", "DialogConfirm", "standIn.cancel", "ads.close", "guide.skip", "review.later",
        "result.continue", "result.toTrail", "Home", "Back", "Pause",
    ];

    /// <summary>Every control that a click would reach right now.</summary>
    public static List<Control> Reachable(this Play game) =>
        game.Run(() => GameObject.FindAll<Control>().Where(control => control.IsReachable).ToList());

    /// <summary>Ends on the main menu or the sign-in screen, at rest and uncovered, or fails.</summary>
    public static void GoHome(this Play game)
    {
        var limit = game.Clock.GetUtcNow().AddSeconds(PatienceSeconds);
        Dictionary<string, int> tries = [];
        for (var calm = 0; calm < GlancesToSettle; game.Frames(1, GlanceSeconds))
        {
            if (game.Clock.GetUtcNow() > limit)
                throw new PlayException(Predicament(game));

            calm = IsHome(game) && game.Network.IsIdle ? calm + 1 : 0;
            if (IsHome(game) || game.Reachable().MinBy(Reluctance) is not { } control)
                continue;

            tries[control.Name] = tries.GetValueOrDefault(control.Name) + 1;
            game.Click(Play.Centre(control));
            game.Frames(7, GlanceSeconds);
        }

        // Any other control gets its turn once the exits have been tried often enough.
        int Reluctance(Control control) => (tries.GetValueOrDefault(control.Name) / 3 * exits.Length)
            + (Array.IndexOf(exits, control.Name) is >= 0 and var place ? place : 5 * exits.Length);
    }

    private static bool IsHome(Play game) =>
        game.Run(() => !SceneDirector.IsChanging && !DialogManager.IsLoading && Time.Scale == 1)
        && game.All<PopupScreen>().Count == 0
        && game.CanTap(game.Scene == StartScenes.SignIn ? "signin.guest" : "mainMenu.campaign");

    private static string Predicament(Play game) =>
        $"No way on from {game.Scene}. Overlay: {game.IsLoading}. Time scale: {game.Run(() => Time.Scale)}. "
        + $"Within reach: {string.Join(", ", game.Reachable().Select(control => control.Name))}.";
}
