using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 15, the drone: it shoots the archer's arrow for a third of its damage, and its skill
/// is a flame run 3 forward that burns the hero below it on either side (<see cref="index"/> 0) or
/// a light beam that bursts where it lands (1). Dying, it falls to the ground and leaves a blast.
/// </summary>
public class E15_PlayAnimation : EnemyPlayAnimation
{
    public const float ArrowDivisor = 3f;
    public const float RunLength = 3f;
    public const float FallTime = 0.1f;

    public string die2 = "";
    public string mix_Fire = "";
    public string skill1_2 = "";
    public string skill1_3 = "";
    /// <summary>Skill variant: 0 the flame run, 1 the light beam.</summary>
    public int index;
    public Collider? col;
    public Transform shootPoint = null!;
    public float lastPosY;
    public float delayCall = 0.1f;
    public bool isMB;
    public float timeFire = 2f;
    public float rangeFire = 1.5f;
    public Entity? p;
    public GameObject flame = null!;
    Tween phunluaTween = null!;
    Tween _fall = null!;
    Action _checkRange = null!, _runDone = null!, _fallen = null!, _stopRun = null!;
    Action<TrackEntry> _endDone = null!, _dieDone = null!;

    // made with the copy (a pooled one's while the battle loads), not in its first run or death
    protected override void OnCreate()
    {
        base.OnCreate();
        phunluaTween = Tweens.Spare(TweenKind.Transform);
        _fall = Tweens.Spare(TweenKind.Transform);
        _checkRange = CheckRange;
        _runDone = RunDone;
        _fallen = OnCompleteDie;
        _stopRun = StopRun;
        _endDone = EndDone;
        _dieDone = DieComplete;
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (e.Name != EventNames.ATK) return;
        var n = trackEntry.Animation.Name;
        if (n == attack) InstanceNormalBeam();
        else if (n == skill && index != 0) InstanceLightBeam();
    }

    protected override void OnStart(TrackEntry trackEntry)
    {
        if (trackEntry.Animation.Name == mix_Fire) return;
        base.OnStart(trackEntry);
    }

    /// <summary>The freeze stops the flame run; its release clears the gate and wakes the AI, unless the drone died meanwhile.</summary>
    public override void Silent(float time) => FreezeInPlace(time, _stopRun, releaseClearsUsingSkill: true);

    void StopRun()
    {
        phunluaTween?.Kill();
        if (index == 0) flame.SetActive(false);
    }

    public override void PlayIdle()
    {
        base.PlayIdle();
        if (isDeath) return;
        ClearTopTrackAnimation();
        skeleAnim.State.SetAnimation(topTrack, mix_Fire, true);
    }

    /// <summary>
    /// As the base death, the status timers end and the AI goes off, so a pending stun end cannot
    /// wake the dying drone; then it dies where it is and falls when the animation ends.
    /// </summary>
    public override void PlayDie()
    {
        StopStatusTimers();
        ClearOnThrowAway();
        isDeath = true;
        SetAI(false);
        lastPosY = Transform.Position.Y;
        skeleAnim.State.ClearTracks();
        ClearSlot();
        skeleAnim.State.TimeScale = 1f;
        skeleAnim.State.SetAnimation(mainTrack, dieAnim, false).Complete += _dieDone;
    }

    void DieComplete(TrackEntry _)
    {
        SetKinematic(true);
        _fall = Tweens.MoveY(Transform, GroundY, FallTime, reuse: _fall).OnComplete(_fallen);
    }

    public override void ClearOnThrowAway()
    {
        base.ClearOnThrowAway();
        if (index != 0) return;
        flame.SetActive(false);
        phunluaTween?.Kill();
    }

    public override void ThrowAway(float time) => ThrowArc(time, kinematicAfter: true);

    public override void KeepAway(float time) => base.KeepAway(time);

    /// <summary>No wait before the reset: the fall has already shown the death.</summary>
    public override void OnCompleteDie()
    {
        enemyInfor.ClearOnDead();
        InActive();
    }

    public override void InActive2()
    {
        var at = Transform.Position;
        base.InActive2();
        EnemyObjPooler.ins!.GetObject(EnemyObjType.E15_Exp, at, 0f);
    }

    public override void OnCompleteSkill()
    {
        if (index != 0)
        {
            base.OnCompleteSkill();
            return;
        }
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill1_2, true);
        PhunLuaCoroutine();
    }

    /// <summary>The arrow, turned to fly along the shoot point's aim; at x scale exactly −1 it keeps the point's own rotation.</summary>
    public void InstanceNormalBeam()
    {
        var arrow = EnemyObjPooler.ins!.GetObject(EnemyObjType.E7_Arrow, shootPoint.Position, shootPoint.Rotation + 180f);
        if (Transform.LocalScale.X == -1f) arrow.m_Transform.Rotation = shootPoint.Rotation;
        ((E7_Arrow)arrow.controller!).OnInstance(enemyInfor, isMB, ArrowDivisor);
    }

    public void InstanceLightBeam()
    {
        var beam = EnemyObjPooler.ins!.GetObject(EnemyObjType.E15_LightBeam, shootPoint.Position, shootPoint.Rotation);
        ((E15_LightBeam)beam.controller!).OnInstance(beam.m_Transform.Right * Transform.LocalScale.X, 2f * enemyInfor.status.damage, isMB);
    }

    /// <summary>Nothing calls it: the beam again.</summary>
    public void InstanceSkill2() => InstanceLightBeam();

    /// <summary>The flame run: 3 forward over <see cref="timeFire"/>, burning as it goes, then the closing animation.</summary>
    public void PhunLuaCoroutine()
    {
        flame.SetActive(true);
        phunluaTween?.Kill();
        phunluaTween = Tweens.MoveX(Transform, Transform.Position.X - RunLength * Transform.LocalScale.X, timeFire, reuse: phunluaTween)
            .OnStep(_checkRange).OnComplete(_runDone);
    }

    void RunDone()
    {
        flame.SetActive(false);
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill1_3, false).Complete += _endDone;
    }

    void EndDone(TrackEntry _) => PlayIdle();

    /// <summary>The hero in play within <see cref="rangeFire"/> across, on either side and at any height, burns once per 0.5 s.</summary>
    public void CheckRange()
    {
        p = enemyInfor.ai.GetTarget()?.GameObject.GetComponent<Entity>();
        if (p == null || MathF.Abs(Transform.Position.X - p.Transform.Position.X) >= rangeFire || p.status.isAlpha) return;
        p.TakenDamage(2f * enemyInfor.status.damage, 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f);
    }

    /// <summary>Nothing calls it: back, unseen, to the height it died at.</summary>
    public void Die2Complete()
    {
        GameObject.SetActive(false);
        SetKinematic(false);
        PlayIdle();
        Transform.Position = Transform.Position with { Y = lastPosY };
    }
}
