using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 1, the swordsman: a lunging sword blow and a dashing thrust. Its three templates
/// differ in their values; <see cref="index"/> 2 is a unit-speed dash that "move_end" does not stop.
/// </summary>
public class E1_PlayAnimation : EnemyPlayAnimation
{
    /// <summary>Speed of the blow's lunge, in x-scale units per second.</summary>
    public const float LungeSpeed = 3f;

    /// <summary>Skill variant: 0 and 1 a dash that stops at "move_end", 2 a unit dash that keeps going.</summary>
    public int index;
    public EnemyAttack normalBox = null!;
    public EnemyAttack skillBox = null!;

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        var status = enemyInfor.status;
        switch (e.Name)
        {
            case EventNames.Start_Attack when n == attack:
                normalBox.SetDamage(status.damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
                break;
            case EventNames.Start_Attack when n == skill:
                AttachmentDamage(skill);
                break;
            case EventNames.MOVE when n == skill:
                ShowDash();
                rb.Velocity = (index is 0 or 1 ? Forward : Vector2.Normalize(Forward)) * status.moveOnSkill;
                break;
            case EventNames.MOVE when n == attack:
                rb.Velocity = Forward * LungeSpeed;
                break;
            case EventNames.MOVE_END2 when n == skill && index != 2:
            case EventNames.MOVE_END2 when n == attack:
                rb.Velocity = Vector2.Zero;
                break;
        }
    }

    public override void Silent(float time) => FreezeInPlace(time);

    public override void ThrowAway(float time) => ThrowArc(time);

    public override void KeepAway(float time) => base.KeepAway(time);

    public override void InActive() => ResetForPool();

    /// <summary>Arms the skill box for twice the current damage, whatever the skill's name (the mini-boss picks a box by it).</summary>
    public virtual void AttachmentDamage(string skill) =>
        skillBox.SetDamage(2f * enemyInfor.status.damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
}
