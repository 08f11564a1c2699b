/*
 * Plays a loop of seven seconds in which sixteen orbs roll along the track towards the pit.
 */
namespace Orbtrail.Scenes;

/// <summary>The chain rolls out of the gate, and the pit glows as it comes near.</summary>
internal sealed class ChainDemo() : Demo("moss", loopSeconds: Length)
{
    private const float Length = 7, FirstHead = 7;

    private static readonly int[] chain =
        [Red, Red, Yellow, Blue, Blue, Green, Yellow, Yellow, Red, Green, Green, Blue, Red, Red, Yellow, Blue];

    public override IReadOnlyList<(float From, string Key)> Captions { get; } =
        [(0, "guide.chain.rolls"), (4.2f, "guide.chain.danger")];

    /// <summary>
    /// Starts at 4 seconds, a little before the caption at 4.2, and is full at 5.5.
    /// </summary>
    protected override float Danger => Phase(4, 1.5f);

    protected override void Act()
    {
        // PitSlot is about 17.3, so the head goes from slot 7 to about 15.5. Orbs whose slot is
        // still 0 or less are not drawn yet.
        var head = float.Lerp(FirstHead, PitSlot - 1.8f, Phase(0, Length, Ease.Linear));
        DrawLauncher(head - 0.5f, Red, Blue);
        foreach (var (behind, color) in chain.Index())
            DrawOnTrack(color, head - behind, rolled: head);
    }
}
