/*
 * Exercises what lies between the game and the computer it runs on: links, keys, the window's
 * place and icon, the settings and the amount of sound queued. The tests call the classes directly
 * and compare what they return. Those that need files write them to a TempFolder of their own,
 * whereas environment variables belong to the whole process and are seen by whatever loads
 * settings meanwhile. Readers of files report trouble through a callback, which either collects
 * the warnings or fails the test.
 */
using System.Globalization;
using Microsoft.Extensions.Configuration;
using Orbtrail.Desktop;
using SDL;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Orbtrail.Tests;

public class DeviceTests
{
    /// <summary>
    /// Admitted web addresses come back normalised, with the scheme in lower case and spaces and
    /// quotes escaped. The two links to page/12 differ in their scheme alone, so it is the
    /// configured list that decides between them. An address that merely follows other text, as
    /// after --help, is refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a b?q=\"1\"", "https://example.org/a%20b?q=%221%22")]
    [InlineData("HTTP://127.0.0.1:8079/pages/terms", "http://127.0.0.1:8079/pages/terms")]
    [InlineData("friends://page/12", "friends://page/12")]
    [InlineData("strangers://page/12", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData(@"\\host\share\run.exe", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help http://example.org", null)]
    [InlineData("", null)]
    public void OnlyWebAddressesAndConfiguredAppLinksAreOpened(string url, string? opened) =>
        Assert.Equal(opened, new LinkPolicy(["friends"]).Admit(url));

    /// <summary>
    /// Num Lock must not disturb a shortcut, but Ctrl with the right Alt is none, as AltGr can
    /// arrive that way while typing. ByWord is expected wherever Ctrl is held off a Mac, or Alt on
    /// one, even for a paste, where Ctrl+V gives true and Shift+Insert false.
    /// </summary>
    [Theory]
    [InlineData(false, SDLK_V, SDL_KMOD_LCTRL, Key.Paste, true)]
    [InlineData(false, SDLK_INSERT, SDL_KMOD_RSHIFT, Key.Paste, false)]
    [InlineData(false, SDLK_V, SDL_KMOD_LCTRL | SDL_KMOD_RALT, null, null)]
    [InlineData(false, SDLK_LEFT, SDL_KMOD_LCTRL | SDL_KMOD_NUM, Key.Left, true)]
    [InlineData(true, SDLK_V, SDL_KMOD_LGUI, Key.Paste, false)]
    [InlineData(true, SDLK_V, SDL_KMOD_LCTRL, null, null)]
    [InlineData(true, SDLK_LEFT, SDL_KMOD_LALT, Key.Left, true)]
    [InlineData(true, SDLK_LEFT, SDL_KMOD_LGUI, Key.Home, false)]
    public void EachSystemKeepsItsOwnShortcuts(bool isMac, SDL_Keycode code, SDL_Keymod modifiers, Key? key, bool? byWord)
    {
        var input = new KeyMap(isMac).Find(code, modifiers);
        // When no shortcut is found, input is null and both halves of the pair become null, which
        // is what the null rows expect.
        Assert.Equal((key, byWord), (input?.Key, input?.ByWord));
    }

    /// <summary>
    /// Off a Mac it is F11 alone or Alt with either Enter key, and on a Mac Ctrl+Cmd+F. A further
    /// Ctrl or Shift makes it another shortcut, whereas Num Lock counts for nothing.
    /// </summary>
    [Theory]
    [InlineData(false, SDLK_F11, SDL_KMOD_NONE, true)]
    [InlineData(false, SDLK_F11, SDL_KMOD_NUM, true)]
    [InlineData(false, SDLK_RETURN, SDL_KMOD_LALT, true)]
    [InlineData(false, SDLK_KP_ENTER, SDL_KMOD_RALT, true)]
    [InlineData(false, SDLK_RETURN, SDL_KMOD_NONE, false)]
    [InlineData(false, SDLK_RETURN, SDL_KMOD_LALT | SDL_KMOD_LCTRL, false)]
    [InlineData(false, SDLK_F11, SDL_KMOD_LSHIFT, false)]
    [InlineData(true, SDLK_F, SDL_KMOD_LCTRL | SDL_KMOD_LGUI, true)]
    [InlineData(true, SDLK_F, SDL_KMOD_LGUI, false)]
    [InlineData(true, SDLK_F11, SDL_KMOD_NONE, false)]
    public void EachSystemHasItsOwnKeyToFillTheScreen(bool isMac, SDL_Keycode code, SDL_Keymod modifiers, bool fills) =>
        Assert.Equal(fills, new KeyMap(isMac).TogglesFullScreen(code, modifiers));

    /// <summary>
    /// The damage ranges from no JSON at all and JSON of the wrong shape to single values that are
    /// of the wrong type, zero or far too large. One bad value is enough to reject the whole
    /// placement, with a single warning that names the file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("""{"x": 10, "y": "high", "width": 900, "height": 560}""")]
    [InlineData("""{"x": 10, "y": 20, "width": 0, "height": 560}""")]
    [InlineData("""{"x": 10, "y": 20, "width": 9e99, "height": 560}""")]
    [InlineData("""{"x": 10, "y": 20, "width": 900, "height": 560, "maximised": "yes"}""")]
    public void ADamagedWindowFileOpensTheWindowAsUsual(string contents)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(WindowPlacement.FileName), contents);
        List<string> warnings = [];

        Assert.Null(WindowPlacement.Read(folder.Path, warnings.Add));
        Assert.Contains(WindowPlacement.FileName, Assert.Single(warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void TheWindowsPlaceIsKeptAsWritten()
    {
        using var folder = new TempFolder();
        // The negative x stands for a window on a screen to the left of the main one, and must
        // survive the round trip.
        var placement = new WindowPlacement(-1200, 40, 900, 560, Maximised: true, FullScreen: false);

        Assert.True(placement.TryWrite(folder.Path, _ => { }));

        Assert.Equal(placement, WindowPlacement.Read(folder.Path, warning => Assert.Fail(warning)));
        // A folder that does not exist is no damage: the result is null as well, but without a
        // warning.
        Assert.Null(WindowPlacement.Read(folder.File("nothing here"), warning => Assert.Fail(warning)));
    }

    /// <summary>
    /// The cases are a file that is missing, one that is empty and one that breaks off inside its
    /// first tag. A null contents means that the file is not written.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10")]
    public async Task ALostOrDamagedIconLeavesTheWindowWithoutOne(string? contents)
    {
        using var folder = new TempFolder();
        var file = folder.File("icon.svg");
        if (contents != null)
            File.WriteAllText(file, contents);
        List<string> warnings = [];

        using var icon = await WindowIcon.PaintAsync(file, warnings.Add);

        Assert.Null(icon);
        Assert.Contains(file, Assert.Single(warnings), StringComparison.Ordinal);
    }

    [Fact]
    public async Task TheShippedIconIsPainted()
    {
        using var icon = await WindowIcon.PaintAsync(WindowIcon.File, problem => Assert.Fail(problem));
        Assert.Equal((128, 128), (icon!.Width, icon.Height));
        // One fully opaque pixel shows that something was drawn, since a blank bitmap of the right
        // size would pass the check above.
        Assert.Contains(icon.Pixels, pixel => pixel.Alpha == byte.MaxValue);
    }

    [Fact]
    public void TheDataFolderOverridesTheShippedSettingsAndTheEnvironmentBoth()
    {
        using var folder = new TempFolder();
        File.WriteAllText(
            folder.File(Settings.FileName),
            """{ "guest": { "email": "own@example.org" }, "probe": { "name": "file" } }""");
        // The double underscore stands for the colon of a key, so this sets probe:name, which the
        // file sets too.
        Environment.SetEnvironmentVariable("ORBTRAIL_PROBE__NAME", "environment");

        var settings = Settings.Load(folder.Path);

        // The file gives the guest an e-mail but no password, so the password can only come from
        // the shipped settings: sections are merged key by key.
        Assert.NotEmpty(settings["guest:password"]!);
        Assert.Equal("own@example.org", settings["guest:email"]);
        Assert.Equal("environment", settings["probe:name"]);
        Assert.Equal("", settings.With("server:address", "elsewhere")["worldTime:address"]);
    }

    // A list is given whole: one that is shorter than the shipped one, or empty, leaves none of the shipped entries behind.
    [Theory]
    [InlineData("""["friends"]""", "friends")]
    [InlineData("""["friends", "family", "others"]""", "friends family others")]
    [InlineData("[]", "")]
    public void AListInTheDataFolderReplacesTheShippedOne(string schemes, string expected)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(Settings.FileName), $$"""{ "appLinks": { "schemes": {{schemes}} } }""");

        var settings = Settings.Load(folder.Path);

        // An empty list may bind to null rather than to an empty array, hence the fallback.
        Assert.Equal(expected, string.Join(' ', settings.GetSection("appLinks:schemes").Get<string[]>() ?? []));
        // The file says nothing of this list, so it has to keep its shipped entries.
        Assert.Equal("/pages/ping /", string.Join(' ', settings.GetSection("connectionTest:pages").Get<string[]>()!));
    }

    [Fact]
    public void AListInTheEnvironmentReplacesTheDataFoldersOne()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(Settings.FileName), """{ "probe": { "pages": ["one", "two", "three"] } }""");
        // Entry 0 alone is set. Merged index by index, as configuration layers usually are, the
        // list would read "environment two three".
        Environment.SetEnvironmentVariable("ORBTRAIL_PROBE__PAGES__0", "environment");
        try
        {
            Assert.Equal("environment", string.Join(' ', Settings.Load(folder.Path).GetSection("probe:pages").Get<string[]>()!));
        }
        finally
        {
            // Setting null removes the variable, which would otherwise reach later loads of
            // settings in this process.
            Environment.SetEnvironmentVariable("ORBTRAIL_PROBE__PAGES__0", null);
        }
    }
    /// <summary>Wake-ups of the speaker's thread, each "when:how long it was away" in milliseconds, and the lead after each.</summary>
    [Theory]
    [InlineData("0:2 1000:2 60000:2", "3 3 3")]
    [InlineData("0:2 100:11 200:2", "3 12 12")]
    [InlineData("0:10.6 100:2", "3 3")]
    [InlineData("0:40 29999:2 30000:2 30001:2 59999:2 60000:2", "12 12 11 11 11 10")]
    [InlineData("0:40 20000:15 49999:2 50000:2 80000:2", "12 12 12 11 10")]
    [InlineData("0:40 30000:2 60000:2 90000:2 120000:2 150000:2 180000:2 210000:2 240000:2 270000:2 300000:2 330000:2",
        "12 11 10 9 8 7 6 5 4 3 3 3")]
    public void TheSpeakerQueuesMoreAfterBeingHeldAndLessAfterALongCalm(string wakes, string leads)
    {
        // A block of 512 samples at 48,000 a second lasts about 10.67 ms. An absence of 10.6 ms
        // therefore leaves the lead at 3 blocks, while one of 11 ms raises it to 12 at once. From
        // there it loses one block for each 30 seconds of calm, down to 3 again. A new hold starts
        // the wait afresh: after one at 20,000 ms the lead is still 12 at 49,999 and drops to 11
        // at 50,000.
        var lead = new SoundLead(TimeSpan.FromSeconds(512.0 / 48_000));
        var after = new List<int>();
        // The invariant culture keeps "10.6" readable where the decimal sign is a comma.
        foreach (var wake in wakes.Split(' ').Select(wake => wake.Split(':').Select(part => double.Parse(part, CultureInfo.InvariantCulture)).ToArray()))
        {
            lead.Woke(TimeSpan.FromMilliseconds(wake[0]), TimeSpan.FromMilliseconds(wake[1]));
            after.Add(lead.Blocks);
        }

        Assert.Equal(leads, string.Join(' ', after));
    }
}
