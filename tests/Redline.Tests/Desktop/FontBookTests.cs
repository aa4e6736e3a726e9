/*
 * Checks how FontBook.Find picks a regular and a bold face from two sources, the system's first
 * and then the game's. Source turns names from the Files table into the lookup that Find takes,
 * and hands out the table's own arrays, so the theory can tell which file was chosen. The last
 * test puts the real SystemFonts and BundledFonts lookups in their place, so its result depends on
 * the fonts of the machine it runs on.
 */
using Redline.Desktop.Window;

namespace Redline.Tests.Desktop;

public sealed class FontBookTests
{
    /// Small stand-ins for font files: what the search looks at is the file's first four bytes.
    static readonly Dictionary<string, byte[]> Files = new()
    {
        ["system"] = Outline(0x00, 0x01, 0x00, 0x00),
        ["system bold"] = Outline((byte)'O', (byte)'T', (byte)'T', (byte)'O'),
        ["mac bold"] = Outline((byte)'t', (byte)'r', (byte)'u', (byte)'e'),
        ["bundled"] = Outline(0x00, 0x01, 0x00, 0x00),
        ["bundled bold"] = Outline(0x00, 0x01, 0x00, 0x00),
        // A collection of faces, a web font and a bitmap font: none of them can the rasteriser read.
        ["collection"] = Outline((byte)'t', (byte)'t', (byte)'c', (byte)'f'),
        ["web"] = Outline((byte)'w', (byte)'O', (byte)'F', (byte)'F'),
        ["bitmap"] = [0x01, (byte)'f', (byte)'c', (byte)'p', 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0],
        ["short"] = [0x00, 0x01, 0x00, 0x00],
    };

    /// <summary>
    /// Padding the tag to 64 bytes keeps length from deciding between these entries; "short" has an
    /// accepted tag but no more than its four bytes, and is refused.
    /// </summary>
    static byte[] Outline(params byte[] tag) => [.. tag, .. new byte[60]];

    /// <summary>
    /// A null name is a source without that face, while a name missing from Files throws.
    /// </summary>
    static Func<bool, byte[]?> Source(string? regular, string? bold) =>
        isBold => (isBold ? bold : regular) is { } name ? Files[name] : null;

    /// <summary>
    /// The faces are chosen separately: a system regular may go with a bundled bold. With no usable
    /// bold in either source the regular serves for both, as when "bitmap" and "short" are refused
    /// and "bundled" comes back twice.
    /// </summary>
    [Theory]
    [InlineData("system", "system bold", "bundled", "bundled bold", "system", "system bold")]
    [InlineData("system", "mac bold", null, null, "system", "mac bold")]
    [InlineData("system", null, "bundled", "bundled bold", "system", "bundled bold")]
    [InlineData(null, null, "bundled", "bundled bold", "bundled", "bundled bold")]
    [InlineData("collection", "web", "bundled", "bundled bold", "bundled", "bundled bold")]
    [InlineData("bitmap", "short", "bundled", null, "bundled", "bundled")]
    [InlineData("system", null, null, null, "system", "system")]
    [InlineData("collection", "collection", "web", null, null, null)]
    [InlineData(null, null, null, null, null, null)]
    public void Each_face_comes_from_the_system_else_from_the_game_else_the_built_in_font_stands_in(
        string? systemRegular, string? systemBold, string? bundledRegular, string? bundledBold, string? regular, string? bold)
    {
        var book = FontBook.Find(Source(systemRegular, systemBold), Source(bundledRegular, bundledBold));

        // Compared by reference, since "system" and "bundled" hold equal bytes.
        Assert.Same(regular is null ? null : Files[regular], book.RegularFace);
        Assert.Same(bold is null ? null : Files[bold], book.BoldFace);
    }

    [Fact]
    public void This_system_names_its_own_regular_and_bold_sans_serif_and_the_game_ships_both()
    {
        // The other source answers null, so it cannot hide a face this one lacks.
        var system = FontBook.Find(SystemFonts.Face, _ => null);
        var bundled = FontBook.Find(_ => null, BundledFonts.Face);

        foreach (var book in new[] { system, bundled })
        {
            Assert.NotNull(book.RegularFace);
            Assert.NotNull(book.BoldFace);
            // A missing bold would come back as the regular face, so the two must differ.
            Assert.NotEqual(book.RegularFace, book.BoldFace);
        }
    }
}
