using SkiaSharp;

namespace Redline.Art.Ghosts;

/// The outline of everything a recipe paints, traced from its coverage: the recipe is painted once off
/// screen, and the line where its alpha crosses one half is followed from pixel to pixel (marching
/// squares), placed between pixels by how far the alpha is from a half on either side, so the
/// antialiased edge of the painting gives an outline as smooth as the drawing's own.
internal static class Silhouette
{
    const float Half = 0.5f;

    /// The closed contours of the recipe's painting in its own pixels, outer edges and holes alike (fill
    /// them even-odd). Loops enclosing less than minArea square pixels, specks and slits between parts,
    /// are left out: a silhouette is the shape, not its every gap.
    public static SKPath Trace(PictureRecipe recipe, float minArea)
    {
        var loops = Loops(Coverage(recipe), recipe.Width, recipe.Height);
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var loop in loops)
            if (MathF.Abs(Area(loop)) >= minArea) builder.AddPoly(loop, true);
        return builder.Detach();
    }

    /// The recipe's alpha, 0 to 1, a row at a time from the top.
    public static float[] Coverage(PictureRecipe recipe)
    {
        var info = new SKImageInfo(recipe.Width, recipe.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            recipe.Paint(canvas);
        }
        var bytes = bitmap.GetPixelSpan();
        var alpha = new float[recipe.Width * recipe.Height];
        for (var y = 0; y < recipe.Height; y++)
        {
            var row = bytes.Slice(y * bitmap.RowBytes, recipe.Width);
            for (var x = 0; x < recipe.Width; x++) alpha[y * recipe.Width + x] = row[x] / 255f;
        }
        return alpha;
    }

    /// Every crossing lies on the edge between two neighbouring pixel centres; each such edge is numbered,
    /// and each cell of four centres joins the crossings on its sides in pairs. A crossing is shared by the
    /// two cells either side of its edge, so following the pairs from cell to cell closes every loop. The
    /// picture is taken to be clear all round it, so loops close at its borders too.
    static List<SKPoint[]> Loops(float[] alpha, int w, int h)
    {
        float At(int x, int y) => x < 0 || y < 0 || x >= w || y >= h ? 0 : alpha[y * w + x];
        // Edge numbers: the horizontal edge right of centre (x, y) is 2k, the vertical one below it 2k + 1,
        // with k counting centres over a grid one wider on every side.
        var stride = w + 2;
        int Across(int x, int y) => 2 * ((y + 1) * stride + x + 1);
        int Down(int x, int y) => 2 * ((y + 1) * stride + x + 1) + 1;
        SKPoint Point(int edge)
        {
            var k = edge >> 1;
            int x = k % stride - 1, y = k / stride - 1;
            var (x2, y2) = (edge & 1) == 0 ? (x + 1, y) : (x, y + 1);
            var (a, b) = (At(x, y), At(x2, y2));
            var t = Math.Clamp((Half - a) / (b - a), 0f, 1f);
            // Pixel centres sit half a pixel in from their corners.
            return new SKPoint(x + 0.5f + (x2 - x) * t, y + 0.5f + (y2 - y) * t);
        }

        // Each crossing's two partners, one from each cell it borders; -1 where there is none (yet).
        var first = new int[2 * stride * (h + 2)];
        var second = new int[first.Length];
        Array.Fill(first, -1);
        Array.Fill(second, -1);
        void Join(int a, int b)
        {
            Link(a, b);
            Link(b, a);
        }
        void Link(int from, int to)
        {
            if (first[from] < 0) first[from] = to;
            else second[from] = to;
        }

        for (var y = -1; y < h; y++)
            for (var x = -1; x < w; x++)
            {
                bool tl = At(x, y) >= Half, tr = At(x + 1, y) >= Half, br = At(x + 1, y + 1) >= Half, bl = At(x, y + 1) >= Half;
                var shape = (tl ? 8 : 0) | (tr ? 4 : 0) | (br ? 2 : 0) | (bl ? 1 : 0);
                if (shape is 0 or 15) continue;
                int top = Across(x, y), bottom = Across(x, y + 1), left = Down(x, y), right = Down(x + 1, y);
                switch (shape)
                {
                    case 1 or 14: Join(left, bottom); break;
                    case 2 or 13: Join(bottom, right); break;
                    case 3 or 12: Join(left, right); break;
                    case 4 or 11: Join(top, right); break;
                    case 6 or 9: Join(top, bottom); break;
                    case 7 or 8: Join(left, top); break;
                    default:
                        // Two opposite corners in: the middle of the cell decides whether they meet across it.
                        var middle = (At(x, y) + At(x + 1, y) + At(x + 1, y + 1) + At(x, y + 1)) / 4 >= Half;
                        if ((shape == 5) == middle)
                        {
                            Join(left, top);
                            Join(bottom, right);
                        }
                        else
                        {
                            Join(left, bottom);
                            Join(top, right);
                        }
                        break;
                }
            }

        // Walked in the order the edges are numbered, so the loops and their points come out the same every time.
        var loops = new List<SKPoint[]>();
        var visited = new bool[first.Length];
        var points = new List<SKPoint>();
        for (var start = 0; start < first.Length; start++)
        {
            if (first[start] < 0 || visited[start]) continue;
            visited[start] = true;
            points.Clear();
            points.Add(Point(start));
            int previous = start, current = first[start];
            while (current >= 0 && current != start && !visited[current])
            {
                visited[current] = true;
                points.Add(Point(current));
                (previous, current) = (current, first[current] == previous ? second[current] : first[current]);
            }
            if (points.Count >= 3) loops.Add(Simplified(points));
        }
        return loops;
    }

    /// The loop with the points dropped that lie within a small fraction of a pixel of the line through
    /// their neighbours (Douglas and Peucker's way): the straight runs of a drawing's edge come down to a
    /// few points, which the ghost's wide strokes are much quicker to follow.
    static SKPoint[] Simplified(List<SKPoint> loop)
    {
        const float tolerance = 0.25f;
        var keep = new bool[loop.Count];
        // A closed loop is split at its first point and the point farthest from it.
        var far = 0;
        for (var i = 1; i < loop.Count; i++)
            if (SKPoint.DistanceSquared(loop[i], loop[0]) > SKPoint.DistanceSquared(loop[far], loop[0])) far = i;
        keep[0] = keep[far] = true;
        var spans = new Stack<(int From, int To)>();
        spans.Push((0, far));
        spans.Push((far, loop.Count));
        while (spans.Count > 0)
        {
            var (from, to) = spans.Pop();
            var (a, b) = (loop[from], loop[to % loop.Count]);
            var (worst, index) = (tolerance, -1);
            for (var i = from + 1; i < to; i++)
            {
                var d = Distance(loop[i], a, b);
                if (d > worst) (worst, index) = (d, i);
            }
            if (index < 0) continue;
            keep[index] = true;
            spans.Push((from, index));
            spans.Push((index, to));
        }
        var kept = new List<SKPoint>();
        for (var i = 0; i < loop.Count; i++)
            if (keep[i]) kept.Add(loop[i]);
        return [.. kept];
    }

    /// How far p lies from the line through a and b (from a, when they meet).
    static float Distance(SKPoint p, SKPoint a, SKPoint b)
    {
        var (dx, dy) = (b.X - a.X, b.Y - a.Y);
        var length = MathF.Sqrt(dx * dx + dy * dy);
        if (length < 1e-6f) return SKPoint.Distance(p, a);
        return MathF.Abs((p.X - a.X) * dy - (p.Y - a.Y) * dx) / length;
    }

    /// The signed area a loop encloses (the shoelace formula).
    static float Area(SKPoint[] loop)
    {
        var sum = 0f;
        for (var i = 0; i < loop.Length; i++)
        {
            var (a, b) = (loop[i], loop[(i + 1) % loop.Length]);
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2;
    }
}
