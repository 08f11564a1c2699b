/*
 * Plays one timed sequence each time the object is enabled: the stars grow, the strip unfolds, the
 * panels move in and the message appears. After the reading pause it switches its own object off
 * and shows the review prompt. Disabling it earlier kills the sequence, so no prompt follows.
 */
namespace Orbtrail.Accounts;

/// <summary>The celebration of a paid place, or of being drawn for a bonus. It ends by itself, with the review prompt.</summary>
public sealed class LeagueWonCanvas : Component
{
    private const float LeadInSeconds = 0.3f;
    private const float GrowSeconds = 0.5f;
    private const float ReadingSeconds = 5;

    public bool isRandomReward;
    public GameObject stars = null!;
    public GameObject strip = null!;
    public GameObject message = null!;
    public MotionPanelsControler panelsControler = null!;
    public Label textMessage = null!;
    /// <summary>
    /// Set it before the object is activated, since enabling puts it into the text at once.
    /// </summary>
    public int place = -1;
    public string? reward = "";

    private Tween? show;

    public void Animate()
    {
        stars.Transform.LocalScale = Vector2.Zero;
        // Full width but no height, so the strip opens vertically.
        strip.Transform.LocalScale = Vector2.UnitX;
        panelsControler.MovetoStart();
        message.SetActive(false);
        textMessage.Text = isRandomReward
            ? LanguageManager.GetTextFormat("random.won.msg")
            : LanguageManager.GetTextFormat("leage.won.msg1", place);

        // A sequence still running from an earlier call would finish too, and cut this one short.
        show?.Kill();
        show = new Sequence(this)
            .Pause(LeadInSeconds)
            .Append(stars.ScaleTo(1, GrowSeconds))
            .Append(strip.ScaleTo(1, GrowSeconds))
            .Append(panelsControler.MovetoEnd())
            .Call(() => message.SetActive(true))
            .Pause(ReadingSeconds)
            .OnComplete(Finish);
    }

    protected override void OnEnable() => Animate();

    protected override void OnDisable() => show?.Kill();

    private void Finish()
    {
        GameObject.SetActive(false);
        ReviewCanvas.Show();
    }
}
