/*
 * Exercises reading, writing and watching database records from the game against a test server.
 * Download, LoadField and Save wrap the callback-style calls and hand their outcome back as plain
 * values that a test can compare. Several tests also follow the flag for a successful login, which
 * signing in leaves false and only a completed download sets. Others follow what happens to
 * replies and listeners when the player or the server changes underneath them.
 */
using Orbtrail.Contract;
using Orbtrail.Data;
using Orbtrail.Online;
using Orbtrail.Server;
using Orbtrail.Services;

namespace Orbtrail.Tests;

public class DatabaseTests
{
    [Fact]
    public void APlayerSeesTheSameRecordsAfterBothSidesRestart()
    {
        using var server = new TestServer();
        // The server restarts while the first game is still running, and that game is disposed
        // afterwards; the second game shares nothing with it but the server.
        using (Play.SignedIn(options: new() { Server = server }, prepare: player => player.Coins = 4321))
            server.Restart();

        using var game = Play.Online(new() { Server = server });
        game.SignIn("Ada");
        // Signing in is not enough: the flag stays false until the records have been downloaded.
        Assert.False(game.Run(() => FirebaseAuth.successfullyLoggedIn));
        game.Download();

        Assert.True(game.Run(() => FirebaseAuth.successfullyLoggedIn));
        Assert.Equal(("Ada", 4321), game.Run(() => (UserDataDictionary.Settings.UserName, UserDataDictionary.Items.Coins)));
    }

    [Theory]
    [MemberData(nameof(SignInTests.Faults), MemberType = typeof(SignInTests))]
    public void AFailedReadEndsTheDownloadAndIsReportedByEveryOtherRead(Fault fault)
    {
        using var game = Play.Online();
        game.SignUp("Ada");
        game.ExpectError(nameof(CloudException));
        // Only the items read is broken at first, so the records before it still arrive.
        game.Network.Fail($"/cloud/db/users/{game.Uid}/items", fault);

        // The opening report has no record and fraction 0. The null entry is skipped and not
        // counted, so each of the four records is worth 0.25. The failure at items ends the run,
        // and settings and stats are never reported.
        Assert.Equal(
            [" 0", "gamesave 0.25", "items 0.5 failed"],
            Download(game, () => [new GameSave(), null, new Items(), new Settings(), new Stats()]));
        Assert.False(game.Run(() => FirebaseAuth.successfullyLoggedIn));

        // From here all database routes fail. The field read and the save report it through their
        // callbacks, while the two old-version reads throw.
        game.Network.Fail(CloudRoutes.Database + "*", fault);
        Assert.True(LoadField(game, "settings/userName") is (null, CloudException));
        Assert.Throws<CloudException>(() => game.Await(FirebaseDB_Main.LoadOldVersionUserName));
        Assert.Throws<CloudException>(() => game.Await(FirebaseDB_Main.LoadOldVersionUserCountry));
        Assert.False(Save(game, $"GameLogs/{game.Uid}/now", new() { ["LogMessage"] = "Hello" }).Success);
    }

    [Fact]
    public void ARecordThatArrivesAfterItsPlayerSignedOutFillsNothingForTheNext()
    {
        using var game = Play.Online();
        var ada = game.Server.Operator.CreatePlayer(new NewPlayer("Ada", Play.EmailOf("Ada"), Play.Password));
        var bea = game.Server.Operator.CreatePlayer(new NewPlayer("Bea", Play.EmailOf("Bea"), Play.Password));
        // The XP differs from the default 0, so a leak from Ada's record into Bea's would be
        // visible.
        game.Server.Operator.EditPlayer(ada, player => player.Xp = 777);
        game.SignIn("Ada");
        game.Network.Delay($"/cloud/db/users/{ada}/stats*", 2);
        var adaDone = false;
        game.Run(() => UserDataDictionary.DownloadData(() => adaDone = true, null).Forget());
        // Waiting for the request to go out makes sure that Ada's reply is still on its way when
        // she signs out.
        game.WaitUntil(() => game.Network.Sent($"/cloud/db/users/{ada}/stats*").Count == 1);

        // Bea's download begins with her records at their defaults, and its first read fails.
        game.Run(FirebaseAuth.SignOut);
        game.SignIn("Bea");
        game.ExpectError("Connection refused");
        game.Network.Fail($"/cloud/db/users/{bea}/gamesave*", Fault.Drop);
        game.Run(() => UserDataDictionary.DownloadData(null, null).Forget());
        // Three seconds outlast the two-second delay, so Ada's reply has had time to arrive.
        game.Seconds(3);
        game.WaitForReplies();

        // Had the late record been accepted, XP would be 777; Ada's done action must not run
        // either, and Bea's failed download leaves the flag false.
        Assert.Equal(
            (0, false, false), game.Run(() => (UserDataDictionary.Stats.XP, FirebaseAuth.successfullyLoggedIn, adaDone)));
    }

    [Fact]
    public void ThePlayerWhoSignsInNextHasNoRecordsDownloadedYet()
    {
        using var game = Play.SignedIn(name: "Ada");
        game.Server.Operator.CreatePlayer(new NewPlayer("Bea", Play.EmailOf("Bea"), Play.Password));
        Assert.True(game.Run(() => FirebaseAuth.successfullyLoggedIn));

        // Bea signs in without Ada signing out first, and this alone must clear the flag that
        // Ada's download set.
        game.SignIn("Bea");
        Assert.False(game.Run(() => FirebaseAuth.successfullyLoggedIn));
        game.Download();
        Assert.True(game.Run(() => FirebaseAuth.successfullyLoggedIn));
    }

