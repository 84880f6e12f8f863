using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A knife of W's rain: falls straight down, striking every enemy it passes, and stops in the
/// ground, where it stays half a second before it goes back to the pool.
/// </summary>
public sealed class Katarina_Missle : Component
{
    /// <summary>How far above the ground line a landed knife's centre stays, its point buried.</summary>
    public const float GroundRise = 0.11f;
    public const float LandedTime = 0.5f;

    public float speed = 10f;
    public Player p = null!;
    public bool isCanAT;
    Body rb = null!;

    protected override void OnCreate() => rb = GetComponent<Body>()!;

    public void OnInstance(float direction, float rot, Player p)
    {
        isCanAT = true;
        this.p = p;
        Transform.LocalRotation = direction * rot;
        rb.Velocity = -Transform.Up * speed;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.GROUND))
        {
            var groundY = Resolution.Ins!.groundY;
            EffectPooler.ins!.GetObject(EffectType.Kata_knifeHitGround, new Vector3(Transform.Position.X, groundY, 0f), 0f);
            isCanAT = false;
            rb.Velocity = Vector2.Zero;
            Transform.Position = new Vector3(Transform.Position.X, groundY + GroundRise, 0f);
            PlayerObjPooler.ins!.ReturnPool(GameObject, LandedTime);
            return;
        }
        if (!isCanAT || !other.CompareTag(Tags.ENEMY) || other.GetComponentInParent<Enemy>() is not { } e) return;
        var crit = GameHelper.IsCrit(p.status.crit);
        var d = p.status.damage * p.infor.percentDamageSkill2 * (crit ? p.status.critDamage + 1f : 1f);
        e.TakenDamage(d, 1f, EffectType.Kata_Impact, crit, DamageState.None, 0f, 0f);
    }
}
