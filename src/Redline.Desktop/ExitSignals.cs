using System.Runtime.InteropServices;

namespace Redline.Desktop;

/// Every way a terminal or the system tells the program to end asks the game loop to stop, so that the
/// program ends as a Quit does, with the save on disk and exit code 0: Ctrl-C (SIGINT), Ctrl-\ (SIGQUIT),
/// the terminal closed (SIGHUP) and SIGTERM. A second one ends the program at once, should the first hang.
internal sealed class ExitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool stopRequested;

    public ExitSignals() => registrations = [Listen(PosixSignal.SIGINT), Listen(PosixSignal.SIGTERM), Listen(PosixSignal.SIGHUP), Listen(PosixSignal.SIGQUIT)];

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
