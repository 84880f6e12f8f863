using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 13, the ground mage: a blow of its staff, and a skill that drops a thunder strike
/// under the hero (<see cref="index"/> 0) or summons a magic ball beside it at "call" and hurls
/// it at the hero at "atk" (any other index). Every reaction removes the ball it keeps.
/// </summary>
public class E13_PlayAnimation : EnemyPlayAnimation
{
    public float speedBackward = 1f;
    /// <summary>Skill variant: 0 the thunder, any other value the magic ball.</summary>
    public int index;
    public float t1 = 0.1f;
    public bool isMB;
    public Transform shootPoint = null!;
    /// <summary>The last ball this mage summoned, until a reaction removes it.</summary>
    public E13_MagicBall? ball;
    public EnemyAttack normalBox = null!;
    Action? _clear;

    /// <summary>The freeze's clean-up is made with the copy.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        _clear = ClearOnThrowAway;
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case EventNames.ATK when n == attack:
                normalBox.SetDamage(enemyInfor.status.damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
                break;
            case EventNames.ATK when n == skill:
                if (index == 0) InstanceThunder();
                else AttackMagicBall();
                break;
            case EventNames.CALL when n == skill && index == 1:
                InstanceMagicBall();
                break;
        }
    }

    public override void Silent(float time) => FreezeInPlace(time, _clear ??= ClearOnThrowAway);

    public override void PlayIdle()
    {
        base.PlayIdle();
        ClearTopTrackAnimation();
    }

    /// <summary>
    /// Hides the kept ball, launched or not, and forgets it; the pose is left alone. A ball that
    /// has been hidden since, and perhaps summoned by another mage, is not touched.
    /// </summary>
    public override void ClearOnThrowAway()
    {
        if (ball != null && ball.GameObject.ActiveSelf && ball.e == enemyInfor) ball.GameObject.SetActive(false);
        ball = null;
    }

    public override void ThrowAway(float time) => ThrowArc(time, kinematicAfter: true);

    public override void KeepAway(float time) => base.KeepAway(time);

    /// <summary>The strike on the ground line under the hero's x at this moment; it does not follow.</summary>
    public void InstanceThunder()
    {
        if (enemyInfor.ai.GetTarget() is not { } target) return;
        var ray = EnemyObjPooler.ins!.GetObject(EnemyObjType.E13_Thunder, new Vector3(target.Position.X, GroundY, 0f), 0f);
        ((E13_LightRay)ray.controller!).e = enemyInfor;
    }

    public void InstanceMagicBall()
    {
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.E13_MagicBall, shootPoint.Position, 0f);
        ball = (E13_MagicBall)entry.controller!;
        ball.OnInstance(enemyInfor);
    }

    /// <summary>The kept ball toward the hero as it is now, from the shoot point.</summary>
    public void AttackMagicBall()
    {
        if (ball == null || enemyInfor.ai.GetTarget() is not { } target) return;
        var d = target.Position - shootPoint.Position;
        var direction = new Vector2(d.X, d.Y);
        if (direction != Vector2.Zero) direction = Vector2.Normalize(direction);
        ball.OnAttack(direction);
    }

    /// <summary>A falling bullet at <paramref name="pos"/>; no variant calls it.</summary>
    public void Instance(Vector3 pos)
    {
        var bullet = EnemyObjPooler.ins!.GetObject(EnemyObjType.E13_Nomarl, pos, 0f);
        bullet.m_Transform.LocalScale = Transform.LocalScale;
        ((E13_NormalBullet)bullet.controller!).OnInstanceUlt(enemyInfor.status.damage, isMB);
    }
}
