using SkiaSharp;

namespace Redline.Desktop.Window;

/// The system's own sans-serif, asked of SkiaSharp's font manager: fontconfig on Linux, DirectWrite on
/// Windows, Core Text on macOS. Null when the system has none to give.
internal static class SystemFonts
{
    const string Family = "sans-serif";

    /// The face's font file, whole.
    public static byte[]? Face(bool bold)
    {
        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        using var matched = SKFontManager.Default.MatchFamily(Family, style);
        if (matched is not null) return Read(matched);
        // DirectWrite knows no generic family names; the older lookup answers its default face (Segoe UI)
        // instead. It hands out a face shared with the library, which is not disposed here.
        return SKTypeface.FromFamilyName(Family, style) is { } fallback ? Read(fallback) : null;
    }

    /// A face of a collection file comes with its index: the rasteriser reads only the file's first face.
    static byte[]? Read(SKTypeface face)
    {
        using var stream = face.OpenStream(out var index);
        if (stream is null || index != 0 || !stream.HasLength || stream.Length <= 0) return null;
        var bytes = new byte[stream.Length];
        return stream.Read(bytes, bytes.Length) == bytes.Length ? bytes : null;
    }
}
