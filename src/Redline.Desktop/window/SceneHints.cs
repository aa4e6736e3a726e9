using System.Globalization;
using System.Text;

namespace Redline.Desktop.Window;

/// The pictures each scene needed when it was last shown, kept beside the art cache, so that the scene
/// before it can have them read ahead: the title loads the menu's, the menu the race's. Only a hint: a
/// missing or damaged file, or a scene that needs other pictures this time, only costs a wait.
internal sealed class SceneHints
{
    readonly string? file;
    readonly Dictionary<int, Dictionary<string, int>> scenes = [];

    SceneHints(string? file) => this.file = file;

    public static SceneHints For(ArtCache cache)
    {
        var hints = new SceneHints(cache.Folder is null ? null : Path.Combine(cache.Folder, "scenes.txt"));
        hints.Read();
        return hints;
    }

    public IReadOnlyDictionary<string, int> Of(int scene) => scenes.TryGetValue(scene, out var needs) ? needs : EmptyNeeds;

    static readonly Dictionary<string, int> EmptyNeeds = [];

    /// Notes what a scene needed; the file is written again only when that changed.
    public void Learn(int scene, Dictionary<string, int> needs)
    {
        if (scenes.TryGetValue(scene, out var known) && known.Count == needs.Count && needs.All(n => known.TryGetValue(n.Key, out var l) && l == n.Value)) return;
        scenes[scene] = new Dictionary<string, int>(needs, StringComparer.Ordinal);
        if (file is null) return;
        var text = new StringBuilder();
        foreach (var (index, names) in scenes)
            foreach (var (name, level) in names)
                text.Append(CultureInfo.InvariantCulture, $"{index} {name} {level}\n");
        var contents = text.ToString();
        Task.Run(() => Write(contents));
    }

    void Write(string contents)
    {
        var temporary = file + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            Save.TemporaryFile.Replace(file!, temporary, made => made.Write(Encoding.UTF8.GetBytes(contents)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Hints are only a head start: the next run makes them again.
        }
    }

    void Read()
    {
        if (file is null) return;
        try
        {
            foreach (var line in File.ReadLines(file))
            {
                var parts = line.Split(' ');
                if (parts.Length != 3 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                    || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var level)
                    || !Redline.Art.PictureBook.Has(parts[1]) || level > 16) continue;
                if (!scenes.TryGetValue(index, out var names)) scenes[index] = names = new(StringComparer.Ordinal);
                names[parts[1]] = level;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
