using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The mage's spinning bullet, built though no variant launches it: straight along its facing or
/// falling straight down, larger for a mini-boss, spent on a hero (dealing its damage) or on the ground.
/// </summary>
public class E13_NormalBullet : Component
{
    public float rotateSpeed = 1000f;
    Transform t = null!;
    Body r2 = null!;
    public float speed = 6f;
    public float timeExist = 2f;
    public float damage;
    public float mbScaler = 1.3f;
    // kept from bolt to bolt, made with the copy
    [KeepOwn] Tween _life = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _hide;

    public E13_NormalBullet() => _hide = Hide;

    protected override void OnCreate()
    {
        t = Transform;
        r2 = GetComponent<Body>()!;
    }

    protected override void OnFrame() => t.Rotation += rotateSpeed * World.Time.Delta;

    public void OnInstanceNormal(float d, bool isMB)
    {
        Arm(d, isMB);
        r2.Velocity = new Vector2(-t.LocalScale.X * speed, 0f);
    }

    public void OnInstanceUlt(float d, bool isMB)
    {
        Arm(d, isMB);
        r2.Velocity = new Vector2(0f, -speed);
    }

    void Arm(float d, bool isMB)
    {
        damage = d;
        if (isMB) t.LocalScale *= mbScaler;
        _life.Kill();
        _life = Tweens.Delay(timeExist, _hide, realTime: true, reuse: _life).SetOwner(GameObject);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.PLAYER))
        {
            HeroTarget.Of(other)?.TakenDamage(damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
            Hide();
        }
        else if (other.CompareTag(Tags.GROUND)) Hide();
    }

    void Hide() => GameObject.SetActive(false);

    protected override void OnHide() => _life.Kill();
}
