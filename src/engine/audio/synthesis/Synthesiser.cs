using System.Runtime.CompilerServices;

namespace Orbtrail.Engine;

/// <summary>Sounds the notes of one source, block by block, without allocating.</summary>
internal sealed class Synthesiser
{
    /// <summary>The most frames in a block. Envelopes and pitch bends are worked out once a block.</summary>
    public const int BlockFrames = 96;

    private const int Polyphony = 64;
    private const int EchoFrames = (int)(Reverb.DecayTime * AudioMixer.SampleRate);

    /// <summary>The parts that are summed apart in a block; the notes of any more are placed one by one.</summary>
    private const int Voices = 8;

    private readonly Tone[] tones = new Tone[Polyphony];
    private readonly Reverb reverb = new();
    private readonly Part?[] voiceParts = new Part?[Voices];
    private readonly float[] voices = new float[Voices * BlockFrames];
    private readonly float[] spare = new float[BlockFrames];
    private readonly float[] scratch = new float[Partials.ScratchLength];
    private readonly float[] room = new float[BlockFrames];
    private int toneCount;
    private int echoFramesLeft;

    public bool IsSounding => echoFramesLeft > 0;

    /// <summary>Starts a note <paramref name="delay"/> frames into the next block, if need be in place of the faintest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Strike(Note note, int delay)
    {
        tones[toneCount < Polyphony ? toneCount++ : Faintest()].Start(note, delay);
        echoFramesLeft = EchoFrames;
    }

    /// <summary>Ends every note smoothly and lets the echo die away.</summary>
    public void Damp()
    {
        foreach (ref var tone in tones.AsSpan(0, toneCount))
            tone.Damp();
    }

    /// <summary>Drops the notes and the echo at once, which clicks unless nobody hears it.</summary>
    public void Clear()
    {
        if (IsSounding)
            reverb.Clear();
        toneCount = echoFramesLeft = 0;
    }

    /// <summary>
    /// Adds the next block, of at most <see cref="BlockFrames"/>, to the interleaved <paramref name="stereo"/> samples. The notes of
    /// a part are summed first, and placed in the mix together.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> stereo, float pitch)
    {
        if (!IsSounding)
            return;

        var frames = stereo.Length / AudioMixer.Channels;
        var echoed = room.AsSpan(0, frames);
        Samples.Clear(echoed);
        echoFramesLeft = toneCount > 0 ? EchoFrames : echoFramesLeft - frames;
        var voiceCount = 0;
        for (var i = toneCount - 1; i >= 0; i--)
        {
            var part = tones[i].Part;
            var voice = 0;
            while (voice < voiceCount && !ReferenceEquals(voiceParts[voice], part))
                voice++;
            if (voice == Voices)
            {
                var alone = spare.AsSpan(0, frames);
                Samples.Clear(alone);
                tones[i].Render(alone, pitch, scratch);
                Place(alone, part, stereo, echoed);
            }
            else
            {
                if (voice == voiceCount)
                {
                    voiceParts[voiceCount++] = part;
                    Samples.Clear(voices.AsSpan(voice * BlockFrames, frames));
                }
                tones[i].Render(voices.AsSpan(voice * BlockFrames, frames), pitch, scratch);
            }

            if (tones[i].HasEnded)
                tones[i] = tones[--toneCount];
        }

        for (var voice = 0; voice < voiceCount; voice++)
        {
            Place(voices.AsSpan(voice * BlockFrames, frames), voiceParts[voice]!, stereo, echoed);
            voiceParts[voice] = null;
        }
        reverb.Add(echoed, stereo);
    }

    /// <summary>Places a part's samples in the mix, at its side and with its share of echo.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Place(Span<float> voice, Part part, Span<float> stereo, Span<float> echoed)
    {
        var (right, left) = MathF.SinCos((part.Pan + 1) * MathF.PI / 4);
        Samples.AddPanned(stereo, voice, left, right);
        Samples.AddScaled(echoed, voice, part.Room);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Faintest()
    {
        var faintest = 0;
        for (var i = 1; i < toneCount; i++)
        {
            // A note struck in this very block has no level yet.
            if (tones[i].Level > 0 && tones[i].Level < tones[faintest].Level)
                faintest = i;
        }
        return faintest;
    }
}
