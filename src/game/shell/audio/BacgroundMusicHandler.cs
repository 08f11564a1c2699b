namespace Orbtrail.Shell;

/// <summary>Starts the music of the menus. The first one stays for the whole run, and later scenes' handlers go away.</summary>
public sealed class BacgroundMusicHandler : Component
{
    private const float LoopStart = 8.02f;
    private const float LoopEnd = 38.2f;
    private const string WholeClipMark = "CanvasChild";

    public AudioClip? backGroundMusic;
    public bool isTitleScreen;

    public static BacgroundMusicHandler? instance => SingleInstance<BacgroundMusicHandler>.Current;

    public static void Play() => instance?.PlayNormal();

    public void PlayNormal()
    {
        if (isTitleScreen || Name.Contains(WholeClipMark, StringComparison.Ordinal))
            GameAudio.SwitchMusic(backGroundMusic, 0, 0, forcePlay: false);
        else
            GameAudio.SwitchMusic(backGroundMusic, LoopStart, LoopEnd, forcePlay: false);
    }

    protected override void OnCreate() => SingleInstance<BacgroundMusicHandler>.Claim(this);

    protected override void OnStart() => PlayNormal();
}
