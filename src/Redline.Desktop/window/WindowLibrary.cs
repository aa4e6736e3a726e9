using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Redline.Desktop.Window;

/// Finds raylib, the library the window is drawn with: the one beside the game where the build ships one,
/// else the system's own raylib 5.5 (the version Raylib-cs binds). A build for a system Raylib-cs carries no
/// library for (Linux on 64-bit Arm) has only the system's; without one the game says so in a line instead
/// of crashing at its first call into the library.
internal static class WindowLibrary
{
    const string Name = "raylib";

    /// The file names a system's raylib 5.5 is installed under: the development link, then the library's own.
    static readonly string[] SystemNames = OperatingSystem.IsMacOS()
        ? ["libraylib.dylib", "libraylib.550.dylib", "libraylib.5.5.0.dylib"]
        : ["libraylib.so", "libraylib.so.550", "libraylib.so.5.5.0"];

    static readonly Lock gate = new();
    static nint handle;
    static Func<nint> reopen = () => 0;

    /// Null when the library is loaded, else why not, in words for the player.
    public static string? WhyNot()
    {
        var assembly = typeof(Raylib).Assembly;
        lock (gate)
        {
            if (handle != 0) return null;
            if (!TryLoad(assembly, out handle, out reopen))
                return $"the window library is missing: this build carries no raylib for {RuntimeInformation.RuntimeIdentifier} and the system has no raylib 5.5 ({SystemNames[1]}); install it, or play without a window with --headless --seconds S";
            // Every call into the library goes to the one found here.
            NativeLibrary.SetDllImportResolver(assembly, (name, _, _) => name == Name ? Resolve() : 0);
            return null;
        }
    }

    /// A reference of its own to the library found, for the runtime to bind a call with. The ahead-of-time
    /// runtime binds on every thread that makes a first call at the same moment, and frees the handles of
    /// those that lose the race: handed the one reference held here, it unloaded the library under the
    /// window opening on the main thread and the faces rasterised on the pool's.
    internal static nint Resolve() => reopen();

    static bool TryLoad(Assembly assembly, out nint found, out Func<nint> again)
    {
        again = () => NativeLibrary.Load(Name, assembly, null);
        if (NativeLibrary.TryLoad(Name, assembly, null, out found)) return true;
        foreach (var file in SystemNames)
        {
            again = () => NativeLibrary.Load(file);
            if (NativeLibrary.TryLoad(file, out found)) return true;
        }
        return false;
    }
}
