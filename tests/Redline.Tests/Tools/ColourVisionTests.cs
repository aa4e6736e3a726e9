using ColourVision;

namespace Redline.Tests.Tools;

/// The colour proofing tool's two measures: a wrong figure there would pass a picture that fails a player.
public sealed class ColourVisionTests
{
    [Theory]
    [InlineData("#FFFFFF", "#000000", 21.0)]
    [InlineData("#000000", "#FFFFFF", 21.0)]
    [InlineData("#808080", "#808080", 1.0)]
    // The grey that just passes for body text on white, as WCAG's own examples give it.
    [InlineData("#767676", "#FFFFFF", 4.54)]
    public void Contrast_is_the_ratio_of_relative_luminances_either_way_round(string first, string second, double ratio) =>
        Assert.Equal(ratio, Contrast.Ratio(Colour.Parse(first)!.Value, Colour.Parse(second)!.Value), 2);

    /// The published matrices at full severity, applied in linear light: pure red, green and blue as each
    /// dichromat sees them.
    [Theory]
    [InlineData(Deficiency.Protanopia, "#FF0000", "#6D5F00")]
    [InlineData(Deficiency.Protanopia, "#00FF00", "#FFE500")]
    [InlineData(Deficiency.Deuteranopia, "#FF0000", "#A39000")]
    [InlineData(Deficiency.Deuteranopia, "#0000FF", "#003DFB")]
    [InlineData(Deficiency.Tritanopia, "#0000FF", "#006B96")]
    [InlineData(Deficiency.Tritanopia, "#00FF00", "#00F7D9")]
    public void A_primary_looks_as_the_model_says(Deficiency kind, string shown, string seen) =>
        Assert.Equal(Colour.Parse(seen), Simulation.Apply(kind, Colour.Parse(shown)!.Value));

    /// Each matrix's rows add up to one, so a grey keeps its light: a mistyped entry would tint it.
    [Fact]
    public void Greys_look_the_same_to_every_viewer()
    {
        foreach (var kind in Enum.GetValues<Deficiency>())
            foreach (byte level in new byte[] { 0, 64, 128, 200, 255 })
            {
                var seen = Simulation.Apply(kind, new Colour(level, level, level));
                Assert.True(Math.Abs(seen.R - level) <= 1 && Math.Abs(seen.G - level) <= 1 && Math.Abs(seen.B - level) <= 1, $"{kind}: grey {level} seen as {seen}");
            }
    }

    [Fact]
    public void A_text_box_gives_its_darkest_and_lightest_visible_pixels_within_the_picture()
    {
        // Two rows of three: a transparent black that must be passed over, the box running off the right edge.
        byte[] rgba =
        [
            0, 0, 0, 0, /**/ 40, 40, 40, 255, /**/ 250, 250, 250, 255,
            255, 255, 255, 255, /**/ 90, 10, 10, 255, /**/ 200, 200, 200, 255,
        ];
        Assert.Equal((new Colour(40, 40, 40), new Colour(250, 250, 250)), Contrast.Extremes(rgba, 3, 0, 0, 5, 1));
        Assert.Equal((new Colour(90, 10, 10), new Colour(255, 255, 255)), Contrast.Extremes(rgba, 3, 0, 1, 2, 1));
        Assert.Null(Contrast.Extremes(rgba, 3, 0, 0, 1, 1));
    }

    [Theory]
    [InlineData("#1B1F3B", 0x1B, 0x1F, 0x3B)]
    [InlineData("fff8eb", 0xFF, 0xF8, 0xEB)]
    public void Colours_read_as_hex_with_or_without_the_hash(string text, byte r, byte g, byte b) =>
        Assert.Equal(new Colour(r, g, b), Colour.Parse(text));

    [Theory]
    [InlineData("#FFF")]
    [InlineData("red")]
    [InlineData("#GGGGGG")]
    [InlineData("+FFFFF")]
    public void Anything_else_is_no_colour(string text) => Assert.Null(Colour.Parse(text));
}
