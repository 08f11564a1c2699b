using Orbtrail.Accounts;
using Orbtrail.Contract;
using Orbtrail.Engine;
using Orbtrail.Match;
using Orbtrail.Services;
using Orbtrail.Shell;

namespace Orbtrail.Harness;

/// <summary>
/// Plays the whole game at random from its start, against a real back end behind a bad network. After each romp the network
/// mends, and the monkey must get home, sign in anew and own what the server says. The same seed plays the same way.
/// </summary>
public sealed class Monkey : IDisposable
{
    private const int LongestRomp = 4000;
    private const int VisitFrames = 600;

    /// <summary>How long the game waits for an answer before it gives up on it.</summary>
    private const float GameWaitsSeconds = 8;

    /// <summary>Chance alone seldom gets to the end of a long road.</summary>
    private static readonly string[][] cravings =
    [
        [],
        ["mainMenu.campaign", "characters.select", "Level ", "pause.resume", "pause.retry"],
        ["mainMenu.league", "characters.enterLeague", "DialogConfirm", "pause.resume"],
        ["mainMenu.campaign", "characters.buy", "DialogConfirm"],
        ["SignOut", "DialogConfirm", "signin.createAccount", "signup.", "standIn.confirm"],
    ];

    private readonly MonkeyReport report = new();
    private readonly SwallowedExceptions swallowed = new();
    private readonly Play game;
    private readonly Dice dice;
    private readonly Paws paws;
    private readonly Gremlin gremlin;

    private Monkey(int seed)
    {
        dice = new Dice(seed);
        game = Play.NewDevice(new PlayOptions { Seed = seed });
        game.ExpectError(OutsideTrouble.Explains);
        paws = new Paws(game, dice, report);
        gremlin = new Gremlin(game.Network, dice);
        MonkeyWorld.Populate(game);
    }

    /// <summary>Plays at least so many frames, or until the first fault.</summary>
    public static MonkeyReport Run(int seed, int frames)
    {
        using var monkey = new Monkey(seed);
        monkey.PlayFor(frames, seed);
        return monkey.report;
    }

    public void Dispose()
    {
        swallowed.Dispose();
        game.Dispose();
    }

    private void PlayFor(int frames, int seed)
    {
        try
        {
            while (game.FramesPlayed < frames)
            {
                Romp(Math.Min(frames, game.FramesPlayed + dice.Next(LongestRomp)));
                Audit();
            }

            VisitDeveloperScene(seed);
        }
        catch (Exception failure)
        {
            var log = string.Join('\n', game.Log.TakeLast(15).Select(entry => entry.Message.Split('\n')[0]));
            report.Fault = $"Seed {seed}, frame {game.FramesPlayed}: {failure}\nLast deeds:\n{paws.Trail}\nLog:\n{log}";
            game.ExpectError(_ => true);
        }

        (report.Frames, report.SpoiltReplies) = (game.FramesPlayed, gremlin.Misdeeds);
    }

    private void Romp(int lastFrame)
    {
        (paws.Craving, gremlin.IsGentle) = (dice.Pick(cravings), game.FramesPlayed > 0 && dice.OneIn(3));
        ChangeWeather();
        while (game.FramesPlayed < lastFrame)
        {
            var inMatch = game.All<InGame>().Count > 0 && game.All<PopupScreen>().Count == 0 && game.Dialogs.Count == 0;
            dice.Do(
                (inMatch ? 4 : 60, () => paws.UseControl(clicks: 1)),
                (inMatch ? 1 : 10, () => paws.UseControl(clicks: 2)),
                (inMatch ? 1 : 8, paws.UseTwoControls),
                (inMatch ? 60 : 4, paws.ClickAnywhere),
                (inMatch ? 4 : 0, HurryMatch),
                (6, paws.FillInForm),
                (3, paws.Drag),
                (3, paws.TurnWheel),
                (4, paws.MashKeys),
                (1.5, paws.Resize),
                (0.5, () => paws.Minimise(gremlin.IsGentle ? 3 : dice.Pick(0.5f, 5, 20, 400, 90_000))),
                (0.5, DrawPicture),
                (1, ChangeWeather),
                (0.1, LoseAccountToAnotherDevice));
            LookAround();

            // Long frames, as on a slow machine, get through the game's waits sooner.
            game.Frames(dice.Pick(0, 1, 3, 7, 12), dice.Pick(Play.FrameLength, 0.05f, 0.1f));
            LookAround();
        }
    }

    /// <summary>These scenes have no way out, so one ends the run. Neighbouring seeds visit them in turn.</summary>
    private void VisitDeveloperScene(int seed)
    {
        string[] scenes = [.. Play.DeveloperScenes];
        game.Load(scenes[seed % scenes.Length]);
        Romp(game.FramesPlayed + VisitFrames);
    }

    private void LookAround()
    {
        swallowed.Check();
        report.Scenes.Add(game.Scene);
        var popups = game.All<Component>().Where(part => part is PopupScreen or ResultPanel or DialogPanel
            or LeaderboardPanel or LeagueLeaderboardPanel or LeagueWonCanvas or StandInSheet or AdCard);
        report.Popups.UnionWith(popups.Select(popup => popup.GetType().Name));
    }

    private void ChangeWeather()
    {
        gremlin.Share = dice.Pick(0, 0.1, 0.2, 0.4, 0.8);
        game.BreakAds(dice.OneIn(2) ? AdFault.None : dice.Pick(Enum.GetValues<AdFault>()));
        paws.Note($"{gremlin.Share:P0} of the replies go wrong");
    }

    /// <summary>Random throws seldom win, and take minutes to lose.</summary>
    private void HurryMatch()
    {
        if (!game.CanThrow())
            return;

        paws.Note("hurry the match");
        if (game.Scene != MatchNames.LeagueScene && !dice.OneIn(3))
        {
            // A win leaps the clock past the time that the game waits for answers, such as that to a power-up just used, so
            // they come first, as far as the game would wait for them.
            for (var waited = 0f; waited < GameWaitsSeconds && !game.Network.IsIdle; waited += Play.FrameLength)
                game.Frames(1);
            game.WinWith(dice.Next(6000));
        }
        else
        {
            game.Run(game.Find<ControlOfPl>().BeginLoss);
        }
    }

    private void DrawPicture()
    {
        game.Draw().Dispose();
        report.Pictures++;
    }

    private void LoseAccountToAnotherDevice()
    {
        paws.Note("another device signs in");
        var uid = game.Server.Operator.UidOf(Play.EmailOf(dice.Pick(Phrases.Regulars)));
        game.Server.Operator.EditPlayer(uid, player => player.DeviceId = "elsewhere");
    }

    private void Audit()
    {
        paws.Note("go home and sign in anew");
        gremlin.Rest();
        game.BreakAds(AdFault.None);
        game.Engine.ScreenSize = Screen.DesignSize;
        game.Engine.Input.ReleasePointer(default);
        game.GoHome();
        if (game.Scene == StartScenes.MainMenu)
        {
            if (gremlin.IsGentle)
                CompareWithServer();
            game.Tap("SignOut");
            game.Confirm();
            game.WaitForScene(StartScenes.SignIn);
            game.GoHome();
        }

        if (dice.OneIn(5))
            game.Tap("signin.guest");
        else
            game.TypeSignIn(dice.Pick(Phrases.Regulars));
        game.WaitForScene(StartScenes.MainMenu);
        game.GoHome();
        CompareWithServer();
        LookAround();
        report.Audits++;
    }

    private void CompareWithServer()
    {
        game.AssertBooksAgree();
        game.AssertProgressAgrees();
    }
}
