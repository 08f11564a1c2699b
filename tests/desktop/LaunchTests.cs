/*
 * Starts the real executable as a process of its own and judges it from outside, by its exit code,
 * its output, its log and the files it leaves in its data folder. A test sets up files, variables
 * and a display on a RealGame before it starts it, since the process reads them as it comes up. It
 * then waits for a line of output or of the log before it relies on what that line announces.
 * Servers are told to listen on port 0, so that the system picks a free port, and AddressIn reads
 * the address from what they print.
 */
using System.Text.RegularExpressions;

namespace Orbtrail.Tests;

/// <summary>The executable's commands, and what it says when it can't start.</summary>
[Trait("Category", "Published")]
public class LaunchTests
{
    /// <summary>
    /// Exit code 2 means that the arguments themselves are wrong, and 1 that they were understood
    /// but the start failed, as when the server can't listen. The texts are looked for in both
    /// streams together, so a row does not tell which one carries them. Arguments are split at
    /// spaces and can't contain any.
    /// </summary>
    [LinuxTheory]
    [InlineData("--help", 0, "--data-dir")]
    [InlineData("--help", 0, "RequestTester")]
    [InlineData("--fast", 2, "--fast", "--scene", "--server", "serve")]
    [InlineData("--scene Nowhere", 2, "no scene \"Nowhere\"", "Widgets")]
    [InlineData("--server file:///etc/passwd", 2, "not an http or https address")]
    [InlineData("serve --urls nonsense", 1, "can't listen on nonsense")]
    [InlineData("serve --urls ;", 2, "names no address")]
    public void TheCommandLineExplainsItself(string arguments, int exitCode, params string[] said)
    {
        using var game = new RealGame();
        game.Start(arguments.Split(' '));

        Assert.Equal(exitCode, game.Process.WaitForExit());
        Assert.All(said, text => Assert.Contains(text, game.Process.Output + game.Process.Errors));
    }

    [LinuxFact]
    public void ItTellsItsVersion()
    {
        using var game = new RealGame { InSystemsDataFolder = true };
        game.Start("--version");
        Assert.Equal((0, OrbtrailGame.Version), (game.Process.WaitForExit(), game.Process.Output));
    }

    [LinuxFact]
    public void LeftToItselfItKeepsItsDataInTheSystemsFolder()
    {
        using var game = new RealGame { Display = new VirtualDisplay(), InSystemsDataFolder = true };
        game.Open("Widgets");
        game.Quit();

        // The database appears only with a back end of the game's own, so the file shows both that
        // one ran and where it kept its data.
        Assert.True(File.Exists(game.DataFile("back-end.db")), $"No database in {game.DataDirectory}.");
    }

    [LinuxCopyFact]
    public void WithoutADisplayItEndsWithOneLine()
    {
        using var game = new RealGame();
        game.Start("--scene", "Widgets");

        Assert.Equal(1, game.Process.WaitForExit());
        // Single allows one line and no more, so a stack trace after the message would fail the
        // test.
        Assert.Contains("no display", Assert.Single(game.Process.Errors.Split('\n')));
    }

    [LinuxTheory]
    [InlineData("settings.json", "The settings file")]
    [InlineData("back-end.db", "The database")]

    // A file in the way of a folder stops even a user whom no permission does.
    [InlineData("logs", "can't be written to")]
    public void AnUnusableFileIsReportedAndLeftAlone(string file, string message)
    {
        // It opens like JSON but is neither valid JSON nor a database, so one text spoils both
        // kinds of file.
        const string Rubbish = "{ this was once somebody's file, and may yet be mended";
        using var game = new RealGame { Display = new VirtualDisplay() };
        File.WriteAllText(game.DataFile(file), Rubbish);
        game.Start("--scene", "Widgets");

        // The game stays open behind its message box, so the box has to be found, focused and
        // answered with Return before the exit can be awaited.
        var box = game.Display.FindWindow("Orbtrail can't go on");
        game.Display.Drive("windowfocus", "--sync", box, "key", "Return");

        Assert.Equal(1, game.Process.WaitForExit());
        Assert.Contains(message, game.Process.Errors);
        Assert.Contains(RealGame.PathForGame(game.DataFile(file)), game.Process.Errors);
        // The game must not replace or mend the file, which may hold something its owner still
        // wants.
        Assert.Equal(Rubbish, File.ReadAllText(game.DataFile(file)));
    }

