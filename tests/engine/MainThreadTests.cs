namespace Orbtrail.Tests;

public sealed class MainThreadTests : IDisposable
{
    private readonly Play game = Play.Empty();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Four pieces of work wait for the main thread, and the first posts a fifth. <paramref name="goOns"/> is how often
    /// each frame lets the work go on past the first piece; the frames are shown apart by bars.
    /// </summary>
    [Theory]
    [InlineData(null, "a b c d | e")]
    [InlineData(9, "a b c d | e")]
    [InlineData(3, "a b c d | e")]
    [InlineData(1, "a b | c d | e")]
    [InlineData(0, "a | b | c | d | e")]
    public void Work_that_a_frame_has_no_time_for_resumes_in_the_next_in_its_order(int? goOns, string expected)
    {
        var context = new MainThreadContext();
        List<string> ran = [];
        void Post(string name, Action? then = null) => context.Post(_ =>
        {
            ran.Add(name);
            then?.Invoke();
        }, null);
        Post("a", () => Post("e"));
        foreach (var name in new[] { "b", "c", "d" })
            Post(name);

        List<string> frames = [];
        for (var frame = 0; frame < 6 && frames.Sum(names => names.Split(' ').Length) < 5; frame++)
        {
            var left = goOns;
            context.RunPosted(goOns == null ? null : () => left-- > 0);
            frames.Add(string.Join(' ', ran));
            ran.Clear();
        }

        Assert.Equal(expected, string.Join(" | ", frames));
    }
}
