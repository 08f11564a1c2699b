/*
 * Checks what a start does with data that is damaged, outdated, missing or held by another
 * program, and how edits of the operator's files are taken while the back end runs. The usual path
 * is to Stop the inherited back end, change files in its data folder, and call BackEnd.StartAsync,
 * which must throw a BackEndException whose message helps the operator. InitializeAsync then
 * starts the inherited back end again, to show that the folder is still usable. The tests of
 * faulty edits share ExpectFaultyEdit, which tries an edit both on a running back end and at a
 * start.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using Orbtrail.Contract;
using Orbtrail.Server;
using static System.Net.HttpStatusCode;

namespace Orbtrail.Tests;

public sealed class ServerStartTests : ServerTest
{
    [Theory]
    [InlineData("back-end.db", 0)]
    [InlineData("back-end.db", 4096)]
    [InlineData("remote-config.json", 0)]
    [InlineData("operator-settings.json", 0)]
    public async Task ADamagedFileIsNamedAndLeftAsItIs(string name, int offset)
    {
        await Stop();
        byte[] damaged = File.ReadAllBytes(DataFile(name));
        // Offset 0 destroys the beginning of the file, which for the database is SQLite's header;
        // offset 4096 leaves that header whole and damages the content further in. The file must
        // reach 40 bytes past the offset, or AsSpan throws.
        damaged.AsSpan(offset, 40).Fill((byte)'#');
        File.WriteAllBytes(DataFile(name), damaged);

        var error = await Assert.ThrowsAsync<BackEndException>(() => BackEnd.StartAsync(Options));

        Assert.Contains(DataFile(name), error.Message);
        Assert.Contains("left as it is", error.Message);
        // The message's promise is checked byte by byte: a refused start has repaired or rewritten
        // nothing.
        Assert.Equal(damaged, File.ReadAllBytes(DataFile(name)));
    }

    [Theory]
    [InlineData("emptied")]
    [InlineData("moved away from its log")]
    [InlineData("without its signing key")]
    public async Task ADatabaseThatLostItsContentIsNotTakenForANewOne(string damage)
    {
        // Gives the database a player that a silent fresh start would lose.
        Join("ada");
        await Stop();
        string file = DataFile("back-end.db");
        switch (damage)
        {
            case "emptied":
                // SQLite opens an empty file as a new database without complaint, so the back end
                // has to notice this by itself.
                File.WriteAllBytes(file, []);
                break;
            case "moved away from its log":
                File.Move(file, DataFile("elsewhere.db"));
                // No database is left, just a log beside its name, which tells this folder from a
                // new one.
                File.WriteAllBytes(file + "-wal", [1, 2, 3]);
                break;
            default:
                // The file remains a sound database here; what it lacks is a row that tokens
                // depend on.
                using (var database = new SqliteConnection($"Data Source={file};Pooling=false"))
                    database.Execute("DELETE FROM secrets");
                break;
        }

        // Taken after the damage and compared after the refused start. It covers the whole folder,
        // so a newly created file would fail the test as much as a changed one.
        var before = Directory.GetFiles(Options.DataDirectory).ToDictionary(name => name, File.ReadAllBytes);
        var error = await Assert.ThrowsAsync<BackEndException>(() => BackEnd.StartAsync(Options));

        Assert.Contains(file, error.Message);
        Assert.Contains("left as it is", error.Message);
        Assert.Equal(before, Directory.GetFiles(Options.DataDirectory).ToDictionary(name => name, File.ReadAllBytes));
    }

    // A back end that was killed leaves its log beside the database, and SQLite reads a log into whatever file takes the
    // database's name, such as a copy put back: the way out that the message gives must work when followed word for word.
    [Theory]
    [InlineData("damaged")]
    [InlineData("moved away from its log")]
    public async Task TheWayOutThatAStoppedStartGivesWorksBesideTheLogOfAKilledBackEnd(string damage)
    {
        Join("ada");
        await Stop();
        string file = DataFile("back-end.db");
        // Copied while the back end is stopped, and before bea joins: the copy knows ada alone,
        // which the sign-ins at the end rely on.
        File.Copy(file, DataFile("copy.db"));
        await InitializeAsync();
        Join("bea");
        // The log has to be read while the back end runs, because SQLite removes it when the last
        // connection closes properly. Writing it back after the stop leaves the folder as a killed
        // back end would.
        var killed = new[] { "-wal", "-shm" }.ToDictionary(suffix => suffix, suffix => ReadShared(file + suffix));
        await Stop();
        foreach (var (suffix, bytes) in killed)
            File.WriteAllBytes(file + suffix, bytes);
        if (damage == "damaged")
            File.WriteAllBytes(file, [.. Enumerable.Repeat((byte)'#', 4096)]);
        else
            File.Move(file, DataFile("elsewhere.db"));

        string message = (await Assert.ThrowsAsync<BackEndException>(() => BackEnd.StartAsync(Options))).Message;

        // Follows the message: each file of the log must be named in it, and is then moved out of
        // the way.
        foreach (var suffix in killed.Keys)
        {
            Assert.Contains(file + suffix, message);
            File.Move(file + suffix, DataFile("aside" + suffix));
        }

        // In the damaged case the spoilt file still has the database's name, hence the overwrite.
        File.Copy(DataFile("copy.db"), file, overwrite: true);
        await InitializeAsync();
        await Expect(OK, SignIn("ada@example.com"));
        // Bea was in the log and not in the copy. If she could sign in, the old log would have
        // been read into the restored database.
        await Expect(Unauthorized, SignIn("bea@example.com"));

        static byte[] ReadShared(string path)
        {
            // The back end still has these files open for writing. File.ReadAllBytes shares a file
            // for reading alone, which Windows refuses in that case.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        }
    }

    [Fact]
    public async Task ADatabaseOfTheFirstVersionOpensItsLevelStartsCountAsLongAgoAndItsAddressesAreOneAccount()
    {
        // Level 1 has to exist for the practice below; the score of 1500 lies between its two
        // thresholds.
        WriteContent("Levels/Level_1", """
            { "scoreFor2Stars": 1000, "scoreFor3Stars": 2000, "tracks": [{ "balls": 500, "speed": 1 }] }
            """);
        var ada = Join("ada");
        await Stop();
        using (var database = new SqliteConnection($"Data Source={DataFile("back-end.db")};Pooling=false"))
        {
            // Takes today's tables back to version 1. The index goes before the column, as SQLite
            // won't drop a column that an index uses. Ada gets a level start without a time, and
            // the old account an address in capitals with a combining accent.
            database.Execute("""
                ALTER TABLE level_starts DROP COLUMN startedAt;
                DROP INDEX accounts_by_email_key; ALTER TABLE accounts DROP COLUMN emailKey; PRAGMA user_version = 1;
                INSERT INTO level_starts VALUES (@Uid, 1);
                INSERT INTO accounts VALUES ('old', @email, 'password', NULL, 'Old', '', 0)
                """, new { ada.Uid, email = "E\u0301MILE@example.com" });
        }

        await InitializeAsync();

        // The upgrade must have worked out a key for the old address, since the composed spelling
        // in lower case now meets it.
        await Expect(Conflict, Stranger.Post(CloudRoutes.SignUp, new { email = "émile@example.com", password = Password }));

        // The start taken over from version 1 has no time of its own and counts as long ago, so
        // finishing is allowed at once.
        await Expect(OK, Again(ada).Post(GameRoutes.PractisesFinish, new { score = 1500 }));
        await Expect(OK, Again(ada).Post(GameRoutes.Practises, new { level = 1 }));
        // A start made now does carry its time, and the same score straight after it is refused.
        // The check therefore still works after the upgrade.
        await Expect(Conflict, Again(ada).Post(GameRoutes.PractisesFinish, new { score = 1500 }));
        await Stop();
        using var reopened = new SqliteConnection($"Data Source={DataFile("back-end.db")};Pooling=false");
        // The file itself must record the new version, or the next start would try to upgrade it
        // again.
        Assert.Equal(3, reopened.ExecuteScalar<int>("PRAGMA user_version"));
        await InitializeAsync();
    }

    [Fact]
    public async Task WhatElseStopsAStartIsNamed()
    {
        // A folder can't be created beneath a file, which makes the data folder unwritable on any
        // system and for any user.
        string underAFile = Path.Combine(DataFile("remote-config.json"), "data");
        await Fails(Options with { DataDirectory = underAFile }, $"can't write to its data folder {underAFile}");
        // The inherited back end is already listening at this address.
        await Fails(Options with { Urls = [Server.Address.GetLeftPart(UriPartial.Authority)] }, "can't listen");
        await Fails(Options with { Urls = ["nonsense"] }, "can't listen on nonsense");
        // Comes last, because the incomplete level stays in the content folder and would stop the
        // starts above as well.
        WriteContent("Levels/Level_2", """{ "scoreFor2Stars": 1 }""");
        await Fails(Options, "Level_2.json");

        static async Task Fails(BackEndOptions options, string words) =>
            Assert.Contains(words, (await Assert.ThrowsAsync<BackEndException>(() => BackEnd.StartAsync(options))).Message);
    }

    // Such as the operator's sqlite3 with a transaction open. The folder is writable, and the database as sound as before.
    [Fact]
    public async Task AStartWhileAnotherProgramWritesToTheDatabaseSaysSo()
    {
        await Stop();
        using var holder = new SqliteConnection($"Data Source={DataFile("back-end.db")};Pooling=false");
        holder.Open();
        using var holding = holder.BeginTransaction();
        // The uncommitted delete keeps SQLite's write lock for as long as the transaction is open.
        holder.Execute("DELETE FROM documents", transaction: holding);

        string message = (await Assert.ThrowsAsync<BackEndException>(() => BackEnd.StartAsync(Options))).Message;

        Assert.Contains($"The database {DataFile("back-end.db")} is held by another program", message);
        // A held database also can't be written to, but blaming the folder would send the operator
        // looking in the wrong place.
        Assert.DoesNotContain("can't write to its data folder", message);
        // Undoes the delete and frees the lock, after which the same folder starts normally.
        holding.Rollback();
        await InitializeAsync();
    }

    // As when two copies of a newly installed game are opened together.
    [Fact]
    public async Task TwoStartsAtOnceOnANewFolderShareOneDatabase()
    {
        // A race may turn out well by luck, so it is run ten times, each on a folder that doesn't
        // exist yet.
        for (int round = 0; round < 10; round++)
        {
            var fresh = Options with { DataDirectory = DataFile($"fresh{round}") };
            // Task.Run gives each start a thread of its own from the pool. Otherwise the first
            // would run up to its first real wait before the second began.
            var both = await Task.WhenAll(Enumerable.Range(0, 2).Select(_ => Task.Run(() => BackEnd.StartAsync(fresh))));
            try
            {
                string uid = both[0].Operator.CreatePlayer(new NewPlayer("Ada", "ada@example.com", Password));
                // A player created through one back end is visible through the other, so neither
                // has replaced the other's database.
                Assert.Equal("Ada", both[1].Operator.GetPlayer(uid).UserName);
                using var http = ApiClient.Connect(both[1].Address);
                // The first back end signs the token and the second accepts it, so both also use
                // one signing key.
                await Expect(OK, new ApiClient(http, uid, both[0].Operator.TokenFor(uid)).Post(GameRoutes.WalletInfo));
            }
            finally
            {
                foreach (var backEnd in both)
                    await backEnd.DisposeAsync();
            }

            // Neither the winner nor the loser of the race may leave a half-made file behind.
            Assert.Empty(Directory.GetFiles(fresh.DataDirectory, "*.new"));
        }
    }

    [Fact]
    public async Task WhenTheUsualPortIsTakenAFreeOneServes()
    {
        // Without Urls the back end picks its usual port. The test doesn't ask which one first
        // gets, since another program on the machine may hold it; the two merely have to differ.
        await using var first = await BackEnd.StartAsync(Options with { Urls = [] });
        await using var second = await BackEnd.StartAsync(Options with { Urls = [] });

        Assert.NotEqual(first.Address.Port, second.Address.Port);
        // A port chosen as a fallback must not open the back end to the network.
        Assert.All([first.Address, second.Address], address => Assert.Equal("127.0.0.1", address.Host));
    }

    // A name that the back end doesn't know is most likely misspelt, and would do nothing unseen: a prize would pay nothing.
    [Theory]
    [InlineData("operator-settings.json", """{ "leagueEnabled": false, "bonusWinnrs": 5 }""", "bonusWinnrs")]
    [InlineData("operator-settings.json", """{ "leagueEnabled": false, "grabCharms": { "pause": true } }""", "pause")]
    [InlineData("remote-config.json", """{ "HidePromo": true, "Rewards": [{ "place": 1, "rewardUSDD": 10 }] }""", "rewardUSDD")]
    [InlineData("remote-config.json", """{ "HidePromo": true, "Leagues": [{ "nmae": "Cup", "date": "03/01/2027" }] }""", "nmae")]
    [InlineData("operator-settings.json", """{ "leagueEnabled": false, "infoUrls": { "tutorail": "http://a.b" } }""", "tutorail")]
    public Task AnEditWithANameThatNobodyKnowsIsFaulty(string file, string edit, string unknown) =>
        ExpectFaultyEdit(file, edit, unknown);

    // Each would do nothing unseen, or worse: a version of one number blocks nobody, and an address without its scheme is a
    // link that neither a mail nor the game can open.
    [Theory]
    [InlineData("""{ "leagueEnabled": false, "minVersion": "2" }""", "minVersion")]
    [InlineData("""{ "leagueEnabled": false, "minVersion": "1.x" }""", "minVersion")]
    [InlineData("""{ "leagueEnabled": false, "publicAddress": "orbtrail.example:8079" }""", "publicAddress")]
    [InlineData("""{ "leagueEnabled": false, "infoUrls": { "tutorial": "www.example.com/help" } }""", "tutorial")]
    [InlineData("""{ "leagueEnabled": false, "infoUrls": { "giveaway": null } }""", "giveaway")]
    public Task AnEditWithAVersionOrAnAddressThatCantBeMeantIsFaulty(string edit, string named) =>
        ExpectFaultyEdit("operator-settings.json", edit, named);

    // Without it the game would keep the version that it assumes until its first fetch, which asks every game to update; a
    // version that isn't one would let every game play.
    [Theory]
    [InlineData("""{ "HidePromo": true }""")]
    [InlineData("""{ "HidePromo": true, "active_game_version": "2" }""")]
    [InlineData("""{ "HidePromo": true, "active_game_version": "1.x" }""")]
    [InlineData("""{ "HidePromo": true, "active_game_version": "" }""")]
    [InlineData("""{ "HidePromo": true, "active_game_version": "1..0" }""")]
    public Task AnEditWithoutTheOldestVersionThatMayPlayIsFaulty(string edit) =>
        ExpectFaultyEdit("remote-config.json", edit, "active_game_version");

    // The game would take either for the switch's default, and hide the wallet that the operator meant to show.
    [Theory]
    [InlineData("""{ "HidePromo": true, "HideRedeemButton": "no" }""")]
    [InlineData("""{ "HidePromo": true, "HideRedeemButton": 0 }""")]
    public Task AnEditWithASwitchThatIsNeitherTrueNorFalseIsFaulty(string edit) =>
        ExpectFaultyEdit("remote-config.json", edit, "HideRedeemButton");

    // The game would count down to an opening that never comes. Both times are the same moment in two zones.
    [Fact]
    public Task AnEditWithGrabCharmsThatCloseBeforeTheyOpenIsFaulty() => ExpectFaultyEdit(
        "operator-settings.json",
        """{ "leagueEnabled": false, "grabCharms": { "opensAt": "2027-03-16T00:00:00+08:00", "closesAt": "2027-03-15T16:00Z" } }""",
        "grabCharms");

    // Such a time would be read in the zone of the machine that serves, which may be Hong Kong's or not.
    [Fact]
    public Task AnEditWithATimeThatNamesNoZoneIsFaulty() => ExpectFaultyEdit(
        "operator-settings.json",
        """{ "leagueEnabled": false, "grabCharms": { "opensAt": "2027-03-16T00:00:00" } }""",
        "2027-03-16T00:00:00");

    // Only the five best places are paid, so a prize for the sixth would pay nothing unseen, as would the second prize listed
    // for a place.
    [Theory]
    [InlineData("""{ "HidePromo": true, "Rewards": [{ "place": 1, "rewardUSD": 10 }, { "place": 1, "rewardUSD": 5 }] }""")]
    [InlineData("""{ "HidePromo": true, "Rewards": [{ "place": 6, "rewardUSD": 1, "rewardHKD": 8 }] }""")]
    [InlineData("""{ "HidePromo": true, "Rewards": [{ "place": 0, "rewardUSD": 1, "rewardHKD": 8 }] }""")]
    [InlineData("""{ "HidePromo": true, "Rewards": [{ "place": 1, "rewardUSD": 1, "rewardHKD": -8 }] }""")]
    public Task AnEditWithAPrizeForNoPaidPlaceIsFaulty(string edit) => ExpectFaultyEdit("remote-config.json", edit, "Rewards");

    // Only the first entry of a code in its list is ever redeemed.
    [Theory]
    [InlineData("TimedPromo")]
    [InlineData("OneTimePromo")]
    public Task AnEditWithAPromotionCodeListedTwiceIsFaulty(string list)
    {
        // The two entries differ in their reward, so they aren't a harmless repetition: the gems
        // could never be had.
        const string Coins = """{ "code": "X", "rewardType": "coins", "amount": 5 }""";
        const string Gems = """{ "code": "X", "rewardType": "gems", "amount": 5 }""";
        // With two dollar signs, single braces are plain JSON and double ones insert a value.
        return ExpectFaultyEdit("remote-config.json", $$"""{ "HidePromo": true, "{{list}}": [{{Coins}}, {{Gems}}] }""", list);
    }

    // The league of a day is the last one listed that has begun: listed before an earlier one, or on its day, a league is never
    // played.
    [Theory]
    [InlineData("03/20/2027", "03/10/2027")]
    [InlineData("03/15/2027", "03/15/2027")]
    public Task AnEditWithALeagueThatWouldNeverBePlayedIsFaulty(string first, string second) => ExpectFaultyEdit(
        "remote-config.json",
        $$"""{ "HidePromo": true, "Leagues": [{ "name": "Cup", "date": "{{first}}" }, { "name": "Daily", "date": "{{second}}" }] }""",
        "Leagues");

    /// <summary>
    /// Expects an edit to be refused whole, first by the running back end and then by a start.
    /// Besides its fault, each edit must carry "leagueEnabled": false or "HidePromo": true: a sound
    /// change whose effect would show if the edit were taken in part. The last argument is text
    /// that both the log and the exception must contain.
    /// </summary>
    private async Task ExpectFaultyEdit(string file, string edit, string unknown)
    {
        var ada = Join("ada");
        File.WriteAllText(DataFile(file), edit);

        // These requests come after the edit, so they would show its sound half. For either file
        // one of the two lines is the real check, and the other holds anyway.
        Assert.True((await ada.Post<EventInfo>(GameRoutes.Events + "league")).enabled);
        Assert.Equal("false", (await Stranger.Get(CloudRoutes.RemoteConfig)).As<Dictionary<string, string>>()["HidePromo"]);
        // One line in the log, although several requests were served since the edit: a fault isn't
        // reported again with each request.
        Assert.Single(Logged, line => line.Contains(unknown) && line.Contains(file));

        await Stop();
        // A start has no earlier values to fall back on, so the fault that was ignored above now
        // stops it.
        Assert.Contains(unknown, (await Assert.ThrowsAsync<BackEndException>(() => BackEnd.StartAsync(Options))).Message);
        // Without the file the next start uses the defaults, which clears the fault away.
        File.Delete(DataFile(file));
        await InitializeAsync();
    }

    [Fact]
    public async Task AFileRemovedWhileTheBackEndRunsIsToldAsMissingAndComesBackAtTheNextStart()
    {
        var ada = Join("ada");
        File.WriteAllText(DataFile("operator-settings.json"), """{ "leagueEnabled": false }""");
        // Shows that the edit was taken, so that the same answer after the deletion means
        // something.
        Assert.False((await ada.Post<EventInfo>(GameRoutes.Events + "league")).enabled);

        File.Delete(DataFile("operator-settings.json"));
        // The league would be on by default. It stays off, so the back end keeps the last settings
        // it read and doesn't return to the defaults while running.
        Assert.False((await ada.Post<EventInfo>(GameRoutes.Events + "league")).enabled);
        var told = Assert.Single(Logged, line => line.Contains(DataFile("operator-settings.json")));
        Assert.Contains("is missing", told);
        // The words used for a damaged file would be untrue of one that is gone.
        Assert.DoesNotContain("left as it is", told);

        await Stop();
        await InitializeAsync();
        // After a new start the default applies again and the league is on.
        Assert.True((await Join("bea").Post<EventInfo>(GameRoutes.Events + "league")).enabled);
    }

    [Fact]
    public async Task AnEditOfTheRemoteConfigurationShowsAtOnceAndAFaultyOneIsIgnored()
    {
        // Also holds a comment and a fractional number, both of which an operator may write.
        File.WriteAllText(
            DataFile("remote-config.json"),
            """{ "active_game_version": "1.0", "HidePromo": true, "Leagues": [], "Size": 1.5 /* a note */ }""");
        // Each value is served as text: a string without its quotes, true and 1.5 as written, and
        // a list wrapped in an object under "items". Comparing the whole dictionary also shows
        // that names left out of the file aren't filled in.
        var expected = new Dictionary<string, string>
        {
            ["active_game_version"] = "1.0",
            ["HidePromo"] = "true",
            ["Leagues"] = """{"items":[]}""",
            ["Size"] = "1.5",
        };
        Assert.Equal(expected, await Fetch());
        // The empty list of leagues reaches the operator's side as well, not just the games that
        // fetch the configuration.
        Assert.Null(Operator.CurrentLeague);

        File.WriteAllText(
            DataFile("remote-config.json"), """{ "TimedPromo": [{ "code": "X", "rewardType": "gems", "amount": -5 }] }""");
        // The faulty edit no longer contains the four names, yet they are still served with their
        // values from the last good edit.
        Assert.Equal(expected, await Fetch());
        Assert.Single(Logged, line => line.Contains("TimedPromo"));

        async Task<Dictionary<string, string>> Fetch() =>
            (await Stranger.Get(CloudRoutes.RemoteConfig)).As<Dictionary<string, string>>();
    }
}
