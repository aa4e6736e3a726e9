/*
 * Builds drawing actions for buildings: each public method only captures its settings, and the
 * picture is made when the returned action is given a canvas. Heights are measured upwards from
 * baseY, so smaller y is higher, and parts are painted back to front, which makes the order of the
 * draw calls part of the result. Rows take their places and random source from Spread; single
 * landmarks take their x directly. All but Grandstands draw through Wrapped, giving it x and a
 * reach that has to cover the building's widest part, while Grandstands keeps its stands inside
 * the width by its own sums. No state is kept between calls.
 */
using SkiaSharp;
using static Redline.Art.Screens.Palette;
using static Redline.Art.Tracks.Track;

namespace Redline.Art.Tracks;

/// Houses and landmarks people built: homes, a windmill, a barn, a lighthouse, a big wheel, grandstands, huts, chalets.
internal static class Buildings
{
    /// <summary>
    /// A row of homes differing in size, wall, roof and chimney. All the random choices are made
    /// before Wrapped gets its action, so the action draws the same house however often it runs;
    /// picking inside it could give two halves of one house different colours.
    /// </summary>
    public static Action<SKCanvas> Houses(int seed, int count, float baseY, SKColor[] walls, SKColor[] roofs, SKColor windows, float outline) => c =>
    {
        foreach (var (x, random) in Spread(seed, count, 0.4f))
        {
            var width = random.Between(70, 100);
            var height = random.Between(42, 60);
            var wall = random.Pick(walls);
            var roof = random.Pick(roofs);
            var chimney = random.Next(2) == 0;
            Wrapped(c, x, width, () => House(c, x, baseY, width, height, wall, roof, windows, outline, chimney));
        }
    };

    /// <summary>
    /// Draws one home centred on x, from back to front: chimney, body, roof, then windows and door.
    /// The walls run 2 below baseY so that the foot overlaps the ground line and leaves no gap
    /// there.
    /// </summary>
    static void House(SKCanvas c, float x, float baseY, float width, float height, SKColor wall, SKColor roof, SKColor windows, float outline, bool chimney)
    {
        var left = x - width / 2;
        var eaves = baseY - height;
        using var ink = Stroke(Ink, outline);
        // The chimney goes first so that the body and roof, painted later, cover whatever part of
        // it lies behind them.
        if (chimney)
        {
            using var brick = Polygon(new SKPoint(x + width * 0.2f, eaves - 20), new SKPoint(x + width * 0.2f, eaves - 44), new SKPoint(x + width * 0.32f, eaves - 44), new SKPoint(x + width * 0.32f, eaves - 20));
            Painted(c, brick, Fill(Mix(roof, Ink, 0.2f)), outline);
        }
        using var body = Shape(b => b.AddRect(new SKRect(left, eaves, left + width, baseY + 2)));
        using var paint = Vertical(eaves, baseY, [wall, Mix(wall, Ink, 0.12f)]);
        c.DrawPath(body, paint);
        c.DrawPath(body, ink);
        using var roofShape = Polygon(new SKPoint(left - 10, eaves + 2), new SKPoint(x, eaves - height * 0.75f), new SKPoint(left + width + 10, eaves + 2));
        using var tiles = Vertical(eaves - height * 0.75f, eaves, [Mix(roof, SKColors.White, 0.15f), roof]);
        c.DrawPath(roofShape, tiles);
        c.DrawPath(roofShape, ink);
        using var glass = Fill(windows);
        // Windows and door get a thinner line than the walls, but never under 1.5, so that they
        // stay readable with a light outline: 4 gives 2.4, while 2 would give 1.2 and is raised to
        // 1.5.
        using var frame = Stroke(Ink, Math.Max(1.5f, outline * 0.6f));
        // The panes mirror each other about the door. On a house 100 wide they cover 14 to 38 and
        // 62 to 86 from the left wall, and the door covers 42 to 58, so moving or widening one
        // part means checking the 4 left between them.
        foreach (var wx in new[] { left + width * 0.14f, left + width * 0.62f })
        {
            var pane = new SKRect(wx, eaves + height * 0.22f, wx + width * 0.24f, eaves + height * 0.55f);
            c.DrawRect(pane, glass);
            c.DrawRect(pane, frame);
            c.DrawLine(pane.MidX, pane.Top, pane.MidX, pane.Bottom, frame);
        }
        // The door's top, 0.45 of the height above the ground, is level with the window sills,
        // which lie 0.55 of the height below the eaves.
        var door = new SKRect(x - width * 0.08f, baseY - height * 0.45f, x + width * 0.08f, baseY);
        using var wood = Fill(Mix(roof, Ink, 0.3f));
        c.DrawRect(door, wood);
        c.DrawRect(door, frame);
    }

