namespace Orbtrail.Online;

/// <summary>
/// Sends every request whose reply sets a balance or adds to one (purchases, entry fees, used power-ups, the sign-up
/// reward, the wallet, gifts and charms) one after another. Some replies carry the whole balance and others what they add,
/// so a reply that overtook another would leave an older balance on screen than the server's.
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
