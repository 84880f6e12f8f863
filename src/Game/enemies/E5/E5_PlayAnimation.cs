using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 5, the spearman: a lunging thrust, and a skill that is a heavy slash or a volley of
/// three thrown spears (<see cref="index"/> 1) at 35, 45 and 55 degrees below the facing.
/// </summary>
public class E5_PlayAnimation : EnemyPlayAnimation
{
    public const float LungeSpeed = 4f;
    public static readonly float[] VolleyAngles = [35f, 45f, 55f];

    /// <summary>Mini-boss weapon: the spears fly half again as large.</summary>
    public bool isMB;
    /// <summary>Skill variant: 1 the spear volley, any other value the heavy slash.</summary>
    public int index;
    public float count;
    public Transform shootPoint = null!;
    public float m_Speed;
    public EnemyAttack normalBox = null!;
    public EnemyAttack skillBox = null!;

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        var damage = enemyInfor.status.damage;
        switch (e.Name)
        {
            case EventNames.Start_Attack when n != skill:
                normalBox.SetDamage(damage, false, DamageState.None, 0f, 0f, EffectType.E_Slash2, Transform.LocalScale.X);
                break;
            case EventNames.Start_Attack when index != 1:
                skillBox.SetDamage(2f * damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
                break;
            case EventNames.Start_Attack:
                foreach (var angle in VolleyAngles) InstanceMissle(angle);
                break;
            case EventNames.MOVE when n == attack:
                rb.Velocity = Forward * LungeSpeed;
                break;
            case EventNames.MOVE when n == skill:
                ShowDash();
                break;
            case EventNames.MOVE_END2:
                rb.Velocity = Vector2.Zero;
                break;
        }
    }

    /// <summary>One spear from the shoot point, forward and down at <paramref name="angle"/> degrees, for the current damage.</summary>
    public void InstanceMissle(float angle)
    {
        var rotation = angle * Transform.LocalScale.X;
        var spear = EnemyObjPooler.ins!.GetObject(EnemyObjType.E5_Spear, shootPoint.Position, rotation);
        spear.m_Transform.LocalScale = Transform.LocalScale;
        ((Enemy_Missle)spear.controller!).OnInstance(enemyInfor.status.damage, isMB);
    }

    public override void Silent(float time) => FreezeInPlace(time);

    public override void ThrowAway(float time) => ThrowArc(time);

    public override void KeepAway(float time) => base.KeepAway(time);
}
