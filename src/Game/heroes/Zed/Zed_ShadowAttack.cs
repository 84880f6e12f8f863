using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The shadow's box: every contact with an enemy deals the E hit with the stats of the shadow's hero.</summary>
public sealed class Zed_ShadowAttack : Component
{
    public Zed_ShadowPlayAnimation anim = null!;

    protected override void OnCreate() => anim = GetComponentInParent<Zed_ShadowPlayAnimation>()!;

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.ENEMY) || other.GetComponentInParent<Enemy>() is not { } enemy) return;
        ZedHit.Deal(enemy, anim.p, anim.p.infor.percentDamageSkill3);
    }
}
