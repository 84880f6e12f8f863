using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Every arrow of Ashe's (normal, pierce, W volley, E rain) and her great arrow. A launch sets the
/// picture, the flight, the damage (fixed now; the critical roll comes at the hit) and the kind;
/// the arrow flies along its right axis, its x scale carrying the facing where it has one.
/// It ends at the ground, at its first enemy (all but the pierce arrow), or, for normal, pierce and
/// great arrows, when its life in the pool runs out.
/// </summary>
public sealed class Ashe_Missle : Component
{
    public const float NormalSlow = 0.5f;
    public const float NormalSlowTime = 2f;
    public const float SkillSlow = 0.1f;
    public const float SkillSlowTime = 0.4f;
    /// <summary>The ground effect sits this far below the ground line.</summary>
    public const float GroundFxDrop = 0.12f;

    SpriteRenderer sr = null!;
    Body r2 = null!;
    public float normalSpeed;
    public float normalTimeExist;
    public float skill2Speed;
    public float ultSpeed;
    /// <summary>Set on the great arrow's template only.</summary>
    public bool isUlt;
    public bool isNormal;
    public bool isXuyen;
    public bool isSkill3;
    public Player ashe = null!;
    public float damage;
    /// <summary>The great arrow's second factor, for its big ice.</summary>
    public float heSo;
    public bool isCanAT;

    float XScale => Transform.LocalScale.X;

    protected override void OnCreate()
    {
        sr = GetComponentInChildren<SpriteRenderer>(includeInactive: true)!;
        r2 = GetComponent<Body>()!;
    }

    public void OnInstanceNormal(string sprite, Player a)
    {
        Launch(sprite, a, Transform.Right * XScale * normalSpeed, a.status.damage);
        SetKind(normal: true, pierce: false, rain: false);
        PlayerObjPooler.ins!.ReturnPool(GameObject, normalTimeExist);
    }

    /// <summary>The pierce arrow of the Q window.</summary>
    public void OnInstanceSkill1(string sprite, Player a)
    {
        Launch(sprite, a, Transform.Right * XScale * normalSpeed, a.status.damage * a.infor.percentDamageSkill1);
        SetKind(normal: false, pierce: true, rain: false);
        PlayerObjPooler.ins!.ReturnPool(GameObject, normalTimeExist);
    }

    /// <summary>A W volley arrow; <paramref name="scaleY"/> (±1) mirrors its picture. No life timer.</summary>
    public void OnInstanceSkill2(string sprite, float scaleY, Player a)
    {
        Transform.LocalScale = new Vector3(XScale, scaleY, 1f);
        Launch(sprite, a, Transform.Right * skill2Speed * XScale, a.status.damage * a.infor.percentDamageSkill2);
        SetKind(normal: false, pierce: false, rain: false);
    }

    /// <summary>An E rain arrow: straight along its rotation, whichever way she faces. No life timer.</summary>
    public void OnInstanceSkill3(string sprite, float scaleY, Player a)
    {
        Transform.LocalScale = new Vector3(XScale, scaleY, 1f);
        Launch(sprite, a, Transform.Right * skill2Speed, a.status.damage * a.infor.percentDamageSkill3);
        SetKind(normal: false, pierce: false, rain: true);
    }

    /// <summary>R's great arrow; its big ice deals the arrow's damage times the skill's factor once more.</summary>
    public void OnInstanceSkill4(Player a)
    {
        ashe = a;
        r2.Velocity = Transform.Right * XScale * ultSpeed;
        heSo = a.infor.percentDamageSkill4;
        damage = a.status.damage * a.infor.percentDamageSkill4;
        isCanAT = true;
        isSkill3 = false;
        PlayerObjPooler.ins!.ReturnPool(GameObject, normalTimeExist);
    }

    /// <summary>
    /// One hit on <paramref name="e"/>, slowing it by <paramref name="slow"/> for <paramref name="slowTime"/>
    /// seconds: critical when a uniform draw is below the shooter's chance.
    /// </summary>
    public void Attack(Entity e, float slow, float slowTime)
    {
        var crit = GameHelper.IsCrit(ashe.status.crit);
        var d = crit ? damage * (ashe.status.critDamage + 1f) : damage;
        e.TakenDamage(d, 1f, EffectType.Ashe_Impact, crit, DamageState.AbateSpeed, slowTime, slow);
    }

    protected override void OnTriggerBegin(Collider c)
    {
        if (c.CompareTag(Tags.GROUND))
        {
            r2.Velocity = Vector2.Zero;
            EffectPooler.ins!.GetObject(EffectType.Ashe_HitGround,
                new Vector3(Transform.Position.X, Resolution.Ins!.groundY - GroundFxDrop, 0f), 0f);
            this.Spend();
        }
        // only enemies: a pierce arrow would otherwise take every fighter it passes, her own body too
        if (!c.CompareTag(Tags.ENEMY) || c.GetComponentInParent<Entity>() is not { } entity) return;
        if (isXuyen)
        {
            Attack(entity, SkillSlow, SkillSlowTime);
            return;
        }
        if (!isCanAT) return;
        isCanAT = false;
        if (isUlt)
        {
            Attack(entity, SkillSlow, SkillSlowTime);
            var ice = HeroSkillObjects.Take<Ashe_BigIceExp>(PlayerCompositeType.Ashe_BigIce, c.Transform.Position, 0f);
            ice.OnInstance(damage * heSo);
        }
        else if (isNormal) Attack(entity, NormalSlow, NormalSlowTime);
        else Attack(entity, SkillSlow, SkillSlowTime);
        this.Spend();
    }

    void Launch(string sprite, Player a, Vector2 velocity, float d)
    {
        ashe = a;
        sr.Icon = sprite;
        r2.Velocity = velocity;
        damage = d;
        isCanAT = true;
    }

    void SetKind(bool normal, bool pierce, bool rain)
    {
        isNormal = normal;
        isXuyen = pierce;
        isSkill3 = rain;
    }
}
