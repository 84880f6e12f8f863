using System.Collections;
using System.Globalization;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The stateless toolbox the battle code and the menus share: the critical roll, target searches,
/// the slow-motion beat, skeleton fades, time texts, path offsets and the shuffle of a level's
/// enemy queue. Everything works on the live world.
/// </summary>
public static class GameHelper
{
    public const float SlowMotionScale = 0.2f;

    /// <summary>One candidate of a nearest-target search.</summary>
    public record struct TempData(int index, float distance);

    static World Live => World.Current ?? throw new InvalidOperationException("no live world");

    // --- hits and targets ----------------------------------------------------------------

    /// <summary>True when a uniform draw in [0, 1) is below <paramref name="crit"/>: never at 0, always above 1.</summary>
    public static bool IsCrit(float crit) => Live.Random.Value < crit;

    /// <summary>
    /// The nearest entry of <paramref name="objs"/> to <paramref name="target"/> in the x–y plane
    /// among those shown and not ignored; the earliest of equal distances wins. Nothing when none qualifies.
    /// </summary>
    public static GameObject? GetNearestGameObject(GameObject target, List<GameObject>? objs, List<GameObject>? ignores = null)
    {
        if (objs == null || objs.Count == 0) return null;
        var from = Flat(target.Transform.Position);
        var candidates = new List<TempData>();
        for (var i = 0; i < objs.Count; i++)
        {
            var o = objs[i];
            if (!CheckTarget(o, ignores) || !GameObject.IsAlive(o) || !o.ActiveInHierarchy) continue;
            candidates.Add(new TempData(i, Vector2.Distance(from, Flat(o.Transform.Position))));
        }
        if (candidates.Count == 0) return null;
        var best = candidates[0];
        foreach (var c in candidates)
            if (c.distance < best.distance) best = c;
        Live.Log.Write(Num.Text(best.index));
        return objs[best.index];
    }

    /// <summary>False when the object is in the ignore list; true otherwise and without a list.</summary>
    public static bool CheckTarget(GameObject obj, List<GameObject>? ignores) => ignores == null || !ignores.Contains(obj);

    /// <summary>
    /// The enemy nearest to <paramref name="reference"/> by horizontal distance alone, leaving out
    /// those whose identity is in <paramref name="ignore"/>; the earliest of equal distances wins.
    /// </summary>
    public static T? GetNearestEnemy<T>(List<T> data, List<int>? ignore, Vector3 reference) where T : Component
    {
        var left = data.Where(e => !CheckObjHasInList(e, ignore)).ToList();
        if (left.Count == 0) return null;
        var best = left[0];
        var bestDistance = MathF.Abs(best.Transform.Position.X - reference.X);
        foreach (var e in left)
        {
            var d = MathF.Abs(e.Transform.Position.X - reference.X);
            if (d < bestDistance) (best, bestDistance) = (e, d);
        }
        return best;
    }

    /// <summary>True when the enemy's identity (<see cref="InstanceIds.GetInstanceID"/>) is in the list; false without a list.</summary>
    public static bool CheckObjHasInList(Component enemy, List<int>? list) => list != null && list.Contains(enemy.GetInstanceID());

    /// <summary>The enemies, in list order, standing inside the main camera's view.</summary>
    public static List<T> GetEnemyInCamera<T>(List<T> enemies) where T : Component =>
        enemies.Where(e => IsVisibleToCamera(e.Transform.Position)).ToList();

    /// <summary>Inside the main camera's view, edges included, and not behind it.</summary>
    public static bool IsVisibleToCamera(Vector3 position)
    {
        if (Camera2D.MainOf(Live) is not { } cam) return false;
        var v = cam.WorldToViewport(position);
        var depth = position.Z - cam.Transform.Position.Z;
        return v.X >= 0f && v.X <= 1f && v.Y >= 0f && v.Y <= 1f && depth >= 0f;
    }

    /// <summary>A new path: each relative point mirrored on x by <paramref name="direction"/> (1 or −1) and moved to <paramref name="t"/>'s position.</summary>
    public static Vector3[] ConvertPathToPath(Transform t, IReadOnlyList<Vector3> oldPath, int direction)
    {
        var origin = t.Position;
        var path = new Vector3[oldPath.Count];
        for (var i = 0; i < path.Length; i++)
            path[i] = new Vector3(oldPath[i].X * direction, oldPath[i].Y, oldPath[i].Z) + origin;
        return path;
    }

    // --- time ----------------------------------------------------------------------------

