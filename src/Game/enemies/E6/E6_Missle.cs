using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The knife of kind E6: it spins along its fan angle, sticks where it meets the ground (and can
/// no longer hit, its collider off) and vanishes on a hero. Only the collider decides whether it
/// can still hit.
/// </summary>
public class E6_Missle : Enemy_Missle
{
    /// <summary>The animation looped once the knife is stuck in the ground.</summary>
    public string m2 = "";
    Collider col = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        col = GetComponent<Collider>()!;
    }

    public override void OnInstance(float d, bool isMBWeapon)
    {
        col.Enabled = true;
        var s = Facing;
        Transform.LocalScale = new Vector3(s, 1f, 1f) * (isMBWeapon ? MiniBossScale : 1f);
        damage = d;
        anim.State.ClearTracks();
        anim.State.SetAnimation(0, m1, true);
        r2.Velocity = -Vector2.Normalize(s * Transform.Right) * speed;
        HideAfterLifetime();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.GROUND))
        {
            anim.State.ClearTracks();
            r2.Velocity = Vector2.Zero;
            anim.State.SetAnimation(0, m2, true);
            col.Enabled = false;
            EffectPooler.ins!.GetObject(EffectType.E_HitBig, Transform.Position, 0f);
        }
        else if (other.CompareTag(Tags.PLAYER))
        {
            if (HeroTarget.Of(other) is { } hero)
            {
                ShowImpact();
                hero.TakenDamage(damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
            }
            GameObject.SetActive(false);
        }
    }
}
