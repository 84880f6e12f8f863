using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 17, the mech: a burst of three growing bullets from the small gun, and a skill that
/// launches three homing rockets along authored curves (<see cref="index"/> 0) or fires the archer's
/// rocket straight from the big gun while it advances (1).
/// </summary>
public class E17_PlayAnimation : EnemyPlayAnimation
{
    public const float BigBulletScale = 2f;
    public const float BigBurstStretch = 1.2f;

    /// <summary>Skill variant: 0 the homing rockets, 1 the straight rocket.</summary>
    public int index;
    public float speedBackward = 1f;
    public Transform sungNho = null!;
    public Transform sungTo = null!;
    public Transform RocketPoint = null!;
    public float timeKnockBack;
    public float timeDelayCall = 0.2f;
    public bool isMB;
    public float moveSpeed = 1.5f;
    public Tween? moveTween;
    Tween _third = null!;
    Vector3 _burstAt;
    bool _bigBurst;
    Action _second = null!, _last = null!, _cutBurst = null!;

    // made with the copy (a pooled one's while the battle loads), not in its first burst
    protected override void OnCreate()
    {
        base.OnCreate();
        moveTween = Tweens.Spare(TweenKind.Delay);
        _third = Tweens.Spare(TweenKind.Delay);
        _second = SecondShot;
        _last = Shot;
        _cutBurst = CutBurst;
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case EventNames.ATK when n == attack:
                InstanceNormalBullet();
                break;
            case EventNames.ATK when n == skill:
                if (index != 0) InstanceSkill3();
                else
                {
                    InstanceSkill2(2);
                    InstanceSkill2(3);
                    InstanceSkill2(4);
                }
                break;
            case EventNames.MOVE when n == skill && index == 1:
                rb.Velocity = Forward * moveSpeed;
                break;
            case EventNames.MOVE_END2 when n == skill && index == 1:
                rb.Velocity = Vector2.Zero;
                break;
        }
    }

    /// <summary>The freeze cuts the rest of a burst; its release clears the gate and wakes the AI, unless the mech died meanwhile.</summary>
    public override void Silent(float time) => FreezeInPlace(time, _cutBurst, releaseClearsUsingSkill: true);

    void CutBurst()
    {
        moveTween?.Kill();
        // the kind resets the slots after its idle
        ClearSlot();
    }

    /// <summary>As the common stun, and the rest of a burst is cut.</summary>
    public override void PlayStun(float second, bool isLoop)
    {
        moveTween?.Kill();
        StunWithoutThrowCleanUp(second, isLoop);
    }

    public override void PlayGetHit(float time)
    {
        if ((enemyInfor.status.isUsingSkill && isSkill) || isStun || isDeath) return;
        ClearSlot();
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, getHitAnim, false).TimeScale = speed * 1.5f;
    }

    /// <summary>Only the rest of a burst stops; the pose is left as it is.</summary>
    public override void ClearOnThrowAway() => moveTween?.Kill();

    public override void ThrowAway(float time) => ThrowArc(time, kinematicAfter: true);

    public override void KeepAway(float time) => base.KeepAway(time);

    public override void OnCompleteSkill()
    {
        ClearMainTrackAnimation();
        ClearSlot();
        ClearBones();
        base.OnCompleteSkill();
    }

    /// <summary>Three bullets <see cref="timeDelayCall"/> apart, all from where the small gun was at the event.</summary>
    public void InstanceNormalBullet()
    {
        _burstAt = sungNho.Position;
        _bigBurst = false;
        InstanceBullet(_burstAt);
        moveTween = Tweens.Delay(timeDelayCall, _second, realTime: true, reuse: moveTween).SetOwner(GameObject);
    }

    void SecondShot()
    {
        Shot();
        _third = Tweens.Delay(_bigBurst ? timeDelayCall * BigBurstStretch : timeDelayCall, _last, realTime: true, reuse: _third)
            .SetOwner(GameObject);
    }

    void Shot()
    {
        if (_bigBurst) InstanceBigBullet(_burstAt);
        else InstanceBullet(_burstAt);
    }

    public void InstanceBullet(Vector3 pos)
    {
        var bullet = EnemyObjPooler.ins!.GetObject(EnemyObjType.E17_Bullet, pos, 0f);
        bullet.m_Transform.LocalScale = Transform.LocalScale;
        ((E17_Missle)bullet.controller!).OnInstance(enemyInfor.status.damage, isMB);
    }

    /// <summary>A homing rocket on path <paramref name="index"/>, mirrored to the facing, diving at the AI's target.</summary>
    public void InstanceSkill2(int index)
    {
        var rocket = EnemyObjPooler.ins!.GetObject(EnemyObjType.E17_Rocket, RocketPoint.Position, RocketPoint.Rotation);
        ((E17_Rocket)rocket.controller!).OnInstance(-(int)Transform.LocalScale.X, index, enemyInfor.ai.GetTarget(), enemyInfor.status.damage, isMB);
    }

    /// <summary>The archer's rocket, straight from the big gun at the mech's scale.</summary>
    public void InstanceSkill3()
    {
        var rocket = EnemyObjPooler.ins!.GetObject(EnemyObjType.E7_TenLua, sungTo.Position, sungTo.Rotation);
        rocket.m_Transform.LocalScale = Transform.LocalScale;
        ((E7_TenLua)rocket.controller!).OnInstanceStraight(enemyInfor, isMB);
    }

    /// <summary>Nothing calls it: three big stunning balls from the big gun, the last a little later.</summary>
    public void InstanceSkill1()
    {
        _burstAt = sungTo.Position;
        _bigBurst = true;
        InstanceBigBullet(_burstAt);
        moveTween = Tweens.Delay(timeDelayCall, _second, realTime: true, reuse: moveTween).SetOwner(GameObject);
    }

    public void InstanceBigBullet(Vector3 pos)
    {
        var ball = EnemyObjPooler.ins!.GetObject(EnemyObjType.E17_Bi, pos, 0f);
        ball.m_Transform.LocalScale = Transform.LocalScale * BigBulletScale;
        ((E17_Bi)ball.controller!).OnInstance(enemyInfor.status.damage, isMB);
    }
}
