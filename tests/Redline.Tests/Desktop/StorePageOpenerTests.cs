/*
 * Checks what DesktopDevice reports about the program it starts for the store page. Opener writes
 * a shell script that records its arguments and ends with a chosen code, and Answer gives it to a
 * device and polls until the outcome is known. The devices made in one test share one log.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Redline.Desktop;
using Redline.Desktop.Window;
using Redline.Platform;
using Redline.Tests.Store;

namespace Redline.Tests.Desktop;

/// The store page goes to a real opener program, as xdg-open is on a player's desktop.
[UnsupportedOSPlatform("windows")]
public sealed class StorePageOpenerTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly StringWriter said = new();

    public void Dispose() => folder.Dispose();

    /// An opener that writes down how many arguments it got and the first, then ends with the code.
    string Opener(int code)
    {
        var path = folder["opener"];
        File.WriteAllText(path, $"#!/bin/sh\nprintf '%s|%s' \"$#\" \"$1\" > '{folder["got"]}'\nexit {code}\n");
        // The script is started as a program, so without the execute bit its exit code would never
        // be seen.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>
    /// Gives up after ten seconds and returns Waiting, which neither test expects, so an opener
    /// that hangs fails the test instead of blocking it.
    /// </summary>
    StoreOpening Answer(string opener)
    {
        var device = new DesktopDevice(said, new NetworkReachability(offline: true), opener);
        device.OpenStorePage();
        var clock = Stopwatch.StartNew();
        while (device.StoreOpening == StoreOpening.Waiting && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(5);
        return device.StoreOpening;
    }

    [Fact]
    public void An_opener_that_ends_well_has_opened_the_page_given_to_it_as_one_argument()
    {
        Assert.Equal(StoreOpening.Opened, Answer(Opener(0)));
        Assert.Equal("1|" + StoreLink.Page, File.ReadAllText(folder["got"]));
        Assert.Equal("", said.ToString());
    }

    [Fact]
    public void A_failing_or_missing_opener_has_not_and_says_why_on_the_log()
    {
        Assert.Equal(StoreOpening.Failed, Answer(Opener(3)));
        Assert.Contains("ended with code 3", said.ToString());

        Assert.Equal(StoreOpening.Failed, Answer(folder["no-such-opener"]));
        // The log still holds the first failure at index 0, so this one is at index 1.
        Assert.Contains("cannot open the store page", said.ToString().Split('\n')[1]);
    }
}
