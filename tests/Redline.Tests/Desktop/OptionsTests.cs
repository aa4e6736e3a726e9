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
        var (options, error) = Options.Parse(args.Split(' '));

        Assert.Null(error);
        Assert.Equal(offline, options!.Offline);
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
        Assert.Equal(NetworkInterface.GetIsNetworkAvailable(), Device(offline: false).IsNetworkReachable);
    }
}
