using System.Collections;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace StartupBench;

/// One program run to its end as a whole process: its wall time from spawn to exit as we see it, its peak
/// resident memory twice over (sampled from /proc every few milliseconds, and as the system reports it when we
/// reap the child), and what it printed.
public sealed record ChildRun(int ExitCode, bool TimedOut, double WallMs, long SampledPeakKb, long MaxRssKb, string Output, string Errors)
{
    const int SampleEveryMs = 5;

    /// The peak resident memory: the system's own figure when it gave one, else the last high-water mark sampled.
    public long PeakKb => MaxRssKb > 0 ? MaxRssKb : SampledPeakKb;

    /// Runs PATH with ARGS and the bench's environment changed by ENVIRONMENT (a null value removes a variable);
    /// standard output and error go to files in SCRATCH, so a chatty program never waits on a pipe we do not read.
    public static unsafe ChildRun Start(string path, IReadOnlyList<string> args, IReadOnlyDictionary<string, string?> environment, string scratch, TimeSpan timeout)
    {
        Directory.CreateDirectory(scratch);
        var outFile = Path.Combine(scratch, "stdout.txt");
        var errFile = Path.Combine(scratch, "stderr.txt");
        var strings = new List<nint>();
        byte* Utf8(string text)
        {
            var p = Marshal.StringToCoTaskMemUTF8(text);
            strings.Add(p);
            return (byte*)p;
        }

        var variables = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (DictionaryEntry e in Environment.GetEnvironmentVariables()) variables[(string)e.Key] = (string?)e.Value ?? "";
        foreach (var (key, value) in environment)
            if (value is null) variables.Remove(key);
            else variables[key] = value;

        var argv = stackalloc byte*[args.Count + 2];
        argv[0] = Utf8(path);
        for (var i = 0; i < args.Count; i++) argv[i + 1] = Utf8(args[i]);
        argv[args.Count + 1] = null;
        var envp = (byte**)NativeMemory.Alloc((nuint)(variables.Count + 1), (nuint)sizeof(nint));
        var n = 0;
        foreach (var (key, value) in variables) envp[n++] = Utf8($"{key}={value}");
        envp[n] = null;

        var actions = stackalloc byte[Native.FileActionsBytes];
        Native.FileActionsInit(actions);
        int pid;
        long spawned;
        try
        {
            Native.FileActionsAddOpen(actions, 0, Utf8("/dev/null"), Native.O_RDONLY, 0);
            Native.FileActionsAddOpen(actions, 1, Utf8(outFile), Native.O_WRONLY | Native.O_CREAT | Native.O_TRUNC, 420);
            Native.FileActionsAddOpen(actions, 2, Utf8(errFile), Native.O_WRONLY | Native.O_CREAT | Native.O_TRUNC, 420);
            spawned = Stopwatch.GetTimestamp();
            var failed = Native.Spawn(out pid, argv[0], actions, 0, argv, envp);
            if (failed != 0) throw new IOException($"cannot start {path}: error {failed}");
        }
        finally
        {
            Native.FileActionsDestroy(actions);
            NativeMemory.Free(envp);
            foreach (var p in strings) Marshal.FreeCoTaskMem(p);
        }

        // The reaping waits on a thread of its own, so the moment of exit is taken to the microsecond, not to
        // the sampling's step.
        int status = 0;
        long exited = 0, maxRssKb = 0;
        var reaper = new Thread(() =>
        {
            Native.ResourceUsage usage;
            while (Native.Wait4(pid, out status, 0, out usage) < 0 && Marshal.GetLastPInvokeError() == 4) { }
            exited = Stopwatch.GetTimestamp();
            maxRssKb = usage.MaxResidentKb;
        }) { IsBackground = true };
        reaper.Start();

        // VmHWM only grows; the last one read before the process lets go of its memory is its peak.
        long hwm = 0, rss = 0;
        var timedOut = false;
        var statusFile = $"/proc/{pid}/status";
        while (!reaper.Join(SampleEveryMs))
        {
            try
            {
                var text = File.ReadAllText(statusFile);
                if (ProcStatus.Kilobytes(text, "VmHWM") is { } h) hwm = h;
                if (ProcStatus.Kilobytes(text, "VmRSS") is { } r) rss = Math.Max(rss, r);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            if (!timedOut && Stopwatch.GetElapsedTime(spawned) > timeout)
            {
                timedOut = true;
                Native.Kill(pid, Native.SIGKILL);
            }
        }

        var signal = status & 0x7f;
        var code = signal == 0 ? (status >> 8) & 0xff : 128 + signal;
        return new ChildRun(code, timedOut, Stopwatch.GetElapsedTime(spawned, exited).TotalMilliseconds, Math.Max(hwm, rss), maxRssKb,
            File.ReadAllText(outFile), File.ReadAllText(errFile));
    }
}
