using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// Makes tweens and delayed calls in the live world. Each runs on game time unless set to
/// real time, eases out-quad unless told otherwise, and belongs to its target's object.
/// </summary>
public static class Tweens
{
    static TweenRunner Runner => (World.Current ?? throw new InvalidOperationException("no live world")).Tweens;

    static Tween Make(Tween t, object? target, GameObject? owner)
    {
        t.Target = target;
        t.SetOwner(owner);
        return Runner.Add(t);
    }

    static Tween Move(Transform t, Func<Vector3> read, Action<Vector3> write, Vector3 to, float duration) =>
        Make(new ValueTween<Vector3>(duration, read, p => { if (t.GameObject.Exists) write(p); }, to, Vector3.Lerp), t, t.GameObject);

    public static Tween Move(Transform t, Vector3 to, float duration, bool local = false) => local
        ? Move(t, () => t.LocalPosition, p => t.LocalPosition = p, to, duration)
        : Move(t, () => t.Position, p => t.Position = p, to, duration);

    public static Tween MoveX(Transform t, float x, float duration, bool local = false) =>
        Make(new ValueTween<float>(duration,
            () => local ? t.LocalPosition.X : t.Position.X,
            v => { if (!t.GameObject.Exists) return; if (local) t.LocalPosition = t.LocalPosition with { X = v }; else t.Position = t.Position with { X = v }; },
            x, Lerp), t, t.GameObject);

    public static Tween MoveY(Transform t, float y, float duration, bool local = false) =>
        Make(new ValueTween<float>(duration,
            () => local ? t.LocalPosition.Y : t.Position.Y,
            v => { if (!t.GameObject.Exists) return; if (local) t.LocalPosition = t.LocalPosition with { Y = v }; else t.Position = t.Position with { Y = v }; },
            y, Lerp), t, t.GameObject);

    /// <summary>Through the points in order, on a smooth curve starting at the current position.</summary>
    public static Tween MovePath(Transform t, IReadOnlyList<Vector3> points, float duration, bool local = false) =>
        Make(new PathTween(duration, t, points.ToArray(), local), t, t.GameObject);

    public static Tween Scale(Transform t, Vector3 to, float duration) =>
        Make(new ValueTween<Vector3>(duration, () => t.LocalScale, s => { if (t.GameObject.Exists) t.LocalScale = s; }, to, Vector3.Lerp), t, t.GameObject);

    public static Tween Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to, to, to), duration);

    /// <summary>To an angle in degrees (no wrapping: 0 to 360 turns a full circle).</summary>
    public static Tween Rotate(Transform t, float toDegrees, float duration, bool local = false) =>
        Make(new ValueTween<float>(duration,
            () => local ? t.LocalRotation : t.Rotation,
            v => { if (!t.GameObject.Exists) return; if (local) t.LocalRotation = v; else t.Rotation = v; },
            toDegrees, Lerp), t, t.GameObject);

    public static Tween Alpha(IAlphaTarget target, float to, float duration) =>
        Make(new ValueTween<float>(duration, () => target.Alpha, a => target.Alpha = a, to, Lerp), target, OwnerOf(target));

    public static Tween Color(IColorTarget target, Color to, float duration) =>
        Make(new ValueTween<Color>(duration, () => target.Color, c => target.Color = c, to, Engine.Color.Lerp), target, OwnerOf(target));

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> every step.</summary>
    public static Tween Number(float from, float to, float duration, Action<float> onValue) =>
        Make(new NumberTween(duration, from, to, onValue), null, null);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>; real time when asked.</summary>
    public static Tween Delay(float seconds, Action action, bool realTime = false)
    {
        var t = Make(new DelayTween(seconds), null, null).OnComplete(action);
        return realTime ? t.SetRealTime() : t;
    }

    public static Sequence Sequence()
    {
        var s = new Sequence();
        Runner.Add(s);
        return s;
    }

    public static void KillGroup(object group, bool complete = false) => Runner.KillGroup(group, complete);
    public static void KillTarget(object target, bool complete = false) => Runner.KillTarget(target, complete);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
    static GameObject? OwnerOf(object target) => target is Component c ? c.GameObject : null;
}
