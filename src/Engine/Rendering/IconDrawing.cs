using System.Numerics;

namespace Wavebreak.Engine;

public enum IconPartKind
{
    Ellipse,
    Box,
    Polygon,
    /// <summary>A thick straight stroke from <see cref="IconPart.From"/> to <see cref="IconPart.To"/>.</summary>
    Segment,
    /// <summary>A circle's rim of <see cref="IconPart.Width"/>.</summary>
    Ring,
}

/// <summary>
/// One filled shape of an icon, in the icon's unit box: x and y from −0.5 to 0.5, y up.
/// Colours are the icon's own; the picture's tint multiplies them.
/// </summary>
public sealed record IconPart(IconPartKind Kind, Color Color)
{
    public Vector2 Center { get; init; }
    public Vector2 Size { get; init; }
    /// <summary>Corner radius of a box.</summary>
    public float Radius { get; init; }
    /// <summary>Degrees, about the centre (boxes and ellipses).</summary>
    public float Rotation { get; init; }
    public Vector2[] Points { get; init; } = [];
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }
    public float Width { get; init; }
    /// <summary>Gets the drawing's dark outline around it.</summary>
    public bool Outlined { get; init; }

    /// <summary>The part's outline as a loop in unit-box coordinates (a ring gives its outer rim).</summary>
    public void BuildOutline(List<Vector2> into, int curveSegments = 32)
    {
        var start = into.Count;
        switch (Kind)
        {
            case IconPartKind.Ellipse: ShapePath.Ellipse(into, Vector2.Zero, Size, curveSegments); break;
            case IconPartKind.Box: ShapePath.RoundedRect(into, Vector2.Zero, Size, Radius, Math.Max(2, curveSegments / 4)); break;
            case IconPartKind.Polygon: into.AddRange(Points); return;
            case IconPartKind.Segment: ShapePath.Segment(into, From, To, Width); return;
            case IconPartKind.Ring: ShapePath.Ellipse(into, Center, new Vector2(Size.X + Width, Size.Y + Width), curveSegments); return;
        }
        var rot = Matrix3x2.CreateRotation(Rotation * Num.Deg2Rad) * Matrix3x2.CreateTranslation(Center);
        for (var i = start; i < into.Count; i++) into[i] = Vector2.Transform(into[i], rot);
    }
}

/// <summary>An icon: shapes drawn back to front, built with the chainable adders.</summary>
public sealed class IconDrawing
{
    readonly List<IconPart> _parts = new();

    public IReadOnlyList<IconPart> Parts => _parts;

    public Color OutlineColor { get; init; } = new(0.08f, 0.07f, 0.12f, 0.9f);

    /// <summary>Outline thickness in unit-box units.</summary>
    public float OutlineWidth { get; init; } = 0.05f;

    public IconDrawing Add(IconPart part)
    {
        _parts.Add(part);
        return this;
    }

    public IconDrawing Ellipse(float cx, float cy, float w, float h, Color color, bool outlined = false, float rotation = 0f) =>
        Add(new IconPart(IconPartKind.Ellipse, color) { Center = new(cx, cy), Size = new(w, h), Rotation = rotation, Outlined = outlined });

    public IconDrawing Box(float cx, float cy, float w, float h, Color color, float radius = 0f, float rotation = 0f, bool outlined = false) =>
        Add(new IconPart(IconPartKind.Box, color) { Center = new(cx, cy), Size = new(w, h), Radius = radius, Rotation = rotation, Outlined = outlined });

    /// <summary>A simple polygon from x, y pairs.</summary>
    public IconDrawing Polygon(Color color, bool outlined, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (var i = 0; i < pts.Length; i++) pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return Add(new IconPart(IconPartKind.Polygon, color) { Points = pts, Outlined = outlined });
    }

    public IconDrawing Segment(float x1, float y1, float x2, float y2, float width, Color color, bool outlined = false) =>
        Add(new IconPart(IconPartKind.Segment, color) { From = new(x1, y1), To = new(x2, y2), Width = width, Outlined = outlined });

    public IconDrawing Ring(float cx, float cy, float diameter, float width, Color color, bool outlined = false) =>
        Add(new IconPart(IconPartKind.Ring, color) { Center = new(cx, cy), Size = new(diameter, diameter), Width = width, Outlined = outlined });
}
