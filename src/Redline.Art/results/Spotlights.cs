using Redline.Art.Screens;
using Redline.Art.Vehicles;
using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Results;

/// The showroom's two spotlights on their stands, switched off, and the "NEW!" burst that takes their
/// place for a moment after a new ride is bought. Each is drawn on a 160 x 160 canvas.
internal static class Spotlights
{
    static readonly SKColor Light = new(0x9A, 0xA2, 0xD8);
    static readonly SKColor Body = new(0x4E, 0x56, 0x90);
    static readonly SKColor BodyDark = new(0x1E, 0x21, 0x3E);
    static readonly SKColor Lens = new(0x0C, 0x0E, 0x1A);

    // The lamp turns about its pivot on the yoke, its front aimed up and in at the stage.
    static readonly SKPoint Pivot = new(66, 74);
    const float Aim = -24;

    /// The left one aims to the right; the right one is its mirror image.
    public static void Spotlight(SKCanvas c, int w, bool aimsLeft)
    {
        c.Save();
        if (aimsLeft) c.Scale(-1, 1, w / 2f, 0);
        Stand(c);
        Lamp(c);
        c.Restore();
    }

    /// A tripod with a pole up to the yoke; the back leg is in shadow behind the other two.
    static void Stand(SKCanvas c)
    {
        var hub = new SKPoint(Pivot.X, 122);
        Kit.Rod(c, hub, new SKPoint(Pivot.X + 10, 150), 6, BodyDark, 3.5f);
        Kit.Rod(c, hub, new SKPoint(Pivot.X - 40, 154), 7, Body, 4);
        Kit.Rod(c, hub, new SKPoint(Pivot.X + 42, 154), 7, Body, 4);
        foreach (var x in new[] { Pivot.X - 40, Pivot.X + 42 })
        {
            using var foot = RoundRect(new SKRect(x - 9, 150, x + 9, 157), 3);
            using var rubber = Fill(BodyDark);
            Inked(c, foot, rubber, 3);
        }
        using var pole = RoundRect(new SKRect(Pivot.X - 5, Pivot.Y + 8, Pivot.X + 5, hub.Y + 4), 4);
        using var chrome = Linear(new SKPoint(Pivot.X - 5, 0), new SKPoint(Pivot.X + 5, 0), Metal.Silver.Across, Metal.AcrossStops);
        Inked(c, pole, chrome, 4);
        using var clamp = RoundRect(new SKRect(Pivot.X - 9, hub.Y - 8, Pivot.X + 9, hub.Y + 4), 3);
        using var red = Vertical(hub.Y - 8, hub.Y + 4, [new SKColor(0xFF, 0x6A, 0x60), Red, DeepRed]);
        Inked(c, clamp, red, 3.5f);
    }

