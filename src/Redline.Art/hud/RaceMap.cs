/*
 * Paints the race map in separate pictures: the long strip, the round racer markers and the finish
 * flag. Strip takes its start and finish from StartShare and FinishShare, so code that places
 * markers along it has to use the same two shares. Player and Rival both lay down Badge first and
 * then draw a white figure on it, while Ghost builds its own open ring and star to the same
 * measure. The methods keep no state between calls; each paints back to front, so the order of the
 * draw calls decides what covers what.
 */
using SkiaSharp;
using static Redline.Art.Hud.HudKit;
using static Redline.Art.Screens.Palette;
using GhostLook = Redline.Art.Style.Ghost;

namespace Redline.Art.Hud;

/// The race map across the top of the race: a see-through strip with a row for each racer from the start
/// line to the checkered finish, the racers' marker badges and the finish flag.
internal static class RaceMap
{
    /// The start line's x as a share of the strip's width; the checker covers the last FinishShare of it.
    public const float StartShare = 0.03f, FinishShare = 0.05f;

    /// <summary>
    /// Layers run from the see-through panel through ticks, rows, start line and checker to the
    /// rims. Lengths along the strip scale with the width and the rows with the height, but insets
    /// and line widths are fixed pixels.
    /// </summary>
    public static void Strip(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(3, 3, w - 3, h - 3);
        using var body = RoundRect(outer, 22);
        using var fill = Vertical(outer.Top, outer.Bottom, [Night.Alpha(0.62f), Ink.Alpha(0.7f)]);
        c.DrawPath(body, fill);

        // On a strip 1600 wide the start falls at 48 and the finish at 1520.
        var start = w * StartShare;
        var finish = w * (1 - FinishShare);
        using var tick = Stroke(Paper.Alpha(0.22f), 2);
        using var bigTick = Stroke(Paper.Alpha(0.35f), 3);
        // Nine ticks cut the course into tenths; the two ends are left out because the start line
        // and the checker mark them. The fifth is longer and bolder, at x 784 on a 1600 strip,
        // which is halfway between start and finish rather than the middle of the picture.
        for (var i = 1; i < 10; i++)
        {
            var x = start + (finish - start) * i / 10;
            var major = i == 5;
            var reach = major ? 14 : 9;
            c.DrawLine(x, outer.Top + 6, x, outer.Top + 6 + reach, major ? bigTick : tick);
            c.DrawLine(x, outer.Bottom - 6 - reach, x, outer.Bottom - 6, major ? bigTick : tick);
        }

        using var rowShade = Stroke(Ink.Alpha(0.6f), 8);
        using var row = Stroke(Paper.Alpha(0.42f), 3.5f);
        // Three rows at the quarter heights, 30, 60 and 90 on a strip 120 high. Each gets a wide
        // dark line first, so the pale one on top stays readable over a bright scene.
        foreach (var share in new[] { 0.25f, 0.5f, 0.75f })
        {
            var y = h * share;
            c.DrawLine(start, y, finish, y, rowShade);
            c.DrawLine(start, y, finish, y, row);
        }

        using var startLine = Stroke(Paper, 6);
        // Butt caps make the line stop exactly 10 pixels inside the panel; round ones would add
        // half the width at each end.
        startLine.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(start, outer.Top + 10, start, outer.Bottom - 10, startLine);
        using var startGlow = Stroke(Teal.Alpha(0.7f), 3);
        c.DrawLine(start + 7, outer.Top + 14, start + 7, outer.Bottom - 14, startGlow);

        // The checker is a plain rectangle reaching the panel's right edge, so without this clip
        // its corners would stick out past the rounded ones. The restore lifts the clip before the
        // edge and rims are drawn.
        c.Save();
        c.ClipPath(body, antialias: true);
        Checker(c, Quad(new SKRect(finish, outer.Top, outer.Right, outer.Bottom)), 4, 6, Paper.Alpha(0.95f), Ink.Alpha(0.95f));
        c.Restore();
        using var finishEdge = Stroke(Ink, 4);
        c.DrawLine(finish, outer.Top, finish, outer.Bottom, finishEdge);

        // The radius of 18 is the panel's 22 less the inset of 4, which keeps the inner rim's
        // corners parallel to the outer ones.
        using var rim = RoundRect(Inset(outer, 4), 18);
        using var rimPaint = Stroke(Paper.Alpha(0.2f), 2);
        c.DrawPath(rim, rimPaint);
        // Drawn last to cover the joins of fill and checker. Half of its 4 pixels falls outside
        // the panel, which the 3 pixel inset of the outer rectangle leaves room for.
        using var ink = Stroke(Ink.Alpha(0.85f), 4);
        c.DrawPath(body, ink);
    }

