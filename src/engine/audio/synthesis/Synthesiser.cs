namespace Orbtrail.Engine;

/// <summary>Sounds the notes of one source, block by block, without allocating.</summary>
internal sealed class Synthesiser
{
    /// <summary>The most frames in a block. Envelopes and pitch bends are worked out once a block.</summary>
    public const int BlockFrames = 96;

    private const int Polyphony = 64;
    private const int EchoFrames = (int)(Reverb.DecayTime * AudioMixer.SampleRate);

    private readonly Tone[] tones = new Tone[Polyphony];
    private readonly Reverb reverb = new();
    private int toneCount;
    private int echoFramesLeft;

    public bool IsSounding => echoFramesLeft > 0;

    /// <summary>Starts a note <paramref name="delay"/> frames into the next block, if need be in place of the faintest.</summary>
    public void Strike(Note note, int delay)
    {
        tones[toneCount < Polyphony ? toneCount++ : Faintest()] = new Tone(note, delay);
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

    /// <summary>Adds the next block to the interleaved <paramref name="stereo"/> samples.</summary>
    public void Render(Span<float> stereo, float pitch)
    {
        if (!IsSounding)
            return;

        Span<float> room = stackalloc float[stereo.Length / AudioMixer.Channels];
        echoFramesLeft = toneCount > 0 ? EchoFrames : echoFramesLeft - room.Length;
        for (var i = toneCount - 1; i >= 0; i--)
        {
            tones[i].Render(stereo, room, pitch);
            if (tones[i].HasEnded)
                tones[i] = tones[--toneCount];
        }
        reverb.Add(room, stereo);
    }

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
