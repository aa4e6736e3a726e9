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
    ];

    /// Neutral and the five gears, each its own picture.
    static IEnumerable<PictureRecipe> GearSet(string prefix, Action<SKCanvas, int, int, int> paint) =>
        Enumerable.Range(0, 6).Select(g => Recipe(prefix + (g == 0 ? "N" : g.ToString()), 220, 280, (c, w, h) => paint(c, w, h, g)));

    static PictureRecipe Recipe(string name, int w, int h, Action<SKCanvas, int, int> paint) => new(name, w, h, c => paint(c, w, h));
}
