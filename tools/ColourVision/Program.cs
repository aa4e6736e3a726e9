using System.Globalization;
using ColourVision;
using SkiaSharp;

// Proofs the game's look for players who see colour differently: writes how a picture looks with each of the
// three dichromacies, and measures contrast as WCAG 2 does, between two colours or of a text box in a picture.
//   dotnet run --project tools/ColourVision -- simulate PICTURE.png [OUT_DIR]
//   dotnet run --project tools/ColourVision -- contrast COLOUR COLOUR          (#RRGGBB)
//   dotnet run --project tools/ColourVision -- contrast PICTURE.png X Y W H    (the box's darkest and lightest pixels)
const string Usage = "usage: ColourVision simulate PICTURE.png [OUT_DIR] | contrast COLOUR COLOUR | contrast PICTURE.png X Y W H";
if (args.Length == 0)
{
    Console.Error.WriteLine(Usage);
    return 2;
}
try
{
    return args[0] switch
    {
        "simulate" when args.Length is 2 or 3 => Simulate(args[1], args.Length == 3 ? args[2] : null),
        "contrast" when args.Length == 3 => ContrastOfColours(args[1], args[2]),
        "contrast" when args.Length == 6 => ContrastOfBox(args[1], args[2..]),
        _ => Fail(Usage),
    };
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"ColourVision: {e.Message}");
    return 1;
}

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    return 2;
}

static int Simulate(string path, string? outDir)
{
    using var picture = Read(path);
    if (picture is null) return 1;
    var folder = outDir ?? Path.GetDirectoryName(Path.GetFullPath(path))!;
    Directory.CreateDirectory(folder);
    foreach (var kind in Enum.GetValues<Deficiency>())
    {
        using var seen = picture.Copy();
        var pixels = seen.GetPixelSpan().ToArray();
        Simulation.Apply(kind, pixels);
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, seen.GetPixels(), pixels.Length);
        var target = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(path)}-{kind.ToString().ToLowerInvariant()}.png");
        using var data = seen.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(target, data.ToArray());
        Console.WriteLine(target);
    }
    return 0;
}

static int ContrastOfColours(string first, string second)
{
    if (Colour.Parse(first) is not { } a || Colour.Parse(second) is not { } b)
        return Fail($"ColourVision: colours are written #RRGGBB, not '{(Colour.Parse(first) is null ? first : second)}'");
    Report(a, b);
    return 0;
}

static int ContrastOfBox(string path, string[] box)
{
    var n = new int[4];
    for (var i = 0; i < 4; i++)
        if (!int.TryParse(box[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n[i]) || (i >= 2 && n[i] <= 0))
            return Fail("ColourVision: the box is X Y W H in whole pixels, its width and height above 0");
    using var picture = Read(path);
    if (picture is null) return 1;
    if (Contrast.Extremes(picture.GetPixelSpan(), picture.Width, n[0], n[1], n[2], n[3]) is not { } found)
        return Fail($"ColourVision: the box {n[0]} {n[1]} {n[2]} {n[3]} holds no visible pixel of {path} ({picture.Width}x{picture.Height})");
    Report(found.Darkest, found.Lightest);
    return 0;
}

// The ratio as seen, then as each dichromacy sees the same two colours: a pair told apart by its hue alone
// can lose its contrast there.
static void Report(Colour a, Colour b)
{
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{a} and {b}: {Contrast.Ratio(a, b):F2}:1 (body text needs 4.5:1, large text 3:1)"));
    foreach (var kind in Enum.GetValues<Deficiency>())
    {
        var (sa, sb) = (Simulation.Apply(kind, a), Simulation.Apply(kind, b));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {kind.ToString().ToLowerInvariant(),-13} {sa} and {sb}: {Contrast.Ratio(sa, sb):F2}:1"));
    }
}

// Straight-alpha RGBA, whatever the file stores.
static SKBitmap? Read(string path)
{
    using var codec = File.Exists(path) ? SKCodec.Create(path) : null;
    var picture = codec is null ? null
        : SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
    if (picture is null) Console.Error.WriteLine($"ColourVision: cannot read '{path}' as a picture");
    return picture;
}