    [Fact]
    public void NothingIsReadOrWrittenWithoutAPlayer()
    {
        using var game = Play.Online();
        game.ExpectError("Loading not possible due to empty UID");

        // The first and only report carries the error, with no record and fraction 0.
        Assert.Equal([" 0 failed"], Download(game, () => [new Stats()]));
        Assert.True(LoadField(game, "settings/userName") is (null, not null));
        Assert.Equal((false, "SaveDictionary not possible due to empty UID."), Save(game, "users", new() { ["a"] = 1 }));
        // The empty user id is noticed inside the game, before a request is made.
        Assert.Empty(game.Network.Requests);
    }

    [Fact]
    public void SingleValuesAreReadAlsoAfterTheTokenHasExpired()
    {
        using var game = Play.SignedIn();
        // Without an old profile the name reads as null, while the country still yields a value.
        Assert.Null(game.Await(FirebaseDB_Main.LoadOldVersionUserName));
        Assert.Equal((int)Flag.NewZealand, game.Await(FirebaseDB_Main.LoadOldVersionUserCountry));

        game.Server.Operator.ImportOldProfile(game.Uid, "Old Ada", Flag.Peru);
        // Three hours take the clock past the token's life, so the next read has to obtain a new
        // one first.
        game.Clock.Advance(TimeSpan.FromHours(3));
        Assert.Equal("Old Ada", game.Await(FirebaseDB_Main.LoadOldVersionUserName));
        Assert.Equal((int)Flag.Peru, game.Await(FirebaseDB_Main.LoadOldVersionUserCountry));
        // The imported name is kept apart from the current settings, which still say Ada.
        Assert.Equal(("Ada", null), LoadField(game, "settings/userName"));
    }

    [Fact]
    public void AKeyIsOneStepAndAWriteCannotRaiseABalance()
    {
        using var game = Play.SignedIn();
        // The key holds characters that mean something in a URL: path steps, a query, a percent
        // escape and a fragment. Escaped, it must come back as one literal child name.
        const string Key = "../../users/x?a=%2F#";
        game.Finish(() => FirebaseDB_Main.GetRealtimeUIDReference("GameLogs", null)!
            .UpdateChildren(new Dictionary<string, object?> { [DatabasePath.EscapeKey(Key)] = new { LogMessage = "Hello" } }));
        Assert.Equal("Hello", (string?)game.Server.Operator.ReadTree($"GameLogs/{game.Uid}")![Key]!["LogMessage"]);
        var usedCodes = FirebaseDB_Main.GetRealtimeReference("UsedPromoCodes");
        // A child name that contains a path step finds nothing and does not climb to the users
        // tree.
        Assert.False(game.Await(() => usedCodes.Child("../users").GetValue()).Exists);

        Assert.False(Save(game, $"users/{game.Uid}", new() { ["items/coins"] = 999_999 }).Success);
        // An empty dictionary counts as success, with a message to say that there was nothing to
        // do.
        Assert.Equal((true, "Nothing to save."), Save(game, $"users/{game.Uid}", []));
    }

    [Fact]
    public void AWatchHearsEachChangeOnceAcrossARestartUntilItIsDisposed()
    {
        using var game = Play.SignedIn();
        List<string?> heard = [];
        List<string?> heardLater = [];
        // The callback notes its thread in the list itself, so a call off the main thread breaks
        // the final comparison.
        IDisposable Watch(List<string?> into) => game.Run(() => FirebaseDB_Main.GetRealtimeReference($"users/{game.Uid}/DeviceID")
            .Watch(snapshot => into.Add(App.IsMainThread ? snapshot.Text : "off the main thread")));
        // Returns only once the given listener has heard the new id, which keeps successive
        // changes from merging into one.
        void Change(string id, List<string?> listener)
        {
            game.Server.Operator.EditPlayer(game.Uid, player => player.DeviceId = id);
            game.WaitUntil(() => listener.Contains(id));
        }

        var watch = Watch(heard);
        // A new watch first reports the current value, here null, before any change.
        game.WaitUntil(() => heard.Count == 1);
        Change("phone", heard);

        game.Server.Restart();
        // A second events request means that the watch has connected again; its fresh snapshot of
        // "phone" must not be heard twice.
        game.WaitUntil(() => game.Network.Sent(CloudRoutes.DatabaseEvents + "*").Count > 1);
        game.WaitForReplies();
        Change("tablet", heard);

        game.Run(watch.Dispose);
        Watch(heardLater);
        // The second watch shows that the change was delivered, so its absence from the first list
        // is due to the dispose and not to timing.
        Change("laptop", heardLater);
        Assert.Equal([null, "phone", "tablet"], heard);
    }

    /// <summary>
    /// Each report reads as key, fraction and an optional "failed"; without a record the key is
    /// empty, which leaves the leading space. Invariant formatting keeps the decimal point the same
    /// on every machine.
    /// </summary>
    private static List<string> Download(Play game, Func<List<FirebaseDictionalizer?>> records)
    {
        List<string> reports = [];
        game.Finish(() => FirebaseDB_Main.LoadAllFiles(records(), (record, fraction, error) =>
            reports.Add(FormattableString.Invariant($"{record?.keyName} {fraction}{(error == null ? "" : " failed")}"))));
        return reports;
    }

    private static (object? Value, Exception? Error) LoadField(Play game, string path)
    {
        (object?, Exception?)? result = null;
        game.Finish(() => FirebaseDB_Main.LoadField(path, (value, error) => result = (value, error)));
        // Unwrapping throws if the callback never ran, so a read that ends silently fails the
        // test.
        return result!.Value;
    }

    private static (bool Success, string? Message) Save(Play game, string path, Dictionary<string, object?> data) =>
        game.Report(done => FirebaseDB_Main.SaveDictionary(path, data, (saved, error) => done(saved, error?.Message)).Forget());
}
