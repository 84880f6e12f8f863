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

    Tween? _hop;
    Tween? _life;
    Action? _hide;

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
        _hop = Tweens.MoveY(Transform, h, HopTime).SetOwner(GameObject).OnComplete(() =>
            _hop = Tweens.MoveY(Transform, h - HopDip, HopTime).SetOwner(GameObject).OnComplete(() => Roll(owner)));
    }

    void Roll(BossLink owner)
    {
        col.Enabled = true;
        b = owner;
        r2.Velocity = new Vector2(-Transform.LocalScale.X * speed, 0f);
        fx.SetActive(true);
        _life?.Kill();
        _life = Tweens.Delay(RollTime, _hide ??= () => GameObject.SetActive(false), realTime: true, reuse: _life).SetOwner(GameObject);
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
