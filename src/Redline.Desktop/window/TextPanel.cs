using System.Numerics;
using Raylib_cs;

namespace Redline.Desktop.Window;

/// A text of the window's own, not of a scene, on a plain rounded panel: the save notice in a corner of the
/// screen, or a message alone in the middle of it. The text is laid out again only when it or the scale changes.
internal sealed class TextPanel(FontBook fonts)
{
    /// The panel's room around the text: wider at the sides, where text hard on the edge reads as cramped.
    const float Padding = 14f, SidePadding = 28f;
    const float Spacing = 0f;

    readonly TextLayout layout = new();
    string? laidOut;
    int version;

    /// Draws the text in a panel whose top left corner is at the given point of the reference screen, or in
    /// the middle of the screen when none is given.
    public void Draw(string text, float size, float width, Vector2? corner, Color panel, Color ink, Letterbox box)
    {
        var pixels = Math.Clamp((int)MathF.Round(size * box.Scale), 4, 512);
        var boxWidth = width * box.Scale;
        if (!ReferenceEquals(text, laidOut)) version++;
        if (!layout.IsFor(version, pixels, boxWidth, true))
            layout.Build(text, version, pixels, boxWidth, true, fonts.Get(true, pixels), Spacing);
        laidOut = text;

        var widest = 0f;
        for (var line = 0; line < layout.LineCount; line++) widest = MathF.Max(widest, layout.WidthOf(line));
        var lineHeight = pixels * 1.18f;
        var pad = Padding * box.Scale;
        var side = SidePadding * box.Scale;
        var height = layout.Lines * lineHeight + 2 * pad;
        var centreX = corner is { } c ? box.Offset.X + c.X * box.Scale + side + widest / 2f : box.Offset.X + box.Width / 2f;
        var panelTop = corner is { } topLeft ? box.Offset.Y + topLeft.Y * box.Scale : box.Offset.Y + (box.Height - height) / 2f;
        Raylib.DrawRectangleRounded(new Rectangle(centreX - widest / 2f - side, panelTop, widest + 2 * side, height), 0.3f, 8, panel);

        var y = panelTop + pad + (lineHeight - pixels) / 2f;
        for (var line = 0; line < layout.LineCount; line++)
        {
            if (layout.OpensParagraph(line)) y += TextLayout.ParagraphGap * lineHeight;
            var at = new Vector2(MathF.Round(centreX - layout.WidthOf(line) / 2f), MathF.Round(y));
            layout.DrawLine(line, at, Spacing, ink);
            y += lineHeight;
        }
    }
}
