/*
 * Plays a tap on the launcher in a loop of 4.6 seconds, with the swap, the press and the hand's
 * retreat timed from TapAt so that they stay together.
 */
namespace Orbtrail.Scenes;

/// <summary>The hand taps the launcher: the loaded orb is dropped, and the waiting one takes its place.</summary>
internal sealed class SwapDemo() : Demo("summit", loopSeconds: 4.6f)
{
    private const float Aim = 8.5f, TapAt = 1.9f;

    private static readonly int[] chain = [Red, Blue, Blue, Yellow, Red, Red, Blue, Yellow, Green, Green, Red, Blue, Yellow];

    public override IReadOnlyList<(float From, string Key)> Captions { get; } =
        [(0, "guide.swap.wrong"), (1.2f, "guide.swap.tap"), (2.6f, "guide.swap.right")];

    protected override void Act()
    {
        foreach (var (slot, color) in chain.Index())
            DrawOnTrack(color, slot);

        if (Seconds < TapAt)
            DrawLauncher(Aim, Violet, Green);
        else
            DrawLauncher(Aim, Green, Cyan, loadedScale: float.Lerp(0.5f, 1, Phase(TapAt, 0.3f, Ease.OutBack)));

        // The difference of two phases makes a rise, a hold and a fall: the hand comes in from 0.7
        // to 1.5 seconds and leaves from 2.3 to 2.9.
        var near = Phase(0.7f, 0.8f) - Phase(TapAt + 0.4f, 0.6f);
        var place = Launcher + Vector2.Lerp(new Vector2(112, -8), new Vector2(16, 4), near);
        // Fully pressed from 1.9, when the orbs change, to 2.05.
        DrawHand(place, Phase(TapAt - 0.15f, 0.15f) - Phase(TapAt + 0.15f, 0.2f));
    }
}
