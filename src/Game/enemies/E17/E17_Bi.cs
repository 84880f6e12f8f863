using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The mech's big ball, which no skill fires: forward at unit pace, gone after its lifetime; a hero it touches is stunned and shoved, unhurt.</summary>
public class E17_Bi : Component
{
    public const float StunTime = 0.3f;
    public const float Shove = 0.2f;

    Body r2 = null!;
    Transform t = null!;
    public float speed = 10f;
    public bool isUltBullet;
    public float scaler = 2f;
    public float timeExist = 0.4f;
    float damage;
    public float mbScaler = 1.2f;
    // its lifetime and the hide it calls, made with the copy and kept from roll to roll
    [KeepOwn] Tween _life = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _hide;

    public E17_Bi() => _hide = Hide;

    protected override void OnCreate()
    {
        r2 = GetComponent<Body>()!;
        t = Transform;
    }

    /// <summary>What it was given; the ball deals none of it.</summary>
    public float Damage => damage;

    public void OnInstance(float d, bool isMB)
    {
        damage = d;
        var sx = t.LocalScale.X;
        r2.Velocity = -Vector2.UnitX * (sx / MathF.Abs(sx)) * speed;
        if (isMB) t.LocalScale *= mbScaler;
        _life.Kill();
        _life = Tweens.Delay(timeExist, _hide, realTime: true, reuse: _life).SetOwner(GameObject);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.PLAYER) || HeroTarget.Of(other) is not { } hero) return;
        hero.anim.PlayStun(StunTime, true);
        var shoved = hero;
        Tweens.MoveX(hero.Transform, hero.Transform.Position.X - Shove * t.LocalScale.X, StunTime).OnComplete(() =>
        {
            shoved.status.isUsingSkill = false;
            shoved.anim.PlayIdle();
        });
        Hide();
    }

    void Hide() => GameObject.SetActive(false);

    protected override void OnHide() => _life.Kill();
}
