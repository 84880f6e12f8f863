using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>How enemy hit boxes and projectiles find the hero behind a collider tagged "Player".</summary>
public static class HeroTarget
{
    /// <summary>The fighter on the collider's object or its parents, or nothing.</summary>
    // The hero entity is the only fighter under a "Player" collider; once it exists this looks for it by its own type.
    public static Entity? Of(Collider collider) => collider.GetComponentInParent<Entity>();
}
