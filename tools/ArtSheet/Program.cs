/*
 * Draws the pictures whose names start with the given prefix, saves them one by one and places
 * them scaled into a grid, then makes the sounds with the same prefix and writes them as WAV
 * files. The sheet is saved only after its canvas is disposed. Without a prefix the empty string
 * matches every name.
 */
using Redline.Art;
using SkiaSharp;

// Writes every generated picture as a PNG, a contact sheet of them all, and every sound as a WAV,
// so the art can be looked at and listened to outside the game.
//   dotnet run --project tools/ArtSheet -- OUT_DIR [NAME_PREFIX]
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: ArtSheet OUT_DIR [NAME_PREFIX]");
    return 2;
}
const string LabelFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
var dir = Directory.CreateDirectory(args[0]).FullName;
var prefix = args.Length > 1 ? args[1] : "";
var names = PictureBook.Names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();

const int cell = 256, label = 24, columns = 6;
// Rounds up, so a part-filled last row still gets its space: 13 names give (13 + 5) / 6 = 3 rows.
var rows = (names.Count + columns - 1) / columns;
// A prefix that matches no picture gives 0 rows; one row is kept so that the bitmap has a height
// to encode.
using var sheet = new SKBitmap(columns * cell, Math.Max(1, rows) * (cell + label));
using (var canvas = new SKCanvas(sheet))
{
    canvas.Clear(new SKColor(0x70, 0x70, 0x78));
    using var typeface = File.Exists(LabelFont) ? SKTypeface.FromFile(LabelFont) : SKTypeface.Default;
    using var font = new SKFont(typeface, 16);
    using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
    for (var i = 0; i < names.Count; i++)
    {
        var picture = PictureBook.Draw(names[i]);
        using var bitmap = ToBitmap(picture);
        Save(bitmap, Path.Combine(dir, names[i] + ".png"));
        var (row, column) = Math.DivRem(i, columns);
        // The smaller ratio fits both sides and leaves at least 4 pixels around the picture.
        // 1280x720 gets 248 / 1280 = 0.194 and becomes 248 by 139.5. Small pictures are enlarged
        // by the same rule.
        var scale = Math.Min((cell - 8f) / picture.Width, (cell - 8f) / picture.Height);
        var w = picture.Width * scale;
        var h = picture.Height * scale;
        var x = column * cell + (cell - w) / 2;
        var y = row * (cell + label) + (cell - h) / 2;
        using var image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        canvas.DrawText($"{names[i]} {picture.Width}x{picture.Height}", column * cell + 4, row * (cell + label) + cell + 16, SKTextAlign.Left, font, ink);
    }
}
Save(sheet, Path.Combine(dir, "sheet.png"));

var sounds = SoundBook.Names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).ToList();
foreach (var name in sounds)
    WriteWav(SoundBook.Make(name), Path.Combine(dir, name + ".wav"));
Console.WriteLine($"wrote {names.Count} pictures, the sheet and {sounds.Count} sounds to {dir}");
return 0;

static SKBitmap ToBitmap(Picture p)
{
    var bitmap = new SKBitmap(new SKImageInfo(p.Width, p.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
    // A straight copy, which relies on the pixels lying in rows of RGBA without padding, as in the
    // bitmap.
    System.Runtime.InteropServices.Marshal.Copy(p.Pixels, 0, bitmap.GetPixels(), p.Pixels.Length);
    return bitmap;
}

static void Save(SKBitmap bitmap, string path)
{
    using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
    File.WriteAllBytes(path, data.ToArray());
}

static void WriteWav(SoundWave wave, string path)
{
    using var w = new BinaryWriter(File.Create(path));
    var bytes = wave.Samples.Length * 2;
    // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the format chunk and 8
    // for the data header make 36, plus the samples.
    w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
    w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
    w.Write(SoundWave.SampleRate); w.Write(SoundWave.SampleRate * 2); w.Write((short)2); w.Write((short)16);
    w.Write("data"u8); w.Write(bytes);
    foreach (var s in wave.Samples) w.Write(s);
}
