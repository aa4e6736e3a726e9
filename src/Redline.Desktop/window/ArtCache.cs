using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.IO.Compression;
using System.Runtime.InteropServices;
using Redline.Art;

namespace Redline.Desktop.Window;

/// Made pictures, with their smaller versions, and made sounds, kept on disk between runs, so that a start
/// after the first reads them instead of making them again. Files are compressed (zlib at its fastest, which
/// reads back faster than the disk gives raw pixels), and the folder is named after a hash of the art code's
/// build and of this file format, so a new build never reads an old picture; the folders of the few builds
/// used last are kept beside it, so that two builds played in turn each start warm, and older ones removed
/// (see Tidy). The cache is only a shortcut: a file that is missing, short, damaged or unreadable is made
/// afresh, and deleting the whole folder is always safe.
///
/// A file is written under a temporary name of its own, made afresh (never one that is there already), and
/// renamed into place whole. A game that ends while pictures are still being written (a screenshot's run
/// ends as soon as its picture is taken, with the cache still filling) removes the files it has not
/// finished, however it ends; only a kill leaves one, which a later start removes.
internal sealed class ArtCache
{
    readonly string? folder;

    /// The temporary files being written now, and whether the program is ending, when no more are begun.
    readonly HashSet<string> writing = new(StringComparer.Ordinal);
    bool ending;

    public ArtCache(string? folder)
    {
        this.folder = folder;
        if (folder is null) return;
        // Every way out of the program that runs anything passes here: the end of Main, an exit on a signal,
        // an exception nothing caught.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => DropWriting();
        AppDomain.CurrentDomain.UnhandledException += (_, _) => DropWriting();
    }

    /// The caches of this many builds are kept: this one's and those of the builds used last before it.
    public const int BuildsKept = 3;

    /// Raised whenever the layout of the files below changes, so that no build reads another's files.
    const int FormatVersion = 3;

    const int PictureMagic = 0x315A4C52; // "RLZ1"
    const int SoundMagic = 0x31534C52;   // "RLS1"
    const int PictureHeader = 20;
    const int SoundHeader = 8;

    /// The cache in this desktop's folder for caches (see UserFolders), or none where it has no such folder.
    public static ArtCache ForThisBuild() =>
        new(UserFolders.CacheHere() is { } root ? Path.Combine(root, FolderName) : null);

    /// "art-" and the first bytes of a hash of the art code's build (which a deterministic build derives from
    /// the code itself) and of this format.
    public static string FolderName { get; } = "art-" + Fnv1a(typeof(PictureBook).Assembly.ManifestModule.ModuleVersionId.ToString("N")
        + "/" + FormatVersion.ToString(CultureInfo.InvariantCulture)).ToString("x16", CultureInfo.InvariantCulture);

    /// A 64-bit FNV-1a hash: enough to tell builds apart, without starting a cryptography library for it.
    static ulong Fnv1a(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return hash;
    }

    public string? Folder => folder;

    /// A picture for windows of the given tier, from the given version on (0 for the picture itself, 1 for
    /// its half size, ...): read back if kept, else made (and kept whole).
    public PixelBuffer Get(string name, float tier, int from = 0)
    {
        var key = KeyOf(name, tier);
        if (folder is not null && TryRead(Path.Combine(folder, key + ".rgbz"), name, from) is { } cached) return cached;
        var buffer = Make(name, tier);
        if (folder is not null) TryWrite(Path.Combine(folder, key + ".rgbz"), buffer);
        if (from <= 0 || buffer.Count == 1) return buffer;
        using (buffer) return buffer.From(Math.Min(from, buffer.Count - 1));
    }

    /// Whether a picture for this tier is kept already (it may still prove damaged when read).
    public bool Has(string name, float tier) => folder is not null && File.Exists(Path.Combine(folder, KeyOf(name, tier) + ".rgbz"));

    /// Only the screen-filling pictures differ between tiers; the rest are kept once.
    static string KeyOf(string name, float tier)
    {
        return ArtSizing.FillsTheScreen(name) && tier != 1f ? name + "@" + tier.ToString(CultureInfo.InvariantCulture) : name;
    }

    /// At most this many pictures are painted at once, whoever asks: each holds its canvas, its pixels with
    /// their smaller versions and its compressed bytes until written, and a first start asks for hundreds.
    static readonly SemaphoreSlim painting = new(Math.Clamp(Environment.ProcessorCount / 4, 1, 3));

