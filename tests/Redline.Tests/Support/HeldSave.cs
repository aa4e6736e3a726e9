using System.Diagnostics;

namespace Redline.Tests.Support;

/// A real game holding the save in a folder: started headless on a very long run, and stopped (SIGSTOP) once it
/// has the save, so that it holds it, writing nothing more, until it is killed (SIGKILL) as a crash would end it.
public sealed class HeldSave : IDisposable
{
    readonly Process process;

    public HeldSave(string folder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "redline.dll"));
        foreach (var a in new[] { "--headless", "--seconds", "86400", "--data-dir", folder }) start.ArgumentList.Add(a);
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        // The first scene starts only once the store, and with it the lock, is had.
        var first = process.StandardOutput.ReadLineAsync();
        Assert.True(first.Wait(TimeSpan.FromSeconds(60)), "the holding game did not start");
        Assert.StartsWith("scene 0 ", first.Result);
        Signal("-STOP");
    }

    public int Id => process.Id;

    /// Ends it at once, as kill -9 would: no flush, no letting go of anything but by the kernel.
    public void Kill()
    {
        if (process.HasExited) return;
        process.Kill();
        Assert.True(process.WaitForExit(10_000), "the holding game did not die");
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    void Signal(string which)
    {
        using var kill = Process.Start("kill", [which, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
