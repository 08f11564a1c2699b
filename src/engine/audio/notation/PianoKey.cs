namespace Orbtrail.Engine;

/// <summary>Note names as numbered piano keys: C4, the middle C, is 60, and each semitone adds one.</summary>
internal static class PianoKey
{
    public const int Octave = 12;

    private const string Letters = "C D EF G A B";
    private const int ConcertA = 69;

    public static float Frequency(int key) => 440f * MathF.Pow(2, (key - ConcertA) / (float)Octave);

    /// <summary>Reads a name such as "C4", "F#5" or "Bb2".</summary>
    public static int Parse(string name) => SplitLetter(name) is (var semitone, [>= '0' and <= '9' and var octave])
        ? (octave - '0' + 1) * Octave + semitone
        : throw new FormatException($"'{name}' is not a note.");

    /// <summary>Splits "F#m7" into the semitones from C to F sharp and the suffix "m7".</summary>
    public static (int Semitone, string Suffix) SplitLetter(string name)
    {
        if (name is not [>= 'A' and <= 'G', ..])
            throw new FormatException($"'{name}' does not begin with a note's letter.");
        var semitone = Letters.IndexOf(name[0]);
        return name switch
        {
            [_, '#', .. var suffix] => (semitone + 1, suffix),
            [_, 'b', .. var suffix] => (semitone - 1, suffix),
            _ => (semitone, name[1..]),
        };
    }

    /// <summary>The first key at or above <paramref name="lowKey"/> that is the given semitone of its octave.</summary>
    public static int AtOrAbove(int lowKey, int semitone) => lowKey + ((semitone - lowKey) % Octave + Octave) % Octave;
}
