namespace Wavebreak.RigBuilder;

/// <summary>
/// A key pose: rotation offsets (degrees, counter-clockwise, facing +x) and rig-space joint
/// offsets per bone. Immutable; each call returns a new pose. For a hanging limb a positive
/// angle swings it forward; for the torso and head a negative angle leans forward.
/// </summary>
public sealed class Pose
{
    readonly Dictionary<string, double> _rot;
    readonly Dictionary<string, Vec> _move;

    public static readonly Pose Neutral = new(new(StringComparer.Ordinal), new(StringComparer.Ordinal));

    Pose(Dictionary<string, double> rot, Dictionary<string, Vec> move)
    {
        _rot = rot;
        _move = move;
    }

    public IEnumerable<string> RotatedBones => _rot.Keys;
    public IEnumerable<string> MovedBones => _move.Keys;

    public double RotationOf(string bone) => _rot.GetValueOrDefault(bone);
    public Vec OffsetOf(string bone) => _move.GetValueOrDefault(bone);

    public Pose Rot(string bone, double degrees)
    {
        var r = new Dictionary<string, double>(_rot, StringComparer.Ordinal) { [bone] = degrees };
        return new Pose(r, _move);
    }

    public Pose Move(string bone, double dx, double dy)
    {
        var m = new Dictionary<string, Vec>(_move, StringComparer.Ordinal) { [bone] = new Vec(dx, dy) };
        return new Pose(_rot, m);
    }

    /// <summary>Adds <paramref name="degrees"/> to what this pose says about the bone.</summary>
    public Pose Turn(string bone, double degrees) => Rot(bone, RotationOf(bone) + degrees);

    /// <summary>Adds a rig-space offset to what this pose says about the bone.</summary>
    public Pose Shift(string bone, double dx, double dy)
    {
        var d = OffsetOf(bone);
        return Move(bone, d.X + dx, d.Y + dy);
    }

    /// <summary>This pose with every entry of <paramref name="over"/> written on top.</summary>
    public Pose With(Pose over)
    {
        var r = new Dictionary<string, double>(_rot, StringComparer.Ordinal);
        foreach (var (k, v) in over._rot) r[k] = v;
        var m = new Dictionary<string, Vec>(_move, StringComparer.Ordinal);
        foreach (var (k, v) in over._move) m[k] = v;
        return new Pose(r, m);
    }

    /// <summary>Near and far limbs traded: the other half of a stride.</summary>
    public Pose Swapped()
    {
        var r = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var (k, v) in _rot) r[Swap(k)] = v;
        var m = new Dictionary<string, Vec>(StringComparer.Ordinal);
        foreach (var (k, v) in _move) m[Swap(k)] = v;
        return new Pose(r, m);
    }

    /// <summary>
    /// An arm held straight along <paramref name="worldDegrees"/> (0 = forward, 90 = up) when
    /// the torso leans by <paramref name="lean"/> degrees.
    /// </summary>
    public Pose Aim(bool near, double worldDegrees, double lean = 0)
    {
        var side = near ? "near" : "far";
        return Rot($"upper_arm_{side}", 90 + worldDegrees - lean).Rot($"lower_arm_{side}", 0).Rot($"hand_{side}", 0);
    }

    static string Swap(string bone) =>
        bone.EndsWith("_near", StringComparison.Ordinal) ? bone[..^5] + "_far"
        : bone.EndsWith("_far", StringComparison.Ordinal) ? bone[..^4] + "_near"
        : bone;
}
