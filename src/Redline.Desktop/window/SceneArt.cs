using System.Diagnostics;
using Redline.Engine;
using Redline.Scenes;
using Redline.State;

namespace Redline.Desktop.Window;

/// Which large pictures are on the graphics card: those a scene shown now can draw, and those of the scene
/// a press most likely reaches next; the rest leave. A new scene is shown once its own are there, and the
/// sizes of its text (see ShownScene), which takes a frame or two while they are read and rasterised on the
/// spare cores and handed over in slices.
internal sealed class SceneArt(TextureBook book, FontBook fonts, SceneHints hints, Func<Letterbox> window)
{
    /// However long its art takes, a scene is not held back longer than this; what is missing then is fetched
    /// by the frames that draw it.
    const double MaxHoldMilliseconds = 400;

    Scene? pending;
    Dictionary<string, int> needs = [];
    Dictionary<string, int> lastRace = [];
    HashSet<string> held = [];
    long pendingSince;

    /// Every picture the scene's objects name, shown or hidden (its panels, its controls' locked faces, the
    /// pictures its scripts chose in its first step), each with the version it needs for the largest size
    /// the scene draws it at in a window of this letterbox.
    public static Dictionary<string, int> Of(Scene scene, Letterbox box)
    {
        var names = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var o in scene.Objects)
            foreach (var c in o.Components)
                switch (c)
                {
                    case ImageView image:
                        Add(names, image.Picture, o, box, image.PreserveAspect, 1);
                        break;
                    case SpriteView sprite:
                        Add(names, sprite.Picture, o, box, false, sprite.Tiles);
                        break;
                    case Button button:
                        Add(names, button.LockedPicture, o, box, false, 1);
                        break;
                }
        return names;
    }

    /// The pictures the scene's scripts may swap in later (a gear's number, a map marker, a result's
    /// reason), where they are small: a script holding a large one (every track, every car) holds it for a
    /// choice made before the scene, which its objects already show.
    public static HashSet<string> HeldBy(Scene scene)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var script in scene.Scripts)
            foreach (var field in PictureFields(script.GetType()))
                switch (field.GetValue(script))
                {
                    case string one: AddHeld(names, one); break;
                    case string[] many:
                        foreach (var one in many) AddHeld(names, one);
                        break;
                }
        return names;
    }

    static readonly Dictionary<Type, System.Reflection.FieldInfo[]> pictureFields = [];

    static System.Reflection.FieldInfo[] PictureFields(Type type)
    {
        if (pictureFields.TryGetValue(type, out var known)) return known;
        var fields = new List<System.Reflection.FieldInfo>();
        for (var t = type; t is not null && t != typeof(Script); t = t.BaseType)
            foreach (var f in t.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
                if (f.FieldType == typeof(string) || f.FieldType == typeof(string[])) fields.Add(f);
        return pictureFields[type] = [.. fields];
    }

    static void AddHeld(HashSet<string> names, string? picture)
    {
        if (picture is null || !Redline.Art.PictureBook.Has(picture) || ArtSizing.IsLarge(picture)) return;
        names.Add(picture);
    }

    /// Starts rasterising every size of text the scene's labels are drawn at, shown or hidden, and a control's
    /// label also at the sizes its control grows to when hovered and shrinks to when held: a panel that
    /// opens later then has its text ready instead of rasterising it in the frame that shows it.
    public static void PrepareFonts(Scene scene, Letterbox box, FontBook fonts)
    {
        foreach (var o in scene.Objects)
        {
            if (o.Find<Label>() is not { } label || label.FontSize <= 0f) continue;
            var unit = o.Space == DrawSpace.World ? Letterbox.PixelsPerUnit * box.Scale : box.Scale;
            var m = o.WorldMatrix;
            var scale = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
            var pixels = Renderer.FontPixels(label.FontSize * (scale > 0f ? scale : 1f) * unit);
            fonts.Prepare(label.Bold, pixels);
            if (!UnderAControl(o)) continue;
            fonts.Prepare(label.Bold, Renderer.PressedPixels(pixels, held: false));
            fonts.Prepare(label.Bold, Renderer.PressedPixels(pixels, held: true));
        }
    }

    static bool UnderAControl(SceneObject o)
    {
        for (var c = o; c is not null; c = c.Parent)
            if (c.Find<Button>() is not null) return true;
        return false;
    }

    /// The object's own size, not its animated scale: a panel that pops up from nothing is measured as it ends.
    static void Add(Dictionary<string, int> names, string picture, SceneObject o, Letterbox box, bool preserveAspect, int tiles)
    {
        if (picture.Length == 0 || !Redline.Art.PictureBook.Has(picture)) return;
        var size = o.Size * box.Scale * (o.Space == DrawSpace.World ? Letterbox.PixelsPerUnit : 1f);
        size.X /= Math.Max(1, tiles);
        if (preserveAspect)
        {
            var recipe = Redline.Art.PictureBook.RecipeOf(picture);
            var fit = MathF.Min(size.X / recipe.Width, size.Y / recipe.Height);
            size = new System.Numerics.Vector2(recipe.Width * fit, recipe.Height * fit);
        }
        var level = TextureBook.LevelFor(picture, size.X, size.Y);
        names[picture] = names.TryGetValue(picture, out var known) ? Math.Min(known, level) : level;
    }

    /// The pictures of the scene a press most likely leads to from this one, as that scene needed them when
    /// last shown: the menu's from the title (on a first start, its backdrops and its vehicles at the size of
    /// its thumbnails), the race's from the menu, and the race just run from its result screen (Restart and
    /// Next keep its track and vehicles, or most of them). A race reads only the result screens' backdrops
    /// ahead: both screens whole would hold memory for the one that does not come, and the rest is small.
    IEnumerable<KeyValuePair<string, int>> NextOf(Scene scene) => scene.Index switch
    {
        SceneIndex.StartScene => hints.Of(SceneIndex.MenuScene).Count > 0 ? hints.Of(SceneIndex.MenuScene)
            : [new("MenuBackground", 0), new("Showroom", 0), .. Thumbnails(book.Tier > 1f ? 1 : 2)],
        SceneIndex.MenuScene => hints.Of(SceneIndex.RaceScene),
        SceneIndex.RaceScene => [new("VictoryBackground", 0), new("DefeatBackground", 0)],
        SceneIndex.VictoryScene or SceneIndex.DefeatScene => lastRace,
        _ => [],
    };

    static IEnumerable<KeyValuePair<string, int>> Thumbnails(int level) =>
        Enumerable.Range(1, 13).Select(ArtNames.Bike).Concat(Enumerable.Range(1, 12).Select(ArtNames.Car))
            .Select(name => new KeyValuePair<string, int>(name, level));

    /// Whether the scene can be shown: its pictures are on the graphics card, or it has waited long enough.
    public bool Ready(Scene scene)
    {
        if (!ReferenceEquals(scene, pending))
        {
            pending = scene;
            var box = window();
            needs = Of(scene, box);
            foreach (var (name, level) in needs) book.Want(name, level, urgent: true);
            held = HeldBy(scene);
            PrepareFonts(scene, box, fonts);
            pendingSince = Stopwatch.GetTimestamp();
        }
        var waited = Stopwatch.GetElapsedTime(pendingSince).TotalMilliseconds;
        fonts.FinishPrepared();
        // Its text too: a size still being rasterised would hold up the scene's first frame, which draws it.
        if (fonts.IsComing && waited < MaxHoldMilliseconds) return false;
        foreach (var (name, level) in needs)
            if (!book.IsResident(name, level) && waited < MaxHoldMilliseconds) return false;
        settling = scene;
        return true;
    }

    Scene? settling;

    /// Once the scene's first frame is drawn: what no scene near needs leaves the graphics card, and the next
    /// scene's pictures are asked for. Not before that frame: on a first start they are painted, and the
    /// cores that paint them would slow the frame down.
    public void AfterFrame()
    {
        if (settling is not { } scene) return;
        settling = null;
        Settle(scene);
    }

    void Settle(Scene scene)
    {
        var keep = new HashSet<string>(needs.Keys, StringComparer.Ordinal);
        // What the scripts hold comes first: the scene did not wait for it, but may show it any moment.
        foreach (var name in held)
        {
            keep.Add(name);
            book.Want(name, 0, urgent: true);
        }
        foreach (var (name, level) in NextOf(scene))
        {
            keep.Add(name);
            book.Want(name, level);
        }
        book.Release(keep.Contains);
        var all = new Dictionary<string, int>(needs, StringComparer.Ordinal);
        foreach (var name in held) all.TryAdd(name, 0);
        if (scene.Index == SceneIndex.RaceScene) lastRace = all;
        hints.Learn(scene.Index, all);
    }
}
