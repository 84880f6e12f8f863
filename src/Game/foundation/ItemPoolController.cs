using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The pool entry on every pooled object: its placement, the object, and its own behaviour.</summary>
public sealed class ItemPoolController : Component
{
    public Transform m_Transform = null!;
    public GameObject obj = null!;
    public Component? controller;

    /// <summary>
    /// Puts an entry on a template's root the way the editor does when the component is attached:
    /// placement and object are the template's own, the behaviour is given by hand. Copies carry it.
    /// </summary>
    public static ItemPoolController AddTo(GameObject template, Component? controller)
    {
        var entry = template.AddComponent<ItemPoolController>();
        entry.m_Transform = template.Transform;
        entry.obj = template;
        entry.controller = controller;
        return entry;
    }
}
