/*
 * Checks the vectorised loops of Samples against plain arithmetic done one sample at a time. Each
 * operation gets its own copy of the same random stereo data, so that none sees what another
 * wrote, and the original stays as the base for the expected values. A second test covers targets
 * that are too short.
 */
namespace Orbtrail.Tests;

public class SamplesTests
{
    /// <summary>Lengths shorter than a vector, a whole number of vectors, and vectors with some left over.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(13)]
    [InlineData(96)]
    public void Runs_of_any_length_come_out_as_sample_by_sample(int length)
    {
        var random = new Random(length);
        var samples = Enumerable.Range(0, length).Select(_ => random.NextSingle() - 0.5f).ToArray();
        // The two extra values lie beyond anything that may be written. With a length of 13 there
        // are 28 values, panning changes 0 to 25, and the last two must stay as they were.
        var stereo = Enumerable.Range(0, 2 * length + 2).Select(_ => random.NextSingle()).ToArray();
        var (left, right, scale) = (0.3f, 0.9f, 0.7f);

        var panned = stereo.ToArray();
        Samples.AddPanned(panned, samples, left, right);
        var scaled = stereo.ToArray();
        Samples.AddScaled(scaled, samples, scale);
        var cleared = stereo.ToArray();
        Samples.Clear(cleared.AsSpan(0, length));

        for (var i = 0; i < stereo.Length; i++)
        {
            var frame = i / 2;
            // No tolerance is given, so the vector part and the leftover part must both round just
            // as this expression does. A fused multiply-add, which rounds once instead of twice,
            // could fail here.
            Assert.Equal(frame < length ? stereo[i] + samples[frame] * (i % 2 == 0 ? left : right) : stereo[i], panned[i]);
            Assert.Equal(i < length ? stereo[i] + samples[i] * scale : stereo[i], scaled[i]);
            Assert.Equal(i < length ? 0 : stereo[i], cleared[i]);
        }
    }

    [Fact]
    public void Adding_more_samples_than_there_is_room_for_is_refused()
    {
        var samples = new float[9];
        // Each target is one value short: 9 samples need 9 places when scaled and 18 when panned
        // to two channels.
        Assert.Throws<ArgumentOutOfRangeException>(() => Samples.AddScaled(new float[8], samples, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Samples.AddPanned(new float[17], samples, 1, 1));
    }
}
