using System.Runtime.InteropServices;
using Orbtrail.Engine;

namespace Orbtrail.Bench;

/// <summary>Interleaved stereo samples as a device played them, and the faults that a listener would hear in them.</summary>
internal sealed class SoundRecording(float[] samples)
{
    /// <summary>A device that runs dry plays exact silence: this long is a gap, where music never falls silent.</summary>
    private const int GapFrames = AudioMixer.SampleRate / 1000;

    /// <summary>A click is a corner in the wave this many times sharper than any within the window on either side of it.</summary>
    private const float ClickSharpness = 8;

    private const float AudibleCorner = 0.01f;
    private const int WindowFrames = AudioMixer.SampleRate / 100;

    public double Seconds => (double)Frames / AudioMixer.SampleRate;

    private int Frames => samples.Length / AudioMixer.Channels;

    /// <summary>The samples between two places of a recording, in bytes.</summary>
    public static SoundRecording Read(string file, long start, long end)
    {
        const int FrameBytes = AudioMixer.Channels * sizeof(float);
        var bytes = new byte[(end - start) / FrameBytes * FrameBytes];
        using (var stream = File.OpenRead(file))
        {
            stream.Position = start / FrameBytes * FrameBytes;
            stream.ReadExactly(bytes);
        }

        return new SoundRecording(MemoryMarshal.Cast<byte, float>(bytes).ToArray());
    }

    /// <summary>The runs of silence in both channels: where each begins, in seconds, and how long it lasts.</summary>
    public IReadOnlyList<(double Start, double Seconds)> Gaps()
    {
        var gaps = new List<(double, double)>();
        var silent = 0;
        for (var frame = 0; frame <= Frames; frame++)
        {
            if (frame < Frames && samples[2 * frame] == 0 && samples[2 * frame + 1] == 0)
            {
                silent++;
                continue;
            }

            if (silent >= GapFrames)
                gaps.Add(((double)(frame - silent) / AudioMixer.SampleRate, (double)silent / AudioMixer.SampleRate));
            silent = 0;
        }

        return gaps;
    }

    /// <summary>The places where the wave jumps, as at the edges of a gap or where a block was lost.</summary>
    public int Clicks()
    {
        var corners = new float[Frames];
        for (var frame = 2; frame < Frames; frame++)
            corners[frame] = MathF.Max(Corner(frame, 0), Corner(frame, 1));

        var clicks = 0;
        for (var frame = WindowFrames; frame < Frames - WindowFrames; frame++)
        {
            var corner = corners[frame];
            if (corner > AudibleCorner
                && corner > ClickSharpness * Sharpest(frame - WindowFrames, frame - 2)
                && corner > ClickSharpness * Sharpest(frame + 3, frame + WindowFrames))
            {
                clicks++;
                frame += WindowFrames;
            }
        }

        return clicks;

        float Sharpest(int from, int to)
        {
            var sharpest = 0f;
            foreach (var corner in corners.AsSpan(from, to - from))
                sharpest = MathF.Max(sharpest, corner);
            return sharpest;
        }
    }

    private float Corner(int frame, int channel) => MathF.Abs(
        samples[2 * frame + channel] - 2 * samples[2 * frame - 2 + channel] + samples[2 * frame - 4 + channel]);
}
