using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 7, the armoured archer. Its armour takes 90 % off every hit while closed; it drops
/// from the shot of a volley and stays open <see cref="timeOpenArmor"/> seconds after a volley or
/// a rocket skill ends, then closes with an overlay. The skill fires rockets along a curved path
/// (<see cref="index"/> 0) or blasts round itself for three times its damage at a cost to its own
/// health (1).
/// </summary>
public class E7_PlayAnimation : EnemyPlayAnimation
{
    public const float ClosedReduction = 0.9f;
    public const int VolleyArrows = 4;
    public const float ArrowGap = 0.05f;
    /// <summary>Each arrow deals the archer's damage divided by this.</summary>
    public const float ArrowDivisor = 10f;
    public const float RocketRecoil = 0.4f;
    public const float RecoilTime = 0.03f;
    public const float BlastFactor = 3f;
    public const float BlastCost = 0.9f;
    public const float BlastScale = 1.5f;
    public const float MiniBossScale = 1.3f;

    public string mix_Close = "";
    public string mix_Idle = "";
    public string mix_Open = "";
    public string mix_rotate = "";
    /// <summary>Skill variant: 0 the rockets, 1 the self-blast.</summary>
    public int index;
    public bool isMB;
    public bool isOpenArmor;
    public float descreaseValue = ClosedReduction;
    public float timeOpenArmor = 3f;
    /// <summary>Shoot points: arrows from any, rockets from the first, the blast between the last two.</summary>
    public Transform[] p = [];
    public float rangeDamage;
    // made with the copy (a pooled one's while the battle loads) and kept from use to use
    Routine? ct;
    ArrowVolley _volley = null!;
    Tween? openTween;
    Tween? tween;
    Action? _reClose;
    Action? _release;

    protected override void OnCreate()
    {
        base.OnCreate();
        _volley = new ArrowVolley(this);
        ct = Routine.Spare(this);
        openTween = Tweens.Spare(TweenKind.Delay);
        tween = Tweens.Spare(TweenKind.Delay);
        t ??= Tweens.Spare(TweenKind.Transform);
        _recoil = Tweens.Spare(TweenKind.Transform);
        _reClose = ReClose;
        _release = Release;
    }

    protected override void OnShow()
    {
        base.OnShow();
        isOpenArmor = false;
        enemyInfor.decreaseDamage = descreaseValue;
    }

