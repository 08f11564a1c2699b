using System.Diagnostics;
using Orbtrail.Accounts;
using Orbtrail.Desktop;
using Orbtrail.Engine;
using Orbtrail.Match;

namespace Orbtrail.Bench;

/// <summary>
/// A player's first minutes, at the display's pace and in a process that has shown and played nothing yet: the longest frame
/// while each screen, picture and sound is used for the first time, from the title to a victory and a league's result.
/// </summary>
internal sealed class FirstUseBenchmark : IBenchmark
{
    /// <summary>Two frames of a usual display. A longer one shows as a hitch.</summary>
    private const double StallMilliseconds = 33;

    /// <summary>Nothing moves while one scene replaces another, so that frame only has to feel immediate.</summary>
    private const double SceneChangeMilliseconds = 50, LongestSceneChangeMilliseconds = 100;

    /// <summary>Enough for a pop-up to open or close.</summary>
    private const float RestSeconds = 0.6f;

    private static readonly string[] popUps =
    [
        "mainMenu.shop", "mainMenu.luckyCharms", "mainMenu.freeRewards", "mainMenu.leaderboards", "mainMenu.leagueTable",
        "mainMenu.wallet", "mainMenu.instructions", "mainMenu.support", "Settings",
    ];

    private readonly Timings sceneChanges = new();
    private Timings frames = new();

    public string Name => "first-use";

    public Task RunAsync(Report report)
    {
        using var window = GameWindow.Open("First use");
        using var game = Play.Online();
        game.Server.AddCrowd(150);
        game.PlayFrame = seconds => PlayPaced(window, game, seconds);
        var recording = Path.Combine(Path.GetTempPath(), $"orbtrail-first-use-{Environment.ProcessId}.raw");
        using var speaker = Speaker.Open(game.Run(() => AudioMixer.Current), recording) ?? throw new InvalidOperationException();
        game.Run(() => OrbtrailGame.Open(game.Engine, OrbtrailGame.StartScene));
        game.Frames(1);

        Step("title", () => game.WaitForScene("SignIn"));
        Step("signing in", () => game.Tap("signin.guest"));
        Step("download", () => game.WaitForScene("MainMenu"));
        Step("tutorial", game.SkipTutorial);
        foreach (var button in popUps)
            Step(button, () => OpenAndClose(game, button));
        Step("the way to level 1", () => game.EnterLevel());
        Step("throwing and bonuses", () => ThrowAndCollect(game));
        Step("pause", () => Pause(game));
        Step("victory", () => Win(game));
        Step("the way to the league", () => ToTheLeague(game));
        Step("league match", () => game.EnterLeagueMatch());
        Step("league finish", () => FinishLeague(game));
        Step("league result", () => LeagueResult(game));

        report.AtMost(SceneChangeMilliseconds, $"scene changes, median of {sceneChanges.Count}", sceneChanges.Median, "ms");
        report.AtMost(LongestSceneChangeMilliseconds, "scene changes, longest", sceneChanges.Percentile(100), "ms");
        report.AtMost(
            MixingBenchmark.MostShare,
            $"mixing {MixingBenchmark.BlockMilliseconds:0.#} ms of sound, longest, share",
            speaker.LongestBlock.TotalMilliseconds / MixingBenchmark.BlockMilliseconds);
        File.Delete(recording);
        return Task.CompletedTask;

        void Step(string what, Action play)
        {
            frames = new Timings();
            play();
            game.Seconds(RestSeconds);
            report.AtMost(StallMilliseconds, $"{what}, longest frame", frames.Percentile(100), "ms");
        }
    }

    private static void OpenAndClose(Play game, string button)
    {
        game.Tap(button);
        for (game.Seconds(RestSeconds); !game.CanTap(button); game.Seconds(RestSeconds))
        {
            if (game.Dialogs.Count > 0)
                game.Dismiss();
            else
                game.Tap(game.CanTap("guide.skip") ? "guide.skip" : "CloseMark");
        }
    }

    private static void ThrowAndCollect(Play game)
    {
        var (player, bonuses) = (new OrbPlayer(game), game.Find<BonuseCenter>());
        foreach (var kind in Enum.GetValues<BonusKind>())
        {
            game.Run(() => bonuses.Grant(kind));
            for (var turn = 0; turn < 5; turn++)
                player.TakeTurn();
        }
    }

    private static void Pause(Play game)
    {
        game.Tap("Pause");
        game.Tap("pause.resume");
    }

    private static void Win(Play game)
    {
        game.WinWith(12_480);
        game.WaitUntil(() => game.CanTap("result.continue"));
    }

    private static void ToTheLeague(Play game)
    {
        game.Tap("result.continue");
        game.WaitForScene(MatchNames.LevelSelectionScene);
        game.Tap("Back");
        game.WaitForScene("Characters");
        game.Tap("Back");
        game.WaitForScene("MainMenu");
    }

    /// <summary>The match's time runs out, and its result leads back to the menu.</summary>
    private static void FinishLeague(Play game)
    {
        game.Clock.Advance(TimeSpan.FromSeconds(game.Find<GameTimer>().gameTime));
        game.WaitUntil(() => game.CanTap("result.continue"));
        game.Seconds(RestSeconds);
        game.Tap("result.continue");
        game.WaitForScene("MainMenu", seconds: 60);
    }

    /// <summary>The league's day ends, and the menu tells its winner so when they come back to it.</summary>
    private static void LeagueResult(Play game)
    {
        game.Server.EndLeagueDay();
        game.Tap("mainMenu.campaign");
        game.WaitForScene("Characters");
        game.Tap("Back");
        game.WaitForScene("MainMenu");
        game.WaitUntil(() => game.All<LeagueWonCanvas>().Count > 0);
        game.WaitUntil(() => game.All<LeagueWonCanvas>().Count == 0);
    }

    private void PlayPaced(GameWindow window, Play game, float seconds)
    {
        var (start, scene) = (Stopwatch.GetTimestamp(), game.Scene);
        window.PlayFrame(game, seconds);
        var took = Stopwatch.GetElapsedTime(start);

        // The very first picture belongs to the launch.
        if (scene != "")
            (game.Scene == scene ? frames : sceneChanges).Add(took);
        if (TimeSpan.FromSeconds(seconds) - took is { Ticks: > 0 } early)
            Thread.Sleep(early);
    }
}
