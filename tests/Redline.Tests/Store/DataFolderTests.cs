/*
 * Checks which folder the save goes in: a chosen folder comes first, then an absolute
 * XDG_DATA_HOME, then .local/share/redline under HOME. Environment variables belong to the whole
 * process, so the constructor points HOME at a temporary folder and Dispose restores both
 * variables. The constructor leaves XDG_DATA_HOME alone, so each test sets or clears it before
 * resolving; otherwise the machine's own value would decide the result.
 */
using System.Runtime.Versioning;
using Redline.Desktop;
using Redline.Desktop.Save;

namespace Redline.Tests.Store;

/// Points XDG_DATA_HOME and HOME where each case wants them and puts them back afterwards.
// Uses the Unix-only folder fixture for a HOME that exists.
[UnsupportedOSPlatform("windows")]
public sealed class DataFolderTests : IDisposable
{
    // HOME must exist: the home folder lookup answers "" for one that does not.
    readonly TempFolder home = new();
    readonly string? savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    /// <summary>
    /// Field initialisers run before the constructor body, so this still reads the HOME the process
    /// came with.
    /// </summary>
    readonly string? savedHome = Environment.GetEnvironmentVariable("HOME");

    public DataFolderTests() => Environment.SetEnvironmentVariable("HOME", home.Path);

    public void Dispose()
    {
        // A variable that was unset was saved as null, and setting null removes it again.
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

        // Null and empty both count as no folder chosen.
        Assert.Equal(expected, DataFolder.Resolve(null));
        Assert.Equal(expected, DataFolder.Resolve(""));
    }

    /// <summary>
    /// A chosen folder is used as given, with ".." resolved and no "redline" added, unlike a base
    /// folder from XDG_DATA_HOME.
    /// </summary>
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

    [Fact]
    public void A_save_kept_where_earlier_builds_kept_it_is_found_and_loads()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
        Directory.CreateDirectory(UnderHome);
        // Written by hand rather than through the store, so the test pins the path, file name and
        // JSON form together.
        File.WriteAllText(Path.Combine(UnderHome, JsonFileStore.FileName), """{"Coins": 4321, "BikeLevel": 7}""");

        using var store = new JsonFileStore(DataFolder.Resolve(null)!, TextWriter.Null);

        Assert.Equal((4321, 7), (store.GetInt("Coins"), store.GetInt("BikeLevel")));
    }

    [Fact]
    public void Without_a_home_folder_or_a_chosen_one_the_game_asks_for_one_and_writes_nothing()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
        // This path lies inside the temporary folder but is never created, so the last check would
        // see anything written there.
        Environment.SetEnvironmentVariable("HOME", home["gone"]);
        var errors = new StringWriter();

        var code = Cli.Run(["--headless", "--seconds", "1"], TextWriter.Null, errors);

        Assert.Equal(2, code);
        Assert.Equal("redline: found no home folder to keep the save in; name one with --data-dir DIR", errors.ToString().Trim());
        Assert.Empty(home.Entries());
    }
}
