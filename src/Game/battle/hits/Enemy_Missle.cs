using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The straight enemy projectile, base of the kinds' own. <see cref="OnInstance"/> launches it
/// along its facing; it stops where it meets the ground, vanishes on the hero, and hides itself at
/// the end of its lifetime (real time), which returns it to the enemy-object pool.
/// </summary>
public class Enemy_Missle : Component, IReadyAhead
{
    /// <summary>Size factor of a mini-boss's projectile, and of its impact on the hero.</summary>
    public const float MiniBossScale = 1.5f;
    public const float MiniBossImpactScale = 1.3f;
    /// <summary>Game seconds the impact shows.</summary>
    public const float ImpactLife = 1f;

    protected Body r2 = null!;
    protected SkeletonAnimator anim = null!;
    public string m1 = "";
    public float speed = 10f;
    public float timeExist = 1.3f;
    protected float damage;
    bool isMB;
    public GameObject? fx;
    bool isCanAT;

    // made with the copy and kept from launch to launch
    [KeepOwn] Tween _life = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _hide;
    [KeepOwn] readonly HitSparks _sparks = new();

    public Enemy_Missle() => _hide = HideSelf;

    public void ReadyAhead()
    {
        if (fx != null) _sparks.MakeAhead(World, fx);
    }

    /// <summary>Still able to hit.</summary>
    public bool IsArmed => isCanAT;

    protected override void OnCreate()
    {
        anim = GetComponent<SkeletonAnimator>()!;
        r2 = GetComponent<Body>()!;
    }

    /// <summary>Launch: the damage is fixed now; a mini-boss's projectile is half again as big.</summary>
    public virtual void OnInstance(float d, bool isMBWeapon)
    {
        isCanAT = true;
        isMB = isMBWeapon;
        var s = Facing;
        Transform.LocalScale = new Vector3(s, 1f, 1f) * (isMB ? MiniBossScale : 1f);
        damage = d;
        anim.State.ClearTracks();
        anim.State.SetAnimation(0, m1, true);
        r2.Velocity = Vector2.Normalize(-s * Transform.Right) * speed;
        HideAfterLifetime();
    }

    /// <summary>Hides the projectile <see cref="timeExist"/> real seconds from now; the lifetime of an earlier launch must not hide this one.</summary>
    protected void HideAfterLifetime()
    {
        _life.Kill();
        _life = Tweens.Delay(timeExist, _hide, realTime: true, reuse: _life).SetOwner(GameObject);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!isCanAT) return;
        if (other.CompareTag(Tags.GROUND))
        {
            isCanAT = false;
            anim.State.ClearTracks();
            r2.Velocity = Vector2.Zero;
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

    void HideSelf() => GameObject.SetActive(false);

    protected override void OnHide()
    {
        _life.Kill();
    }

    protected override void OnDestroyed() => _sparks.Destroy(World);

    /// <summary>Sign of the x scale; a zero scale counts as facing +1.</summary>
    protected float Facing => Transform.LocalScale.X < 0f ? -1f : 1f;

    /// <summary>The hit particles where it meets the hero, turned to its flight and mirrored by its facing.</summary>
    protected void ShowImpact()
    {
        if (fx == null) return;
        var s = Facing;
        var copy = _sparks.Show(World, fx, Transform.Position);
        copy.Transform.Rotation = 40f - s * Transform.Rotation;
        copy.Transform.LocalScale = new Vector3(0.6f * s, 0.6f, 0.6f) * (isMB ? MiniBossImpactScale : 1f);
    }
}
