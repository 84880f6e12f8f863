using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The magic ball of boss B1's skill 3. It flies and grows, hurts the first hero it touches
/// once, and settles where it meets the ground. After a wait its zone swells, flares and
/// collapses as the ball bursts: a hero within reach (and not immortal) is pulled onto it and
/// stunned by skill 3's factor of the boss's damage, and the boss is called in for a dash and a blow.
/// </summary>
public class B1_MagicBall : Component, IReadyAhead
{
    /// <summary>The ball's flight animation speed.</summary>
    public const float FlightTimeScale = 1.6f;
    /// <summary>Where the landed ball sits over the ground line (its snap aims a little higher along its up).</summary>
    public const float RestHeight = 0.1f;
    public const float SnapHeight = 0.35f;
    /// <summary>The zone's swell, hold, flare and collapse.</summary>
    public const float ZoneGrowTime = 0.3f;
    public const float ZoneSize = 1.4f;
    public const float ZoneHold = 1.5f;
    public const float FlareTime = 0.05f;
    public const float FlareSize = 1.65f;
    public const float CollapseTime = 0.3f;
    public const float BurstScale = 1.2f;
    /// <summary>The pull: where the hero ends up under the ground line, and how long it takes.</summary>
    public const float PullDepth = 0.2f;
    public const float PullTime = 0.2f;
    public const float StunTime = 1.5f;
    /// <summary>How far from the ball the boss's dash may end.</summary>
    public const float DashSpread = 0.3f;

    public SkeletonAnimator skeleAnim = null!;
    public Body r2 = null!;
    public Collider col = null!;
    public Transform t = null!;
    public string s1 = "";
    public string s2 = "";
    public float speed = 9f;
    public BossLink? b;
    /// <summary>The hero caught by the pull.</summary>
    public Entity? p;
    public float attackRange = 3.5f;
    public float timeExistOnGround = 1f;
    public float timeScaler = 0.2f;
    public bool isScaler;
    /// <summary>The current step of the ground sequence.</summary>
    public Tween? tween;
    public bool isCanAttack;

    /// <summary>The embers it trails in flight, if its template has them.</summary>
    ParticleEmitter? _trail;

    protected override void OnCreate()
    {
        skeleAnim = GetComponent<SkeletonAnimator>()!;
        r2 = GetComponent<Body>()!;
        col = GetComponent<Collider>()!;
        t = Transform;
        _trail = GetComponent<ParticleEmitter>();
    }

    public void ReadyAhead()
    {
        _ended = Ended;
        _groundSequence = GroundSequence;
        _holdZone = HoldZone;
        _flareZone = FlareZone;
        _burst = Burst;
        _collapsed = Collapsed;
        _released = Released;
        _rest = Tweens.Spare(TweenKind.Delay);
        _hold = Tweens.Spare(TweenKind.Delay);
        _shrink = Tweens.Spare(TweenKind.Transform);
        _grow = Tweens.Spare(TweenKind.Transform);
        _flare = Tweens.Spare(TweenKind.Transform);
        _collapse = Tweens.Spare(TweenKind.Transform);
        _pull = Tweens.Spare(TweenKind.Transform);
    }

    Action<TrackEntry>? _ended;

    protected override void OnFirstFrame() => skeleAnim.State.Complete += _ended ??= Ended;

    void Ended(TrackEntry e)
    {
        if (e.Animation.Name == s2) GameObject.SetActive(false);
    }

    public void OnInstance(BossLink owner, Vector2 direc)
    {
        col.Enabled = true;
        isCanAttack = true;
        isScaler = true;
        t.LocalScale = Vector3.One;
        skeleAnim.Visible = true;
        tween?.Kill();
        b = owner;
        // the hero aimed at now is the one pulled later, even if the boss is gone by then
        owner.Target();
        skeleAnim.State.ClearTracks();
        skeleAnim.State.SetAnimation(0, s1, true).TimeScale = FlightTimeScale;
        r2.Velocity = direc * speed;
    }

