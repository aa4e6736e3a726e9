using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Redline.State;

namespace Redline.Desktop.Save;

/// The save's text as the game reads it: a JSON object whose integers are the values, whatever else it holds.
internal static class SaveJson
{
    /// Null when the text is a JSON object, else what is wrong with it. Integers land in the values; keys
    /// whose value is anything else (a fraction, past 32 bits, a text, null, an array, an object, however
    /// deeply nested) in the reset set. A number written otherwise but integral (5e3, 5.0, -0) is the integer
    /// it is; a best time no race can make (BestTimes) is reset too. A key given twice takes its last value,
    /// as JavaScript reads JSON. Text in UTF-16 with its byte
    /// order mark is read too, and so is UTF-32 with its mark; <paramref name="encoding"/> then names it, since the game writes UTF-8.
    public static string? Parse(byte[] bytes, Dictionary<string, int> values, HashSet<string> reset, out string? encoding)
    {
        encoding = null;
        ReadOnlyMemory<byte> text = bytes;
        if (text.Span.StartsWith("\uFEFF"u8))
        {
            text = text[3..];
        }
        else if (bytes is [0xFF, 0xFE, 0, 0, ..] or [0, 0, 0xFE, 0xFF, ..])
        {
            // Looked for before UTF-16: UTF-32's little-endian mark begins with UTF-16's.
            encoding = "UTF-32";
            var utf32 = new UTF32Encoding(bigEndian: bytes[0] == 0, byteOrderMark: false);
            text = Encoding.UTF8.GetBytes(utf32.GetString(bytes, 4, bytes.Length - 4));
        }
        else if (bytes is [0xFF, 0xFE, ..] or [0xFE, 0xFF, ..])
        {
            encoding = "UTF-16";
            var utf16 = new UnicodeEncoding(bigEndian: bytes[0] == 0xFE, byteOrderMark: false);
            text = Encoding.UTF8.GetBytes(utf16.GetString(bytes, 2, bytes.Length - 2));
        }
        try
        {
            // No depth is too deep: nothing below the top level is looked into, and the size is bounded.
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = JsonFileStore.MostBytes });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return "damaged: not a JSON object";
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (!TryName(p, out var name))
                {
                    // Half a surrogate pair, or bytes that are not UTF-8: no key of the game, so nothing but it is lost.
                    reset.Add(name);
                    continue;
                }
                if (Integral(p.Value, out var v) && BestTimes.Possible(name, v))
                {
                    values[name] = v;
                    reset.Remove(name);
                }
                else
                {
                    values.Remove(name);
                    reset.Add(name);
                }
            }
            return null;
        }
        catch (JsonException)
        {
            return "damaged: not valid JSON";
        }
    }

    /// The key as a string; when no string can hold it, false and the key as it is spelt in the file.
    static bool TryName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8PropertyName(property));
            return false;
        }
    }

    static bool Integral(JsonElement element, out int value)
    {
        value = 0;
        if (element.ValueKind != JsonValueKind.Number) return false;
        return element.TryGetInt32(out value) || IntegralSpelling(JsonMarshal.GetRawUtf8Value(element), out value);
    }

    /// The integer a JSON number spells, worked out from its digits so that no rounding makes a fraction
    /// whole: 5e3, 5.0 and -0 are integers, and 1e-40 or 2.00000000000000000000000000001 are not.
    static bool IntegralSpelling(ReadOnlySpan<byte> number, out int value)
    {
        value = 0;
        var negative = number[0] == '-';
        if (negative) number = number[1..];
        var e = number.IndexOfAny((byte)'e', (byte)'E');
        long exponent = 0;
        if (e >= 0)
        {
            var power = number[(e + 1)..];
            var down = power[0] == '-';
            if (power[0] is (byte)'-' or (byte)'+') power = power[1..];
            // Far past any digit count a file could hold: the exponent needs no more.
            foreach (var digit in power) exponent = Math.Min(exponent * 10 + (digit - '0'), 1L << 40);
            if (down) exponent = -exponent;
            number = number[..e];
        }
        var dot = number.IndexOf((byte)'.');
        // The digits before the point, once the exponent has moved it.
        var point = (dot < 0 ? number.Length : dot) + exponent;
        long whole = 0;
        var at = 0L;
        foreach (var c in number)
        {
            if (c == '.') continue;
            var digit = c - '0';
            if (at++ < point)
            {
                whole = whole * 10 + digit;
                if (whole > 1L + int.MaxValue) return false;
            }
            else if (digit != 0)
            {
                return false;
            }
        }
        for (; at < point && whole != 0; at++)
        {
            whole *= 10;
            if (whole > 1L + int.MaxValue) return false;
        }
        if (negative) whole = -whole;
        if (whole > int.MaxValue) return false;
        value = (int)whole;
        return true;
    }
}
