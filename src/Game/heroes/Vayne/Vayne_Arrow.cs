using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// One of Vayne's bolts: flies along its x scale until its first enemy or the end of its life.
/// The damage is reckoned at the hit from her stats then: a critical bolt deals her damage times
/// the critical factor and loses the Q and W factors; otherwise a Q bolt carries Q's factor and
/// the first bolt after W carries W's. No hit effect and no status effect.
/// </summary>
public sealed class Vayne_Arrow : Component
{
    Body r2 = null!;
    Action hide = null!;
    public float speed;
    public float timeExist;
    public Tween? hideTween;
    public Player p = null!;
    public bool isSkill1;
    public bool isAfterW;
    bool isCanAT;

    protected override void OnCreate()
    {
        r2 = GetComponent<Body>()!;
        hide = Hide;
    }

    public void OnInstance(Player p, bool isSkill1, bool isAfterW)
    {
        this.p = p;
        this.isSkill1 = isSkill1;
        this.isAfterW = isAfterW;
        isCanAT = true;
        hideTween?.Kill();
        r2.Velocity = new Vector2(Transform.LocalScale.X * speed, 0f);
        hideTween = Tweens.Delay(timeExist, hide, reuse: hideTween).SetOwner(GameObject);
    }

    /// <summary>What the bolt deals, with the critical roll already drawn.</summary>
    public float Damage(bool critical)
    {
        var s = p.status;
        if (critical) return s.damage * (s.critDamage + 1f);
        var d = s.damage;
        if (isSkill1) d *= p.infor.percentDamageSkill1;
        if (isAfterW) d *= p.infor.percentDamageSkill2;
        return d;
    }

    protected override void OnTriggerBegin(Collider c)
    {
        if (!isCanAT || !c.CompareTag(Tags.ENEMY) || c.GetComponentInParent<Entity>() is not { } entity) return;
        isCanAT = false;
        var critical = GameHelper.IsCrit(p.status.crit);
        entity.TakenDamage(Damage(critical), 1f, EffectType.None, critical, DamageState.None, 0f, 0f);
        hideTween?.Kill();
        this.Spend();
    }

    void Hide() => this.Spend();
}