    // The data folder itself takes files, so that making it writable would mend nothing.
    [LinuxTheory]
    [InlineData("logs", "a file")]
    [InlineData("logs/server.log", "a folder")]
    public void WhatStandsInTheWayOfTheLogIsNamed(string inTheWay, string kind)
    {
        using var game = new RealGame();
        // CreateDirectory makes the logs folder along the way, so here just the log's own name is
        // taken. In the other case a file called logs keeps the folder from being made. Both end
        // in the same message about server.log.
        if (kind == "a folder")
            Directory.CreateDirectory(game.DataFile(inTheWay));
        else
            File.WriteAllText(game.DataFile(inTheWay), "notes of the operator's own");
        game.Start("serve", "--urls", "http://127.0.0.1:0");

        Assert.Equal(1, game.Process.WaitForExit());
        string log = RealGame.PathForGame(game.DataFile(Path.Combine("logs", "server.log")));
        Assert.Contains($"The log {log} can't be written to, though its data folder can. Move away", game.Process.Errors);
        // That other message would blame the data folder, whose permissions are not at fault here.
        Assert.DoesNotContain("data folder can't be written to", game.Process.Errors);
    }

    // The settings say where the back end is as well as the command line does.
    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task ServeRunsWithoutADisplayAndAGamePlaysAgainstIt(bool namedInTheSettings)
    {
        using var server = new RealGame();
        server.Start("serve", "--urls", "http://127.0.0.1:0");
        // The port is known only once the server has printed it, so the address can't be read any
        // earlier.
        server.Process.WaitUntil(() => server.Process.Output.Contains("listens on"), () => "the address");
        var address = AddressIn(server.Process.Output);
        await AssertAnswersAsync(address);

        using var game = new RealGame { Display = new VirtualDisplay() };
        if (namedInTheSettings)
        {
            game.Variables.Add(("ORBTRAIL_SERVER__ADDRESS", address));
            game.Open("Widgets");
        }
        else
        {
            game.Open("Widgets", "--server", address);
        }

        game.Quit();

        Assert.Contains($"Playing against {address}", game.Log);
        // The game's own folder has no database, so the game really used the server and did not
        // start a back end beside it.
        Assert.False(File.Exists(game.DataFile("back-end.db")));
        server.Quit();
    }

    // The usual address is that of the game's own back end only while the shipped settings alone give it: named by the player,
    // it is a back end that serves there already, such as one of serve with no --urls, which the game's own would dodge.
    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUsualAddressNamedInTheSettingsIsPlayedAgainst(bool inTheDataFolder)
    {
        const string Usual = "http://127.0.0.1:8079";
        using var game = new RealGame { Display = new VirtualDisplay() };
        if (inTheDataFolder)
            File.WriteAllText(game.DataFile("settings.json"), $$"""{ "server": { "address": "{{Usual}}" } }""");
        else
            game.Variables.Add(("ORBTRAIL_SERVER__ADDRESS", Usual));

        // Whatever answers there, if anything does, is no business of this test's.
        game.Start("--scene", "Widgets");
        game.WaitForLog("Playing against ");
        // The test ends the process by a signal, INT for a Windows copy and TERM otherwise, and
        // does not judge the exit code, as it can't know what answers at that address.
        game.Process.Signal(RealGame.IsWindowsCopy ? "INT" : "TERM");
        game.Process.WaitForExit();

        // The line break pins the end of the address, so that a longer port beginning with the
        // same digits would not pass.
        Assert.Contains($"Playing against {Usual}\n", game.Log);
        Assert.False(File.Exists(game.DataFile("back-end.db")), "The game started a back end of its own.");
    }

