namespace Orbtrail.Match;

/// <summary>The sound table of a match, and its music. A clip that is not set is not played.</summary>
public sealed class SoundCenter : Component
{
    public const string ObjectName = "Sound Center";
    public const int SourceCount = 10;

    public AudioClip? Player_throw_ball, Ball_collision_with_line, Collision_in_line, Delete_ball;
    public AudioClip? Start_of_game, Lose, Win, Tap_to_buttons;
    public AudioClip? Get_bonus, Bonus_Set_of_destroyBall, Bonus_Destroy_color, Bonus_change_speed;

    /// <summary>The level's music, and the two pieces of which a league match plays one.</summary>
    public AudioClip? Music, BGM1, BGM2;

    /// <summary>The name of the object that carries one of the sources of effects.</summary>
    public static string SourceName(int number) => $"SC {number}";

    public static void Play(MatchSound sound)
    {
        if (GameObject.Find(ObjectName)?.Get<SoundCenter>()?.Row(sound) is ({ } clip, var source))
            GameObject.Find(SourceName(source))?.Get<AudioSource>()?.PlayOneShot(clip);
    }

    protected override void OnStart()
    {
        var isLeague = CharactersListController.isLeague && BGM1 != null && BGM2 != null;
        if ((isLeague ? Chance.Value > 0.5f ? BGM1 : BGM2 : Music) is not { } piece)
            return;

        var source = Require<AudioSource>();
        source.Clip = piece;
        source.Play();
    }

    private (AudioClip? Clip, int Source) Row(MatchSound sound) => sound switch
    {
        MatchSound.Throw => (Player_throw_ball, 0),
        MatchSound.Hit => (Ball_collision_with_line, 1),
        MatchSound.GapClosed => (Collision_in_line, 2),
        MatchSound.DeleteBall => (Delete_ball, 3),
        MatchSound.Start => (Start_of_game, 4),
        MatchSound.Lose => (Lose, 4),
        MatchSound.Win => (Win, 4),
        MatchSound.Tap => (Tap_to_buttons, 5),
        MatchSound.Bonus => (Get_bonus, 6),
        MatchSound.DestroyBall => (Bonus_Set_of_destroyBall, 7),
        MatchSound.DestroyColor => (Bonus_Destroy_color, 8),
        MatchSound.SpeedChange => (Bonus_change_speed, 9),
        _ => throw new ArgumentOutOfRangeException(nameof(sound)),
    };
}
