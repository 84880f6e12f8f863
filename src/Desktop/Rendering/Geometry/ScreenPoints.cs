using System.Numerics;

namespace Wavebreak.Desktop.Rendering;

/// <summary>A reused buffer for kept geometry moved to the screen this frame.</summary>
public sealed class ScreenPoints
{
    Vector2[] _points = new Vector2[64];

    /// <summary>The points through the matrix; valid until the next call.</summary>
    public ReadOnlySpan<Vector2> Of(Vector2[] points, Matrix3x2 m)
    {
        if (_points.Length < points.Length) _points = new Vector2[Math.Max(points.Length, _points.Length * 2)];
        var screen = _points.AsSpan(0, points.Length);
        Painter.Transform(points, m, screen);
        return screen;
    }
}
