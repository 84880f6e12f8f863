using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 2, the axe raider: a long lunging blow, and a skill that is a ground dash
/// (<see cref="index"/> 0) or a forward leap (any other index). Unlike the other kinds an
/// ordinary hit knocks it out of its skill.
/// </summary>
public class E2_PlayAnimation : EnemyPlayAnimation
{
    /// <summary>Speed of the blow's lunge, in x-scale units per second.</summary>
    public const float LungeSpeed = 6f;

    /// <summary>Skill variant: 0 a ground dash, any other value a leap.</summary>
    public int index;
    public EnemyAttack normalBox = null!;
    public EnemyAttack skillBox = null!;
    /// <summary>Upward part of the leap's direction before it is normalised.</summary>
    public float value;
    /// <summary>Stops the leap's forward run where it lands.</summary>
    public LeapLanding? landing;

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
                skillBox.SetDamage(2f * status.damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
                break;
            case EventNames.MOVE when n == skill:
                ShowDash();
                var sx = -Transform.LocalScale.X;
                rb.Velocity = (index == 0 ? new Vector2(sx, 0f) : Vector2.Normalize(new Vector2(sx, value))) * status.moveOnSkill;
                if (index != 0) landing?.Arm();
                break;
            case EventNames.MOVE when n == attack:
                rb.Velocity = Forward * LungeSpeed;
                break;
            // the leap flies on under gravity; only the dash and the blow stop here
            case EventNames.MOVE_END2 when index == 0:
            case EventNames.MOVE_END2 when n == attack:
                rb.Velocity = Vector2.Zero;
                break;
        }
    }

    public override void Silent(float time) => FreezeInPlace(time);

    /// <summary>The flinch cuts a running attack or skill too: its remaining events never come.</summary>
    public override void PlayGetHit(float time)
    {
        if (isStun || isDeath) return;
        if (enemyInfor.status.isUsingSkill)
        {
            ClearSlot();
            ClearBones();
        }
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, getHitAnim, false).TimeScale = speed * 1.5f;
    }

    public override void ThrowAway(float time) => ThrowArc(time);

    public override void KeepAway(float time) => base.KeepAway(time);

    public override void InActive() => ResetForPool();
}
