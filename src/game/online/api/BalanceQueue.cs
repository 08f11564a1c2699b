namespace Orbtrail.Online;

/// <summary>
/// Sends purchases and gifts one after another. A purchase answers with the new balance and a gift with what it adds,
/// so replies that overtook each other would leave a wrong balance on screen.
/// </summary>
internal sealed class BalanceQueue
{
    private Task last = Task.CompletedTask;

    public static Task<bool> InTurn(Func<Task<bool>> operation)
    {
        var queue = PerEngine<BalanceQueue>.Value;
        var turn = After(queue.last, operation);
        queue.last = turn;
        return turn;
    }

    private static async Task<bool> After(Task earlier, Func<Task<bool>> operation)
    {
        var buyer = Cloud.Auth.CurrentUser;
        await earlier.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);

        // Whoever has signed in meanwhile must not pay for it.
        return Cloud.Auth.CurrentUser == buyer && await operation();
    }
}
