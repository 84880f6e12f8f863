using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>The geometry of image fills, kept pure so the renderer and the tests agree.</summary>
public static class UiFill
{
    /// <summary>The part of <paramref name="rect"/> a horizontal or vertical fill shows (the whole rect for other methods).</summary>
    public static RectF BarRect(RectF rect, FillMethod method, float amount, FillOrigin origin)
    {
        amount = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
        switch (method)
        {
            case FillMethod.Horizontal:
                var w = rect.Width * amount;
                return new RectF(origin == FillOrigin.Right ? rect.Right - w : rect.X, rect.Y, w, rect.Height);
            case FillMethod.Vertical:
                var h = rect.Height * amount;
                return new RectF(rect.X, origin == FillOrigin.Top ? rect.Y : rect.Bottom - h, rect.Width, h);
            default:
                return rect;
        }
    }

    /// <summary>
    /// A radial fill as a triangle fan: the centre first, then the outline points in sweep
    /// order — the start on the rectangle's edge, every corner swept past, the end. Empty at
    /// amount 0; at 1 it closes on its start point. Angles go clockwise on screen from 12 o'clock
    /// (y down), counter-clockwise when <paramref name="clockwise"/> is false.
    /// </summary>
    public static Vector2[] RadialPolygon(RectF rect, float amount, FillOrigin origin, bool clockwise)
    {
        amount = float.IsNaN(amount) ? 0f : Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.IsEmpty) return [];
        var center = rect.Center;
        double hw = rect.Width * 0.5, hh = rect.Height * 0.5;
        double start = origin switch { FillOrigin.Right => 90, FillOrigin.Bottom => 180, FillOrigin.Left => 270, _ => 0 };
        var sweep = amount * 360.0;
        var dir = clockwise ? 1.0 : -1.0;

        var cornerAngle = Math.Atan2(hw, hh) * 180.0 / Math.PI;
        var corners = new[] { cornerAngle, 180 - cornerAngle, 180 + cornerAngle, 360 - cornerAngle };
        const double eps = 1e-6;
        var passed = corners
            .Select(a => ((dir * (a - start)) % 360 + 360) % 360)
            .Where(rel => rel > eps && rel < sweep - eps)
            .OrderBy(rel => rel);

        var points = new List<Vector2> { center, Edge(center, hw, hh, start) };
        foreach (var rel in passed) points.Add(Edge(center, hw, hh, start + dir * rel));
        points.Add(Edge(center, hw, hh, start + dir * sweep));
        return points.ToArray();
    }

    /// <summary>Where a ray from the centre at a screen angle (clockwise from up) leaves the rectangle.</summary>
    static Vector2 Edge(Vector2 center, double hw, double hh, double degrees)
    {
        var r = degrees * Math.PI / 180.0;
        var dx = Math.Sin(r);
        var dy = -Math.Cos(r);
        if (Math.Abs(dx) < 1e-12) dx = 0;
        if (Math.Abs(dy) < 1e-12) dy = 0;
        var t = Math.Min(dx == 0 ? double.PositiveInfinity : hw / Math.Abs(dx), dy == 0 ? double.PositiveInfinity : hh / Math.Abs(dy));
        return new Vector2((float)(center.X + t * dx), (float)(center.Y + t * dy));
    }
}
