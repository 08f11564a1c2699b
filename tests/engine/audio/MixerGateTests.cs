namespace Orbtrail.Tests;

public class MixerGateTests
{
    /// <summary>
    /// A holder that lets go at once, one that keeps the gate while the waiter spins, and one that keeps it past the waiter's
    /// spinning and yielding, so that it sleeps.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(40)]
    public void A_waiter_enters_only_once_the_holder_has_let_go(int heldMilliseconds)
    {
        var gate = new MixerGate();
        var inside = 0;
        using var entered = new ManualResetEventSlim();
        var holder = new Thread(() =>
        {
            using (gate.Enter())
            {
                Volatile.Write(ref inside, 1);
                entered.Set();
                Thread.Sleep(heldMilliseconds);
                Volatile.Write(ref inside, 0);
            }
        });
        holder.Start();
        entered.Wait();

        int found;
        using (gate.Enter())
            found = Volatile.Read(ref inside);
        holder.Join();
        Assert.Equal(0, found);
    }

    [Fact]
    public void A_rehearsal_takes_the_gate_and_leaves_it_free()
    {
        var gate = new MixerGate();
        gate.Rehearse();
        var other = new Thread(() =>
        {
            using (gate.Enter())
            {
            }
        });
        other.Start();
        Assert.True(other.Join(TimeSpan.FromSeconds(10)));
    }
}
