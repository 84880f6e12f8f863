using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Bench;

/// <summary>
/// What one frame draws, as filled loops, outlines and text lines in window pixels. Reused from
/// frame to frame, so it allocates only while it grows.
/// </summary>
public sealed class DrawList
{
    public readonly List<DrawOp> Ops = new();
    public Vector2[] Points = new Vector2[1 << 16];
    public int PointCount;
    public int Fills, Outlines, Texts, Ribbons;

    public void Clear()
    {
        Ops.Clear();
        PointCount = Fills = Outlines = Texts = Ribbons = 0;
    }

    /// <summary>
    /// A convex loop, stored in strip order (first, second, last, third, second last, …): drawn as
    /// a triangle strip it stays in the same draw mode as the outlines, as the game's painter does.
    /// </summary>
    public void Fill(List<Vector2> loop, Color color)
    {
        if (loop.Count < 3 || color.A <= 0f) return;
        var start = Reserve(loop.Count);
        for (int lo = 0, hi = loop.Count - 1, k = 0; lo <= hi; k++)
            Points[PointCount++] = k % 2 == 0 ? loop[lo++] : loop[hi--];
        Ops.Add(new DrawOp { Kind = DrawOpKind.Fill, Start = start, Count = loop.Count, Color = color });
        Fills++;
    }

    /// <summary>A stroke along the loop; a closed one repeats its first point at the end.</summary>
    public void Outline(List<Vector2> loop, float width, Color color, bool closed)
    {
        if (loop.Count < 2 || width <= 0f || color.A <= 0f) return;
        Ops.Add(new DrawOp { Kind = DrawOpKind.Outline, Start = Append(loop, closed), Count = loop.Count + (closed ? 1 : 0), Width = width, Color = color });
        Outlines++;
    }

    /// <summary>A textured line along the points, written down as a stroke of its mean width.</summary>
    public void Ribbon(List<Vector2> points, float width, Color color)
    {
        if (points.Count < 2 || width <= 0f || color.A <= 0f) return;
        Ops.Add(new DrawOp { Kind = DrawOpKind.Outline, Start = Append(points, false), Count = points.Count, Width = width, Color = color });
        Ribbons++;
    }

    public void Text(string text, Vector2 at, float size, bool bold, Color color)
    {
        if (text.Length == 0 || size < 1f) return;
        Ops.Add(new DrawOp { Kind = DrawOpKind.Text, Text = text, At = at, Size = size, Bold = bold, Color = color });
        Texts++;
    }

    int Reserve(int count)
    {
        var need = PointCount + count;
        if (need > Points.Length) Array.Resize(ref Points, Math.Max(need, Points.Length * 2));
        return PointCount;
    }

    int Append(List<Vector2> loop, bool close)
    {
        var start = Reserve(loop.Count + 1);
        foreach (var p in loop) Points[PointCount++] = p;
        if (close) Points[PointCount++] = loop[0];
        return start;
    }
}
