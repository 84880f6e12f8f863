using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>A value from a start captured at the first move to an end value.</summary>
internal sealed class ValueTween<T>(float duration, Func<T> read, Action<T> write, T to, Func<T, T, float, T> lerp) : Tween(duration)
{
    T _from = default!;
    protected override void Begin() => _from = read();
    protected override void Apply(float eased, float raw) => write(lerp(_from, to, eased));
}

/// <summary>A number from a fixed start to an end, handed to a callback every step.</summary>
internal sealed class NumberTween() : Tween(0f)
{
    float _from, _to;
    Action<float> _onValue = null!;

    internal static NumberTween Make(Tween? reuse, float duration, float from, float to, Action<float> onValue)
    {
        if (!CanReuse(reuse, out NumberTween t)) t = new NumberTween();
        t.Duration = Math.Max(0f, duration);
        t._from = from;
        t._to = to;
        t._onValue = onValue;
        return t;
    }

    protected override void Apply(float eased, float raw) => _onValue(_from + (_to - _from) * eased);
}

/// <summary>Nothing to animate: runs its completion after the delay.</summary>
internal sealed class DelayTween() : Tween(0f)
{
    internal static DelayTween Make(Tween? reuse, float duration)
    {
        if (!CanReuse(reuse, out DelayTween t)) t = new DelayTween();
        t.Duration = Math.Max(0f, duration);
        return t;
    }

    protected override void Apply(float eased, float raw) { }
}

/// <summary>An opacity from its value at the first move to an end value.</summary>
internal sealed class AlphaTween() : Tween(0f)
{
    IAlphaTarget _target = null!;
    float _from, _to;

    internal static AlphaTween Make(Tween? reuse, IAlphaTarget target, float to, float duration)
    {
        if (!CanReuse(reuse, out AlphaTween t)) t = new AlphaTween();
        t.Duration = Math.Max(0f, duration);
        t._target = target;
        t._to = to;
        return t;
    }

    protected override void Begin() => _from = _target.Alpha;
    protected override void Apply(float eased, float raw) => _target.Alpha = Tweens.Lerp(_from, _to, eased);
}

/// <summary>A tint from its value at the first move to an end value.</summary>
internal sealed class ColorTween() : Tween(0f)
{
    IColorTarget _target = null!;
    Color _from, _to;

    internal static ColorTween Make(Tween? reuse, IColorTarget target, Color to, float duration)
    {
        if (!CanReuse(reuse, out ColorTween t)) t = new ColorTween();
        t.Duration = Math.Max(0f, duration);
        t._target = target;
        t._to = to;
        return t;
    }

    protected override void Begin() => _from = _target.Color;
    protected override void Apply(float eased, float raw) => _target.Color = Color.Lerp(_from, _to, eased);
}

/// <summary>
/// A move through points along a Catmull-Rom curve that starts where the object is. With a
/// resolution the curve is cut into that many straight pieces per segment and travelled at an even
/// pace along them; with a look-ahead the object is turned toward the point that far further along
/// the way (a negative look-ahead turns its back to the way ahead, for art that faces −x).
/// </summary>
internal sealed class PathTween() : Tween(0f)
{
    Transform _target = null!;
    Vector3[] _points = [];
    int _count;
    bool _local;
    int _resolution;
    float? _lookAhead;
    // the curve's start, the given points, and (with a resolution) its pieces and their lengths;
    // kept for the next use, and only grown, so a path of another length makes nothing either
    Vector3[] _path = [];
    int _pathCount;
    Vector3[] _samples = [];
    float[] _lengths = [];
    int _sampleCount;

    /// <summary>Room for a way of up to <paramref name="points"/> points cut into <paramref name="resolution"/> pieces each.</summary>
    internal PathTween WithRoom(int points, int resolution)
    {
        _points = new Vector3[points];
        _path = new Vector3[points + 1];
        var samples = Math.Max(1, points) * Math.Max(0, resolution) + 1;
        _samples = new Vector3[samples];
        _lengths = new float[samples];
        return this;
    }

    internal static PathTween Make(Tween? reuse, float duration, Transform target, IReadOnlyList<Vector3> points, bool local, int resolution, float? lookAhead)
    {
        if (!CanReuse(reuse, out PathTween t)) t = new PathTween();
        t.Duration = Math.Max(0f, duration);
        t._target = target;
        t._local = local;
        t._resolution = Math.Max(0, resolution);
        t._lookAhead = lookAhead;
        if (t._points.Length < points.Count) t._points = new Vector3[points.Count];
        for (var i = 0; i < points.Count; i++) t._points[i] = points[i];
        t._count = points.Count;
        return t;
    }

    protected override void Begin()
    {
        _pathCount = _count + 1;
        if (_path.Length < _pathCount) _path = new Vector3[_pathCount];
        _path[0] = _local ? _target.LocalPosition : _target.Position;
        Array.Copy(_points, 0, _path, 1, _count);
        if (_resolution == 0) return;
        var pieces = Math.Max(1, _pathCount - 1) * _resolution;
        _sampleCount = pieces + 1;
        if (_samples.Length < _sampleCount)
        {
            _samples = new Vector3[_sampleCount];
            _lengths = new float[_sampleCount];
        }
        for (var i = 0; i <= pieces; i++)
        {
            _samples[i] = Sample(_path, _pathCount, (float)i / pieces);
            _lengths[i] = i == 0 ? 0f : _lengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        }
    }

    protected override void Apply(float eased, float raw)
    {
        if (!_target.GameObject.Exists) { Kill(); return; }
        var p = At(eased);
        if (_local) _target.LocalPosition = p; else _target.Position = p;
        if (_lookAhead is not { } ahead) return;
        var towards = At(Math.Clamp(eased + ahead, 0f, 1f)) - p;
        // at either end of the way the look-ahead point meets the mover: keep the last heading
        if (towards.LengthSquared() > 1e-10f) _target.Rotation = MathF.Atan2(towards.Y, towards.X) * Num.Rad2Deg;
    }

    /// <summary>The point a fraction <paramref name="f"/> of the way along.</summary>
    Vector3 At(float f)
    {
        if (_resolution == 0) return Sample(_path, _pathCount, f);
        var last = _sampleCount - 1;
        var total = _lengths[last];
        if (total <= 0f) return _samples[0];
        var d = Math.Clamp(f, 0f, 1f) * total;
        var i = Array.BinarySearch(_lengths, 0, _sampleCount, d);
        if (i >= 0) return _samples[i];
        i = ~i;
        if (i > last) return _samples[last];
        var piece = _lengths[i] - _lengths[i - 1];
        return Vector3.Lerp(_samples[i - 1], _samples[i], piece > 0f ? (d - _lengths[i - 1]) / piece : 0f);
    }

    /// <summary>The curve through the first <paramref name="count"/> points of <paramref name="path"/>.</summary>
    internal static Vector3 Sample(Vector3[] path, int count, float t)
    {
        if (count == 1) return path[0];
        var segments = count - 1;
        var f = Math.Clamp(t, 0f, 1f) * segments;
        var i = Math.Min((int)f, segments - 1);
        var u = f - i;
        var p0 = path[Math.Max(i - 1, 0)];
        var p1 = path[i];
        var p2 = path[i + 1];
        var p3 = path[Math.Min(i + 2, count - 1)];
        return 0.5f * (2f * p1 + (-p0 + p2) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u * u + (-p0 + 3f * p1 - 3f * p2 + p3) * u * u * u);
    }
}
