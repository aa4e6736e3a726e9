using Redline.Engine;
using Redline.Platform;

namespace Redline.Desktop.Replays;

/// Plays a replay without a window, as fast as any headless run: to the recorded outcome and a second
/// beyond, or for --seconds when given; then one line says whether the race went as recorded (exit 0) or
/// not (exit 1). A signal to end stops it between two frames, at any moment, with a line saying so (exit 1).
internal sealed class ReplayRunner(string file, ReplayFile replay, InputScript presses, double? seconds, ExitSignals signals, TextWriter output)
{
    /// How far past the recorded outcome a replay runs, so that the screen after it is seen to start whole.
    const long Beyond = 60;

    public int Run()
    {
        var network = new NetworkReachability(offline: true);
        var game = ReplayStart.Make(replay, new SilentSoundDevice(), new HeadlessDevice(network, TextWriter.Null), network, () => signals.StopRequested);
        var watch = new ReplayWatch(game, replay);
        if (!signals.StopRequested) ReplayStart.Start(game);
        var frames = seconds is { } s ? (long)Math.Round(s / Game.StepSeconds) : replay.OutcomeFrame + Beyond;
        var doneAt = long.MaxValue;
        for (long f = 0; f < frames && f < doneAt && !signals.StopRequested; f++)
        {
            presses.Due(game);
            game.Step();
            watch.AfterStep();
            if (watch.Done && seconds is null && doneAt == long.MaxValue) doneAt = f + 1 + Beyond;
        }
        if (signals.StopRequested && !watch.Done)
        {
            output.WriteLine(watch.Stopped(file));
            return 1;
        }
        output.WriteLine(watch.Verdict(file));
        return watch.AsRecorded ? 0 : 1;
    }
}
