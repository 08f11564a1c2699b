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
        var blocks = MixBlocks(mixer, mixNext =>
        {
            var nextStrike = 0f;
            for (var mixed = 0f; mixed < Seconds; mixed += (float)BlockFrames / AudioMixer.SampleRate)
            {
                if (mixed >= nextStrike)
                {
                    game.Run(StrikeEverything);
                    nextStrike += StrikeSeconds;
                }

                mixNext();
            }
        });

        report.Figure("mixing a block, median", blocks.Median, "ms");
        report.AtMost(
            MostShare,
            $"mixing {BlockMilliseconds:0.#} ms of every voice, longest, share",
            blocks.Percentile(100) / BlockMilliseconds);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Blocks mixed one at a time, each when <paramref name="play"/> asks for it, on a thread set up as the speaker's is, so
    /// that what is timed is the mixer as the game runs it, and not an ordinary thread waiting for its turn on a busy machine.
    /// </summary>
    private static Timings MixBlocks(AudioMixer mixer, Action<Action> play)
    {
        using SemaphoreSlim due = new(0), mixed = new(0);
        var (blocks, finished) = (new Timings(), false);
        var mixing = new Thread(() =>
        {
            Speaker.RaiseAndRehearse();
            Console.WriteLine(Speaker.EnterRealTime()
                ? "  on a real-time thread, as the speaker mixes"
                : "  on a thread at a raised priority, as the speaker mixes where the system allows nothing more");
            var block = new float[BlockFrames * AudioMixer.Channels];
            for (due.Wait(); !finished; due.Wait())
            {
                blocks.Measure(() => mixer.Mix(block));
                mixed.Release();
            }
        })
        { Name = "Mixing" };
        mixing.Start();
        play(() =>
        {
            due.Release();
            mixed.Wait();
        });
        finished = true;
        due.Release();
        mixing.Join();
        return blocks;
    }

    private static void StrikeEverything()
    {
        foreach (var sound in Enum.GetValues<MatchSound>())
            SoundCenter.Play(sound);
        GameAudio.unpausableSound.PlayOneShot(GameAudio.commonSounds?.winSound);
        GameAudio.sound.PlayOneShot(AudioClip.Load("Sound/Effects/counting"), 1);
    }
}
