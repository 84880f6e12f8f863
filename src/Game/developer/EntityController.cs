using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>An early base of the fighters' controllers: a move and an attack to fill in.</summary>
public abstract class EntityController : Component
{
    public virtual void Move() { }

    public virtual void Attack() { }
}
