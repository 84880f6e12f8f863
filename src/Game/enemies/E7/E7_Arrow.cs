using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The armoured archer's arrow (the drone shoots it too): it flies along its own −x, and on the
/// ground or a hero leaves an impact and is spent; a hero takes the owner's current damage divided
/// by <see cref="heSo"/>.
/// </summary>
public class E7_Arrow : Component
{
    public const float ImpactAhead = 0.1f;
    public const float MiniBossScale = 1.3f;

    Body r2 = null!;
    public float speed = 7f;
    public float timeExist = 1f;
    Enemy? e;
    bool isMB;
    float heSo = 1f;
    // made with the copy and kept from shot to shot
    [KeepOwn] Tween t = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _hide;

    public E7_Arrow() => _hide = Hide;

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    public void OnInstance(Enemy owner, bool isMBWeapon, float divisor)
    {
        e = owner;
        isMB = isMBWeapon;
        heSo = divisor;
        r2.Velocity = -Transform.Right * speed;
        Transform.LocalScale = Vector3.One * (isMB ? MiniBossScale : 1f);
        t.Kill();
        t = Tweens.Delay(timeExist, _hide, realTime: true, reuse: t).SetOwner(GameObject);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.GROUND))
        {
            t.Kill();
            r2.Velocity = Vector2.Zero;
            r2.IsKinematic = true;
            Impact();
            Hide();
        }
        else if (other.CompareTag(Tags.PLAYER))
        {
            t.Kill();
            Impact();
            if (e != null && HeroTarget.Of(other) is { } hero)
                hero.TakenDamage(e.status.damage / heSo, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
            Hide();
        }
    }

    void Impact()
    {
        var p = Transform.Position;
        var x = p.X + (e?.Transform.LocalScale.X ?? 1f) * ImpactAhead;
        var impact = EnemyObjPooler.ins!.GetObject(EnemyObjType.B4_NormalImpact, new Vector3(x, p.Y, 0f), 0f);
        impact.m_Transform.LocalScale = Vector3.One * (isMB ? MiniBossScale : 1f);
    }

    void Hide() => GameObject.SetActive(false);

    protected override void OnHide() => t.Kill();
}
