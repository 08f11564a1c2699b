/*
 * Registers the matches in the catalog and turns a loaded level plan into the root objects of its
 * scene. Build makes the chains first, because the thrower holds them, and then the bonuses, which
 * refer to the thrower. The popups, canvas and launcher fill in further fields of those same two
 * objects, so they must be given these instances and not new ones.
 */
using static Orbtrail.Match.MatchNames;

namespace Orbtrail.Scenes;

/// <summary>Builds the scene of a match from its level file.</summary>
public static class MatchScene
{
    private const string League = "League";
    private const float MusicVolume = 0.45f;

    /// <summary>Large enough to lie under the pointer in any window.</summary>
    private static readonly Vector2 everywhere = new(150);

    public static IEnumerable<SceneItem> Build(LevelPlan level)
    {
        var tracks = new TrackBuilder(level);
        // Chain also furnishes the track's curve with its balls, gate and pit. The array is filled
        // at once, so the curves are complete when they are listed at the end of the scene.
        var thrower = new ControlOfPl { SetOfLines = [.. level.Tracks.Select(tracks.Chain)] };
        var bonuses = Bonuses(thrower);
        var camera = new Camera { OrthographicSize = Playfield.Height / 2 };
        Popups.ForScores(thrower);
        Popups.ForBonuses(bonuses);

        // Objects are found by name in this order, so those that are looked up come before the many balls.
        return
        [
            Sounds(),
            new GameObject("Main Camera", [camera, .. thrower.SetOfLines, thrower, bonuses]),
            new GameObject("Will Create"),
            new GameObject(PlayfieldBlocker.ObjectName, new BoxCollider { Size = everywhere, Enabled = false }),
            MatchCanvas.Build(level, thrower, bonuses),
            Ui.Curtain(),
            tracks.Ground().With(new BoxCollider { Size = everywhere }),
            tracks.Scenery(),
            ThrowerBuilder.Launcher(thrower, bonuses, level.File.Thrower.InWorld),
            ThrowerBuilder.Character(thrower, level.File.Character.InWorld),
            new GameObject("Marks").Holding(bonuses.ObjectBonuse),
            .. level.Tracks.Select(track => track.Curve),
        ];
    }

    /// <summary>Adds a scene for each level file, and one for the league's arena.</summary>
    internal static void Register(Catalog catalog, string contentDirectory)
    {
        // Sorting by length before text puts plain numbers in numeric order: "2" comes before
        // "10", which text order alone would reverse.
        var numbers = Directory.EnumerateFiles(Path.Combine(contentDirectory, LevelFile.Folder), $"{LevelPrefix}*.json")
            .Select(file => Path.GetFileNameWithoutExtension(file)[LevelPrefix.Length..])
            .OrderBy(number => number.Length).ThenBy(number => number, StringComparer.Ordinal);
        // The level is loaded inside the lambda, so this loop opens no level file itself. Each
        // lambda keeps the number of its own turn.
        foreach (var number in numbers)
            catalog.AddScene(ScenePrefix + number, () => LevelPlan.Load(LevelPrefix + number), Build);
        catalog.AddScene(LeagueScene, () => LevelPlan.Load(League), Build);
        BallTemplates.Register(catalog);
    }

    /// <summary>
    /// The pictures follow the order of the names in BonusKind, as do the texts in
    /// Popups.ForBonuses, so one index means the same bonus in both. A renamed kind needs its
    /// picture and its text key renamed too.
    /// </summary>
    private static BonuseCenter Bonuses(ControlOfPl thrower) => new()
    {
        controlOfPl = thrower,
        SpritesOfBonuse = [.. Enum.GetNames<BonusKind>().Select(kind => Sprite.Load($"Art/Bonuses/{kind}"))],
        ObjectBonuse = new GameObject("Mark").Hidden().Add(new MarkRenderer()),
    };

    private static GameObject Sounds()
    {
        // ToList creates the sources once, so SceneMusic and the sound object share them; a lazy
        // query would make new ones on each pass.
        var sources = Enumerable.Range(0, SoundCenter.SourceCount)
            .Select(number => new GameObject(SoundCenter.SourceName(number)).Add(new AudioSource())).ToList();
        var table = new SoundCenter
        {
            Player_throw_ball = Effect("throw"),
            Ball_collision_with_line = Effect("hit"),
            Collision_in_line = Effect("gapClose"),
            Delete_ball = Effect("match"),
            Start_of_game = Effect("start"),
            Lose = Effect("runOut"),
            Win = Effect("trackCleared"),
            Tap_to_buttons = Effect("tap"),
            Get_bonus = Effect("bonus"),
            Bonus_Set_of_destroyBall = Effect("destroyBall"),
            Bonus_Destroy_color = Effect("destroyColor"),
            Bonus_change_speed = Effect("speedChange"),
            Music = AudioClip.Load("Sound/Music/level"),
            BGM1 = AudioClip.Load("Sound/Music/league1"),
            BGM2 = AudioClip.Load("Sound/Music/league2"),
        };
        // Music has a source of its own, outside the list of effects, so its volume and looping do
        // not touch them.
        var music = new AudioSource { Volume = MusicVolume, Loop = true };
        return new GameObject(SoundCenter.ObjectName, music, new SceneMusic { effects = sources }, table).Holding(sources);

        static AudioClip? Effect(string name) => AudioClip.Load($"Sound/Effects/{name}");
    }
}
