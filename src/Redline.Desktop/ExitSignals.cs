using System.Runtime.InteropServices;

namespace Redline.Desktop;

/// Ctrl-C in a terminal and SIGTERM from the system ask the game loop to stop, so that the program ends
/// as a Quit does, with the save on disk. A second one ends the program at once, should the first hang.
internal sealed class ExitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool stopRequested;

    public ExitSignals() => registrations = [Listen(PosixSignal.SIGINT), Listen(PosixSignal.SIGTERM)];

    public bool StopRequested => stopRequested;

    PosixSignalRegistration Listen(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        if (stopRequested) return;
        context.Cancel = true;
        stopRequested = true;
    });

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
