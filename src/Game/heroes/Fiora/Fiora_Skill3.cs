using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Fiora's slash wave: it flies straight along its facing through every enemy it meets. The first
/// slash's wave slows; the second's deals double. Both read her damage at the hit, and a critical
/// wave deals critDamage + 2 times as much. It goes back to its pool after its lifetime.
/// </summary>
public sealed class Fiora_Skill3 : Component
{
    public const float SlowTime = 3.5f;
    public const float Slow = 0.5f;

    public float speed;
    /// <summary>[0] the slowing wave, [1] the double wave.</summary>
    public string[] sprites = ["", ""];
    /// <summary>Game seconds before the wave returns to its pool.</summary>
    public float timeExist = 1f;
    public Player p = null!;
    public bool isSlowSkill;
    Body rb = null!;
    SpriteRenderer sr = null!;

    protected override void OnCreate()
    {
        rb = GetComponent<Body>()!;
        sr = GetComponentInChildren<SpriteRenderer>(includeInactive: true)!;
    }

    public void OnInstance(Player p, bool isSlowSkill)
    {
        this.p = p;
        this.isSlowSkill = isSlowSkill;
        sr.Icon = sprites[isSlowSkill ? 0 : 1];
        rb.Velocity = new Vector2(speed * Transform.LocalScale.X, 0f);
        PlayerObjPooler.ins!.ReturnPool(GameObject, timeExist);
    }

    protected override void OnTriggerBegin(Collider c)
    {
        if (!c.CompareTag(Tags.ENEMY) || c.GetComponentInParent<Enemy>() is not { } e) return;
        EffectPooler.ins!.GetObject(EffectType.Fiora_SkillEImpact, Transform.Position, 0f);
        if (isSlowSkill) SlowDamage(e);
        else NormalDamage(e);
    }

    public void SlowDamage(Enemy e)
    {
        var st = p.status;
        var crit = GameHelper.IsCrit(st.crit);
        e.TakenDamage(st.damage * (crit ? st.critDamage + 2f : 1f), 1f, EffectType.None, crit, DamageState.AbateSpeed, SlowTime, Slow);
    }

    public void NormalDamage(Enemy e)
    {
        var st = p.status;
        var crit = GameHelper.IsCrit(st.crit);
        e.TakenDamage(2f * st.damage * (crit ? st.critDamage + 2f : 1f), 1f, EffectType.None, crit, DamageState.None, 0f, 0f);
    }
}
