using Redline.Art.Screens;
using Redline.Art.Vehicles;
using SkiaSharp;
using static Redline.Art.Hud.HudKit;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Results;

/// "NEW RECORD" for the victory screen: the word in the logo's leaning block letters, polished gold on a
/// dark plate that leans with them, and at its left end a gold stopwatch in a laurel wreath breaking out
/// of the plate. Drawn on an 840 x 220 canvas, twice the size it takes on the reference screen.
internal static class RecordBanner
{
    const float Lean = 0.22f, Gap = 16, Space = 64;

    static readonly SKPoint WatchCentre = new(118, 114);
    const float WatchRadius = 62;

    /// Where the watch's hand points, in degrees clockwise from three o'clock.
    const float Hand = -30;

    public static void Draw(SKCanvas c, int w, int h)
    {
        Plate(c, w);
        Emblems.Laurel(c, WatchCentre, WatchRadius + 22, Metal.Gold.Mid, Metal.Gold.Dark, 3.5f);
        Stopwatch(c, WatchCentre, WatchRadius);
        Word(c, new SKRect(226, 66, w - 58, 154));
        Emblems.Glint(c, new SKPoint(WatchCentre.X - 30, WatchCentre.Y - 34), 13, SKColors.White);
        Emblems.Glint(c, new SKPoint(w - 92, 58), 12, SKColors.White);
        Emblems.Glint(c, new SKPoint(402, 160), 8, SKColors.White);
    }

    /// A long plate leaning like the letters, dark as the counters, with gold lines along its top and foot.
    static void Plate(SKCanvas c, int w)
    {
        const float top = 44, bottom = 184, left = 130, radius = 22;
        var right = w - 20f;
        var slant = Lean * (bottom - top);
        SKPath Body(float dy) => Kit.Round(radius, [
            new(left + slant, top + dy), new(right, top + dy),
            new(right - slant, bottom + dy), new(left, bottom + dy)]);
        using var shadow = Body(8);
        using var shadowFill = Fill(Ink.Alpha(0.4f));
        c.DrawPath(shadow, shadowFill);
        using var body = Body(0);
        using var fill = Vertical(top, bottom, [Dusk, Night, Ink], [0, 0.6f, 1]);
        c.DrawPath(body, fill);

        c.Save();
        c.ClipPath(body, antialias: true);
        // Light falls on the upper half, as on the counters' glass.
        using var sheen = Vertical(top, top + 60, [Paper.Alpha(0.16f), Paper.Alpha(0)]);
        c.DrawRect(left, top, right - left, 60, sheen);
        using var gold = Stroke(Amber, 4);
        gold.StrokeCap = SKStrokeCap.Butt;
        foreach (var (y, strength) in new[] { (top + 13f, 1f), (bottom - 13f, 0.7f) })
        {
            gold.Color = Amber.Alpha(strength);
            var inset = Lean * (y - top);
            c.DrawLine(left + slant - inset + 24, y, right - inset - 18, y, gold);
        }
        c.Restore();

        using var rim = Stroke(Paper.Alpha(0.22f), 2.5f);
        using var rimPath = Kit.Round(radius - 6, [
            new(left + slant + 6, top + 6), new(right - 8, top + 6),
            new(right - slant - 6, bottom - 6), new(left + 8, bottom - 6)]);
        c.DrawPath(rimPath, rim);
        using var ink = Outline(9);
        c.DrawPath(body, ink);
    }

