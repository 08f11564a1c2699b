/*
 * Checks when FirebaseDB_Cache writes collected changes to the database, and what becomes of them
 * when a write fails, saves are switched off or the player changes. Changes enter through
 * AddToCache and leave by a timer, a pause, a loss of focus or a direct SaveCache. The tests count
 * PATCH requests to see whether a write went out, and read the server's player to see what it
 * stored. Time is moved by hand with Seconds, so the half-second delay can be tested on either
 * side of its limit.
 */
using Orbtrail.Contract;
using Orbtrail.Online;
using Orbtrail.Services;

namespace Orbtrail.Tests;

public sealed class SaveCacheTests : IDisposable
{
    private const string Coins = "items/coins";
    private const string Gems = "items/gems";

    private readonly Play game = Play.SignedIn();

    /// <summary>
    /// The server refuses record uploads unless this is set, and then no write could reach the
    /// player's record.
    /// </summary>
    public SaveCacheTests() => game.Server.Operator.EditSettings(settings => settings.AllowRecordUploads = true);

    /// <summary>
    /// Counts writes when they are sent, not when they are answered, so a delayed or refused one is
    /// included.
    /// </summary>
    private int Writes => game.Network.Requests.Count(request => request.Method == "PATCH");

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABurstOfChangesIsWrittenOnceHalfASecondAfterTheLast()
    {
        // Each change starts the half second again, so gaps of 0.4 seconds never let it run out.
        // After the loop 0.4 seconds have passed since the last change, and 0.2 more complete the
        // wait. The later value for coins, 3, replaces the 1.
        foreach (var (path, value) in new[] { (Coins, 1), (Gems, 2), (Coins, 3) })
        {
            game.Run(() => FirebaseDB_Cache.AddToCache(path, value));
            game.Seconds(0.4f);
        }

        Assert.Equal(0, Writes);
        game.Seconds(0.2f);
        Assert.Equal((1, 3, 2), (Writes, game.Player.Coins, game.Player.Gems));
    }

    [Fact]
    public void WithSavesOffNotEvenAPauseWrites()
    {
        game.Run(() => FirebaseDB_Cache.AddToCache(Coins, 1));
        game.Run(() => FirebaseDB_Cache.EnableSaveCache(false));
        game.Engine.SetPaused(true);
        game.Seconds(1);
        Assert.Equal(0, Writes);

        // The value was held back and not dropped, so the next pause after enabling writes it.
        game.Run(() => FirebaseDB_Cache.EnableSaveCache(true));
        game.Engine.SetPaused(true);
        game.Seconds(1);
        Assert.Equal(1, game.Player.Coins);
    }

    [Fact]
    public void LosingTheFocusWritesWhatWaits()
    {
        // Switching saves off and on again stops the timer but keeps the value. The second that
        // follows therefore writes nothing, and the write below can only come from the loss of
        // focus.
        game.Run(() =>
        {
            FirebaseDB_Cache.AddToCache(Coins, 4);
            FirebaseDB_Cache.EnableSaveCache(false);
            FirebaseDB_Cache.EnableSaveCache(true);
        });
        game.Seconds(1);
        Assert.Equal(0, Writes);

        game.Engine.SetFocused(false);
        game.Seconds(1);
        Assert.Equal(4, game.Player.Coins);
    }

    [Fact]
    public void AFailedWriteIsRestoredUnderNewerValues()
    {
        game.Network.Fail(CloudRoutes.Database + "*", Fault.Drop);
        List<bool> results = [];
        game.Run(() =>
        {
            // The first save carries coins 1 and gems 2. When it fails, they go back into the
            // cache beneath the newer coins 3, so the next write sends coins 3 and gems 2.
            FirebaseDB_Cache.AddToCache(Coins, 1);
            FirebaseDB_Cache.AddToCache(Gems, 2);
            FirebaseDB_Cache.SaveCache((success, _) => results.Add(success)).Forget();
            FirebaseDB_Cache.AddToCache(Coins, 3);
            FirebaseDB_Cache.SaveCache((success, _) => results.Add(success)).Forget();
        });
        game.WaitForReplies();
        // The network must work again before the second passes, so that the timed write can
        // succeed.
        game.Network.Restore();
        game.Seconds(1);

        // One entry for two calls: a save asked for while another is under way does not call back.
        Assert.Equal([false], results);
        Assert.Equal((3, 2), (game.Player.Coins, game.Player.Gems));
    }

