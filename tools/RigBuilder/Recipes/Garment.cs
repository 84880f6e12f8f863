namespace Wavebreak.RigBuilder;

/// <summary>
/// A boss's hanging cloth (a cape, a long coat): one bone of its own, hung in after the head.
/// Every body animation sways it, so no cut leaves it where another put it.
/// </summary>
public sealed record Garment(string Bone, string Parent, Vec Joint, double Direction, double Length)
{
    /// <summary>Adds the sway (time, degrees) to a body animation.</summary>
    public AnimationDraft Sway(AnimationDraft a, params (double Time, double Angle)[] keys)
    {
        foreach (var (t, angle) in keys) a.Bone(Bone).Rotate.Add(new RotateKey(t, angle));
        return a;
    }
}
