/*
 * Counts the sign-up reward requests in the network log of an online game, to show that the items
 * send one per reset and that a download's own fill adds no second one.
 */
using Orbtrail.Contract;
using Orbtrail.Data;

namespace Orbtrail.Tests;

public sealed class SignUpRewardTests
{
    [Fact]
    public void TheItemsAskForTheRewardAtEachResetButNotInsideADownloadsFill()
    {
        using var game = Play.Online();
        game.SignUp("Ada");
        // Signing up may already have sent requests, so the test counts from here.
        var before = game.Network.Sent(GameRoutes.SignUpReward).Count;
        List<string> reported = [];
        UserDataDictionary.OnUserDataChanged += (key, _) => reported.Add(key);

        // Still 0, because the reward arrives only with the reply.
        Assert.Equal(0, game.Run(() => UserDataDictionary.Items.Coins));
        game.WaitForReplies();
        Assert.Equal(game.Player.Coins, UserDataDictionary.Items.Coins);
        // One report for each rewarded item, with no repeats.
        Assert.Equal(["coins", "gems", "potions", "arrows", "icebergs", "fireballs"], reported);
        Assert.Equal(before + 1, game.Network.Sent(GameRoutes.SignUpReward).Count);

        game.Download();
        Assert.Equal(before + 2, game.Network.Sent(GameRoutes.SignUpReward).Count);
    }
}
