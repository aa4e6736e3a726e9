/*
 * Paints a rival's bike as flat shapes laid over one another, so the order of calls in Draw
 * decides what hides what: swingarm, engine and can first, then tail, seat and fork, then fairing
 * and tank, with the number plate and bars last. A BikeDrawer made from the rival's livery does
 * the shared parts, while trim such as the hump, wing and vents is filled here directly. Swingarm,
 * fork, fender and nuts follow the axle fields, but the other coordinates are absolute and must be
 * moved by hand.
 */
using SkiaSharp;
using Redline.Art.Vehicles;
using static Redline.Art.Vehicles.Kit;

namespace Redline.Art.Racers;

/// A rival's race bike in the shared rider frame, built from the garage's bike parts but lower, longer
/// and all fairing. Its wheels are left out: the game turns them separately, centred on RearAxle and
/// FrontAxle with radius WheelRadius, so the swingarm and fork end exactly there.
internal static class RivalBikeDrawer
{
    /// <summary>
    /// Both axles lie at y 330 and 408 apart, so wheels of radius 98 reach down to y 428 with a gap
    /// of 212 between them.
    /// </summary>
    public static readonly SKPoint RearAxle = new(196, 330), FrontAxle = new(604, 330);
    /// <summary>
    /// Measured to the outer edge of the tyre's ink: LooseWheels.Rival takes off half its outline,
    /// 98 - 5.5 = 92.5, to get the radius it draws at.
    /// </summary>
    public const float WheelRadius = 98;
    const float o = 7;

    public static void Draw(SKCanvas c, Rival rival)
    {
        var d = rival.Bike;
        var bike = new BikeDrawer(c, d);
        bike.Swingarm(P(404, 292), RearAxle, 38);
        AxleNut(c, RearAxle);
        bike.Engine(new SKRect(392, 226, 540, 334), 4);
        bike.Can(P(346, 262), P(232, 220), 40, Hex(0x7A88A8));
        bike.Peg(P(392, 292));
        using (var tail = Round(10, P(392, 206), P(270, 192), P(126, 150), P(140, 178), P(270, 244), P(392, 256)))
            bike.Panel(tail);
        using (var hump = Round(8, P(280, 192), P(226, 180), P(214, 152), P(244, 150), P(292, 174)))
            Shape(c, hump, Carbon, o);
        using (var light = Poly(P(128, 154), P(146, 160), P(140, 174)))
            bike.Lamp(light, Red);
        bike.Seat(P(270, 190), P(330, 194), P(398, 194), P(402, 210), P(330, 212), P(272, 206));
        bike.Fork(FrontAxle, P(552, 160), 20, Hex(0x3A3A48), Amber);
        AxleNut(c, FrontAxle);
        bike.Fender(FrontAxle, WheelRadius + 12, 205, 90, 14, d.Body);
        using (var screen = Poly(P(544, 154), P(566, 106), P(628, 160)))
        {
            Fill(c, screen, new SKColor(0x30, 0x48, 0x60, 210));
            Outline(c, screen, o);
        }
        // Has to follow the engine, since it covers much of it, and come before the tank, intake,
        // wing, vent and plate, which lie on top of it.
        using (var fairing = Smooth(P(524, 194), P(550, 150), P(606, 144), P(676, 226), P(654, 264), P(602, 288),
                   P(572, 344), P(452, 354), P(410, 326), P(432, 268), P(500, 234)))
            bike.Panel(fairing);
        using (var tank = Smooth(P(398, 200), P(424, 168), P(498, 150), P(548, 164), P(540, 214), P(402, 226)))
            bike.Panel(tank);
        using (var intake = Round(6, P(640, 204), P(672, 222), P(664, 236), P(634, 222)))
            Shape(c, intake, Carbon, 4);
        using (var wing = Round(4, P(596, 236), P(668, 240), P(676, 258), P(604, 256)))
            Shape(c, wing, Carbon, o);
        using (var vent = Round(6, P(430, 286), P(480, 290), P(470, 308), P(426, 304)))
            Shape(c, vent, Carbon, 4);
        NumberPlate(c, P(526, 290), rival.Number);
        bike.Bars(P(552, 162));
    }

    static void AxleNut(SKCanvas c, SKPoint at)
    {
        Disc(c, at, 16, Steel, o * 0.8f);
        Disc(c, at, 7, Chrome, 3);
    }

    /// The race number on a paper plate on the fairing's flank.
    static void NumberPlate(SKCanvas c, SKPoint centre, int number)
    {
        using var plate = Round(12, centre + P(-38, -32), centre + P(40, -36), centre + P(38, 32), centre + P(-40, 34));
        ShapeDown(c, plate, Paper, Hex(0xE6DCC8), o);
        c.Save();
        // Scaled by 0.34, the 100 x 150 digit grid becomes 34 x 51, so stepping back 17 and 24
        // roughly centres it on the plate. The skew then pulls lower points left, which leans the
        // digit forward.
        c.Translate(centre.X - 17, centre.Y - 24);
        c.Scale(0.34f);
        c.Skew(-0.15f, 0);
        // Numbers start at 1 and the array at 0; a number outside 1 to 4 throws here.
        using var digit = Poly(Digits[number - 1]);
        Fill(c, digit, Ink);
        c.Restore();
    }

    // Square-cut race digits 1 to 4 on a 100 x 150 grid.
    static readonly SKPoint[][] Digits =
    [
        [P(30, 0), P(66, 0), P(66, 150), P(34, 150), P(34, 36), P(12, 44), P(12, 16)],
        [P(0, 0), P(100, 0), P(100, 90), P(34, 90), P(34, 120), P(100, 120), P(100, 150), P(0, 150), P(0, 62), P(66, 62), P(66, 30), P(0, 30)],
        [P(0, 0), P(100, 0), P(100, 150), P(0, 150), P(0, 120), P(66, 120), P(66, 90), P(16, 90), P(16, 62), P(66, 62), P(66, 30), P(0, 30)],
        [P(0, 0), P(32, 0), P(32, 62), P(66, 62), P(66, 0), P(100, 0), P(100, 150), P(66, 150), P(66, 92), P(0, 92)],
    ];
}
