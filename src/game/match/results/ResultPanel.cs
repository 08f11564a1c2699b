namespace Orbtrail.Match;

/// <summary>
/// A panel that closes a match. It plays one timeline, credits the match's earnings along the way and changes the scene.
/// When it is left early, the rest is credited at once.
/// </summary>
public abstract class ResultPanel : Component
{
    /// <summary>Opens by its vertical scale: half for the banner, whole for the results.</summary>
    public Image background = null!;

    /// <summary>The character's view in the match.</summary>
    public FigureView? characterAnimation;

    /// <summary>The panel covers the playfield, so it shows the character on views of its own.</summary>
    public List<FigureView> portraits = [];

    private protected const float BeatSeconds = 0.3f;
    private protected const float BannerHeight = 0.5f;

    private Earnings? earnings;
    private Sequence? timeline;

    /// <summary>Stops the timeline, and any count with its sound, because something else is changing the scene.</summary>
    public void CutShort()
    {
        timeline?.Kill();
        foreach (var granter in GetAll<PointsGranter>())
            granter.StopSound();
        earnings?.CreditAll();
    }

    protected override void OnDestroy() => CutShort();

    /// <summary>Shows the closed panel, and starts an empty timeline for the caller to fill.</summary>
    private protected Sequence Begin(Earnings owed, params MotionPanelsControler[] slides)
    {
        earnings = owed;
        background.Transform.LocalScale = Vector2.UnitX;
        foreach (var motion in slides.SelectMany(slide => slide.m_motionPanelAnims))
            motion.panel.Rect.AnchoredPosition = motion.beginPos;
        portraits.ForEach(portrait => portrait.Figure = characterAnimation?.Figure);
        Act(InitCharacter.Idle, loop: true);
        GameObject.SetActive(true);
        return timeline = new Sequence(this);
    }

    private protected Tween OpenTo(float height) => background.ScaleTo(new Vector2(1, height), BeatSeconds);

    private protected void Act(string animation, bool loop = false)
    {
        if (characterAnimation?.Figure == null)
            return;

        foreach (var view in portraits.Append(characterAnimation))
            view.Play(animation, loop);
    }

    private protected void LeaveFor(string scene, Action? beforeLeaving = null)
    {
        earnings?.CreditAll();
        AdsManager.ShowIntentional();
        beforeLeaving?.Invoke();
        AnimToScene.ScaleOutThenLoad(scene);
    }
}
