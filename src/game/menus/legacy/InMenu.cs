namespace Orbtrail.Menus;

/// <summary>
/// The older level menu, which knows only the results kept on the device. The one on "Main Camera" turns the pages;
/// each slot's button has another, which passes on the slot's index.
/// </summary>
public sealed partial class InMenu : Component
{
    private const string SoundKey = "Sound";
    private const int Thousand = 1000;
    private const float EnterSeconds = 0.4f;
    private const float TurnSeconds = 0.7f;

    public bool ThisGlobal;
    public bool CleanPlayerPrefs;
    public Label ScoreText = null!, SoundText = null!;
    public string[] ListOfLevels = [];
    public Image[] SetOfPlates = [];
    public Label[] SetOfLevelText = [];
    public Image ButtonNext = null!, ButtonBack = null!;

    /// <summary>The plates for 0 to 3 stars, then the locked one.</summary>
    public Sprite[] Stars = [];

    /// <summary>The index of the last page.</summary>
    public int CountOfPages;
    public int CurrentPage;

    /// <summary>How many of the levels not yet won are playable, counted from the start of the list.</summary>
    public int threeActive = 3;
    public int Clicked;
    public AudioClip? Tap_to_play, Tap_to_level, Tap_to_next, Tap_to_back;

    public void Sound()
    {
        var isOn = Preferences.GetInt(SoundKey) == 0;
        SwitchSound(isOn);
        Preferences.SetInt(SoundKey, isOn ? 1 : 0);
    }

    public void TapToPlay()
    {
        Perform("TapToPlay", Tap_to_play, pitch: 0.3f);
        ReSet();
    }

    public void LocalClickToLevel() => GameObject.Find("Main Camera")!.Require<InMenu>().Clicked = Clicked;

    public void ClickToLevel()
    {
        Perform("GoInLevel", Tap_to_level, pitch: 1);
        StartRoutine(After(EnterSeconds, () => SceneDirector.Load(ListOfLevels[LevelIn(Clicked)])));
    }

    public void ClickToNextPage() => TurnPage(1, "GoNextPage", Tap_to_next);

    public void ClickToBackPage() => TurnPage(-1, "GoBackPage", Tap_to_back);

    public void Exit() => App.Quit();

    protected override void OnStart()
    {
        if (CleanPlayerPrefs)
            Preferences.DeleteAll();
        if (!ThisGlobal)
            return;

        var total = ListOfLevels.Where(IsWon).Sum(level => (long)Preferences.GetInt("0score" + level));
        ScoreText.Text = total > Thousand ? $"SCORE: {total / Thousand}k" : $"SCORE: {total}";

        if (!Preferences.Has(SoundKey))
            Preferences.SetInt(SoundKey, 1);
        SwitchSound(Preferences.GetInt(SoundKey) == 1);
        CalculateMain();
    }

    private static IEnumerator<Wait> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private void SwitchSound(bool isOn)
    {
        AudioMixer.Current.Paused = !isOn;
        SoundText.Text = isOn ? "SOUND: ON" : "SOUND: OFF";
    }

    private void TurnPage(int by, string animation, AudioClip? sound)
    {
        Perform(animation, sound, pitch: 0.5f);
        StartRoutine(After(TurnSeconds, () =>
        {
            CurrentPage = Math.Clamp(CurrentPage + by, 0, CountOfPages);
            ReSet();
        }));
    }

    private void Perform(string animation, AudioClip? sound, float pitch)
    {
        GameObject.Find("Canvas")!.Require<ClipPlayer>().Play(animation);
        var source = Require<AudioSource>();
        source.Pitch = pitch;
        source.PlayOneShot(sound);
    }
}