    /// Paints the picture at the size its tier asks and adds its smaller versions where it has them.
    static PixelBuffer Make(string name, float tier)
    {
        painting.Wait();
        try
        {
            return MakeNow(name, tier);
        }
        finally
        {
            painting.Release();
        }
    }

    static PixelBuffer MakeNow(string name, float tier)
    {
        using var painted = PictureBook.Paint(name, ArtSizing.ScaleOf(name, tier));
        var count = ArtSizing.HasSmallerVersions(name) ? MipChain.LevelsOf(painted.Width, painted.Height) : 1;
        var buffer = new PixelBuffer(name, painted.Width, painted.Height, painted.Border, count);
        painted.Span.CopyTo(buffer.All);
        MipChain.Fill(buffer);
        return buffer;
    }

    public SoundWave GetSound(string name)
    {
        var path = folder is null ? null : Path.Combine(folder, name + ".pcmz");
        if (path is not null && TryReadSound(path, name) is { } cached) return cached;
        var wave = SoundBook.Make(name);
        if (path is not null)
        {
            var header = new byte[SoundHeader];
            BinaryPrimitives.WriteInt32LittleEndian(header, SoundMagic);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), wave.Samples.Length);
            TryWriteFile(path, file =>
            {
                file.Write(header);
                using var z = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true);
                z.Write(MemoryMarshal.AsBytes(wave.Samples.AsSpan()));
            });
        }
        return wave;
    }

    /// Marks this build's cache as used now and drops the caches of builds not used for longest, beyond the
    /// few kept; then the files a game that was killed left half-written. Run at start-up: a copy of a
    /// dropped build still running only makes its pictures afresh. Only folders named as this class names
    /// them are touched, and never through a link.
    public void Tidy()
    {
        if (folder is null || Path.GetDirectoryName(folder) is not { } parent || !Directory.Exists(parent)) return;
        try
        {
            // The folder's time is its last use: a warm start writes nothing into it that would show one.
            if (Directory.Exists(folder)) Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow);
            var others = new List<DirectoryInfo>();
            foreach (var dir in new DirectoryInfo(parent).EnumerateDirectories("art-*"))
                if (IsCacheName(dir.Name) && dir.LinkTarget is null && !string.Equals(dir.FullName, Path.GetFullPath(folder), StringComparison.Ordinal))
                    others.Add(dir);
            others.Sort((a, b) => b.LastWriteTimeUtc.CompareTo(a.LastWriteTimeUtc));
            for (var i = BuildsKept - 1; i < others.Count; i++)
            {
                try { others[i].Delete(recursive: true); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        DropUnfinished();
    }

    /// "art-" and 16 hexadecimal digits, as FolderName makes it.
    static bool IsCacheName(string name) =>
        name.Length == 20 && name.StartsWith("art-", StringComparison.Ordinal) && name.AsSpan(4).IndexOfAnyExcept("0123456789abcdef") < 0;

    /// A game that was killed while it wrote a picture leaves its half-written file behind: one whose writer
    /// (named in it) is gone goes at once. A file being written now (another copy of the game shares the
    /// cache) is a second or so old at most, so one of a live process goes only once it is old, in case its
    /// number has passed to another program since.
    void DropUnfinished()
    {
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder!, "*.tmp"))
            {
                try
                {
                    if (WriterGone(file) || DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > UnfinishedAge) File.Delete(file);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// Whether the process that named the temporary file ("NAME.PID.THREAD.tmp") has ended.
    static bool WriterGone(string file)
    {
        var parts = Path.GetFileName(file).Split('.');
        if (parts.Length < 4 || !int.TryParse(parts[^3], NumberStyles.None, CultureInfo.InvariantCulture, out var pid)) return false;
        return pid != Environment.ProcessId && !Save.TemporaryFile.Alive(pid);
    }

    static readonly TimeSpan UnfinishedAge = TimeSpan.FromMinutes(1);

    /// The program is ending: no file is begun from now on, and those being written are removed. A writer
    /// still at work finds its file gone when it renames it, and leaves nothing.
    public void DropWriting()
    {
        lock (writing)
        {
            ending = true;
            foreach (var path in writing)
            {
                try { File.Delete(path); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
            writing.Clear();
        }
    }

    /// The versions are kept smallest first, each compressed on its own with its own checksum, so that the
    /// small ones a thumbnail needs are read from the file's start alone, and checked.
    static unsafe PixelBuffer? TryRead(string path, string name, int from)
    {
        PixelBuffer? buffer = null;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 14, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[PictureHeader];
            if (file.Length < PictureHeader) return null;
            file.ReadExactly(header);
            var width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            var height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            var border = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
            var count = BinaryPrimitives.ReadInt32LittleEndian(header[16..]);
            if (BinaryPrimitives.ReadInt32LittleEndian(header) != PictureMagic) return null;
            if (width <= 0 || height <= 0 || width > 16384 || height > 16384 || border < 0) return null;
            if (count != 1 && count != MipChain.LevelsOf(width, height)) return null;
            from = Math.Clamp(from, 0, count - 1);
            var (_, firstWidth, firstHeight) = MipChain.Level(width, height, from);
            buffer = new PixelBuffer(name, firstWidth, firstHeight, border, count - from);
            Span<byte> length = stackalloc byte[4];
            for (var level = count - 1; level >= from; level--)
            {
                file.ReadExactly(length);
                var compressed = BinaryPrimitives.ReadInt32LittleEndian(length);
                if (compressed <= 0 || compressed > file.Length - file.Position) return null;
                var (offset, w, h) = MipChain.Level(firstWidth, firstHeight, level - from);
                using var part = new ZLibStream(new BoundedStream(file, compressed), CompressionMode.Decompress);
                part.ReadExactly(new Span<byte>(buffer.Data + offset, w * h * 4));
                // Read on to the part's end, where its checksum is compared: a damaged file is not used.
                if (part.ReadByte() != -1) return null;
            }
            if (from == 0 && file.Position != file.Length) return null;
            var read = buffer;
            buffer = null;
            return read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            return null;
        }
        finally
        {
            buffer?.Dispose();
        }
    }

    unsafe void TryWrite(string path, PixelBuffer buffer)
    {
        var header = new byte[PictureHeader];
        BinaryPrimitives.WriteInt32LittleEndian(header, PictureMagic);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), buffer.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), buffer.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), buffer.Border);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), buffer.Count);
        TryWriteFile(path, file =>
        {
            file.Write(header);
            var part = new MemoryStream();
            Span<byte> length = stackalloc byte[4];
            for (var level = buffer.Count - 1; level >= 0; level--)
            {
                var (offset, w, h) = MipChain.Level(buffer.Width, buffer.Height, level);
                part.SetLength(0);
                using (var z = new ZLibStream(part, CompressionLevel.Fastest, leaveOpen: true))
                    z.Write(new ReadOnlySpan<byte>(buffer.Data + offset, w * h * 4));
                BinaryPrimitives.WriteInt32LittleEndian(length, (int)part.Length);
                file.Write(length);
                file.Write(part.GetBuffer(), 0, (int)part.Length);
            }
        });
    }

    static SoundWave? TryReadSound(string path, string name)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[SoundHeader];
            if (file.Length < SoundHeader) return null;
            file.ReadExactly(header);
            var samples = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            if (BinaryPrimitives.ReadInt32LittleEndian(header) != SoundMagic || samples <= 0 || samples > 1 << 26) return null;
            var wave = new short[samples];
            using var z = new ZLibStream(file, CompressionMode.Decompress);
            z.ReadExactly(MemoryMarshal.AsBytes(wave.AsSpan()));
            if (z.ReadByte() != -1) return null;
            return new SoundWave(name, wave);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    internal void TryWriteFile(string path, Action<Stream> write)
    {
        var temporary = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        FileStream? file = null;
        try
        {
            lock (writing)
            {
                if (ending) return;
                Directory.CreateDirectory(folder!);
                // Made new, never written through a link planted at the name.
                file = Save.TemporaryFile.Create(temporary, 1 << 16);
                writing.Add(temporary);
            }
            using (file)
                write(file);
            // Renamed into place whole, so a reader never sees half a picture.
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (file is not null)
            {
                try { File.Delete(temporary); } catch (Exception inner) when (inner is IOException or UnauthorizedAccessException) { }
            }
        }
        finally
        {
            if (file is not null)
                lock (writing) writing.Remove(temporary);
        }
    }
}
