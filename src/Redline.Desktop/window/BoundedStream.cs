namespace Redline.Desktop.Window;

/// The next so many bytes of a stream, read as a stream of their own: one compressed part of a file, which
/// its reader cannot read past (a decompressor reads ahead in blocks).
internal sealed class BoundedStream(Stream inner, long length) : Stream
{
    long left = length;

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        if (left <= 0) return 0;
        var read = inner.Read(buffer[..(int)Math.Min(buffer.Length, left)]);
        if (read == 0) throw new EndOfStreamException("the file ends inside a part");
        left -= read;
        return read;
    }

    /// Skips what the reader left of the part, so that the next part starts where it should.
    protected override void Dispose(bool disposing)
    {
        if (disposing && left > 0) inner.Seek(left, SeekOrigin.Current);
        left = 0;
        base.Dispose(disposing);
    }

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
