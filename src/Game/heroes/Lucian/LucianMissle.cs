using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Lucian's shot, normal or R. Its picture faces left, so a launch gives it minus his facing as
/// its x scale; it flies level and goes back to the pool after <see cref="timeExist"/> seconds.
/// It vanishes on its first contact with anything tagged "Enemy", hitting the enemy there if
/// there is one (an R shot with the R factor); whatever else it meets, it passes.
/// </summary>
public sealed class LucianMissle : Component
{
    public float speed;
    public float timeExist;
    /// <summary>How much longer an R shot is drawn.</summary>
    public float scalerUlt = 1f;
    public bool isUltMissle;
    public Player p = null!;
    Body r2 = null!;

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    public void OnInstanceNormal(float direction, Player player)
    {
        isUltMissle = false;
        Launch(direction, 1f, player);
    }

    public void OnInstanceUltimate(float direction, Player player)
    {
        isUltMissle = true;
        Launch(direction, scalerUlt, player);
    }

    void Launch(float direction, float length, Player player)
    {
        p = player;
        Transform.LocalScale = new Vector3(-length * direction, 1f, 1f);
        r2.Velocity = new Vector2(direction * speed, 0f);
        PlayerObjPooler.ins!.ReturnPool(GameObject, timeExist);
    }

    protected override void OnTriggerBegin(Collider c)
    {
        // spent already in this step: one contact is all a shot has
        if (!GameObject.ActiveSelf || !c.CompareTag(Tags.ENEMY)) return;
        if (c.GetComponentInParent<Enemy>() is { } enemy)
        {
            var d = p.status.damage * (isUltMissle ? p.infor.percentDamageSkill4 : 1f);
            var crit = GameHelper.IsCrit(p.status.crit);
            if (crit) d *= p.status.critDamage + 1f;
            enemy.TakenDamage(d, 1f, EffectType.Lucian_Impact, crit, DamageState.None, 0f, 0f);
        }
        this.Spend();
    }
}
