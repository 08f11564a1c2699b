namespace Orbtrail.Online;

/// <summary>
/// Sends every request whose reply sets a balance or adds to one (purchases, entry fees, used power-ups, the sign-up
/// reward, the wallet, gifts and charms), and the download of the player's records, one after another. Some replies carry
/// the whole balance and others what they add, so a reply that overtook another would leave an older balance on screen than
/// the server's.
/// </summary>
internal sealed class BalanceQueue
{
    private Task last = Task.CompletedTask;

    /// <summary>What was sent last, with what follows its failure.</summary>
    public static Task Last => PerEngine<BalanceQueue>.Value.last;

    /// <param name="afterFailure">Takes the server's balances again when the operation fails. The next in turn waits for it.</param>
    public static Task<bool> InTurn(Func<Task<bool>> operation, Func<Task>? afterFailure = null)
    {
        var queue = PerEngine<BalanceQueue>.Value;
        var turn = After(queue.last, operation);
        queue.last = afterFailure == null ? turn : Settle(turn, afterFailure);
        return turn;
    }

    /// <summary>
    /// Reads the balances whole, after the requests before it and before those after it, as a download of the player's
    /// records does: read earlier and taken over later, it would put back what an answer in between had changed. It reads
    /// nothing, and gives false, once the player who asked has signed out.
    /// </summary>
    public static Task<bool> ReadInTurn(Func<Task> read) => InTurn(async () =>
    {
        await read();
        return true;
    });

    // A request that timed out may have been carried out all the same, and a refusal says that the game's balance was not
    // the server's: either way, what the game shows may no longer be what the server holds.
    private static async Task Settle(Task<bool> turn, Func<Task> afterFailure)
    {
        var player = Cloud.Auth.CurrentUser;
        await ((Task)turn).ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        if ((!turn.IsCompletedSuccessfully || !await turn) && !GameAPI.HasSignedOut(player))
            await afterFailure();
    }

    private static async Task<bool> After(Task earlier, Func<Task<bool>> operation)
    {
        var buyer = Cloud.Auth.CurrentUser;
        await earlier.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);

        // Whoever has signed in meanwhile must not pay for it.
        return Cloud.Auth.CurrentUser == buyer && await operation();
    }
}
