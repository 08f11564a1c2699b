using Orbtrail.Data;

namespace Orbtrail.Tests;

internal static class ResultBooks
{
    /// <summary>Everything that a match can earn stands in the game's records as it does on the server.</summary>
    public static void AssertResultsAgree(this Play game)
    {
        var player = game.Player;
        var (items, stats) = game.Run(() => (UserDataDictionary.Items, UserDataDictionary.Stats));
        Assert.Equal((player.Coins, player.Gems, player.Tickets), (items.Coins, items.Gems, stats.TotalTickets));
        Assert.Equal((player.Xp, player.HighScore, player.Wins), (stats.XP, stats.AllTimeHighScore, stats.LeagueWins));
        Assert.Equal((player.Stars(1), player.Stars(2)), (items.GetStarsInLevel("Level_1"), items.GetStarsInLevel("Level_2")));
    }
}
