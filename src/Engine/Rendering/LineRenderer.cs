using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>The procedural texture along a line, one repeat wide across it.</summary>
public enum LinePattern
{
    Solid,
    /// <summary>Slanted bands, so a scroll reads as flow.</summary>
    Stripes,
    /// <summary>On and off along the length.</summary>
    Dashes,
    /// <summary>A bright core fading to the edges, with soft pulses along the length (beams).</summary>
    Glow,
}

/// <summary>How the texture's u coordinate follows the line.</summary>
public enum LineTextureMode
{
    /// <summary>u runs 0–1 over the whole line, times <see cref="LineRenderer.TextureScale"/>.x.</summary>
    Stretch,
    /// <summary>One repeat every <see cref="LineRenderer.TileLength"/> world units.</summary>
    Tile,
}

/// <summary>
/// A thick polyline (beams, trails, aim guides). Its texture coordinate along the line is
/// u = along × <see cref="TextureScale"/>.x + <see cref="TextureOffset"/>.x, so a beam that sets
/// its scale to length ÷ repeat length and moves its offset every frame keeps its pattern the
/// same size and scrolls it. <see cref="ScrollPerSecond"/> does that moving by itself, on game time.
/// </summary>
public sealed class LineRenderer : Renderer, IAnimated
{
    readonly List<Vector3> _points = new();

    /// <summary>Points are world positions; otherwise they are local to the object and move with it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Sets both ends' width.</summary>
    public float Width
    {
        get => StartWidth;
        set { StartWidth = value; EndWidth = value; }
    }

    /// <summary>When set, the tint fades from <see cref="Renderer.Color"/> at the first point to this at the last.</summary>
    public Color? EndColor { get; set; }

    public LinePattern Pattern { get; set; } = LinePattern.Solid;
    public LineTextureMode TextureMode { get; set; } = LineTextureMode.Stretch;
    public float TileLength { get; set; } = 1f;
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }

    /// <summary>Added to <see cref="TextureOffset"/> every second of game time (kept within one repeat).</summary>
    public Vector2 ScrollPerSecond { get; set; }

    public IReadOnlyList<Vector3> Points => _points;

    public int PositionCount
    {
        get => _points.Count;
        set
        {
            value = Math.Max(value, 0);
            if (value < _points.Count) _points.RemoveRange(value, _points.Count - value);
            while (_points.Count < value) _points.Add(_points.Count > 0 ? _points[^1] : Vector3.Zero);
        }
    }

    /// <summary>Sets point <paramref name="index"/>, growing the line if needed.</summary>
    public void SetPosition(int index, Vector3 point)
    {
        if (index < 0) throw new ArgumentOutOfRangeException(nameof(index));
        if (index >= _points.Count) PositionCount = index + 1;
        _points[index] = point;
    }

    public Vector3 GetPosition(int index) => _points[index];

    public void SetPositions(IEnumerable<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector2 WorldPoint(int index)
    {
        var p = UseWorldSpace ? _points[index] : Transform.TransformPoint(_points[index]);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>World length along the points (and back to the start when looped).</summary>
    public float Length
    {
        get
        {
            var total = 0f;
            for (var i = 1; i < _points.Count; i++) total += Vector2.Distance(WorldPoint(i - 1), WorldPoint(i));
            if (Loop && _points.Count > 2) total += Vector2.Distance(WorldPoint(_points.Count - 1), WorldPoint(0));
            return total;
        }
    }

    /// <summary>The texture's u at <paramref name="distance"/> world units along a line of <paramref name="length"/>.</summary>
    public float TextureU(float distance, float length)
    {
        var along = TextureMode == LineTextureMode.Tile
            ? distance / MathF.Max(TileLength, 1e-4f)
            : length > 0f ? distance / length : 0f;
        return along * TextureScale.X + TextureOffset.X;
    }

    public float WidthAt(float fraction) => Num.Lerp(StartWidth, EndWidth, fraction);

    public Color ColorAt(float fraction) => EndColor is { } end ? Color.Lerp(Color, end, fraction) : Color;

    public void Advance(float gameDelta)
    {
        if (gameDelta <= 0f || ScrollPerSecond == Vector2.Zero) return;
        var o = TextureOffset + ScrollPerSecond * gameDelta;
        // the pattern repeats every whole unit, so wrapping keeps floats precise without a visible jump
        TextureOffset = new Vector2(o.X - MathF.Floor(o.X), o.Y - MathF.Floor(o.Y));
    }
}
