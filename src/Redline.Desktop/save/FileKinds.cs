using System.Runtime.InteropServices;

namespace Redline.Desktop.Save;

/// Tells what kind of thing a path names without opening it: opening a FIFO waits for a writer that may never
/// come, and opening a device may do anything. .NET's file information calls a FIFO a normal file, so this asks
/// the system itself: statx on Linux, stat on macOS. Symbolic links are followed.
internal static unsafe partial class FileKinds
{
    const int CurrentFolder = -100; // AT_FDCWD
    const uint WantType = 0x1; // STATX_TYPE
    const uint WantInode = 0x100; // STATX_INO
    const int EmptyPath = 0x1000; // AT_EMPTY_PATH: the file open as the folder argument
    /// Where statx puts the inode, and the device's major and minor numbers (read as one).
    const int StatxInodeAt = 32, StatxDeviceAt = 136;
    /// Where the 16-bit mode sits: statx has the same layout on every architecture; macOS's stat with 64-bit inodes.
    const int StatxModeAt = 28;
    const int MacModeAt = 4;
    /// Room for either structure (statx is 256 bytes, macOS's stat 144).
    const int BufferSize = 256;
    // The same numbers on Linux and macOS.
    const int NoSuchEntry = 2, NotAFolder = 20;
    const int NoSuchCall = 38; // ENOSYS on Linux: a kernel older than statx

    public static FileKind Of(string path) => Of(path, out _);

    public static FileKind Of(string path, out string problem)
    {
        problem = "";
        if (OperatingSystem.IsWindows()) return OfOnWindows(path, out problem);
        var buffer = stackalloc byte[BufferSize];
        int result, modeAt;
        try
        {
            if (OperatingSystem.IsMacOS())
            {
                modeAt = MacModeAt;
                result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? StatIntelMac(path, buffer) : Stat(path, buffer);
            }
            else
            {
                modeAt = StatxModeAt;
                result = Statx(CurrentFolder, path, 0, WantType, buffer);
            }
        }
        catch (EntryPointNotFoundException)
        {
            return Guess(path);
        }
        if (result != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error is NoSuchEntry or NotAFolder) return FileKind.Missing;
            if (error == NoSuchCall && OperatingSystem.IsLinux()) return Guess(path);
            problem = Marshal.GetPInvokeErrorMessage(error);
            return FileKind.Unreadable;
        }
        if (!OperatingSystem.IsMacOS() && (*(uint*)buffer & WantType) == 0) return FileKind.Other;
        return (*(ushort*)(buffer + modeAt) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.Fifo,
            0x2000 => FileKind.CharacterDevice,
            0x6000 => FileKind.BlockDevice,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
        };
    }

    /// Whether the path names the open file (Linux only): the same device and inode. A path that cannot be
    /// looked at is not the file; an open file the system will not describe is taken as still named.
    public static bool SameFile(SafeHandle open, string path)
    {
        var ofFile = stackalloc byte[BufferSize];
        var ofPath = stackalloc byte[BufferSize];
        bool added = false;
        try
        {
            open.DangerousAddRef(ref added);
            if (Statx((int)open.DangerousGetHandle(), "", EmptyPath, WantInode, ofFile) != 0) return true;
        }
        finally
        {
            if (added) open.DangerousRelease();
        }
        if (Statx(CurrentFolder, path, 0, WantInode, ofPath) != 0) return false;
        return *(ulong*)(ofFile + StatxInodeAt) == *(ulong*)(ofPath + StatxInodeAt)
            && *(ulong*)(ofFile + StatxDeviceAt) == *(ulong*)(ofPath + StatxDeviceAt);
    }

    /// The kind in words, for a line that says why a path was refused.
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Regular => "a file",
        FileKind.Missing => "missing",
        FileKind.Unreadable => "a path the system will not look at",
        FileKind.Folder => "a folder",
        FileKind.Fifo => "a FIFO",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.Socket => "a socket",
        _ => "not a file",
    };

    /// Where the system cannot say, what .NET can: there or not.
    static FileKind Guess(string path) =>
        Directory.Exists(path) ? FileKind.Folder : File.Exists(path) ? FileKind.Regular : FileKind.Missing;

    /// Windows has no FIFOs or devices under a save folder's names: all that is not a folder is a file.
    static FileKind OfOnWindows(string path, out string problem)
    {
        problem = "";
        try
        {
            return (File.GetAttributes(path) & FileAttributes.Directory) != 0 ? FileKind.Folder : FileKind.Regular;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileKind.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return FileKind.Unreadable;
        }
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte* result);

    [LibraryImport("libc", EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, byte* result);

    /// On Intel Macs the stat with 64-bit inodes has a name of its own.
    [LibraryImport("libc", EntryPoint = "stat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatIntelMac(string path, byte* result);
}
