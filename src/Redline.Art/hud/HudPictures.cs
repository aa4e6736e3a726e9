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
    ];

    static PictureRecipe Recipe(string name, int w, int h, Action<SKCanvas, int, int> paint) => new(name, w, h, c => paint(c, w, h));
}
