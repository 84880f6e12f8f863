using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The mage's magic ball: summoned beside the mage (growing for 0.5 s), launched at the hero. It
/// passes through heroes, hitting each contact for twice the owner's current damage; on the ground
/// it leaves a sliding smoke and is hidden 5 s after it first got there. One that has not met the
/// ground is hidden once it is 5 units outside the play area.
/// </summary>
public class E13_MagicBall : Component
{
    public const float DamageFactor = 2f;
    public const float GrowTime = 0.5f;
    public const float HideAfterGround = 5f;
    public const float SmokeReach = 2.5f;
    public const float SmokeTime = 3.5f;
    /// <summary>How far outside the play area a ball flies before it is hidden.</summary>
    public const float OutsideMargin = 5f;

    public Enemy? e;
    Body r2 = null!;
    public float speed = 6f;
    /// <summary>The pending hide after the ground.</summary>
    [KeepOwn] public Tween t = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] Tween _grow = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] readonly Action _hide;
    // the last smoke's slide, made anew once it has ended
    [KeepOwn] Tween _smokeSlide = Tweens.Spare(TweenKind.Transform);

    public E13_MagicBall() => _hide = Hide;

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    /// <summary>
    /// Summoned for <paramref name="owner"/>: still, from nothing up to its size. What its last use
    /// left pending (the hide after the ground, the growth) ends first.
    /// </summary>
    public void OnInstance(Enemy owner)
    {
        t.Kill();
        _grow.Kill();
        e = owner;
        r2.Velocity = Vector2.Zero;
        Transform.LocalScale = Vector3.Zero;
        _grow = Tweens.Scale(Transform, 1f, GrowTime, reuse: _grow);
    }

    public void OnAttack(Vector2 direction) => r2.Velocity = direction * speed;

    /// <summary>A ball that has met the ground goes by its hide; one that never will is hidden out of the play area.</summary>
    protected override void OnFrame()
    {
        if (t is { IsActive: true } || Resolution.Ins is not { } area) return;
        var p = Transform.Position;
        if (MathF.Abs(p.X) > area.maxSizeX + OutsideMargin || p.Y > area.groundY + 2f * area.camSize.Y + OutsideMargin
            || p.Y < area.groundY - OutsideMargin)
            GameObject.SetActive(false);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.PLAYER))
        {
            if (e != null && HeroTarget.Of(other) is { } hero)
                hero.TakenDamage(DamageFactor * e.status.damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        }
        else if (other.CompareTag(Tags.GROUND))
        {
            var x = Transform.Position.X;
            var groundY = Resolution.Ins?.groundY ?? Transform.Position.Y;
            var smoke = EffectPooler.ins!.GetObject(EffectType.SmokeGround, new Vector3(x, groundY, 0f), 0f);
            // a smoke taken again from the pool slides only for this ball
            Tweens.KillTarget(smoke.m_Transform);
            _smokeSlide = Tweens.MoveX(smoke.m_Transform, x + SmokeReach * r2.Velocity.X, SmokeTime, reuse: _smokeSlide);
            // the hide counts from the first touch of the ground
            if (t is not { IsActive: true }) t = Tweens.Delay(HideAfterGround, _hide, realTime: true, reuse: t).SetOwner(GameObject);
        }
    }

    void Hide() => GameObject.SetActive(false);
}
