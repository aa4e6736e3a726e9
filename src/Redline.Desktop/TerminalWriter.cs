using System.Text;

namespace Redline.Desktop;

/// Standard output or error that falls silent once its terminal has gone. A closed terminal sends SIGHUP,
/// and the program then ends as a Quit does; a line written on the way out (or in the frame before the loop
/// notices) would fail with an input/output error, which must not cut the final save short.
internal sealed class TerminalWriter(TextWriter inner) : TextWriter
{
    volatile bool gone;

    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value) => Try(static (w, v) => w.Write(v), value);

    public override void Write(string? value) => Try(static (w, v) => w.Write(v), value);

    public override void Write(char[] buffer, int index, int count) => Try(static (w, v) => w.Write(v.buffer, v.index, v.count), (buffer, index, count));

    public override void WriteLine(string? value) => Try(static (w, v) => w.WriteLine(v), value);

    public override void Flush() => Try(static (w, _) => w.Flush(), 0);

    // The writes are static lambdas, made once: a line written in a frame allocates nothing more here.
    void Try<T>(Action<TextWriter, T> write, T value)
    {
        if (gone) return;
        try
        {
            write(inner, value);
        }
        catch (IOException)
        {
            gone = true;
        }
    }
}
