using SkiaSharp;

namespace Redline.Art.Hud;

/// The race's instruments, controls, race map and finish.
public static class HudPictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        Recipe("Tacho", 400, 400, Dials.Tacho),
        Recipe("TachoNeedle", 400, 400, Dials.Needle),
        Recipe("Speedo", 300, 300, Dials.Speedo),
        Recipe("SpeedoNeedle", 300, 300, Dials.Needle),
        Recipe("OverheatWarn", 360, 110, Gauges.OverheatWarn),
        Recipe("BoostTank", 360, 80, Gauges.BoostTank),
        Recipe("BoostFill", 300, 48, Gauges.BoostFill),
        Recipe("SeqGear", 220, 280, (c, w, h) => Gears.Sequential(c, w, h, 0)),
        Recipe("SeqGearUp", 220, 280, (c, w, h) => Gears.Sequential(c, w, h, 1)),
        Recipe("SeqGearDown", 220, 280, (c, w, h) => Gears.Sequential(c, w, h, -1)),
        .. GearSet("BikeGear", Gears.Bike),
        .. GearSet("CarGear", Gears.Car),
        Recipe("AutoGear", 220, 140, (c, w, h) => Gears.Auto(c, w, h, shifted: false)),
        Recipe("AutoGearShift", 220, 140, (c, w, h) => Gears.Auto(c, w, h, shifted: true)),
        Recipe("GoButton", 160, 160, Controls.Go),
        Recipe("BrakeButton", 160, 160, Controls.Brake),
        Recipe("BoostButton", 160, 160, Controls.Boost),
        Recipe("ShieldButton", 160, 160, Controls.Shield),
        Recipe("UpButton", 160, 160, (c, w, h) => Controls.Lane(c, w, h, up: true)),
        Recipe("DownButton", 160, 160, (c, w, h) => Controls.Lane(c, w, h, up: false)),
        Recipe("PauseButton", 160, 160, Controls.Pause),
        Recipe("ShiftUpButton", 160, 160, (c, w, h) => Controls.Shift(c, w, h, up: true)),
        Recipe("ShiftDownButton", 160, 160, (c, w, h) => Controls.Shift(c, w, h, up: false)),
        Recipe("GearButton", 160, 160, Controls.Gear),
        Recipe("MapStrip", 1600, 120, RaceMap.Strip),
        Recipe("MapPlayer", 96, 96, RaceMap.Player),
        Recipe("MapRival2", 96, 96, (c, w, h) => RaceMap.Rival(c, w, h, [new(0xE0, 0xB8, 0xFF), new(0x9A, 0x4C, 0xE8), new(0x5C, 0x22, 0xA8)])),
        Recipe("MapRival3", 96, 96, (c, w, h) => RaceMap.Rival(c, w, h, [new(0xFF, 0xA8, 0xA0), new(0xED, 0x29, 0x33), new(0xA8, 0x12, 0x1E)])),
        Recipe("MapFinish", 96, 128, RaceMap.Finish),
        Recipe("FinishArch", 320, 576, Finish.Arch),
        Recipe("RivalBanner", 640, 140, Finish.RivalBanner),
    ];

    /// Neutral and the five gears, each its own picture.
    static IEnumerable<PictureRecipe> GearSet(string prefix, Action<SKCanvas, int, int, int> paint) =>
        Enumerable.Range(0, 6).Select(g => Recipe(prefix + (g == 0 ? "N" : g.ToString()), 220, 280, (c, w, h) => paint(c, w, h, g)));

    static PictureRecipe Recipe(string name, int w, int h, Action<SKCanvas, int, int> paint) => new(name, w, h, c => paint(c, w, h));
}
