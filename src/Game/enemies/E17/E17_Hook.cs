using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>A holder of one point, built with the mech and used by nothing.</summary>
public class E17_Hook : Component
{
    public Transform? point;
}