    /// A tower windmill with four lattice sails, one of them pointing straight up.
    public static Action<SKCanvas> Windmill(float x, float baseY, float scale, SKColor body, SKColor cap, float outline) => c => Wrapped(c, x, 110 * scale, () =>
    {
        var top = baseY - 120 * scale;
        using var tower = Polygon(new SKPoint(x - 30 * scale, baseY + 2), new SKPoint(x - 17 * scale, top), new SKPoint(x + 17 * scale, top), new SKPoint(x + 30 * scale, baseY + 2));
        using var wall = Vertical(top, baseY, [Mix(body, SKColors.White, 0.2f), body]);
        Inked(c, tower, wall, outline);
        // An arc from 180 degrees sweeping 180 is the upper half of the oval, as y grows
        // downwards. It is 22 to each side against the tower's 17, so the cap overhangs by 5, all
        // times scale.
        using var hood = Shape(b => b.AddArc(new SKRect(x - 22 * scale, top - 22 * scale, x + 22 * scale, top + 18 * scale), 180, 180));
        Painted(c, hood, Fill(cap), outline);
        using var door = RoundRect(new SKRect(x - 7 * scale, baseY - 24 * scale, x + 7 * scale, baseY + 2), 6 * scale);
        Painted(c, door, Fill(Mix(cap, Ink, 0.3f)), outline * 0.7f);
        var hub = new SKPoint(x, top - 6 * scale);
        using var spar = Stroke(Mix(cap, Ink, 0.4f), 5 * scale);
        using var cloth = Fill(Paper.Alpha(0.92f));
        using var lattice = Stroke(Ink, 1.6f);
        foreach (var angle in new[] { -90f, 0f, 90f, 180f })
        {
            // Adding 15 degrees to the quarter turns puts the sails at -75, 15, 105 and 195
            // degrees. As y grows downwards, the first one points up and leans a little to the
            // right.
            var a = (angle + 15) * MathF.PI / 180;
            var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            var side = new SKPoint(-dir.Y, dir.X);
            // The spar reaches 92 from the hub, and the cloth's outer corner, 90 along and 20
            // across, about as far. Both fit the reach of 110 given to Wrapped, which must grow if
            // the sails do.
            var tip = new SKPoint(hub.X + dir.X * 92 * scale, hub.Y + dir.Y * 92 * scale);
            // Turns a place on the sail, so far out along the spar and so far across it, into
            // canvas coordinates. Because side is dir turned a quarter, one set of numbers draws
            // the sail at each angle, with the cloth on the same side of its spar.
            SKPoint At(float along, float across) => new(hub.X + dir.X * along * scale + side.X * across * scale, hub.Y + dir.Y * along * scale + side.Y * across * scale);
            using var sail = Polygon(At(22, 2), At(90, 2), At(90, 20), At(22, 16));
            c.DrawPath(sail, cloth);
            for (var along = 34f; along < 90; along += 14) c.DrawLine(At(along, 2), At(along, 19), lattice);
            c.DrawPath(sail, lattice);
            c.DrawLine(hub, tip, spar);
        }
        using var boss = Fill(Ink);
        c.DrawCircle(hub, 6 * scale, boss);
    });

