/*
 * Plays one throw in a loop, as a plain match or as a combo. Aiming and Combo supply the chain,
 * the release time and the captions, and HitAt, MatchAt and PullAt are each reckoned from the
 * moment before. Act draws the launcher, then each link, then the hand. DrawLink asks SlotOf where
 * an orb is and BurstTime when it bursts.
 */
namespace Orbtrail.Scenes;

/// <summary>The hand holds, aims and lets go. The orb completes a run of three, and the gap may close into a combo.</summary>
internal sealed class ThrowDemo : Demo
{
    private const float FirstAim = 4.5f;
    private const float PressAt = 0.6f, FlightSeconds = 0.3f, SlideSeconds = 0.2f, PullSeconds = 0.6f;

    /// <summary>The place in the chain where the orb lands: the middle of its run.</summary>
    private const int Target = 9;

    private readonly int[] chain;
    private readonly float releaseAt;

    private ThrowDemo(string region, float loopSeconds, float releaseAt, int[] chain, (float, string)[] captions)
        : base(region, loopSeconds) => (this.chain, this.releaseAt, Captions) = (chain, releaseAt, captions);

    public override IReadOnlyList<(float From, string Key)> Captions { get; }

    /// <summary>
    /// True when the orbs on either side of the run have one colour. Needs a chain of at least 12
    /// orbs.
    /// </summary>
    private bool IsCombo => chain[Target - 2] == chain[Target + 2];

    private float HitAt => releaseAt + FlightSeconds;

    private float MatchAt => HitAt + SlideSeconds + 0.2f;

    private float PullAt => MatchAt + 0.8f;

    public static ThrowDemo Aiming() => new(
        "tide", loopSeconds: 5.4f, releaseAt: 3,
        [Blue, Green, Green, Red, Blue, Blue, Red, Green, Yellow, Yellow, Yellow, Red, Blue, Blue],
        [(0, "guide.aim.hold"), (1.4f, "guide.aim.move"), (3, "guide.aim.release")]);

    /// <summary>
    /// For this chain the hit comes at 2.1, the burst at 2.5, the pull from 3.3 to 3.9 and the
    /// second burst at 4.1. The captions repeat 3.3 and 4.1 by hand, so they must move with
    /// releaseAt.
    /// </summary>
    public static ThrowDemo Combo() => new(
        "ember", loopSeconds: 6, releaseAt: 1.8f,
        [Red, Yellow, Yellow, Green, Red, Yellow, Blue, Blue, Red, Red, Red, Blue, Green, Green, Yellow],
        [(0, "guide.match.three"), (3.3f, "guide.match.gap"), (4.1f, "guide.match.combo")]);

    protected override void Act()
    {
        var aim = float.Lerp(FirstAim, Target, Phase(releaseAt * 0.45f, releaseAt * 0.4f));
        if (Seconds < releaseAt)
            DrawLauncher(aim, chain[Target], Green);
        else
            DrawLauncher(aim, Green, Blue, loadedScale: Phase(HitAt, 0.25f, Ease.OutBack));

        for (var index = 0; index < chain.Length; index++)
            DrawLink(index);

        var pressed = Phase(PressAt * 0.6f, 0.2f) - Phase(releaseAt - 0.1f, 0.15f);
        DrawHand(OnTrack(aim, 3.5f * Diameter) + (Phase(releaseAt, 0.5f) * new Vector2(64, 24)), pressed);
    }

    private void DrawLink(int index)
    {
        var slot = SlotOf(index);
        // The burst is tested first, so that a burst orb is no longer drawn on the track. The
        // target orb is skipped before the release, when the launcher draws it.
        if (BurstTime(index) is { } burstAt && Seconds >= burstAt)
            DrawBurst(chain[index], OnTrack(slot), burstAt);
        else if (index != Target || Seconds >= HitAt)
            DrawOnTrack(chain[index], slot);
        else if (Seconds >= releaseAt)
            DrawOrb(chain[index], Vector2.Lerp(Muzzle(Target), OnTrack(Target), Phase(releaseAt, FlightSeconds, Ease.Linear)));
    }

    /// <summary>The orbs ahead make room for the thrown one, and for a combo they are pulled back over the gap.</summary>
    private float SlotOf(int index)
    {
        if (index <= Target)
            return index;

        var room = Phase(HitAt - (SlideSeconds / 2), SlideSeconds);
        var pulled = IsCombo && index > Target + 1 ? 3 * Phase(PullAt, PullSeconds, Ease.InQuad) : 0;
        // Orb 11 waits in slot 10, moves to 11 when room is made, and in a combo ends in 8, next
        // to orb 7.
        return index - 1 + room - pulled;
    }

    /// <summary>
    /// The first arm wins for -1 to 1, leaving the second with -3, -2 and 2.
    /// </summary>
    private float? BurstTime(int index) => (index - Target) switch
    {
        >= -1 and <= 1 => MatchAt,
        >= -3 and <= 2 when IsCombo => PullAt + PullSeconds + 0.2f,
        _ => null,
    };
}
