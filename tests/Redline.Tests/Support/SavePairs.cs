using System.Globalization;

namespace Redline.Tests.Support;

/// Save values written as a test reads best: "CoinInt=90 ShieldInt=2".
public static class SavePairs
{
    public static Dictionary<string, int> Parse(string pairs) =>
        pairs.Split(' ').Select(p => p.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
}
