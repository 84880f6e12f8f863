using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// The view onto the world: centred on its object's position, <see cref="OrthographicSize"/>
/// world units from the centre to the top edge, <see cref="Aspect"/> wide over high.
/// Viewport coordinates run 0–1 from the bottom-left corner, y up, like world space.
/// </summary>
public sealed class Camera2D : Component
{
    /// <summary>The desktop letterboxes every window to this shape, so the view never changes with it.</summary>
    public const float DefaultAspect = 16f / 9f;

    /// <summary>Half the view height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>View width over view height.</summary>
    public float Aspect { get; set; } = DefaultAspect;

    /// <summary>What the frame is cleared to before anything is drawn.</summary>
    public Color Background { get; set; } = new(0.09f, 0.11f, 0.16f);

    /// <summary>Wins over cameras without the flag when the renderer picks the one to draw through.</summary>
    public bool Main { get; set; }

    public float ViewHeight => 2f * OrthographicSize;
    public float ViewWidth => ViewHeight * Aspect;

    /// <summary>Half-extents of the view: (size × aspect, size).</summary>
    public Vector2 HalfSize => new(OrthographicSize * Aspect, OrthographicSize);

    public float ViewWidthFor(float aspect) => ViewHeight * aspect;

    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    public Vector2 WorldToViewport(Vector3 world)
    {
        var c = Center;
        return new Vector2((world.X - c.X) / ViewWidth + 0.5f, (world.Y - c.Y) / ViewHeight + 0.5f);
    }

    public Vector3 ViewportToWorld(Vector2 viewport, float z = 0f)
    {
        var c = Center;
        return new Vector3(c.X + (viewport.X - 0.5f) * ViewWidth, c.Y + (viewport.Y - 0.5f) * ViewHeight, z);
    }

    /// <summary>A world point in the pixels of a canvas of <paramref name="canvasSize"/>, top-left origin, y down.</summary>
    public Vector2 WorldToCanvas(Vector3 world, Vector2 canvasSize)
    {
        var v = WorldToViewport(world);
        return new Vector2(v.X * canvasSize.X, (1f - v.Y) * canvasSize.Y);
    }

    public Vector3 CanvasToWorld(Vector2 canvas, Vector2 canvasSize, float z = 0f) =>
        ViewportToWorld(new Vector2(canvas.X / canvasSize.X, 1f - canvas.Y / canvasSize.Y), z);

    /// <summary>True when the world box touches the view (the renderer's cheap cull).</summary>
    public bool Sees(Vector2 min, Vector2 max)
    {
        var c = Center;
        var h = HalfSize;
        return max.X >= c.X - h.X && min.X <= c.X + h.X && max.Y >= c.Y - h.Y && min.Y <= c.Y + h.Y;
    }

    /// <summary>The camera the world is drawn through: the first active one flagged Main, else the first active one.</summary>
    public static Camera2D? MainOf(World world)
    {
        Camera2D? first = null;
        foreach (var cam in world.FindAll<Camera2D>())
        {
            if (!cam.Enabled) continue;
            if (cam.Main) return cam;
            first ??= cam;
        }
        return first;
    }
}
