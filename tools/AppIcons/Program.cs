using Redline.Art.Screens;
using SkiaSharp;

// Writes the game's icon at every size a desktop asks for, in the freedesktop icon theme's layout
// (DIR/NxN/apps/redline.png, DIR being an icons/hicolor folder), and with --sheet a PNG that shows every
// size beside itself enlarged, to look at how each one reads.
//   dotnet run --project tools/AppIcons -- DIR [--sheet FILE]
if (args.Length is not (1 or 3) || (args.Length == 3 && args[1] != "--sheet"))
{
    Console.Error.WriteLine("usage: AppIcons DIR [--sheet FILE]");
    return 2;
}
var dir = args[0];
foreach (var size in AppIcon.Sizes)
{
    var folder = Directory.CreateDirectory(Path.Combine(dir, $"{size}x{size}", "apps")).FullName;
    File.WriteAllBytes(Path.Combine(folder, "redline.png"), AppIcon.Png(size));
}
if (args.Length == 3) WriteSheet(args[2]);
Console.WriteLine($"wrote the icon at {string.Join(", ", AppIcon.Sizes)} pixels to {dir}");
return 0;

// Each size enlarged to the same side with its pixels kept square, and at its own pixels below, on a light and
// a dark ground.
static void WriteSheet(string file)
{
    const int gap = 16, side = 256;
    var width = gap + AppIcon.Sizes.Length * (side + gap);
    var band = side + 512 + gap * 3;
    using var sheet = new SKBitmap(width, band * 2);
    using (var canvas = new SKCanvas(sheet))
    {
        canvas.Clear(new SKColor(0xE8, 0xE8, 0xEE));
        using (var dark = new SKPaint { Color = new SKColor(0x30, 0x30, 0x38) })
            canvas.DrawRect(0, band, width, band, dark);
        var x = gap;
        foreach (var size in AppIcon.Sizes)
        {
            using var image = SKImage.FromEncodedData(AppIcon.Png(size));
            foreach (var top in new[] { gap, band + gap })
            {
                canvas.DrawImage(image, new SKRect(x, top, x + side, top + side), new SKSamplingOptions(SKFilterMode.Nearest));
                canvas.DrawImage(image, new SKRect(x, top + side + gap, x + size, top + side + gap + size), new SKSamplingOptions(SKFilterMode.Nearest));
            }
            x += side + gap;
        }
    }
    using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
    File.WriteAllBytes(file, data.ToArray());
}
