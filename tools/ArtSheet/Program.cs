using System.Globalization;
using Redline.Art;
using SkiaSharp;

// Writes every generated picture as a PNG, a contact sheet of them all, and every sound as a WAV with its
// loudness (RMS and peak in dBFS), so the art can be looked at, listened to and measured outside the game.
//   dotnet run --project tools/ArtSheet -- OUT_DIR [NAME_PREFIX ...] [--shown SCALE]
// With prefixes, only the pictures and sounds whose names start with one of them. With --shown, the sheet
// shows each picture at the size a window SCALE times the 1280 x 720 reference draws it (the pictures are
// made at twice the reference layout's size; a sliced plate stretched wider than made), half over the
// panels' dark and half over a light ground, and is named sheet@SCALEx.png.
var shownAt = Array.IndexOf(args, "--shown");
float? shown = null;
if (shownAt >= 0)
{
    if (shownAt + 1 >= args.Length || !float.TryParse(args[shownAt + 1], CultureInfo.InvariantCulture, out var s) || !(s > 0 && s <= 8))
    {
        Console.Error.WriteLine("ArtSheet: --shown takes a scale above 0, at most 8 (1 for 1280 x 720, 1.5 for 1920 x 1080)");
        return 2;
    }
    shown = s;
    args = [.. args[..shownAt], .. args[(shownAt + 2)..]];
}
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: ArtSheet OUT_DIR [NAME_PREFIX ...] [--shown SCALE]");
    return 2;
}
const string LabelFont = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
var dir = Directory.CreateDirectory(args[0]).FullName;
var prefixes = args[1..];
bool Chosen(string name) => prefixes.Length == 0 || prefixes.Any(p => name.StartsWith(p, StringComparison.Ordinal));
var names = PictureBook.Names.Where(Chosen).Order(StringComparer.Ordinal).ToList();

const int cell = 256, label = 24, columns = 6;
var rows = (names.Count + columns - 1) / columns;
using var sheet = new SKBitmap(columns * cell, Math.Max(1, rows) * (cell + label));
using (var canvas = new SKCanvas(sheet))
{
    canvas.Clear(new SKColor(0x70, 0x70, 0x78));
    using var typeface = File.Exists(LabelFont) ? SKTypeface.FromFile(LabelFont) : SKTypeface.Default;
    using var font = new SKFont(typeface, 16);
    using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
    using var dark = new SKPaint { Color = new SKColor(0x24, 0x28, 0x4C) };
    using var light = new SKPaint { Color = new SKColor(0xE8, 0xE4, 0xDA) };
    for (var i = 0; i < names.Count; i++)
    {
        var picture = PictureBook.Draw(names[i]);
        using var bitmap = ToBitmap(picture);
        Save(bitmap, Path.Combine(dir, names[i] + ".png"));
        var (row, column) = Math.DivRem(i, columns);
        var cellRect = SKRect.Create(column * cell, row * (cell + label), cell, cell);
        using var image = SKImage.FromBitmap(bitmap);
        string caption;
        if (shown is { } scale)
        {
            canvas.DrawRect(new SKRect(cellRect.Left, cellRect.Top, cellRect.MidX, cellRect.Bottom), dark);
            canvas.DrawRect(new SKRect(cellRect.MidX, cellRect.Top, cellRect.Right, cellRect.Bottom), light);
            var size = DrawShown(canvas, image, picture, scale, cellRect);
            caption = $"{names[i]} {size.Width:0}x{size.Height:0}";
        }
        else
        {
            var fit = Math.Min((cell - 8f) / picture.Width, (cell - 8f) / picture.Height);
            var w = picture.Width * fit;
            var h = picture.Height * fit;
            var x = cellRect.Left + (cell - w) / 2;
            var y = cellRect.Top + (cell - h) / 2;
            canvas.DrawImage(image, new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            caption = $"{names[i]} {picture.Width}x{picture.Height}";
        }
        canvas.DrawText(caption, cellRect.Left + 4, cellRect.Bottom + 16, SKTextAlign.Left, font, ink);
    }
}
Save(sheet, Path.Combine(dir, shown is { } k ? $"sheet@{k.ToString(CultureInfo.InvariantCulture)}x.png" : "sheet.png"));

var sounds = SoundBook.Names.Where(Chosen).ToList();
foreach (var name in sounds)
{
    var wave = SoundBook.Make(name);
    WriteWav(wave, Path.Combine(dir, name + ".wav"));
    var (rms, peak) = Loudness(wave.Samples);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{name,-18} {wave.Samples.Length / (double)SoundWave.SampleRate,7:F2} s  RMS {rms,6:F1} dBFS  peak {peak,5:F1} dBFS"));
}
Console.WriteLine($"wrote {names.Count} pictures, the sheet and {sounds.Count} sounds to {dir}");
return 0;

// The picture as the window draws it: made smaller with its smaller versions blended, as the graphics card
// does, and a sliced plate stretched by its nine slices to half again its width. Returns the size it is drawn at in the window (the cell shrinks what
// would not fit).
static SKSize DrawShown(SKCanvas canvas, SKImage image, Picture picture, float scale, SKRect cellRect)
{
    var k = scale / PictureRecipe.SliceDensity;
    var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
    var w = picture.Width * k;
    var h = picture.Height * k;
    if (picture.Border > 0)
    {
        var border = (int)MathF.Round(picture.Border * k);
        using var small = new SKBitmap((int)MathF.Round(w), (int)MathF.Round(h));
        using (var c = new SKCanvas(small))
        {
            c.Clear(SKColors.Transparent);
            c.DrawImage(image, new SKRect(0, 0, small.Width, small.Height), sampling);
        }
        using var smallImage = SKImage.FromBitmap(small);
        w *= 1.5f;
        var drawn = new SKSize(w, h);
        var fit = Math.Min(1f, Math.Min((cellRect.Width - 8) / w, (cellRect.Height - 8) / h));
        w *= fit;
        h *= fit;
        var centre = new SKRectI(border, border, small.Width - border, small.Height - border);
        canvas.DrawImageNinePatch(smallImage, centre, SKRect.Create(cellRect.MidX - w / 2, cellRect.MidY - h / 2, w, h), SKFilterMode.Linear);
        return drawn;
    }
    var size = new SKSize(w, h);
    var shrink = Math.Min(1f, Math.Min((cellRect.Width - 8) / w, (cellRect.Height - 8) / h));
    w *= shrink;
    h *= shrink;
    canvas.DrawImage(image, SKRect.Create(cellRect.MidX - w / 2, cellRect.MidY - h / 2, w, h), sampling);
    return size;
}

static (double RmsDb, double PeakDb) Loudness(short[] samples)
{
    double sum = 0, peak = 0;
    foreach (var s in samples)
    {
        var x = s / (double)short.MaxValue;
        sum += x * x;
        peak = Math.Max(peak, Math.Abs(x));
    }
    var rms = samples.Length > 0 ? Math.Sqrt(sum / samples.Length) : 0;
    return (Db(rms), Db(peak));
    static double Db(double level) => level > 0 ? 20 * Math.Log10(level) : double.NegativeInfinity;
}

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
