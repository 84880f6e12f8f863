using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 16, the saw robot. One <see cref="index"/> picks both its blow and its skill: 0 a cut
/// with two boxes and a flame run 4 forward that burns the hero in front; 1 a flame burst and a
/// grappling hook: it shoots the hook, hops back and swings forward along a dipping curve with a
/// strong box. Any stun, freeze or throw drops it to the ground and stows hook, line, trail and flame.
/// </summary>
public class E16_PlayAnimation : EnemyPlayAnimation
{
    public const float RunLength = 4f;
    public const float FlameAhead = 0.3f;
    public const float HopBack = 0.8f;
    public const float HopHeight = 0.7f;
    public const float HopTime = 0.2f;
    public const float HookTime = 0.3f;
    public const float HookTurnTime = 0.3f;
    public const float SwingLength = 6f;
    public const float SwingDip = 0.8f;
    public const float SwingTime = 1.3f;
    public const float StunDropTime = 0.2f;
    public const float SwingDropTime = 0.1f;
    public const int PathResolution = 10;

    public string mix_Saw = "";
    public string skill1_2 = "";
    public string skill1_3 = "";
    /// <summary>Variant of the blow and of the skill: 0 or 1.</summary>
    public int index;
    public EnemyAttack at1 = null!;
    public EnemyAttack at2 = null!;
    public EnemyAttack skillBox = null!;
    public GameObject flame = null!;
    public float rangeFire = 2f;
    public Entity? p;
    public float timeFire = 1.6f;
    public LineRenderer line = null!;
    public Transform pointLaser = null!;
    public Transform shootPoint = null!;
    public Transform hook = null!;
    public float hookSpeed = 5f;
    public GameObject trail = null!;
    public Tween? moveTween;
    // the movement step's spares, one of each kind it takes in turn
    Tween _slide = null!, _wait = null!, _swingPath = null!;
    // the hop back and the drops are not the movement step, but a stun stops the hop before it drops
    Tween _hop = null!;
    Tween _drop = null!;
    Tween _turn = null!;
    readonly Vector3[] _swing = new Vector3[2];
    Vector2 _turnFrom;
    Action _checkRange = null!, _runDone = null!, _redraw = null!, _hookArrived = null!, _startFly = null!, _swingDone = null!, _stowAndDrop = null!;
    Action<float> _turnStep = null!;
    Action<TrackEntry> _endDone = null!;

    // made with the copy (a pooled one's while the battle loads), not in its first run, hook or swing
    protected override void OnCreate()
    {
        base.OnCreate();
        _slide = Tweens.Spare(TweenKind.Transform);
        _wait = Tweens.Spare(TweenKind.Delay);
        _swingPath = Tweens.SparePath(_swing.Length, PathResolution);
        _hop = Tweens.Spare(TweenKind.Transform);
        _drop = Tweens.Spare(TweenKind.Transform);
        _turn = Tweens.Spare(TweenKind.Number);
        _checkRange = CheckRange;
        _runDone = RunDone;
        _redraw = Redraw;
        _hookArrived = HookArrived;
        _startFly = StartFly;
        _swingDone = SwingDone;
        _stowAndDrop = StowAndDrop;
        _turnStep = TurnHook;
        _endDone = EndDone;
    }

