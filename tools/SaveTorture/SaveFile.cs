using System.Text;
using System.Text.Json;

namespace SaveTorture;

/// Reading a save as the player's next start would need it: a JSON object of integers, nothing else.
public static class SaveFile
{
    public const string Name = "prefs.json";

    /// Every key the game keeps in its save.
    public static readonly string[] Keys =
    [
        "SoundInt", "MusicInt", "Gear", "Steer", "LvlCount", "LvlCount2", "CoinInt", "ShieldInt",
        .. Enumerable.Range(3, 11).Select(n => $"Bike{n}Int"),
        .. Enumerable.Range(3, 11).Select(n => $"Rider{n}Int"),
        .. Enumerable.Range(3, 10).Select(n => $"Car{n}Int"),
    ];

    /// What the shop asks for each item, by its ownership key.
    public static readonly Dictionary<string, int> Prices = BuildPrices();

    public const int ShieldPrice = 1000;

    static Dictionary<string, int> BuildPrices()
    {
        int[] bikes = [500, 2000, 4000, 8000, 10000, 25000, 35000, 65000, 85000, 150000, 200000];
        int[] cars = [2000, 4000, 8000, 10000, 25000, 35000, 65000, 85000, 150000, 200000];
        var prices = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < bikes.Length; i++) prices[$"Bike{i + 3}Int"] = bikes[i];
        for (var i = 0; i < 11; i++) prices[$"Rider{i + 3}Int"] = 2000;
        for (var i = 0; i < cars.Length; i++) prices[$"Car{i + 3}Int"] = cars[i];
        return prices;
    }

    /// The values of a save, or null with what is wrong with it. A missing file reads as an empty save.
    public static Dictionary<string, int>? Read(string folder, out string? problem) => ReadFile(Path.Combine(folder, Name), out problem);

    public static Dictionary<string, int>? ReadFile(string path, out string? problem)
    {
        problem = null;
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return [];
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"unreadable: {e.Message}";
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "not a JSON object";
                return null;
            }
            var values = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v) || !values.TryAdd(p.Name, v))
                {
                    problem = $"\"{p.Name}\" is not one integer";
                    return null;
                }
            }
            return values;
        }
        catch (JsonException e)
        {
            problem = $"{bytes.Length} bytes of broken JSON ({e.Message.Split('.')[0]})";
            return null;
        }
    }

    public static void Write(string folder, IReadOnlyDictionary<string, int> values)
    {
        Directory.CreateDirectory(folder);
        var text = new StringBuilder("{");
        foreach (var (key, value) in values) text.Append($"{(text.Length > 1 ? ", " : "")}\"{key}\": {value}");
        File.WriteAllText(Path.Combine(folder, Name), text.Append('}').ToString());
    }

    /// Files a damaged save was set aside under.
    public static string[] SetAside(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "prefs.damaged-*") : [];

    /// Temporary files a save left behind (a writer's, or another's).
    public static string[] Leftovers(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*.tmp") : [];

    /// What a stored value reads as once the menu has started: it turns any switch that is not 0 (on) into 1 (off).
    public static int AfterAStart(string key, int value) => key is "SoundInt" or "MusicInt" && value != 0 ? 1 : value;

    /// "state A=1 B=2 ..." as values.
    public static Dictionary<string, int> ParseState(string line)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var pair in line["state ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=');
            if (eq > 0 && int.TryParse(pair.AsSpan(eq + 1), out var v)) values[pair[..eq]] = v;
        }
        return values;
    }

    /// The saved keys whose value in the file differs from the game's own at its end (a key absent from the
    /// file counts as its default: 1 for shields, 0 for the rest).
    public static List<string> Differences(IReadOnlyDictionary<string, int> state, IReadOnlyDictionary<string, int> file)
    {
        var differ = new List<string>();
        foreach (var key in Keys)
        {
            if (!state.TryGetValue(key, out var wanted)) continue;
            var stored = file.TryGetValue(key, out var v) ? v : key == "ShieldInt" ? 1 : 0;
            if (stored != wanted) differ.Add($"{key} {stored} on disk, {wanted} in the game");
        }
        return differ;
    }

    /// What the coins on disk plus everything bought since the seed come to: never less than the seed's coins
    /// unless something was lost.
    public static long CoinsAccountedFor(IReadOnlyDictionary<string, int> seed, IReadOnlyDictionary<string, int> file, bool countShields)
    {
        long coins = file.GetValueOrDefault("CoinInt");
        foreach (var (key, price) in Prices)
            if (file.GetValueOrDefault(key) == 1 && seed.GetValueOrDefault(key) != 1) coins += price;
        if (countShields) coins += (long)ShieldPrice * Math.Max(0, file.GetValueOrDefault("ShieldInt", 1) - seed.GetValueOrDefault("ShieldInt", 1));
        return coins;
    }
}