    protected override void OnFrame()
    {
        if (isScaler) t.LocalScale += Vector3.One * World.Time.Delta;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.GROUND)) Settle();
        else if (other.CompareTag(Tags.PLAYER) && isCanAttack && b != null && HeroTarget.Of(other) is { } hero)
        {
            isCanAttack = false;
            hero.TakenDamage(b.SkillDamage(2), 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        }
    }

    void Settle()
    {
        col.Enabled = false;
        isScaler = false;
        r2.Velocity = Vector2.Zero;
        var groundY = Resolution.Ins!.groundY;
        var up = t.Up;
        var at = t.Position;
        t.Position = new Vector3(at.X + up.X * ((groundY + SnapHeight - at.Y) / up.Y), groundY + RestHeight, at.Z);
        tween = _rest = Tweens.Delay(timeExistOnGround, _groundSequence ??= GroundSequence, realTime: true, reuse: _rest).SetOwner(GameObject);
    }

    // the ground sequence's steps and calls, kept from cast to cast: the ball is in the field all through it
    Tween? _rest, _shrink, _grow, _hold, _flare, _collapse, _pull;
    Action? _groundSequence, _holdZone, _flareZone, _burst, _collapsed, _released;
    ItemPoolController? _zone;
    Entity? _pulled;

    /// <summary>The ball goes out of sight into its zone, which swells, holds, flares and collapses as the ball bursts.</summary>
    void GroundSequence()
    {
        _shrink = Tweens.Scale(t, 0f, timeScaler, _shrink);
        // only out of sight, not back in the pool: the sequence still owns it
        skeleAnim.Visible = false;
        _trail?.Stop(clear: true);
        var zone = _zone = EnemyObjPooler.ins!.GetObject(EnemyObjType.B1_Skill3Impact, t.Position, 0f);
        zone.m_Transform.LocalScale = Vector3.Zero;
        tween = _grow = Tweens.Scale(zone.m_Transform, ZoneSize, ZoneGrowTime, _grow).OnComplete(_holdZone ??= HoldZone);
    }

    void HoldZone() => tween = _hold = Tweens.Delay(ZoneHold, _flareZone ??= FlareZone, realTime: true, reuse: _hold).SetOwner(GameObject);

    void FlareZone() => tween = _flare = Tweens.Scale(_zone!.m_Transform, FlareSize, FlareTime, _flare).OnComplete(_burst ??= Burst);

    void Burst()
    {
        t.LocalScale = Vector3.One * BurstScale;
        skeleAnim.Visible = true;
        skeleAnim.State.ClearTracks();
        skeleAnim.State.SetAnimation(0, s2, false);
        AudioManager.instance?.PlayAudio(AudioType.b1_skill31);
        tween = _collapse = Tweens.Scale(_zone!.m_Transform, 0f, CollapseTime, _collapse).OnComplete(_collapsed ??= Collapsed);
    }

    void Collapsed()
    {
        PullBack();
        AttackPlayer();
        _zone!.obj.SetActive(false);
        var r = World.Random.Range(-DashSpread, DashSpread);
        b?.Driver<B1_PlayAnimation>()?.MoveToTarget(t.Position + new Vector3(r, 0f, 0f));
    }

    /// <summary>The hero the boss aims at, when near enough and not immortal, is drawn onto the ball; its input waits meanwhile.</summary>
    public void PullBack()
    {
        p = null;
        if (b?.Target()?.GameObject.GetComponent<Entity>() is not { } hero) return;
        var d = new Vector2(hero.Transform.Position.X - t.Position.X, hero.Transform.Position.Y - t.Position.Y);
        if (d.Length() >= attackRange || hero.status.isImmortal) return;
        p = hero;
        hero.status.isPullBack = true;
        var to = new Vector3(t.Position.X, Resolution.Ins!.groundY - PullDepth, hero.Transform.Position.Z);
        _pulled = hero;
        _pull = Tweens.Move(hero.Transform, to, PullTime, reuse: _pull).OnComplete(_released ??= Released);
    }

    void Released()
    {
        if (_pulled != null) _pulled.status.isPullBack = false;
    }

    /// <summary>The stunning hit on the hero caught by the pull.</summary>
    public void AttackPlayer()
    {
        if (p == null || b == null || p.status.isImmortal) return;
        p.TakenDamage(b.SkillDamage(2), 1f, EffectType.None, false, DamageState.Stun, StunTime, 0f);
    }

    protected override void OnHide()
    {
        tween?.Kill();
        tween = null;
    }
}
