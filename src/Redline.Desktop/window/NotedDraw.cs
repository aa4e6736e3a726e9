using System.Numerics;
using Raylib_cs;

namespace Redline.Desktop.Window;

/// One picture or line of text as the renderer drew it, noted so that a bare drawing loop can draw the
/// same things for comparison. A call with no text is a textured quad.
internal readonly record struct NotedDraw(Texture2D Texture, Rectangle Destination, float Degrees, Color Tint,
    Font Font, string? Text, Vector2 TextAt, float TextPixels);
