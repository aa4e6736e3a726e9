using System.Text;
using Raylib_cs;
using Redline.Engine;

namespace Redline.Desktop.Window;

/// One label's text broken into lines that fit its box, kept as UTF-8 with each line ended by a zero
/// byte, so drawing it again costs no work and no allocation until the text, size or box changes.
internal sealed unsafe class TextLayout
{
    byte[] bytes = new byte[64];
    int[] starts = new int[4];
    float[] widths = new float[4];
    bool[] opensParagraph = new bool[4];
    int version = -1;
    int pixels;
    float boxWidth;
    bool bold;

    public int LineCount { get; private set; }

    public Font Font { get; private set; }

    /// The version is the label's: it changes whenever its text may have.
    public bool IsFor(int version, int pixels, float boxWidth, bool bold) =>
        this.version == version && this.pixels == pixels && this.boxWidth == boxWidth && this.bold == bold;

    public void Build(ReadOnlySpan<char> text, int version, int pixels, float boxWidth, bool bold, Font font, float spacing)
    {
        this.version = version;
        this.pixels = pixels;
        this.boxWidth = boxWidth;
        this.bold = bold;
        Font = font;
        var length = Encoding.UTF8.GetByteCount(text);
        if (bytes.Length < length + 1) bytes = new byte[length + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        bytes[length] = 0;
        LineCount = 0;

        fixed (byte* p = bytes)
        {
            var lineStart = 0;
            while (true)
            {
                var hardEnd = lineStart;
                while (hardEnd < length && bytes[hardEnd] != (byte)'\n') hardEnd++;
                var first = LineCount;
                lineStart = WrapParagraph(p, lineStart, hardEnd, font, spacing);
                opensParagraph[first] = first > 0;
                if (hardEnd >= length) break;
                lineStart = hardEnd + 1;
            }
        }
    }

    /// Greedy wrapping at spaces: as many words on a line as fit the box; a single long word overflows.
    int WrapParagraph(byte* p, int start, int end, Font font, float spacing)
    {
        var lineStart = start;
        while (true)
        {
            var saved = p[end];
            p[end] = 0;
            var whole = Measure(p + lineStart, font, spacing);
            p[end] = saved;
            if (whole <= boxWidth || boxWidth <= 0)
            {
                AddLine(p, lineStart, end, whole);
                return end;
            }
            var breakAt = -1;
            var breakWidth = 0f;
            for (var i = lineStart + 1; i < end; i++)
            {
                if (p[i] != (byte)' ') continue;
                p[i] = 0;
                var w = Measure(p + lineStart, font, spacing);
                p[i] = (byte)' ';
                if (w > boxWidth && breakAt >= 0) break;
                breakAt = i;
                breakWidth = w;
                if (w > boxWidth) break;
            }
            if (breakAt < 0)
            {
                AddLine(p, lineStart, end, whole);
                return end;
            }
            AddLine(p, lineStart, breakAt, breakWidth);
            lineStart = breakAt + 1;
        }
    }

    void AddLine(byte* p, int start, int end, float width)
    {
        if (LineCount == starts.Length)
        {
            Array.Resize(ref starts, starts.Length * 2);
            Array.Resize(ref widths, widths.Length * 2);
            Array.Resize(ref opensParagraph, opensParagraph.Length * 2);
        }
        p[end] = 0;
        starts[LineCount] = start;
        opensParagraph[LineCount] = false;
        widths[LineCount] = width;
        LineCount++;
    }

    float Measure(byte* s, Font font, float spacing) => Raylib.MeasureTextEx(font, (sbyte*)s, pixels, spacing).X;

    public float WidthOf(int line) => widths[line];

    public string LineText(int line)
    {
        var end = Array.IndexOf(bytes, (byte)0, starts[line]);
        return Encoding.UTF8.GetString(bytes, starts[line], end - starts[line]);
    }

    /// Each paragraph after the first begins with a little space, so that wrapped lines read as one.
    public const float ParagraphGap = 0.45f;

    public bool OpensParagraph(int line) => opensParagraph[line];

    /// The height of all lines in line heights, paragraph gaps included.
    public float Lines
    {
        get
        {
            var total = (float)LineCount;
            for (var i = 0; i < LineCount; i++)
                if (opensParagraph[i]) total += ParagraphGap;
            return total;
        }
    }

    /// Draws one line with its top-left corner at the given window point.
    public void DrawLine(int line, System.Numerics.Vector2 at, float spacing, Color colour)
    {
        fixed (byte* p = bytes)
            Raylib.DrawTextEx(Font, (sbyte*)(p + starts[line]), at, pixels, spacing, colour);
    }

    public static float AlignedX(TextAlign align, float left, float boxWidth, float lineWidth) => align switch
    {
        TextAlign.Left => left,
        TextAlign.Right => left + boxWidth - lineWidth,
        _ => left + (boxWidth - lineWidth) / 2f,
    };
}
