/*
 * Turns text into a Score in two passes: ReadLine gathers settings, parts and sections line by
 * line, then Arrange lays the sections end to end and has each produce its notes. Names must be
 * declared before a line uses them. The fields keep what was read, so each text needs a new
 * reader.
 */
using System.Globalization;

namespace Orbtrail.Engine;

/// <summary>Reads the notation that docs/sound.md describes.</summary>
internal sealed class ScoreReader(IReadOnlyDictionary<string, Instrument> instruments)
{
    private readonly Dictionary<string, Part> parts = [];
    private readonly Dictionary<string, Section> sections = [];
    private readonly Section opening = new();
    private readonly List<Section> order = [];
    /// <summary>
    /// Null until the first section line; bars read before that go to the opening.
    /// </summary>
    private Section? current;
    private double barSeconds = 1;
    private double leadIn;
    private float gain = 1;
    /// <summary>
    /// Copied into a part when its line is read, so a change reaches only the parts declared after
    /// it, whereas the bar length, lead-in and gain apply to the whole score.
    /// </summary>
    private float room = 0.2f;

    /// <exception cref="FormatException">The text breaks the notation.</exception>
    public Score Read(string text)
    {
        foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries))
        {
            if (line is not ("" or ['#', ..]))
                ReadLine(line);
        }
        return Arrange();
    }

    private void ReadLine(string line)
    {
        switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ["bar", var seconds]:
                barSeconds = Number(seconds);
                break;
            case ["lead-in", var seconds]:
                leadIn = Number(seconds);
                break;
            case ["gain", var factor]:
                gain = (float)Number(factor);
                break;
            case ["room", var share]:
                room = (float)Number(share);
                break;
            case ["part", var name, var instrument, .. var options]:
                parts[name] = options.Aggregate(NewPart(instrument), WithOption);
                break;
            case ["section", var name]:
                sections[name] = current = new Section();
                break;
            case ["section", var name, "from", var basis]:
                // The basis is looked up before the name is assigned, so a section may build on an
                // earlier one of its own name.
                sections[name] = current = new Section(SectionNamed(basis));
                break;
            case ["play", .. var names]:
                // Stores the sections themselves, not their names: bars added to one later are
                // still heard, but declaring its name anew does not change what was already
                // ordered.
                order.AddRange(names.Select(SectionNamed));
                break;
            case [var name, ..] when name == Section.Chords || parts.ContainsKey(name):
                (current ?? opening).Append(name, line[name.Length..]);
                break;
            default:
                throw new FormatException($"'{line}' is neither a setting nor a part's bars.");
        }
    }

    private Score Arrange()
    {
        var notes = new List<Note>();
        var seconds = leadIn;
        // The opening comes first without being named in a play line, and takes no time if it has
        // no bars. With a lead-in of 0.5, bars of 2 seconds and a one-bar opening, the next
        // section starts at 2.5 seconds.
        foreach (var section in order.Prepend(opening))
        {
            notes.AddRange(section.Notes(parts, seconds, barSeconds).Select(note => note with { Volume = note.Volume * gain }));
            seconds += section.BarCount * barSeconds;
        }
        if (notes.Count == 0 || barSeconds <= 0)
            throw new FormatException("The score plays nothing.");
        // Parts are written one after another, so their notes must be sorted: Playhead and
        // FirstNoteFrom stop at the first note that starts too late.
        return new Score([.. notes.OrderBy(note => note.Start)], AudioMixer.ToFrames(seconds));
    }

    private Part NewPart(string instrument) => new(
        instruments.GetValueOrDefault(instrument) ?? throw new FormatException($"There is no instrument '{instrument}'."),
        Volume: 1, Pan: 0, room, LowKey: PianoKey.Parse("C4"));

    private static Part WithOption(Part part, string option) => option.Split('=') switch
    {
        ["volume", var value] => part with { Volume = (float)Number(value) },
        ["pan", var value] => part with { Pan = (float)Number(value) },
        ["room", var value] => part with { Room = (float)Number(value) },
        ["low", var note] => part with { LowKey = PianoKey.Parse(note) },
        _ => throw new FormatException($"'{option}' is not an option of a part."),
    };

    private Section SectionNamed(string name) =>
        sections.GetValueOrDefault(name) ?? throw new FormatException($"There is no section '{name}'.");

    /// <summary>
    /// The invariant culture reads "0.5" alike on every machine.
    /// </summary>
    private static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
