using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Redline.Desktop.Save;

/// The save folder's lock, "prefs.lock", held open for the whole run so that no second game writes the same save.
/// On Linux and macOS it is an flock, which the kernel lets go of when the process ends however it ends, kill -9
/// included; on Windows the file is open unshared. The file itself stays: deleting it on the way out would let a
/// game that opened it just before lock a file that no longer has the name, beside a third that makes a new one.
internal sealed partial class SaveLock : IDisposable
{
    public const string FileName = "prefs.lock";

    const int Exclusive = 2, NoWait = 4; // LOCK_EX, LOCK_NB
    static readonly int WouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;
    const int SharingViolation = 32, LockViolation = 33; // Windows

    readonly FileStream file;

    SaveLock(FileStream file) => this.file = file;

    /// The lock, or null and why it could not be had (no folder, no right to make the file).
    /// Throws <see cref="SaveInUseException"/> when another process holds it.
    public static SaveLock? Take(string folder, out string problem)
    {
        problem = "";
        FileStream file;
        try
        {
            Directory.CreateDirectory(folder);
            // .NET takes an flock itself for an unshared file, unless told not to by its environment;
            // the one taken below holds either way.
            file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (HeldElsewhere(e.HResult))
        {
            throw new SaveInUseException(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        if (!OperatingSystem.IsWindows() && Flock(file.SafeFileHandle, Exclusive | NoWait) != 0
            && Marshal.GetLastPInvokeError() == WouldBlock)
        {
            file.Dispose();
            throw new SaveInUseException(folder);
        }
        // Any other refusal is a file system without locks, where no game can hold one.
        return new SaveLock(file);
    }

    static bool HeldElsewhere(int result) =>
        OperatingSystem.IsWindows() ? (result & 0xFFFF) is SharingViolation or LockViolation : result == WouldBlock;

    public void Dispose() => file.Dispose();

    /// Whether prefs.lock in the folder is still the file this lock holds: deleted (with its folder or alone),
    /// it no longer keeps a second game out. Told on Linux; elsewhere taken as so.
    public bool StillNamed() => !OperatingSystem.IsLinux() || FileKinds.SameFile(file.SafeFileHandle, file.Name);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle file, int operation);
}
