using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The saw of boss B4's skill 3. Set down still and harmless, it hops when started and rolls
/// along the ground the way its x scale faces (+1 left, −1 right) for 5 s, sparking, hurting a
/// hero on every new contact by skill 1's factor of the boss's damage at that moment.
/// </summary>
public class B4_Saw : Component
{
    /// <summary>The hop: down first, up over 0.1 s, down again over 0.1 s.</summary>
    public const float HopDrop = 0.2f;
    public const float HopDip = 0.1f;
    public const float HopTime = 0.1f;
    /// <summary>Real seconds it rolls before it hides.</summary>
    public const float RollTime = 5f;

    public float speed = 6f;
    public BossLink? b;
    public Body r2 = null!;
    /// <summary>The hit collider: off while the saw is set down, on once it rolls.</summary>
    public Collider col = null!;
    /// <summary>The sparks it throws while it rolls.</summary>
    public GameObject fx = null!;

    // the running step of the hop; its two steps, the roll's end and their calls are made with the copy
    Tween? _hop;
    [KeepOwn] Tween _rise = Tweens.Spare(TweenKind.Transform), _dip = Tweens.Spare(TweenKind.Transform), _life = Tweens.Spare(TweenKind.Delay);
    [KeepOwn] readonly Action _dipNow, _rollNow, _hide;
    float _hopTop;
    BossLink? _roller;

    public B4_Saw()
    {
        _dipNow = Dip;
        _rollNow = () => Roll(_roller!);
        _hide = () => GameObject.SetActive(false);
    }

    protected override void OnCreate()
    {
        r2 = GetComponent<Body>()!;
        col = GetComponent<Collider>()!;
    }

    /// <summary>Set down: still, and harmless until it starts (a reused saw would hurt from its placing on).</summary>
    public void Place()
    {
        _hop?.Kill();
        _life?.Kill();
        r2.Velocity = Vector2.Zero;
        col.Enabled = false;
    }

    public void HideFx() => fx.SetActive(false);

    /// <summary>The hop, then the roll.</summary>
    public void OnInstance(BossLink owner)
    {
        var h = Transform.Position.Y;
        var p = Transform.Position;
        Transform.Position = p with { Y = h - HopDrop };
        _hop?.Kill();
        _hopTop = h;
        _roller = owner;
        _hop = _rise = Tweens.MoveY(Transform, h, HopTime, reuse: _rise).SetOwner(GameObject).OnComplete(_dipNow);
    }

    void Dip() => _hop = _dip = Tweens.MoveY(Transform, _hopTop - HopDip, HopTime, reuse: _dip).SetOwner(GameObject).OnComplete(_rollNow);

    void Roll(BossLink owner)
    {
        col.Enabled = true;
        b = owner;
        r2.Velocity = new Vector2(-Transform.LocalScale.X * speed, 0f);
        fx.SetActive(true);
        _life.Kill();
        _life = Tweens.Delay(RollTime, _hide, realTime: true, reuse: _life).SetOwner(GameObject);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.PLAYER) || b == null || HeroTarget.Of(other) is not { } hero) return;
        hero.TakenDamage(b.SkillDamage(0), 1f, EffectType.B4_SawImpact, false, DamageState.None, 0f, 0f);
    }

    protected override void OnHide()
    {
        _hop?.Kill();
        _life?.Kill();
        r2.Velocity = Vector2.Zero;
    }
}
