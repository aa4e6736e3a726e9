using System.Runtime.Versioning;
using Redline.Desktop;

namespace Redline.Tests.Store;

/// Points XDG_DATA_HOME and HOME where each case wants them and puts them back afterwards.
// Uses the Unix-only folder fixture for a HOME that exists.
[UnsupportedOSPlatform("windows")]
public sealed class DataFolderTests : IDisposable
{
    // HOME must exist: the home folder lookup answers "" for one that does not.
    readonly TempFolder home = new();
    readonly string? savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    readonly string? savedHome = Environment.GetEnvironmentVariable("HOME");

    public DataFolderTests() => Environment.SetEnvironmentVariable("HOME", home.Path);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", savedXdg);
        Environment.SetEnvironmentVariable("HOME", savedHome);
        home.Dispose();
    }

    string UnderHome => Path.Combine(home.Path, ".local", "share", "redline");

    [Theory]
    [InlineData("/srv/data", "/srv/data/redline")]
    [InlineData("/srv/data/", "/srv/data/redline")]
    // Relative or empty values are not valid base folders and must not land the save beside wherever the game started.
    [InlineData("data", null)]
    [InlineData("./data", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Without_a_chosen_folder_it_follows_xdg_data_home(string? xdgDataHome, string? folder)
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgDataHome);
        var expected = folder ?? UnderHome; // null: the folder under HOME

        Assert.Equal(expected, DataFolder.Resolve(null));
        Assert.Equal(expected, DataFolder.Resolve(""));
    }

    [Theory]
    [InlineData("/srv/saves", "/srv/saves")]
    [InlineData("/srv/saves/../other", "/srv/other")]
    public void A_chosen_folder_wins_over_the_environment(string chosen, string expected)
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");

        Assert.Equal(expected, DataFolder.Resolve(chosen));
    }

    [Fact]
    public void A_relative_chosen_folder_is_made_absolute_from_the_working_folder()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");

        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), DataFolder.Resolve("saves"));
    }
}
