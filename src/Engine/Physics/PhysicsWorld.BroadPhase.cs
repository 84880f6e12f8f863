namespace Wavebreak.Engine;

// The broad phase: only colliders whose boxes come near each other are tried as a pair.
public sealed partial class PhysicsWorld
{
    readonly SortAndSweep _contactSweep = new();
    readonly List<long> _candidates = new();

    /// <summary>
    /// On, only colliders whose boxes come near each other are tried as pairs; off, every pair
    /// of live colliders is. Contacts, their order and the pushes are the same either way.
    /// </summary>
    public bool BroadPhase { get; set; } = true;

    static int First(long pair) => (int)(pair >> 32);
    static int Second(long pair) => (int)pair;
}
