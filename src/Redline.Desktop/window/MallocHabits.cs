using System.Runtime.InteropServices;

namespace Redline.Desktop.Window;

/// The C library's allocator, told to give large blocks back to the system when they are freed. By default
/// glibc raises its threshold for mapping blocks on their own each time such a block is freed, so the
/// pictures that pass through on their way to the graphics card (and the software renderer's own copies of
/// textures) soon come from its heap instead, where freed pages stay with the process: a window that had
/// uploaded a race's art once kept its size after the race was gone.
internal static partial class MallocHabits
{
    const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    const int TrimThreshold = -1; // M_TRIM_THRESHOLD
    const int ArenaMax = -8;      // M_ARENA_MAX

    /// Blocks from this size up are mapped on their own, and unmapped when freed.
    const int LargeBlock = 256 * 1024;

    public static void GiveBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // Setting the thresholds also stops glibc from moving them by itself.
            _ = SetOption(MmapThreshold, LargeBlock);
            _ = SetOption(TrimThreshold, 4 * LargeBlock);
            // The pictures are read on a handful of pool threads, each of which would otherwise get a heap of
            // its own whose freed pieces stay with it.
            _ = SetOption(ArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) keeps its own habits, which already give large blocks back.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
