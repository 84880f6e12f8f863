using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The tornado of the third Q: it flies straight along the hero's facing for <see cref="timeExist"/>
/// game seconds, through every enemy, throwing each it meets into the air.
/// </summary>
public sealed class Yasuo_Tornado : Component
{
    public SkeletonAnimator anim = null!;
    public string t1 = "";
    public float moveSpeed;
    public float timeExist;
    public Player p = null!;
    Body r2 = null!;

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    public void OnInstance(float direction, Player p)
    {
        this.p = p;
        anim.State.SetAnimation(0, t1, true);
        r2.Velocity = new Vector2(direction, 0f) * moveSpeed;
        PlayerObjPooler.ins!.ReturnPool(GameObject, timeExist);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.ENEMY) || other.GetComponentInParent<Enemy>() is not { } enemy) return;
        var status = p.status;
        var d = Yasuo_Attack.Critical(status, status.damage, out var isCrit) * p.infor.percentDamageSkill4;
        enemy.TakenDamage(d, 1f, EffectType.Yasuo_Impact, isCrit, DamageState.ThrownAway, Yasuo_Attack.ThrowTime, 0f);
    }
}
