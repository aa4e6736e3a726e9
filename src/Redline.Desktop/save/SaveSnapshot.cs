using System.Text.Json;

namespace Redline.Desktop.Save;

/// One hand-over of the values from the frame to the writer: the keys in ordinal order, their values, and the
/// hand-over's number, by which the writer and a flush tell the newest. Each is made once, with room for every
/// key the game has, so a steady frame never grows one.
internal sealed class SaveSnapshot
{
    /// More values than the game keeps.
    const int Room = 64;

    public string[] Keys = [];
    public int[] Values = new int[Room];
    public int Count;
    public long Number;

    /// Copies the values in. The keys are shared, never copied: the store makes a new array when it adds one.
    public void Fill(string[] keys, int[] values, long number)
    {
        if (Values.Length < values.Length) Values = new int[Math.Max(Room, values.Length * 2)];
        Array.Copy(values, Values, values.Length);
        Keys = keys;
        Count = values.Length;
        Number = number;
    }

    /// The values as the save file holds them: one JSON object of integers, indented, keys in order.
    public void WriteTo(Stream file)
    {
        using var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        for (var i = 0; i < Count; i++)
            json.WriteNumber(Keys[i], Values[i]);
        json.WriteEndObject();
    }
}
