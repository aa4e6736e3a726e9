using System.Buffers.Binary;
using System.Globalization;
using Redline.Platform;

namespace Redline.Desktop.Save;

/// The record runs as files in a "records" folder beside the save, one a level: "B7.run" for level 7 of the
/// bikes' ladder, "C7.run" of the cars'. A file is little-endian: "RLRN", the format (1), the ladder, the
/// level, the vehicle and rider models, the count of steps, that many float32 places, and a FNV-1a hash of
/// everything before it. One is written whole to a temporary file and then put in place, so a reader finds
/// the old run or the new one; a file that is short, damaged or of another level reads as no run.
public sealed class RecordFiles(string saveFolder, TextWriter log) : IRecordRuns
{
    public const string FolderName = "records";
    const int Format = 1, HeaderBytes = 28, HashBytes = 4;
    static ReadOnlySpan<byte> Magic => "RLRN"u8;

    /// More steps than any race lasts, so a count above it is a damaged file.
    public const int MostSteps = 100 * 60;

    /// The largest file a run can be; a larger one is not read.
    public const int MostBytes = HeaderBytes + MostSteps * 4 + HashBytes;

    public string Folder { get; } = Path.Combine(saveFolder, FolderName);

    public string PathOf(int ladder, int level) =>
        Path.Combine(Folder, (ladder == 0 ? "B" : "C") + level.ToString(CultureInfo.InvariantCulture) + ".run");

    public int Read(int ladder, int level, Span<float> progress, out RunRide ride)
    {
        ride = default;
        switch (SmallFile.Read(PathOf(ladder, level), MostBytes, out var bytes, out var problem))
        {
            case SmallFileRead.Read:
                return Decode(bytes, ladder, level, progress, out ride);
            case SmallFileRead.NotRegular:
                log.WriteLine($"redline: the record run of level {level} is not a regular file ({problem}); it is left as it is, and there is no ghost");
                return 0;
            case SmallFileRead.Unreadable:
                log.WriteLine($"redline: could not read the record run of level {level}: {problem}");
                return 0;
            default:
                // Missing, or too large to be a run: damaged, as one that is cut short.
                return 0;
        }
    }

    /// The run a file's bytes hold, or 0 steps when they are not a whole run of this level.
    public static int Decode(ReadOnlySpan<byte> bytes, int ladder, int level, Span<float> progress, out RunRide ride)
    {
        ride = default;
        if (bytes.Length < HeaderBytes + HashBytes || !bytes[..4].SequenceEqual(Magic)) return 0;
        var count = At(bytes, 24);
        if (At(bytes, 4) != Format || At(bytes, 8) != ladder || At(bytes, 12) != level || count is < 1 or > MostSteps) return 0;
        var end = HeaderBytes + count * 4;
        if (bytes.Length != end + HashBytes || BinaryPrimitives.ReadUInt32LittleEndian(bytes[end..]) != Hash(bytes[..end])) return 0;
        var n = Math.Min(count, progress.Length);
        for (var i = 0; i < n; i++)
            progress[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.Slice(HeaderBytes + i * 4, 4));
        ride = new RunRide(At(bytes, 16), At(bytes, 20));
        return n;
    }

    static int At(ReadOnlySpan<byte> bytes, int i) => BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(i, 4));

    public static byte[] Encode(int ladder, int level, ReadOnlySpan<float> progress, RunRide ride)
    {
        var count = Math.Min(progress.Length, MostSteps);
        var bytes = new byte[HeaderBytes + count * 4 + HashBytes];
        Magic.CopyTo(bytes);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), Format);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), ladder);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(12), level);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), ride.Vehicle);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(20), ride.Rider);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), count);
        for (var i = 0; i < count; i++)
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(HeaderBytes + i * 4), progress[i]);
        var end = HeaderBytes + count * 4;
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(end), Hash(bytes.AsSpan(0, end)));
        return bytes;
    }

    /// A run that cannot be written is a ghost lost, not a race: it is told, and the game goes on.
    public void Keep(int ladder, int level, ReadOnlySpan<float> progress, RunRide ride)
    {
        if (progress.Length == 0) return;
        var target = PathOf(ladder, level);
        var temp = TemporaryFile.For(target);
        var made = false;
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = TemporaryFile.Create(temp))
            {
                made = true;
                file.Write(Encode(ladder, level, progress, ride));
                file.Flush(flushToDisk: true);
            }
            // A link at the run's own name is replaced, never written through.
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only a file this write made is removed: whatever stood at the name before is not the game's.
            if (made)
            {
                try { File.Delete(temp); } catch (Exception gone) when (gone is IOException or UnauthorizedAccessException) { }
            }
            log.WriteLine($"redline: could not keep the record run of level {level}: {e.Message}");
        }
    }

    static uint Hash(ReadOnlySpan<byte> bytes)
    {
        var h = 2166136261u;
        foreach (var b in bytes) h = (h ^ b) * 16777619u;
        return h;
    }
}
