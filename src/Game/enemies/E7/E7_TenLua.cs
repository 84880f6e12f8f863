using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The archer's rocket (the mech launches it too): along the archer's path, mirrored to its
/// facing and turned nose first, or straight ahead; it bursts on the ground or a hero, the hero
/// taking twice the owner's current damage. It has no lifetime: the path ends below the ground.
/// </summary>
public class E7_TenLua : Component, IReadyAhead
{
    public const int PathIndex = 1;
    public const int PathResolution = 10;
    public const float LookAhead = -0.01f;
    public const float BurstScale = 0.7f;
    public const float DamageFactor = 2f;
    /// <summary>How far outside the play area a straight rocket goes before it is put away.</summary>
    public const float OutsideMargin = 5f;

    public float timeMove = 1.4f;
    Enemy? e;
    // the flight and its points, kept from launch to launch
    [KeepOwn] Tween t = Tweens.Spare(TweenKind.Path);
    [KeepOwn] Vector3[] _path = [];
    Body r2 = null!;
    public float speed = 8f;
    bool isMB;
    bool _straight;

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    /// <summary>The flight's room is made with the copy: a path flown to its end at once, the copy hidden and placed anew at its launch.</summary>
    public void ReadyAhead()
    {
        if (DataConfig.Ins?.pathData.paths is not { Count: > PathIndex } paths) return;
        t = Tweens.MovePath(Transform, PathOf(paths[PathIndex].path, 1), timeMove, resolution: PathResolution, lookAhead: LookAhead, reuse: t);
        t.Kill(complete: true);
    }

    /// <summary>The path's relative points mirrored on x by <paramref name="direction"/> and moved to the rocket, in the kept array.</summary>
    Vector3[] PathOf(IReadOnlyList<Vector3> points, int direction)
    {
        if (_path.Length != points.Count) _path = new Vector3[points.Count];
        var origin = Transform.Position;
        for (var i = 0; i < _path.Length; i++) _path[i] = new Vector3(points[i].X * direction, points[i].Y, points[i].Z) + origin;
        return _path;
    }

    /// <summary>Flies the archer's path; <paramref name="direc"/> is the archer's x scale as a whole number.</summary>
    public void OnInstance(Enemy b, int direc)
    {
        e = b;
        _straight = false;
        t.Kill();
        var path = PathOf(DataConfig.Ins!.pathData.paths[PathIndex].path, -direc);
        t = Tweens.MovePath(Transform, path, timeMove, resolution: PathResolution, lookAhead: LookAhead, reuse: t);
    }

    /// <summary>
    /// Flies straight along its right axis times its x scale; the caller scales it first. The art's
    /// nose is on its left, so the rocket is then turned round to lead with it.
    /// </summary>
    public void OnInstanceStraight(Enemy owner, bool isMBWeapon)
    {
        e = owner;
        isMB = isMBWeapon;
        _straight = true;
        r2.Velocity = Transform.Right * Transform.LocalScale.X * speed;
        Transform.Rotation += 180f;
    }

    /// <summary>A straight rocket may meet neither ground nor hero: once well outside the play area it is spent.</summary>
    protected override void OnFrame()
    {
        if (!_straight || Resolution.Ins is not { } area) return;
        var p = Transform.Position;
        if (MathF.Abs(p.X) > area.maxSizeX + OutsideMargin || p.Y > area.camSize.Y + OutsideMargin || p.Y < area.groundY - OutsideMargin)
            GameObject.SetActive(false);
    }

    /// <summary>Launched as a mini-boss's weapon; nothing reads it.</summary>
    public bool IsMB => isMB;

    protected override void OnTriggerBegin(Collider other)
    {
        var ground = other.CompareTag(Tags.GROUND);
        if (!ground && !other.CompareTag(Tags.PLAYER)) return;
        var burst = EnemyObjPooler.ins!.GetObject(EnemyObjType.E7_TenLuaEXP, Transform.Position, 0f);
        burst.m_Transform.LocalScale = Vector3.One * BurstScale;
        if (!ground && e != null && HeroTarget.Of(other) is { } hero)
            hero.TakenDamage(DamageFactor * e.status.damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        t.Kill();
        GameObject.SetActive(false);
    }

    protected override void OnHide()
    {
        _straight = false;
        t.Kill();
        r2.Velocity = Vector2.Zero;
    }
}
