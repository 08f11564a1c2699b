/*
 * Checks the rules that the user records add to plain storage: which setters report a change and
 * under which key, how countries, averages and days are derived, and when achievements are
 * granted. The constructor subscribes to both change events and collects them in one list, so a
 * test can check the order across events. Most values are set through the records and read back
 * through another member that depends on them.
 */
using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Services;
using Orbtrail.Shell;
using static Orbtrail.Data.UserDataDictionary;

namespace Orbtrail.Tests;

public sealed class RecordTests : IDisposable
{
    private readonly Play game = Play.Empty();
    /// <summary>
    /// Holds the reports of both events in the order they arrive; xUnit makes a new instance for
    /// each case, so it starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>
    /// Subscribes after the field initialiser has started the game, so reports from the start
    /// itself aren't in the list.
    /// </summary>
    public RecordTests()
    {
        OnCurrencyChanged += () => heard.Add("currency");
        OnUserDataChanged += (key, value) => heard.Add($"{key}={value}");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void SettersReportUnderTheirDatabaseKeys()
    {
        UserDataDictionary.Items.Gems = 5;
        UserDataDictionary.Items.IceBergs = 2;
        UserDataDictionary.Items.SetStarsInLevel("3", 0);
        // An empty level name is dropped without a report.
        UserDataDictionary.Items.SetStarsInLevel("", 3);
        UserDataDictionary.Items.SetCharacterUnlock(CharacterID.DAZA, true);
        // Unlocking what is already unlocked changes nothing and so reports nothing.
        UserDataDictionary.Items.SetCharacterUnlock(CharacterID.DAZA, true);
        UserDataDictionary.Stats.TotalTickets = 1;
        // A negative value is raised to 0, and the report carries the corrected value.
        UserDataDictionary.Stats.GetCharacterStats(CharacterID.ZOREZ).Bp = -5;
        // The rank is set without a report, so nothing for it stands in the list below.
        UserDataDictionary.Stats.GetCharacterStats(CharacterID.ZOREZ).BPRank = PlayerRank.Shaman;
        UserDataDictionary.Settings.Language = LanguageId.ChineseTraditional;
        Gamesave.isTakoStoryStartPlayed = true;
        Gamesave.SignUpDate = null!;

        // For gems and tickets the general currency event comes before the report of the key
        // itself.
        Assert.Equal(
        [
            "currency", "gems=5", "icebergs=2", "levelUnlockData/3=0", "characterUnlocked/DAZA=True", "currency",
            "totalTickets=1", "bp=0", "language=ChineseTraditional", "gameSaveFlags/isTakoStoryStartPlayed=True",
        ], heard);
        // The null date is refused with a log entry and never reaches the listeners.
        Assert.True(game.Logged("variable null : signUpDate"));
        // Zero stars is a stored result, while -1 means that the level has no entry.
        Assert.Equal((0, -1), (UserDataDictionary.Items.GetStarsInLevel("3"), UserDataDictionary.Items.GetStarsInLevel("4")));
    }

    /// <summary>
    /// Enum parsing in .NET also accepts numbers, so "12" checks that only a country's name counts.
    /// A known country without a region of its own gets World, as an unknown one does.
    /// </summary>
    [Theory]
    [InlineData("Chile", Flag.Chile, PlayerRegion.Americas)]
    [InlineData("Uganda", Flag.Uganda, PlayerRegion.World)]
    [InlineData("Atlantis", Flag.NAFlag, PlayerRegion.World)]
    [InlineData("12", Flag.NAFlag, PlayerRegion.World)]
    public void TheCountryIsReadByItsName(string stored, Flag flag, PlayerRegion region)
    {
        UserDataDictionary.Settings.SelectedFlag = stored;
        Assert.Equal((flag, region), (UserDataDictionary.Settings.UserFlag, UserDataDictionary.Settings.Region));
    }

    [Fact]
    public void DerivedFiguresFollowTheStoredOnes()
    {
        var stats = UserDataDictionary.Stats;
        // With no games played the average is 0 rather than a division by zero, and without a
        // sign-up date no days have passed.
        Assert.Equal((CharacterID.ZIVIDO, 0f, 0),
            (stats.GetHighestRank()!.characterName, stats.AverageShots, stats.DayPassedSinceSignUp));

        // Two characters share the highest value, to settle who wins a tie: DAZA, although VORURO
        // is assigned last.
        stats.GetCharacterStats(CharacterID.VORURO).Bp = stats.GetCharacterStats(CharacterID.DAZA).Bp = 12;
        (stats.FiredTotalShots, stats.TotalAdventureGames) = (7, 2);
        (Gamesave.SignUpDate, Gamesave.LastInGameTime) = ("2027-03-01 12:00", "2027-03-04 11:00");

        // 7 shots in 2 games give 3, not 3.5, because the fraction is dropped.
        Assert.Equal((CharacterID.DAZA, 3f, 8),
            (stats.GetHighestRank()!.characterName, stats.AverageShots, stats.DayPassedSinceSignUp));
        // From noon on the 1st to 11:00 on the 4th is 2 days and 23 hours, and only whole days
        // count.
        Assert.Equal(2, Gamesave.LastInGameDaySinceSignUp);
    }

    [Fact]
    public void TheLastAchievementIsGrantedOnceForAllTheOthers()
    {
        // Completes all but the two named achievements; 250 is above the full 100, so values
        // beyond the top must count as complete.
        foreach (var id in Enum.GetValues<AchievementIds>().Except([AchievementIds.NO_ADS, AchievementIds.COMPLETIONIST]))
            Gamesave.SetAchievementProcess(id, 250);
        // Assigning false must not grant NO_ADS, which is the last one missing.
        UserDataDictionary.Items.NoAds = false;
        Assert.False(Gamesave.IsAchievementUnlocked(AchievementIds.COMPLETIONIST));

        // Turning ads off grants NO_ADS, and with it the set is complete.
        UserDataDictionary.Items.NoAds = true;
        // One more unlock gives the final achievement a second occasion to be granted;
        // Assert.Single below would then find two reports.
        Gamesave.UnlockAchievement(AchievementIds.FIRST_WIN);

        Assert.Single(heard, "achievementProgress/COMPLETIONIST=100");
        Assert.Equal(100, Achievements.Service.GetProgress(SocialIds.NO_ADS));
    }

    [Fact]
    public void EveryAchievementButTheTestOneHasItsOwnIdOnBothPlatforms()
    {
        foreach (var (isIOS, pattern) in new[] { (false, "^.{18}$"), (true, "^qv_[a-z_]+$") })
        {
            SocialIds.isIOS = isIOS;
            // Numbers 0 to 39 have platform IDs; 40 and 41 give empty text and are checked apart,
            // as two equal texts would fail Assert.Distinct.
            var ids = Enumerable.Range(0, 42).Select(id => AchievementInfo.GetSocialAchievementId((AchievementIds)id)).ToList();
            Assert.All(ids[..40], id => Assert.Matches(pattern, id));
            Assert.Distinct(ids[..40]);
            Assert.Equal(["", ""], ids[40..]);
        }
    }
}
