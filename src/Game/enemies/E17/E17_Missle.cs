using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The mech's bullet: forward at its shooter's scale, growing from a fifth to twice it over 1 s; it passes the ground and is gone on a hero or after its lifetime.</summary>
public class E17_Missle : Component
{
    public const float GrowTime = 1f;

    Body r2 = null!;
    public float speed = 12f;
    public float timeExist = 1f;
    float damage;
    public float mbScaler = 1.2f;
    // made with the copy and kept from shot to shot
    [KeepOwn] Tween scaleTween = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] Tween existTween = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _hide;

    public E17_Missle()
    {
        _hide = Hide;
    }

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    public void OnInstance(float d, bool isMB)
    {
        scaleTween?.Kill();
        existTween?.Kill();
        damage = d;
        var s = Transform.LocalScale;
        r2.Velocity = -Transform.Right * s.X * speed;
        Transform.LocalScale = s * (isMB ? mbScaler : 0.2f);
        scaleTween = Tweens.Scale(Transform, s * (isMB ? 3f : 2f), GrowTime, reuse: scaleTween);
        existTween = Tweens.Delay(timeExist, _hide, realTime: true, reuse: existTween).SetOwner(GameObject);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.PLAYER) || HeroTarget.Of(other) is not { } hero) return;
        EnemyObjPooler.ins!.GetObject(EnemyObjType.E9_RingExp, Transform.Position, 0f);
        hero.TakenDamage(damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        Hide();
    }

    void Hide() => GameObject.SetActive(false);

    protected override void OnHide()
    {
        scaleTween?.Kill();
        existTween?.Kill();
    }
}