    /// <summary>
    /// A red barn with a double-sloped roof, a crossed door and a loft opening. Door and cross are
    /// only stroked, so the painted wall shows between the pale boards.
    /// </summary>
    public static Action<SKCanvas> Barn(float x, float baseY, float scale, float outline) => c => Wrapped(c, x, 90 * scale, () =>
    {
        var red = new SKColor(0xC4, 0x2E, 0x2A);
        var left = x - 60 * scale;
        var right = x + 60 * scale;
        var eaves = baseY - 56 * scale;
        using var barn = Shape(b =>
        {
            b.MoveTo(left, baseY + 2);
            b.LineTo(left, eaves);
            // Each roof side breaks 22 in from the wall: it climbs 30 over those 22, then only 12
            // over the remaining 38 to the ridge. The ridge is thus 42 above the eaves and 98
            // above baseY, and the gradient below starts from that same 42.
            b.LineTo(left + 22 * scale, eaves - 30 * scale);
            b.LineTo(x, eaves - 42 * scale);
            b.LineTo(right - 22 * scale, eaves - 30 * scale);
            b.LineTo(right, eaves);
            b.LineTo(right, baseY + 2);
            b.Close();
        });
        Painted(c, barn, Vertical(eaves - 42 * scale, baseY, [Mix(red, SKColors.White, 0.15f), Mix(red, Ink, 0.15f)]), outline);
        using var trim = Stroke(Paper, 4 * scale);
        var door = new SKRect(x - 22 * scale, baseY - 40 * scale, x + 22 * scale, baseY);
        c.DrawRect(door, trim);
        c.DrawLine(door.Left, door.Top, door.Right, door.Bottom, trim);
        c.DrawLine(door.Right, door.Top, door.Left, door.Bottom, trim);
        using var loft = Fill(Ink.Alpha(0.8f));
        c.DrawRect(x - 10 * scale, eaves - 24 * scale, 20 * scale, 18 * scale, loft);
        c.DrawRect(x - 10 * scale, eaves - 24 * scale, 20 * scale, 18 * scale, trim);
    });

    /// Round hay bales lying in a field.
    public static Action<SKCanvas> Bales(int seed, int count, float baseY, float r, float outline) => c =>
    {
        var straw = new SKColor(0xE8, 0xC2, 0x5A);
        using var swirl = Stroke(Mix(straw, Ink, 0.35f), 2);
        foreach (var (x, random) in Spread(seed, count))
        {
            var y = baseY + random.Between(-6, 6);
            Wrapped(c, x, r * 2, () =>
            {
                using var bale = RoundRect(new SKRect(x - r * 1.2f, y - r * 1.5f, x + r * 0.6f, y), r * 0.5f);
                Painted(c, bale, Vertical(y - r * 1.5f, y, [Mix(straw, SKColors.White, 0.2f), straw]), outline);
                // The round end overlaps the right edge of the bale's body, which stops at x +
                // 0.6r while the oval spans 0.1r to 1.0r. Drawn after the body, it hides that edge
                // and makes the bale look like a cylinder seen at an angle.
                using var end = Shape(b => b.AddOval(new SKRect(x + r * 0.1f, y - r * 1.5f, x + r * 1.0f, y)));
                Painted(c, end, Fill(Mix(straw, SKColors.White, 0.1f)), outline);
                c.DrawOval(new SKRect(x + r * 0.35f, y - r * 1.1f, x + r * 0.75f, y - r * 0.4f), swirl);
            });
        }
    };

