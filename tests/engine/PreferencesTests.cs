/*
 * Checks that preferences and the device's id outlive a game, and that damaged, locked or refused
 * files cost as little as possible. The tests start a game on a temporary folder, often with a
 * file already written there, use the static Preferences and App, and then read the JSON on disk.
 * Saving doesn't finish within the setter, so most tests call Preferences.WaitForDisk before they
 * look at the file.
 */
using System.Text.Json;

namespace Orbtrail.Tests;

public sealed class PreferencesTests
{
    [Fact]
    public void Values_and_the_device_id_survive_a_restart()
    {
        using var folder = new TempFolder();
        var options = new PlayOptions { DataDirectory = folder.Path };
        string deviceId;
        using (Play.Empty(options))
        {
            Preferences.SetInt("stars", 3);
            deviceId = App.DeviceId;
        }

        // The first game is disposed by now, so both values have to come from the folder the two
        // games share.
        using (Play.Empty(options))
            Assert.Equal((3, deviceId), (Preferences.GetInt("stars"), App.DeviceId));
    }

    // The id travels in a header of every request, so one that a header can't carry would cost every request.
    public static TheoryData<string, bool> StoredDeviceIds => new()
    {
        { "phone-7", true },
        { "line\nbreak", false },
        { "寶石", false },
        { "", false },
        { "  ", false },
        { new string('x', 300), false },
    };

    /// <summary>
    /// A kept id must come back as stored and log nothing. Any other gives way to 32 lowercase hex
    /// digits, with a log entry.
    /// </summary>
    [Theory]
    [MemberData(nameof(StoredDeviceIds))]
    public void A_stored_device_id_that_no_request_can_carry_is_replaced(string stored, bool isKept)
    {
        using var folder = new TempFolder();
        var file = folder.File("device.json");
        File.WriteAllText(file, JsonSerializer.Serialize(new Dictionary<string, string> { ["id"] = stored }));
        string id;
        using (var game = Play.Online(new PlayOptions { DataDirectory = folder.Path }))
        {
            game.SignUp("Ada");
            id = game.Run(() => App.DeviceId);
            Assert.Equal(!isKept, game.Logged("The device's id"));
        }

        Assert.Equal(isKept, id == stored);
        Assert.Matches(isKept ? "^phone-7$" : "^[0-9a-f]{32}$", id);
        // The file must hold the id in use, or a replaced one would change again at the next
        // start.
        Assert.Equal(id, JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!["id"]);
    }

