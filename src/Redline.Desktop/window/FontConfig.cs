using System.Runtime.InteropServices;

namespace Redline.Desktop.Window;

/// Asks the system's font configuration which file serves a font pattern ("sans-serif:bold"), in process.
/// Null when the library is missing or knows no match.
internal static partial class FontConfig
{
    const string Library = "libfontconfig.so.1";
    const int MatchPattern = 0;

    static readonly Lock gate = new();

    public static string? FileFor(string pattern)
    {
        try
        {
            // The library's configuration is shared by the whole process; one question at a time.
            lock (gate)
                return Match(pattern);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    static string? Match(string pattern)
    {
        // The library's current configuration, loaded once per process.
        if (FcInit() == 0) return null;
        var config = IntPtr.Zero;
        var wanted = FcNameParse(pattern);
        if (wanted == IntPtr.Zero) return null;
        try
        {
            FcConfigSubstitute(config, wanted, MatchPattern);
            FcDefaultSubstitute(wanted);
            var found = FcFontMatch(config, wanted, out _);
            if (found == IntPtr.Zero) return null;
            try
            {
                return FcPatternGetString(found, "file", 0, out var file) == 0 ? Marshal.PtrToStringUTF8(file) : null;
            }
            finally
            {
                FcPatternDestroy(found);
            }
        }
        finally
        {
            FcPatternDestroy(wanted);
        }
    }

    [LibraryImport(Library)]
    private static partial int FcInit();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr FcNameParse(string name);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(IntPtr config, IntPtr pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(IntPtr pattern);

    [LibraryImport(Library)]
    private static partial IntPtr FcFontMatch(IntPtr config, IntPtr pattern, out int result);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(IntPtr pattern, string name, int index, out IntPtr value);

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(IntPtr pattern);
}
