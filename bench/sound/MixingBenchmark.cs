using Orbtrail.Desktop;
using Orbtrail.Engine;
using Orbtrail.Match;
using Orbtrail.Shell;

namespace Orbtrail.Bench;

/// <summary>
/// The mixer's cost with every voice that a match can play at once: the level's music, each effect of the match on its own
/// source and again before it has rung out, the fanfare and the counting of the result. No window: only mixing is timed.
/// </summary>
internal sealed class MixingBenchmark : IBenchmark
{
    private const int BlockFrames = Speaker.BlockFrames;

    /// <summary>What a block may cost, as a share of the time that it sounds.</summary>
    public const double MostShare = 0.25;

    private const float Seconds = 8;
    private const float StrikeSeconds = 0.5f;

    public string Name => "mixing";

    public static double BlockMilliseconds => 1000.0 * BlockFrames / AudioMixer.SampleRate;

    public Task RunAsync(Report report)
    {
        using var game = Shown.Veteran();
        game.Load("MainMenu");
        game.EnterLevel();
        var mixer = game.Run(() => AudioMixer.Current);

        // As the speaker does before it starts.
        AudioMixer.Rehearse();
        var blocks = new Timings();
        var block = new float[BlockFrames * AudioMixer.Channels];
        var (mixed, nextStrike) = (0f, 0f);
        for (; mixed < Seconds; mixed += (float)BlockFrames / AudioMixer.SampleRate)
        {
            if (mixed >= nextStrike)
            {
                game.Run(StrikeEverything);
                nextStrike += StrikeSeconds;
            }

            blocks.Measure(() => mixer.Mix(block));
        }

        report.Figure("mixing a block, median", blocks.Median, "ms");
        report.AtMost(
            MostShare,
            $"mixing {BlockMilliseconds:0.#} ms of every voice, longest, share",
            blocks.Percentile(100) / BlockMilliseconds);
        return Task.CompletedTask;
    }

    private static void StrikeEverything()
    {
        foreach (var sound in Enum.GetValues<MatchSound>())
            SoundCenter.Play(sound);
        GameAudio.unpausableSound.PlayOneShot(GameAudio.commonSounds?.winSound);
        GameAudio.sound.PlayOneShot(AudioClip.Load("Sound/Effects/counting"), 1);
    }
}
