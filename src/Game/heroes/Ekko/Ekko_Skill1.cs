using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Q's blade and W's lob, one object launched two ways. The blade flies out for <see cref="timeMove"/>
/// seconds, turns, hovers for <see cref="delayTime"/>, turns again and homes to the thrower's body
/// point, hitting each enemy once on the way out and hover together and once more on the way
/// back; it is spent at the first "Player" it meets while homing. A blade whose thrower has left
/// the field (hidden or destroyed) while it homes goes back to its pool at once. The lob falls
/// under gravity, passes through enemies, and leaves a time zone where it lands.
/// </summary>
public sealed class Ekko_Skill1 : Component
{
    public const float LaunchScale = 0.3f;
    public const float GrowTime = 0.3f;
    public const float TurnScale = 1.2f;
    public const float TurnScaleTime = 0.13f;
    public const float HomeScale = 0.15f;
    public const float HomeScaleTime = 0.4f;
    /// <summary>The hover drifts on at this fraction of the outward speed.</summary>
    public const float HoverDrift = 1f / 20f;
    public const float ImprintShare = 0.2f;

    enum Flight { None, Out, Turning, Hover, TurningBack }

    public SkeletonAnimator anim = null!;
    public Body r2 = null!;
    public Player ekk = null!;
    public Ekko_PlayAnimation e = null!;
    public string q1 = "";
    public string q2 = "";
    public string q3 = "";
    public Collider col1 = null!;
    public Collider col2 = null!;
    public float moveSpeed = 10f;
    public float returnSpeed = 15f;
    public float delayTime = 2f;
    public float timeMove = 1f;
    public float speedW;
    public bool isSkill1;
    public bool isReturn;
    public float damage;
    public List<int> enemies = [];

    Flight flight;
    float elapsed;
    Tween? scaleTween;

    float XScale => Transform.LocalScale.X;

    protected override void OnCreate()
    {
        anim = GetComponentInChildren<SkeletonAnimator>(includeInactive: true)!;
        r2 = GetComponent<Body>()!;
        anim.State.Complete += OnComplete;
    }

    /// <summary>The blade: the caller has placed it and given it the hero's scale.</summary>
    public void OnInstance(Player p, float damage)
    {
        enemies.Clear();
        var s = Transform.LocalScale;
        Transform.LocalScale = s * LaunchScale;
        ScaleTo(s, GrowTime);
        isSkill1 = true;
        col1.Enabled = true;
        col2.Enabled = false;
        this.damage = damage;
        r2.IsKinematic = true;
        r2.Velocity = Vector2.Zero;
        isReturn = false;
        Keep(p);
        anim.State.ClearTracks();
        anim.State.SetAnimation(0, q3, true);
        flight = Flight.Out;
        elapsed = 0f;
    }

    /// <summary>The lob: up and ahead the way the hero faces, under gravity.</summary>
    public void OnInstanceSkill2(Player p)
    {
        CancelCall(nameof(OnReturn));
        scaleTween?.Kill();
        anim.State.ClearTracks();
        anim.State.SetAnimation(0, q1, false);
        isSkill1 = false;
        r2.IsKinematic = false;
        isReturn = false;
        flight = Flight.None;
        col1.Enabled = true;
        col2.Enabled = false;
        Keep(p);
        r2.Velocity = new Vector2(XScale, 1f) * speedW;
    }

    protected override void OnFrame()
    {
        var dt = World.Time.Delta;
        switch (flight)
        {
            case Flight.Out:
                if (elapsed <= timeMove)
                {
                    elapsed += dt;
                    Transform.X += moveSpeed * dt * XScale;
                }
                else OnMoveComplete();
                break;
            case Flight.Hover:
                MoveSlow(dt);
                break;
        }
        if (isReturn) Home(dt);
    }

    /// <summary>The first turn.</summary>
    public void OnMoveComplete()
    {
        flight = Flight.Turning;
        anim.State.ClearTracks();
        anim.State.SetAnimation(0, q2, false);
    }

    /// <summary>The hover's slow drift, for <see cref="delayTime"/> seconds.</summary>
    public void MoveSlow(float dt)
    {
        if (elapsed > delayTime) return;
        elapsed += dt;
        Transform.X += moveSpeed * HoverDrift * dt * XScale;
    }

