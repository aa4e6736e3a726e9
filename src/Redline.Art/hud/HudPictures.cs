/*
 * Lists the in-race pictures as recipes, each tying a name and a pixel size to the method that
 * paints it; nothing is drawn here. The painters sit in sibling classes such as Gauges, Controls
 * and RaceMap and share one signature, canvas then width then height, so they can be passed
 * straight in. Where a painter needs one more choice, such as a gear, a direction or a rival's
 * look, a small lambda fixes it. GearSet does that for six gears at a time, and its results are
 * spread into the same list.
 */
using SkiaSharp;
using static Redline.Art.PictureRecipe;

namespace Redline.Art.Hud;

/// The race's instruments, controls, race map and finish.
public static class HudPictures
{
    /// <summary>
    /// Each read builds a new list and runs through both gear sets at that moment. The prefix
    /// BikeGear gives BikeGearN for gear 0, then BikeGear1 to BikeGear5. The round map markers rely
    /// on 96 by 96: RaceMap draws them with fixed pixel offsets from the centre, so a painter
    /// handed a smaller size would be cropped and a larger one would only gain margin.
    /// </summary>
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        Sized("Tacho", 400, 400, Dials.Tacho),
        Sized("TachoNeedle", 400, 400, Dials.Needle),
        Sized("Speedo", 300, 300, Dials.Speedo),
        Sized("SpeedoNeedle", 300, 300, Dials.Needle),
        Sized("OverheatWarn", 360, 110, Gauges.OverheatWarn),
        Sized("ControlDeck", 1920, 210, Gauges.Deck, opaque: true),
        Sized("BoostTank", 360, 80, Gauges.BoostTank),
        Sized("BoostFill", 300, 48, Gauges.BoostFill),
        Sized("SeqGear", 220, 280, (c, w, h) => Gears.Sequential(c, w, h, 0)),
        Sized("SeqGearUp", 220, 280, (c, w, h) => Gears.Sequential(c, w, h, 1)),
        Sized("SeqGearDown", 220, 280, (c, w, h) => Gears.Sequential(c, w, h, -1)),
        .. GearSet("BikeGear", Gears.Bike),
        .. GearSet("CarGear", Gears.Car),
        Sized("AutoGear", 220, 140, (c, w, h) => Gears.Auto(c, w, h, shifted: false)),
        Sized("AutoGearShift", 220, 140, (c, w, h) => Gears.Auto(c, w, h, shifted: true)),
        Sized("GoButton", 160, 160, Controls.Go),
        Sized("BrakeButton", 160, 160, Controls.Brake),
        Sized("BoostButton", 160, 160, Controls.Boost),
        Sized("ShieldButton", 160, 160, Controls.Shield),
        Sized("UpButton", 160, 160, (c, w, h) => Controls.Lane(c, w, h, up: true)),
        Sized("DownButton", 160, 160, (c, w, h) => Controls.Lane(c, w, h, up: false)),
        Sized("PauseButton", 160, 160, Controls.Pause),
        Sized("ShiftUpButton", 160, 160, (c, w, h) => Controls.Shift(c, w, h, up: true)),
        Sized("ShiftDownButton", 160, 160, (c, w, h) => Controls.Shift(c, w, h, up: false)),
        Sized("GearButton", 160, 160, Controls.Gear),
        Sized("MapStrip", 1600, 120, RaceMap.Strip),
        Sized("MapPlayer", 96, 96, RaceMap.Player),
        Sized("GhostStar", 96, 96, RaceMap.Ghost),
        Sized("MapRivalBike", 96, 96, (c, w, h) => RaceMap.Rival(c, w, h, SecondRival, RaceMap.Look.Bike)),
        Sized("MapRivalChopper", 96, 96, (c, w, h) => RaceMap.Rival(c, w, h, SecondRival, RaceMap.Look.Chopper)),
        Sized("MapRivalCar", 96, 96, (c, w, h) => RaceMap.Rival(c, w, h, [new(0xFF, 0xA8, 0xA0), new(0xED, 0x29, 0x33), new(0xA8, 0x12, 0x1E)], RaceMap.Look.Car)),
        Sized("MapFinish", 96, 128, RaceMap.Finish),
        Sized("FinishArch", 320, 576, Finish.Arch),
        Sized("RivalBanner", 640, 140, Finish.RivalBanner),
    ];

    /// The second rival's badge colours, bike or chopper.
    static readonly SKColor[] SecondRival = [new(0xE0, 0xB8, 0xFF), new(0x9A, 0x4C, 0xE8), new(0x5C, 0x22, 0xA8)];

    /// Neutral and the five gears, each its own picture.
    static IEnumerable<PictureRecipe> GearSet(string prefix, Action<SKCanvas, int, int, int> paint) =>
        Enumerable.Range(0, 6).Select(g => Sized(prefix + (g == 0 ? "N" : g.ToString()), 220, 280, (c, w, h) => paint(c, w, h, g)));
}
