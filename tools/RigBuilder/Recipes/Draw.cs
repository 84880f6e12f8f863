namespace Wavebreak.RigBuilder;

/// <summary>Shape factory for recipes: every filled shape gets its darker outline.</summary>
public static class Draw
{
    /// <summary>Ink width of the body's outlines, in rig units.</summary>
    public const double Ink = 0.022;

    public static BoxDraft Box(double x, double y, double width, double height, Rgba fill, double radius = 0, double rotation = 0, double ink = Ink) =>
        new(new Vec(x, y), width, height, Paint.Outlined(fill, ink), radius, rotation);

    /// <summary>A rounded bar from <paramref name="a"/> to <paramref name="b"/>: a limb or a shaft.</summary>
    public static BoxDraft Capsule(Vec a, Vec b, double thickness, Rgba fill, double ink = Ink)
    {
        var d = b - a;
        var length = Math.Sqrt(d.X * d.X + d.Y * d.Y);
        var angle = Math.Atan2(d.Y, d.X) * 180 / Math.PI;
        var c = (a + b) * 0.5;
        return new BoxDraft(c, length + thickness, thickness, Paint.Outlined(fill, ink), thickness / 2, angle);
    }

    public static EllipseDraft Ellipse(double x, double y, double width, double height, Rgba fill, double rotation = 0, double ink = Ink) =>
        new(new Vec(x, y), width, height, Paint.Outlined(fill, ink), rotation);

    /// <summary>
    /// A convex polygon from x, y pairs in either winding. Concave outlines are refused here:
    /// the renderer fans from the first point, which only fills convex shapes correctly.
    /// </summary>
    public static PolygonDraft Poly(Rgba fill, double ink, params double[] xy)
    {
        if (xy.Length % 2 != 0 || xy.Length < 6) throw new ArgumentException("a polygon needs at least 3 x, y pairs", nameof(xy));
        var pts = new List<Vec>();
        for (var i = 0; i < xy.Length; i += 2) pts.Add(new Vec(xy[i], xy[i + 1]));
        var sign = 0;
        for (var i = 0; i < pts.Count; i++)
        {
            var e1 = pts[(i + 1) % pts.Count] - pts[i];
            var e2 = pts[(i + 2) % pts.Count] - pts[(i + 1) % pts.Count];
            var c = Math.Sign(Vec.Cross(e1, e2));
            if (c == 0) continue;
            if (sign != 0 && c != sign) throw new ArgumentException($"polygon is not convex at point {(i + 1) % pts.Count}: {string.Join(", ", xy)}", nameof(xy));
            sign = c;
        }
        if (sign == 0) throw new ArgumentException("polygon has no area", nameof(xy));
        return new PolygonDraft(pts, Paint.Outlined(fill, ink));
    }

    public static LineDraft Line(Vec a, Vec b, double width, Rgba fill, double ink = 0) => new(a, b, width, Paint.Outlined(fill, ink));

    public static PointDraft Point(double x, double y, double rotation = 0) => new(new Vec(x, y), rotation);

    /// <summary>The same shape, authored in its bone's own space (x along the bone).</summary>
    public static T InBone<T>(this T shape) where T : ShapeDraft => (T)(shape with { Frame = ShapeFrame.Bone });
}
