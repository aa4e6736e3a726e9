namespace Redline.Desktop.Window;

/// DejaVu Sans, shipped in fonts/ beside the executable for a system that offers no sans-serif of its own.
internal static class BundledFonts
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "fonts");

    /// The face's font file, whole; null if the file is missing or unreadable.
    public static byte[]? Face(bool bold)
    {
        try
        {
            return File.ReadAllBytes(Path.Combine(Folder, bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
