using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>Enemy hit boxes, blast areas and straight projectiles against the stand-in hero and the ground.</summary>
[Collection("Game")]
public sealed class HitBoxTests
{
    /// <summary>
    /// The smallest rig that a projectile needs: one bone, one box and one animation. The name
    /// "fly" has to match the m1 that ProjectileTemplate sets.
    /// </summary>
    const string ProjectileRig = """
    {
      "name": "dart",
      "bones": [ { "name": "root", "parent": "" } ],
      "slots": [ { "name": "body", "bone": "root", "attachment": "body" } ],
      "skins": { "": { "body": { "body": { "type": "box", "width": 0.6, "height": 0.15 } } } },
      "animations": { "fly": { "duration": 0.5 } }
    }
    """;

    /// <summary>A moving trigger box: a kinematic body with a child that carries the component under test.</summary>
    static (GameObject Mover, T Box) Trigger<T>(Arena arena, Vector3 at, Vector2 size) where T : Component, new()
    {
        // The mover is built inactive and switched on last, so the body, the collider and the
        // component are all in place when it goes live.
        var mover = arena.World.CreateObject("Mover", active: false);
        mover.Transform.Position = at;
        mover.AddComponent(new Body { IsKinematic = true });
        var child = arena.World.CreateObject("Box", mover);
        child.AddComponent(new BoxCollider { IsTrigger = true, Size = size });
        var box = child.AddComponent<T>();
        mover.SetActive(true);
        return (mover, box);
    }

    /// <summary>
    /// Jumps straight to the place instead of travelling there, so nothing between the two points
    /// is touched. The steps afterwards let the physics notice the contacts that began or ended.
    /// </summary>
    static void MoveTo(Arena arena, GameObject mover, float x, float y)
    {
        mover.Transform.Position = new Vector3(x, y, 0f);
        arena.Step(3);
    }

    // --- enemy hit box -----------------------------------------------------------------------

    [Fact]
    public void An_armed_box_hits_the_hero_once_however_many_contacts_follow_until_armed_again()
    {
        using var arena = new Arena();
        var (mover, box) = Trigger<EnemyAttack>(arena, new Vector3(4f, 1f, 0f), new Vector2(0.6f, 0.6f));
        box.hitPoint = box.Transform;
        // The last argument becomes the second value of the recorded Hit, and the fifth becomes
        // its last. The second arming below shows this more clearly, since its two values differ:
        // 0 and 1.
        box.SetDamage(25f, false, DamageState.KnockBack, 0.4f, -1f, EffectType.E_Slash, -1f);

        // Three separate contacts follow one arming, and only the first may count. Without the
        // disarming on contact, one swing would hurt the hero three times.
        for (var i = 0; i < 3; i++)
        {
            MoveTo(arena, mover, 0.2f, 1f);
            MoveTo(arena, mover, 4f, 1f);
        }
        Assert.Equal([new Hit(25f, -1f, EffectType.E_Slash, false, DamageState.KnockBack, 0.4f, -1f)], arena.Hero.Hits);

        box.SetDamage(30f, false, DamageState.Stun, 1f, 0f, EffectType.E_Punch, 1f);
        MoveTo(arena, mover, 0.2f, 1f);
        Assert.Equal(2, arena.Hero.Hits.Count);
        // Damage, state, time and direction come from the second arming, but E_Punch is ignored
        // because the box keeps the effect it was first given.
        Assert.Equal(new Hit(30f, 1f, EffectType.E_Slash, false, DamageState.Stun, 1f, 0f), arena.Hero.Hits[1]); // the first effect stays
        arena.AssertNoErrors();
    }

