/*
 * Feeds short scores as text to a ScoreReader that knows one instrument, harp, and checks the
 * notes it returns or the complaint it throws. No sound is made and no file is read.
 */
namespace Orbtrail.Tests;

public class ScoreReaderTests
{
    [Fact]
    public void Sections_chords_and_holds_become_timed_notes()
    {
        var score = Read("""
            bar 2
            lead-in 0.5
            part tune harp
            part bass harp low=A1
            section A
            chords Am    | F
            tune   A4 -  | - .
            bass   1 10
            section B from A
            tune   . A5
            play A B
            """);

        // The lead-in of 0.5 s is followed by sections A and B, each two bars of 2 s. B has the
        // length of A because it takes over A's chords.
        Assert.Equal(8.5 * AudioMixer.SampleRate, score.Frames);
        // A bar of two steps gives each 1 s, so A4 with its two holds lasts 3 s. B begins at 4.5
        // s, and its single bar of tune is repeated to fill both bars: A5 sounds at 5.5 s and 7.5
        // s.
        Assert.Equal(
            [(0.5f, 3, 440), (5.5f, 1, 880), (7.5f, 1, 880)],
            score.Notes.Where(note => note.Frequency > 400)
                .Select(note => (AudioMixer.ToSeconds(note.Start), note.Duration, note.Frequency)));
        // 1 and 10 are the chord's root and tenth, counted from the first root at or above A1: A1
        // and C3 for Am, F2 and A3 for F. B inherits the bass line, so the four notes come twice.
        Assert.Equal(
            [55, 131, 87, 220, 55, 131, 87, 220],
            score.Notes.Where(note => note.Frequency < 400).Select(note => MathF.Round(note.Frequency)));
    }

    [Theory]
    [InlineData("tune H4", "'H4'")]
    [InlineData("tune 1", "needs a chord")]
    [InlineData("chords C\ntune 4", "root, third or fifth")]
    [InlineData("chords C | F | G\ntune 1 | 3", "does not fill")]
    [InlineData("tuba C4", "'tuba C4'")]
    [InlineData("play A", "no section 'A'")]
    [InlineData("", "plays nothing")]
    public void A_mistake_is_named(string lines, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<FormatException>(() => Read($"part tune harp\n{lines}")).Message);

    private static Score Read(string text) =>
        new ScoreReader(new Dictionary<string, Instrument> { ["harp"] = new() }).Read(text);
}
