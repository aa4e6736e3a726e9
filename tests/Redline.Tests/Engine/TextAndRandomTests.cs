/*
 * Checks how numbers become label text and how the seeded random source draws. The text tests
 * compare `SetNumber` with invariant formatting and measure that writing allocates nothing; the
 * random tests cover bounds, empty ranges and repeatable sequences.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Tests.Support;

namespace Redline.Tests.Engine;

public sealed class TextAndRandomTests
{
    static Label NewLabel()
    {
        Label label = null!;
        TestScenes.Start(null, scene => label = scene.Create("Score").Add(new Label()));
        return label;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(-1000)]
    [InlineData(-1001)]
    [InlineData(100_000)]
    [InlineData(100_001)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Numbers_are_written_as_plain_decimal_text(int value)
    {
        var expected = value.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(expected, NumberText.Of(value));
        var label = NewLabel();
        label.SetNumber(value);
        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void A_label_shows_the_number_again_after_its_text_was_replaced()
    {
        // The 5 is written twice with other text in between. A label that skipped the second write
        // because the number had not changed would still show "GO!".
        var label = NewLabel();
        label.SetNumber(0); // a new label's text is empty, not "0"
        Assert.Equal("0", label.Text);
        label.SetNumber(5);
        label.Text = "GO!";
        label.SetNumber(5);
        Assert.Equal("5", label.Text);
    }

    [Fact]
    public void Writing_numbers_allocates_nothing_even_past_the_table_until_a_script_reads_the_text()
    {
        // Writing one small and one large number first keeps one-time costs, such as static
        // initialisation, out of the measured part.
        var label = NewLabel();
        label.SetNumber(-1);
        label.SetNumber(5_000_000);

        // The counter covers this thread only, so tests running in parallel do not disturb it. The
        // loops repeat one number, walk from -1000 to 99996, then go past the table.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++) label.SetNumber(5_000_000);
        for (var i = -1000; i < 100_000; i += 7) label.SetNumber(i);
        // A coin counter running up past the table, as a big prize does.
        var version = label.Version;
        for (var i = 150_000; i < 160_000; i += 5) label.SetNumber(i);
        // Taken before the asserts and before `Text` is read, since those may allocate. The last
        // number written is 160000 - 5 = 159995.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(label.Version > version);
        Assert.Equal("159995", new string(label.Chars));
        Assert.Equal("159995", label.Text);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    [InlineData(1, 9)]
    public void Range_stays_within_the_lower_bound_and_below_the_upper_reaching_both_ends(int a, int b)
    {
        // The upper bound is exclusive: for (-3, 3) the draws are -3 to 2, six values. With 2000
        // draws, finding `b - a` different values shows that both ends are reached, and the fixed
        // seed makes the outcome the same on each run.
        var random = new GameRandom(42);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var n = random.Range(a, b);
            Assert.InRange(n, a, b - 1);
            seen.Add(n);
        }
        Assert.Equal(b - a, seen.Count);
    }

    /// <summary>
    /// Equal bounds and reversed bounds both count as empty: (4, 4) and (4, 1) give 4 and do not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void An_empty_range_gives_its_lower_bound(int a, int b) => Assert.Equal(a, new GameRandom(1).Range(a, b));

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        // Each call starts a new generator, so equal results can come only from the seed. Fifty
        // draws out of 1000 values make a chance match between seeds 7 and 8 negligible.
        static int[] Draw(int seed)
        {
            var random = new GameRandom(seed);
            return [.. Enumerable.Range(0, 50).Select(_ => random.Range(0, 1000))];
        }

        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }
}