    [Fact]
    public void Saves_in_quick_succession_reach_the_disk_the_newest_last()
    {
        using var folder = new TempFolder();
        using var game = Play.Empty(new PlayOptions { DataDirectory = folder.Path });
        // Four keys get ten writes each from several threads: "round1" takes 1, 5, 9 and so on up
        // to 37. Which comes last is left to chance, so the file is compared below with what
        // Preferences holds, not with fixed numbers.
        Parallel.For(0, 40, round => Preferences.SetInt($"round{round % 4}", round));
        for (var stars = 1; stars <= 60; stars++)
            Preferences.SetInt("stars", stars);

        Preferences.WaitForDisk();

        var saved = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(folder.File(Preferences.FileName)))!;
        Assert.Equal("60", saved["stars"]);
        Assert.All(Enumerable.Range(0, 4), round => Assert.Equal(Preferences.GetString($"round{round}"), saved[$"round{round}"]));
        // No file ending in .new may stay behind once the saves are done.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.new"));
    }

    [SmallDiskFact]
    public void A_change_that_a_full_disk_refused_is_saved_with_the_next_one()
    {
        using var disk = new SmallDisk();
        using var game = Play.Empty(new PlayOptions { DataDirectory = disk.Path });
        game.ExpectError("could not be saved");
        Preferences.SetInt("stars", 1);
        Preferences.WaitForDisk();

        // The save of 2 fails while the disk is full, but the value stays in memory. Saving the
        // coins then writes both, so the file ends with stars 2 and not the 1 that was saved
        // first.
        disk.Fill();
        Preferences.SetInt("stars", 2);
        Preferences.WaitForDisk();
        disk.Empty();
        Preferences.SetInt("coins", 5);
        Preferences.WaitForDisk();

        var file = Path.Combine(disk.Path, Preferences.FileName);
        var saved = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!;
        Assert.Equal(("2", "5"), (saved["stars"], saved["coins"]));
    }

    // Both copies save the same key, so the last save wins; but no save may fail, nor leave a file that can't be read.
    [Fact]
    public async Task Two_copies_saving_at_once_leave_a_whole_file_at_every_moment()
    {
        using var folder = new TempFolder();
        var options = new PlayOptions { DataDirectory = folder.Path };
        using var first = Play.Empty(options);
        using var second = Play.Empty(options);
        // A long value makes each write take longer, which gives the reader a better chance to
        // catch a file half written.
        var padding = new string('x', 200_000);
        var isDone = false;
        // Only the reader's task adds to this list, and the test looks at it after awaiting that
        // task, so it needs no lock.
        List<string> faults = [];
        var reader = Task.Run(() =>
        {
            while (!Volatile.Read(ref isDone))
            {
                try
                {
                    // The result is dropped: parsing is the check, since a file cut short throws a
                    // JsonException.
                    JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(folder.File(Preferences.FileName)));
                }
                catch (FileNotFoundException)
                {
                    // Not saved yet.
                }
                catch (Exception failure) when (failure is IOException or JsonException)
                {
                    faults.Add(failure.Message);
                }
            }
        });

        for (var round = 0; round < 100; round++)
        {
            // Preferences is static, so running inside a game's Run decides which copy does the
            // saving.
            first.Run(() => Preferences.SetString("pad", $"{padding}first{round}"));
            second.Run(() => Preferences.SetString("pad", $"{padding}second{round}"));
        }

        // Both copies finish writing before the reader is told to stop, so it watches the last
        // saves too.
        first.Run(Preferences.WaitForDisk);
        second.Run(Preferences.WaitForDisk);
        Volatile.Write(ref isDone, true);
        // Awaiting also rethrows any exception that the reader's filters let through.
        await reader;

        Assert.Empty(faults);
        Assert.DoesNotContain(first.Log.Concat(second.Log), entry => entry.Type == LogType.Error);
        // The pattern also matches names that merely begin with the file's name, so leftovers of a
        // save would show up here.
        Assert.Equal([folder.File(Preferences.FileName)], Directory.GetFiles(folder.Path, $"{Preferences.FileName}*"));
    }

    [Fact]
    public void Clearing_the_preferences_leaves_the_device_the_same()
    {
        using var game = Play.Empty();
        var deviceId = App.DeviceId;
        Preferences.SetInt("stars", 3);

        // The id read before must still be the one reported afterwards, while the cleared number
        // falls back to 0.
        Preferences.DeleteAll();

        Assert.Equal((0, deviceId), (Preferences.GetInt("stars"), App.DeviceId));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_value_that_is_no_text_costs_only_itself(bool copyIsBlocked)
    {
        using var folder = new TempFolder();
        const string Stored =
            """{ "enableMusic": "0", "stars": 3, "seen": true, "odd": { "a": 1 }, "gone": null, "half": "\ud800" }""";
        File.WriteAllText(folder.File(Preferences.FileName), Stored);
        var copy = folder.File(Preferences.FileName + ".damaged");

        // A folder where the copy would go stands for a disk that takes none.
        if (copyIsBlocked)
            Directory.CreateDirectory(copy);
        using var game = Play.Empty(new PlayOptions { DataDirectory = folder.Path });

        // The default of 1 proves that the stored "0" was read. A bare number and a bare true are
        // still taken as text, while the object, the null and the half pair count as absent.
        Assert.Equal((0, 3, "true"), (Preferences.GetInt("enableMusic", 1), Preferences.GetInt("stars"), Preferences.GetString("seen")));
        Assert.False(Preferences.Has("odd") || Preferences.Has("gone") || Preferences.Has("half"));
        Assert.Contains(game.Log, entry => entry.Type == LogType.Warning);
        // Unblocked, the copy is a file, so no folder has that name; blocked, the folder must
        // still be there.
        Assert.Equal(copyIsBlocked, Directory.Exists(copy));
        if (!copyIsBlocked)
            Assert.Equal(Stored, File.ReadAllText(copy));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("null", false)]
    [InlineData("{ \"stars\": ", false)]
    [InlineData("{ \"stars\": ", true)]
    public void A_damaged_file_is_set_aside_with_a_warning(string damage, bool asideIsBlocked)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(Preferences.FileName), damage);
        var aside = folder.File(Preferences.FileName + ".damaged");

        // A folder where the file would go stands for a disk that lets nothing be moved.
        if (asideIsBlocked)
            Directory.CreateDirectory(aside);
        using var game = Play.Empty(new PlayOptions { DataDirectory = folder.Path });

        // Getting the default back shows that nothing was taken from the damaged file.
        Assert.Equal(7, Preferences.GetInt("stars", 7));
        // Saving must work again even where the damaged file couldn't be moved away, so the new
        // value has to replace it in place.
        Preferences.SetInt("stars", 1);
        Preferences.WaitForDisk();

        Assert.Contains(game.Log, entry => entry.Type == LogType.Warning);
        Assert.Equal(asideIsBlocked, Directory.Exists(aside));
        if (!asideIsBlocked)
            Assert.Equal(damage, File.ReadAllText(aside));
        var saved = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(folder.File(Preferences.FileName)))!;
        Assert.Equal("1", saved["stars"]);
    }

    // Another program may hold the file, or it may belong to another user of the device.
    [Fact]
    public void A_file_that_cant_be_read_leaves_the_defaults_and_loses_nothing_once_it_can()
    {
        using var folder = new TempFolder();
        var file = folder.File(Preferences.FileName);
        File.WriteAllText(file, """{ "stars": "3" }""");
        using var game = Play.Empty(new PlayOptions { DataDirectory = folder.Path });
        // The game is already running when the file is locked, so the expected default relies on
        // the file being read at first use, not at the start.
        using (File.Open(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Equal(7, Preferences.GetInt("stars", 7));
            game.ExpectError("could not be saved");
            Preferences.SetInt("coins", 5);
            Preferences.WaitForDisk();
        }

        Assert.Contains(game.Log, entry => entry.Type == LogType.Warning);
        // The refused save must leave the file as it was; writing only the coins would have lost
        // the stars.
        Assert.Equal("""{ "stars": "3" }""", File.ReadAllText(file));
        // With the lock gone, one more save brings all three together: stars 3 from the file,
        // coins 5 from the refused save and gems 2 from this one.
        Preferences.SetInt("gems", 2);
        Preferences.WaitForDisk();
        var saved = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!;
        Assert.Equal(("3", "5", "2"), (saved["stars"], saved["coins"], saved["gems"]));
    }
}
