using System.Diagnostics;
using Redline.Desktop;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

/// A flag given an empty value, a folder, a device, a FIFO or a file too large: one line, exit code 2, and
/// nothing read or written, neither the save nor the player's real one.
public sealed class OddFlagTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("redline-odd-").FullName;
    readonly string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

    public OddFlagTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "folder"));
        // A folder whose name ends in .png: the screenshot's check of the name alone lets it through.
        Directory.CreateDirectory(Path.Combine(root, "folder.png"));
        File.WriteAllText(Path.Combine(root, "file"), "1.5 Play\n");
        using (var big = File.Create(Path.Combine(root, "big.txt")))
            big.SetLength(InputScript.MaxBytes + 1L);
        using (var mkfifo = Process.Start("mkfifo", [Path.Combine(root, "fifo")]))
            mkfifo.WaitForExit();
        // Where the player's own save would be, were an odd value taken for "the default folder".
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(root, "player"));
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData("--input", "")]
    [InlineData("--input", "{root}/folder")]
    [InlineData("--input", "/dev/null")]
    [InlineData("--input", "{root}/big.txt")]
    [InlineData("--input", "{root}/none.txt")]
    [InlineData("--balance", "")]
    [InlineData("--balance", "{root}/folder")]
    [InlineData("--balance", "/dev/null")]
    [InlineData("--balance", "{root}/file/table.md")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "{root}/file")]
    [InlineData("--data-dir", "/dev/null")]
    [InlineData("--data-dir", "{root}/file/save")]
    [InlineData("--seed", "")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--seconds", "1e999")]
    [InlineData("--seconds", "1e30")]
    [InlineData("--window-size", "")]
    public void An_odd_value_is_one_line_and_exit_2_with_nothing_touched(string flag, string value)
    {
        var before = Listing();
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Cli.Run(Args(flag, value), output, errors);

        Assert.Equal(2, code);
        Assert.Equal("", output.ToString());
        Assert.StartsWith("redline: ", Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(before, Listing());
    }

    /// The values that would hang or never end a run if opened, tried in a process of their own with a time limit.
    [Theory]
    [InlineData("--input", "/dev/zero")]
    [InlineData("--input", "{root}/fifo")]
    [InlineData("--balance", "{root}/fifo")]
    [InlineData("--data-dir", "{root}/fifo")]
    [InlineData("--screenshot", "{root}/folder.png")]
    public void A_value_that_could_hang_is_refused_before_it_is_opened(string flag, string value)
    {
        var before = Listing();

        var (code, output, errors) = RedlineProcess.Run(start => start.Environment["XDG_DATA_HOME"] = Path.Combine(root, "player"),
            flag == "--screenshot" ? ["--screenshot", Fill(value), "--seconds", "1", "--data-dir", Path.Combine(root, "save")] : Args(flag, value),
            timeoutMilliseconds: 30_000);

        Assert.Equal((2, ""), (code, output));
        Assert.StartsWith("redline: ", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(before, Listing());
    }

    [Fact]
    public void An_input_too_large_says_how_much_is_read()
    {
        var (script, error) = InputScript.Load(Path.Combine(root, "big.txt"));

        Assert.Null(script);
        Assert.Contains("larger than 16 MiB", error);
    }

    string[] Args(string flag, string value)
    {
        List<string> args = ["--headless", "--seconds", "1", flag, Fill(value)];
        if (flag != "--data-dir") args.AddRange(["--data-dir", Path.Combine(root, "save")]);
        return [.. args];
    }

    string Fill(string value) => value.Replace("{root}", root, StringComparison.Ordinal);

    /// Every entry under the test's folder with its size and time: what a run must leave as it was.
    string[] Listing() =>
        [.. new DirectoryInfo(root).EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
            .Select(e => $"{e.FullName} {(e as FileInfo)?.Length} {e.LastWriteTimeUtc.Ticks}").Order(StringComparer.Ordinal)];
}
