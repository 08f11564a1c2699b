/*
 * Asks the back end's ping route again and again, for about ten seconds, until one call returns
 * without an error. The outcome stays in one flag, which is all that CheckDependencies reads, so
 * the back end counts as unreachable until FixDependencies has succeeded.
 */
using Orbtrail.Contract;
using Orbtrail.Engine;

namespace Orbtrail.Services;

/// <summary>The clients' one dependency is the back end, which may still be starting along with the game.</summary>
internal sealed class CloudCore : ICloudCore
{
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan pause = TimeSpan.FromSeconds(0.1);

    private volatile bool answered;

    public DependencyStatus CheckDependencies() => answered ? DependencyStatus.Available : DependencyStatus.BackEndUnreachable;

    public async Task FixDependencies()
    {
        using var deadline = new CancellationTokenSource(patience, Time.Clock);
        while (!deadline.IsCancellationRequested)
        {
            answered = (await CloudCall.Get(PageRoutes.Ping).Send(deadline.Token).ConfigureAwait(false)).Error == null;
            if (answered)
                return;
            // This wait heeds App.Stopping and not the deadline, so the loop can end 0.1 seconds
            // late.
            await Task.Delay(pause, Time.Clock, App.Stopping).ConfigureAwait(false);
        }
    }
}
