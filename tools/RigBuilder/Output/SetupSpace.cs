namespace Wavebreak.RigBuilder.Output;

/// <summary>
/// The bones' setup pose in rig space, before and after mirroring, and the conversions the
/// writer needs: authored coordinates (rig space facing +x, or a bone's own space) into the
/// space of the bone that holds them, and rig-space offsets into a parent's space.
/// Mirroring negates x; a bone's direction d becomes 180 - d so it still points along its
/// limb (the root keeps its own), and a shape's or point's angle a becomes -a, which is how
/// the game reads a mirrored fighter's anchors (forward = -right at x scale +1).
/// </summary>
public sealed class SetupSpace
{
    readonly Dictionary<string, (Vec Joint, double Direction)> _forward = new(StringComparer.Ordinal);
    readonly Dictionary<string, (Vec Joint, double Direction)> _written = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _parent = new(StringComparer.Ordinal);
    readonly bool _mirror;

    public SetupSpace(RigDraft rig)
    {
        _mirror = rig.Facing < 0;
        foreach (var b in rig.Bones)
        {
            _forward[b.Name] = (b.Joint, b.Direction);
            var isRoot = b.Parent.Length == 0;
            _written[b.Name] = _mirror
                ? (Mirror(b.Joint), isRoot ? -b.Direction : 180 - b.Direction)
                : (b.Joint, b.Direction);
            _parent[b.Name] = b.Parent;
        }
    }

    /// <summary>The bone's setup pose relative to its parent: position and rotation.</summary>
    public (Vec Position, double Rotation) Local(string bone)
    {
        var (p, d) = _written[bone];
        var parent = _parent[bone];
        if (parent.Length == 0) return (p, Normalize(d));
        var (pp, pd) = _written[parent];
        return ((p - pp).Rotated(-pd), Normalize(d - pd));
    }

    /// <summary>An authored point in the space of <paramref name="bone"/>.</summary>
    public Vec Point(string bone, ShapeFrame frame, Vec p)
    {
        var (joint, dir) = _written[bone];
        return (Mirror(ToRig(bone, frame, p)) - joint).Rotated(-dir);
    }

    /// <summary>An authored angle in the space of <paramref name="bone"/>, in (-180, 180].</summary>
    public double Angle(string bone, ShapeFrame frame, double a)
    {
        var rig = frame == ShapeFrame.World ? a : _forward[bone].Direction + a;
        return Normalize((_mirror ? -rig : rig) - _written[bone].Direction);
    }

    /// <summary>A rig-space offset of a bone's joint, in the space its position is keyed in (its parent's).</summary>
    public Vec Offset(string bone, Vec offset)
    {
        var d = Mirror(offset);
        var parent = _parent[bone];
        return parent.Length == 0 ? d : d.Rotated(-_written[parent].Direction);
    }

    /// <summary>A rotation key's angle as written: mirroring turns the other way.</summary>
    public double Turn(double degrees) => _mirror ? -degrees : degrees;

    Vec ToRig(string bone, ShapeFrame frame, Vec p)
    {
        if (frame == ShapeFrame.World) return p;
        var (joint, dir) = _forward[bone];
        return joint + p.Rotated(dir);
    }

    Vec Mirror(Vec p) => _mirror ? new Vec(-p.X, p.Y) : p;

    /// <summary>An angle in (-180, 180].</summary>
    public static double Normalize(double degrees)
    {
        var d = degrees % 360;
        if (d <= -180) d += 360;
        else if (d > 180) d -= 360;
        return d;
    }
}
