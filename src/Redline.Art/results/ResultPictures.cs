/*
 * Pairs each picture's name and canvas size with the method that paints it, so a picture joins the
 * set by gaining an entry here. Painters that need only the canvas, or an extra choice such as a
 * metal, a rank or a direction, are wrapped in lambdas that drop or add arguments. Many painters
 * place shapes at fixed coordinates, so a size here and its painter must change together: the
 * record banner ignores its height and puts the plate's foot at 184 of 220.
 */
using static Redline.Art.PictureRecipe;

namespace Redline.Art.Results;

/// The result screens' reasons, celebrations and awards, the statistics' stars and badges, and the showroom's spotlights.
public static class ResultPictures
{
    /// <summary>
    /// Builds a new list on each read. Range(1, 6) yields Badge1 to Badge6, and each lambda
    /// captures its own n, so Badge4 still paints with 4 whenever it is run.
    /// </summary>
    public static IEnumerable<PictureRecipe> Recipes =>
    [
        Sized("ReasonRival", 600, 400, Reasons.Rival),
        Sized("ReasonTime", 600, 400, Reasons.Time),
        Sized("ReasonOverheat", 600, 400, Reasons.Overheat),
        Sized("ReasonCrash", 600, 400, Reasons.Crash),
        Sized("Celebrate1", 800, 500, (c, w, h) => Celebration.Draw(c, w, h, 0)),
        Sized("Celebrate2", 800, 500, (c, w, h) => Celebration.Draw(c, w, h, 1)),
        Sized("CelebrateCalm", 800, 500, Celebration.DrawCalm),
        Sized("Award1", 320, 320, (c, _, _) => Awards.Medal(c, Metal.Bronze, 1)),
        Sized("Award2", 320, 320, (c, _, _) => Awards.Medal(c, Metal.Silver, 2)),
        Sized("Award3", 320, 320, (c, _, _) => Awards.Medal(c, Metal.Gold, 3)),
        Sized("Award4", 320, 320, (c, _, _) => Awards.Trophy(c, Metal.Bronze, grand: false)),
        Sized("Award5", 320, 320, (c, _, _) => Awards.Trophy(c, Metal.Gold, grand: true)),
        Sized("Award6", 320, 320, (c, _, _) => Awards.ChampionsCup(c)),
        Sized("NoAward", 320, 320, (c, _, _) => Awards.Empty(c)),
        Sized("Star", 128, 128, (c, _, _) => Stats.Star(c)),
        Sized("StarEmpty", 128, 128, (c, _, _) => Stats.StarSlot(c)),
        .. Enumerable.Range(1, 6).Select(n => Sized("Badge" + n, 160, 160, (c, _, _) => Stats.Badge(c, n))),
        Sized("BadgeEmpty", 160, 160, (c, _, _) => Stats.BadgeSlot(c)),
        Sized("SpotlightLeft", 160, 160, (c, w, _) => Spotlights.Spotlight(c, w, aimsLeft: false)),
        Sized("SpotlightRight", 160, 160, (c, w, _) => Spotlights.Spotlight(c, w, aimsLeft: true)),
        Sized("NewRide", 160, 160, Spotlights.NewRide),
        // Drawn 420 x 110 on the victory screen, over the fireworks and above the prize.
        Sized("NewRecord", 840, 220, RecordBanner.Draw),
    ];
}