    /// <summary>
    /// The white star lies on an amber badge with a rim of 7, twice as wide as a rival's 3.5, so
    /// the player stands out.
    /// </summary>
    public static void Player(SKCanvas c, int w, int h)
    {
        var centre = new SKPoint(w / 2f, h / 2f);
        Badge(c, centre, [new SKColor(0xFF, 0xE4, 0x8A), Amber, new SKColor(0xE8, 0x7C, 0x10)], SKColors.White, 7);
        using var star = Shape(b =>
        {
            // Ten points, 36 degrees apart, alternate between radius 27 at the tips and 12 in the
            // notches, giving a five-pointed star. Its centre sits 2 pixels below the badge's.
            for (var i = 0; i < 10; i++)
            {
                var p = At(new SKPoint(centre.X, centre.Y + 2), i % 2 == 0 ? 27 : 12, i * 36);
                if (i == 0) b.MoveTo(p); else b.LineTo(p);
            }
            b.Close();
        });
        using var white = Fill(SKColors.White);
        using var edge = Stroke(Ink, 6);
        // The ink goes under the white, which hides the inner half of the 6 pixel stroke and
        // leaves 3 pixels showing round the star.
        c.DrawPath(star, edge);
        c.DrawPath(star, white);
    }

    /// The record run's marker: the player's star, hollow, in the ghost's pale cyan and glowing, inside a
    /// broken ring where the player's badge has its rim. Nothing of it is solid, so it reads as a ghost even
    /// over the player's own marker; the glow hugs the lines rather than filling the disc, so the map's dark
    /// shows between them and they stay clear at half opacity.
    public static void Ghost(SKCanvas c, int w, int h)
    {
        var centre = new SKPoint(w / 2f, h / 2f);
        using var dashes = Shape(b =>
        {
            // Ten dashes of 20 degrees, each starting 36 after the last, leave gaps of 16: the
            // first runs from 8 to 28 and the next begins at 44. Radius 39 is the outer radius of
            // the rim in Badge.
            for (var i = 0; i < 10; i++) b.AddArc(Square(centre, 39), i * 36 + 8, 20);
        });
        using var star = Shape(b =>
        {
            for (var i = 0; i < 10; i++)
            {
                var p = At(new SKPoint(centre.X, centre.Y + 2), i % 2 == 0 ? 30 : 13.5f, i * 36);
                if (i == 0) b.MoveTo(p); else b.LineTo(p);
            }
            b.Close();
        });
        using var inside = Fill(GhostLook.Glow.Alpha(0.3f));
        c.DrawPath(star, inside);
        // Both shapes get the same build-up, from wide and faint to narrow and bright, so each
        // stroke leaves the edges of the one before it visible. For the star, with a line of 10,
        // the glows are 26 and 18 wide, then come the line itself and a core of 4.5. Reversing the
        // order would bury the core.
        foreach (var (shape, line, core) in new[] { (dashes, 5.5f, 2f), (star, 10f, 4.5f) })
        {
            foreach (var (width, strength) in new[] { (line * 2.6f, 0.14f), (line * 1.8f, 0.3f) })
            {
                using var glow = Stroke(GhostLook.Glow.Alpha(strength), width);
                c.DrawPath(shape, glow);
            }
            using var stroke = Stroke(GhostLook.Line, line);
            c.DrawPath(shape, stroke);
            using var heart = Stroke(GhostLook.Core, core);
            c.DrawPath(shape, heart);
        }
    }

    /// A rival's badge carries the outline of what the rival races in, facing the way of the race.
    public enum Look { Bike, Chopper, Car }

