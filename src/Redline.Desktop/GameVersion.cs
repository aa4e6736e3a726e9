using System.Reflection;

namespace Redline.Desktop;

/// The version this build of the game carries, as the build set it (Directory.Build.props).
internal static class GameVersion
{
    /// "1.0.0": the build's own version, without the source revision the build may add after a '+'.
    public static string Text { get; } = Read();

    static string Read()
    {
        var informational = typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(informational)) return typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "unknown";
        var plus = informational.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? informational : informational[..plus];
    }
}
