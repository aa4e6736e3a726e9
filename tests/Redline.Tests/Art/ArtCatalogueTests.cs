/*
 * Checks the generated art two ways: the names in ArtNames must be known to PictureBook or
 * SoundBook, and the pictures PictureBook lists must draw repeatably, at the right size, with
 * varied colour and a stretchable middle.
 */
using Redline.Art;
using Redline.Scenes;

namespace Redline.Tests.Art;

/// Every picture and sound the scenes name is made by our code; every picture the same way every time, and not empty.
public sealed class ArtCatalogueTests
{
    [Fact]
    public void Every_name_the_scenes_use_has_its_picture_or_sound()
    {
        Assert.All(ArtNames.Pictures, n => Assert.True(PictureBook.Has(n), $"no picture {n}"));
        Assert.All(ArtNames.Sounds, n => Assert.True(SoundBook.Has(n), $"no sound {n}"));
    }

    [Fact]
    public void Every_picture_draws_the_same_pixels_twice_and_shows_something()
    {
        var failures = new List<string>();
        // Pictures are drawn in parallel, so the shared list is locked on adding; faults are
        // gathered rather than asserted here, so one run names them all.
        Parallel.ForEach(PictureBook.Names, name =>
        {
            var first = PictureBook.Draw(name);
            var again = PictureBook.Draw(name);
            string? fault = null;
            if (first.Pixels.Length != first.Width * first.Height * 4) fault = "wrong size";
            else if (!first.Pixels.AsSpan().SequenceEqual(again.Pixels)) fault = "differs between draws";
            else if (name is not (ArtNames.Blank or ArtNames.Plain) && DistinctColours(first) < 16) fault = "nearly one flat colour";
            else if (first.Border * 2 >= Math.Min(first.Width, first.Height)) fault = "border leaves no middle to stretch";
            if (fault is not null) lock (failures) failures.Add($"{name}: {fault}");
        });
        Assert.Empty(failures);
    }

    static int DistinctColours(Picture p)
    {
        var seen = new HashSet<int>();
        // Steps 28 bytes, reading one pixel in seven, and stops at 16 colours because the caller
        // only asks whether there are fewer.
        for (var i = 0; i < p.Pixels.Length && seen.Count < 16; i += 4 * 7)
            seen.Add(BitConverter.ToInt32(p.Pixels, i));
        return seen.Count;
    }
}
