/*
 * Flies one pooled shot from launch to hide. The shooter fetches it from the pool, then calls
 * OnInstance, which sets size, damage and velocity and starts the timer; touch or timeout ends in
 * Hide, and OnHide stops timer and motion for the next use.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The drone's light beam: straight along the aim, gone after 2 s; on the ground or a hero it bursts, a hero taking the damage given at launch.</summary>
public class E15_LightBeam : Component
{
    public const float LifeTime = 2f;

    Body r2 = null!;
    Transform t = null!;
    public float speed = 9f;
    [KeepOwn] Tween tween = Tweens.Spare(TweenKind.Delay);
    float damage;
    public float mbScaler = 1.3f;
    [KeepOwn] readonly Action _hide;

    public E15_LightBeam()
    {
        _hide = Hide;
    }

    protected override void OnCreate()
    {
        r2 = GetComponent<Body>()!;
        t = Transform;
    }

    public void OnInstance(Vector2 vel, float d, bool isMB)
    {
        tween?.Kill();
        // Set for both cases, since a reused beam would otherwise keep a mini-boss's 1.3.
        t.LocalScale = Vector3.One * (isMB ? mbScaler : 1f);
        damage = d;
        // The length of vel counts too: a unit vector gives 9, and a negative facing scale in it
        // reverses the flight.
        r2.Velocity = vel * speed;
        tween = Tweens.Delay(LifeTime, _hide, realTime: true, reuse: tween).SetOwner(GameObject);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        var ground = other.CompareTag(Tags.GROUND);
        if (!ground && !other.CompareTag(Tags.PLAYER)) return;
        EnemyObjPooler.ins!.GetObject(EnemyObjType.B3_Skill3Impact, t.Position, 0f);
        Hide();
        if (!ground && HeroTarget.Of(other) is { } hero) hero.TakenDamage(damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
    }

    void Hide() => GameObject.SetActive(false);

    protected override void OnHide()
    {
        tween?.Kill();
        r2.Velocity = Vector2.Zero;
    }
}
