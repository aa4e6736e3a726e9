using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;
using Redline.Desktop.Window;
using Redline.Tests.Store;

namespace Redline.Tests.Desktop;

/// The window's place between runs: what a file may hold, what is passed over, and where a window off every
/// monitor goes.
[UnsupportedOSPlatform("windows")]
public sealed class WindowMemoryTests
{
    [Fact]
    public void A_place_written_is_read_back_whole_and_the_file_is_replaced_not_rewritten()
    {
        using var folder = new TempFolder();
        var errors = new StringWriter();
        var place = new WindowPlace(-300, 40, 1600, 900, FullScreen: true);
        // A temporary file left by a run that died while writing goes with the next write.
        File.WriteAllText(folder["window.json.999999.tmp"], "{");

        WindowMemory.Write(folder.Path, place, errors);

        Assert.Equal(place, WindowMemory.Read(folder.Path, errors));
        Assert.Equal(["window.json"], folder.Entries());
        Assert.Equal("", errors.ToString());
        Assert.Equal(place with { FullScreen = false }, WindowMemory.Parse("""{"x":-300,"y":40,"width":1600,"height":900,"fullScreen":false}"""u8));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{"x":0,"y":0,"width":1280,"height":720}""")]                       // a value missing
    [InlineData("""{"x":0,"y":0,"width":"1280","height":720,"fullScreen":false}""")]    // a number as text
    [InlineData("""{"x":0.5,"y":0,"width":1280,"height":720,"fullScreen":false}""")]
    [InlineData("""{"x":0,"y":0,"width":1280,"height":720,"fullScreen":1}""")]
    [InlineData("""{"x":0,"y":0,"width":-1280,"height":720,"fullScreen":false}""")]    // a negative size
    [InlineData("""{"x":0,"y":0,"width":639,"height":720,"fullScreen":false}""")]      // under the smallest window
    [InlineData("""{"x":0,"y":0,"width":1280,"height":359,"fullScreen":false}""")]
    [InlineData("""{"x":0,"y":0,"width":99999,"height":720,"fullScreen":false}""")]
    [InlineData("""{"x":4294967296,"y":0,"width":1280,"height":720,"fullScreen":false}""")]
    [InlineData("""{"x":0,"y":0,"width":1280,"height":720,"fullScreen":false""")]      // cut short
    public void A_damaged_or_absurd_file_is_passed_over_with_one_line(string text)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder["window.json"], text);
        var errors = new StringWriter();

        Assert.Null(WindowMemory.Read(folder.Path, errors));

        var said = errors.ToString();
        Assert.Single(said.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"redline: {folder["window.json"]} is passed over", said);
    }

    [Fact]
    public void No_file_is_no_place_and_nothing_said()
    {
        using var folder = new TempFolder();
        var errors = new StringWriter();
        Assert.Null(WindowMemory.Read(folder.Path, errors));
        Assert.Null(WindowMemory.Read(folder["gone"], errors));
        Assert.Equal("", errors.ToString());
    }

    [Fact]
    public async Task Things_that_are_not_a_regular_file_are_not_opened()
    {
        using var folder = new TempFolder();
        using (var mkfifo = Process.Start("mkfifo", [folder["window.json"]])!)
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }
        var errors = new StringWriter();
        // A FIFO would hold the start for a writer that never comes.
        var read = Task.Run(() => WindowMemory.Read(folder.Path, errors));
        Assert.Null(await read.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Contains("not a regular file", errors.ToString());

        File.Delete(folder["window.json"]);
        File.WriteAllBytes(folder["window.json"], Encoding.UTF8.GetBytes(new string(' ', 10_000) + "{}"));
        Assert.Null(WindowMemory.Read(folder.Path, errors));
        Assert.Contains("too large", errors.ToString());
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_said_in_one_line_and_the_game_goes_on()
    {
        using var folder = new TempFolder();
        var errors = new StringWriter();
        WindowMemory.Write(folder["missing"], new WindowPlace(0, 0, 1280, 720, false), errors);
        Assert.StartsWith("redline: cannot remember the window's place in ", errors.ToString());
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    [Theory]
    [InlineData(100, 50, 1280, 720, 100, 50, 1280, 720)]          // on the first monitor: as it was
    [InlineData(2000, 100, 1000, 600, 2000, 100, 1000, 600)]      // on the second
    [InlineData(1900, 500, 800, 450, 1900, 500, 800, 450)]        // across both
    [InlineData(-1180, 40, 1280, 720, -1180, 40, 1280, 720)]      // 100 pixels on screen can be dragged back
    [InlineData(-1230, 40, 1280, 720, 320, 180, 1280, 720)]       // 50 are too few to reach: centred
    [InlineData(5000, 3000, 1280, 720, 320, 180, 1280, 720)]      // where a monitor was unplugged
    [InlineData(-9000, -9000, 3840, 2160, 0, 0, 1920, 1080)]      // larger than the first monitor: fitted to it
    public void A_window_off_every_monitor_comes_back_to_the_first(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        var placed = new WindowPlace(x, y, w, h, false).OnScreen(TwoMonitors);
        Assert.Equal(new WindowPlace(ex, ey, ew, eh, false), placed);
    }
}