    /// A striped lighthouse with its lamp lit and a beam swept out to sea.
    public static Action<SKCanvas> Lighthouse(float x, float baseY, float scale, float outline, bool beam) => c => Wrapped(c, x, 260 * scale, () =>
    {
        var top = baseY - 130 * scale;
        if (beam)
        {
            // The light fades from 0.55 at the lamp to nothing 250 to the left, exactly where the
            // cone ends, so the beam has no hard far edge. It is painted before the tower, which
            // then stands in front of it.
            using var ray = Linear(new SKPoint(x, top - 14 * scale), new SKPoint(x - 250 * scale, top), [new SKColor(0xFF, 0xF0, 0xB0).Alpha(0.55f), new SKColor(0xFF, 0xF0, 0xB0).Alpha(0)]);
            using var cone = Polygon(new SKPoint(x, top - 14 * scale), new SKPoint(x - 250 * scale, top - 50 * scale), new SKPoint(x - 250 * scale, top + 20 * scale));
            c.DrawPath(cone, ray);
        }
        using var tower = Polygon(new SKPoint(x - 20 * scale, baseY), new SKPoint(x - 13 * scale, top), new SKPoint(x + 13 * scale, top), new SKPoint(x + 20 * scale, baseY));
        using (var white = Fill(Paper)) c.DrawPath(tower, white);
        c.Save();
        // The stripes are plain bars 60 wide, broader than the tower, and the clip trims them to
        // its tapering sides. The outline waits until after Restore, since inside the clip its
        // outer half would be cut away.
        c.ClipPath(tower, antialias: true);
        using var stripe = Fill(Red);
        // Bars and gaps are both 18 high: with scale 1 the red lies at 18 to 36, 54 to 72 and 90
        // to 108 below the top, leaving the tower's paper colour between.
        for (var i = 0; i < 3; i++) c.DrawRect(x - 30 * scale, top + (18 + i * 36) * scale, 60 * scale, 18 * scale, stripe);
        c.Restore();
        using var ink = Stroke(Ink, outline);
        c.DrawPath(tower, ink);
        using var deck = RoundRect(new SKRect(x - 19 * scale, top - 5 * scale, x + 19 * scale, top + 3 * scale), 2);
        Painted(c, deck, Fill(Ink), outline * 0.5f);
        using var lamp = Fill(new SKColor(0xFF, 0xE9, 0x8A));
        using var glow = Glow(new SKPoint(x, top - 14 * scale), 40 * scale, new SKColor(0xFF, 0xE9, 0x8A), 0.8f);
        c.DrawCircle(x, top - 14 * scale, 40 * scale, glow);
        var room = new SKRect(x - 9 * scale, top - 22 * scale, x + 9 * scale, top - 5 * scale);
        c.DrawRect(room, lamp);
        c.DrawRect(room, ink);
        // The oval's centre is 22 above the tower top, which is the upper edge of the lamp room,
        // so the half that is drawn sits right on the room and overhangs it by 2 on each side.
        using var dome = Shape(b => b.AddArc(new SKRect(x - 11 * scale, top - 33 * scale, x + 11 * scale, top - 11 * scale), 180, 180));
        Painted(c, dome, Fill(Red), outline);
    });

