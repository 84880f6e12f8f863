using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>
/// A small deterministic 2D particle system, simulated in the animation step by game time, so
/// it freezes at time scale 0 and runs the same headless as on screen. Each emitter draws its
/// own random stream from the world's random when it is created (or uses <see cref="Seed"/>).
/// Playing emits <see cref="Burst"/> particles at once, then <see cref="Rate"/> per second for
/// <see cref="Duration"/> seconds (forever when the duration is 0 or less, again and again with
/// <see cref="Loop"/>). Angles are degrees from the emitter's right, counter-clockwise, and
/// mirror with a negative x scale.
/// </summary>
public sealed class ParticleEmitter : Renderer, IAnimated
{
    readonly List<Particle> _particles = new();
    // a copy gets a stream of its own (the copier copies it), seeded when it first emits
    readonly RandomSource _random = new(0);
    bool _seeded;
    float _elapsed;
    float _rateCarry;
    bool _playing;
    bool _finishPending;

    // --- emission ---
    public int Burst { get => _burst; set { _burst = value; Reserve(); } }
    public float Rate { get => _rate; set { _rate = value; Reserve(); } }
    public float Duration { get; set; } = 0.5f;
    public bool Loop { get; set; }
    public bool PlayOnShow { get; set; } = true;
    public int MaxParticles { get => _max; set { _max = value; Reserve(); } }
    /// <summary>Particles start anywhere within this distance of the emitter.</summary>
    public float SpawnRadius { get; set; }
    /// <summary>0: take a seed from the world's random when created.</summary>
    public int Seed { get; set; }

    // --- motion ---
    public float LifetimeMin { get; set; } = 0.4f;
    public float LifetimeMax { get => _lifetimeMax; set { _lifetimeMax = value; Reserve(); } }
    public float SpeedMin { get; set; } = 1f;
    public float SpeedMax { get; set; } = 3f;
    public float AngleMin { get; set; }
    public float AngleMax { get; set; } = 360f;
    /// <summary>World units per second squared, added to every particle's velocity.</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Share of its speed a particle loses per second (0 none, 1 stops in about a second).</summary>
    public float Drag { get; set; }
    public float SpinMin { get; set; }
    public float SpinMax { get; set; }
    /// <summary>
    /// Every new particle's rotation in radians, set at run time (a streak laid along a tilted
    /// strike); unset, each draws its own in 0..360°. The draw is made either way, so setting it
    /// leaves the rest of the stream as it was.
    /// </summary>
    public float? StartRotation { get; set; }

    // --- look ---
    public ParticleShape Shape { get; set; } = ParticleShape.Circle;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float StartSize { get; set; } = 0.2f;
    public float EndSize { get; set; } = 0.05f;
    /// <summary>Each particle's size is scaled by a random factor in [1 − jitter, 1].</summary>
    public float SizeJitter { get; set; } = 0.3f;
    public SimulationSpace Space { get; set; } = SimulationSpace.World;
    public EmitterFinish WhenDone { get; set; } = EmitterFinish.Nothing;

    public IReadOnlyList<Particle> Particles => _particles;
    public int ParticleCount => _particles.Count;
    /// <summary>Playing with a rate (or a looping burst) still to come.</summary>
    public bool IsEmitting => _playing && (Rate > 0f || Loop);
    /// <summary>Emitting or with particles left.</summary>
    public bool IsAlive => IsEmitting || _particles.Count > 0;

    int _burst = 12, _max = 256;
    float _rate, _lifetimeMax = 0.8f;

    /// <summary>
    /// Room for what the emitter shows at once (its burst and what its rate keeps alive), made as it
    /// is set up: copies keep the room, so a first play makes nothing.
    /// </summary>
    void Reserve()
    {
        var most = Math.Min(_max, _burst + (int)MathF.Ceiling(_rate * _lifetimeMax));
        if (most > _particles.Capacity) _particles.Capacity = most;
    }

    RandomSource Rng
    {
        get
        {
            if (!_seeded)
            {
                _random.Reseed(Seed != 0 ? Seed : (int)World.Random.NextUInt32());
                _seeded = true;
            }
            return _random;
        }
    }

    protected internal override void OnCreate() => _seeded = false;

    /// <summary>The next emission seeds the stream from the world's random again, as a new copy's first does.</summary>
    public void SeedAnew() => _seeded = false;

    protected internal override void OnShow()
    {
        if (PlayOnShow) Play();
    }

