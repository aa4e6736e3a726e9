using Redline.Desktop;
using Redline.Menu;

namespace Redline.Tests.Desktop;

/// The garage's "wins levels 1 to N" is kept as data; the balance races keep it honest.
public class BikeModelsBalanceTests
{
    [Fact]
    public void Each_bike_wins_its_top_level_on_some_balance_seed_and_the_level_above_on_none()
    {
        for (var bike = 1; bike <= BikeModels.Count; bike++)
        {
            var top = BikeModels.TopLevel(bike);
            Assert.True(Wins(top, bike) > 0, $"bike {bike} does not win level {top}");
            if (top < 24) Assert.True(Wins(top + 1, bike) == 0, $"bike {bike} also wins level {top + 1}");
        }
    }

    static int Wins(int level, int bike) =>
        Balance.Seeds.Count(seed => Balance.Race(level, bike, car: 0, gear: 0, seed).Won);
}
