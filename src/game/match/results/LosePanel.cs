/*
 * Plays a lost match's closing timeline: the banner opens and slides in, the character's death
 * plays, the banner closes, and the level selection loads.
 */
namespace Orbtrail.Match;

/// <summary>Mourns a lost level, and leads back to the trail.</summary>
public sealed class LosePanel : ResultPanel
{
    /// <summary>The banner that slides across.</summary>
    public MotionPanelsControler loseText = null!;

    private const float MournSeconds = 6;
    private const float RestSeconds = 2;

    public FigureView? character { get => characterAnimation; set => characterAnimation = value; }

    public void ShowLosePanel(FigureView? character)
    {
        // Begin activates the panel, so a second call while it shows is ignored instead of
        // starting another timeline.
        if (GameObject.Active)
            return;

        // Set before Begin, which copies this figure to the portraits.
        this.character = character;
        Begin(Earnings.OfLoss(), loseText).Call(GameAudio.PlayLoseSound)
            .Append(OpenTo(BannerHeight)).Join(loseText.MovetoEnd())
            .Call(() => Act("death")).Pause(MournSeconds)
            .Append(loseText.MovetoStart()).Append(OpenTo(0)).Pause(RestSeconds)
            .Call(() => LeaveFor(MatchNames.LevelSelectionScene));
    }
}
