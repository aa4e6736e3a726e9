namespace Redline.Art.Tracks;

/// The 40 race tracks: one place per level, and a car's variant of some of them.
/// Each is the whole race view in one picture that the game scrolls sideways and repeats.
public static class TrackPictures
{
    public static IEnumerable<PictureRecipe> Recipes =>
        Places.All.Select(p => new PictureRecipe(p.Name, Track.W, Track.H, c => TrackPainter.Paint(c, p.Make())));
}
