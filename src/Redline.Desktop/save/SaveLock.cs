using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Redline.Desktop.Save;

/// The save folder's lock, "prefs.lock", held open for the whole run so that no second game writes the same save.
/// On Linux and macOS it is an flock, which the kernel lets go of when the process ends however it ends, kill -9
/// included; on Windows the file is open unshared. The file itself stays: deleting it on the way out would let a
/// game that opened it just before lock a file that no longer has the name, beside a third that makes a new one.
/// The lock is the folder's own file: a symbolic link under its name is removed as a link and a file made in its
/// place, so no game ever makes or locks a file outside the save folder.
internal sealed partial class SaveLock : IDisposable
{
    public const string FileName = "prefs.lock";

    const int Exclusive = 2, NoWait = 4; // LOCK_EX, LOCK_NB
    static readonly int WouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;
    const int SharingViolation = 32, LockViolation = 33; // Windows
    const int PermissionDenied = 13; // EACCES

    // open(2)'s flags on Linux; O_NOFOLLOW is numbered otherwise on ARM.
    const int ReadWrite = 0x2, Create = 0x40, CloseOnExec = 0x80000;
    static readonly int NoFollow = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;
    const int LinkFound = 40; // ELOOP: the last part of the path is a symbolic link
    const int ReadAndWriteForAll = 0x1B6; // 0666, less the umask, as .NET makes files

    readonly FileStream file;
    readonly string path;

    SaveLock(FileStream file, string path)
    {
        this.file = file;
        this.path = path;
    }

    /// The lock, or null and why it could not be had (no folder, no right to make the file).
    /// Throws <see cref="SaveInUseException"/> when another process holds it.
    public static SaveLock? Take(string folder, out string problem)
    {
        problem = "";
        var path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            Directory.CreateDirectory(folder);
            file = Open(path);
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
        return new SaveLock(file, path);
    }

    /// The lock file, made if need be, never through a symbolic link.
    static FileStream Open(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            // Elsewhere the link is looked for first. .NET takes an flock itself for an unshared file, unless
            // told not to by its environment; the one taken after holds either way.
            if (new FileInfo(path).LinkTarget is not null) File.Delete(path);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        var flags = ReadWrite | Create | NoFollow | CloseOnExec;
        var handle = OpenFile(path, flags, ReadAndWriteForAll);
        if (handle.IsInvalid && Marshal.GetLastPInvokeError() == LinkFound)
        {
            handle.Dispose();
            File.Delete(path);
            handle = OpenFile(path, flags, ReadAndWriteForAll);
        }
        if (handle.IsInvalid)
        {
            var error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            var message = $"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'";
            throw error == PermissionDenied ? new UnauthorizedAccessException(message) : new IOException(message, error);
        }
        return new FileStream(handle, FileAccess.ReadWrite);
    }

    static bool HeldElsewhere(int result) =>
        OperatingSystem.IsWindows() ? (result & 0xFFFF) is SharingViolation or LockViolation : result == WouldBlock;

    public void Dispose() => file.Dispose();

    /// Whether prefs.lock in the folder is still the file this lock holds: deleted (with its folder or alone),
    /// it no longer keeps a second game out. Told on Linux; elsewhere taken as so.
    public bool StillNamed() => !OperatingSystem.IsLinux() || FileKinds.SameFile(file.SafeFileHandle, path);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(SafeFileHandle file, int operation);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial SafeFileHandle OpenFile(string path, int flags, int mode);
}