    /// <summary>
    /// The colours run from the centre of the disc outwards, and there have to be three of them to
    /// match the three gradient stops in Badge.
    /// </summary>
    public static void Rival(SKCanvas c, int w, int h, SKColor[] colours, Look look)
    {
        var centre = new SKPoint(w / 2f, h / 2f);
        Badge(c, centre, colours, Paper.Alpha(0.9f), 3.5f);
        c.Save();
        // From here to the restore, the origin is 2 pixels below the badge's centre, x grows in
        // the direction of travel and y grows downwards. The figures below are written as offsets
        // from that point.
        c.Translate(centre.X, centre.Y + 2);
        using var white = Fill(SKColors.White);
        using var dark = Fill(Ink);
        using var edge = Stroke(Ink, 5);
        using var line = Stroke(SKColors.White, 5);
        using var lineEdge = Stroke(Ink, 10);
        switch (look)
        {
            case Look.Bike:
                // Two wheels, the frame and fork between them, a rider crouched over the tank.
                foreach (var x in (float[])[-17, 17])
                {
                    // The ink disc of 11.5 comes first. The white ring, 3.5 wide at radius 7.5,
                    // covers 5.75 to 9.25, so ink shows both outside the tyre and round the hub.
                    c.DrawCircle(x, 12, 11.5f, dark);
                    using var tyre = Stroke(SKColors.White, 3.5f);
                    c.DrawCircle(x, 12, 7.5f, tyre);
                    c.DrawCircle(x, 12, 2.5f, white);
                }
                // Frame and fork form one path so that all the ink goes down before any white.
                // Drawn piece by piece, the ink of a later bar would cut across the white of an
                // earlier one. Ink of 10 under white of 5 leaves 2.5 on each side.
                using (var frame = Shape(b =>
                {
                    b.MoveTo(-17, 12);
                    b.LineTo(-5, 0);
                    b.LineTo(11, -3);
                    b.LineTo(17, 12);
                    b.MoveTo(-5, 0);
                    b.LineTo(4, 10);
                }))
                {
                    c.DrawPath(frame, lineEdge);
                    c.DrawPath(frame, line);
                }
                using (var rider = Shape(b =>
                {
                    b.MoveTo(-7, -3);
                    b.LineTo(3, -14);
                    b.LineTo(12, -6);
                }))
                {
                    // The rider is drawn after the frame and with thicker strokes, 7 over 13, so
                    // the body reads as in front and keeps 3 pixels of ink around it.
                    using var limbEdge = Stroke(Ink, 13);
                    using var limb = Stroke(SKColors.White, 7);
                    c.DrawPath(rider, limbEdge);
                    c.DrawPath(rider, limb);
                }
                c.DrawCircle(8, -20, 8.5f, dark);
                c.DrawCircle(8, -20, 5.5f, white);
                break;
            case Look.Chopper:
                // A cabin with its tail boom behind, the rotor over it and skids under it.
                using (var rotor = Shape(b =>
                {
                    b.MoveTo(-26, -20);
                    b.LineTo(24, -20);
                    b.MoveTo(2, -20);
                    b.LineTo(2, -11);
                    b.MoveTo(-12, 15);
                    b.LineTo(16, 15);
                    b.MoveTo(-6, 9);
                    b.LineTo(-6, 15);
                    b.MoveTo(10, 9);
                    b.LineTo(10, 15);
                    b.MoveTo(-10, 0);
                    b.LineTo(-28, -6);
                }))
                {
                    c.DrawPath(rotor, lineEdge);
                    c.DrawPath(rotor, line);
                }
                using (var cabin = Shape(b => b.AddOval(new SKRect(-14, -12, 24, 11))))
                {
                    c.DrawPath(cabin, edge);
                    c.DrawPath(cabin, white);
                }
                using (var window = Shape(b =>
                {
                    b.MoveTo(8, -9);
                    b.CubicTo(16, -8, 21, -4, 22, 0);
                    b.LineTo(8, 0);
                    b.Close();
                }))
                    c.DrawPath(window, dark);
                break;
            case Look.Car:
                // A low body with its cabin, and two dark wheels.
                using (var body = Shape(b =>
                {
                    b.MoveTo(-27, 10);
                    b.LineTo(-27, 0);
                    b.LineTo(-14, -2);
                    b.LineTo(-6, -14);
                    b.LineTo(10, -14);
                    b.LineTo(19, -2);
                    b.LineTo(27, 1);
                    b.LineTo(27, 10);
                    b.Close();
                }))
                {
                    c.DrawPath(body, edge);
                    c.DrawPath(body, white);
                }
                using (var glass = Polygon(new(-3, -11), new(8, -11), new(14, -3), new(-9, -3)))
                    c.DrawPath(glass, dark);
                foreach (var x in (float[])[-15, 15])
                {
                    c.DrawCircle(x, 11, 8.5f, dark);
                    c.DrawCircle(x, 11, 3.5f, white);
                }
                break;
        }
        c.Restore();
    }