    /// The lamp can in its U-shaped yoke: a carry handle on top, cooling fins at the back, a wide dark lens in front.
    static void Lamp(SKCanvas c)
    {
        using var yoke = Shape(b =>
        {
            b.MoveTo(Pivot.X - 28, Pivot.Y - 6);
            b.LineTo(Pivot.X - 28, Pivot.Y + 8);
            b.QuadTo(Pivot.X - 28, Pivot.Y + 22, Pivot.X, Pivot.Y + 22);
            b.QuadTo(Pivot.X + 28, Pivot.Y + 22, Pivot.X + 28, Pivot.Y + 8);
            b.LineTo(Pivot.X + 28, Pivot.Y - 6);
        });
        using var yokeInk = Stroke(Ink, 13);
        using var yokeFace = Stroke(Body, 6);
        c.DrawPath(yoke, yokeInk);
        c.DrawPath(yoke, yokeFace);

        c.Save();
        c.RotateDegrees(Aim, Pivot.X, Pivot.Y);
        const float back = -36, front = 30, rear = 21, mouth = 28;
        using var handle = Shape(b =>
        {
            b.MoveTo(Pivot.X - 18, Pivot.Y - rear - 2);
            b.CubicTo(Pivot.X - 16, Pivot.Y - rear - 18, Pivot.X + 14, Pivot.Y - mouth - 16, Pivot.X + 16, Pivot.Y - mouth + 2);
        });
        using var handleInk = Stroke(Ink, 10);
        using var handleFace = Stroke(Metal.Silver.Mid, 4);
        c.DrawPath(handle, handleInk);
        c.DrawPath(handle, handleFace);
        for (var i = 0; i < 3; i++)
        {
            var x = Pivot.X + back - 8 + i * 8;
            using var fin = RoundRect(new SKRect(x, Pivot.Y - rear + 3, x + 6, Pivot.Y + rear - 3), 2);
            using var finFill = Fill(BodyDark);
            Inked(c, fin, finFill, 3);
        }
        // The can widens towards its mouth, the way a theatre lantern does.
        using var can = Kit.Round(9, [
            new(Pivot.X + back, Pivot.Y - rear), new(Pivot.X + front, Pivot.Y - mouth),
            new(Pivot.X + front, Pivot.Y + mouth), new(Pivot.X + back, Pivot.Y + rear)]);
        using var canFill = Vertical(Pivot.Y - mouth, Pivot.Y + mouth, [Light, Body, BodyDark], [0, 0.5f, 1]);
        Inked(c, can, canFill, 5);
        using var band = Polygon(new(Pivot.X - 4, Pivot.Y - 25), new(Pivot.X + 6, Pivot.Y - 26), new(Pivot.X + 6, Pivot.Y + 26), new(Pivot.X - 4, Pivot.Y + 25));
        using var bandFill = Vertical(Pivot.Y - 26, Pivot.Y + 26, [new SKColor(0xFF, 0x6A, 0x60), Red, DeepRed]);
        c.DrawPath(band, bandFill);
        using var shine = Stroke(SKColors.White.Alpha(0.45f), 3.5f);
        c.DrawLine(Pivot.X + back + 6, Pivot.Y - rear + 5, Pivot.X + front - 8, Pivot.Y - mouth + 7, shine);
        // The stage's teal light catches the can's underside.
        using var bounce = Stroke(Teal.Alpha(0.7f), 3);
        c.DrawLine(Pivot.X + back + 8, Pivot.Y + rear - 4, Pivot.X + front - 8, Pivot.Y + mouth - 5, bounce);

        var lensRect = new SKRect(Pivot.X + front - 12, Pivot.Y - mouth - 3, Pivot.X + front + 12, Pivot.Y + mouth + 3);
        using var rimPath = Shape(b => b.AddOval(lensRect));
        using var rimFill = Linear(new SKPoint(0, lensRect.Top), new SKPoint(0, lensRect.Bottom), Metal.Silver.Across, Metal.AcrossStops);
        Inked(c, rimPath, rimFill, 4.5f);
        var glassRect = Inset(lensRect, 4.5f);
        using var glass = Shape(b => b.AddOval(glassRect));
        using var glassFill = Vertical(glassRect.Top, glassRect.Bottom, [new SKColor(0x4A, 0x56, 0x92), Lens, Lens], [0, 0.6f, 1]);
        c.DrawPath(glass, glassFill);
        // Off: the stepped glass shows its rings and only gives back a cold reflection of the room.
        using var rings = Stroke(Paper.Alpha(0.16f), 1.5f);
        c.DrawOval(new SKPoint(glassRect.MidX, glassRect.MidY), new SKSize(glassRect.Width * 0.3f, glassRect.Height * 0.3f), rings);
        c.DrawOval(new SKPoint(glassRect.MidX, glassRect.MidY), new SKSize(glassRect.Width * 0.16f, glassRect.Height * 0.16f), rings);
        using var reflection = Stroke(Paper.Alpha(0.7f), 2.5f);
        c.DrawArc(Inset(glassRect, 2.5f), 195, 70, false, reflection);
        c.Restore();

        using var knob = Circle(Pivot, 8);
        using var knobFill = Radial(new SKPoint(Pivot.X - 2, Pivot.Y - 3), 10, Metal.Silver.Down);
        Inked(c, knob, knobFill, 3.5f);
        using var screw = Fill(Ink);
        c.DrawCircle(Pivot, 2.5f, screw);
    }

