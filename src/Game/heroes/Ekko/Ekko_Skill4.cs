using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>R's blast at Ekko's feet: harmless until its "atk", then it hits each enemy that enters, reading his damage at the hit; gone when its animation ends.</summary>
public sealed class Ekko_Skill4 : Component
{
    public Collider col = null!;
    public SkeletonAnimator skeleAnim = null!;
    public string skill = "";
    public Player p = null!;

    protected override void OnCreate()
    {
        col = GetComponent<Collider>()!;
        skeleAnim = GetComponentInChildren<SkeletonAnimator>(includeInactive: true)!;
        skeleAnim.State.Event += (_, e) =>
        {
            if (e.Name != "atk") return;
            AudioManager.instance?.PlayAudio(AudioType.eko_skill42);
            col.Enabled = true;
        };
        skeleAnim.State.Complete += _ => this.Spend();
    }

    public void OnInstance(Player p)
    {
        skeleAnim.State.ClearTracks();
        skeleAnim.State.SetAnimation(0, skill, false);
        col.Enabled = false;
        this.p = p;
    }

    protected override void OnTriggerBegin(Collider c)
    {
        if (!c.CompareTag(Tags.ENEMY) || c.GetComponentInParent<Enemy>() is not { } enemy) return;
        var isCrit = GameHelper.IsCrit(p.status.crit);
        var d = p.status.damage * p.infor.percentDamageSkill4;
        if (isCrit) d *= p.status.critDamage + 1f;
        enemy.TakenDamage(d, 1f, EffectType.Ekko_Impact, isCrit, DamageState.None, 0f, 0f);
    }
}
