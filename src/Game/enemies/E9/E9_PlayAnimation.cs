using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 9, the walking cannon: a small shell with a short reach and a half-unit recoil, and
/// a skill that fires a big shell for twice its damage, straight with a knock-back
/// (<see cref="index"/> 1) or lobbed in an arc (any other index). The barrel overlay loops with the idle.
/// </summary>
public class E9_PlayAnimation : EnemyPlayAnimation
{
    public const float Recoil = 0.5f;

    public string mix_Pipe = "";
    public float speedBackward = 1f;
    public Transform shootPoint = null!;
    public float timeKnockBack = 0.2f;
    public bool isMB;
    /// <summary>Skill variant: 1 the straight big shell, any other value the arced one.</summary>
    public int index;
    // the recoil last held in t, kept to be made anew
    Tween? _recoil;

    protected override void OnCreate()
    {
        base.OnCreate();
        _recoil = Tweens.Spare(TweenKind.Transform);
        _killPending = KillPending;
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case EventNames.ATK when n == attack:
                InstanceNormalBullet();
                t = _recoil = Tweens.MoveX(Transform, Transform.Position.X + Transform.LocalScale.X * Recoil, timeKnockBack, reuse: _recoil);
                break;
            case EventNames.ATK when n == skill:
                if (index == 1) InstanceUltmate2Bullet();
                else InstanceUltParabol();
                break;
            case EventNames.MOVE when n == skill:
                rb.Velocity = new Vector2(Transform.LocalScale.X * speedBackward, 0f);
                break;
            case EventNames.MOVE_END2:
                rb.Velocity = Vector2.Zero;
                break;
        }
    }

    protected override void OnStart(TrackEntry trackEntry)
    {
        if (trackEntry.Animation.Name == mix_Pipe) return;
        base.OnStart(trackEntry);
    }

    /// <summary>The freeze also cancels what <c>t</c> holds: the recoil, or a running stun timer, which then never ends.</summary>
    public override void Silent(float time) => FreezeInPlace(time, _killPending ??= KillPending);

    Action? _killPending;

    void KillPending() => t?.Kill();

    public override void PlayIdle()
    {
        base.PlayIdle();
        if (isDeath) return;
        ClearTopTrackAnimation();
        skeleAnim.State.SetAnimation(topTrack, mix_Pipe, true);
    }

    public override void ThrowAway(float time) => ThrowArc(time, 2.5f, kinematicAfter: true);

    public override void KeepAway(float time) => base.KeepAway(time);

    public void InstanceNormalBullet() => Shell(EnemyObjType.E9_Bullet).OnInstance(false, enemyInfor.status.damage, isMB, false);

    public void InstanceUltmate2Bullet() => Shell(EnemyObjType.E9_SkillBullet).OnInstance(true, 2f * enemyInfor.status.damage, isMB, true);

    public void InstanceUltParabol() => Shell(EnemyObjType.E9_SkillBullet).OnInstanceParabal(true, 2f * enemyInfor.status.damage, isMB, false);

    E9_Bullet Shell(EnemyObjType type)
    {
        var shell = EnemyObjPooler.ins!.GetObject(type, shootPoint.Position, 0f);
        shell.m_Transform.LocalScale = Transform.LocalScale;
        return (E9_Bullet)shell.controller!;
    }
}