    /// A bright burst with "NEW!" across it in the logo's leaning block letters.
    public static void NewRide(SKCanvas c, int w, int h)
    {
        var centre = new SKPoint(w / 2f, h / 2f);
        using var halo = Glow(centre, 80, new SKColor(0xFF, 0xE8, 0x7A), 0.75f);
        c.DrawCircle(centre, 80, halo);
        using var rays = Fill(Paper.Alpha(0.55f));
        for (var i = 0; i < 8; i++)
        {
            using var ray = Polygon(Kit.Polar(centre, 18, i * 45 - 6), Kit.Polar(centre, 80, i * 45 - 3), Kit.Polar(centre, 80, i * 45 + 3), Kit.Polar(centre, 18, i * 45 + 6));
            c.DrawPath(ray, rays);
        }

        Span<SKPoint> points = stackalloc SKPoint[32];
        for (var i = 0; i < points.Length; i++)
            points[i] = Kit.Polar(centre, i % 2 == 0 ? 70 : 54, -90 + 360f / points.Length * i);
        using var burst = Kit.Round(2.5f, points);
        using var shadow = Fill(Ink.Alpha(0.35f));
        c.Save();
        c.Translate(2, 5);
        c.DrawPath(burst, shadow);
        c.Restore();
        using var fill = Radial(new SKPoint(centre.X - 10, centre.Y - 14), 78,
            [new SKColor(0xFF, 0xF6, 0xB8), new SKColor(0xFF, 0xD2, 0x3A), Amber, new SKColor(0xFF, 0x7A, 0x1E)], [0, 0.35f, 0.7f, 1]);
        Inked(c, burst, fill, 5);
        using var inner = Circle(centre, 46);
        using var innerRing = Stroke(SKColors.White.Alpha(0.5f), 3);
        c.DrawPath(inner, innerRing);

        Word(c, centre);
        Emblems.Glint(c, new SKPoint(centre.X + 40, centre.Y - 40), 10, SKColors.White);
        Emblems.Glint(c, new SKPoint(centre.X - 44, centre.Y + 36), 7, SKColors.White);
    }

    const float Cap = BlockLetters.Cap, Lean = 0.22f, Gap = 16;

    /// The word, tilted up a little, in paper white with a red drop and a thick ink edge so it reads on the burst.
    static void Word(SKCanvas c, SKPoint centre)
    {
        SKPoint[][][] word = [BlockLetters.N, BlockLetters.E, BlockLetters.W, BlockLetters.Bang];
        var width = word.Sum(letter => BlockLetters.Width(letter) + Gap) - Gap + Lean * Cap;
        const float scale = 0.22f;
        using var letters = Shape(b =>
        {
            var x = -width / 2;
            foreach (var letter in word)
            {
                foreach (var contour in letter)
                    b.AddPoly([.. contour.Select(p => new SKPoint(x + p.X + Lean * (Cap - p.Y), p.Y - Cap / 2))], true);
                x += BlockLetters.Width(letter) + Gap;
            }
        });
        c.Save();
        c.Translate(centre.X, centre.Y + 2);
        c.RotateDegrees(-10);
        c.Scale(scale);
        using var edge = Outline(34);
        c.Save();
        c.Translate(14, 22);
        using var drop = Fill(DeepRed);
        c.DrawPath(letters, edge);
        c.DrawPath(letters, drop);
        c.Restore();
        c.DrawPath(letters, edge);
        using var face = Vertical(-Cap / 2, Cap / 2, [SKColors.White, Paper, new SKColor(0xFF, 0xE4, 0xB0)], [0, 0.55f, 1]);
        c.DrawPath(letters, face);
        c.Save();
        c.ClipPath(letters, antialias: true);
        using var streak = Fill(Red);
        c.DrawRect(-width, 30, width * 2, 18, streak);
        c.Restore();
        c.Restore();
    }
}
