using Redline.Engine;

namespace Redline.Desktop.Replays;

/// A fingerprint of one frame of a race: everything the race shows (every object's place, turn, size,
/// opacity and whether it is shown, each text, picture, tint and fill) and the race clock, hashed into 64
/// bits. Two runs of a race that agree frame for frame are the same race; the first frame whose
/// fingerprints differ is where they parted. The record's ghost is left out: it is only drawn, and a replay
/// races without the records of the game that played it; so is what shows the player's settings, since a
/// replay plays under the defaults. The list of what to read is made once, as the
/// race starts, so a frame reads it without allocating.
internal sealed class RaceTrace
{
    /// The record's outline and its marker on the race map: every object of it is named so.
    const string GhostPrefix = "Ghost";

    readonly Game game;
    readonly SceneObject[] objects;
    readonly Label?[] labels;
    readonly SpriteView?[] sprites;
    readonly ImageView?[] images;

    public RaceTrace(Game game, Scene race)
    {
        this.game = game;
        var kept = new List<SceneObject>(race.Objects.Count);
        foreach (var o in race.Objects)
            if (!OfTheGhost(o) && !OnlyDrawn(o)) kept.Add(o);
        objects = [.. kept];
        labels = [.. kept.Select(o => o.Find<Label>())];
        sprites = [.. kept.Select(o => o.Find<SpriteView>())];
        images = [.. kept.Select(o => o.Find<ImageView>())];
    }

    static bool OnlyDrawn(SceneObject o)
    {
        for (var at = o; at is not null; at = at.Parent)
            if (at.OnlyDrawn) return true;
        return false;
    }

    static bool OfTheGhost(SceneObject o)
    {
        for (var at = o; at is not null; at = at.Parent)
            if (at.Name.StartsWith(GhostPrefix, StringComparison.Ordinal)) return true;
        return false;
    }

    /// The fingerprint of the frame just stepped.
    public ulong Frame()
    {
        var h = Offset;
        h = Add(h, game.Clock.Time);
        for (var i = 0; i < objects.Length; i++)
        {
            var o = objects[i];
            h = Add(h, o.ActiveSelf ? 1UL : 0UL);
            if (!o.ActiveSelf) continue;
            h = Add(h, o.LocalPosition.X);
            h = Add(h, o.LocalPosition.Y);
            h = Add(h, o.LocalRotation);
            h = Add(h, o.LocalScale.X);
            h = Add(h, o.LocalScale.Y);
            h = Add(h, o.Opacity);
            if (labels[i] is { } label) h = Add(h, label.Chars);
            if (sprites[i] is { } sprite)
            {
                h = Add(h, sprite.Picture);
                h = Add(h, sprite.Tint);
            }
            if (images[i] is { } image)
            {
                h = Add(h, image.Picture);
                h = Add(h, image.Tint);
                h = Add(h, image.FillAmount);
            }
        }
        return Mix(h);
    }

    /// The 16 bits of a frame's fingerprint a replay keeps for it.
    public static ushort Short(ulong frame) => (ushort)(frame ^ (frame >> 16) ^ (frame >> 32) ^ (frame >> 48));

    /// The fingerprint of a whole race, frame after frame.
    public static ulong Chain(ulong race, ulong frame) => Mix(race ^ frame) + Prime;

    public const ulong Start = Offset;

    // FNV-1a's 64-bit offset and prime, a word at a time: each step is one to one, so a frame that differs
    // in any one word always ends in another sum, and the finaliser spreads the difference over all 64 bits.
    const ulong Offset = 14695981039346656037UL, Prime = 1099511628211UL;

    static ulong Add(ulong h, ulong word) => (h ^ word) * Prime;

    static ulong Add(ulong h, float value) => Add(h, (ulong)BitConverter.SingleToUInt32Bits(value));

    static ulong Add(ulong h, double value) => Add(h, BitConverter.DoubleToUInt64Bits(value));

    static ulong Add(ulong h, Rgba c) => Add(Add(Add(Add(h, c.R), c.G), c.B), c.A);

    static ulong Add(ulong h, ReadOnlySpan<char> text)
    {
        h = Add(h, (ulong)text.Length);
        foreach (var c in text) h = (h ^ c) * Prime;
        return h;
    }

    /// SplitMix64's finaliser, so that one changed bit anywhere changes about half the bits of the fingerprint.
    static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
