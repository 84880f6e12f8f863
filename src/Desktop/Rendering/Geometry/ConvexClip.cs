using System.Numerics;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// Cuts a convex loop to an axis-aligned box, side by side. The UI's fill bars use it instead
/// of a scissor: every scissor change makes rlgl send its whole batch to the driver.
/// </summary>
public static class ConvexClip
{
    /// <summary>Replaces the loop by its part inside [min, max]; empty when nothing is inside.</summary>
    public static void ToBox(List<Vector2> loop, Vector2 min, Vector2 max, List<Vector2> scratch)
    {
        Side(loop, scratch, 0, min.X, keepAbove: true);
        Side(scratch, loop, 0, max.X, keepAbove: false);
        Side(loop, scratch, 1, min.Y, keepAbove: true);
        Side(scratch, loop, 1, max.Y, keepAbove: false);
    }

    /// <summary>The part of <paramref name="from"/> on one side of x = at (axis 0) or y = at (axis 1).</summary>
    static void Side(List<Vector2> from, List<Vector2> into, int axis, float at, bool keepAbove)
    {
        into.Clear();
        var n = from.Count;
        for (var i = 0; i < n; i++)
        {
            var a = from[i];
            var b = from[(i + 1) % n];
            var da = (axis == 0 ? a.X : a.Y) - at;
            var db = (axis == 0 ? b.X : b.Y) - at;
            if (!keepAbove) { da = -da; db = -db; }
            if (da >= 0f) into.Add(a);
            if (da >= 0f != db >= 0f) into.Add(Vector2.Lerp(a, b, da / (da - db)));
        }
    }
}
