/*
 * Kills the game with no chance to clean up, once during start-up and once amid purchases and
 * saves in each round, and checks its data after every restart. The shopper's count of
 * acknowledged packs lives through the rounds and is compared with the stored account at each
 * return. That return also gives the shopper a client for the new process, so StartAndCheck has to
 * come before KillWhileBusy.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Orbtrail.Menus;

namespace Orbtrail.Tests;

/// <summary>The real executable, killed without warning. KILL_ROUNDS makes the run longer.</summary>
[Trait("Category", "Published")]
public sealed class SuddenDeathTests : IDisposable
{
    private const int LongestStartUpMilliseconds = 1200;
    private const int LongestSpreeMilliseconds = 600;

    private static readonly int rounds =
        int.Parse(Environment.GetEnvironmentVariable("KILL_ROUNDS") ?? "2", CultureInfo.InvariantCulture);

    private readonly RealGame game = new() { Display = new VirtualDisplay() };
    private readonly Shopper shopper = new();
    /// <summary>
    /// The fixed seed gives the same sequence of delays in each run, though what the game is doing
    /// when a delay ends can still differ.
    /// </summary>
    private readonly Random random = new(1);

    public void Dispose() => game.Dispose();

    [LinuxFact]
    public async Task KilledAtAnyMomentItStartsAgainWithNothingAcknowledgedLost()
    {
        var browsing = ClicksThroughCharacters();
        await Shopper.OpenAccount(game.DataDirectory);
        for (var round = 0; round < rounds; round++)
        {
            KillDuringStartUp();
            using var http = await StartAndCheck();
            await KillWhileBusy(browsing);
        }

        using var last = await StartAndCheck();
        game.Quit();
    }

    /// <summary>For xdotool. Each character that comes on show is saved in the preferences.</summary>
    private static string[] ClicksThroughCharacters()
    {
        using var twin = Play.SignedIn("Characters");
        twin.Seconds(2);
        var clicks = twin.All<CharacterThumbnail>().Select(Play.Centre)
            .SelectMany(place => $"mousemove {(int)place.X} {(int)place.Y} click 1 sleep 0.02".Split(' '));
        // One flat argument list for a single xdotool process: a thumbnail centred at (100.7,
        // 50.2) adds the seven words "mousemove 100 50 click 1 sleep 0.02", and the whole tour is
        // repeated 200 times.
        return [.. Enumerable.Repeat(clicks, 200).SelectMany(round => round)];
    }

    private async Task KillWhileBusy(string[] browsing)
    {
        // Taken before the spree and the clicks begin, so that the waits below see only what this
        // round has bought and saved.
        var (packs, preferences) = (shopper.Packs, Read(Preferences.FileName));
        var spree = shopper.BuyUntilCutOff();
        using var pointer = new ChildProcess("xdotool", browsing, ("DISPLAY", game.Display!.Name));
        // A spree that ends early also ends this wait, and the assertion below then reports its
        // exception instead of a missing purchase.
        game.Process.WaitUntil(() => shopper.Packs > packs || spree.IsCompleted, () => "a purchase");
        game.Process.WaitUntil(() => Read(Preferences.FileName) != preferences, () => "a save");
        await Task.Delay(random.Next(LongestSpreeMilliseconds));
        Assert.False(spree.IsCompleted, $"The spree ended by itself: {spree.Exception}");

        Kill();
        // The shopper catches the broken connection, so this returns normally; another kind of
        // exception fails the test here.
        await spree;
        Assert.NotEmpty(JsonSerializer.Deserialize<Dictionary<string, string>>(Read(Preferences.FileName))!);
    }

    private void KillDuringStartUp()
    {
        game.Start("--scene", "Characters");
        game.Process.WaitUntil(() => game.Log != "", () => "the log");
        Thread.Sleep(random.Next(LongestStartUpMilliseconds));
        Kill();
    }

    private async Task<HttpClient> StartAndCheck()
    {
        game.Open("Characters");
        Assert.Empty(Directory.GetFiles(game.DataDirectory, "*.damaged*"));
        // The address comes from this run's log, which is why Kill deletes the old one.
        var http = ApiClient.Connect(new Uri(Regex.Match(game.Log, @"http://127\.0\.0\.1:\d+").Value));
        await shopper.ReturnTo(http);
        return http;
    }

    private void Kill()
    {
        game.Process.Signal("KILL");
        game.Process.WaitForExit();
        game.AssertNoErrorLogged();

        // Or the next start would seem to have got as far as this one.
        File.Delete(game.DataFile("logs/latest.log"));
    }

    private string Read(string file) => File.Exists(game.DataFile(file)) ? File.ReadAllText(game.DataFile(file)) : "";
}