    /// A seaside big wheel: a rim with spokes and little coloured cabins on its A-frame legs.
    public static Action<SKCanvas> BigWheel(float x, float baseY, float r, float outline, bool lit) => c => Wrapped(c, x, r + 20, () =>
    {
        // The rim's lowest point is 18 above baseY. A cabin hangs 13 below its rim point, so the
        // bottom one clears the ground by 5; a taller cabin needs a higher hub.
        var hub = new SKPoint(x, baseY - r - 18);
        using var leg = Stroke(Ink, 6);
        c.DrawLine(hub.X, hub.Y, x - r * 0.55f, baseY, leg);
        c.DrawLine(hub.X, hub.Y, x + r * 0.55f, baseY, leg);
        using var rim = Stroke(lit ? new SKColor(0xFF, 0xD8, 0x6A) : Paper, 5);
        using var spoke = Stroke((lit ? new SKColor(0xFF, 0xD8, 0x6A) : Paper).Alpha(0.8f), 2);
        using var ink = Stroke(Ink, outline);
        c.DrawCircle(hub, r + 2, ink);
        c.DrawCircle(hub, r, rim);
        c.DrawCircle(hub, r * 0.92f, spoke);
        SKColor[] cabins = [Red, Amber, new SKColor(0x19, 0xC3, 0xB4), new SKColor(0x4A, 0x7B, 0xF0)];
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            var rimPoint = new SKPoint(hub.X + MathF.Cos(a) * r, hub.Y + MathF.Sin(a) * r);
            c.DrawLine(hub, rimPoint, spoke);
            // The cabin is placed straight below its rim point whatever the angle, so it hangs
            // upright instead of turning with the spoke. With twelve cabins and four colours, each
            // colour comes up three times in an even cycle.
            using var cabin = RoundRect(new SKRect(rimPoint.X - 7, rimPoint.Y, rimPoint.X + 7, rimPoint.Y + 13), 4);
            Painted(c, cabin, Fill(cabins[i % 4]), 2);
            if (lit)
            {
                using var bulb = Fill(new SKColor(0xFF, 0xF4, 0xC0));
                c.DrawCircle(rimPoint, 2.5f, bulb);
            }
        }
        using var boss = Fill(Red);
        c.DrawCircle(hub, 8, boss);
        c.DrawCircle(hub, 8, ink);
    });

    /// Covered grandstands all along the circuit, packed with a many-coloured crowd; they repeat every half width.
    public static Action<SKCanvas> Grandstands(float baseY, float height, SKColor roof, SKColor frame, float outline) => c =>
    {
        // The generator is made anew with a fixed seed inside the action, so each drawing gives
        // the same crowd. Both stands draw from it in turn, so their crowds differ, and adding a
        // random call changes the heads that follow.
        var random = new Random(24);
        SKColor[] crowd = [Red, Amber, Paper, new SKColor(0x4A, 0x7B, 0xF0), new SKColor(0x19, 0xC3, 0xB4), new SKColor(0xF0, 0x8A, 0xC0), new SKColor(0x2E, 0x2E, 0x3E)];
        for (var s = 0; s < 2; s++)
        {
            // The stands run from 20 to W/2 - 20 and from W/2 + 20 to W - 20. The canopy sticks
            // out 14 further on each side, which still leaves 6 before the picture's edge, so
            // nothing has to be carried round to the other side.
            var left = s * W / 2f + 20;
            var right = left + W / 2f - 40;
            var top = baseY - height;
            using var stand = Polygon(new SKPoint(left, baseY), new SKPoint(left, top + 24), new SKPoint(right, top + 24), new SKPoint(right, baseY));
            Painted(c, stand, Vertical(top, baseY, [Mix(frame, SKColors.White, 0.2f), frame]), outline);
            // Stepped rows of heads, lower rows in front.
            for (var row = 0; row < 5; row++)
            {
                // Rows start 36 below the top, clear of the canopy's lower edge at 26, and share
                // out the height less 44: a stand 94 high has them 10 apart.
                var y = top + 36 + row * (height - 44) / 5;
                using var step = Fill(Mix(frame, Ink, 0.25f + row * 0.05f));
                c.DrawRect(left + 4, y + 7, right - left - 8, 4, step);
                for (var hx = left + 8; hx < right - 6; hx += 7)
                {
                    using var head = Fill(random.Pick(crowd));
                    c.DrawCircle(hx + random.Between(-1, 1), y + random.Between(-1, 1), 3.2f, head);
                }
            }
            using var canopy = Polygon(new SKPoint(left - 14, top + 26), new SKPoint(left - 6, top), new SKPoint(right + 6, top), new SKPoint(right + 14, top + 26));
            Painted(c, canopy, Vertical(top, top + 26, [Mix(roof, SKColors.White, 0.25f), roof]), outline);
            using var post = Stroke(Ink, 4);
            for (var px = left + 30; px < right; px += 90) c.DrawLine(px, top + 26, px, top + 34, post);
        }
    };

    /// A row of brightly painted beach huts.
    public static Action<SKCanvas> Huts(int seed, int count, float baseY, float outline) => c =>
    {
        SKColor[] paints = [Red, Amber, new SKColor(0x19, 0xC3, 0xB4), new SKColor(0x4A, 0x7B, 0xF0), new SKColor(0xF0, 0x8A, 0xC0), new SKColor(0x7C, 0xD0, 0x5A)];
        foreach (var (x, random) in Spread(seed, count, 0.3f))
        {
            var colour = random.Pick(paints);
            Wrapped(c, x, 40, () =>
            {
                using var hut = Polygon(new SKPoint(x - 18, baseY), new SKPoint(x - 18, baseY - 34), new SKPoint(x, baseY - 50), new SKPoint(x + 18, baseY - 34), new SKPoint(x + 18, baseY));
                Painted(c, hut, Fill(colour), outline);
                c.Save();
                // The planks are stripes 4 wide at every 9, all the full 50 high; the clip cuts
                // their tops to the gable. The door is drawn after Restore and so covers the
                // planks behind it.
                c.ClipPath(hut, antialias: true);
                using var plank = Fill(Paper.Alpha(0.45f));
                for (var px = x - 18; px < x + 18; px += 9) c.DrawRect(px, baseY - 50, 4, 50, plank);
                c.Restore();
                using var door = Fill(Mix(colour, Ink, 0.35f));
                c.DrawRect(x - 7, baseY - 26, 14, 26, door);
            });
        }
    };

    /// Wooden chalets with deep snowy roofs and warm windows.
    public static Action<SKCanvas> Chalets(int seed, int count, float baseY, SKColor windows, float outline) => c =>
    {
        var wood = new SKColor(0x8A, 0x52, 0x30);
        foreach (var (x, random) in Spread(seed, count, 0.4f))
        {
            var width = random.Between(70, 96);
            Wrapped(c, x, width, () =>
            {
                var eaves = baseY - 40;
                using var walls = Polygon(new SKPoint(x - width / 2, baseY), new SKPoint(x - width / 2, eaves), new SKPoint(x + width / 2, eaves), new SKPoint(x + width / 2, baseY));
                Painted(c, walls, Vertical(eaves, baseY, [Mix(wood, SKColors.White, 0.1f), wood]), outline);
                using var glass = Fill(windows);
                using var frame = Stroke(Ink, 2);
                foreach (var wx in new[] { x - width * 0.32f, x + width * 0.1f })
                {
                    var pane = new SKRect(wx, eaves + 10, wx + width * 0.22f, eaves + 26);
                    c.DrawRect(pane, glass);
                    c.DrawRect(pane, frame);
                }
                using var roof = Polygon(new SKPoint(x - width / 2 - 14, eaves + 4), new SKPoint(x, eaves - 34), new SKPoint(x + width / 2 + 14, eaves + 4));
                Painted(c, roof, Fill(Mix(wood, Ink, 0.35f)), outline);
                // The snow is a crescent 2 wider and 4 higher than the roof, with its underside
                // curving back up to 24 above the eaves at the middle, so a dark wedge of roof
                // shows below. On a chalet 80 wide, 24 right of the middle, it spans about 21 down
                // to 9.5 above the eaves.
                using var snow = Shape(b =>
                {
                    b.MoveTo(x - width / 2 - 16, eaves + 2);
                    b.LineTo(x, eaves - 38);
                    b.LineTo(x + width / 2 + 16, eaves + 2);
                    b.QuadTo(x + width / 4, eaves - 8, x, eaves - 24);
                    b.QuadTo(x - width / 4, eaves - 8, x - width / 2 - 16, eaves + 2);
                    b.Close();
                });
                Painted(c, snow, Fill(Paper), outline * 0.7f);
            });
        }
    };
}
