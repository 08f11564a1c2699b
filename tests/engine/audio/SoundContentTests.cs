/*
 * Plays the game's own effects and music through the mixer and measures whether they suit one
 * another in loudness and start, end or loop as they should. Clips finds the scores in the build
 * output, so a new score is tested without being listed here. Each test records a clip for longer
 * than it lasts, so that the recording also holds what follows its end.
 */
namespace Orbtrail.Tests;

public class SoundContentTests
{
    /// <summary>Where the limiter begins to work.</summary>
    private const float LoudestPeak = 0.75f;

    public static TheoryData<string> Clips(string folder) =>
    [
        .. Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", folder), "*.score")
            .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}"),
    ];

    [Theory]
    [MemberData(nameof(Clips), "Sound/Effects")]
    public void Effects_are_even_in_loudness_start_at_once_and_die_away(string path)
    {
        using var game = Play.Empty();
        var source = Listening.Source(path);
        source.Play();
        var length = source.Clip!.Length;
        var heard = game.Listen(length + 3);

        // The loudness of an effect is that of its loudest tenth of a second, so a long quiet tail
        // does not count against it. The windows overlap, starting every 0.02 s: a clip of 0.5 s
        // has 25, the last from 0.48 to 0.58 s.
        var loudest = Enumerable.Range(0, (int)(length * 50)).Max(i => heard.Between(i * 0.02, i * 0.02 + 0.1).Decibels());
        Assert.InRange(loudest, -22.5, -13.5);
        Assert.InRange(heard.Peak(), 0.1f, LoudestPeak);
        Assert.InRange(heard.Between(0, 0.03).Peak(), 0.02f, LoudestPeak);
        // Notes may ring on past the clip's written length, but 2.5 s later next to nothing may be
        // left.
        Assert.InRange(heard.Between(length + 2.5, length + 2.9).Peak(), 0, 0.005f);
    }

    [Theory]
    [MemberData(nameof(Clips), "Sound/Music")]
    public void Music_is_even_in_loudness_in_stereo_and_loops_without_a_click(string path)
    {
        using var game = Play.Empty();
        var source = Listening.Source(path);
        source.Loop = true;
        source.Play();
        var length = source.Clip!.Length;
        // The extra second is the loop's second round, which puts the seam inside the recording,
        // at length.
        var heard = game.Listen(length + 1);

        Assert.InRange(heard.Decibels(), -20, -18);
        Assert.InRange(heard.Peak(), 0.3f, LoudestPeak);
        var (left, right) = (heard.Where((_, i) => i % 2 == 0).ToArray(), heard.Where((_, i) => i % 2 == 1).ToArray());
        Assert.InRange(left.Decibels() - right.Decibels(), -2, 2);
        // Above 0.98 the two sides would be almost one mono signal, and below 0.5 they would have
        // too little in common.
        Assert.InRange(left.Likeness(right), 0.5, 0.98);

        // The seam is no rougher than the bar before it and the tune's own first notes.
        var usual = heard.Between(length - 2, length - 0.01).SharpestCorner() + heard.Between(0, 0.01).SharpestCorner();
        Assert.InRange(heard.Between(length - 0.01, length + 0.01).SharpestCorner(), 0, usual);
    }
}
