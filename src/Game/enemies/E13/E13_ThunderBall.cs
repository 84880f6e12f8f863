using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The mage's thunder ball, built though nothing launches it: it holds a damage and does nothing.</summary>
public class E13_ThunderBall : Component
{
    public float damage;
}
