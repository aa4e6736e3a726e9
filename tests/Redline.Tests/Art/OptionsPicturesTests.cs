using Redline.Art;
using Redline.Art.Options;

namespace Redline.Tests.Art;

/// The settings panel's pictures: the states a player tells apart are told by shape, not by colour alone,
/// and the sliced plates stretch without a seam.
public sealed class OptionsPicturesTests
{
    /// Each pair is one control in two states, or two marks that mean opposite things.
    public static TheoryData<string, string> States => new()
    {
        { "SwitchOn", "SwitchOff" },
        { "OptionsTabOn", "OptionsTab" },
        { "KeyCapWaiting", "KeyCap" },
        { "KeyCapEmpty", "KeyCap" },
        { "MarkCheck", "MarkCross" },
        { "MarkReady", "MarkPassed" },
        { "MarkSwap", "MarkPassed" },
        { "PadButtonA", "PadButtonB" },
        { "PadButtonX", "PadButtonY" },
        { "PadDpadUp", "PadDpadDown" },
    };

    /// Seen only as outline and ink, the two still differ: in where they stand, or in where their ink lies.
    /// A pair that differed only in the colours of their faces, hue or lightness, would match here.
    [Theory]
    [MemberData(nameof(States))]
    public void Two_states_differ_in_shape_and_not_only_in_colour(string first, string second)
    {
        var a = PictureBook.Draw(first);
        var b = PictureBook.Draw(second);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var differing = 0;
        for (var i = 0; i < a.Pixels.Length; i += 4)
            if (Shape(a.Pixels, i) != Shape(b.Pixels, i)) differing++;
        Assert.True(differing >= a.Width * a.Height / 50, $"{first} and {second} differ in the shape of {differing} pixels only");
    }

    /// Outside, ink, or a face of any colour.
    static int Shape(byte[] p, int i)
    {
        if (p[i + 3] < 128) return 0;
        var luminance = (0.2126 * p[i] + 0.7152 * p[i + 1] + 0.0722 * p[i + 2]) / 255;
        return luminance < 0.12 ? 1 : 2;
    }

    /// Between its borders a sliced plate is stretched sideways, so there every row must be one colour across:
    /// a line or a corner that reached into the middle would be smeared or doubled.
    [Fact]
    public void Every_sliced_plate_is_even_across_its_middle()
    {
        var uneven = new List<string>();
        foreach (var recipe in OptionsPictures.Recipes)
        {
            if (recipe.Border == 0) continue;
            var name = recipe.Name;
            var p = PictureBook.Draw(name);
            for (var y = 0; y < p.Height && !uneven.Contains(name); y++)
            {
                var first = (y * p.Width + p.Border) * 4;
                for (var x = p.Border + 1; x < p.Width - p.Border; x++)
                {
                    var at = (y * p.Width + x) * 4;
                    if (Enumerable.Range(0, 4).Any(k => Math.Abs(p.Pixels[at + k] - p.Pixels[first + k]) > 2))
                    {
                        uneven.Add($"{name} row {y} at {x}: {string.Join(",", p.Pixels[at..(at + 4)])} vs {string.Join(",", p.Pixels[first..(first + 4)])}");
                        break;
                    }
                }
            }
        }
        Assert.True(uneven.Count == 0, string.Join("\n", uneven));
    }
}
