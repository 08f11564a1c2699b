/*
 * Holds two level counts and reaches the music catalogue through its PerEngine instance.
 */
namespace Orbtrail.Data;

/// <summary>The game's catalogues.</summary>
public static class GameInfo
{
    public const int CPU_BATTLE_LEVEL_COUNT = 12;
    public const int PUZZLE_LEVEL_COUNT = 11;

    public static MusicInfo music => PerEngine<MusicInfo>.Value;
}
