namespace Wavebreak.Engine;

// The broad phase: only colliders whose boxes come near each other are tried as a pair.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// How far pushes between dynamic bodies may move one body in a step while the pairs swept
    /// at the start of the pushes still hold every pair that can meet; the sweep pads each box by
    /// twice this, so two bodies closing in on each other stay covered too.
    /// </summary>
    const float PushBudget = 0.15f;

    readonly SortAndSweep _contactSweep = new();
    readonly SortAndSweep _pushSweep = new();
    readonly List<long> _candidates = new(PairRoom);

    /// <summary>
    /// On, only colliders whose boxes come near each other are tried as pairs; off, every pair
    /// of live colliders is. Contacts, their order and the pushes are the same either way.
    /// </summary>
    public bool BroadPhase { get; set; } = true;

    static int First(long pair) => (int)(pair >> 32);
    static int Second(long pair) => (int)pair;
}
