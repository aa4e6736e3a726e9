using Redline.Economy;
using Redline.Engine;

namespace Redline.Menu;

/// The statistics' stars and win badges, earned every four levels won on each ladder, and the two choice
/// images that show the "new ride" picture for the few seconds after a bike, rider or car is bought.
/// It steps while the statistics panel is hidden too, so the panel is right the moment it opens.
public sealed class StatsScript : Script
{
    const int WinsPerRung = 4;

    public SceneObject Choose1 = null!, Choose2 = null!;

    /// The normal pictures of the two choice images, and the one both show right after a buy.
    public string ChoiceN = "", ChoiceN2 = "", Choice1 = "";

    public SceneObject Star1B = null!, Star2B = null!, Star3B = null!, Star4B = null!, Star5B = null!;
    public SceneObject Win4B = null!, Win8B = null!, Win12B = null!, Win16B = null!, Win20B = null!, Win24B = null!;
    public SceneObject Star1C = null!, Star2C = null!, Star3C = null!, Star4C = null!, Star5C = null!;
    public SceneObject Win4C = null!, Win8C = null!, Win12C = null!, Win16C = null!, Win20C = null!, Win24C = null!;

    ImageView choose1 = null!, choose2 = null!;

    // Rung k (from 0) is reached at 4 (k + 1) wins; the last rung has a badge and no star.
    SceneObject[][] bikeRungs = [], carRungs = [];

    protected override void Start()
    {
        choose1 = Choose1.Get<ImageView>();
        choose2 = Choose2.Get<ImageView>();
        choose1.Picture = ChoiceN;
        choose2.Picture = ChoiceN2;
        bikeRungs = [[Star1B, Win4B], [Star2B, Win8B], [Star3B, Win12B], [Star4B, Win16B], [Star5B, Win20B], [Win24B]];
        carRungs = [[Star1C, Win4C], [Star2C, Win8C], [Star3C, Win12C], [Star4C, Win16C], [Star5C, Win20C], [Win24C]];
        foreach (var rung in bikeRungs.Concat(carRungs))
            foreach (var o in rung)
                o.SetActive(false);
    }

    protected override void Step()
    {
        var bought = CoinScript.Unlocked == 1;
        choose1.Picture = bought ? Choice1 : ChoiceN;
        choose2.Picture = bought ? Choice1 : ChoiceN2;
        Climb(bikeRungs, LevelScript.LvlCount);
        Climb(carRungs, LevelScript.LvlCount2);
    }

    /// Only ever shows: what was earned stays shown until the scene starts again.
    static void Climb(SceneObject[][] rungs, int wins)
    {
        for (var k = 0; k < rungs.Length; k++)
        {
            if (wins < WinsPerRung * (k + 1)) return;
            foreach (var o in rungs[k])
                o.SetActive(true);
        }
    }
}
