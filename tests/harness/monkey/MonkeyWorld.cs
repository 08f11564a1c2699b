using Orbtrail.Contract;
using Orbtrail.Server;

namespace Orbtrail.Harness;

/// <summary>A back end on which there is something behind every door.</summary>
internal static class MonkeyWorld
{
    /// <summary>A crowd for the boards and the league, one regular who has everything, and one who has just begun.</summary>
    public static void Populate(Play game)
    {
        var server = game.Server;
        server.EnterLeague(server.AddCrowd(8).Take(4), best: 400);
        var regulars = server.Operator.CreatePlayers(
            Phrases.Regulars.Select(name => new NewPlayer(name, Play.EmailOf(name), Play.Password)));
        server.Operator.EnterLeagueScore(regulars[0], 500);
        server.Operator.EditPlayer(regulars[0], player =>
        {
            (player.Coins, player.Gems, player.Xp, player.Tickets) = (50_000, 20_000, 500_000, 30);
            (player.Cents, player.Charms) = (30_000, 5);
            foreach (var level in game.Levels)
                player.SetStars(level, 1);
        });
    }
}
