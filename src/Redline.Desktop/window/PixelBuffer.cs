using System.Runtime.InteropServices;

namespace Redline.Desktop.Window;

/// A picture's RGBA pixels with its smaller versions after it, largest first, in memory outside the managed
/// heap. It lives only from its making or reading to its upload: freed then, its pages go back to the system
/// at once instead of waiting in the large-object heap for a collection that steady frames never cause.
internal sealed unsafe class PixelBuffer : IDisposable
{
    byte* data;

    public PixelBuffer(string name, int width, int height, int border, int count)
    {
        Name = name;
        Width = width;
        Height = height;
        Border = border;
        Count = count;
        Bytes = MipChain.BytesOf(width, height, count);
        data = (byte*)NativeMemory.Alloc((nuint)Bytes);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public int Border { get; }

    /// How many versions the buffer holds: 1 for the picture alone.
    public int Count { get; }
    public long Bytes { get; }

    public byte* Data => data != null ? data : throw new ObjectDisposedException(Name);

    public Span<byte> All => new(Data, checked((int)Bytes));

    /// A new buffer of the versions from the given one on: what a picture drawn small needs.
    public PixelBuffer From(int level)
    {
        var (offset, w, h) = MipChain.Level(Width, Height, level);
        var part = new PixelBuffer(Name, w, h, Border, Count - level);
        new Span<byte>(Data + offset, checked((int)part.Bytes)).CopyTo(part.All);
        return part;
    }

    public void Dispose()
    {
        if (data == null) return;
        NativeMemory.Free(data);
        data = null;
    }
}
