namespace Wavebreak.Engine;

/// <summary>
/// Step 3 of the frame: game time is cut into fixed steps of 0.02 s; each step runs the
/// fixed hooks, moves the bodies and then delivers that step's contacts.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>At most this many steps catch up in one frame, so a slow frame cannot snowball.</summary>
    public const int MaxStepsPerFrame = 8;

    // Room the lists start with: a first stage's pools register some 160 colliders and 45 bodies,
    // the later stages' shooters pass 256 and 64 once their shots fly, and a game played level
    // after level keeps its pools' colliders past 512; a step has under 30 pairs.
    // A fight that passes them still grows.
    const int ColliderRoom = 1024;
    const int BodyRoom = 128;
    const int LiveRoom = 128;
    const int PairRoom = 128;

    readonly World _world;
    double _accumulator;

    internal PhysicsWorld(World world) => _world = world;

    public World World => _world;
    public int StepsTaken { get; private set; }

    internal void Simulate(float gameDelta)
    {
        if (gameDelta <= 0f) return;
        _accumulator += gameDelta;
        var steps = 0;
        // a hair of slack so 50 frames of 0.02 s make exactly 50 steps despite rounding
        while (_accumulator >= GameTime.FixedDelta - 1e-6 && steps < MaxStepsPerFrame)
        {
            _accumulator -= GameTime.FixedDelta;
            steps++;
            StepsTaken++;
            _world.RunFixedHooks();
            StepBodies(GameTime.FixedDelta);
            DispatchContacts();
        }
        if (steps == MaxStepsPerFrame && _accumulator > GameTime.FixedDelta) _accumulator = 0;
    }

    partial void StepBodies(float dt);
    partial void DispatchContacts();
}
