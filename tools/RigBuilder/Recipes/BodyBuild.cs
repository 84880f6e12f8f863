namespace Wavebreak.RigBuilder;

/// <summary>Proportions of a humanoid: torso width, limb thickness factor and shoulder spread.</summary>
public sealed record BodyBuild(double TorsoWidth = 0.34, double Limb = 1, double Shoulder = 0.03)
{
    public static readonly BodyBuild Slim = new();
    public static readonly BodyBuild Sturdy = new(0.38, 1.12, 0.035);
    public static readonly BodyBuild Bulky = new(0.44, 1.28, 0.045);
}
