using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The cannon's shell: straight and short-lived, or (big shells only) lobbed under gravity until
/// it meets a hero or the ground. A big straight shell knocks the hero back; a lobbed one that
/// reaches the hero deals a third of its damage; a big shell bursts into a ring on the ground.
/// </summary>
public class E9_Bullet : Component
{
    public const float MiniBossScale = 1.2f;
    public const float ArcRise = 0.3f;
    public const float ArcGravity = 0.8f;
    public const float KnockBackTime = 1f;

    Body r2 = null!;
    public float speed = 10f;
    public bool isUltBullet;
    public bool isKnockBack;
    Transform t = null!;
    public float timeExist = 0.4f;
    float dmg;
    // kept from shell to shell, made with the copy
    [KeepOwn] Tween twn = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _hide;

    public E9_Bullet() => _hide = Hide;

    protected override void OnCreate()
    {
        r2 = GetComponent<Body>()!;
        t = Transform;
    }

    public void OnInstance(bool isBigBullet, float d, bool isMB, bool isKnockBackBullet)
    {
        var s = Arm(isBigBullet, d, isMB, isKnockBackBullet);
        r2.IsKinematic = true;
        r2.Velocity = new Vector2(-s * speed, 0f);
        twn.Kill();
        twn = Tweens.Delay(timeExist, _hide, realTime: true, reuse: twn).SetOwner(GameObject);
    }

    /// <summary>The lob: forward and about 17 degrees up under light gravity, no lifetime.</summary>
    public void OnInstanceParabal(bool isBigBullet, float d, bool isMB, bool isKnockBackBullet)
    {
        var s = Arm(isBigBullet, d, isMB, isKnockBackBullet);
        r2.IsKinematic = false;
        r2.GravityScale = ArcGravity;
        r2.Velocity = Vector2.Normalize(new Vector2(-s, ArcRise)) * speed;
        twn.Kill();
    }

    float Arm(bool isBigBullet, float d, bool isMB, bool isKnockBackBullet)
    {
        dmg = d;
        isUltBullet = isBigBullet;
        isKnockBack = isKnockBackBullet;
        var s = t.LocalScale.X < 0f ? -1f : 1f;
        t.LocalScale = new Vector3(s, 1f, 1f) * (isMB ? MiniBossScale : 1f);
        return s;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.PLAYER))
        {
            // a collider tagged as a hero's with no hero under it leaves the shell flying to its lifetime
            if (HeroTarget.Of(other) is not { } hero) return;
            twn.Kill();
            if (isUltBullet)
            {
                EnemyObjPooler.ins!.GetObject(EnemyObjType.E9_RingExp, t.Position, 0f);
                if (isKnockBack) hero.TakenDamage(dmg, 1f, EffectType.None, false, DamageState.KnockBack, KnockBackTime, -t.LocalScale.X);
                else hero.TakenDamage(dmg / 3f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
            }
            else
            {
                EnemyObjPooler.ins!.GetObject(EnemyObjType.E9_NormalExp, t.Position, 0f);
                hero.TakenDamage(dmg, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
            }
            Hide();
        }
        else if (other.CompareTag(Tags.GROUND) && isUltBullet)
        {
            EnemyObjPooler.ins!.GetObject(EnemyObjType.E9_RingExp, t.Position, 0f);
            Hide();
        }
    }

    void Hide() => GameObject.SetActive(false);

    protected override void OnHide() => twn.Kill();
}
