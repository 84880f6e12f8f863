using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>
/// The training arena's hero: a fighter that takes the enemies' hits (effect, number, a flash of
/// its hit animation, health that comes back when low) and strikes back at the nearest enemy in a
/// fixed round of effects, so every reaction of the enemies shows.
/// </summary>
public sealed class StandInHero : Entity
{
    public float strikeEvery = 0.6f;
    public float reach = 2.4f;
    public float strikeDamage = 70f;

    static readonly (DamageState State, float Time, float Value, EffectType Fx)[] Round =
    [
        (DamageState.None, 0f, 0f, EffectType.Ashe_Impact),
        (DamageState.KnockBack, 0.4f, 1.5f, EffectType.Yasuo_Impact),
        (DamageState.None, 0f, 0f, EffectType.Ashe_Impact),
        (DamageState.ThrownAway, 0.9f, 0f, EffectType.Leona_Impact),
        (DamageState.IceStun, 1.2f, 0f, EffectType.Ashe_Impact),
        (DamageState.Stun, 0.8f, 0f, EffectType.Zed_Impact),
    ];

    float _clock;
    int _turn;
    Tween? _blink;
    Action? _endBlink;

    public override void TakenDamage(float damage, float directionEffect, EffectType type, bool isCrit,
        DamageState state, float time, float directionOrValue)
    {
        if (isDeath || status.isImmortal) return;
        damage -= decreaseDamage * damage;
        status.curHealth -= damage;
        CreateHitVfx(type, directionEffect);
        CreateDamageTxt(damage, isCrit);
        anim.skeleAnim.State.SetAnimation(0, anim.getHitAnim, false);
        if (state == DamageState.AlphaState)
        {
            // a lasting area or a beam hurts it once per blink, as it does a hero
            status.isAlpha = true;
            _blink?.Kill();
            _blink = Tweens.Delay(time, _endBlink ??= () => status.isAlpha = false, reuse: _blink).SetOwner(GameObject);
        }
        // a training partner never falls
        if (status.curHealth < 0.3f * status.maxHealth) status.curHealth = status.maxHealth;
    }

    public override void Dead() { }

    public override void Config(object data) { }

    protected override void OnFrame()
    {
        _clock += World.Time.Delta;
        if (_clock < strikeEvery) return;
        _clock = 0f;
        var target = Nearest();
        if (target == null) return;
        var right = target.Transform.Position.X > Transform.Position.X;
        Transform.LocalScale = new Vector3(right ? 1f : -1f, 1f, 1f);
        anim.skeleAnim.State.SetAnimation(anim.mainTrack, "attack1", false);
        anim.skeleAnim.State.AddAnimation(anim.mainTrack, anim.idleAnim, true, 0f);
        var (state, time, value, fx) = Round[_turn++ % Round.Length];
        var crit = World.Random.Value < 0.25f;
        var damage = strikeDamage * (crit ? 1.5f : 1f);
        target.TakenDamage(damage, right ? 1f : -1f, fx, crit, state, time, right ? value : -value);
    }

    Enemy? Nearest()
    {
        Enemy? best = null;
        var bestD = reach;
        foreach (var e in EnemyManager.ins?.enemies ?? [])
        {
            if (!e.GameObject.ActiveInHierarchy || e.isDeath) continue;
            var d = MathF.Abs(e.Transform.Position.X - Transform.Position.X);
            if (d <= bestD) { best = e; bestD = d; }
        }
        return best;
    }
}
