namespace Wavebreak.RigBuilder;

/// <summary>
/// A walk or run cycle: thigh swing and knee bend (degrees), arm swing and elbow bend,
/// forward lean of the torso and the hip's bob (rig units).
/// </summary>
public sealed record Gait(double Stride, double Knee, double ArmSwing, double Elbow, double Lean, double Bob)
{
    public static readonly Gait Run = new(38, 55, 40, 70, 12, 0.04);
    public static readonly Gait Walk = new(22, 28, 18, 15, 3, 0.02);
}
