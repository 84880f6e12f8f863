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

/// <summary>A move through points along a Catmull-Rom curve that starts where the object is.</summary>
internal sealed class PathTween(float duration, Transform target, Vector3[] points, bool local) : Tween(duration)
{
    Vector3[] _path = [];

    protected override void Begin()
    {
        _path = new Vector3[points.Length + 1];
        _path[0] = local ? target.LocalPosition : target.Position;
        points.CopyTo(_path, 1);
    }

    protected override void Apply(float eased, float raw)
    {
        if (!target.GameObject.Exists) { Kill(); return; }
        var p = Sample(_path, eased);
        if (local) target.LocalPosition = p; else target.Position = p;
    }

    internal static Vector3 Sample(Vector3[] path, float t)
    {
        if (path.Length == 1) return path[0];
        var segments = path.Length - 1;
        var f = Math.Clamp(t, 0f, 1f) * segments;
        var i = Math.Min((int)f, segments - 1);
        var u = f - i;
        var p0 = path[Math.Max(i - 1, 0)];
        var p1 = path[i];
        var p2 = path[i + 1];
        var p3 = path[Math.Min(i + 2, path.Length - 1)];
        return 0.5f * (2f * p1 + (-p0 + p2) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u * u + (-p0 + 3f * p1 - 3f * p2 + p3) * u * u * u);
    }
}
