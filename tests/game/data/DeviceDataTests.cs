/*
 * Checks how device settings, flags and achievement progress pass between memory and the
 * preferences file. A test that needs a restart makes a temporary folder, runs a game on it,
 * disposes that game and starts another on the same folder, so a value can come back only if it
 * reached the disk. Writes happen in the background, so tests call WaitForDisk or end the game
 * before they read the file's raw text.
 */
using Orbtrail.Accounts;
using Orbtrail.Data;
using Orbtrail.Services;

namespace Orbtrail.Tests;

public sealed class DeviceDataTests
{
    [Fact]
    public void SwitchesTheLastUserAndAchievementsOutlastARestart()
    {
        using var folder = new TempFolder();
        var device = new PlayOptions { DataDirectory = folder.Path };
        using (Play.Empty(device))
        {
            Assert.Equal((true, true, ""), (DeviceBasedData.enableMusic, DeviceBasedData.enableSFX, DeviceBasedData.lastUser));
            DeviceBasedData.enableMusic = false;
            DeviceBasedData.lastUser = "ida@example.com";
            // Stored as a number past the property: a 2 reads back as false after the restart, so
            // being nonzero isn't enough to switch the sound on.
            Preferences.SetInt("enableSFX", 2);
            UserDataDictionary.Gamesave.SetAchievementProcess(AchievementIds.ALL_STARS, 40);
        }

        // Ending the first game has written the file by now; the address must not be readable in
        // it, though the property returns it in full below.
        Assert.DoesNotContain("ida@", File.ReadAllText(folder.File(Preferences.FileName)));
        using (Play.Empty(device))
        {
            Assert.Equal((false, false), (DeviceBasedData.enableMusic, DeviceBasedData.enableSFX));
            // Progress set through the save record under one ID is read here through the
            // achievement service under the platform's ID.
            Assert.Equal(40, Achievements.Service.GetProgress(SocialIds.ALL_STARS));
            Assert.Equal("ida@example.com", DeviceBasedData.lastUser);

            DeviceBasedData.lastUser = "";
            Assert.Equal("", DeviceBasedData.lastUser);
        }
    }

    [Fact]
    public void TwoCopiesOfTheGameOnOneDeviceKeepEachOthersChanges()
    {
        using var folder = new TempFolder();
        var device = new PlayOptions { DataDirectory = folder.Path };
        File.WriteAllText(folder.File(Preferences.FileName), """{ "NoAds": "1", "stars": 3 }""");
        using (var first = Play.Empty(device))
        using (var second = Play.Empty(device))
        {
            // Both copies look up a key before either writes, so each has met the file in its
            // first state and must later merge with changes it hasn't made itself.
            first.Run(() => Preferences.Has("NoAds"));
            second.Run(() => Preferences.Has("NoAds"));
            first.Run(() => DeviceBasedData.enableMusic = false);
            // The first copy's write must be on disk before the second one saves, or the order of
            // the two music changes would be left to chance.
            first.Run(Preferences.WaitForDisk);
            second.Run(() =>
            {
                (DeviceBasedData.enableSFX, DeviceBasedData.enableMusic) = (false, true);
                Preferences.Delete("NoAds");
                Preferences.WaitForDisk();
            });
            first.Run(() => DeviceBasedData.showQuickPlay = false);
        }

        // Each key holds what was saved last, by either copy.
        using var later = Play.Empty(device);
        // Music is true because the second copy saved after the first. NoAds stays deleted
        // although the first copy, which had seen it, saved later, and stars keeps the 3 that
        // neither copy touched.
        Assert.Equal(
            (true, false, false, false, 3),
            later.Run(() => (DeviceBasedData.enableMusic, DeviceBasedData.enableSFX, DeviceBasedData.showQuickPlay,
                Preferences.Has("NoAds"), Preferences.GetInt("stars"))));
    }

    /// <summary>
    /// The second text is well-formed Base64 that still yields no user, so a failure after the
    /// decoding is covered too.
    /// </summary>
    [Theory]
    [InlineData("not Base64!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void ADamagedLastUserReadsAsNobodyWithAWarning(string stored)
    {
        using var game = Play.Empty();
        // Written past the property, whose setter would store a readable value.
        Preferences.SetString("lastUser", stored);

        Assert.Equal("", DeviceBasedData.lastUser);
        Assert.Contains(game.Log, entry => entry.Type == LogType.Warning);
        DeviceBasedData.lastUser = "ida@example.com";
        Assert.Equal("ida@example.com", DeviceBasedData.lastUser);
    }

    [Fact]
    public void AFlagReachesTheDiskWithTheNextSaveOrAtTheEnd()
    {
        using var folder = new TempFolder();
        using (Play.Empty(new PlayOptions { DataDirectory = folder.Path }))
        {
            // This save makes sure the file exists before IsSaved reads it.
            DeviceBasedData.enableSFX = true;
            DeviceBasedData.SetBoolFlag("first", true);
            Preferences.WaitForDisk();
            // The flag is already readable in memory, but setting it started no save of its own.
            Assert.Equal((true, false), (DeviceBasedData.GetBoolFlag("first", false), IsSaved("first")));

            // Assigning the value it already has still saves, and that save carries the waiting
            // flag along.
            DeviceBasedData.enableSFX = true;
            Preferences.WaitForDisk();
            Assert.True(IsSaved("first"));
            DeviceBasedData.SetBoolFlag("second", true);
        }

        Assert.True(IsSaved("second"));

        bool IsSaved(string key) => File.ReadAllText(folder.File(Preferences.FileName)).Contains(key, StringComparison.Ordinal);
    }
}
