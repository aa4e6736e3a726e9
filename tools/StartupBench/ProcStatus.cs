using System.Globalization;

namespace StartupBench;

/// Reads the memory figures of /proc/PID/status, whose lines read "VmHWM:\t  120504 kB".
public static class ProcStatus
{
    /// The value of the line that starts with KEY followed by a colon, in kB; null when the text has no such line
    /// (a process that has exited but is not yet reaped has no memory lines at all).
    public static long? Kilobytes(string status, string key)
    {
        foreach (var line in status.Split('\n'))
        {
            if (!line.StartsWith(key, StringComparison.Ordinal) || line.Length <= key.Length || line[key.Length] != ':') continue;
            var value = line[(key.Length + 1)..].Trim();
            if (value.EndsWith("kB", StringComparison.Ordinal)) value = value[..^2].TrimEnd();
            return long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var kb) ? kb : null;
        }
        return null;
    }
}
