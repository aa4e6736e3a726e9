using System.Text.Json;
using Redline.State;

namespace Redline.Desktop.Save;

/// The save as the store reads it at start. A file that reads is taken at its word, value by value; a damaged
/// one is kept aside and the game starts from the defaults; one that must not be written over (unreadable now,
/// not a file, a link to nothing) turns saving off, and is left exactly as it is. Each of these says so in a line.
internal sealed class SaveReading(SavePaths paths, SaveLockHolder lockHolder, SaveState state)
{
    /// At most this many reset keys are named in the line about a salvaged file.
    const int KeysNamed = 5;

    /// The values the file holds, or null when none are taken from it. <paramref name="rewrite"/> says that the
    /// first save replaces the file even if no value changes before it.
    public Dictionary<string, int>? Values(out bool rewrite)
    {
        rewrite = false;
        // A link is read through; whether it is written through too depends on what it leads to.
        var leadsTo = paths.LinkTarget();
        if (!ReadFile(leadsTo, out var bytes, out var tooLarge, out var problem)) return null;

        var loaded = new Dictionary<string, int>(StringComparer.Ordinal);
        var reset = new HashSet<string>(StringComparer.Ordinal);
        string? encoding = null;
        var damage = tooLarge ? $"damaged: {problem}" : SaveJson.Parse(bytes, loaded, reset, out encoding);
        var flaws = Flaws(reset, encoding);
        if (leadsTo is not null) rewrite = ThroughTheLink(leadsTo, tooLarge ? null : bytes, damage, flaws, reset);
        else if (damage is not null) SetAside(damage);
        else if (flaws is not null) rewrite = KeepTheGoodValues(bytes, flaws, reset);
        return damage is null ? loaded : null;
    }

    /// The file's bytes; false when there are none to read values from, and the store starts from the defaults.
    bool ReadFile(string? leadsTo, out byte[] bytes, out bool tooLarge, out string problem)
    {
        tooLarge = false;
        switch (SmallFile.Read(paths.SaveFile, JsonFileStore.MostBytes, out bytes, out problem))
        {
            case SmallFileRead.Missing when leadsTo is not null:
                // A file made there would be one outside the folder that no game wrote: it may be meant for a
                // disk not mounted yet, or be no place for a save at all.
                state.TurnOff($"redline: {paths.SaveFile} is a link to {leadsTo}, which is not there; the game makes no new file outside its folder, so it plays on without saving");
                return false;
            case SmallFileRead.Missing:
                lockHolder.Known = lockHolder.Held;
                return false;
            case SmallFileRead.Unreadable:
                // A file that cannot be read now is the player's all the same: it stays where it is and is never written over.
                state.TurnOff($"redline: cannot read {paths.SaveFile} ({problem}); it is left as it is, and the game plays on without saving until it can be read");
                return false;
            case SmallFileRead.NotRegular:
                state.TurnOff($"redline: {paths.SaveFile} is not a regular file ({problem}); playing on without saving");
                return false;
            case SmallFileRead.TooLarge:
                tooLarge = true;
                break;
        }
        lockHolder.Known = true;
        return true;
    }

    /// A link to a save is written through; whether the first save must replace the link instead.
    bool ThroughTheLink(string leadsTo, byte[]? bytes, string? damage, string? flaws, HashSet<string> reset)
    {
        if (damage is null && flaws is null)
        {
            paths.ReplaceThrough(leadsTo);
            return false;
        }
        InPlaceOfTheLink(leadsTo, bytes, damage is null ? flaws! : $"is {damage}", damage is null ? Outcome(reset) : "starting from defaults");
        return true;
    }

    /// A link that leads to something other than a save (a file of the player's, a damaged save): what it
    /// leads to is never written, so no byte of it can be lost, and its bytes are copied aside as a damaged
    /// save's are. The save is made in the folder in place of the link, so the game goes on keeping what the
    /// player earns; playing on without saving would lose that at every start until someone mends the link.
    void InPlaceOfTheLink(string leadsTo, byte[]? bytes, string what, string values)
    {
        var copy = bytes is null ? "it is too large to copy aside"
            : SaveSalvage.CopyAside(paths, bytes) is { } kept ? $"its bytes are kept as {Path.GetFileName(kept)}"
            : "its bytes could not be copied aside";
        // The first save replaces the link, even if no value changes before the program ends.
        state.Log.WriteLine($"redline: {paths.SaveFile} is a link to {leadsTo}, which {what}; {values}, {copy}, that file is left as it is, and the save is written in place of the link");
    }

    void SetAside(string damage)
    {
        var aside = SaveSalvage.MoveAside(paths);
        if (aside is null)
        {
            // Saving now would write over the only copy of what the player had: keep it untouched.
            state.TurnOff($"redline: {paths.SaveFile} is {damage} and could not be moved aside; starting from defaults without saving");
        }
        else
        {
            state.Log.WriteLine($"redline: {paths.SaveFile} is {damage}; starting from defaults, the old file is kept as {Path.GetFileName(aside)}");
        }
    }

    /// Every good value is kept; the file as it was is copied aside, and stays in place until the first
    /// save replaces it with the good values alone, so a kill before then loses nothing either. Whether
    /// the first save replaces it.
    bool KeepTheGoodValues(byte[] bytes, string flaws, HashSet<string> reset)
    {
        var kept = SaveSalvage.CopyAside(paths, bytes);
        if (kept is null)
        {
            state.TurnOff($"redline: {paths.SaveFile} {flaws} and could not be copied aside; {Outcome(reset)}, and the game plays on without saving");
            return false;
        }
        state.Log.WriteLine($"redline: {paths.SaveFile} {flaws}; {Outcome(reset)}, and the old file is kept as {Path.GetFileName(kept)}");
        return true;
    }

    /// What keeps a file that reads from being a save as the game writes one, or null when nothing does.
    static string? Flaws(HashSet<string> reset, string? encoding)
    {
        string? notIntegers = null;
        if (reset.Count > 0)
        {
            var names = string.Join(", ", reset.Order(StringComparer.Ordinal).Take(KeysNamed).Select(key => $"\"{JsonEncodedText.Encode(key)}\""));
            if (reset.Count > KeysNamed) names += $" and {reset.Count - KeysNamed} more";
            // A best's key holds a time in milliseconds: a number no race can make is as bad as one that is no integer.
            var bests = reset.Count(key => BestTimes.LevelOfKey(key) is not null);
            var what = bests == 0 ? "values that are not integers"
                : bests == reset.Count ? "best times no race can make"
                : "values that are not integers or best times no race can make";
            notIntegers = $"has {what} ({names})";
        }
        var written = encoding is null ? null : $"is written in {encoding}";
        return written is null ? notIntegers : notIntegers is null ? written : $"{written} and {notIntegers}";
    }

    static string Outcome(HashSet<string> reset) =>
        reset.Count > 0 ? "those start from their defaults, the rest is kept" : "every value is kept";
}
