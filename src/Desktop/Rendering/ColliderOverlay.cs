/*
 * Outlines a world's colliders while Visible is set. Draw shapes each loop in world space from the
 * collider's bounds, then transforms it and strokes it with the painter. All colliders share one
 * point list, refilled for each.
 */
using System.Numerics;
using Wavebreak.Engine;
using Color = Wavebreak.Engine.Color;

namespace Wavebreak.Desktop.Rendering;

/// <summary>The F3 view: every collider's outline over the world, solids green, triggers orange.</summary>
public sealed class ColliderOverlay(Painter painter)
{
    static readonly Color Solid = new(0.3f, 1f, 0.45f, 0.9f);
    static readonly Color Trigger = new(1f, 0.6f, 0.15f, 0.9f);

    readonly List<Vector2> _loop = new();

    public bool Visible { get; set; }

    public void Draw(World world, Matrix3x2 worldToScreen)
    {
        if (!Visible) return;
        foreach (var c in world.FindAll<Collider>())
        {
            var color = c.IsTrigger ? Trigger : Solid;
            if (!c.IsActiveAndEnabled) color = color.WithAlpha(0.3f);
            var b = c.Bounds;
            _loop.Clear();
            // Only circles get a 32-segment loop; any other collider shows as its bounds'
            // rectangle.
            if (c is CircleCollider) ShapePath.Ellipse(_loop, b.Centre, b.Size, 32);
            else ShapePath.Rect(_loop, b.Centre, b.Size);
            Painter.TransformInPlace(_loop, worldToScreen);
            // Stroked after the transform, so the line stays 2 wide at any zoom.
            painter.Stroke(_loop, 2f, color, closed: true);
            var centre = Vector2.Transform(b.Centre, worldToScreen);
            painter.FillRect(centre.X - 2f, centre.Y - 2f, 4f, 4f, color);
        }
    }
}
