using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The mech's homing rocket: harmless along its authored curve, then armed, it hangs turning toward
/// the hero and dives after a wait at the point in front of the hero's feet taken as the dive
/// starts. On a hero it costs the launch's damage and leaves a harmless blast; on the ground the
/// blast carries the damage. Its flight, wait and dive are kept, so a rocket spent early and
/// launched again carries nothing of its last use.
/// </summary>
public class E17_Rocket : Component
{
    public const int PathResolution = 10;
    public const float LookAhead = 0.01f;
    public const float TurnRate = 5f;
    public const float AimAhead = 0.4f;
    public const float AimBelow = 0.2f;
    public const float BlastLife = 0.6f;

    Body r2 = null!;
    Transform t = null!;
    Collider col = null!;
    public float speed = 8f;
    public float duration = 1.2f;
    public float targetDuration = 0.5f;
    public bool isFollow;
    float damage;
    public float mbScaler = 1.2f;
    Transform? target;
    int index;
    // made with the copy and kept from flight to flight
    [KeepOwn] Tween _flight = Tweens.SparePath(PathRoom, PathResolution), _wait = Tweens.Spare(TweenKind.Delay), _dive = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] readonly Action _arrived, _diveNow;
    // the flight's points, mirrored and placed from where it starts; the tween copies them
    [KeepOwn] readonly List<Vector3> _path = new(PathRoom);
    const int PathRoom = 16;

    public E17_Rocket()
    {
        _arrived = Arrived;
        _diveNow = Dive;
    }

    protected override void OnCreate()
    {
        r2 = GetComponent<Body>()!;
        t = Transform;
        col = GetComponent<Collider>()!;
    }

    public void OnInstance(int direction, int pathIndex, Transform? aimAt, float d, bool isMB)
    {
        StopUse();
        damage = d;
        target = aimAt;
        index = pathIndex;
        col.Enabled = false;
        t.LocalScale = Vector3.One * (isMB ? mbScaler : 1f);
        FillPath(DataConfig.Ins!.pathData.paths[pathIndex].path, direction);
        _flight = Tweens.MovePath(t, _path, duration, resolution: PathResolution, lookAhead: LookAhead, reuse: _flight)
            .OnComplete(_arrived);
    }

    void FillPath(IReadOnlyList<Vector3> from, int direction)
    {
        var origin = t.Position;
        _path.Clear();
        for (var i = 0; i < from.Count; i++) _path.Add(new Vector3(from[i].X * direction, from[i].Y, from[i].Z) + origin);
    }

    /// <summary>Flies straight along its right axis times its x scale; nothing launches it so.</summary>
    public void OnInstanceStraight(float d, bool isMB) => r2.Velocity = t.Right * t.LocalScale.X * speed;

    void Arrived()
    {
        col.Enabled = true;
        isFollow = true;
        var w = World.Random.Range(index - 3f, index - 2f);
        if (w <= 0f) Dive();
        else _wait = Tweens.Delay(w, _diveNow, realTime: true, reuse: _wait).SetOwner(GameObject);
    }

    protected override void OnFrame()
    {
        if (!isFollow || target == null) return;
        var to = Aim() - new Vector2(t.Position.X, t.Position.Y);
        if (to.LengthSquared() < 1e-6f) return;
        var right = Vector2.Lerp(t.Right, Vector2.Normalize(to), TurnRate * World.Time.Delta);
        if (right.LengthSquared() > 1e-6f) t.Rotation = MathF.Atan2(right.Y, right.X) * Num.Rad2Deg;
    }

    /// <summary>The dive, at the aim point of this moment, fixed from now on.</summary>
    void Dive()
    {
        var aim = target != null ? Aim() : new Vector2(t.Position.X, GroundY - AimBelow);
        isFollow = false;
        var to = aim - new Vector2(t.Position.X, t.Position.Y);
        if (to.LengthSquared() > 1e-6f) t.Rotation = MathF.Atan2(to.Y, to.X) * Num.Rad2Deg;
        _dive = Tweens.Move(t, new Vector3(aim, t.Position.Z), targetDuration, reuse: _dive);
    }

    Vector2 Aim() => new(target!.Position.X + AimAhead * target.LocalScale.X, GroundY - AimBelow);

    static float GroundY => Resolution.Ins?.groundY ?? 0f;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.PLAYER))
        {
            if (HeroTarget.Of(other) is not { } hero) return;
            hero.TakenDamage(damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
            Blast(new Vector3(t.Position.X, t.Position.Y, 0f), 0f);
            GameObject.SetActive(false);
        }
        else if (other.CompareTag(Tags.GROUND))
        {
            Blast(new Vector3(t.Position.X, GroundY, 0f), damage);
            GameObject.SetActive(false);
        }
    }

    /// <summary>The bomber's blast, put away after 0.6 s unless it has ended and been taken for another use by then.</summary>
    static void Blast(Vector3 at, float d)
    {
        var blast = EnemyObjPooler.ins!.GetObject(EnemyObjType.E10_Exp, at, 0f);
        blast.obj.GetComponent<Enemy_Exp>()?.SetDamage(d);
        PoolUse.HideLater(blast.obj, BlastLife);
    }

    void StopUse()
    {
        _flight?.Kill();
        _wait?.Kill();
        _dive?.Kill();
        isFollow = false;
        r2.Velocity = Vector2.Zero;
    }

    protected override void OnHide() => StopUse();
}
