using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The thunder ball of boss B5's skill 3: it grows where it was spawned until the boss hurls it
/// along the line it was aimed on, and where it meets the ground it leaves a burning zone, on
/// the point where its flight line crosses the ground line. It hurts nobody itself.
/// </summary>
public class B5_ThunderBall : Component
{
    /// <summary>Game seconds it takes to grow from nothing.</summary>
    public const float GrowTime = 0.8f;

    public Body r2 = null!;
    public BossLink? b;
    public float speed = 10f;
    /// <summary>The flight direction, a unit vector.</summary>
    public Vector2 direc;

    bool _launched;
    // its growth, made with the copy and kept from ball to ball
    [KeepOwn] Tween _grow = Tweens.Spare(TweenKind.Transform);

    /// <summary>The boss has hurled it.</summary>
    public bool IsLaunched => _launched;

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    public void OnInstance(BossLink owner, Vector2 direction)
    {
        b = owner;
        direc = direction;
        _launched = false;
        r2.Velocity = Vector2.Zero;
        Transform.LocalScale = Vector3.Zero;
        _grow.Kill();
        _grow = Tweens.Scale(Transform, 1f, GrowTime, reuse: _grow);
    }

    public void OnAttack()
    {
        _launched = true;
        r2.Velocity = direc * speed;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.CompareTag(Tags.GROUND)) return;
        var groundY = Resolution.Ins!.groundY;
        var p = Transform.Position;
        var zone = EnemyObjPooler.ins!.GetObject(EnemyObjType.B5_Thunder, new Vector3(ZoneX(p, groundY), groundY, 0f), 0f);
        ((B5_Thunder)zone.controller!).b = b;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Where the flight line meets the ground line; a ball with no line to follow (still, or
    /// flying level) puts the zone under itself.
    /// </summary>
    float ZoneX(Vector3 p, float groundY)
    {
        var v = r2.Velocity;
        if (v.LengthSquared() < 1e-8f) return p.X;
        var n = Vector2.Normalize(v);
        if (MathF.Abs(n.Y) < 1e-4f) return p.X;
        var x = p.X + n.X * ((groundY - p.Y) / n.Y);
        return float.IsFinite(x) ? x : p.X;
    }

    protected override void OnHide()
    {
        _grow.Kill();
        r2.Velocity = Vector2.Zero;
    }
}
