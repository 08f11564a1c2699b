using Orbtrail.Desktop;
using SDL;
using static SDL.SDL_Keycode;
using static SDL.SDL_Keymod;

namespace Orbtrail.Tests;

public class DeviceTests
{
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
        Assert.Equal((key, byWord), (input?.Key, input?.ByWord));
    }

    [Fact]
    public void TheDataFolderOverridesTheShippedSettingsAndTheEnvironmentBoth()
    {
        using var folder = new TempFolder();
        File.WriteAllText(
            folder.File(Settings.FileName),
            """{ "guest": { "email": "own@example.org" }, "probe": { "name": "file" } }""");
        Environment.SetEnvironmentVariable("ORBTRAIL_PROBE__NAME", "environment");

        var settings = Settings.Load(folder.Path);

        Assert.NotEmpty(settings["guest:password"]!);
        Assert.Equal("own@example.org", settings["guest:email"]);
        Assert.Equal("environment", settings["probe:name"]);
        Assert.Equal("", settings.With("server:address", "elsewhere")["worldTime:address"]);
    }
}
