namespace Orbtrail.Match;

// The click handlers. Each plays a clip of the canvas and then acts; while one runs, all are ignored.
public sealed partial class InGame
{
    public const string PauseClip = "UI_toPause";
    public const string ContinueClip = "UI_toContinue";
    public const string ResetClip = "UI_toReset";
    public const string ResetLoseClip = "UI_toResetLose";
    public const string NextWinClip = "UI_toNextWin";
    public const float PauseClipSeconds = 0.4f;
    public const float LeaveClipSeconds = 0.6f;

    public void ClickToPause() => Transition(PauseClip, PauseClipSeconds, then: () => (Time.Scale, onceClick) = (0, 0));

    public void ClickToContinue() => Transition(ContinueClip, PauseClipSeconds, LetTimeRun, then: () => onceClick = 0);

    public void ClickToReset() => Leave(ResetClip, NameOfScene);

    public void ClickToMenu() => Leave(ResetClip, NameOfMenu);

    public void ClickToLoseReset() => Leave(ResetLoseClip, NameOfScene);

    public void ClickToLoseMenu() => Leave(ResetLoseClip, NameOfMenu);

    public void ClickToWinNext() => Leave(NextWinClip, NameOfNext);

    public void ClickToWinReset() => Leave(NextWinClip, NameOfScene);

    public void ClickToWinMenu() => Leave(NextWinClip, NameOfMenu);

    private static void LetTimeRun() => Time.Scale = 1;

    private void Leave(string clip, string scene)
    {
        Transition(clip, LeaveClipSeconds, Prepare, Go);

        void Prepare()
        {
            LetTimeRun();
            result?.CutShort();
        }

        // A panel that is cut short still ends in its advertisement, but never over a match that is starting.
        void Go()
        {
            if (result != null && scene == NameOfMenu)
                AdsManager.ShowIntentional();
            SceneDirector.Load(scene);
        }
    }

    private void Transition(string clip, float seconds, Action? first = null, Action? then = null)
    {
        if (onceClick == 1)
            return;

        onceClick = 1;
        first?.Invoke();
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            SoundCenter.Play(MatchSound.Tap);
            Require<ClipPlayer>().Play(clip);

            // A second pause would wait for scaled time that never passes, and block every handler for good.
            yield return Time.Scale > 0 ? Wait.Seconds(seconds) : Wait.RealSeconds(seconds);
            then?.Invoke();
        }
    }
}
