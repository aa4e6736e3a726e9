using System.Diagnostics;

namespace SaveTorture;

/// One running game, its standard output read line by line as it comes, so a case can act on a scene's start.
public sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly List<string> lines = [];
    readonly List<long> arrivals = [];
    readonly List<string> errorLines = [];
    readonly object gate = new();

    GameProcess(ProcessStartInfo start)
    {
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (gate)
            {
                lines.Add(e.Data);
                arrivals.Add(Stopwatch.GetTimestamp());
                Monitor.PulseAll(gate);
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (gate) errorLines.Add(e.Data);
        };
        process.Start();
        process.StandardInput.Close();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static GameProcess Start(GameCommand game, params string[] args) => new(game.StartInfo(args));

    /// Starts, waits for the end (killing it after the timeout) and reads everything it said.
    public static GameProcess Run(GameCommand game, int timeoutMilliseconds, params string[] args)
    {
        var run = Start(game, args);
        run.WaitForExit(timeoutMilliseconds);
        return run;
    }

    /// False when it had to be killed for running past the timeout.
    public bool InTime { get; private set; } = true;

    public bool HasExited => process.HasExited;

    /// The process id, which names the temporary files it writes.
    public int Id => process.Id;

    public int ExitCode => process.ExitCode;

    public string[] Lines
    {
        get { lock (gate) return [.. lines]; }
    }

    /// What it said on standard error, without the video network's event log.
    public string[] Said
    {
        get
        {
            lock (gate) return [.. errorLines.Where(l => l.Length > 0 && !(l.StartsWith("Handle", StringComparison.Ordinal) && l.Contains(" event received", StringComparison.Ordinal)))];
        }
    }

    /// The last "state" line's values, or null when the run never printed one.
    public Dictionary<string, int>? State
    {
        get
        {
            var line = Lines.LastOrDefault(l => l.StartsWith("state ", StringComparison.Ordinal));
            return line is null ? null : SaveFile.ParseState(line);
        }
    }

    /// Waits for a line of standard output that starts so; false if the process ended or time ran out first.
    public bool WaitForLine(string prefix, int timeoutMilliseconds)
    {
        var until = Stopwatch.GetTimestamp() + (long)(timeoutMilliseconds / 1000.0 * Stopwatch.Frequency);
        lock (gate)
        {
            var seen = 0;
            while (true)
            {
                for (; seen < lines.Count; seen++)
                    if (lines[seen].StartsWith(prefix, StringComparison.Ordinal)) return true;
                if (process.HasExited) return false;
                var left = until - Stopwatch.GetTimestamp();
                if (left <= 0) return false;
                Monitor.Wait(gate, TimeSpan.FromSeconds(Math.Min(left, Stopwatch.Frequency / 100) / (double)Stopwatch.Frequency));
            }
        }
    }

    /// When the first line that starts so came in, as a Stopwatch timestamp; null if none did.
    public long? Arrival(string prefix)
    {
        lock (gate)
        {
            var i = lines.FindIndex(l => l.StartsWith(prefix, StringComparison.Ordinal));
            return i < 0 ? null : arrivals[i];
        }
    }

    public bool Saw(string prefix) => Lines.Any(l => l.StartsWith(prefix, StringComparison.Ordinal));

    public void Signal(int signal) => Native.Kill(process.Id, signal);

    /// Waits for the end; past the timeout the process is killed and InTime turns false.
    public bool WaitForExit(int timeoutMilliseconds)
    {
        if (!process.WaitForExit(timeoutMilliseconds))
        {
            InTime = false;
            Signal(Native.SIGKILL);
        }
        // Without a timeout this also waits for the last of the output.
        process.WaitForExit();
        return InTime;
    }

    public void Dispose()
    {
        if (!process.HasExited) Signal(Native.SIGKILL);
        process.WaitForExit();
        process.Dispose();
    }
}