    [Fact]
    public void AWriteThatFailsAfterItsPlayerSignedOutLeavesNothingForTheNext()
    {
        var ada = game.Uid;
        // Ada's write is to be refused, but only five seconds after it is sent, when Bea is
        // already playing.
        game.Server.Operator.EditSettings(settings => settings.AllowRecordUploads = false);
        game.Network.Delay($"{CloudRoutes.Database}users/{ada}*", 5);
        game.Run(() =>
        {
            FirebaseDB_Cache.AddToCache(Coins, 1);
            FirebaseDB_Cache.SaveCache(null).Forget();
        });
        // The write must be on its way before the sign-out; otherwise cleaning the cache would
        // simply remove the value.
        game.WaitUntil(() => Writes == 1);

        game.Run(() =>
        {
            FirebaseDB_Cache.CleanCache();
            FirebaseDB_Cache.EnableSaveCache(false);
            FirebaseAuth.SignOut();
        });
        game.SignUp("Bea");
        game.Download();
        var coins = game.Player.Coins;
        // Six seconds outlast the delay of five, so the refusal has arrived by now.
        game.Seconds(6);

        game.Server.Operator.EditSettings(settings => settings.AllowRecordUploads = true);
        // Had Ada's coins gone back into the cache, this save would write them to Bea. The count
        // stays at 1, which is Ada's own attempt.
        Assert.Equal((true, null), Save());
        Assert.Equal((1, coins), (Writes, game.Player.Coins));
    }

    [Fact]
    public void ValuesWaitingForAPlayerWhoIsNoLongerSignedInAreNeverWrittenForTheNext()
    {
        game.Run(() =>
        {
            FirebaseDB_Cache.EnableSaveCache(false);
            // Added with saves off and not cleaned before the change of player, so the value is
            // still waiting when Bea signs up.
            FirebaseDB_Cache.AddToCache(Coins, 1);
        });
        game.SignUp("Bea");
        var coins = game.Player.Coins;

        game.Run(() => FirebaseDB_Cache.EnableSaveCache(true));
        Assert.Equal((true, null), Save());
        // Shows that the cache still serves Bea: the single write is hers and carries the gems
        // alone.
        game.Run(() => FirebaseDB_Cache.AddToCache(Gems, 7));
        game.Seconds(1);
        Assert.Equal((1, coins, 7), (Writes, game.Player.Coins, game.Player.Gems));
    }

    [Fact]
    public void AnUnexpectedErrorShowsADialogAndLosesNothing()
    {
        var real = game.Run(() => Cloud.Database);
        game.ExpectError(BrokenDatabase.Message);
        game.Run(() => FirebaseDB_Cache.AddToCache(Coins, 7));

        game.Run(() => Cloud.Database = new BrokenDatabase());
        Assert.Equal((false, BrokenDatabase.Message), Save());
        Assert.Equal(BrokenDatabase.Message, game.TopDialog.Message);

        // With the real client back, the same value must still be there to be saved.
        game.Run(() => Cloud.Database = real);
        Assert.Equal((true, null), Save());
        Assert.Equal(7, game.Player.Coins);
    }

    /// <summary>
    /// Saves at once and returns what the callback reports. The task is let go because the result
    /// arrives through the callback, with a null text when there was no error.
    /// </summary>
    private (bool, string?) Save() =>
        game.Report(done => FirebaseDB_Cache.SaveCache((success, error) => done(success, error?.Message)).Forget());

    private sealed class BrokenDatabase : IDatabaseClient
    {
        public const string Message = "The client broke.";

        /// <summary>
        /// Throws at once instead of returning a failed task, and with an exception that is not a
        /// CloudException, so the cache meets an error it does not expect.
        /// </summary>
        public Task Update(string path, IReadOnlyDictionary<string, object?> children) =>
            throw new InvalidOperationException(Message);

        public Task<DataSnapshot> Read(string path, DatabaseQuery? query) => throw new NotSupportedException();

        public IDisposable Watch(string path, Action<DataSnapshot> onValue) => throw new NotSupportedException();

        public void KeepSynced(string path, DatabaseQuery? query) => throw new NotSupportedException();

        public void GoOffline() => throw new NotSupportedException();

        public void GoOnline() => throw new NotSupportedException();
    }
}