    protected internal override void OnHide()
    {
        _playing = false;
        _particles.Clear();
    }

    /// <summary>Starts over: the burst now, then the rate for the duration.</summary>
    public void Play()
    {
        _elapsed = 0f;
        _rateCarry = 0f;
        _playing = true;
        _finishPending = WhenDone != EmitterFinish.Nothing;
        Emit(Burst);
    }

    /// <summary>No new particles; the live ones finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) _particles.Clear();
    }

    public void Clear() => _particles.Clear();

    /// <summary>Emits <paramref name="count"/> particles at once (up to <see cref="MaxParticles"/>).</summary>
    public void Emit(int count)
    {
        if (count <= 0) return;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        var mirrored = Transform.LossyScale.X < 0f;
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
            _particles.Add(Spawn(new Vector2(origin.X, origin.Y), rotation, mirrored));
    }

    Particle Spawn(Vector2 origin, float rotation, bool mirrored)
    {
        var rng = Rng;
        var lifetime = rng.Range(LifetimeMin, LifetimeMax);
        var speed = rng.Range(SpeedMin, SpeedMax);
        var angle = rng.Range(AngleMin, AngleMax);
        var sizeFactor = 1f - rng.Value * Math.Clamp(SizeJitter, 0f, 1f);
        var spin = rng.Range(SpinMin, SpinMax);
        var startRotation = rng.Range(0f, 360f);
        if (StartRotation is { } fixedRotation) startRotation = fixedRotation * Num.Rad2Deg;
        var offset = Vector2.Zero;
        if (SpawnRadius > 0f)
        {
            var a = rng.Range(0f, MathF.Tau);
            // square root keeps the spread even over the disc, not bunched at the centre
            var r = SpawnRadius * MathF.Sqrt(rng.Value);
            offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        if (mirrored) angle = 180f - angle;
        var dir = (rotation + angle) * Num.Deg2Rad;
        return new Particle
        {
            Position = Space == SimulationSpace.World ? origin + offset : offset,
            Velocity = new Vector2(MathF.Cos(dir), MathF.Sin(dir)) * speed,
            Age = 0f,
            Lifetime = MathF.Max(lifetime, 1e-3f),
            SizeFactor = sizeFactor,
            Rotation = startRotation,
            Spin = spin,
        };
    }

    /// <summary>Ages, moves and retires particles, then emits this step's share of the rate.</summary>
    public void Advance(float gameDelta)
    {
        if (gameDelta <= 0f) return;
        var drag = Math.Clamp(1f - Drag * gameDelta, 0f, 1f);
        var write = 0;
        for (var i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            p.Age += gameDelta;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity = (p.Velocity + Gravity * gameDelta) * drag;
            p.Position += p.Velocity * gameDelta;
            p.Rotation += p.Spin * gameDelta;
            _particles[write++] = p; // compacting in place keeps the draw order stable
        }
        _particles.RemoveRange(write, _particles.Count - write);

        if (_playing) EmitByRate(gameDelta);
        if (_finishPending && !IsAlive) Finish();
    }

    void EmitByRate(float gameDelta)
    {
        var step = gameDelta;
        if (Duration > 0f && _elapsed + step >= Duration && !Loop) step = MathF.Max(Duration - _elapsed, 0f);
        _elapsed += gameDelta;
        if (Rate > 0f)
        {
            _rateCarry += Rate * step;
            // the slack keeps 30 steps of 10/60 from summing to 4.99999 and losing a particle
            var n = (int)(_rateCarry + 1e-4f);
            _rateCarry -= n;
            Emit(n);
        }
        if (Duration > 0f && _elapsed >= Duration)
        {
            if (!Loop) { _playing = false; return; }
            _elapsed -= Duration;
            Emit(Burst);
        }
    }

    void Finish()
    {
        _finishPending = false;
        if (WhenDone == EmitterFinish.Hide) GameObject.SetActive(false);
        else if (WhenDone == EmitterFinish.Destroy) World.Destroy(GameObject);
    }

    // --- what the renderer reads ---

    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.Progress) * Color;

    public float SizeOf(in Particle p) => Num.LerpUnclamped(StartSize, EndSize, p.Progress) * p.SizeFactor;

    public Vector2 WorldPositionOf(in Particle p)
    {
        if (Space == SimulationSpace.World) return p.Position;
        var o = Transform.Position;
        return new Vector2(o.X, o.Y) + p.Position;
    }
}
