/*
 * Checks how balance races are summed up in a table cell and how worker processes share the
 * racing. A worker finds its share, written INDEX/COUNT, in an environment variable and prints one
 * line per race; Balance.Read parses those lines into an outcomes array and marks each filled slot
 * in a parallel bool array. The cell cases need no races run, since Races builds their outcomes
 * from short strings.
 */
using System.Globalization;
using Redline.Desktop;
using Redline.Tests.Support;

namespace Redline.Tests.Desktop;

public sealed class BalanceTests
{
    /// Races written "reason seconds road" and parted by bars, the road a letter, so that two races can share one.
    static Balance.Outcome[] Races(string races) =>
    [
        .. races.Split('|').Select(race => race.Split(' ')).Select(r =>
            new Balance.Outcome(r[0] == "won", r[0], double.Parse(r[1], CultureInfo.InvariantCulture), r[2][0])),
    ];

    /// <summary>
    /// Seconds are rounded before the range is formed, so 43.6, 44.4 and 43.9 give a single 44s. In
    /// the last case the repeated road a counts twice in 2/3 but once in "(2 races)".
    /// </summary>
    [Theory]
    [InlineData("won 43.6 a|won 44.4 b|won 43.9 c", "**3/3** 44s")]
    [InlineData("rival 39.2 a|rival 39.4 b", "0/2 rival 39s")]
    [InlineData("won 10.2 a|crash 8.4 b|rival 12 c|crash 30.5 d|won 11.6 e", "**2/5** 10-12s, crash 8-30s, rival 12s")]
    [InlineData("time 77 a|overheat 11 b|overheat 12 c", "0/3 overheat 11-12s, time 77s")]
    [InlineData("won 44 a|won 44 a|rival 40 b", "**2/3** 44s, rival 40s (2 races)")]
    public void A_cell_counts_the_wins_among_its_seeds_and_tells_how_the_others_were_lost(string races, string cell) =>
        Assert.Equal(cell, Balance.Cell(Races(races)));

    /// A worker process races its share of the list and prints each outcome exactly: read back, they are the
    /// outcomes this process gets racing the same pairings, seconds to the last bit.
    [Fact]
    public void A_worker_process_prints_its_share_of_the_races_as_this_process_races_them()
    {
        // The share is every index with i % 700 == 3, so 3, 703, 1403 and on: few enough to race
        // again here.
        const int count = 700;
        var run = RedlineProcess.Run(start => start.Environment[Balance.ShareVariable] = $"3/{count}", ["--balance", "unwritten.md"]);
        Assert.Equal(0, run.Code);
        var races = Balance.AllRaces();
        var outcomes = new Balance.Outcome[races.Length];
        var got = new bool[races.Length];
        Assert.True(Balance.Read(run.Out, outcomes, got));
        var expected = Enumerable.Range(0, races.Length).Where(i => i % count == 3).ToArray();
        // Equal index lists rule out both a skipped race and one from another share.
        Assert.Equal(expected, Enumerable.Range(0, races.Length).Where(i => got[i]).ToArray());
        foreach (var i in expected) Assert.Equal(races[i].Run(), outcomes[i]);
        Assert.False(File.Exists("unwritten.md"));
    }

    /// <summary>
    /// In turn: a missing last field, a second field of 2, an index one past the end, a negative
    /// index, seconds not written as an integer, and a negative last field.
    /// </summary>
    [Theory]
    [InlineData("3 1 won 4631330626176985771")]
    [InlineData("3 2 won 4631330626176985771 297")]
    [InlineData("3120 1 won 4631330626176985771 297")]
    [InlineData("-1 1 won 4631330626176985771 297")]
    [InlineData("3 1 won 43.6 297")]
    [InlineData("3 1 won 4631330626176985771 -297")]
    public void A_line_no_worker_writes_fails_the_run_rather_than_a_cell(string line)
    {
        var outcomes = new Balance.Outcome[3120];
        // The first line is well formed, so the refusal comes from the second: one bad line fails
        // the whole read.
        Assert.False(Balance.Read("0 1 won 4631330626176985771 297\n" + line + "\n", outcomes, new bool[3120]));
    }

    /// <summary>
    /// An index must lie from 0 to COUNT - 1, so 4/4 is already out of range.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("4/4")]
    [InlineData("1/0")]
    [InlineData("-1/3")]
    public void A_bad_share_is_one_line_and_exit_2(string share)
    {
        var run = RedlineProcess.Run(start => start.Environment[Balance.ShareVariable] = share, ["--balance", "unwritten.md"]);
        Assert.Equal(2, run.Code);
        Assert.Equal($"redline: {Balance.ShareVariable} must be INDEX/COUNT, as 0/4, not {share}\n", RedlineProcess.Said(run.Err));
    }
}