    /// <summary>
    /// The last kill's beat: the time scale eases from 1 to 0.2 over t/2, stays there t seconds
    /// of real time, and eases back over t/2. The ramps run on game time, so they stand still
    /// while the game is paused and a pause during the beat is never overwritten.
    /// </summary>
    public static void SlowMotion(float t)
    {
        var time = Live.Time;
        Tweens.Number(1f, SlowMotionScale, t * 0.5f, v => time.Scale = v).OnComplete(() =>
            Tweens.Delay(t, () => Tweens.Number(SlowMotionScale, 1f, t * 0.5f, v => time.Scale = v), realTime: true));
    }

    /// <summary>Whole seconds as minutes, ":" and the rest, without leading zeros: 65 is "1:5", 600 is "10:0".</summary>
    public static string ConvertSecondToMin(int seconds) => Num.Text(seconds / 60) + ":" + Num.Text(seconds % 60);

    /// <summary>A stored time text: every "-" read as "/" and every "_" as ":". Callers test for "None" first.</summary>
    public static DateTime ConvertStringToDateTime(string text) =>
        DateTime.Parse(text.Replace('-', '/').Replace('_', ':'), CultureInfo.InvariantCulture);

    // --- skeletons -------------------------------------------------------------------------

    /// <summary>Sets the alpha to <paramref name="start"/>, runs the start action, fades to <paramref name="end"/>, then runs the completion.</summary>
    public static Tween SkeletonAlpha(SkeletonAnimator skeleton, float start, float end, float duration, Action? onStart = null, Action? onComplete = null, Tween? reuse = null)
    {
        SkeletonSetAlpha(skeleton, start);
        onStart?.Invoke();
        var fade = Tweens.Alpha(skeleton, end, duration, reuse);
        return onComplete == null ? fade : fade.OnComplete(onComplete);
    }

    /// <summary>Sets the skeleton's alpha, keeping its colour.</summary>
    public static void SkeletonSetAlpha(SkeletonAnimator skeleton, float alpha) => skeleton.Alpha = alpha;

    // --- the shuffle -----------------------------------------------------------------------

