namespace Orbtrail.Engine;

/// <summary>A named chord, from which accompanying parts take their notes.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string name)
    {
        var (root, quality) = PianoKey.SplitLetter(name);
        return new Chord(root, quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "sus4" => [0, 5, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            _ => throw new FormatException($"'{name}' is not a chord."),
        });
    }

    /// <summary>Every note of the chord within one octave, so that voices move little from chord to chord.</summary>
    public IEnumerable<int> Voicing(int lowKey) => Intervals.Select(interval => PianoKey.AtOrAbove(lowKey, Root + interval));

    /// <summary>The root (1), third (3) or fifth (5); adding seven raises each by an octave.</summary>
    public int Degree(int degree, int lowKey)
    {
        var (octaves, step) = Math.DivRem(degree - 1, 7);
        if (degree < 1 || step is not (0 or 2 or 4))
            throw new FormatException($"{degree} is not a root, third or fifth.");
        return PianoKey.AtOrAbove(lowKey, Root) + Intervals[step / 2] + octaves * PianoKey.Octave;
    }
}
