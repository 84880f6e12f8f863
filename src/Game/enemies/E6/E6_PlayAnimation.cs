using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 6, the knife fighter: a pushing slash, and a skill that is a big dashing slash
/// (<see cref="index"/> 0) or a fan of five knives thrown while it dashes (1).
/// </summary>
public class E6_PlayAnimation : EnemyPlayAnimation
{
    public static readonly float[] FanAngles = [30f, 35f, 40f, 45f, 50f];
    /// <summary>The fan's dash runs at this share of the skill speed.</summary>
    public const float FanDashShare = 2f / 3f;

    /// <summary>Mini-boss weapon: the knives fly half again as large.</summary>
    public bool isMB;
    /// <summary>Skill variant: 0 the big slash, 1 the knife fan; any other value neither hits nor moves.</summary>
    public int index;
    public Transform pointShooter = null!;
    /// <summary>Speed of the blow's forward push.</summary>
    public float pushUpSpeed;
    public EnemyAttack normalBox = null!;
    public EnemyAttack skillBox = null!;

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        var status = enemyInfor.status;
        var sx = Transform.LocalScale.X;
        switch (e.Name)
        {
            case EventNames.ATK when n == skill && index == 0:
                skillBox.SetDamage(2f * status.damage, false, DamageState.None, 0f, 0f, EffectType.E_Slash3_Big, sx);
                break;
            case EventNames.ATK when n == skill && index == 1:
                foreach (var angle in FanAngles) InstanceKnife(angle);
                break;
            case EventNames.ATK when n == attack:
                normalBox.SetDamage(status.damage, false, DamageState.None, 0f, 0f, EffectType.E_Slash3_Small, sx);
                break;
            case EventNames.MOVE when n == skill:
                // built here rather than by ShowDash, so the mini-boss's dash shows at the regular size
                var fx = EffectPooler.ins!.GetObject(EffectType.DashFX, enemyInfor.downPos.Position, 0f).m_Transform;
                fx.LocalScale = fx.LocalScale with { X = -sx };
                if (index == 0) rb.Velocity = Forward * status.moveOnSkill;
                else if (index == 1) rb.Velocity = Forward * status.moveOnSkill * FanDashShare;
                break;
            case EventNames.MOVE when n == attack:
                rb.Velocity = new Vector2(-sx, 0f) * pushUpSpeed;
                break;
            case EventNames.MOVE_END2:
                rb.Velocity = Vector2.Zero;
                break;
        }
    }

    /// <summary>One knife from the shooting point, forward and down at <paramref name="angle"/> degrees, for the current damage.</summary>
    public void InstanceKnife(float angle)
    {
        var knife = EnemyObjPooler.ins!.GetObject(EnemyObjType.E6_Knife, pointShooter.Position, angle * Transform.LocalScale.X);
        knife.m_Transform.LocalScale = Transform.LocalScale;
        ((E6_Missle)knife.controller!).OnInstance(enemyInfor.status.damage, isMB);
    }

    public override void Silent(float time) => FreezeInPlace(time);

    public override void ThrowAway(float time) => ThrowArc(time);

    public override void KeepAway(float time) => base.KeepAway(time);
}
