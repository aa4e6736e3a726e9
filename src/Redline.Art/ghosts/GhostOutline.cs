using SkiaSharp;
using static Redline.Art.Screens.Palette;
using GhostLook = Redline.Art.Style.Ghost;

namespace Redline.Art.Ghosts;

/// A vehicle as the record run's ghost: its silhouette filled faintly, ringed by a soft glow and traced by a
/// crisp pale line. Widths are in the pixels of the vehicle's own picture.
internal static class GhostOutline
{
    /// Hidden, where given, is what the other ghost of a pair laid with this one always covers: this one's
    /// line is left out there, and its fill too unless it keeps its fill (one of the two must), so the two
    /// read as one shape instead of two crossing outlines.
    public static void Draw(SKCanvas c, SKPath silhouette, float line, SKImage? hidden = null, bool keepsFill = false)
    {
        using var fill = Fill(GhostLook.Glow.Alpha(0.16f));
        if (keepsFill) c.DrawPath(silhouette, fill);
        if (hidden is not null) c.SaveLayer();
        if (!keepsFill) c.DrawPath(silhouette, fill);
        foreach (var (width, strength) in new[] { (line * 4.5f, 0.07f), (line * 3f, 0.12f), (line * 1.9f, 0.22f) })
        {
            using var glow = Stroke(GhostLook.Glow.Alpha(strength), width);
            c.DrawPath(silhouette, glow);
        }
        using var edge = Stroke(GhostLook.Line, line);
        c.DrawPath(silhouette, edge);
        using var core = Stroke(GhostLook.Core, line * 0.38f);
        c.DrawPath(silhouette, core);
        if (hidden is null) return;
        using var cut = new SKPaint { BlendMode = SKBlendMode.DstOut };
        c.DrawImage(hidden, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), cut);
        c.Restore();
    }
}
