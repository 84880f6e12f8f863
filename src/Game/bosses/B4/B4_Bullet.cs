using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A bullet of boss B4: one of the normal burst's, or one of skill 4's volley. It flies along its
/// own right, hurts the first hero it touches by 0.15 of the boss's damage at that moment (times
/// skill 4's factor for a volley bullet) and bursts there or on the ground; it hides at the end
/// of its lifetime otherwise.
/// </summary>
public class B4_Bullet : Component
{
    /// <summary>The share of the boss's damage one bullet deals.</summary>
    public const float DamageShare = 0.15f;

    public Body r2 = null!;
    public float speed = 14f;
    /// <summary>Real seconds a bullet flies before it hides.</summary>
    public float timeExist = 1f;
    public BossLink? b;
    /// <summary>The pending hide.</summary>
    [KeepOwn] public Tween t = Tweens.Spare(TweenKind.Delay);
    public bool isSkill;

    [KeepOwn] readonly Action _hide;

    public B4_Bullet()
    {
        _hide = HideSelf;
    }

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    public void OnInstance(BossLink owner, bool isSkill)
    {
        b = owner;
        this.isSkill = isSkill;
        r2.Velocity = Transform.Right * speed;
        // the lifetime of an earlier flight must not hide this one
        t?.Kill();
        t = Tweens.Delay(timeExist, _hide, realTime: true, reuse: t).SetOwner(GameObject);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!GameObject.ActiveSelf) return;
        if (other.CompareTag(Tags.GROUND))
        {
            GameObject.SetActive(false);
            EnemyObjPooler.ins!.GetObject(EnemyObjType.B4_NormalImpact, new Vector3(Transform.Position.X, Resolution.Ins!.groundY, 0f), 0f);
        }
        else if (other.CompareTag(Tags.PLAYER))
        {
            if (b != null && HeroTarget.Of(other) is { } hero)
                hero.TakenDamage(b.status.damage * DamageShare * (isSkill ? b.Infor.percentDmg[3] : 1f), 1f, EffectType.None, false, DamageState.None, 0f, 0f);
            EnemyObjPooler.ins!.GetObject(isSkill ? EnemyObjType.B4_Skill4Impact : EnemyObjType.B4_NormalImpact, Transform.Position, 0f);
            GameObject.SetActive(false);
        }
    }

    void HideSelf() => GameObject.SetActive(false);

    protected override void OnHide() => t?.Kill();
}
