using Redline.Platform;

namespace Redline.Desktop.Settings;

/// Keeps the settings file in step with the settings: when they change, the file is written at once, then at
/// most once a second while they go on changing (a slider held down), and a last time as the game ends. A
/// change that leaves the file's text as it was (the window's full screen, which window.json keeps) writes
/// nothing, so a file passed over as damaged stays for the player to look at until a setting really changes.
/// A folder that refuses the file is told once; the settings hold for this run and the write is tried again.
internal sealed class SettingsKeeper
{
    public const double SecondsBetweenWrites = 1;

    readonly PlayerSettings settings;
    readonly string folder;
    readonly TextWriter errors;
    int keptVersion;
    byte[] keptText;
    double lastWrite = double.NegativeInfinity;
    bool told;

    /// The settings as they were read from the folder's file (or its defaults, where it had none that served).
    public SettingsKeeper(PlayerSettings settings, string folder, TextWriter errors)
    {
        this.settings = settings;
        this.folder = folder;
        this.errors = errors;
        keptVersion = settings.Version;
        keptText = SettingsJson.Text(settings);
    }

    /// Every frame, with the time in seconds: nothing but a comparison of two numbers unless a setting changed.
    public void Keep(double now)
    {
        if (settings.Version == keptVersion || now - lastWrite < SecondsBetweenWrites) return;
        lastWrite = now;
        Write();
    }

    /// As the game ends: whatever changed since the last write.
    public void KeepNow()
    {
        if (settings.Version != keptVersion) Write();
    }

    void Write()
    {
        var version = settings.Version;
        var text = SettingsJson.Text(settings);
        if (!text.AsSpan().SequenceEqual(keptText))
        {
            try
            {
                SettingsFile.Write(folder, text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!told) errors.WriteLine($"redline: cannot keep the settings in {Path.Combine(folder, SettingsFile.FileName)}: {e.Message}; they hold until the game ends");
                told = true;
                return;
            }
            keptText = text;
        }
        keptVersion = version;
    }
}
