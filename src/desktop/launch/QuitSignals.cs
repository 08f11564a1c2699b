using System.Runtime.InteropServices;

namespace Orbtrail.Desktop;

/// <summary>Turns Ctrl+C and the system's requests to end into a clean exit. A second one ends the process at once.</summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly CancellationTokenSource received = new();
    private readonly PosixSignalRegistration[] registrations;

    public QuitSignals() => registrations = [Listen(PosixSignal.SIGINT), Listen(PosixSignal.SIGTERM), Listen(PosixSignal.SIGHUP)];

    public CancellationToken Received => received.Token;

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private PosixSignalRegistration Listen(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = !received.IsCancellationRequested;
        received.Cancel();
    });
}
