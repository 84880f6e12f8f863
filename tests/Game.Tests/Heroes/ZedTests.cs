/*
 * Plays Zed through the touch buttons and checks his damage, his pooled darts and the life of his
 * W shadow. CastShadow brings a test to the point where the shadow stands and he is idle again;
 * from there a second W swaps the two, and the shadow copies Q and E. Live and Shown read the
 * static pools, where spent objects stay listed but inactive, so only active ones count. W's
 * cooldown starts when the shadow ends by swap or by time, not at the cast, which is why the ready
 * flag is still up after CastShadow.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Zed's combo, his darts, his W shadow with its swap and its ends, and his E, through the touch buttons.</summary>
[Collection("Game")]
public sealed class ZedTests
{
    /// <summary>The shadows out of the pool now.</summary>
    internal static List<Zed_ShadowPlayAnimation> Shadows() => Live<Zed_ShadowPlayAnimation>(PlayerCompositeType.Zed_Shadow);

    /// <summary>
    /// A type that has no pool yet counts as nothing alive. The result is a new list, so one taken
    /// before a step does not follow the pool afterwards. The cast throws if a controller is not a
    /// T.
    /// </summary>
    internal static List<T> Live<T>(PlayerCompositeType type) where T : Component =>
        PlayerObjPooler.ins!.compositePool.TryGetValue(type, out var list)
            ? [.. list.Where(static e => e.obj.ActiveInHierarchy).Select(static e => (T)e.controller!)]
            : [];

    /// <summary>
    /// False both before the type has a pool and while its pooled effects are all inactive.
    /// </summary>
    internal static bool Shown(EffectType type) =>
        EffectPooler.ins!.compositePool.TryGetValue(type, out var list) && list.Any(static e => e.obj.ActiveInHierarchy);

    /// <summary>From idle: W, then the frames until its shadow stands.</summary>
    internal static Zed_ShadowPlayAnimation CastShadow(HeroArena<Zed_PlayAnimation> a)
    {
        // W must be ready at this point, or the wait below runs out and fails the test.
        a.Press("W");
        Assert.True(a.RunUntil(() => a.Driver.IsHasShadow(), 1f), "W placed no shadow");
        // This wait is not asserted; it lets the cast animation finish, so that the next press
        // meets him idle.
        a.RunUntil(() => a.MainAnimation == "idle", 1f);
        return a.Driver.shadowAnim!;
    }

    // --- the combo -------------------------------------------------------------------------------

    /// <summary>Health left (as a share), critical chance: the normal hit is 1.2 times the box's damage at 30 % or less, the plain one above.</summary>
    public static TheoryData<float, float, float> Weakened => new()
    {
        { 1f, 0f, 1f }, { 0.31f, 0f, 1f }, { 0.3f, 0f, 1.2f }, { 0.1f, 0f, 1.2f }, { 0.3f, 1.01f, 1.2f * 1.5f }, { 0.31f, 1.01f, 1.5f },
    };

    /// <summary>
    /// The rows with 0.31 and 0.3 bracket the threshold, which itself belongs to the weakened side.
    /// A critical hit multiplies on top: 1.2 * 1.5 = 1.8 times the damage.
    /// </summary>
    [Theory, MemberData(nameof(Weakened))]
    public void The_normal_hit_cuts_harder_into_an_enemy_at_or_below_30_percent(float share, float crit, float factor)
    {
        using var a = HeroArena.Zed(crit);
        var enemy = a.SpawnEnemy(-2.8f);
        enemy.status.curHealth = share * enemy.status.maxHealth;
        a.Press("A");
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1.5f));
        var hit = Assert.Single(enemy.Hits);
        // The real damage is copied into the expected hit's counterpart by comparing it
        // separately: the other fields are matched here, and the damage, a product of rounded
        // floats, to two decimals below.
        Assert.Equal(new Hit(a.Status.damage * factor, 1f, EffectType.Zed_Impact, crit > 1f, DamageState.None, 0f, 0f), hit with { Damage = hit.Damage });
        Assert.Equal(a.Status.damage * factor, hit.Damage, 2);
        a.AssertNoErrors();
    }

    /// <summary>
    /// The four types are neither the normal attack nor E, the two blows tried below, so with the
    /// boxes relabelled both must swing through the enemy without a hit.
    /// </summary>
    [Theory]
    [InlineData(PlayerAttack.AttackType.Q)]
    [InlineData(PlayerAttack.AttackType.W)]
    [InlineData(PlayerAttack.AttackType.R)]
    [InlineData(PlayerAttack.AttackType.None)]
    public void A_box_of_another_type_deals_nothing(PlayerAttack.AttackType type)
    {
        using var a = HeroArena.Zed();
        // Inactive boxes are included, since one left out would keep its own type and could still
        // deal damage.
        foreach (var box in a.Hero.GameObject.GetComponentsInChildren<Zed_Attack>(includeInactive: true)) box.type = type;
        var enemy = a.SpawnEnemy(-2.8f);
        a.Press("A");
        a.RunSeconds(1f);
        a.Press("E");
        a.RunSeconds(1f);
        Assert.Empty(enemy.Hits);
        a.AssertNoErrors();
    }

    // --- Q ---------------------------------------------------------------------------------------------

    [Fact]
    public void Q_throws_a_dart_that_pierces_every_enemy_once_and_stops_at_the_ground()
    {
        using var a = HeroArena.Zed();
        var first = a.SpawnEnemy(-1f);
        var second = a.SpawnEnemy(0.5f);
        var beyond = a.SpawnEnemy(4f);
        // a rise of the ground between the second and the last, in the dart's way
        var rise = a.World.CreateObject("Rise");
        // The tag marks the box as ground. It spans x from 2.3 to 2.7 and y from 0 to 2, behind
        // the second enemy at 0.5 and before the last at 4.
        rise.Tag = Tags.GROUND;
        rise.Transform.Position = new Vector3(2.5f, 1f, 0f);
        rise.AddComponent(new BoxCollider { Size = new Vector2(0.4f, 2f) });

        a.Press("Q");
        Assert.Equal("skill_q", a.MainAnimation);
        Assert.False(HeroArena.Cooldowns.isCanUseSkill1);
        // The ground effect marks the impact. At that moment the dart is still out of the pool but
        // stopped and unable to attack, and 0.4 s later it must be gone.
        Assert.True(a.RunUntil(() => Shown(EffectType.Zed_HitGround), 1.5f), "the dart never met the ground");
        var dart = Assert.Single(Live<Zed_Darts>(PlayerCompositeType.Zed_PhiTieu));
        Assert.False(dart.isCanAttack);
        Assert.Equal(Vector2.Zero, dart.GetComponent<Body>()!.Velocity);
        a.RunSeconds(0.4f);
        Assert.Empty(Live<Zed_Darts>(PlayerCompositeType.Zed_PhiTieu));

        var hit = new Hit(a.Status.damage * a.Hero.infor.percentDamageSkill1, 1f, EffectType.Zed_Impact, false, DamageState.None, 0f, 0f);
        // One entry for each pierced enemy: the dart flies on after a hit and does not strike the
        // same enemy again.
        Assert.Equal([hit], first.Hits);
        Assert.Equal([hit], second.Hits);
        Assert.Empty(beyond.Hits);
        a.AssertNoErrors();
    }

    [Fact]
    public void Q_with_a_living_shadow_throws_a_second_dart_from_the_shadow()
    {
        using var a = HeroArena.Zed();
        CastShadow(a);
        // in the line of both darts: the shadow stands at 0, the enemy beyond it
        var enemy = a.SpawnEnemy(2f);
        a.Press("Q");
        Assert.Equal("skill_q", a.MainAnimation);
        // Both darts have to be out at the same moment, one thrown by him at -4 and one by the
        // shadow at 0.
        Assert.True(a.RunUntil(() => Live<Zed_Darts>(PlayerCompositeType.Zed_PhiTieu).Count == 2, 1f), "not two darts");
        a.RunSeconds(1f);
        Assert.Equal(2, enemy.Hits.Count);
        a.AssertNoErrors();
    }

    // --- W ---------------------------------------------------------------------------------------------

    /// <summary>Where he stands, which way he faces, where the shadow is placed: 4 ahead, kept 1 inside the play area's half-width of 9.</summary>
    public static TheoryData<float, bool, float> Placements => new()
    {
        { -4f, true, 0f }, { 3f, false, -1f }, { 6f, true, 8f }, { -6f, false, -8f },
    };

    /// <summary>
    /// From 6 facing right, 6 + 4 = 10 lies beyond 9 - 1 = 8, so the shadow lands at 8. From 3
    /// facing left, 3 - 4 = -1 needs no limit.
    /// </summary>
    [Theory, MemberData(nameof(Placements))]
    public void W_places_the_shadow_ahead_on_the_ground_within_the_play_area_facing_his_way(float x, bool right, float expected)
    {
        using var a = HeroArena.Zed(x: x);
        // He starts facing right, so one flip gives the left-facing cases.
        if (!right) a.Hero.input.Flip();
        var shadow = CastShadow(a);
        Assert.Equal(expected, shadow.Transform.Position.X, 3);
        Assert.Equal(Resolution.Ins!.groundY, shadow.Transform.Position.Y, 3);
        Assert.Equal(a.Hero.Transform.LocalScale.X, shadow.Transform.LocalScale.X);
        Assert.Same(a.Hero, shadow.p);
        // The shadow carries neither the player's tag nor an Entity, so a search by either does
        // not find it in his place.
        Assert.False(shadow.GameObject.CompareTag(Tags.PLAYER));
        Assert.Null(shadow.GetComponent<Entity>());
        Assert.True(a.Driver.isOnW);
        // W's cooldown waits for the shadow's end
        Assert.True(HeroArena.Cooldowns.isCanUseSkill2);

        // a walk turns the shadow with him
        a.Hero.input.Flip();
        a.Driver.PlayMove();
        Assert.Equal(a.Hero.Transform.LocalScale.X, shadow.Transform.LocalScale.X);
        a.AssertNoErrors();
    }

    public enum End { Swap, Expiry, Death, Hiding }

    /// <summary>
    /// A swap or the end of its time spends W, while death and hiding cut the shadow short and
    /// leave W ready.
    /// </summary>
    [Theory]
    [InlineData(End.Swap, true)]
    [InlineData(End.Expiry, true)]
    [InlineData(End.Death, false)]
    [InlineData(End.Hiding, false)]
    public void The_shadow_ends_at_the_swap_its_time_his_death_or_his_hiding_and_only_the_first_two_start_W_cooldown(End end, bool cooldown)
    {
        using var a = HeroArena.Zed();
        var shadow = CastShadow(a);
        // Kept from before the end, because the swap is checked against the place the shadow had.
        var at = shadow.Transform.Position;
        switch (end)
        {
            case End.Swap:
                a.Press("W");
                Assert.Equal(at.X, a.Position.X, 3);
                break;
            case End.Expiry:
                // 4 game seconds from the cast; a pause holds them
                a.Paused = true;
                // A paused 4 s would use up the whole life if it ran on real time. The shadow then
                // outlives 3.2 s but not 3.5 s, because CastShadow has already spent part of its 4
                // s.
                a.RunSeconds(4f);
                Assert.True(a.Driver.IsHasShadow());
                a.Paused = false;
                a.RunSeconds(3.2f);
                Assert.True(a.Driver.IsHasShadow());
                a.RunSeconds(0.3f);
                break;
            case End.Death:
                a.Status.curHealth = 0f;
                a.Hero.Dead();
                break;
            case End.Hiding:
                a.Hero.GameObject.SetActive(false);
                a.Step();
                a.Hero.GameObject.SetActive(true);
                break;
        }
        Assert.False(a.Driver.IsHasShadow());
        Assert.False(a.Driver.isOnW);
        // The shadow is marked as quitting at once, but its object may stay active a little
        // longer; the pool is checked only after another half second.
        Assert.True(shadow.isQuit);
        Assert.Equal(cooldown, !HeroArena.Cooldowns.isCanUseSkill2);
        a.RunSeconds(0.5f);
        Assert.Empty(Shadows());
        a.AssertNoErrors();
    }

    [Fact]
    public void After_the_swap_a_W_in_its_cooldown_does_nothing_and_a_W_after_it_casts_again()
    {
        using var a = HeroArena.Zed();
        CastShadow(a);
        a.Press("W");
        a.RunSeconds(0.5f);
        var x = a.Position.X;
        // Emptied so that an animation started by the refused press would show as an entry.
        a.MainStarts.Clear();
        a.Press("W");
        a.RunSeconds(0.5f);
        Assert.Empty(a.MainStarts);
        Assert.Empty(Shadows());
        Assert.Equal(x, a.Position.X, 3);
        // Waits out the cooldown begun by the swap. CastShadow then fails unless W places a shadow
        // again.
        Assert.True(a.RunUntil(() => HeroArena.Cooldowns.isCanUseSkill2, 8f));
        CastShadow(a);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_W_cut_before_its_shadow_leaves_a_later_W_during_an_attack_its_cooldown_and_casts_when_free()
    {
        using var a = HeroArena.Zed();
        a.Press("W");
        a.RunSeconds(0.2f);
        // 0.2 s into the cast no shadow is placed yet, so the stun cuts it short; the check below
        // confirms that none came later.
        a.Hero.Stun(0.3f);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle" && !a.Status.isStun, 2f));
        Assert.False(a.Driver.IsHasShadow());

        a.Press("A");
        // This W arrives while the attack runs and must leave the skill ready, so that the later
        // press from idle can cast.
        a.Press("W");
        Assert.True(HeroArena.Cooldowns.isCanUseSkill2, "a W during the attack spent the cooldown");
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 2f));
        CastShadow(a);
        Assert.True(HeroArena.Cooldowns.isCanUseSkill2);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_quitting_shadow_copies_no_more_skills_and_quits_once()
    {
        using var a = HeroArena.Zed();
        var shadow = CastShadow(a);
        shadow.PlayQuit();
        var quit = shadow.GetComponent<SkeletonAnimator>()!.State.GetCurrent(0)!;
        // Three frames move the animation off its start, so that a restart would show in its time.
        // The calls that follow run without a step, so the time must stay exactly equal.
        a.Step(3);
        var time = quit.TrackTime;
        shadow.PlaySkill1(0, 1f);
        shadow.PlaySkill3(0, 1f);
        shadow.PlayQuit();
        // The same entry, name and time together rule out both a replaced and a rewound animation.
        Assert.Same(quit, shadow.GetComponent<SkeletonAnimator>()!.State.GetCurrent(0));
        Assert.Equal("quit", quit.Animation.Name);
        Assert.Equal(time, quit.TrackTime);
        a.AssertNoErrors();
    }

    // --- E ---------------------------------------------------------------------------------------------

    [Fact]
    public void E_slashes_round_him_and_round_a_living_shadow_with_the_third_factor()
    {
        using var a = HeroArena.Zed();
        var shadow = CastShadow(a);
        // He stands at -4 and the shadow at 0, so each enemy is close to only one of them, and its
        // single hit comes from that one's slash.
        var near = a.SpawnEnemy(-3.5f);
        var byShadow = a.SpawnEnemy(shadow.Transform.Position.X + 1.2f);
        a.Press("E");
        Assert.Equal("skill_e", a.MainAnimation);
        Assert.Equal("skill_e", shadow.GetComponent<SkeletonAnimator>()!.State.GetCurrent(0)!.Animation.Name);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 2f));

        var hit = new Hit(a.Status.damage * a.Hero.infor.percentDamageSkill3, 1f, EffectType.Zed_Impact, false, DamageState.None, 0f, 0f);
        Assert.Equal([hit], near.Hits);
        Assert.Equal([hit], byShadow.Hits);
        // the shadow idles again, still standing
        Assert.Equal("idle", shadow.GetComponent<SkeletonAnimator>()!.State.GetCurrent(0)!.Animation.Name);
        a.AssertNoErrors();
    }

    /// <summary>
    /// The names are plain text on the components, so a misspelt one would otherwise show only when
    /// that animation is due to play.
    /// </summary>
    [Fact]
    public void His_pooled_objects_play_animations_their_rigs_have()
    {
        using var a = HeroArena.Zed();
        var pool = PlayerObjPooler.ins!;
        var shadow = pool.GetPrefab(PlayerCompositeType.Zed_Shadow)!.GetComponent<Zed_ShadowPlayAnimation>()!;
        var dart = pool.GetPrefab(PlayerCompositeType.Zed_PhiTieu)!.GetComponent<Zed_Darts>()!;
        var mark = pool.GetPrefab(PlayerCompositeType.Zed_Mark)!.GetComponent<Zed_Mark>()!;
        foreach (var (owner, names) in new (Component, string[])[]
        {
            (shadow, [shadow.idleAnim, shadow.appear, shadow.quit, shadow.skill1, shadow.skill3, shadow.skill4_3]),
            (dart, [dart.flyAnim]),
            (mark, [mark.m]),
        })
        {
            // The names are looked up in the rig of their owner's own animator, and the message
            // gives the rig and the missing name.
            var rig = owner.GetComponent<SkeletonAnimator>()!.Data!;
            Assert.All(names, n => Assert.True(rig.HasAnimation(n), $"{rig.Name}: no animation '{n}'"));
        }
        Assert.False(shadow.GameObject.CompareTag(Tags.PLAYER));
    }
}
