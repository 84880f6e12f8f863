/*
 * Keeps one process-wide table from icon name to drawing, filled with the built-in icons before
 * the first caller gets in. The static constructor runs AddDefaults, which sends each built-in
 * through the same Register the game uses, so a later registration under that name simply takes
 * its place. Lookups and the name list read the same dictionary, and all access to it holds one
 * lock. Two helpers compute the star and heart outlines; the other shapes are literal numbers in
 * the icon's unit box.
 */
using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// Icons by name, drawn from shapes: the shared registry behind sprite and UI icons. A few
/// defaults ship with the engine (coin, gem, star, lock, heart, sword, shield, ring, bolt,
/// pause, arrow, plus, close, check); the game adds its own item, spell and hero icons.
/// </summary>
public static class IconLibrary
{
    /// <summary>
    /// Ordinal keys are case-sensitive: "Coin" does not find "coin".
    /// </summary>
    static readonly Dictionary<string, IconDrawing> Icons = new(StringComparer.Ordinal);
    static readonly object Gate = new();

    /// <summary>
    /// Runs after both field initialisers, which Register relies on, and before any outside call
    /// completes, so a game icon named "coin" replaces the default and not the reverse.
    /// </summary>
    static IconLibrary() => AddDefaults();

    /// <summary>Adds or replaces an icon.</summary>
    public static void Register(string name, IconDrawing drawing)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(drawing);
        lock (Gate) Icons[name] = drawing;
    }

    /// <summary>
    /// A null or unknown name returns false and leaves the drawing null despite its non-nullable
    /// type, so check the result first. On success the caller gets the registered instance itself,
    /// not a copy.
    /// </summary>
    public static bool TryGet(string? name, out IconDrawing drawing)
    {
        lock (Gate)
        {
            if (name != null && Icons.TryGetValue(name, out var found)) { drawing = found; return true; }
        }
        drawing = null!;
        return false;
    }

    public static IReadOnlyList<string> Names
    {
        // Order is lazy, so ToArray must run inside the lock; the result is a snapshot that later
        // registrations don't change.
        get { lock (Gate) return Icons.Keys.Order(StringComparer.Ordinal).ToArray(); }
    }

    static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// Parts paint in the order they are chained, so moving a call changes what covers what.
    /// </summary>
    static void AddDefaults()
    {
        var white = C("#F4F6FB");
        Register("coin", new IconDrawing()
            .Ellipse(0, 0, 0.92f, 0.92f, C("#F2B632"), outlined: true)
            .Ellipse(0, 0, 0.68f, 0.68f, C("#D9922A"))
            .Ellipse(0, 0, 0.56f, 0.56f, C("#FFD35C"))
            .Box(0, 0, 0.13f, 0.34f, C("#D9922A"), radius: 0.05f)
            .Ellipse(-0.2f, 0.22f, 0.14f, 0.1f, C("#FFF2C2"), rotation: 40f));
        Register("gem", new IconDrawing()
            .Polygon(C("#2FB7D8"), true, -0.44f, 0.14f, -0.24f, 0.38f, 0.24f, 0.38f, 0.44f, 0.14f, 0f, -0.46f)
            .Polygon(C("#7FE3F5"), false, -0.24f, 0.38f, 0.24f, 0.38f, 0.14f, 0.14f, -0.14f, 0.14f)
            .Polygon(C("#1E8DB0"), false, 0.14f, 0.14f, 0.44f, 0.14f, 0f, -0.46f)
            .Polygon(C("#58CFEA"), false, -0.14f, 0.14f, 0.14f, 0.14f, 0f, -0.46f));
        Register("star", new IconDrawing()
            .Add(new IconPart(IconPartKind.Polygon, C("#FFC93C")) { Points = StarPoints(0.5f, 0.21f, -0.03f), Outlined = true })
            .Add(new IconPart(IconPartKind.Polygon, C("#FFE08A")) { Points = StarPoints(0.26f, 0.11f, 0.01f) }));
        // The shackle is a whole ring reaching from y = −0.2 to 0.4; the body, whose top is at
        // 0.1, comes after it and hides the lower half.
        Register("lock", new IconDrawing()
            .Ring(0, 0.1f, 0.48f, 0.12f, C("#AEB6C4"), outlined: true)
            .Box(0, -0.18f, 0.76f, 0.56f, C("#E0A93A"), radius: 0.09f, outlined: true)
            .Ellipse(0, -0.12f, 0.16f, 0.16f, C("#5B3E12"))
            .Box(0, -0.25f, 0.08f, 0.18f, C("#5B3E12"), radius: 0.03f));
        Register("heart", new IconDrawing()
            .Polygon(C("#E8435A"), true, HeartOutline())
            .Ellipse(-0.2f, 0.16f, 0.16f, 0.11f, C("#FF9AA8"), rotation: 30f));
        Register("sword", new IconDrawing()
            .Polygon(C("#D8DEE8"), true, -0.36f, -0.22f, 0.3f, 0.44f, 0.44f, 0.44f, 0.44f, 0.3f, -0.22f, -0.36f)
            .Polygon(C("#F8FBFF"), false, -0.3f, -0.28f, 0.36f, 0.38f, 0.44f, 0.44f, -0.29f, -0.29f)
            .Segment(-0.42f, -0.12f, -0.12f, -0.42f, 0.11f, C("#C58B2C"), outlined: true)
            .Segment(-0.3f, -0.3f, -0.42f, -0.42f, 0.1f, C("#6B4422"))
            .Ellipse(-0.44f, -0.44f, 0.13f, 0.13f, C("#C58B2C")));
        Register("shield", new IconDrawing()
            .Polygon(C("#3B78D8"), true, -0.4f, 0.42f, 0.4f, 0.42f, 0.38f, -0.04f, 0f, -0.48f, -0.38f, -0.04f)
            .Polygon(C("#5C95EB"), false, -0.3f, 0.33f, 0.3f, 0.33f, 0.28f, -0.02f, 0f, -0.36f, -0.28f, -0.02f)
            .Box(0, -0.01f, 0.1f, 0.6f, C("#F2C14E"))
            .Box(0, 0.12f, 0.5f, 0.1f, C("#F2C14E")));
        Register("ring", new IconDrawing()
            .Ring(0, -0.1f, 0.6f, 0.14f, C("#F2B632"), outlined: true)
            .Polygon(C("#E8435A"), true, -0.14f, 0.3f, 0f, 0.46f, 0.14f, 0.3f, 0f, 0.16f)
            .Polygon(C("#FF9AA8"), false, -0.06f, 0.33f, 0f, 0.41f, 0.04f, 0.36f));
        Register("bolt", new IconDrawing()
            .Polygon(C("#FFD23F"), true, 0.08f, 0.5f, -0.32f, -0.04f, -0.02f, -0.04f, -0.12f, -0.5f, 0.32f, 0.08f, 0.02f, 0.08f));
        Register("pause", new IconDrawing()
            .Box(-0.17f, 0, 0.2f, 0.7f, white, radius: 0.05f, outlined: true)
            .Box(0.17f, 0, 0.2f, 0.7f, white, radius: 0.05f, outlined: true));
        Register("arrow", new IconDrawing()
            .Polygon(white, true, -0.42f, 0.12f, 0.04f, 0.12f, 0.04f, 0.36f, 0.44f, 0f, 0.04f, -0.36f, 0.04f, -0.12f, -0.42f, -0.12f));
        // The upright bar is repeated without an outline to cover what the crossing bar's outline
        // draws over it; "close" does the same with its first stroke.
        Register("plus", new IconDrawing()
            .Box(0, 0, 0.2f, 0.76f, white, radius: 0.05f, outlined: true)
            .Box(0, 0, 0.76f, 0.2f, white, radius: 0.05f, outlined: true)
            .Box(0, 0, 0.2f, 0.76f, white, radius: 0.05f));
        Register("close", new IconDrawing()
            .Segment(-0.3f, -0.3f, 0.3f, 0.3f, 0.18f, white, outlined: true)
            .Segment(-0.3f, 0.3f, 0.3f, -0.3f, 0.18f, white, outlined: true)
            .Segment(-0.3f, -0.3f, 0.3f, 0.3f, 0.18f, white));
        Register("check", new IconDrawing()
            .Polygon(C("#5BD16B"), true, -0.44f, 0.02f, -0.28f, 0.18f, -0.12f, 0.02f, 0.3f, 0.42f, 0.46f, 0.26f, -0.12f, -0.32f));
    }

    /// <summary>
    /// Ten points 36° apart, counter-clockwise from the top, alternating tip and notch. With outer
    /// 0.5 the star spans y from 0.5 to about −0.40, so a dy of −0.03 brings it nearer the middle:
    /// 0.47 to −0.43.
    /// </summary>
    static Vector2[] StarPoints(float outer, float inner, float dy)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r + dy);
        }
        return pts;
    }

    static float[] HeartOutline()
    {
        // two lobes and a point, traced counter-clockwise from the bottom tip
        var xy = new List<float>();
        void Arc(float cx, float cy, float r, float from, float to, int n)
        {
            // Both ends are included, so n = 12 adds 13 points.
            for (var i = 0; i <= n; i++)
            {
                var a = (from + (to - from) * i / n) * Num.Deg2Rad;
                xy.Add(cx + MathF.Cos(a) * r);
                xy.Add(cy + MathF.Sin(a) * r);
            }
        }
        xy.Add(0f); xy.Add(-0.44f);
        // The lobes meet in the notch: 143° on the right circle and 37° on the left both land near
        // (0, 0.29). Changing a centre, radius or angle means recomputing the other side.
        Arc(0.2f, 0.14f, 0.25f, -45f, 143f, 12);
        Arc(-0.2f, 0.14f, 0.25f, 37f, 225f, 12);
        return xy.ToArray();
    }
}