    protected override void OnComplete(TrackEntry trackEntry)
    {
        if (trackEntry.Animation.Name == skill && index == 1)
        {
            ClearMainTrackAnimation();
            ClearSlot();
            skeleAnim.State.SetAnimation(mainTrack, skill1_2, true);
            skillBox.SetDamage(2f * enemyInfor.status.damage, false, DamageState.None, 0f, 0f, EffectType.E_HitBig, 1f);
            trail.SetActive(true);
            return;
        }
        base.OnComplete(trackEntry);
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case EventNames.ATK when n == attack:
                if (index == 0)
                {
                    at1.SetDamage(enemyInfor.status.damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
                    at2.SetDamage(enemyInfor.status.damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
                }
                else InstanceFlame();
                break;
            case EventNames.ATK when n == skill && index == 1:
                ShootHook();
                break;
            case EventNames.MOVE when n == skill:
                var status = enemyInfor.status;
                rb.Velocity = index is 0 or 1
                    ? Forward * status.moveOnSkill
                    : Vector2.Normalize(new Vector2(-Transform.LocalScale.X, 1f)) * (d != 0 ? status.moveOnNearSkill : status.moveOnSkill);
                break;
            case EventNames.MOVE_END2:
                rb.Velocity = Vector2.Zero;
                break;
        }
    }

    /// <summary>The flame burst just ahead of the shoot point, at the robot's scale, owned by the robot.</summary>
    public void InstanceFlame()
    {
        var at = shootPoint.Position + new Vector3(shootPoint.Right * Transform.LocalScale.X * FlameAhead, 0f);
        var burst = EnemyObjPooler.ins!.GetObject(EnemyObjType.E16_BlastFlame, at, 0f);
        burst.m_Transform.LocalScale = Transform.LocalScale;
        ((E16_BlastFlame)burst.controller!).e = enemyInfor;
    }

    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == mix_Saw) return;
        // a flinch cannot cut the blow either
        if (n == attack) isSkill = true;
        base.OnStart(trackEntry);
    }

    /// <summary>The freeze stows the skill's parts and, as a stun does, drops the robot to the ground; its release clears the gate.</summary>
    public override void Silent(float time) => FreezeInPlace(time, _stowAndDrop, releaseClearsUsingSkill: true);

    void StowAndDrop()
    {
        Stow();
        Drop(StunDropTime);
    }

    public override void PlayIdle()
    {
        base.PlayIdle();
        if (isDeath) return;
        ClearTopTrackAnimation();
        skeleAnim.State.SetAnimation(topTrack, mix_Saw, true);
    }

    /// <summary>A stun during a stun only restarts the timer; otherwise the robot drops and stows first.</summary>
    public override void PlayStun(float second, bool isLoop)
    {
        StunWithoutThrowCleanUp(second, isLoop);
    }

    public override void OnStun()
    {
        Stow();
        Drop(StunDropTime);
        ClearSlot();
        ClearBones();
    }

    public override void ClearOnThrowAway()
    {
        base.ClearOnThrowAway();
        Stow();
        ClearSlot();
    }

    /// <summary>The common throw; it lands on the ground line, so a robot thrown from its hop does not stay up.</summary>
    public override void ThrowAway(float time) => ThrowArc(time, kinematicAfter: true, landing: _ => GroundY);

    public override void KeepAway(float time) => base.KeepAway(time);

    public override void OnCompleteSkill()
    {
        if (index != 0)
        {
            PlayIdle();
            return;
        }
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill1_2, true);
        PhunLuaCoroutine();
    }

    public override void ShowDash() => InitDas(2f);

    /// <summary>The flame run: 4 forward over <see cref="timeFire"/>, burning ahead as it goes, then the closing animation.</summary>
    public void PhunLuaCoroutine()
    {
        flame.SetActive(true);
        moveTween?.Kill();
        moveTween = _slide = Tweens.MoveX(Transform, Transform.Position.X - RunLength * Transform.LocalScale.X, timeFire, reuse: _slide)
            .OnStep(_checkRange).OnComplete(_runDone);
    }

    void RunDone()
    {
        flame.SetActive(false);
        PlayOnce(skill1_3);
    }

    void PlayOnce(string name)
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, name, false).Complete += _endDone;
    }

    void EndDone(TrackEntry _) => PlayIdle();

    /// <summary>The hero in play within <see cref="rangeFire"/> and in front burns, once per 0.5 s.</summary>
    public void CheckRange()
    {
        p = enemyInfor.ai.GetTarget()?.GameObject.GetComponent<Entity>();
        if (p == null) return;
        var me = Transform.Position;
        var hero = p.Transform.Position;
        var inFront = Transform.LocalScale.X > 0f ? me.X > hero.X : me.X < hero.X;
        if (!inFront || Vector2.Distance(new Vector2(me.X, me.Y), new Vector2(hero.X, hero.Y)) > rangeFire || p.status.isAlpha) return;
        p.TakenDamage(2f * enemyInfor.status.damage, 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f);
    }

    /// <summary>The hook leaves along the shoot point's aim on its line while the robot hops back off the ground.</summary>
    void ShootHook()
    {
        var s = Transform.LocalScale.X;
        hook.LocalPosition = Vector3.Zero;
        hook.Rotation = shootPoint.Rotation;
        var target = hook.Position + new Vector3(hook.Right * hookSpeed * s, 0f);
        line.GameObject.SetActive(true);
        hook.GameObject.SetActive(true);
        hook.GameObject.SetParent(null);
        line.Enabled = true;
        ShowDash();
        Redraw();
        SetKinematic(true);
        _hop = Tweens.Move(Transform, new Vector3(Transform.Position.X + HopBack * s, GroundY + HopHeight, Transform.Position.Z), HopTime, reuse: _hop);
        moveTween?.Kill();
        moveTween = _slide = Tweens.Move(hook, target, HookTime, reuse: _slide).OnStep(_redraw).OnComplete(_hookArrived);
    }

    void HookArrived()
    {
        _turnFrom = hook.Right;
        _turn = Tweens.Number(0f, 1f, HookTurnTime, _turnStep, reuse: _turn);
        moveTween = _wait = Tweens.Delay(HookTurnTime, _startFly, realTime: true, reuse: _wait).SetOwner(GameObject);
    }

    void TurnHook(float k)
    {
        var to = Vector2.UnitY * Transform.LocalScale.X;
        var dir = Vector2.Lerp(_turnFrom, to, k);
        if (dir.LengthSquared() > 1e-6f) hook.Rotation = MathF.Atan2(dir.Y, dir.X) * Num.Rad2Deg;
        Redraw();
    }

    /// <summary>The swing: 6 forward dipping 0.8 in the middle, on the hook's line.</summary>
    public void StartFly()
    {
        var p0 = Transform.Position;
        var s = Transform.LocalScale.X;
        _swing[0] = p0 - new Vector3(SwingLength / 2f * s, SwingDip, 0f);
        _swing[1] = p0 - new Vector3(SwingLength * s, 0f, 0f);
        moveTween = _swingPath = Tweens.MovePath(Transform, _swing, SwingTime, resolution: PathResolution, reuse: _swingPath)
            .OnStep(_redraw).OnComplete(_swingDone);
    }

    void SwingDone()
    {
        StowHook();
        Drop(SwingDropTime);
        trail.SetActive(false);
        PlayOnce(skill1_3);
    }

    void Redraw()
    {
        line.SetPosition(0, shootPoint.Position);
        line.SetPosition(1, pointLaser.Position);
    }

    /// <summary>Stops the movement step and the hop, and puts away what the running variant shows.</summary>
    void Stow()
    {
        moveTween?.Kill();
        _hop?.Kill();
        _turn?.Kill();
        if (index == 1)
        {
            trail.SetActive(false);
            StowHook();
        }
        else if (index == 0) flame.SetActive(false);
    }

    void StowHook()
    {
        line.Enabled = false;
        line.GameObject.SetActive(false);
        hook.GameObject.SetParent(shootPoint.GameObject, keepWorldPosition: false);
        hook.LocalPosition = Vector3.Zero;
        hook.LocalRotation = 0f;
        hook.GameObject.SetActive(false);
    }

    void Drop(float time) => _drop = Tweens.MoveY(Transform, GroundY, time, reuse: _drop);
}
