/*
 * Checks FirebaseRemoteConfig: its defaults, fetching, the reports a fetch gives, and the promos,
 * leagues and prizes read from the fetched values. Values set through the server's operator reach
 * the game only after a fetch, so tests set them first, then call FetchConfig, then read. The test
 * of status reports replaces the cloud client with CancellingClient, so that a chosen FetchInfo
 * alone decides the outcome.
 */
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Online;
using Orbtrail.Services;
using Orbtrail.Shell;
using static Orbtrail.Online.FirebaseRemoteConfig;

namespace Orbtrail.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    private readonly Play game = Play.Online();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ValuesChangeWithAFetchAndFallBackToTheirDefaults()
    {
        game.Server.Operator.SetRemoteConfig("Lives", 3);
        // The operator's change is already made, but without a fetch the defaults still hold:
        // promos are hidden and none is found.
        Assert.True(IsPromoHidden);
        Assert.Null(IsTimedPromo("LANTERN"));

        game.FetchConfig();
        Assert.False(IsPromoHidden);
        Assert.Equal((3, 3f, true), (GetInt("Lives", 0), GetFloat("Lives", 0), GetBool("Lives", true)));
        Assert.Equal((9, ""), (GetInt("Unset", 9), GetString("Unset", "x")));
        Assert.Equal(200, IsTimedPromo("LANTERN")!.amount);
        Assert.NotNull(IsOneTimePromo("FIRSTORB"));
        // Codes are case-sensitive: "LANTERN" is found above, "lantern" is not.
        Assert.Null(IsTimedPromo("lantern"));
    }

    [Theory]
    [MemberData(nameof(SignInTests.Faults), MemberType = typeof(SignInTests))]
    public void AFailedFetchLeavesTheDefaultsAndRefusesASecondMeanwhile(Fault fault)
    {
        game.ExpectError("Fetch");
        game.ExpectError("A process of fetching");
        game.Network.Fail(CloudRoutes.RemoteConfig, fault);
        (bool, string?)? second = null;

        Assert.Equal((false, "Fetch failed"), game.Report(done =>
        {
            FetchRemote(done);
            // Called while the first fetch is still running, so it is refused with its own
            // message. The variable starts as null, so a callback that never came would fail the
            // comparison too.
            FetchRemote((success, message) => second = (success, message));
        }));
        Assert.Equal((false, "A process of fetching remote config is running."), second);
        // The registered default wins over the fallback passed in the call.
        Assert.Equal("999.999.999", GetString(RemoteConfigKeys.ActiveGameVersion, ""));

        game.Network.Restore();
        // The failure must also end the running state, or this fetch would be refused like the
        // second one.
        Assert.Equal((true, null), game.Report(FetchRemote));
    }

    /// <summary>
    /// A null message stands for a reported success, so being throttled counts as one, while the
    /// other cases give false and their text.
    /// </summary>
    [Theory]
    [InlineData(FetchStatus.Failure, FetchFailureReason.Throttled, null)]
    [InlineData(FetchStatus.Failure, FetchFailureReason.Invalid, "Invalid Fetch")]
    [InlineData(FetchStatus.Failure, FetchFailureReason.None, "Fetch canceled.")]
    [InlineData(FetchStatus.Pending, FetchFailureReason.None, "Latest Fetch call still pending.")]
    [InlineData(FetchStatus.NoFetchYet, FetchFailureReason.None, "Unknow Fetch Result")]
    public void TheClientsStatusDecidesTheReport(FetchStatus status, FetchFailureReason reason, string? message)
    {
        game.ExpectError("");
        Cloud.RemoteConfig = new CancellingClient(new FetchInfo(status, reason));

        Assert.Equal((message == null, message), game.Report(FetchRemote));
    }

    [Fact]
    public void TheLeagueIsChosenByTheHongKongClockOrElseByTheDevices()
    {
        game.SignUp("Ada");
        game.Server.Operator.SetRemoteConfig("Leagues", new LeaderBoardHistoryItem[]
        {
            new() { name = "Old", date = "03/10/2027" },
            new() { name = @"A b/c-d\e", date = "03/11/2027" },
            new() { name = "Sloppy", date = "3/11/2027" },
            new() { name = "Next", date = "03/12/2027" },
        });
        Assert.Null(game.Await(GetTodayLeagueName));
        game.FetchConfig();
        // 17:00 UTC on 10 March is 01:00 on 11 March in Hong Kong, which is eight hours ahead, so
        // the league of the 11th is due.
        game.Clock.SetUtcNow(new DateTimeOffset(2027, 3, 10, 17, 0, 0, TimeSpan.Zero));

        // Spaces, slashes, hyphens and backslashes become underscores, and the date follows as
        // day, month, year.
        Assert.Equal("A_b_c_d_e_11_03_2027", game.Await(GetTodayLeagueName));
        // The history runs from the newest league back. "Next" is still to come, and "Sloppy" is
        // left out because its month lacks the leading zero.
        Assert.Equal([@"A b/c-d\e", "Old"], game.Await(() => GetCurrentLeagueData(0)).Select(league => league.name));

        game.Server.Stop();
        // Without the server's time the device's date decides, and that is still 10 March.
        Assert.Equal("Old_10_03_2027", game.Await(GetTodayLeagueName));
    }

    [Theory]
    [InlineData(Flag.HongKong, "leage.won.HKD", 39)]
    [InlineData(Flag.Peru, "leage.won.USD", 5)]
    public void APrizeIsInThePlayersDollars(Flag country, string key, int amount)
    {
        // The same prize is 5 in US dollars and 39 in Hong Kong dollars, a rate of 7.8. The
        // player's flag picks the currency, and 6 has no prize.
        game.FetchConfig();
        UserDataDictionary.Settings.UserFlag = country;

        Assert.Equal(LanguageManager.GetTextFormat(key, amount), GetLeagueReward(2));
        Assert.Null(GetLeagueReward(6));
    }

    private sealed record CancellingClient(FetchInfo LastFetch) : IRemoteConfigClient
    {
        public void SetDefaults(IReadOnlyDictionary<string, string> values)
        {
        }

        /// <summary>
        /// The task is already canceled when it is returned, so the report can only come from
        /// LastFetch.
        /// </summary>
        public Task Fetch(TimeSpan cacheExpiration) => Task.FromCanceled(new CancellationToken(true));

        /// <summary>
        /// Applies to the throttled case as well: it is reported as a success, yet must not
        /// activate anything.
        /// </summary>
        public void ActivateFetched() => Assert.Fail("Only a success activates.");

        public ConfigValue GetValue(string key) => new("");
    }
}
