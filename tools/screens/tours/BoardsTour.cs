/*
 * Pictures the player's profile, the leaderboards and the daily league, with a crowd of 150 added
 * to fill the boards. Walk calls the parts in turn on one game, and Leagues changes the server's
 * settings and ends league days to reach each result. The second login comes last, because it
 * takes the session away from this device.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;

namespace Orbtrail.Screens;

internal sealed class BoardsTour : ITour
{
    public void Walk(Studio studio)
    {
        using var game = Play.SignedIn(
            "MainMenu", studio.Options, player => (player.Xp, player.HighScore) = (40_250, 128_400), "Wilhelmina");
        var crowd = game.Server.AddCrowd(150);
        Profile(studio, game);
        Boards(studio, game);
        Leagues(studio, game, crowd);

        game.Load("Boards");
        game.Tap("boards.open");
        studio.Shoot(game, "boards-developer");

        // Announced before the change below causes it, so that the error is expected when it
        // comes.
        game.ExpectError("Login has replaced");
        game.Server.Operator.EditPlayer(game.Uid, player => player.DeviceId = "elsewhere");
        _ = game.TopDialog;
        studio.Shoot(game, "profile-second-login");
    }

    private static void Profile(Studio studio, Play game)
    {
        studio.Shoot(game, "profile-menu");
        game.Tap("SignOut");
        studio.Shoot(game, "profile-logout");
        game.Dismiss();

        game.Tap("mainMenu.support");
        game.Fill("support.email", "wilhelmina@example.com");
        studio.Shoot(game, "support");
        game.Tap("CloseMark");
    }

    private static void Boards(Studio studio, Play game)
    {
        game.Tap("mainMenu.leaderboards");
        studio.Shoot(game, "boards-world");
        game.Tap("leaderBoard.region");
        // The region's rows come from the server, so the list is scrolled only once they have
        // arrived.
        game.WaitForReplies();
        game.Run(() => LeaderboardPanel.inst!.GetAll<LeaderBoardScrollView>().First().scrollView.Position = 0);
        studio.Shoot(game, "boards-region");
        game.Tap("CloseMark");
    }

    private static void Leagues(Studio studio, Play game, IReadOnlyList<string> crowd)
    {
        // Twelve rivals with a best of 48,000 put the player's 47,650 close behind the leader.
        game.Server.EnterLeague(crowd.Take(12), best: 48_000);
        game.Server.Operator.EnterLeagueScore(game.Uid, 47_650);
        game.Tap("mainMenu.leagueTable");
        studio.Shoot(game, "league-leaders", settleSeconds: 1.5f);
        game.Tap("leaderBoard.winners");
        studio.Shoot(game, "league-no-winners");

        // Twelve rivals and the player make 13 entrants, so there are as many bonus places as
        // entrants and the player's score is sure of one.
        game.Server.Operator.EditSettings(settings => settings.BonusWinners = 13);
        game.Server.EndLeagueDay();
        game.Load("MainMenu");
        studio.Shoot(game, "league-won-both", settleSeconds: 3);
        // The next steps tap the menu, so the winning cards have to be gone first.
        game.WaitUntil(() => game.All<LeagueWonCanvas>().Count == 0);

        game.Load("MainMenu");
        game.Tap("mainMenu.bonusWinners");
        game.Seconds(1);
        game.Tap("Right");
        studio.Shoot(game, "league-winners");

        // With no bonus places and a higher score of 52,000, the next day's picture shows a league
        // win alone.
        game.Server.Operator.EditSettings(settings => settings.BonusWinners = 0);
        game.Server.Operator.EnterLeagueScore(game.Uid, 52_000);
        game.Server.EndLeagueDay();
        game.Load("MainMenu");
        studio.Shoot(game, "league-won", settleSeconds: 3);

        // An empty schedule reaches the game only when it fetches its config, and the menu is
        // loaded after that.
        game.Server.Operator.SetRemoteConfig(RemoteConfigKeys.Leagues, Array.Empty<LeaderBoardHistoryItem>());
        game.FetchConfig();
        game.Load("MainMenu");
        game.Tap("mainMenu.leagueTable");
        studio.Shoot(game, "league-no-schedule", settleSeconds: 1.5f);
    }
}
