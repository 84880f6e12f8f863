using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The laser mage's orb: lobbed steeply up and a little forward under gravity; on the hero (who
/// takes its damage) or the ground it leaves a patch on the ground below, weakening or burning,
/// drawn at random, with its matching effect where the orb was.
/// </summary>
public class E11_Bulelt : Component
{
    public const float Gravity = 2f;
    public const float Rise = 4f;
    public const float PatchSink = 0.04f;

    Body r2 = null!;
    Transform t = null!;
    public float speed = 5f;
    public float damage;
    public float mbScaler = 1.3f;
    /// <summary>Where the patch draw comes from; the mage hands on its own (scripted in tests).</summary>
    public Func<float>? random;

    protected override void OnCreate()
    {
        r2 = GetComponent<Body>()!;
        t = Transform;
    }

    public void OnInstanceNormalBullet(float d, bool isMB)
    {
        damage = d;
        if (isMB) t.LocalScale *= mbScaler;
        r2.IsKinematic = false;
        r2.GravityScale = Gravity;
        var s = t.LocalScale.X < 0f ? -1f : 1f;
        r2.Velocity = Vector2.Normalize(new Vector2(-s, Rise)) * speed;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.PLAYER))
        {
            // a collider tagged as a hero's with no hero under it lets the orb fly on
            if (HeroTarget.Of(other) is not { } hero) return;
            hero.TakenDamage(damage, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
            PlacePatch();
        }
        else if (other.CompareTag(Tags.GROUND)) PlacePatch();
    }

    void PlacePatch()
    {
        var weakening = (random?.Invoke() ?? World.Random.Value) > 0.5f;
        var p = t.Position;
        var ground = Resolution.Ins?.groundY ?? p.Y;
        var patch = EnemyObjPooler.ins!.GetObject(weakening ? EnemyObjType.GiamDamageGround : EnemyObjType.ThieuDotGround,
            new Vector3(p.X, ground - PatchSink, p.Z), 0f);
        var fx = EffectPooler.ins!.GetObject(weakening ? EffectType.E11_NormalImpact : EffectType.E_RingExpOrange, p, 0f);
        var magic = (E11_MagicGround)patch.controller!;
        magic.damage = damage;
        magic.Spread(fx.obj);
        GameObject.SetActive(false);
    }

    protected override void OnHide() => r2.Velocity = Vector2.Zero;
}
