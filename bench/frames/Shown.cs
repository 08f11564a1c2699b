using Orbtrail.Desktop;
using Orbtrail.Scenes;

namespace Orbtrail.Bench;

/// <summary>What the benchmarks share that show the harness's game in a real window.</summary>
internal static class Shown
{
    public const int Levels = 13;

    /// <summary>A player who may enter any level, and can afford to go on doing so.</summary>
    public static Play Veteran() => Play.SignedIn(prepare: player =>
    {
        (player.Coins, player.Gems, player.Tickets, player.Xp) = (100_000, 1450, 100, 2000);
        for (var level = 1; level <= Levels; level++)
            player.SetStars(level, 2);
    });

    /// <summary>The whole of a frame, as the game's own loop plays it.</summary>
    public static void PlayFrame(this GameWindow window, Play game, float seconds)
    {
        game.Engine.ScreenSize = window.PixelSize;
        game.Engine.Tick(seconds, hurries: true);
        window.Show(game.Engine);
    }

    /// <summary>The level with the most track, and so with room for the most balls, and the name of its backdrop.</summary>
    public static (int Number, string Region) BusiestLevel(this Play game) => game.Run(() => Enumerable.Range(1, Levels)
        .Select(number => (Number: number, Plan: LevelPlan.Load($"Level_{number}")))
        .OrderByDescending(level => level.Plan.Tracks.Sum(track => track.Points.Count))
        .Select(level => (level.Number, level.Plan.File.Region.ToString().ToLowerInvariant()))
        .First());
}