    /// <summary>The second turn, called by name <see cref="delayTime"/> seconds into the hover: harmless until it completes.</summary>
    public void OnReturn()
    {
        flight = Flight.TurningBack;
        anim.State.ClearTracks();
        col1.Enabled = false;
        col2.Enabled = false;
        anim.State.SetAnimation(0, q2, false);
    }

    void OnComplete(TrackEntry entry)
    {
        if (entry.Animation.Name != q2) return;
        if (flight == Flight.Turning)
        {
            // of the two scale tweens that start here (to 1/1.2 and to 1.2 times) the later decides
            ScaleTo(Transform.LocalScale * TurnScale, TurnScaleTime);
            col1.Enabled = false;
            col2.Enabled = true;
            anim.State.ClearTracks();
            anim.State.SetAnimation(0, q3, true);
            flight = Flight.Hover;
            elapsed = 0f;
            CallLater(nameof(OnReturn), delayTime);
        }
        else if (flight == Flight.TurningBack)
        {
            AudioManager.instance?.PlayAudio(AudioType.eko_skill12);
            enemies.Clear();
            anim.State.SetAnimation(0, q3, true);
            col2.Enabled = true;
            isReturn = true;
            flight = Flight.None;
            ScaleTo(Transform.LocalScale * HomeScale, HomeScaleTime);
            if (ThrowerGone) this.Spend();
        }
    }

    void Home(float dt)
    {
        if (ThrowerGone)
        {
            isReturn = false;
            this.Spend();
            return;
        }
        var p = Transform.Position;
        Transform.Position = p + (e.middleTarget.Position - p) * (returnSpeed * dt);
    }

    /// <summary>Swapped out or taken away: there is no one to come home to.</summary>
    bool ThrowerGone => !ekk.Exists || !ekk.GameObject.ActiveInHierarchy;

    protected override void OnTriggerBegin(Collider c)
    {
        if (c.CompareTag(Tags.PLAYER) && isReturn)
        {
            isReturn = false;
            this.Spend();
            return;
        }
        if (c.CompareTag(Tags.ENEMY) && isSkill1 && c.GetComponentInParent<Enemy>() is { } enemy && !GameHelper.CheckObjHasInList(enemy, enemies))
        {
            enemies.Add(enemy.GetInstanceID());
            var isCrit = GameHelper.IsCrit(ekk.status.crit);
            EffectPooler.ins!.GetObject(EffectType.Ekko_Impact, Transform.Position, 0f);
            var d = isCrit ? damage * (ekk.status.critDamage + 1f) : damage;
            enemy.TakenDamage(d, 1f, isCrit ? EffectType.Ekko_Impact : EffectType.None, isCrit, DamageState.None, 0f, 0f);
            enemy.AddEkkoOrVayneImprint(damage * ImprintShare, PlayerCompositeType.Ekko_DauAn);
            return;
        }
        if (c.CompareTag(Tags.GROUND) && !isSkill1) Land();
    }

    void Land()
    {
        AudioManager.instance?.PlayAudio(AudioType.eko_skill3_taovungchoang);
        var at = new Vector3(Transform.Position.X, Resolution.Ins!.groundY, 0f);
        // the ground puff lies flat on the ground as drawn
        EffectPooler.ins!.GetObject(EffectType.Ekko_HitGround, at, 0f);
        var zone = HeroSkillObjects.Take<Ekko_Skill2>(PlayerCompositeType.Ekko_W, at, 0f);
        zone.OnInstance(e);
        r2.Velocity = Vector2.Zero;
        this.Spend();
    }

    void Keep(Player p)
    {
        ekk = p;
        e = (Ekko_PlayAnimation)p.anim;
    }

    void ScaleTo(Vector3 to, float duration)
    {
        scaleTween?.Kill();
        scaleTween = Tweens.Scale(Transform, to, duration, scaleTween);
    }

    /// <summary>Back in the pool: no turn of this flight may come after it.</summary>
    protected override void OnHide()
    {
        CancelCall(nameof(OnReturn));
        flight = Flight.None;
        isReturn = false;
    }
}
