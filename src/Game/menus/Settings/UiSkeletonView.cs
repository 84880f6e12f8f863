using System.Numerics;
using System.Runtime.CompilerServices;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A skeleton shown inside the UI (the hero preview of the settings): it runs its own skeleton and
/// animation state on real time and every frame paints the posed shapes into its image as an icon
/// of their own, fitted by the setup pose so the figure does not jump while it moves.
/// </summary>
public sealed class UiSkeletonView : Component
{
    public UiImage image = null!;
    /// <summary>The rig shown; null shows nothing.</summary>
    public SkeletonData? skeletonData;

    readonly List<Vector2> _loop = [];
    Vector2 _center;
    float _scale = 1f;

    public Skeleton? Skeleton { get; private set; }
    public AnimationState? State { get; private set; }

    /// <summary>The icon name this view paints under.</summary>
    public string IconName => "skeleton-view-" + RuntimeHelpers.GetHashCode(this).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Makes a fresh skeleton and state of <see cref="skeletonData"/> (nothing when there is none).</summary>
    public void Initialize()
    {
        if (skeletonData is not { } data)
        {
            Skeleton = null;
            State = null;
            image.Icon = null;
            image.Enabled = false;
            return;
        }
        var skeleton = new Skeleton(data);
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        Skeleton = skeleton;
        State = new AnimationState(data);
        Fit(skeleton);
        image.Enabled = true;
        Paint();
    }

    protected override void OnFrame()
    {
        if (Skeleton is not { } skeleton || State is not { } state) return;
        state.Update(World.Time.RealDelta);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        Paint();
    }

    /// <summary>The setup pose's bounds decide the unit box, with a little room around the figure.</summary>
    void Fit(Skeleton skeleton)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var slot in skeleton.Slots)
        {
            if (!Outline(slot, out var world)) continue;
            foreach (var p in _loop)
            {
                var q = Vector2.Transform(p, world);
                min = Vector2.Min(min, q);
                max = Vector2.Max(max, q);
            }
        }
        if (min.X > max.X) { _center = Vector2.Zero; _scale = 1f; return; }
        _center = (min + max) / 2f;
        var extent = MathF.Max(max.X - min.X, max.Y - min.Y);
        _scale = extent > 0f ? 0.9f / extent : 1f;
    }

    void Paint()
    {
        if (Skeleton is not { } skeleton) return;
        var drawing = new IconDrawing { OutlineWidth = 0.01f };
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is not { } shape || shape is PointShape) continue;
            var color = shape.Color * slot.Color;
            if (color.A <= 0f) continue;
            var world = shape.LocalMatrix * slot.Bone.WorldMatrix;
            if (shape is LineShape line)
            {
                var a = Unit(Vector2.Transform(line.Start, slot.Bone.WorldMatrix));
                var b = Unit(Vector2.Transform(line.End, slot.Bone.WorldMatrix));
                drawing.Segment(a.X, a.Y, b.X, b.Y, line.Width * _scale, color, line.Outline != null);
                continue;
            }
            if (!Outline(slot, out _)) continue;
            var points = new Vector2[_loop.Count];
            for (var i = 0; i < points.Length; i++) points[i] = Unit(Vector2.Transform(_loop[i], world));
            drawing.Add(new IconPart(IconPartKind.Polygon, color) { Points = points, Outlined = shape.Outline != null });
        }
        IconLibrary.Register(IconName, drawing);
        image.Icon = IconName;
    }

    /// <summary>The slot's shape as a loop in shape space, and shape space to skeleton space.</summary>
    bool Outline(Slot slot, out Matrix3x2 world)
    {
        _loop.Clear();
        world = Matrix3x2.Identity;
        var shape = slot.Attachment;
        switch (shape)
        {
            case BoxShape box: ShapePath.RoundedRect(_loop, Vector2.Zero, new Vector2(box.Width, box.Height), box.Radius, 4); break;
            case EllipseShape ellipse: ShapePath.Ellipse(_loop, Vector2.Zero, new Vector2(ellipse.Width, ellipse.Height), 20); break;
            case PolygonShape polygon: _loop.AddRange(polygon.Points); break;
            case LineShape line:
                // lines are placed by their own end points
                ShapePath.Segment(_loop, line.Start, line.End, line.Width);
                world = slot.Bone.WorldMatrix;
                return true;
            default: return false;
        }
        world = shape.LocalMatrix * slot.Bone.WorldMatrix;
        return _loop.Count > 0;
    }

    Vector2 Unit(Vector2 p) => (p - _center) * _scale;
}
