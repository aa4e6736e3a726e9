/*
 * Checks what the command line turns into and what the network option does to the devices. The
 * parsing tests hand Options.Parse an argument array and read back a pair, with a null error on
 * the accepted rows and a message on the refused ones. The device test builds both IDevice kinds
 * directly, without parsing. The tests share no state.
 */
using System.Net.NetworkInformation;
using Redline.Desktop;
using Redline.Desktop.Window;
using Redline.Platform;

namespace Redline.Tests.Desktop;

public sealed class OptionsTests
{
    [Theory]
    [InlineData("--offline", true)]
    [InlineData("--offline --headless --seconds 2", true)]
    [InlineData("--headless --seconds 2 --offline --stats", true)]
    [InlineData("--headless --seconds 2", false)]
    public void Offline_is_a_flag_anywhere_on_the_line(string args, bool offline)
    {
        // Parse wants separate arguments, so each row is cut at its single spaces.
        var (options, error) = Options.Parse(args.Split(' '));

        Assert.Null(error);
        Assert.Equal(offline, options!.Offline);
    }

    /// Any length of run up to a day of play; past it, a run that would never end in practice is refused.
    [Theory]
    [InlineData("0", 0.0)]
    [InlineData("2.5", 2.5)]
    [InlineData("86400", 86400.0)]
    [InlineData("86400.01", null)]
    [InlineData("1e30", null)]
    [InlineData("-1", null)]
    [InlineData("NaN", null)]
    [InlineData("Infinity", null)]
    public void Seconds_run_from_none_to_a_day(string text, double? seconds)
    {
        var (options, error) = Options.Parse(["--headless", "--seconds", text]);

        // A refused row expects null, which the null-conditional read gives when there are no
        // options at all.
        Assert.Equal(seconds, options?.Seconds);
        if (seconds is null) Assert.Equal($"--seconds takes a number of seconds from 0 to 86400 (a day), not '{text}'", error);
    }

    [Theory]
    [InlineData("", 1280, 720, null)]
    [InlineData("--window-size 1920x1080", 1920, 1080, null)]
    [InlineData("--window-size 640X360", 640, 360, null)]
    [InlineData("--window-size 639x360", 0, 0, "--window-size takes")]
    [InlineData("--window-size 1920", 0, 0, "--window-size takes")]
    [InlineData("--window-size -5x300", 0, 0, "--window-size takes")]
    [InlineData("--window-size", 0, 0, "needs a value")]
    public void The_window_opens_at_the_size_asked_or_the_reference_size(string args, int width, int height, string? error)
    {
        // Splitting an empty string gives one empty argument, not none, so the bare command line
        // needs its own empty array.
        var (options, said) = Options.Parse(args.Length == 0 ? [] : args.Split(' '));

        // On refused rows the width and height of 0 are only fillers and are not compared.
        if (error is null) Assert.Equal((width, height), options!.WindowSize);
        else Assert.Contains(error, said);
    }

    public static TheoryData<string> Devices => ["headless", "window"];

    [Theory]
    [MemberData(nameof(Devices))]
    public void Both_devices_report_the_systems_network_unless_told_it_is_offline(string kind)
    {
        IDevice Device(bool offline) => kind == "headless"
            ? new HeadlessDevice(new NetworkReachability(offline), TextWriter.Null)
            : new DesktopDevice(TextWriter.Null, new NetworkReachability(offline));

        Assert.False(Device(offline: true).IsNetworkReachable);
        // The expected value is asked of the system at run time, so this holds on a machine with
        // or without a network.
        Assert.Equal(NetworkInterface.GetIsNetworkAvailable(), Device(offline: false).IsNetworkReachable);
    }
}
