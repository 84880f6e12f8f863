using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>How each particle is drawn.</summary>
public enum ParticleShape
{
    Circle,
    Square,
    /// <summary>A streak along the particle's velocity, three sizes long.</summary>
    Spark,
}

/// <summary>Where particles live once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>Left behind where they were emitted (trails, bursts on a moving fighter).</summary>
    World,
    /// <summary>Carried along by the emitter's position (auras).</summary>
    Local,
}

/// <summary>What an emitter does once it has stopped emitting and its last particle has died.</summary>
public enum EmitterFinish
{
    Nothing,
    Hide,
    Destroy,
}

/// <summary>One live particle. Position is in world units (or relative to the emitter in local space).</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>This particle's own multiplier on the emitter's size curve.</summary>
    public float SizeFactor;
    /// <summary>Degrees.</summary>
    public float Rotation;
    /// <summary>Degrees per second.</summary>
    public float Spin;

    /// <summary>Life used up, 0 at birth to 1 at death.</summary>
    public readonly float Progress => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
