using System.Runtime.InteropServices;
using System.Runtime.Versioning;

// /proc, posix_spawn and wait4: the bench measures the Linux game.
[assembly: SupportedOSPlatform("linux")]

namespace StartupBench;

/// The calls .NET does not offer: starting a child whose end we reap ourselves, so the system tells us the
/// child's peak resident memory (wait4's ru_maxrss), which System.Diagnostics.Process keeps to itself.
public static unsafe partial class Native
{
    public const int SIGKILL = 9;
    public const int O_RDONLY = 0, O_WRONLY = 1, O_CREAT = 0x40, O_TRUNC = 0x200;

    /// glibc's posix_spawn_file_actions_t is 80 bytes on 64-bit Linux; room to spare costs nothing.
    public const int FileActionsBytes = 256;

    /// struct rusage: two timevals, then 14 longs of which ru_maxrss (in kB) is the first.
    [StructLayout(LayoutKind.Sequential)]
    public struct ResourceUsage
    {
        public long UserSeconds, UserMicros, SystemSeconds, SystemMicros;
        public long MaxResidentKb;
        public fixed long Rest[13];
    }

    [LibraryImport("libc", EntryPoint = "posix_spawn_file_actions_init")]
    public static partial int FileActionsInit(byte* actions);

    [LibraryImport("libc", EntryPoint = "posix_spawn_file_actions_addopen")]
    public static partial int FileActionsAddOpen(byte* actions, int fd, byte* path, int flags, uint mode);

    [LibraryImport("libc", EntryPoint = "posix_spawn_file_actions_destroy")]
    public static partial int FileActionsDestroy(byte* actions);

    [LibraryImport("libc", EntryPoint = "posix_spawn")]
    public static partial int Spawn(out int pid, byte* path, byte* actions, nint attributes, byte** argv, byte** envp);

    [LibraryImport("libc", EntryPoint = "wait4", SetLastError = true)]
    public static partial int Wait4(int pid, out int status, int options, out ResourceUsage usage);

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    public static partial int Kill(int pid, int signal);
}
