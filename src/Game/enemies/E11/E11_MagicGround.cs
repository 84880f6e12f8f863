using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A patch the orb leaves on the ground: it grows in 0.3 s, lasts 4 s (weakening) or 3 s (burning)
/// from its creation and shrinks away in 0.3 s. The weakening patch holds a hero inside it at 70 %
/// of its full damage; the burning one hurts a hero inside it at most once per 0.5 s.
/// </summary>
public class E11_MagicGround : Component
{
    public const float GrowTime = 0.3f;
    public const float WeakeningLife = 4f;
    public const float BurningLife = 3f;
    public const float Weakened = 0.7f;
    public const float ImpactLife = 0.6f;

    /// <summary>The hero standing in the patch, if any.</summary>
    public Entity? p;
    public bool isAbateDamage;
    public float damage;

    // kept from patch to patch, made with the copy
    [KeepOwn] Tween _grow = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] Tween _end = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] Tween _shrink = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] Tween _impact = Tweens.Spare(TweenKind.Delay);
    GameObject? _fx;
    [KeepOwn] readonly Action _shrinkAway, _hide, _hideImpact;

    public E11_MagicGround()
    {
        _shrinkAway = ShrinkAway;
        _hide = Hide;
        _hideImpact = HideImpact;
    }

    public void SetUp(float e) => damage = e;

    /// <summary>Grows from nothing, then shrinks away after its life; the orb's impact effect goes after its own short life.</summary>
    public void Spread(GameObject impact)
    {
        _fx = impact;
        _impact = Tweens.Delay(ImpactLife, _hideImpact, reuse: _impact).SetOwner(GameObject);
        Transform.LocalScale = Vector3.Zero;
        _grow = Tweens.Scale(Transform, 1f, GrowTime, reuse: _grow).SetOwner(GameObject);
        _end = Tweens.Delay(isAbateDamage ? WeakeningLife : BurningLife, _shrinkAway, reuse: _end).SetOwner(GameObject);
    }

    void ShrinkAway() => _shrink = Tweens.Scale(Transform, 0f, GrowTime, reuse: _shrink).SetOwner(GameObject).OnComplete(_hide);

    void Hide() => GameObject.SetActive(false);

    void HideImpact() => _fx?.SetActive(false);

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Tags.PLAYER) || HeroTarget.Of(other) is not { } hero) return;
        if (isAbateDamage)
        {
            p = hero;
            hero.status.damage = Weakened * hero.status.maxDamage;
        }
        else if (!hero.status.isAlpha)
            hero.TakenDamage(damage, 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f);
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (!isAbateDamage || !other.CompareTag(Tags.PLAYER) || HeroTarget.Of(other) is not { } hero) return;
        Restore(hero);
    }

    /// <summary>A patch that ends under a hero gives the damage back too, or the hero would keep 70 % for the rest of the battle.</summary>
    protected override void OnHide()
    {
        _grow.Kill();
        _end.Kill();
        _shrink.Kill();
        if (p != null) Restore(p);
    }

    void Restore(Entity hero)
    {
        hero.status.damage = hero.status.maxDamage;
        if (p == hero) p = null;
    }
}
