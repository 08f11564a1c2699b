/*
 * Steps an empty game by hand and checks where tweens and sequences have taken one object, item.
 * xUnit builds a new instance of the class for each test, so game and item start fresh, and
 * Dispose closes the game afterwards. Field initialisers run in order, so the game exists before
 * item is spawned.
 */
namespace Orbtrail.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly Play game = Play.Empty();
    private readonly GameObject item = new GameObject("Item").Spawn();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sequence_starts_each_tween_from_where_the_last_left_off()
    {
        List<Vector2> seen = [];
        new Sequence()
            .Append(item.MoveTo(new Vector2(10, 0), 0.3f))
            .Join(item.ScaleTo(2, 0.1f))
            .Call(() => seen.Add(item.Transform.LocalPosition * item.Transform.LocalScale))
            .Pause(0.2f)
            .Append(item.MoveTo(new Vector2(10, 10), 1).Eased(Ease.Linear));

        // Ten frames make 1 s. The call waits for the 0.3 s move, though the joined scaling ends
        // at 0.1 s, and so sees (10, 0) times 2. The pause lasts until 0.5 s, which leaves half of
        // the last move: y is 5.
        game.Frames(10, length: 0.1f);

        Assert.Equal([new Vector2(20, 0)], seen);
        Assert.Equal(0, Vector2.Distance(new Vector2(10, 5), item.Transform.LocalPosition), tolerance: 0.01f);
    }

    [Fact]
    public void Only_unscaled_tweens_play_during_a_pause_and_none_outlives_its_target()
    {
        var completed = 0;
        Time.Scale = 0;
        item.MoveTo(Vector2.One, 0.1f).OnComplete(() => completed++);
        item.ScaleTo(3, 0.1f).Unscaled();
        game.Seconds(0.5f);
        Assert.Equal((Vector2.Zero, new Vector2(3)), (item.Transform.LocalPosition, item.Transform.LocalScale));

        item.Destroy();
        // Time now runs for five times the move's length, so a move that had outlived its item
        // would have counted itself.
        Time.Scale = 1;
        game.Seconds(0.5f);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void A_loop_there_and_back_and_a_shake_end_where_they_began()
    {
        item.ScaleTo(2, 0.2f).Looping(4, thereAndBack: true);
        item.Shake(5, 0.5f, shakes: 3);
        game.Seconds(0.2f);
        Assert.NotEqual(Vector2.Zero, item.Transform.LocalPosition);

        game.Seconds(1);
        Assert.Equal(Vector2.One, item.Transform.LocalScale);
        Assert.Equal(0, item.Transform.LocalPosition.Length(), tolerance: 0.001f);
    }
}
