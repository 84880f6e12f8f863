using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The bomber's spinning bomb. Thrown, it blows up where it lands (or bounces once first, and
/// blows at the second touch); a small one that never lands goes out after <see cref="timeExist"/>.
/// Rolling, it hops, lands on its solid collider and rolls on, blowing up 4.5 s after landing, or
/// at once when a wall comes first. A bomb that touches the hero explodes on the hero instead.
/// </summary>
public class E10_Boom : Component
{
    public const float Gravity = 2f;
    public const float BounceKeep = 0.85f;
    public const float RollFuse = 4.5f;
    public const float LobRise = 1.3f;
    public const float FlatSpeedFactor = 1.2f;
    public const float HopSpeed = 3f;

    public float rotateSpeed = 1000f;
    Transform t = null!;
    Body r2 = null!;
    public bool isBig;
    public float normalScaler = 1f;
    public float mbScaler = 1f;
    public float speed = 6f;
    public float timeExist = 2f;
    public bool isThrowBoom;
    public float damage;
    // kept from throw to throw, made with the copy
    [KeepOwn] Tween tween = Tweens.Spare(TweenKind.Delay);
    public int bounceCount;
    public bool isBounce;
    public bool isMB;
    public Collider bounCollider = null!;
    public bool checkFirstCollisionGround;

    [KeepOwn] readonly Action _hide, _rollBlast;

    public E10_Boom()
    {
        _hide = Hide;
        _rollBlast = RollBlast;
    }

    protected override void OnCreate()
    {
        t = Transform;
        r2 = GetComponent<Body>()!;
    }

    protected override void OnFrame() => t.Rotation += rotateSpeed * World.Time.Delta * t.LocalScale.X;

    public void OnThrowBoom(bool isBigBoom, float d, bool isMB, bool isBounce)
    {
        bounceCount = 0;
        this.isBounce = isBounce;
        bounCollider.Enabled = false;
        tween.Kill();
        this.isMB = isMB;
        isThrowBoom = true;
        damage = d;
        isBig = isBigBoom;
        var scale = t.LocalScale * (isMB ? mbScaler : 1f);
        if (isBig) scale *= normalScaler * (isMB ? mbScaler : 1f);
        t.LocalScale = scale;
        r2.IsKinematic = false;
        r2.GravityScale = Gravity;
        var s = Sign;
        r2.Velocity = isBig ? Vector2.Normalize(new Vector2(-s, LobRise)) * speed : new Vector2(-s * speed * FlatSpeedFactor, 0f);
        if (!isBounce) tween = Tweens.Delay(timeExist, _hide, reuse: tween).SetOwner(GameObject);
    }

    public void OnInstance(bool isBigBoom, float d, bool isMB)
    {
        tween.Kill();
        this.isMB = isMB;
        damage = d;
        bounCollider.Enabled = true;
        isBig = isBigBoom;
        isThrowBoom = false;
        if (isBig) t.LocalScale *= normalScaler * (isMB ? mbScaler : 1f);
        r2.GravityScale = Gravity;
        r2.IsKinematic = false;
        checkFirstCollisionGround = false;
        r2.Velocity = Vector2.Normalize(new Vector2(-Sign, 1f)) * HopSpeed;
    }

    /// <summary>The sign of the x scale: the thrower's facing (x scale 1 faces −x).</summary>
    float Sign => t.LocalScale.X < 0f ? -1f : 1f;

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.PLAYER))
        {
            if (HeroTarget.Of(other) is not { } hero) return;
            bounCollider.Enabled = false;
            // the blast shows where the bomb went off; the hero takes the bomb itself
            var scale = isBig ? (isMB ? 1.3f : 0.8f) : (isMB ? 0.8f : 0.4f);
            Blast(t.Position, RandomTurn(), scale, 0f);
            hero.TakenDamage(damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
            tween.Kill();
            Hide();
        }
        else if (other.CompareTag(Tags.GROUND) && isThrowBoom)
        {
            if (isBounce)
            {
                if (bounceCount == 0)
                {
                    bounceCount = 1;
                    var v = r2.Velocity;
                    r2.Velocity = new Vector2(v.X, -v.Y) * BounceKeep;
                    return;
                }
                Blast(OnGround, 0f, isMB ? 1.4f : 0.8f, damage);
            }
            else Blast(OnGround, RandomTurn(), (isBig ? 1f : 0.5f) * (isMB ? 1.4f : 1f), damage);
            Hide();
        }
    }

    protected override void OnCollisionBegin(Collision collision)
    {
        if (isThrowBoom || checkFirstCollisionGround) return;
        if (collision.Other.CompareTag(Tags.GROUND))
        {
            checkFirstCollisionGround = true;
            r2.Velocity = Vector2.Normalize(new Vector2(-Sign, -0.1f)) * speed / 2f;
            r2.GravityScale = Gravity;
            tween = Tweens.Delay(RollFuse, _rollBlast, reuse: tween).SetOwner(GameObject);
        }
        else if (collision.Other.CompareTag(Tags.WALL)) RollBlast();
    }

    void RollBlast()
    {
        Blast(OnGround, RandomTurn(), isMB ? 1.2f : 1f, damage);
        Hide();
    }

    Vector3 OnGround => new(t.Position.X, Resolution.Ins?.groundY ?? t.Position.Y, t.Position.Z);

    float RandomTurn() => World.Random.Range(0, 360);

    static void Blast(Vector3 at, float rotation, float scale, float d)
    {
        var blast = EnemyObjPooler.ins!.GetObject(EnemyObjType.E10_Exp, at, rotation);
        blast.m_Transform.LocalScale = Vector3.One * scale;
        ((Enemy_Exp)blast.controller!).SetDamage(d);
    }

    void Hide() => GameObject.SetActive(false);

    protected override void OnHide()
    {
        tween.Kill();
        r2.Velocity = Vector2.Zero;
    }
}
