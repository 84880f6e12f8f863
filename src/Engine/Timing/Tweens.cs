using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>The kinds of tween a <see cref="Tweens.Spare"/> stands ready for: <see cref="Transform"/> serves the moves, scales and turns.</summary>
public enum TweenKind { Transform, Alpha, Color, Number, Delay, Path }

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

    // Each maker takes an optional tween to make anew instead of allocating: one this caller alone
    // holds, of the same kind, that has completed or been killed (else a new one is made).

    public static Tween Move(Transform t, Vector3 to, float duration, bool local = false, Tween? reuse = null) =>
        Make(TransformTween.Make(reuse, t, TransformChannel.Position, local, to, 0f, duration), t, t.GameObject);

    public static Tween MoveX(Transform t, float x, float duration, bool local = false, Tween? reuse = null) =>
        Make(TransformTween.Make(reuse, t, TransformChannel.X, local, default, x, duration), t, t.GameObject);

    public static Tween MoveY(Transform t, float y, float duration, bool local = false, Tween? reuse = null) =>
        Make(TransformTween.Make(reuse, t, TransformChannel.Y, local, default, y, duration), t, t.GameObject);

    /// <summary>
    /// Through the points in order, on a smooth curve starting at the current position. A
    /// <paramref name="resolution"/> above 0 cuts each segment into that many pieces travelled at an
    /// even pace; a <paramref name="lookAhead"/> turns the mover toward the point that fraction further along.
    /// </summary>
    public static Tween MovePath(Transform t, IReadOnlyList<Vector3> points, float duration, bool local = false,
        int resolution = 0, float? lookAhead = null, Tween? reuse = null) =>
        Make(PathTween.Make(reuse, duration, t, points, local, resolution, lookAhead), t, t.GameObject);

    public static Tween Scale(Transform t, Vector3 to, float duration, Tween? reuse = null) =>
        Make(TransformTween.Make(reuse, t, TransformChannel.Scale, false, to, 0f, duration), t, t.GameObject);

    public static Tween Scale(Transform t, float to, float duration, Tween? reuse = null) => Scale(t, new Vector3(to, to, to), duration, reuse);

    /// <summary>To an angle in degrees (no wrapping: 0 to 360 turns a full circle).</summary>
    public static Tween Rotate(Transform t, float toDegrees, float duration, bool local = false, Tween? reuse = null) =>
        Make(TransformTween.Make(reuse, t, TransformChannel.Rotation, local, default, toDegrees, duration), t, t.GameObject);

    public static Tween Alpha(IAlphaTarget target, float to, float duration, Tween? reuse = null) =>
        Make(AlphaTween.Make(reuse, target, to, duration), target, OwnerOf(target));

    public static Tween Color(IColorTarget target, Color to, float duration, Tween? reuse = null) =>
        Make(ColorTween.Make(reuse, target, to, duration), target, OwnerOf(target));

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> every step.</summary>
    public static Tween Number(float from, float to, float duration, Action<float> onValue, Tween? reuse = null) =>
        Make(NumberTween.Make(reuse, duration, from, to, onValue), null, null);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>; real time when asked.</summary>
    public static Tween Delay(float seconds, Action action, bool realTime = false, Tween? reuse = null)
    {
        var t = Make(DelayTween.Make(reuse, seconds), null, null).OnComplete(action);
        return realTime ? t.SetRealTime() : t;
    }

    /// <summary>
    /// An ended tween of <paramref name="kind"/> that never ran, for a component to hold from its
    /// creation and pass as its first <c>reuse:</c>; made anew, it is exactly a new one.
    /// </summary>
    public static Tween Spare(TweenKind kind) => (kind switch
    {
        TweenKind.Transform => new TransformTween(),
        TweenKind.Alpha => new AlphaTween(),
        TweenKind.Color => new ColorTween(),
        TweenKind.Number => new NumberTween(),
        TweenKind.Delay => new DelayTween(),
        _ => (Tween)new PathTween(),
    }).AsSpare();

    /// <summary>An empty sequence; <paramref name="reuse"/>, an ended one this caller alone holds, is made anew instead of allocating.</summary>
    /// <summary>
    /// A spare path move with room for a way of up to <paramref name="points"/> points at
    /// <paramref name="resolution"/>, so its first flight grows nothing either.
    /// </summary>
    public static Tween SparePath(int points, int resolution) =>
        new PathTween().WithRoom(Math.Max(1, points), resolution).AsSpare();

    public static Sequence Sequence(Sequence? reuse = null)
    {
        var s = Engine.Sequence.Make(reuse);
        Runner.Add(s);
        return s;
    }

    /// <summary>An ended sequence with room for <paramref name="steps"/> steps, for a component to hold from its creation and pass as its first <c>reuse:</c>.</summary>
    public static Sequence SpareSequence(int steps)
    {
        var s = new Sequence(steps);
        s.AsSpare();
        return s;
    }

    public static void KillGroup(object group, bool complete = false) => Runner.KillGroup(group, complete);
    public static void KillTarget(object target, bool complete = false) => Runner.KillTarget(target, complete);

    internal static float Lerp(float a, float b, float t) => a + (b - a) * t;
    static GameObject? OwnerOf(object target) => target is Component c ? c.GameObject : null;
}
