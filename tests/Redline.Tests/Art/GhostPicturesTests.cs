using Redline.Art;

namespace Redline.Tests.Art;

/// The record run's ghost is laid where the player's vehicle pictures are laid, so its line must run along
/// their outline: a bike and a rider together (whichever two), and a car alone.
public sealed class GhostPicturesTests
{
    public static TheoryData<string[]> Vehicles => new()
    {
        { ["Bike1", "Rider1"] },
        { ["Bike2", "Rider12"] },
        { ["Bike6", "Rider3"] },
        { ["Bike11", "Rider9"] },
        { ["Bike13", "Rider6"] },
        { ["Car1"] },
        { ["Car9"] },
        { ["Car12"] },
    };

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void The_ghost_traces_the_outline_its_vehicle_pictures_make_together(string[] pictures)
    {
        var vehicle = pictures.Select(PictureBook.Draw).ToArray();
        var ghost = pictures.Select(n => PictureBook.Draw("Ghost" + n)).ToArray();
        var (w, h) = (vehicle[0].Width, vehicle[0].Height);
        Assert.All(ghost, g => Assert.Equal((w / 2, h / 2), (g.Width, g.Height)));

        // Coverage of the pictures laid one over the other, as the race lays them.
        float Cover(Picture[] layers, int width, int x, int y) =>
            1 - layers.Aggregate(1f, (clear, p) => clear * (1 - p.Pixels[(y * width + x) * 4 + 3] / 255f));
        var solid = new bool[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++) solid[y * w + x] = Cover(vehicle, w, x, y) >= 0.5f;
        // The outline round the whole vehicle: the gaps it encloses count as inside, as the ghost leaves
        // out the small ones.
        var outside = Outside(solid, w, h);
        bool In(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && !outside[y * w + x];
        var near = Grown([.. outside.Select(o => !o)], w, h, 40);

        int edge = 0, traced = 0, stray = 0;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var ghostly = Cover(ghost, w / 2, x / 2, y / 2);
                if (In(x, y) && !(In(x - 1, y) && In(x + 1, y) && In(x, y - 1) && In(x, y + 1)))
                {
                    edge++;
                    if (ghostly >= 0.6f) traced++;
                }
                // Well clear of the vehicle, nothing but the faintest glow.
                else if (!near[y * w + x] && ghostly > 0.02f) stray++;
            }
        Assert.True(edge > 1000, $"only {edge} edge pixels");
        Assert.True(traced >= edge * 0.99, $"the ghost's line misses {edge - traced} of {edge} edge pixels");
        Assert.Equal(0, stray);
    }

    /// The pixels reached from the picture's border without crossing a solid one.
    static bool[] Outside(bool[] solid, int w, int h)
    {
        var outside = new bool[solid.Length];
        var todo = new Stack<int>();
        void Reach(int x, int y)
        {
            if (x < 0 || y < 0 || x >= w || y >= h || outside[y * w + x] || solid[y * w + x]) return;
            outside[y * w + x] = true;
            todo.Push(y * w + x);
        }
        for (var x = 0; x < w; x++)
        {
            Reach(x, 0);
            Reach(x, h - 1);
        }
        for (var y = 0; y < h; y++)
        {
            Reach(0, y);
            Reach(w - 1, y);
        }
        while (todo.Count > 0)
        {
            var (y, x) = Math.DivRem(todo.Pop(), w);
            Reach(x - 1, y);
            Reach(x + 1, y);
            Reach(x, y - 1);
            Reach(x, y + 1);
        }
        return outside;
    }

    /// The mask grown by a square of the given reach: every pixel within it of a set one.
    static bool[] Grown(bool[] mask, int w, int h, int reach)
    {
        var across = new bool[mask.Length];
        for (var y = 0; y < h; y++)
            for (int x = 0, last = -reach - 1; x < w + reach; x++)
            {
                if (x < w && mask[y * w + x]) last = x;
                var at = x - reach;
                if (at >= 0 && x - last <= 2 * reach) across[y * w + at] = true;
            }
        var grown = new bool[mask.Length];
        for (var x = 0; x < w; x++)
            for (int y = 0, last = -reach - 1; y < h + reach; y++)
            {
                if (y < h && across[y * w + x]) last = y;
                var at = y - reach;
                if (at >= 0 && y - last <= 2 * reach) grown[at * w + x] = true;
            }
        return grown;
    }
}
