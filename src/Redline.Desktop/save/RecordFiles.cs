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
        var count = Steps(bytes, ladder, level);
        if (count == 0) return 0;
        var n = Math.Min(count, progress.Length);
        for (var i = 0; i < n; i++)
            progress[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.Slice(HeaderBytes + i * 4, 4));
        ride = new RunRide(At(bytes, 16), At(bytes, 20));
        return n;
    }

    /// How many steps the bytes hold when they are a whole run of this level, else 0.
    static int Steps(ReadOnlySpan<byte> bytes, int ladder, int level)
    {
        if (bytes.Length < HeaderBytes + HashBytes || !bytes[..4].SequenceEqual(Magic)) return 0;
        var count = At(bytes, 24);
        if (At(bytes, 4) != Format || At(bytes, 8) != ladder || At(bytes, 12) != level || count is < 1 or > MostSteps) return 0;
        var end = HeaderBytes + count * 4;
        if (bytes.Length != end + HashBytes || BinaryPrimitives.ReadUInt32LittleEndian(bytes[end..]) != Hash(bytes[..end])) return 0;
        return count;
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
        var bytes = Encode(ladder, level, progress, ride);
        try
        {
            Directory.CreateDirectory(Folder);
            MoveAsideWhatIsNoRun(target, ladder, level);
            TemporaryFile.Replace(target, TemporaryFile.For(target), file =>
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.WriteLine($"redline: could not keep the record run of level {level}: {e.Message}");
        }
    }

    /// Every run is put in place whole, so a file at the name that holds no run of this level is none the game
    /// wrote (a file of the player's, in the folder or in one the records folder links to): it is moved aside in
    /// its own folder, byte for byte, before the new run takes the name. A link at the name is replaced as a
    /// link, and what it leads to is left alone; a FIFO or a device holds no bytes to keep.
    void MoveAsideWhatIsNoRun(string target, int ladder, int level)
    {
        if (new FileInfo(target).LinkTarget is not null) return;
        var read = SmallFile.Read(target, MostBytes, out var bytes, out _);
        if (read is SmallFileRead.Missing or SmallFileRead.NotRegular || (read == SmallFileRead.Read && Steps(bytes, ladder, level) > 0)) return;
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = Path.GetFileNameWithoutExtension(target);
        var aside = Path.Combine(Folder, $"{name}.damaged-{stamp}.run");
        for (var n = 1; Path.Exists(aside) || new FileInfo(aside).LinkTarget is not null; n++)
            aside = Path.Combine(Folder, $"{name}.damaged-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}.run");
        File.Move(target, aside);
        log.WriteLine($"redline: {target} holds no record run of level {level}; it is kept as {Path.GetFileName(aside)}, and the new record run takes its place");
    }

    static uint Hash(ReadOnlySpan<byte> bytes)
    {
        var h = 2166136261u;
        foreach (var b in bytes) h = (h ^ b) * 16777619u;
        return h;
    }
}
