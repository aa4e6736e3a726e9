using SkiaSharp;

namespace Redline.Art.Results;

/// The result screens' reasons, celebrations and awards, and the statistics' stars and badges.
public static class ResultPictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        Recipe("ReasonRival", 600, 400, Reasons.Rival),
        Recipe("ReasonTime", 600, 400, Reasons.Time),
        Recipe("ReasonOverheat", 600, 400, Reasons.Overheat),
        Recipe("ReasonCrash", 600, 400, Reasons.Crash),
        Recipe("Celebrate1", 800, 500, (c, w, h) => Celebration.Draw(c, w, h, 0)),
        Recipe("Celebrate2", 800, 500, (c, w, h) => Celebration.Draw(c, w, h, 1)),
        Recipe("Award1", 320, 320, (c, _, _) => Awards.Medal(c, Metal.Bronze, 1)),
        Recipe("Award2", 320, 320, (c, _, _) => Awards.Medal(c, Metal.Silver, 2)),
        Recipe("Award3", 320, 320, (c, _, _) => Awards.Medal(c, Metal.Gold, 3)),
        Recipe("Award4", 320, 320, (c, _, _) => Awards.Trophy(c, Metal.Bronze, grand: false)),
        Recipe("Award5", 320, 320, (c, _, _) => Awards.Trophy(c, Metal.Gold, grand: true)),
        Recipe("Award6", 320, 320, (c, _, _) => Awards.ChampionsCup(c)),
        Recipe("NoAward", 320, 320, (c, _, _) => Awards.Empty(c)),
        Recipe("Star", 128, 128, (c, _, _) => Stats.Star(c)),
        Recipe("StarEmpty", 128, 128, (c, _, _) => Stats.StarSlot(c)),
        .. Enumerable.Range(1, 6).Select(n => Recipe("Badge" + n, 160, 160, (c, _, _) => Stats.Badge(c, n))),
        Recipe("BadgeEmpty", 160, 160, (c, _, _) => Stats.BadgeSlot(c)),
    ];

    static PictureRecipe Recipe(string name, int w, int h, Action<SKCanvas, int, int> paint) => new(name, w, h, c => paint(c, w, h));
}