    /// <summary>
    /// Shuffles in place with one Fisher–Yates pass from the end. Up to 255 entries each index is
    /// one byte, redrawn while it falls in the uneven top of the range (for two entries 254 and 255
    /// are redrawn); larger lists draw four bytes at a time the same way, so every order stays
    /// equally likely and the shuffle always ends.
    /// </summary>
    public static void Shuffle<T>(IList<T> list, IByteSource? bytes = null)
    {
        var n = list.Count;
        if (n <= 1) return;
        bytes ??= World.Current?.Bytes ?? new CryptoByteSource();
        while (n > 1)
        {
            var k = Draw(bytes, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>Uniform in [0, n).</summary>
    static int Draw(IByteSource bytes, int n)
    {
        if (n <= byte.MaxValue)
        {
            var limit = n * (byte.MaxValue / n);
            int b;
            do b = bytes.NextByte(); while (b >= limit);
            return b % n;
        }
        const ulong range = 1UL << 32;
        var accept = range - range % (ulong)n;
        ulong x;
        do x = (ulong)bytes.NextByte() << 24 | (ulong)bytes.NextByte() << 16 | (ulong)bytes.NextByte() << 8 | bytes.NextByte();
        while (x >= accept);
        return (int)(x % (ulong)n);
    }

    // --- offered, with no user yet -------------------------------------------------------------

    /// <summary>A lob to <paramref name="target"/> at <paramref name="angle"/> degrees under a pull of <paramref name="drag"/>; start it as a routine.</summary>
    public static IEnumerator CannonballMovement(GameObject obj, Vector3 target, float angle, float drag)
    {
        yield return Wait.Frame;
        var d = Vector3.Distance(obj.Transform.Position, target);
        var a = angle * Num.Deg2Rad;
        var v = MathF.Sqrt(d / (MathF.Sin(2f * a) / drag));
        var vx = v * MathF.Cos(a);
        var vy = v * MathF.Sin(a);
        var flight = d / vx;
        var elapsed = 0f;
        while (elapsed < flight && GameObject.IsAlive(obj))
        {
            var dt = Live.Time.Delta;
            obj.Transform.Translate(new Vector3(vx, vy - drag * elapsed, 0f) * dt);
            elapsed += dt;
            yield return Wait.Frame;
        }
    }

    /// <summary>The launch velocity that carries a body to <paramref name="target"/>, arching by <paramref name="height"/>.</summary>
    public static Vector2 GetVelocity(Body body, Vector3 target, float height)
    {
        var offset = target - new Vector3(body.Position, 0f);
        var d = new Vector3(offset.X, 0f, offset.Z).Length();
        var direction = Vector3.Normalize(new Vector3(offset.X, d * height, offset.Z));
        var speed = MathF.Sqrt((offset.Y + d) * Live.Physics.Gravity.Length() * body.GravityScale);
        var v = direction * speed;
        return new Vector2(v.X, v.Y);
    }

    /// <summary>The control points of a Catmull–Rom path through <paramref name="points"/>: a mirrored extra point at each end, or the neighbours across the seam of a closed path.</summary>
    public static Vector3[] CreatePoints(IReadOnlyList<Vector3> points)
    {
        var n = points.Count;
        var control = new Vector3[n + 2];
        for (var i = 0; i < n; i++) control[i + 1] = points[i];
        if (n >= 3 && points[0] == points[n - 1])
        {
            control[0] = points[n - 2];
            control[n + 1] = points[1];
        }
        else if (n >= 2)
        {
            control[0] = points[0] - (points[1] - points[0]);
            control[n + 1] = points[n - 1] + (points[n - 1] - points[n - 2]);
        }
        else if (n == 1) control[0] = control[2] = points[0];
        return control;
    }

    /// <summary>The uniform Catmull–Rom spline over the whole control list at <paramref name="t"/> in [0, 1].</summary>
    public static Vector3 Interpolate(IReadOnlyList<Vector3> control, float t)
    {
        var sections = control.Count - 3;
        if (sections < 1) return control.Count > 1 ? control[1] : Vector3.Zero;
        var at = Math.Clamp(t, 0f, 1f) * sections;
        var i = Math.Min((int)MathF.Floor(at), sections - 1);
        var u = at - i;
        var (a, b, c, d) = (control[i], control[i + 1], control[i + 2], control[i + 3]);
        return 0.5f * ((-a + 3f * b - 3f * c + d) * (u * u * u) + (2f * a - 5f * b + 4f * c - d) * (u * u) + (-a + c) * u + 2f * b);
    }

    public static Vector3 NewPositionByPath(IReadOnlyList<Vector3> points, float t) => Interpolate(CreatePoints(points), t);

    /// <summary>Where a ray first meets a solid collider, or nothing.</summary>
    public static Vector2? GetHitPosition(Vector2 start, Vector2 direction, float distance) =>
        Live.Physics.Raycast(start, direction, distance)?.Point;

    public static void SpawnEffect(GameObject obj, Vector2 position, float rotation)
    {
        obj.Transform.Position = new Vector3(position, obj.Transform.Position.Z);
        obj.Transform.Rotation = rotation;
    }

    /// <summary>Destroys every child at the end of the frame.</summary>
    public static void DeleteAllChilds(GameObject obj)
    {
        foreach (var child in obj.Children.ToArray()) Live.Destroy(child);
    }

    public static void DeleteDestroyImmediateAllChilds(GameObject obj)
    {
        foreach (var child in obj.Children.ToArray()) Live.DestroyImmediate(child);
    }

    /// <summary>Rounded to <paramref name="digits"/> decimals, halves to the even neighbour.</summary>
    public static float Round(float value, int digits) => (float)Math.Round(value, digits, MidpointRounding.ToEven);

    /// <summary>Every object of the scene: each root followed by its descendants, depth first.</summary>
    public static List<GameObject> GetAllObjectsInScene() => Live.AllObjects().ToList();

    /// <summary>Adds every descendant of <paramref name="obj"/>, depth first.</summary>
    public static void FindAllChild(GameObject obj, List<GameObject> into)
    {
        foreach (var child in obj.Children)
        {
            into.Add(child);
            FindAllChild(child, into);
        }
    }

    /// <summary>Sizes a picture to a width, its height following the picture's own proportions; nothing without a picture.</summary>
    public static void SetSizeFollowWidth(UiImage image, float width)
    {
        if (image.Icon == null || image.GetComponent<UiRect>() is not { } rect || image.NativeSize.X <= 0f) return;
        rect.Size = new Vector2(width, width * image.NativeSize.Y / image.NativeSize.X);
    }

    public static void SetSizeFollowHeight(UiImage image, float height)
    {
        if (image.Icon == null || image.GetComponent<UiRect>() is not { } rect || image.NativeSize.Y <= 0f) return;
        rect.Size = new Vector2(height * image.NativeSize.X / image.NativeSize.Y, height);
    }

    public static int GetRandomPositiveOrNegative() => Live.Random.Range(0, 2) == 0 ? -1 : 1;

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
