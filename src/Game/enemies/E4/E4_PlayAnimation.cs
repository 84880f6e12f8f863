using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Enemy kind 4, the hammer: a knock in place, and a forward jump ending in a strike that may stun
/// the hero for half a second: heavy (<see cref="index"/> 0: twice the damage, even odds, a closing
/// step after it) or light (any other index: one in five).
/// </summary>
public class E4_PlayAnimation : EnemyPlayAnimation
{
    public const float StunTime = 0.5f;
    public const float HeavyStunChance = 0.5f;
    public const float LightStunChance = 0.2f;
    /// <summary>The heavy strike's closing step: a tenth of a unit forward over a tenth of a second.</summary>
    public const float StepLength = 0.1f;
    public const float StepTime = 0.1f;

    /// <summary>Skill variant: 0 the heavy strike, any other value the light one.</summary>
    public int index;
    public EnemyAttack normalBox = null!;
    public EnemyAttack skillBox = null!;
    /// <summary>Stops the jump's forward run where it lands.</summary>
    public LeapLanding? landing;
    // the last closing step, kept apart from the stun's timer that shares its field, and the freeze's clean-up
    Tween? _step;
    Action? _killPending;

    protected override void OnCreate()
    {
        base.OnCreate();
        _step = Tweens.Spare(TweenKind.Transform);
        _killPending = KillPending;
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        var status = enemyInfor.status;
        switch (e.Name)
        {
            case EventNames.Start_Attack when n == attack:
                normalBox.SetDamage(status.damage, false, DamageState.None, 0f, 0f, EffectType.E_SmallHammerFX, 1f);
                break;
            case EventNames.Start_Attack when n == skill:
                // the stun is decided as the box is armed, for whichever hero it then meets
                var v = Value();
                if (index == 0)
                    skillBox.SetDamage(2f * status.damage, false, v < HeavyStunChance ? DamageState.Stun : DamageState.None, StunTime, 0f, EffectType.None, 1f);
                else
                    skillBox.SetDamage(status.damage, false, v < LightStunChance ? DamageState.Stun : DamageState.None, StunTime, 0f, EffectType.None, 1f);
                break;
            case EventNames.MOVE:
                ShowDash();
                if (n == skill)
                {
                    rb.Velocity = Vector2.Normalize(new Vector2(-Transform.LocalScale.X, 1f)) * status.moveOnSkill;
                    landing?.Arm();
                }
                break;
        }
    }

    public override void OnCompleteSkill()
    {
        var heavy = index == 0;
        base.OnCompleteSkill();
        if (heavy) t = _step = Tweens.MoveX(Transform, Transform.Position.X - Transform.LocalScale.X * StepLength, StepTime, reuse: _step);
    }

    /// <summary>The freeze also kills what <c>t</c> holds: the closing step, or a running stun timer, which then never ends.</summary>
    public override void Silent(float time) => FreezeInPlace(time, _killPending ??= KillPending);

    void KillPending() => t?.Kill();

    public override void ThrowAway(float time) => ThrowArc(time);

    public override void KeepAway(float time) => base.KeepAway(time);

    public override void InActive() => ResetForPool();
}
