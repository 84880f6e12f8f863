using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A mine of boss B4's skill 1: lobbed spinning to one side, it lies where it lands and blows
/// 0.8 s after the hero comes within <see cref="rangeToExp"/>, or 30 s after landing if nobody
/// does, blinking its warning first. The blast hurts a hero within 2.3 by skill 1's factor of
/// the boss's damage at that moment, whether or not the boss is still there.
/// </summary>
public class B4_Boom : Component
{
    /// <summary>How far over the ground line the landed mine lies.</summary>
    public const float RestHeight = 0.1f;
    /// <summary>Game seconds a landed mine waits for the hero before it blows by itself.</summary>
    public const float Timeout = 30f;
    /// <summary>Game seconds from the hero's approach to the warning, and from the warning to the blast.</summary>
    public const float ArmTime = 0.5f;
    public const float WarnTime = 0.3f;
    /// <summary>Reach of the blast.</summary>
    public const float BlastRadius = 2.3f;

    public bool isRotate = true;
    public float speed = 9f;
    /// <summary>Degrees per second while it flies.</summary>
    public float rotateSpeed = 360f;
    public Body r2 = null!;
    public BossLink? b;
    /// <summary>The running fuse.</summary>
    public Routine? t;
    public float rangeToExp = 1.2f;
    /// <summary>The mine's clip player; it holds the warning blink "NoAnim".</summary>
    public SkeletonAnimator anim = null!;
    // the fuse's routine and body, made with the copy and run again at every landing
    [KeepOwn] readonly Routine _fuseRun;
    [KeepOwn] Fuse _fuse;

    public B4_Boom()
    {
        _fuseRun = Routine.Spare(this);
        _fuse = new Fuse(this);
    }

    protected override void OnCreate()
    {
        r2 = GetComponent<Body>()!;
        anim = GetComponent<SkeletonAnimator>()!;
    }

    protected override void OnFrame()
    {
        if (isRotate) Transform.Rotation += rotateSpeed * World.Time.Delta;
    }

    public void OnInstance(BossLink owner, float direction)
    {
        isRotate = true;
        b = owner;
        // the hero aimed at now is the one the fuse watches, even if the boss is gone by then
        owner.Target();
        anim.State.ClearTracks();
        anim.Skeleton.SetToSetupPose();
        r2.IsKinematic = false;
        var random = World.Random;
        var v = Vector2.Normalize(new Vector2(random.Range(1f, 2f) * direction, random.Range(5f, 6f)));
        r2.Velocity = v * speed * random.Range(0.8f, 1.2f);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.GROUND) || r2.IsKinematic) return;
        r2.Velocity = Vector2.Zero;
        r2.IsKinematic = true;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, Resolution.Ins!.groundY + RestHeight, p.Z);
        isRotate = false;
        StopRoutine(t);
        if (_fuse.Stepping) _fuse = new Fuse(this);
        t = StartRoutine(_fuse.Anew(), _fuseRun);
    }

    /// <summary>The fuse: the hero's approach arms it, or the time runs out; then the warning and the blast.</summary>
    sealed class Fuse(B4_Boom mine) : KeptSteps
    {
        const int Watching = 1, Armed = 2, Blowing = 3;

        float _e;

        protected override bool Step()
        {
            if (At == 0)
            {
                _e = 0f;
                At = Watching;
            }
            switch (At)
            {
                case Watching:
                    if (_e < 1f)
                    {
                        _e += mine.World.Time.Delta / Timeout;
                        if (mine.HeroDistance() > mine.rangeToExp) return NextFrame();
                        At = Armed;
                        return WaitFor(ArmTime);
                    }
                    return Warn();
                case Armed:
                    return Warn();
                default:
                    mine.t = null;
                    mine.GameObject.SetActive(false);
                    mine.Exp();
                    return Over();
            }
        }

        bool Warn()
        {
            mine.anim.State.SetAnimation(0, "NoAnim", false);
            At = Blowing;
            return WaitFor(WarnTime);
        }
    }

    /// <summary>The blast on the ground under the mine, and its hit on a hero near enough.</summary>
    public void Exp()
    {
        var p = Transform.Position;
        EnemyObjPooler.ins!.GetObject(EnemyObjType.B4_Exp, new Vector3(p.X, Resolution.Ins!.groundY, 0f), 0f);
        if (b == null || HeroDistance() > BlastRadius || b.Target()?.GameObject.GetComponent<Entity>() is not { } hero) return;
        hero.TakenDamage(b.SkillDamage(0), 1f, EffectType.None, false, DamageState.None, 0f, 0f);
    }

    float HeroDistance()
    {
        if (b?.Target() is not { } hero) return float.PositiveInfinity;
        var d = hero.Position - Transform.Position;
        return new Vector2(d.X, d.Y).Length();
    }

    protected override void OnHide()
    {
        StopRoutine(t);
        t = null;
    }
}