    // The game signs its guests in with the guest account of its settings, so its back end must know that one.
    [LinuxTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task TheGuestAccountOfTheSettingsSignsIn(bool inTheDataFolder)
    {
        const string Email = "guests@lantern.invalid", Password = "a password of our own";
        using var server = new RealGame();
        if (inTheDataFolder)
            File.WriteAllText(server.DataFile("settings.json"), $$"""{ "guest": { "email": "{{Email}}", "password": "{{Password}}" } }""");
        else
            server.Variables.AddRange([("ORBTRAIL_GUEST__EMAIL", Email), ("ORBTRAIL_GUEST__PASSWORD", Password)]);
        server.Start("serve", "--urls", "http://127.0.0.1:0");
        server.Process.WaitUntil(() => server.Process.Output.Contains("listens on"), () => "the address");

        // Without this, a proxy set up on the computer could be asked for the loopback address.
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var reply = await client.PostAsync(
            AddressIn(server.Process.Output) + "/cloud/auth/signin",
            new FormUrlEncodedContent([new("email", Email), new("password", Password)]));
        // The reply's body serves as the failure message, so a refused sign-in shows what the
        // server said.
        Assert.True(reply.IsSuccessStatusCode, await reply.Content.ReadAsStringAsync());
        server.Quit();
    }

    // A misspelt name would otherwise do nothing unseen: the game would play against its own back end, or its guests would be
    // another account than the operator meant.
    [LinuxFact]
    public void ASettingThatIsNoneIsToldAndTheOthersAreNot()
    {
        using var server = new RealGame();
        // The file holds one misspelt section, "sever", and one valid list. That list is longer
        // than the shipped one, so its third entry has no shipped counterpart and must still not
        // be reported.
        File.WriteAllText(
            server.DataFile("settings.json"),
            """{ "sever": { "address": "http://127.0.0.1:1" }, "connectionTest": { "pages": ["/a", "/b", "/c"] } }""");
        // The first name has a single underscore before EMAIL and so names no key, while the
        // second is the proper spelling of guest:email.
        server.Variables.AddRange(
            [("ORBTRAIL_GUEST_EMAIL", "single@lantern.invalid"), ("ORBTRAIL_GUEST__EMAIL", "guests@lantern.invalid")]);
        server.Start("serve", "--urls", "http://127.0.0.1:0");
        server.Process.WaitUntil(() => server.Process.Output.Contains("listens on"), () => "the address");
        // The server is stopped before its log is read, so that the file is complete by then.
        server.Quit();

        string[] told =
        [
            $"The settings file {RealGame.PathForGame(server.DataFile("settings.json"))} sets \"sever:address\", which is no setting, and is ignored.",
            "The environment variable ORBTRAIL_GUEST_EMAIL is no setting, and is ignored.",
        ];
        string log = File.ReadAllText(server.DataFile("logs/server.log"));
        // Compared line by line, each message must be a whole line of the error stream. In the log
        // it follows other text, so there it is only looked for.
        Assert.All(told, line => Assert.Contains(line, server.Process.Errors.Split('\n')));
        Assert.All(told, line => Assert.Contains($"Warning: {line}", log));
        Assert.DoesNotContain("connectionTest", server.Process.Errors);
        // The reported name has one underscore here, so its own warning can't trip this check.
        Assert.DoesNotContain("ORBTRAIL_GUEST__EMAIL", server.Process.Errors);
    }

    [LinuxFact]
    public void AServerAddressInTheSettingsThatIsNoneStopsTheStart()
    {
        using var game = new RealGame();
        // The address lacks its scheme, and what stands before the colon can be taken for one.
        // From the settings this ends with exit code 1, whereas a bad --server on the command line
        // gives 2.
        game.Variables.Add(("ORBTRAIL_SERVER__ADDRESS", "orbtrail.example:8079"));
        game.Start("--scene", "Widgets");

        Assert.Equal(1, game.Process.WaitForExit());
        Assert.Contains("\"orbtrail.example:8079\", which is not an http or https address", game.Process.Errors);
    }

    [LinuxFact]
    public async Task TwoGamesEachGetABackEndOfTheirOwn()
    {
        using var first = new RealGame { Display = new VirtualDisplay() };
        using var second = new RealGame { Display = new VirtualDisplay() };
        RealGame[] games = [first, second];
        // Both are started before either is waited for, so that they contend for an address while
        // both are running.
        foreach (var game in games)
            game.Start("--scene", "Widgets");

        foreach (var game in games)
        {
            game.WaitForLog("Playing against");
            await AssertAnswersAsync(AddressIn(game.Log));
        }

        Assert.NotEqual(AddressIn(first.Log), AddressIn(second.Log));
    }

    /// <summary>
    /// Takes the first address in the text. Without a match the result is empty, and a request
    /// built from it fails for want of a host.
    /// </summary>
    private static string AddressIn(string text) => Regex.Match(text, @"http://127\.0\.0\.1:\d+").Value;

    /// <summary>
    /// GetStringAsync throws on an error status, so passing means that the back end answered with
    /// success and with text that begins like a JSON object.
    /// </summary>
    private static async Task AssertAnswersAsync(string address)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Assert.StartsWith("{", await client.GetStringAsync(address + "/cloud/config"));
    }
}