    /// <summary>
    /// Builds the disc from stacked filled circles, each leaving a ring of the one below. With a
    /// ring width of 7 the rim runs from 43 to 39 in ink, 39 to 32 in the ring colour and 32 to
    /// 29.5 in ink again, and the coloured disc fills the rest. All radii are fixed pixels,
    /// whatever the size of the picture.
    /// </summary>
    static void Badge(SKCanvas c, SKPoint centre, SKColor[] colours, SKColor ring, float ringWidth)
    {
        using var shadow = Glow(new SKPoint(centre.X, centre.Y + 4), 47, Ink, 0.6f);
        c.DrawCircle(centre.X, centre.Y + 4, 47, shadow);
        using var ink = Fill(Ink);
        c.DrawCircle(centre, 43, ink);
        using var ringFill = Fill(ring);
        c.DrawCircle(centre, 39, ringFill);
        c.DrawCircle(centre, 39 - ringWidth, ink);
        // The gradient's centre is shifted up and left so the light seems to come from there; the
        // shine arc below, 50 degrees from 210, lies on the same side.
        using var disc = Radial(new SKPoint(centre.X - 10, centre.Y - 14), 46, colours, [0, 0.5f, 1]);
        c.DrawCircle(centre, 39 - ringWidth - 2.5f, disc);
        using var shine = Stroke(SKColors.White.Alpha(0.5f), 4);
        c.DrawArc(Square(centre, 39 - ringWidth - 7), 210, 50, false, shine);
    }

    /// A checkered flag on a pole; the pole's foot is at the bottom left, the flag flies right.
    public static void Finish(SKCanvas c, int w, int h)
    {
        const float pole = 18, top = 14, flagTop = 16, flagHeight = 58, flagRight = 90;
        // Maps a point on the flat cloth, u from pole to free end and v from top to bottom, to its
        // place in the wave. The sine is multiplied by u, so the edge at the pole stays still and
        // the swing grows outwards: the top edge starts at (22, 16) and ends near (90, 9.3).
        Func<float, float, SKPoint> flag = (u, v) =>
            new(pole + 4 + (flagRight - pole - 4) * u, flagTop + flagHeight * v + 7 * MathF.Sin(u * MathF.PI * 1.6f) * u);
        using var cloth = Shape(b =>
        {
            // Walks the top edge outwards through 17 points and the bottom edge back, so the
            // outline closes without crossing itself.
            const int steps = 16;
            for (var i = 0; i <= steps; i++) { var p = flag(i / (float)steps, 0); if (i == 0) b.MoveTo(p); else b.LineTo(p); }
            for (var i = steps; i >= 0; i--) b.LineTo(flag(i / (float)steps, 1));
            b.Close();
        });
        // The thick outline lies under the checker, which covers its inner half. The checker bends
        // through the same flag function as the outline, so the two match, and the thin rim then
        // tidies the seam.
        using var edge = Outline(9);
        c.DrawPath(cloth, edge);
        Checker(c, flag, 5, 4, Paper, Ink);
        using var rim = Outline(3);
        c.DrawPath(cloth, rim);

        // The pole comes after the cloth to cover the ink at its near edge. It ends at h - 10,
        // inside the foot, which spans h - 16 to h - 4 and is drawn last to hide that end.
        Vehicles.Kit.Rod(c, new SKPoint(pole, top), new SKPoint(pole, h - 10), 7, new SKColor(0xD8, 0xDE, 0xEA), 3.5f);
        using var ball = Circle(new SKPoint(pole, top - 2), 8);
        using var gold = Vertical(top - 10, top + 6, [new SKColor(0xFF, 0xE4, 0x8A), Amber]);
        Inked(c, ball, gold, 3.5f);
        using var foot = RoundRect(new SKRect(pole - 14, h - 16, pole + 14, h - 4), 5);
        using var footFill = Fill(new SKColor(0x6A, 0x72, 0x8C));
        Inked(c, foot, footFill, 3.5f);
    }
}