    protected override void OnComplete(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == mix_Close)
        {
            ClearMainTrackAnimation();
            ClearTopTrackAnimation();
            PlayIdle();
            SetupPose();
        }
        else if (n == attack)
        {
            if (isOpenArmor) PlayIdle();
            else OpenAfterAction();
        }
        else if (n == skill && index == 0) OpenAfterAction();
        else base.OnComplete(trackEntry);
    }

    void OpenAfterAction()
    {
        ClearMainTrackAnimation();
        PlayIdle();
        SetupPose();
        OpenArmor();
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case EventNames.ATK when n == attack:
                enemyInfor.decreaseDamage = 0f;
                StopRoutine(ct);
                ct = StartRoutine(_volley.Arm(), ct);
                break;
            case EventNames.ATK when n == skill && index == 0:
                IntanceTenLua(p[0]);
                break;
            case EventNames.ATK when n == skill:
                var at = (p[2].Position + p[3].Position) / 2f;
                var blast = EnemyObjPooler.ins!.GetObject(EnemyObjType.E7_TenLuaEXP, at, 0f);
                blast.m_Transform.LocalScale = Vector3.One * BlastScale * (isMB ? MiniBossScale : 1f);
                CheckAttack();
                break;
            case EventNames.MOVE when n == skill && index == 1:
                rb.Velocity = new Vector2(Transform.LocalScale.X, 0f);
                break;
            case EventNames.MOVE_END2:
                rb.Velocity = Vector2.Zero;
                break;
        }
    }

    /// <summary>The overlays only open the using-skill gate, so the AI acts while the armour is open or closing.</summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == mix_rotate) return;
        if (n == mix_Idle || n == mix_Close || n == mix_Open)
        {
            SetUsingSkill(false);
            return;
        }
        // a flinch cannot cut the volley
        if (n == attack) isSkill = true;
        base.OnStart(trackEntry);
    }

    public override void Silent(float time)
    {
        SetAI(false);
        ClearSlot();
        base.PlayIdle();
        skeleAnim.TimeScale = 0f;
        rb.Velocity = Vector2.Zero;
        tween = Tweens.Delay(time, _release ??= Release, realTime: true, reuse: tween).SetOwner(GameObject);
    }

    void Release()
    {
        skeleAnim.TimeScale = 1f;
        if (!enemyInfor.isDeath) SetAI(true);
    }

    public override void PlayIdle()
    {
        base.PlayIdle();
        if (isDeath) return;
        ClearSubTrackAnimation();
        skeleAnim.State.SetAnimation(subTrack, mix_rotate, true);
    }

    public override void PlayDie()
    {
        StopStatusTimers();
        ClearOnThrowAway();
        isDeath = true;
        skeleAnim.State.ClearTracks();
        ClearSlot();
        var x = Transform.Position.X + Transform.LocalScale.X * World.Random.Range(1.5f, 2.5f);
        SlideAndFall(new Vector3(x, GroundY, Transform.Position.Z));
    }

    public override void PlayGetHit(float time)
    {
        if ((enemyInfor.status.isUsingSkill && isSkill) || isStun || isDeath) return;
        ClearSlot();
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, getHitAnim, false).TimeScale = speed * 1.5f;
    }

    /// <summary>As the base, and the recoil, the volley and the armour's re-close stop with it.</summary>
    public override void ClearOnThrowAway()
    {
        base.ClearOnThrowAway();
        t?.Kill();
        StopRoutine(ct);
        openTween?.Kill();
    }

    public override void ThrowAway(float time) => ThrowArc(time, kinematicAfter: true);

    public override void KeepAway(float time) => base.KeepAway(time);

    public override void PlaySkillAnim(int i)
    {
        if (index == 1 && isOpenArmor) CloseArmorNow();
        base.PlaySkillAnim(i);
    }

    /// <summary>
    /// The armour shut at once before a self-blast. Nothing is left to re-close, so the pending
    /// re-close goes too: firing later it would cut the blast between its push and its stop.
    /// </summary>
    protected void CloseArmorNow()
    {
        ClearTopTrackAnimation();
        ClearBones();
        enemyInfor.decreaseDamage = ClosedReduction;
        isOpenArmor = false;
        openTween?.Kill();
    }

    public void OnCloseArmor()
    {
        ClearMainTrackAnimation();
        ClearTopTrackAnimation();
        skeleAnim.State.SetAnimation(topTrack, mix_Close, false);
    }

    /// <summary>A rocket from <paramref name="shootPoint"/> along the archer's path, and a recoil away from its facing.</summary>
    public void IntanceTenLua(Transform shootPoint)
    {
        var rocket = EnemyObjPooler.ins!.GetObject(EnemyObjType.E7_TenLua, shootPoint.Position, 0f);
        ((E7_TenLua)rocket.controller!).OnInstance(enemyInfor, (int)Transform.LocalScale.X);
        t = _recoil = Tweens.MoveX(Transform, Transform.Position.X + Transform.LocalScale.X * RocketRecoil, RecoilTime, reuse: _recoil);
    }

    // the last recoil, kept apart from the stun's timer that shares its field, or each would make the other anew
    Tween? _recoil;

    /// <summary>The blast hits the hero within <see cref="rangeDamage"/>, and costs the archer 0.9 of its maximum health, through its armour.</summary>
    public void CheckAttack()
    {
        var damage = enemyInfor.status.damage;
        if (enemyInfor.ai.GetTarget() is { } target && Vector3.Distance(Transform.Position, target.Position) < rangeDamage
            && target.GameObject.GetComponent<Entity>() is { } hero)
            hero.TakenDamage(BlastFactor * damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        enemyInfor.TakenDamage(BlastCost * enemyInfor.status.maxHealth, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
    }

    /// <summary>One arrow; an archer at x scale exactly −1 turns it to fly toward +x.</summary>
    public void InstanceNormalBullet(Transform shootPoint)
    {
        var arrow = EnemyObjPooler.ins!.GetObject(EnemyObjType.E7_Arrow, shootPoint.Position, 0f);
        if (Transform.LocalScale.X == -1f) arrow.m_Transform.Rotation = 180f;
        ((E7_Arrow)arrow.controller!).OnInstance(enemyInfor, isMB, ArrowDivisor);
    }

    public void OpenArmor()
    {
        openTween?.Kill();
        ClearTopTrackAnimation();
        skeleAnim.State.SetAnimation(topTrack, mix_Idle, true);
        isOpenArmor = true;
        enemyInfor.decreaseDamage = 0f;
        PlayIdle();
        openTween = Tweens.Delay(timeOpenArmor, _reClose ??= ReClose, realTime: true, reuse: openTween).SetOwner(GameObject);
    }

    void ReClose()
    {
        enemyInfor.decreaseDamage = ClosedReduction;
        isOpenArmor = false;
        OnCloseArmor();
    }

    void SetupPose()
    {
        ClearBones();
        ClearSlot();
    }
}