    /// A gold stopwatch: the crown and its two buttons on top, a white face with its ticks, the hand ten
    /// seconds into the run and the sweep it has made lit in amber.
    static void Stopwatch(SKCanvas c, SKPoint centre, float r)
    {
        foreach (var degrees in new[] { -45f, 45f })
        {
            var foot = Kit.Polar(centre, r - 4, degrees - 90);
            var tip = Kit.Polar(centre, r + 12, degrees - 90);
            Kit.Rod(c, foot, tip, 11, Metal.Gold.Mid, 4);
        }
        using var stem = RoundRect(new SKRect(centre.X - 9, centre.Y - r - 16, centre.X + 9, centre.Y - r + 4), 3);
        using var stemFill = Linear(new SKPoint(centre.X - 9, 0), new SKPoint(centre.X + 9, 0), Metal.Gold.Across, Metal.AcrossStops);
        Inked(c, stem, stemFill, 4);
        using var crown = RoundRect(new SKRect(centre.X - 20, centre.Y - r - 32, centre.X + 20, centre.Y - r - 14), 6);
        using var crownFill = Vertical(centre.Y - r - 32, centre.Y - r - 14, Metal.Gold.Down);
        Inked(c, crown, crownFill, 4.5f);

        using var shadow = Circle(new SKPoint(centre.X + 3, centre.Y + 6), r);
        using var shadowFill = Fill(Ink.Alpha(0.4f));
        c.DrawPath(shadow, shadowFill);
        using var bezel = Circle(centre, r);
        using var bezelFill = Radial(new SKPoint(centre.X - r * 0.35f, centre.Y - r * 0.45f), r * 1.5f, Metal.Gold.Down, [0, 0.5f, 1]);
        Inked(c, bezel, bezelFill, 6);

        var faceRadius = r - 12;
        using var face = Circle(centre, faceRadius);
        using var faceFill = Vertical(centre.Y - faceRadius, centre.Y + faceRadius, [SKColors.White, Paper, new SKColor(0xF0, 0xE2, 0xC8)]);
        c.DrawPath(face, faceFill);
        // The run so far, from the top of the dial round to the hand.
        using var run = Shape(b =>
        {
            b.MoveTo(centre);
            b.ArcTo(Square(centre, faceRadius - 4), -90, Hand + 90, false);
            b.Close();
        });
        using var runFill = Fill(Amber.Alpha(0.3f));
        c.DrawPath(run, runFill);
        for (var i = 0; i < 12; i++)
        {
            var major = i % 3 == 0;
            using var tick = Stroke(Ink, major ? 4.5f : 2.5f);
            c.DrawLine(Kit.Polar(centre, faceRadius - (major ? 13 : 9), i * 30 - 90), Kit.Polar(centre, faceRadius - 4, i * 30 - 90), tick);
        }
        using var faceInk = Outline(4);
        c.DrawPath(face, faceInk);

        using var hand = Stroke(Red, 5);
        using var handInk = Stroke(Ink, 9);
        var point = Kit.Polar(centre, faceRadius - 10, Hand);
        var tail = Kit.Polar(centre, 12, Hand + 180);
        c.DrawLine(tail, point, handInk);
        c.DrawLine(tail, point, hand);
        using var hub = Fill(Ink);
        c.DrawCircle(centre, 7, hub);
        using var hubCap = Fill(Red);
        c.DrawCircle(centre, 3.5f, hubCap);
        using var shine = Stroke(SKColors.White.Alpha(0.55f), 5);
        c.DrawArc(Square(centre, r - 6), 200, 55, false, shine);
    }

    /// NEW RECORD fitted into the box: gold that darkens downwards with a shine along its top, a thick ink
    /// edge, and a deep amber drop under it, so it stands off the plate.
    static void Word(SKCanvas c, SKRect box)
    {
        SKPoint[][][] word = [BlockLetters.N, BlockLetters.E, BlockLetters.W, [], BlockLetters.R, BlockLetters.E, BlockLetters.C, BlockLetters.O, BlockLetters.R, BlockLetters.D];
        const float cap = BlockLetters.Cap;
        var width = word.Sum(letter => (letter.Length == 0 ? Space : BlockLetters.Width(letter)) + Gap) - Gap + Lean * cap;
        var scale = MathF.Min(box.Width / width, box.Height / cap);
        using var letters = Shape(b =>
        {
            var x = 0f;
            foreach (var letter in word)
            {
                foreach (var contour in letter)
                    b.AddPoly([.. contour.Select(p => new SKPoint(x + p.X + Lean * (cap - p.Y), p.Y))], true);
                x += (letter.Length == 0 ? Space : BlockLetters.Width(letter)) + Gap;
            }
        }, SKPathFillType.EvenOdd);

        c.Save();
        c.Translate(box.MidX - width * scale / 2, box.MidY - cap * scale / 2);
        c.Scale(scale);
        using var edge = Outline(30);
        c.Save();
        c.Translate(8, 16);
        using var drop = Fill(new SKColor(0x8A, 0x42, 0x08));
        c.DrawPath(letters, edge);
        c.DrawPath(letters, drop);
        c.Restore();
        c.DrawPath(letters, edge);
        using var face = Vertical(0, cap, [Metal.Gold.Light, new SKColor(0xFF, 0xD8, 0x4A), Amber, Metal.Gold.Dark], [0, 0.34f, 0.64f, 1]);
        c.DrawPath(letters, face);
        c.Save();
        c.ClipPath(letters, antialias: true);
        using var shine = Vertical(0, 70, [SKColors.White.Alpha(0.75f), SKColors.White.Alpha(0.2f), SKColors.White.Alpha(0)], [0, 0.4f, 1]);
        c.DrawRect(-50, 0, width + 100, 70, shine);
        using var streak = Fill(SKColors.White.Alpha(0.55f));
        c.DrawRect(-50, 128, width + 100, 9, streak);
        c.Restore();
        c.Restore();
    }
}
