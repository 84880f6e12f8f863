using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The gunner's bullet: straight the way its shooter faces, through the ground, gone on a hero or
/// after its lifetime. The heavy one (<see cref="isUlt"/>) spins and knocks the hero back by its x scale.
/// </summary>
public class E8_Missle : Component
{
    public const float KnockBackTime = 0.5f;

    public bool isUlt;
    public float speed = 10f;
    public float rotateSpeed;
    public float timeExist = 1.3f;
    Body r2 = null!;
    float dmg;
    bool isMB;
    // made with the copy and kept from shot to shot
    [KeepOwn] Tween t = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _hide;

    public E8_Missle() => _hide = Hide;

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    public void OnInstance(float damage, bool isMBWeapon)
    {
        t.Kill();
        dmg = damage;
        isMB = isMBWeapon;
        r2.Velocity = -Vector2.Normalize(Transform.LocalScale.X * Transform.Right) * speed;
        t = Tweens.Delay(timeExist, _hide, realTime: true, reuse: t).SetOwner(GameObject);
    }

    protected override void OnFrame()
    {
        if (isUlt) Transform.Rotation += rotateSpeed * World.Time.Delta;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.PLAYER)) return;
        if (HeroTarget.Of(other) is { } hero)
        {
            var fx = EffectPooler.ins!.GetObject(isUlt ? EffectType.E_Exp : EffectType.E_NormalExp, Transform.Position, 0f);
            fx.m_Transform.LocalScale = Vector3.One * (isMB ? E8_PlayAnimation.EffectScale : 1f);
            // the blast has no life of its own: left shown, every hit would keep one more in the pool
            PendingHide.After(fx.obj, Entity.HitVfxTime);
            if (isUlt) hero.TakenDamage(dmg, 1f, EffectType.None, false, DamageState.KnockBack, KnockBackTime, -Transform.LocalScale.X);
            else hero.TakenDamage(dmg, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        }
        Hide();
    }

    void Hide() => GameObject.SetActive(false);

    protected override void OnHide() => t.Kill();
}
