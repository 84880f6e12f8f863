using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The burning zone a thunder ball of boss B5 leaves on the ground. Whichever hero stands in it
/// is hurt by skill 3's factor of her damage, with the hit blink that makes the next hit wait
/// 0.5 s; a hero already blinking is passed over. Its template ends it.
/// </summary>
public class B5_Thunder : Component
{
    /// <summary>The blink each hit starts.</summary>
    public const float AlphaTime = 0.5f;

    public BossLink? b;
    /// <summary>The hero it hit last.</summary>
    public Entity? p;

    /// <summary>Stores the owner (the ball sets it directly).</summary>
    public void SetUp(BossLink owner) => b = owner;

    // a hero standing where the zone appears is hurt at once, not a step later
    protected override void OnTriggerBegin(Collider other) => Burn(other);

    protected override void OnTriggerStay(Collider other) => Burn(other);

    void Burn(Collider other)
    {
        if (b == null || !other.CompareTag(Tags.PLAYER)) return;
        // the hero that owns the collider now, not the one hit before (the heroes may have swapped)
        if (HeroTarget.Of(other) is not { } hero) return;
        p = hero;
        if (hero.status.isAlpha) return;
        hero.TakenDamage(b.SkillDamage(2), 1f, EffectType.None, false, DamageState.AlphaState, AlphaTime, 0f);
    }
}
