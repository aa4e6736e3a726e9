using Redline.Art.Vehicles;
using SkiaSharp;
using static Redline.Art.Screens.Palette;

namespace Redline.Art.Results;

/// The winner's celebration in two frames the screen swaps every second: crossed chequered flags waving,
/// fireworks bursting and confetti thrown. Between the frames the flags swing from high to low,
/// the fireworks burst elsewhere and the confetti flies out, then drifts down.
internal static class Celebration
{
    static readonly SKColor Purple = new(0x9A, 0x4C, 0xE8);
    static readonly SKColor Green = new(0x4C, 0xD0, 0x4E);
    static readonly SKColor[] Confetti = [Red, Teal, Amber, Paper, Purple, Green, new(0x4A, 0x8C, 0xF4)];

    public static void Draw(SKCanvas c, int w, int h, int frame)
    {
        var up = frame == 0;
        Fireworks(c, up);
        Stand(c, w, h, up);
    }

    /// The frame shown, and held, for players who turn flashing down: the flags raised and the confetti in
    /// the air, with no firework bursting.
    public static void DrawCalm(SKCanvas c, int w, int h) => Stand(c, w, h, up: true);

    static void Fireworks(SKCanvas c, bool up)
    {
        if (up)
        {
            Firework(c, new SKPoint(140, 120), 110, Red, Amber, 16);
            Firework(c, new SKPoint(670, 100), 90, Teal, Paper, 14);
            Firework(c, new SKPoint(560, 250), 52, Purple, Paper, 10);
        }
        else
        {
            Firework(c, new SKPoint(640, 140), 120, Purple, Amber, 18);
            Firework(c, new SKPoint(170, 90), 84, Teal, Paper, 14);
            Firework(c, new SKPoint(400, 70), 60, Red, Paper, 12);
            Firework(c, new SKPoint(64, 250), 44, Green, Paper, 10);
        }
    }

    /// The flags and the confetti.
    static void Stand(SKCanvas c, int w, int h, bool up)
    {
        // The flags cross at their poles' feet; raised they stand nearly upright, lowered they swing out wide.
        var lean = up ? 20f : 40f;
        Emblems.Flag(c, new SKPoint(474, 488), 350, 210, 144, -lean, -1, up ? 0.2f : 2.4f);
        Emblems.Flag(c, new SKPoint(326, 488), 350, 210, 144, lean, 1, up ? 1.6f : 3.8f);

        Throw(c, w, h, up);
    }

    /// A firework: a soft glow, rays of sparks with a bright head each, and a ring of glints between them.
    static void Firework(SKCanvas c, SKPoint centre, float radius, SKColor colour, SKColor spark, int rays)
    {
        using var glow = Glow(centre, radius * 1.25f, colour, 0.55f);
        c.DrawCircle(centre, radius * 1.25f, glow);
        for (var i = 0; i < rays; i++)
        {
            var a = 360f * i / rays + (i % 2) * 4;
            var reach = radius * (i % 2 == 0 ? 1f : 0.78f);
            var from = Kit.Polar(centre, radius * 0.28f, a);
            var to = Kit.Polar(centre, reach, a);
            using var trailInk = Stroke(Ink, 10);
            using var trail = Linear(from, to, [Paper, colour]);
            trail.Style = SKPaintStyle.Stroke;
            trail.StrokeWidth = 6;
            trail.StrokeCap = SKStrokeCap.Round;
            c.DrawLine(from, to, trailInk);
            c.DrawLine(from, to, trail);
            using var head = Circle(to, 7);
            using var headFill = Fill(spark);
            Inked(c, head, headFill, 3.5f);
        }
        for (var i = 0; i < rays; i += 2)
            Emblems.Glint(c, Kit.Polar(centre, radius * 0.62f, 360f * (i + 1) / rays), 8, SKColors.White);
        Emblems.Glint(c, centre, radius * 0.22f, SKColors.White);
    }

    /// Confetti: two tight bursts in the air first, then the same confetti spread wide and drifting down.
    static void Throw(SKCanvas c, int w, int h, bool up)
    {
        var random = new Random(7);
        foreach (var burst in new[] { new SKPoint(250, 210), new SKPoint(560, 200) })
            for (var i = 0; i < 44; i++)
            {
                var aim = (float)random.NextDouble() * 360;
                var reach = 30 + (float)random.NextDouble() * 100;
                var at = Kit.Polar(burst, up ? reach : reach * 2.2f, aim);
                if (!up) at.Y += 110 + (float)random.NextDouble() * 60;
                var turn = (float)random.NextDouble() * 360;
                var size = 9 + (float)random.NextDouble() * 9;
                var colour = Confetti[random.Next(Confetti.Length)];
                if (at.Y < 12 || at.Y > h - 12 || at.X < 12 || at.X > w - 12) continue;
                // Falling pieces tumble, so each shows another face than when it burst.
                Piece(c, at, up ? turn : turn + 90, size, colour, i % 5);
            }
        foreach (var (x, y, s) in up ? new[] { (330f, 120f, 1f), (110f, 400f, 1f), (690f, 420f, -1f) } : [(350f, 250f, 1f)])
            Streamer(c, new SKPoint(x, y), s, up ? Amber : Teal);
    }

    static void Piece(SKCanvas c, SKPoint at, float turn, float size, SKColor colour, int kind)
    {
        c.Save();
        c.Translate(at.X, at.Y);
        c.RotateDegrees(turn);
        using var fill = Fill(colour);
        using var piece = kind switch
        {
            0 => Circle(new SKPoint(0, 0), size * 0.45f),
            1 => Emblems.Star(new SKPoint(0, 0), size * 0.7f, size * 0.32f, 1.5f),
            2 => Polygon(new(-size * 0.6f, size * 0.4f), new(0, -size * 0.6f), new(size * 0.6f, size * 0.4f)),
            _ => RoundRect(new SKRect(-size / 2, -size / 4, size / 2, size / 4), 2),
        };
        Inked(c, piece, fill, 2.5f);
        c.Restore();
    }

    /// A curling paper ribbon.
    static void Streamer(SKCanvas c, SKPoint at, float flip, SKColor colour)
    {
        using var curl = Kit.Curve(at, new(at.X + flip * 20, at.Y - 24), new(at.X + flip * 44, at.Y - 6), new(at.X + flip * 62, at.Y - 32),
            new(at.X + flip * 86, at.Y - 14), new(at.X + flip * 104, at.Y - 40));
        using var ink = Stroke(Ink, 13);
        using var face = Stroke(colour, 7);
        c.DrawPath(curl, ink);
        c.DrawPath(curl, face);
    }
}
