namespace Orbtrail.Engine;

/// <summary>A stretch of a score, such as a verse: a staff for each part that plays in it, and one of chords.</summary>
internal sealed class Section(Section? basis = null)
{
    public const string Chords = "chords";

    private const float Loud = 1.25f;
    private const float Soft = 0.5f;
    private const float OffBeat = 0.86f;

    private readonly Dictionary<string, Staff> ownStaves = [];

    public int BarCount => Staves.Values.Select(staff => staff.BarCount).DefaultIfEmpty().Max();

    /// <summary>This section's staves, and those of its basis that it doesn't write anew.</summary>
    private Dictionary<string, Staff> Staves => ownStaves.UnionBy(basis?.Staves ?? [], staff => staff.Key).ToDictionary();

    public void Append(string partName, string bars)
    {
        ownStaves.TryAdd(partName, new Staff());
        ownStaves[partName].Append(bars);
    }

    public IEnumerable<Note> Notes(Dictionary<string, Part> parts, double startSeconds, double barSeconds)
    {
        var staves = Staves;
        var chords = staves.Remove(Chords, out var chordStaff) ? chordStaff.Steps(BarCount) : [];
        foreach (var (name, staff) in staves)
        {
            var part = parts[name];
            foreach (var step in staff.Steps(BarCount))
            {
                var start = AudioMixer.ToFrames(startSeconds + step.Start * barSeconds);
                var duration = (float)(step.Length * barSeconds);
                foreach (var key in KeysOf(step, part, chords))
                    yield return new Note(start, duration, PianoKey.Frequency(key), part.Volume * Stress(step), part);
            }
        }
    }

    private static IEnumerable<int> KeysOf(Step step, Part part, List<Step> chords) =>
        step.Symbol.TrimEnd('!', '?').Split('+').SelectMany(symbol => symbol switch
        {
            "x" => [part.LowKey],
            "*" => ChordAt(step, chords).Voicing(part.LowKey),
            _ when int.TryParse(symbol, out var degree) => [ChordAt(step, chords).Degree(degree, part.LowKey)],
            _ => [PianoKey.Parse(symbol)],
        });

    private static Chord ChordAt(Step step, List<Step> chords) =>
        chords.FindLast(chord => chord.Start <= step.Start).Symbol is { } name
            ? Chord.Parse(name)
            : throw new FormatException($"'{step.Symbol}' needs a chord.");

    /// <summary>Unmarked notes lean on the start and the middle of the bar, as a player's would.</summary>
    private static float Stress(Step step) => step.Symbol[^1] switch
    {
        '!' => Loud,
        '?' => Soft,
        _ => double.IsInteger(step.Start * 2) ? 1 : OffBeat,
    };
}
