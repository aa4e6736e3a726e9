using Redline.Tests.Support;

namespace Redline.Tests.Window;

/// The settings file as a player's window has it: read as the game starts, with a damaged file or a bad
/// value told in one line while the game plays on, and left as it was by a run that changed no setting
/// (the window's full screen, toggled by its keys, is window.json's).
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class SettingsWindowTests(LiveWindowTests.DrawnArt art) : IDisposable, IClassFixture<LiveWindowTests.DrawnArt>
{
    readonly string folder = Directory.CreateTempSubdirectory("redline-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("{\"effectsVolume\": 40, \"musicVol", "{0} is passed over (it is damaged); every setting is at its default")]
    [InlineData("{\"effectsVolume\": 42, \"vsync\": false, \"largerText\": true}", "{0}: \"effectsVolume\" is 42, not a volume from 0 to 100 in steps of 5; it keeps its default")]
    [InlineData("{\"effectsVolume\": 40, \"vsync\": false, \"largerText\": true}", "")]
    public void The_file_is_told_about_in_one_line_and_a_run_that_changes_no_setting_leaves_it_as_it_was(string text, string line)
    {
        var save = Directory.CreateDirectory(Path.Combine(folder, "save")).FullName;
        var file = Path.Combine(save, "settings.json");
        File.WriteAllText(file, text);

        using var game = LiveGame.Start(folder, art.Cache, "--offline", "--window-size", "960x540");
        LiveGame.Tool("xdotool", "key", "F11");
        LiveGame.Until(() => game.Geometry() is (0, 0, not 960, _), TimeSpan.FromSeconds(5), "the window to fill the screen");
        LiveGame.Tool("xdotool", "key", "F11");
        LiveGame.Until(() => game.Geometry() is (_, _, 960, 540), TimeSpan.FromSeconds(5), "the window back at its size");
        var run = game.Stop();

        Assert.Equal(0, run.Code);
        var said = RedlineProcess.Said(run.Err).Replace("redline: no sound device found; playing without sound\n", "");
        Assert.Equal(line.Length == 0 ? "" : "redline: " + string.Format(line, file) + "\n", said);
        Assert.Equal(text, File.ReadAllText(file));
        Assert.True(File.Exists(Path.Combine(save, "window.json")));
    }
}
