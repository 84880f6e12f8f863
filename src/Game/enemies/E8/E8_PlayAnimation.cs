using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 8, the gunner: one bullet per shot of its normal attack, and a skill that is a
/// burst whose shots alternate between the shoot point and 0.1 below it (<see cref="index"/> 0)
/// or one spinning heavy bullet that knocks the hero back while the recoil slides the gunner (1).
/// Every bullet deals the gunner's current damage.
/// </summary>
public class E8_PlayAnimation : EnemyPlayAnimation
{
    public const float SpreadHeight = 0.1f;
    public const float EffectScale = 1.2f;

    public Transform shootPoint = null!;
    /// <summary>Skill variant: 0 the burst, 1 the heavy bullet.</summary>
    public int index;
    /// <summary>Burst alternation, 0 or 1 between shots; never reset between skills.</summary>
    public int count;
    public float speedPushBack = 3f;
    public bool isMB;
    public float bulletScaler = 1.3f;

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case EventNames.ATK when n == attack:
                OnInstanceNormalMissile();
                break;
            case EventNames.ATK when n == skill && index != 0:
                OnInstanceUlt2Missile();
                break;
            case EventNames.ATK when n == skill:
                count++;
                OnInstanceUlt1Missile(count % 2);
                if (count >= 2) count = 0;
                break;
            case EventNames.MOVE when n == skill && index == 1:
                rb.Velocity = new Vector2(Transform.LocalScale.X, 0f) * speedPushBack;
                break;
            case EventNames.MOVE_END2:
                rb.Velocity = Vector2.Zero;
                break;
        }
    }

    public void OnInstanceNormalMissile() => Ordinary(shootPoint.Position + Vector3.UnitY * World.Random.Range(-SpreadHeight, SpreadHeight));

    /// <summary>A burst shot: at the point for <paramref name="count"/> 0, 0.1 below it for 1.</summary>
    public void OnInstanceUlt1Missile(int count) => Ordinary(shootPoint.Position - Vector3.UnitY * count * SpreadHeight);

    public void OnInstanceUlt2Missile()
    {
        var bullet = EnemyObjPooler.ins!.GetObject(EnemyObjType.E8_UltBullet, shootPoint.Position, 0f);
        bullet.m_Transform.LocalScale = Transform.LocalScale * (isMB ? bulletScaler : 1f);
        ((E8_Missle)bullet.controller!).OnInstance(enemyInfor.status.damage, isMB);
    }

    void Ordinary(Vector3 at)
    {
        var bullet = EnemyObjPooler.ins!.GetObject(EnemyObjType.E8_Normalbullet, at, 0f);
        bullet.m_Transform.LocalScale = new Vector3(Transform.LocalScale.X, 0.6f, 1f) * (isMB ? bulletScaler : 1f);
        ((E8_Missle)bullet.controller!).OnInstance(enemyInfor.status.damage, isMB);
    }

    public override void Silent(float time) => FreezeInPlace(time);

    public override void ThrowAway(float time) => ThrowArc(time, 2.5f, kinematicAfter: true);

    public override void KeepAway(float time) => base.KeepAway(time);
}
