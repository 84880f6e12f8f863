using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A lobbed ball of boss B3's skill 3. A first-stage ball is held big in the prism, shrinking,
/// until the lob launches it; gravity bends its flight and its first touch of the ground or a
/// hero splits it into two second-stage balls (a hero it lands on is also hit). A second-stage
/// ball ends on its first touch, leaving an impact, and slows the hero it hits. Both read the
/// boss's damage through its link when they land, also once the boss is gone.
/// </summary>
public class B3_Skill3Bullet : Component
{
    /// <summary>Second-stage balls leave this far above where the first one split.</summary>
    public const float SplitRise = 0.4f;
    /// <summary>A first-stage ball's launch, leaning toward its side.</summary>
    public const float LaunchUp = 3.5f;
    /// <summary>The slow a second-stage ball puts on a hero: its share of speed lost, and for how long.</summary>
    public const float SlowShare = 0.5f;
    public const float SlowTime = 2f;

    public Body r2 = null!;
    public Transform t = null!;
    public float speed1 = 9f;
    public float speed2 = 1.5f;
    public bool isScaler;
    public BossLink? b;
    /// <summary>Seconds of the shrink to normal size.</summary>
    public float speedScale = 6f;
    public bool isFirst = true;

    [KeepOwn] Tween? _shrink = Tweens.Spare(TweenKind.Transform);

    protected override void OnCreate()
    {
        r2 = GetComponent<Body>()!;
        t = Transform;
    }

    /// <summary>Shrinks from its present size to normal over <see cref="speedScale"/> s, also in flight.</summary>
    public void Scale()
    {
        _shrink?.Kill();
        _shrink = Tweens.Scale(t, 1f, speedScale, reuse: _shrink).SetOwner(GameObject);
    }

    /// <summary>Takes its owner; held still (kinematic) when <paramref name="isScaler"/>, else falling free.</summary>
    public void SetFirst(bool isScaler, BossLink b)
    {
        this.b = b;
        r2.IsKinematic = isScaler;
        if (isScaler) r2.Velocity = Vector2.Zero;
    }

    public void OnInstance(BossLink b, float direc)
    {
        isFirst = true;
        SetFirst(false, b);
        r2.Velocity = Vector2.Normalize(new Vector2(direc, LaunchUp)) * speed1;
    }

    public void OnInstanceSecond(BossLink b, float direcX, float direcY)
    {
        isFirst = false;
        SetFirst(false, b);
        r2.Velocity = new Vector2(direcX, direcY) * speed2;
    }

    /// <summary>A second-stage ball a little above this one.</summary>
    public void InstanceObj(BossLink b, float direcX, float direcY)
    {
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B3_SecondBullet, t.Position + new Vector3(0f, SplitRise, 0f), 0f);
        ((B3_Skill3Bullet)entry.controller!).OnInstanceSecond(b, direcX, direcY);
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!GameObject.ActiveSelf || b == null) return;
        if (isFirst)
        {
            if (other.CompareTag(Tags.GROUND)) Split();
            else if (other.CompareTag(Tags.PLAYER))
            {
                Split();
                if (HeroTarget.Of(other) is { } hero)
                    hero.TakenDamage(b.SkillDamage(2), 1f, EffectType.None, false, DamageState.None, 0f, 0f);
            }
        }
        else if (other.CompareTag(Tags.GROUND)) Burst();
        else if (other.CompareTag(Tags.PLAYER))
        {
            Burst();
            HeroTarget.Of(other)?.TakenDamage(b.SkillDamage(2), 1f, EffectType.None, false, DamageState.AbateSpeed, SlowTime, SlowShare);
        }
    }

    protected override void OnHide() => _shrink?.Kill();

    void Split()
    {
        GameObject.SetActive(false);
        InstanceObj(b!, 1f, 4f);
        InstanceObj(b!, -1f, 4f);
    }

    void Burst()
    {
        GameObject.SetActive(false);
        EnemyObjPooler.ins!.GetObject(EnemyObjType.B3_Skill3Impact, t.Position, 0f);
    }
}
