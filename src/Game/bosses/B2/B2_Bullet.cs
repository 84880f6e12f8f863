using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A bullet of boss B2: a normal shot, or one of skill 3's volley. It flies straight, hurts the
/// first hero it touches (the boss's damage at that moment, times skill 3's factor for a volley
/// bullet) and bursts there or on the ground; one that meets neither hides at the end of its
/// lifetime, so none flies forever.
/// </summary>
public class B2_Bullet : Component
{
    public Body r2 = null!;
    public BossLink? b;
    /// <summary>Flight speed of a normal bullet.</summary>
    public float speed = 9f;
    /// <summary>Flight speed of a volley bullet.</summary>
    public float skillSpeed = 12f;
    /// <summary>Fired by skill 3.</summary>
    public bool isSkill;
    /// <summary>Real seconds a bullet flies before it hides, as the enemies' projectiles do.</summary>
    public float timeExist = 3f;

    // made with the copy and kept from launch to launch
    [KeepOwn] Tween _life = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _hide;

    public B2_Bullet() => _hide = HideSelf;

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    public void OnInstance(BossLink owner, Vector2 direc, bool isSkill)
    {
        b = owner;
        this.isSkill = isSkill;
        Launch(direc * (isSkill ? skillSpeed : speed));
    }

    public void OnInstance(BossLink owner, Vector2 direc)
    {
        isSkill = false;
        b = owner;
        Launch(direc * speed);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!GameObject.ActiveSelf) return;
        if (other.CompareTag(Tags.PLAYER) && b != null && HeroTarget.Of(other) is { } hero)
        {
            GameObject.SetActive(false);
            var factor = isSkill ? b.Infor.percentDmg[2] : 1f;
            hero.TakenDamage(b.status.damage * factor, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
            Impact();
        }
        else if (other.CompareTag(Tags.GROUND))
        {
            GameObject.SetActive(false);
            Impact();
        }
    }

    void HideSelf() => GameObject.SetActive(false);

    protected override void OnHide()
    {
        _life.Kill();
    }

    void Launch(Vector2 velocity)
    {
        r2.Velocity = velocity;
        // the lifetime of an earlier flight must not hide this one
        _life.Kill();
        _life = Tweens.Delay(timeExist, _hide, realTime: true, reuse: _life).SetOwner(GameObject);
    }

    void Impact() => EnemyObjPooler.ins!.GetObject(isSkill ? EnemyObjType.B2_BulletImpact : EnemyObjType.B2_NormalImpact, Transform.Position, 0f);
}
