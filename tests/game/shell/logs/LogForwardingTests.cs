/*
 * Checks which log entries reach the database, how often and with what content. The tests log
 * through Log, let time pass for the forwarding, and then look from two sides: Records reads what
 * the server stored for the player, and Writes lists the requests made. Errors are forwarded in
 * the plain setup, while Talkative also turns on warnings and ordinary messages. Waiting for
 * replies before a count keeps start-up traffic out of it.
 */
using System.Text.Json.Nodes;
using Orbtrail.Contract;
using Orbtrail.Online;

namespace Orbtrail.Tests;

public class LogForwardingTests
{
    [Fact]
    public void AnErrorIsForwardedOnceWithItsTraceAndAWarningIsNot()
    {
        using var game = Play.SignedIn("MainMenu");
        game.Load("MainMenu");
        game.WaitForReplies();
        game.ExpectError("The lantern went out");

        game.Run(() => Log.Error("The lantern went out"));
        game.Seconds(2);
        game.Run(() => Log.Warning("The lantern flickers"));
        game.WaitForReplies();

        var (time, record) = Assert.Single(Records(game));
        // Records are keyed by time to the second, with the zone's offset.
        Assert.Matches(@"^2027-03-\d\dT\d\d:\d\d:\d\d[+-]\d\d:\d\d$", time);
        string[] keys = ["UserName", "Email", "LogType", "LogMessage"];
        Assert.Equal(["Ada", Play.EmailOf("Ada"), "Error", "The lantern went out"], keys.Select(key => (string?)record![key]));
        Assert.NotNull(record!["Line 0"]);
        // The error is logged from inside this method, so the forwarded trace has to mention it by
        // name.
        Assert.Contains(nameof(AnErrorIsForwardedOnceWithItsTraceAndAWarningIsNot), record.ToJsonString());
        // Counts the requests as well, since a warning that was sent but not stored would not show
        // in the records.
        Assert.Single(Writes(game));
    }

    [Fact]
    public void AFloodOfErrorsGoesOutInAFewWritesAndEachSecondKeepsItsLast()
    {
        using var game = Play.SignedIn("MainMenu");
        game.Load("MainMenu");
        game.WaitForReplies();
        game.ExpectError("The lantern");
        var before = Writes(game).Count;

        // Each round logs 200 errors in one go, and the 1.5 seconds between rounds put them under
        // different keys. Within a round each error replaces the one before, so only number 200
        // remains.
        foreach (var second in new[] { 1, 2 })
        {
            game.Run(() =>
            {
                for (var line = 1; line <= 200; line++)
                    Log.Error($"The lantern {second}.{line} went out");
            });
            game.Seconds(1.5f);
            game.WaitForReplies();
        }

        // At least one write per round, but no more than four for all 400 errors.
        Assert.InRange(Writes(game).Count - before, 2, 4);
        var messages = Records(game).Select(pair => (string?)pair.Value!["LogMessage"]).Where(text => text!.StartsWith("The lantern"));
        Assert.Equal(["The lantern 1.200 went out", "The lantern 2.200 went out"], messages.Order());
    }

    [Fact]
    public void NoPasswordOrTokenIsForwardedEvenWithEveryLevelOn()
    {
        using var game = Talkative();
        game.ExpectError("");
        game.SignIn("Ada");
        game.Download();
        // The wrong password contains the right one, so a log entry quoting either would be caught
        // by the search below.
        game.Report(done => FirebaseAuth.Signin(Play.EmailOf("Ada"), Play.Password + "-mistyped", done));
        game.SignIn("Ada");
        // Makes the creation of the player fail while its request carries the password, a likely
        // moment for details to end up in a log.
        game.Network.Fail("/players*", Fault.ServerError);
        game.Await(() => GameAPI.CreateUser("Ada", Play.EmailOf("Ada"), "NewZealand", Play.Password, null));
        game.Load("MainMenu");
        game.Seconds(2);
        game.WaitForReplies();

        var sent = string.Concat(Writes(game).Select(write => write.Body));
        // Any word of more than 64 characters in a request header counts as a token. The push
        // tokens known to the server are added.
        var tokens = game.Network.Requests.SelectMany(request => request.Headers.Values)
            .SelectMany(value => value.Split(' ')).Where(word => word.Length > 64)
            .Concat(game.Server.Operator.PushTokens.Select(registration => registration.Token)).Distinct().ToList();
        // These checks keep the last one meaningful: something was forwarded, warnings were
        // included, and there are several tokens to look for.
        Assert.NotEmpty(Records(game));
        Assert.Contains("Warning", sent);
        Assert.True(tokens.Count > 1);
        Assert.All([Play.Password, .. tokens], secret => Assert.DoesNotContain(secret, sent));
    }

    [Fact]
    public void AFailedWriteIsNeitherForwardedNorRetried()
    {
        using var game = Talkative();
        // With every level on, a failed write that logged its own failure would cause another
        // write, and so on. Exactly one more request after 3 seconds rules out both that and a
        // retry.
        var before = Writes(game).Count;
        game.Network.Fail(TestNetwork.EveryRoute, Fault.ServerError);

        game.Run(() => Log.Info("Nobody hears this"));
        game.Seconds(3);

        Assert.Equal(before + 1, Writes(game).Count);
    }

    private static Play Talkative()
    {
        var game = Play.SignedIn();
        // The levels must be set on the server before the config is fetched. The wait at the end
        // lets the start-up's own entries go out before a test begins counting.
        game.Server.Operator.SetRemoteConfig(RemoteConfigKeys.ReportWarning, true);
        game.Server.Operator.SetRemoteConfig(RemoteConfigKeys.ReportLog, true);
        game.FetchConfig();
        game.Load("MainMenu");
        game.Seconds(1);
        game.WaitForReplies();
        return game;
    }

    private static JsonObject Records(Play game) => game.Server.Operator.ReadTree($"GameLogs/{game.Uid}")!.AsObject();

    /// <summary>
    /// Counts attempts, so a write that the server refused is included.
    /// </summary>
    private static List<SentRequest> Writes(Play game) =>
        [.. game.Network.Requests.Where(request => request.Route.Contains(DatabaseRoots.GameLogs))];
}
