using System.Globalization;
using Redline.Desktop;

namespace Redline.Tests.Desktop;

public sealed class BalanceTests
{
    /// Races written "reason seconds road" and parted by bars, the road a letter, so that two races can share one.
    static Balance.Outcome[] Races(string races) =>
    [
        .. races.Split('|').Select(race => race.Split(' ')).Select(r =>
            new Balance.Outcome(r[0] == "won", r[0], double.Parse(r[1], CultureInfo.InvariantCulture), r[2][0])),
    ];

    [Theory]
    [InlineData("won 43.6 a|won 44.4 b|won 43.9 c", "**3/3** 44s")]
    [InlineData("rival 39.2 a|rival 39.4 b", "0/2 rival 39s")]
    [InlineData("won 10.2 a|crash 8.4 b|rival 12 c|crash 30.5 d|won 11.6 e", "**2/5** 10-12s, crash 8-30s, rival 12s")]
    [InlineData("time 77 a|overheat 11 b|overheat 12 c", "0/3 overheat 11-12s, time 77s")]
    [InlineData("won 44 a|won 44 a|rival 40 b", "**2/3** 44s, rival 40s (2 races)")]
    public void A_cell_counts_the_wins_among_its_seeds_and_tells_how_the_others_were_lost(string races, string cell) =>
        Assert.Equal(cell, Balance.Cell(Races(races)));
}
