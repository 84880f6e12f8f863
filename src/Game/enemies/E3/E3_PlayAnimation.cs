using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 3, the cleaver: a lunging blow, and a skill that is one heavy strike
/// (<see cref="index"/> 0) or a sweep through three boxes at once (any other index). The skill
/// never moves the body.
/// </summary>
public class E3_PlayAnimation : EnemyPlayAnimation
{
    /// <summary>Speed of the blow's lunge, in x-scale units per second.</summary>
    public const float LungeSpeed = 3f;

    /// <summary>Skill variant: 0 the heavy strike, any other value the three-box sweep.</summary>
    public int index;
    public EnemyAttack normalBox = null!;
    public EnemyAttack skillBox1 = null!;
    public EnemyAttack skillBox2 = null!;
    public EnemyAttack skillBox3 = null!;
    public EnemyAttack skill1Box = null!;

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        var damage = enemyInfor.status.damage;
        switch (e.Name)
        {
            case EventNames.Start_Attack when n == attack:
                Arm(normalBox, damage);
                break;
            case EventNames.Start_Attack when n == skill && index == 0:
                Arm(skill1Box, 2f * damage);
                break;
            case EventNames.Start_Attack when n == skill:
                Arm(skillBox1, damage);
                Arm(skillBox2, damage);
                Arm(skillBox3, damage);
                break;
            case EventNames.MOVE when n == attack:
                rb.Velocity = Forward * LungeSpeed;
                break;
            case EventNames.MOVE_END2 when n == attack:
                rb.Velocity = Vector2.Zero;
                break;
        }
    }

    static void Arm(EnemyAttack box, float damage) => box.SetDamage(damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);

    public override void Silent(float time) => FreezeInPlace(time);

    public override void ThrowAway(float time) => ThrowArc(time);

    public override void KeepAway(float time) => base.KeepAway(time);

    public override void InActive() => ResetForPool();
}
