using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The pool entry on every pooled object: its placement, the object, and its own behaviour.</summary>
public sealed class ItemPoolController : Component
{
    public Transform m_Transform = null!;
    public GameObject obj = null!;
    public Component? controller;
}
