using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Redline.Art;

namespace Redline.Desktop.Window;

/// Drawn pictures, with their smaller versions, and made sounds kept on disk between runs, so that a start
/// after the first reads them instead of making them again. The folder is named after the build of the art, so new art never meets old files.
/// The cache is only a shortcut: a file that is missing, short or unreadable is drawn afresh.
internal sealed class ArtCache(string? folder)
{
    const int HeaderBytes = 16;

    public static ArtCache ForThisBuild()
    {
        var root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home)) return new ArtCache(null);
            root = Path.Combine(home, ".cache");
        }
        var version = typeof(PictureBook).Assembly.ManifestModule.ModuleVersionId.ToString("N");
        return new ArtCache(Path.Combine(root, "redline", "art-" + version));
    }

    /// Whether pictures are kept on disk, to be read back when wanted.
    public bool HasFolder => folder is not null;

    public MipChain Get(string name)
    {
        if (folder is not null && TryRead(Path.Combine(folder, name + ".rgba"), name) is { } cached) return cached;
        var chain = MipChain.Of(PictureBook.Draw(name));
        if (folder is not null) TryWrite(chain);
        return chain;
    }

    public SoundWave GetSound(string name)
    {
        if (folder is not null && TryReadSound(Path.Combine(folder, name + ".pcm"), name) is { } cached) return cached;
        var wave = SoundBook.Make(name);
        if (folder is not null) TryWriteFile(Path.Combine(folder, name + ".pcm"), [], MemoryMarshal.AsBytes(wave.Samples.AsSpan()).ToArray());
        return wave;
    }

    /// Drops the folders of earlier builds of the art.
    public void Tidy()
    {
        if (folder is null || Path.GetDirectoryName(folder) is not { } parent || !Directory.Exists(parent)) return;
        try
        {
            foreach (var old in Directory.EnumerateDirectories(parent, "art-*"))
                if (!string.Equals(Path.GetFullPath(old), Path.GetFullPath(folder), StringComparison.Ordinal))
                    Directory.Delete(old, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static MipChain? TryRead(string path, string name)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (file.Length < HeaderBytes) return null;
            file.ReadExactly(header);
            var width = BinaryPrimitives.ReadInt32LittleEndian(header);
            var height = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            var border = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            var count = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
            if (width <= 0 || height <= 0 || width > 16384 || height > 16384) return null;
            var (levels, size) = MipChain.Measure(width, height);
            if (count != levels || size != file.Length - HeaderBytes) return null;
            var bytes = new byte[size];
            file.ReadExactly(bytes);
            return new MipChain(name, width, height, border, bytes, count);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    static SoundWave? TryReadSound(string path, string name)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length == 0 || bytes.Length % 2 != 0) return null;
            return new SoundWave(name, MemoryMarshal.Cast<byte, short>(bytes).ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    void TryWrite(MipChain chain)
    {
        var header = new byte[HeaderBytes];
        BinaryPrimitives.WriteInt32LittleEndian(header, chain.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), chain.Height);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), chain.Border);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), chain.Count);
        TryWriteFile(Path.Combine(folder!, chain.Name + ".rgba"), header, chain.Levels);
    }

    void TryWriteFile(string path, byte[] header, byte[] body)
    {
        var temporary = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(folder!);
            using (var file = File.Create(temporary))
            {
                file.Write(header);
                file.Write(body);
            }
            // Renamed into place whole, so a reader never sees half a picture.
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); } catch (Exception inner) when (inner is IOException or UnauthorizedAccessException) { }
        }
    }
}
