namespace Wavebreak.Engine;

/// <summary>How a <see cref="Body"/> takes part in the simulation.</summary>
public enum BodyType
{
    /// <summary>Falls under gravity, takes forces and is pushed out of solids.</summary>
    Dynamic = 0,
    /// <summary>Moves by its velocity only: no gravity, never pushed.</summary>
    Kinematic = 1,
    /// <summary>Never moves; its colliders act as fixed solids.</summary>
    Static = 2,
}
