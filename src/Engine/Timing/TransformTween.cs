/*
 * Drives one channel of a transform toward an end value. Make fills in a new or recycled tween,
 * but the start value is left to Begin, which Tween calls once, just before the first Apply. Apply
 * then blends from start to end by the eased fraction and writes in local or world terms, as
 * chosen in Make.
 */
using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>What of a transform a <see cref="TransformTween"/> drives.</summary>
internal enum TransformChannel { Position, X, Y, Scale, Rotation }

/// <summary>
/// A position, one coordinate of it, the scale or the angle, from its value at the first move to
/// an end value; it writes nothing once the object is gone.
/// </summary>
internal sealed class TransformTween() : Tween(0f)
{
    Transform _t = null!;
    TransformChannel _channel;
    bool _local;
    /// <summary>
    /// Position and Scale use the vectors; X, Y and Rotation use the single values.
    /// </summary>
    Vector3 _from, _to;
    float _fromValue, _toValue;

    internal static TransformTween Make(Tween? reuse, Transform target, TransformChannel channel, bool local, Vector3 to, float toValue, float duration)
    {
        if (!CanReuse(reuse, out TransformTween t)) t = new TransformTween();
        // Set on both paths: the constructor passes 0, and a recycled tween still has its old
        // length.
        t.Duration = Math.Max(0f, duration);
        t._t = target;
        t._channel = channel;
        t._local = local;
        t._to = to;
        t._toValue = toValue;
        return t;
    }

    protected override void Begin()
    {
        // Read after any delay, so a tween later in a sequence starts from where earlier ones left
        // the transform.
        var t = _t;
        switch (_channel)
        {
            case TransformChannel.Position: _from = _local ? t.LocalPosition : t.Position; break;
            case TransformChannel.X: _fromValue = _local ? t.LocalPosition.X : t.Position.X; break;
            case TransformChannel.Y: _fromValue = _local ? t.LocalPosition.Y : t.Position.Y; break;
            // Scale ignores _local and works on LocalScale.
            case TransformChannel.Scale: _from = t.LocalScale; break;
            case TransformChannel.Rotation: _fromValue = _local ? t.LocalRotation : t.Rotation; break;
        }
    }

    protected override void Apply(float eased, float raw)
    {
        var t = _t;
        // Advance checks only the owner, which SetOwner can change, and Kill with completion gets
        // here without that check.
        if (!t.GameObject.Exists) return;
        switch (_channel)
        {
            case TransformChannel.Position:
                var p = Vector3.Lerp(_from, _to, eased);
                if (_local) t.LocalPosition = p; else t.Position = p;
                break;
            case TransformChannel.X:
                var x = Tweens.Lerp(_fromValue, _toValue, eased);
                // The other coordinates are read afresh on each write, so a Y tween can run
                // alongside.
                if (_local) t.LocalPosition = t.LocalPosition with { X = x }; else t.Position = t.Position with { X = x };
                break;
            case TransformChannel.Y:
                var y = Tweens.Lerp(_fromValue, _toValue, eased);
                if (_local) t.LocalPosition = t.LocalPosition with { Y = y }; else t.Position = t.Position with { Y = y };
                break;
            case TransformChannel.Scale:
                t.LocalScale = Vector3.Lerp(_from, _to, eased);
                break;
            case TransformChannel.Rotation:
                // A plain blend with no shortest way round: from 350 to 10, the halfway angle is
                // 180.
                var r = Tweens.Lerp(_fromValue, _toValue, eased);
                if (_local) t.LocalRotation = r; else t.Rotation = r;
                break;
        }
    }
}
