using System.Numerics;
using System.Runtime.InteropServices;

namespace Wavebreak.Engine;

// Contacts: after each step the touching pairs are compared with the previous step's.
public sealed partial class PhysicsWorld
{
    /// <summary>Shapes this close count as touching, so a body resting on the ground stays in contact.</summary>
    public const float ContactSkin = 0.01f;

    // sized past a battle's busiest step, so no fight grows them
    List<ContactPair> _pairs = new(PairRoom);
    List<ContactPair> _lastPairs = new(PairRoom);
    // Colliders are listed in id order, so a step's pairs come in rising key order and one walk
    // along the other step's list tells which are new; the sets serve only if that ever fails.
    bool _pairsRising = true;
    bool _lastPairsRising = true;
    readonly HashSet<long> _pairKeys = new(PairRoom);
    readonly HashSet<long> _lastPairKeys = new(PairRoom);
    readonly List<Component> _targets = new(8);
    readonly ContactCall _call = new();
    Collision? _collision; // refilled for each solid contact reported

    partial void DispatchContacts()
    {
        (_pairs, _lastPairs) = (_lastPairs, _pairs);
        _lastPairsRising = _pairsRising;
        FindPairs();
        var walk = _pairsRising && _lastPairsRising;
        if (!walk) FillKeys();

        // ends first, to whichever side still takes part (a hidden or destroyed side hears nothing)
        var at = 0;
        foreach (var p in CollectionsMarshal.AsSpan(_lastPairs))
        {
            if (walk ? Holds(_pairs, ref at, p.Key) : _pairKeys.Contains(p.Key)) continue;
            var kind = p.IsTrigger ? ContactKind.TriggerEnd : ContactKind.CollisionEnd;
            if (p.A.Counts) Deliver(p.A, p.B, kind, p.Normal);
            if (p.B.Counts) Deliver(p.B, p.A, kind, -p.Normal);
        }

        at = 0;
        foreach (var p in CollectionsMarshal.AsSpan(_pairs))
        {
            ContactKind kind;
            if (!(walk ? Holds(_lastPairs, ref at, p.Key) : _lastPairKeys.Contains(p.Key))) kind = p.IsTrigger ? ContactKind.TriggerBegin : ContactKind.CollisionBegin;
            else if (p.IsTrigger) kind = ContactKind.TriggerStay;
            else continue;
            Deliver(p.A, p.B, kind, p.Normal);
            Deliver(p.B, p.A, kind, -p.Normal);
        }
    }

    /// <summary>Whether a list in rising key order holds the key, looking on from <paramref name="at"/>, where the smaller key before it stopped.</summary>
    static bool Holds(List<ContactPair> pairs, ref int at, long key)
    {
        while (at < pairs.Count && pairs[at].Key < key) at++;
        return at < pairs.Count && pairs[at].Key == key;
    }

    void FillKeys()
    {
        _pairKeys.Clear();
        _lastPairKeys.Clear();
        foreach (var p in _pairs) _pairKeys.Add(p.Key);
        foreach (var p in _lastPairs) _lastPairKeys.Add(p.Key);
    }

    // Sorted as a loop over every pair would find them, so contacts keep their order.
    void FindPairs()
    {
        _pairs.Clear();
        _pairsRising = true;
        if (BroadPhase && _contactSweep.FindPairs(_live, ContactSkin, _candidates, _layerMatrix))
        {
            var live = CollectionsMarshal.AsSpan(_live);
            foreach (var pair in CollectionsMarshal.AsSpan(_candidates)) TryPair(live[First(pair)], live[Second(pair)]);
            return;
        }
        for (var i = 0; i < _live.Count; i++)
            for (var j = i + 1; j < _live.Count; j++)
                TryPair(_live[i], _live[j]);
    }

    void TryPair(Collider a, Collider b)
    {
        var ba = a.StepBody;
        var bb = b.StepBody;
        if (ba != null && ba == bb) return; // a body never touches itself
        var trigger = a.IsTrigger || b.IsTrigger;
        // solid contacts need a dynamic side; triggers need a side that has a moving body
        if (trigger ? !Moves(ba) && !Moves(bb) : !IsDynamic(ba) && !IsDynamic(bb)) return;
        if (!Collide(a, b)) return;
        var depth = ShapeMath.Contact(Placed(a), Placed(b), out var n);
        if (depth < -ContactSkin) return;
        var key = ContactPair.KeyOf(a, b, trigger);
        if (_pairs.Count > 0 && _pairs[^1].Key >= key) _pairsRising = false;
        _pairs.Add(new ContactPair(a, b, key, trigger, n));
    }

    static bool IsDynamic(Body? b) => b is { Type: BodyType.Dynamic };
    static bool Moves(Body? b) => b is { Type: BodyType.Dynamic or BodyType.Kinematic };

    /// <summary>
    /// Calls every component of the collider's object and, when its body sits on an ancestor,
    /// of the body's object too, that listens to this kind of contact; enabled or not, but never a
    /// destroyed one. Components that do not override the hook are skipped: the call would do nothing.
    /// </summary>
    void Deliver(Collider self, Collider other, ContactKind kind, Vector2 normal)
    {
        if (!self.Exists) return;
        var want = Hook(kind);
        if ((self.Hears & want) == 0) return; // nobody on either object listens: most of a crowd's stays
        _targets.Clear();
        AddListeners(self.GameObject, want);
        var body = self.Body;
        if (body != null && body.GameObject != self.GameObject) AddListeners(body.GameObject, want);
        if (_targets.Count == 0) return;
        Collision? collision = null;
        if (kind is ContactKind.CollisionBegin or ContactKind.CollisionEnd)
        {
            collision = _collision ??= new Collision(self, other);
            collision.Refill(self, other, normal);
        }
        // copied first: a callback may add components or destroy things
        var count = _targets.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _targets[i];
            if (!c.Exists) continue;
            _call.Set(c, other, collision, kind);
            _world.Guard(_call, static call => call.Run());
        }
        _targets.Clear();
    }

    void AddListeners(GameObject obj, ContactHooks want)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if ((components[i].Traits.Contacts & want) != 0) _targets.Add(components[i]);
    }

    static ContactHooks Hook(ContactKind kind) => kind switch
    {
        ContactKind.CollisionBegin => ContactHooks.CollisionBegin,
        ContactKind.CollisionEnd => ContactHooks.CollisionEnd,
        ContactKind.TriggerBegin => ContactHooks.TriggerBegin,
        ContactKind.TriggerStay => ContactHooks.TriggerStay,
        _ => ContactHooks.TriggerEnd,
    };
}
