using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// W's burst: a ring of light around her that marks and strikes every enemy inside it or
/// entering it while it swells (W's factor, its own critical roll); it hides when its animation ends.
/// </summary>
public sealed class Leona_Exp : Component
{
    public SkeletonAnimator anim = null!;
    public string exp = "";
    public Player p = null!;
    Action<TrackEntry>? _spent;

    public void OnInstance(Player p)
    {
        AudioManager.instance?.PlayAudio(AudioType.leo_skill21);
        this.p = p;
        anim.State.SetAnimation(0, exp, false).Complete += _spent ??= _ => this.Spend();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.ENEMY) || other.GetComponentInParent<Enemy>() is not { } enemy) return;
        var status = p.status;
        enemy.AddLeonaImprint();
        var crit = GameHelper.IsCrit(status.crit);
        var d = status.damage * p.infor.percentDamageSkill2 * (crit ? status.critDamage + 1f : 1f);
        enemy.TakenDamage(d, 1f, EffectType.Leona_Impact, crit, DamageState.None, 0f, 0f);
    }
}
