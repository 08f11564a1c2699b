/*
 * Holds the campaign to lower bounds by simulated play and by sums over the economy's tables.
 * Every level must give a good player two stars yet defeat an idle one, and two stars on each
 * level must pay for a set list of goals.
 */
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Match;

namespace Orbtrail.Tests;

/// <summary>The least that the campaign must offer. "./test.sh bench campaign" measures its whole curve.</summary>
public class CampaignTests
{
    private const int Tries = 6;

    public static TheoryData<int> Levels => [.. Attempt.Levels];

    [Theory]
    [MemberData(nameof(Levels))]
    public void AGoodPlayerOpensTheNextLevelAndAnIdlerLoses(int level)
    {
        // One seed out of the six is enough, so a level may still go badly on the others.
        Assert.Contains(Enumerable.Range(1, Tries), seed => Attempt.AtLevel(level, Skill.Good, seed).Stars >= 2);

        // Nothing plays in this scene, so the loss has to come by itself within the 240 seconds.
        using var game = Play.InScene(MatchNames.ScenePrefix + level);
        var flow = game.Find<InGame>();
        game.WaitUntil(() => flow.Outcome == MatchOutcome.Lost, seconds: 240);
    }

    [Fact]
    public void ANewPlayerCanEnterTheLeagueAndTwoStarsALevelPayForRanksCharactersAndAPack()
    {
        using var game = Play.Empty();
        var economy = EconomyTable.instance;
        var (gift, perStar) = (economy.SignUpReward, economy.LevelRewardPerStar);
        Assert.True(gift.coins >= economy.League.EntryFee);
        Assert.All([gift.potions, gift.arrows, gift.icebergs, gift.fireballs], stock => Assert.InRange(stock, 2, 5));

        var xp = Earned(perStar.Xp.At);
        // The two cheapest characters that coins can buy with the experience of the whole
        // campaign. At prices of 300 and 500, the coins earned must reach 800.
        var cheapest = CharacterDataManager.instance.items
            .Where(mage => !mage.unlockedByDefault && mage.currency == Currency.COINS && mage.minExperience <= xp)
            .Select(mage => mage.price).Order().Take(2).ToList();
        Assert.True(RankingCollection.GetRankByXP(xp) - RankingCollection.GetRankByXP(0) >= 3);
        Assert.Equal(2, cheapest.Count);
        Assert.True(Earned(perStar.Coins.At) >= cheapest.Sum());
        Assert.True(economy.PowerUpPack.Currency == Currency.GEMS && Earned(perStar.Gems.At) >= economy.PowerUpPack.Price);

        // Two stars on each level: rewards per star of 10 and 20 on two levels would give 60.
        static int Earned(Func<int, int> perStarAtLevel) => 2 * Attempt.Levels.Sum(perStarAtLevel);
    }
}
