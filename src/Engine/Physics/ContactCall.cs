namespace Wavebreak.Engine;

/// <summary>
/// One contact callback, reused for every call so that a step's stays cost no allocation;
/// it names its target so a logged error points at the component that threw.
/// </summary>
internal sealed class ContactCall
{
    Component? _target;
    Collider? _other;
    Collision? _collision;
    ContactKind _kind;

    public void Set(Component target, Collider other, Collision? collision, ContactKind kind)
    {
        _target = target;
        _other = other;
        _collision = collision;
        _kind = kind;
    }

    public void Run()
    {
        var t = _target!;
        switch (_kind)
        {
            case ContactKind.CollisionBegin: t.OnCollisionBegin(_collision!); break;
            case ContactKind.CollisionEnd: t.OnCollisionEnd(_collision!); break;
            case ContactKind.TriggerBegin: t.OnTriggerBegin(_other!); break;
            case ContactKind.TriggerStay: t.OnTriggerStay(_other!); break;
            case ContactKind.TriggerEnd: t.OnTriggerEnd(_other!); break;
        }
    }

    public override string ToString() => _target?.ToString() ?? nameof(ContactCall);
}
