using System.Runtime.InteropServices;

namespace Redline.Desktop;

/// What a path names, symbolic links followed. The game must tell a FIFO or a device from a file before it
/// opens one, since opening a FIFO waits for a writer forever and a device can be read without end; .NET
/// reports both as plain files, so the kind is asked of the system itself.
internal static partial class FileKind
{
    public enum Kind
    {
        /// Nothing is there, or a link points at nothing, or a part of the path is not a folder.
        Missing,
        Regular,
        Directory,
        Fifo,
        CharDevice,
        BlockDevice,
        Socket,
        /// Something else, or a path the system would not look at (no permission, a loop of links).
        Other,
    }

    /// The kind of what the path names; a symbolic link is followed to what it points at.
    public static Kind Of(string path)
    {
        if (path.Length == 0) return Kind.Missing;
        try
        {
            if (OperatingSystem.IsLinux()) return Linux(path);
            if (OperatingSystem.IsMacOS()) return MacOs(path);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the call: tell what .NET can tell.
        }
        // Windows has no FIFOs or devices under file names: what is not a folder is a file.
        return Directory.Exists(path) ? Kind.Directory : File.Exists(path) ? Kind.Regular : Kind.Missing;
    }

    /// A name for the kind in a message: "a folder", "a FIFO", ...
    public static string Describe(Kind kind) => kind switch
    {
        Kind.Missing => "missing",
        Kind.Regular => "a file",
        Kind.Directory => "a folder",
        Kind.Fifo => "a FIFO",
        Kind.CharDevice => "a character device",
        Kind.BlockDevice => "a block device",
        Kind.Socket => "a socket",
        _ => "not a file the game can use",
    };

    const string MacLibrary = "/usr/lib/libSystem.dylib";
    const int AtCurrentFolder = -100, StatxType = 0x1, NoSuchFile = 2, NotAFolder = 20;

    // The statx record is laid out alike on every architecture: 256 bytes, the mode a 16-bit field at byte 28.
    static unsafe Kind Linux(string path)
    {
        var record = stackalloc byte[256];
        if (Statx(AtCurrentFolder, path, 0, StatxType, record) != 0) return Failed();
        return FromMode(*(ushort*)(record + 28));
    }

    // macOS's stat record with 64-bit inode numbers starts with a 32-bit device and the 16-bit mode; an Intel
    // build reaches that record only under the $INODE64 name (the plain name there is the old layout).
    static unsafe Kind MacOs(string path)
    {
        var record = stackalloc byte[512];
        var result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? StatInode64(path, record) : Stat(path, record);
        if (result != 0) return Failed();
        return FromMode(*(ushort*)(record + 4));
    }

    static Kind Failed() => Marshal.GetLastPInvokeError() is NoSuchFile or NotAFolder ? Kind.Missing : Kind.Other;

    static Kind FromMode(ushort mode) => (mode & 0xF000) switch
    {
        0x1000 => Kind.Fifo,
        0x2000 => Kind.CharDevice,
        0x4000 => Kind.Directory,
        0x6000 => Kind.BlockDevice,
        0x8000 => Kind.Regular,
        0xC000 => Kind.Socket,
        _ => Kind.Other,
    };

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* record);

    [LibraryImport(MacLibrary, EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Stat(string path, byte* record);

    [LibraryImport(MacLibrary, EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int StatInode64(string path, byte* record);
}