    [Fact]
    public void Arming_again_before_a_hit_replaces_the_values_and_a_contact_without_a_fighter_still_disarms()
    {
        using var arena = new Arena();
        var (mover, box) = Trigger<EnemyAttack>(arena, new Vector3(-4f, 1f, 0f), new Vector2(0.6f, 0.6f));
        box.hitPoint = box.Transform;
        // The post carries the player tag but no fighter, so a touch passes the tag check and
        // finds nobody to hurt. It spans x from -6.2 to -5.8, clear of the box's start at -4.
        var post = arena.World.CreateObject("Post");
        post.Tag = Tags.PLAYER;
        post.Transform.Position = new Vector3(-6f, 1f, 0f);
        post.AddComponent(new BoxCollider { Size = new Vector2(0.4f, 2f) });

        box.SetDamage(10f, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
        box.SetDamage(40f, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
        MoveTo(arena, mover, -6f, 1f);
        // The touch uses up the arming although nobody was hit, so the later contact with the hero
        // does nothing.
        Assert.False(box.IsArmed);
        MoveTo(arena, mover, 0.2f, 1f);
        Assert.Empty(arena.Hero.Hits);

        box.SetDamage(10f, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
        box.SetDamage(40f, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
        // The box still overlaps the hero when it is armed again, so it has to leave and come back
        // to make a new contact. Only the second value, 40, lands: the 10 is replaced, not added.
        MoveTo(arena, mover, 4f, 1f);
        MoveTo(arena, mover, 0.2f, 1f);
        Assert.Equal(40f, Assert.Single(arena.Hero.Hits).Damage);
        arena.AssertNoErrors();
    }

    public static TheoryData<bool, EnemyObjType> Impacts => new() { { false, EnemyObjType.E_BreakStone }, { true, EnemyObjType.B1_CollisionGround } };

    /// <summary>
    /// The second argument of SetDamage picks the impact: true gives type2, and a box that was
    /// never armed falls back to hitType. Ground contact therefore needs no arming, unlike a hit on
    /// the hero.
    /// </summary>
    [Theory, MemberData(nameof(Impacts))]
    public void A_box_touching_the_ground_leaves_its_impact_armed_or_not(bool swap, EnemyObjType expected)
    {
        using var arena = new Arena();
        var pool = EnemyObjPooler.ins!;
        var other = GameObject.CreateTemplate("Crater");
        ItemPoolController.AddTo(other, null);
        // The second impact type gets a pool row of its own here, so the two rows of the theory
        // lead to different objects.
        pool.data.Add(new EnemyObjPool { prefab = other, type = EnemyObjType.B1_CollisionGround });
        var (mover, box) = Trigger<EnemyAttack>(arena, new Vector3(5f, 2f, 0f), new Vector2(0.6f, 0.6f));
        var hitPoint = arena.World.CreateObject("HitPoint", box.GameObject);
        hitPoint.Transform.LocalPosition = new Vector3(0.2f, -0.3f, 0f);
        box.hitPoint = hitPoint.Transform;
        box.isHitGround = true;
        box.hitType = EnemyObjType.E_BreakStone;
        box.type2 = EnemyObjType.B1_CollisionGround;
        box.scaler = 1.5f;
        if (swap) box.SetDamage(1f, true, DamageState.None, 0f, 0f, EffectType.None, 1f);

        MoveTo(arena, mover, 5f, 0.1f);
        var impact = Assert.Single(pool.compositePool[expected]);
        Assert.True(impact.obj.ActiveSelf);
        // The impact appears at the hit point and not at the box's centre: the box at (5, 0.1)
        // plus the local offset (0.2, -0.3) gives (5.2, -0.2).
        Assert.True(Vector3.Distance(new Vector3(5.2f, -0.2f, 0f), impact.m_Transform.Position) < 1e-4f);
        Assert.Equal(new Vector3(1.5f), impact.m_Transform.LocalScale);
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_swing_that_strikes_the_hero_makes_no_ground_impact_for_a_moment()
    {
        using var arena = new Arena();
        var (mover, box) = Trigger<EnemyAttack>(arena, new Vector3(4f, 1f, 0f), new Vector2(0.6f, 0.6f));
        box.hitPoint = box.Transform;
        box.isHitGround = true;
        box.hitType = EnemyObjType.E_BreakStone;
        box.SetDamage(5f, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
        var pool = EnemyObjPooler.ins!;

        mover.Transform.Position = new Vector3(0.2f, 1f, 0f);
        // Striking the hero clears isHitGround for a moment and the box sets it again by itself.
        // The numbers of steps here are tight, because the ground contact has to fall inside that
        // moment.
        arena.Step(2);
        Assert.Single(arena.Hero.Hits);
        Assert.False(box.isHitGround);
        mover.Transform.Position = new Vector3(0.2f, 0.2f, 0f); // down onto the ground within 0.03 s
        arena.Step();
        Assert.False(pool.compositePool.ContainsKey(EnemyObjType.E_BreakStone));

        arena.Step(2);
        Assert.True(box.isHitGround);
        // The box is already in the ground when the flag returns, so it is lifted clear and
        // lowered again to make the new contact that leaves an impact.
        MoveTo(arena, mover, 4f, 1f);
        MoveTo(arena, mover, 4f, 0.2f);
        Assert.Single(pool.compositePool[EnemyObjType.E_BreakStone]);
        arena.AssertNoErrors();
    }

    // --- blast area --------------------------------------------------------------------------

    [Fact]
    public void A_blast_hits_on_every_new_contact_with_its_damage_and_no_effect()
    {
        using var arena = new Arena();
        var (mover, blast) = Trigger<Enemy_Exp>(arena, new Vector3(4f, 1f, 0f), new Vector2(1f, 1f));
        // A blast is given its damage once and never disarms. Two separate contacts therefore give
        // two equal hits, where an EnemyAttack box would give one.
        blast.SetDamage(12f);
        MoveTo(arena, mover, 0.3f, 1f);
        MoveTo(arena, mover, 4f, 1f);
        MoveTo(arena, mover, 0.3f, 1f);
        Assert.Equal([new Hit(12f, 1f, EffectType.None, false, DamageState.None, 0f, 0f), new Hit(12f, 1f, EffectType.None, false, DamageState.None, 0f, 0f)], arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    // --- straight projectile -----------------------------------------------------------------

    static GameObject ProjectileTemplate(GameObject? impact)
    {
        var t = GameObject.CreateTemplate("Dart");
        t.AddComponent(new SkeletonAnimator { Data = SkeletonData.Parse(ProjectileRig) });
        // The body has no gravity and is kinematic, so the dart moves only by the velocity that
        // its launch gives it.
        t.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        t.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.6f, 0.15f) });
        var missile = t.AddComponent<Enemy_Missle>();
        missile.m1 = "fly";
        missile.fx = impact;
        // Registering the missile as the pool entry's controller is what lets Launch get it back
        // with Cast.
        ItemPoolController.AddTo(t, missile);
        return t;
    }

    static Enemy_Missle Launch(Vector3 at, float xScale, float damage, bool isMB)
    {
        var pool = EnemyObjPooler.ins!;
        // the plain dart goes first under the spear's key, so its first row is the dart
        if (pool.GetPrefab(EnemyObjType.E5_Spear)?.Name != "Dart")
        {
            var impact = GameObject.CreateTemplate("Splash");
            impact.AddComponent<ParticleEmitter>();
            pool.data.Insert(0, new EnemyObjPool { prefab = ProjectileTemplate(impact), type = EnemyObjType.E5_Spear });
        }
        var entry = pool.GetObject(EnemyObjType.E5_Spear, at, 0f);
        // The scale has to be set before OnInstance, which takes the flight direction from its
        // sign and rewrites its size for a mini boss.
        entry.m_Transform.LocalScale = new Vector3(xScale, 1f, 1f);
        var missile = entry.controller.Cast<Enemy_Missle>()!;
        missile.OnInstance(damage, isMB);
        return missile;
    }

    [Fact]
    public void A_mini_boss_projectile_grows_by_half_and_flies_against_its_x_scale()
    {
        using var arena = new Arena();
        var m = Launch(new Vector3(-5f, 4f, 0f), -2f, 20f, isMB: true);
        // Only the sign of the -2 survives: the size becomes 1.5 on each axis and x stays
        // negative. A negative scale flies to the right, so 0.3 s at speed 10 takes it from -5 to
        // -2.
        Assert.Equal(new Vector3(-1.5f, 1.5f, 1.5f), m.Transform.LocalScale);
        Assert.Equal(new Vector2(10f, 0f), m.GetComponent<Body>()!.Velocity);
        Assert.Equal("fly", m.GetComponent<SkeletonAnimator>()!.State.GetCurrent(0)!.Animation.Name);
        arena.RunSeconds(0.3f);
        Assert.Equal(-2f, m.Transform.Position.X, 1);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_projectile_on_the_hero_hits_once_leaves_its_impact_and_vanishes()
    {
        using var arena = new Arena();
        var m = Launch(new Vector3(3f, 1f, 0f), 1f, 15f, isMB: true);
        // The dart flies left from x = 3 and could cover 4 units in this time, enough to reach and
        // pass the hero. The single hit shows that it stopped counting at the first contact.
        arena.RunSeconds(0.4f);
        Assert.Equal([new Hit(15f, 1f, EffectType.None, false, DamageState.None, 0f, 0f)], arena.Hero.Hits);
        Assert.False(m.GameObject.ActiveSelf);

        var splash = arena.World.FindByName("Splash")!;
        Assert.Equal(new Vector3(0.6f * 1.3f, 0.6f * 1.3f, 0.6f * 1.3f), splash.Transform.LocalScale);
        Assert.Equal(40f, splash.Transform.Rotation);
        arena.RunSeconds(1f);
        // gone from view: the projectile keeps the copy for its next hit
        Assert.False(GameObject.IsAlive(splash) && splash.ActiveInHierarchy);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_projectile_that_meets_the_ground_stops_harmless_and_goes_at_the_end_of_its_lifetime()
    {
        using var arena = new Arena();
        // At y = 0.05 the 0.15 high collider reaches down to -0.025, so it touches the ground at
        // once, far from the hero.
        var m = Launch(new Vector3(6f, 0.05f, 0f), 1f, 15f, isMB: false);
        arena.Step(3);
        Assert.False(m.IsArmed);
        Assert.Equal(Vector2.Zero, m.GetComponent<Body>()!.Velocity);
        Assert.Null(m.GetComponent<SkeletonAnimator>()!.State.GetCurrent(0));
        Assert.True(EffectPooler.ins!.compositePool[EffectType.E_HitBig][0].obj.ActiveSelf);

        arena.Paused = true; // the lifetime is real time
        // After 1.2 s the stopped dart is still there, and 0.1 s more takes it past its 1.3 s
        // lifetime. The pause shows that the clock ignores game time.
        arena.RunSeconds(1.2f);
        Assert.True(m.GameObject.ActiveSelf);
        arena.RunSeconds(0.1f);
        Assert.False(m.GameObject.ActiveSelf);
        Assert.Empty(arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_relaunched_projectile_lives_its_full_time_whatever_its_last_launch_left_pending()
    {
        using var arena = new Arena();
        var m = Launch(new Vector3(-6f, 5f, 0f), -1f, 1f, isMB: false);
        arena.RunSeconds(0.5f);
        // Hidden at 0.5 s and launched again at 1.0 s, the same object would vanish at 1.3 s if
        // the first launch's timer were still running. It has to last until 1.3 s after the second
        // launch instead.
        m.GameObject.SetActive(false);
        arena.RunSeconds(0.5f);
        var again = Launch(new Vector3(-6f, 5f, 0f), -1f, 1f, isMB: false);
        Assert.Same(m, again);
        arena.RunSeconds(1.2f); // past the first launch's 1.3 s
        Assert.True(m.GameObject.ActiveSelf);
        arena.RunSeconds(0.15f);
        Assert.False(m.GameObject.ActiveSelf);
        arena.AssertNoErrors();
    }
}
