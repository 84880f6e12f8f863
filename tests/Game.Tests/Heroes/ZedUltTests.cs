/*
 * Plays Zed's R in a hero arena through key presses and frame steps, then reads shadows, darts,
 * marks, hits and flags from the live world. StartUlt opens all but the last test and stops at the
 * frame when both R shadows stand, so enemies are placed before it and marks can be read right
 * after it. From there a test runs frames until the main animation is back at idle, or cuts the
 * skill off and checks what the shadows still do. SpawnEnemy gives enemies that log their hits,
 * while Foe gives enemies with a chosen health to lose.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;
using static Wavebreak.Game.Tests.Heroes.ZedTests;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Zed's R: its shadows and darts, its marks and strike, what cuts it off, and Q and E during it.</summary>
[Collection("Game")]
public sealed class ZedUltTests
{
    /// <summary>From idle: R, then the frames until both R shadows are out.</summary>
    static List<Zed_ShadowPlayAnimation> StartUlt(HeroArena<Zed_PlayAnimation> a)
    {
        a.Press("R");
        Assert.Equal("skill_r_1", a.MainAnimation);
        Assert.True(a.Driver.isOnUlt);
        // Stops at the first frame with two shadows that carry a zedMain, so callers go on from
        // there and not from the key press. A shadow without zedMain is neither counted nor
        // returned.
        Assert.True(a.RunUntil(() => Shadows().Count(static s => s.zedMain != null) == 2, 2f), "R called no shadows");
        return [.. Shadows().Where(static s => s.zedMain != null)];
    }

    /// <summary>A regular enemy of the shipped table, standing still, announced to the registry.</summary>
    static Enemy Foe(HeroArena<Zed_PlayAnimation> a, float x, float health)
    {
        var enemy = Foes.Spawn(a.Arena, EnemyType.E1_1, x, ai: false);
        // Maximum and current health are set together, and before the spawn event, so its
        // listeners meet an enemy that is full at the wanted value.
        enemy.status.maxHealth = enemy.status.curHealth = health;
        HeroArena.Post(EventID.OnEnemySpawn, enemy);
        return enemy;
    }

    [Fact]
    public void R_calls_two_shadows_above_him_facing_him_whose_darts_fly_down_at_45_degrees_and_strikes_once()
    {
        using var a = HeroArena.Zed(x: 0f);
        var y = a.Position.Y;
        // Sorted by X so that index 0 is the left shadow and index 1 the right; the order in which
        // they were created does not matter.
        var shadows = StartUlt(a).OrderBy(static s => s.Transform.Position.X).ToList();
        Assert.Equal(new Vector3(-2.5f, y + 1.5f, 0f), shadows[0].Transform.Position, new Vec3Close());
        Assert.Equal(new Vector3(2.5f, y + 1.5f, 0f), shadows[1].Transform.Position, new Vec3Close());
        // The left shadow has scale 1 and the right one -1, which turns both inward to the hero at
        // x 0.
        Assert.Equal([1f, -1f], shadows.Select(static s => s.Transform.LocalScale.X));
        Assert.All(shadows, s => Assert.Same(a.Driver, s.zedMain));

        Assert.True(a.RunUntil(() => Live<Zed_Darts>(PlayerCompositeType.Zed_PhiTieu).Count == 2, 1f), "not two darts");
        var darts = Live<Zed_Darts>(PlayerCompositeType.Zed_PhiTieu).OrderBy(static d => d.Transform.Position.X).ToList();
        // Equal parts of 12 across and down make the 45 degree path. The left dart flies right and
        // the right dart flies left, so their rotations have opposite signs.
        Assert.Equal(new Vector2(12f, -12f), darts[0].GetComponent<Body>()!.Velocity);
        Assert.Equal(-45f, darts[0].Transform.LocalRotation);
        Assert.Equal(new Vector2(-12f, -12f), darts[1].GetComponent<Body>()!.Velocity);
        Assert.Equal(45f, darts[1].Transform.LocalRotation);
        Assert.True(a.RunUntil(() => Shown(EffectType.Zed_HitGround), 1f), "the R darts never met the ground");

        // both shadows call; the strike starts once, and R ends in idle with its gates down
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 3f));
        Assert.Equal(1, a.MainStarts.Count(static n => n == "skill_r_4"));
        Assert.False(a.Driver.isOnUlt || a.Driver.isUlt || a.Status.isUsingSkill);
        Assert.Empty(Shadows());
        a.AssertNoErrors();
    }

    [Fact]
    public void R_marks_and_strikes_every_enemy_within_3_the_bound_included()
    {
        using var a = HeroArena.Zed(x: 0f);
        // The enemies at 3 and -3 stand right on the bound and must be hit; those at 3.2 and -3.25
        // stand just past it.
        var inReach = new[] { a.SpawnEnemy(3f), a.SpawnEnemy(-3f), a.SpawnEnemy(-1f) };
        var beyond = new[] { a.SpawnEnemy(3.2f), a.SpawnEnemy(-3.25f) };
        StartUlt(a);
        var marked = Live<Zed_Mark>(PlayerCompositeType.Zed_Mark).Select(static m => m.e).ToList();
        // Both lists are sorted by X because the order of marking is not part of the rule.
        // Comparing whole lists also fails on a doubled mark or one on a far enemy.
        Assert.Equal(inReach.OrderBy(static e => e.Transform.Position.X), marked.OrderBy(static e => e.Transform.Position.X));
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 3f));

        // The strike is written out as a full Hit value and matched by equality, so dart hits on
        // the same enemy do not disturb the count of one.
        var strike = new Hit(a.Status.damage * a.Hero.infor.percentDamageSkill4, 1f, EffectType.Zed_Impact, false, DamageState.None, 0f, 0f);
        Assert.All(inReach, e => Assert.Single(e.Hits, h => h == strike));
        // No hit of any kind is allowed out here, so a stray dart would fail this as well as a
        // strike reaching too far.
        Assert.All(beyond, e => Assert.Empty(e.Hits));
        a.AssertNoErrors();
    }

    [Fact]
    public void Each_mark_bursts_for_half_of_what_its_enemy_took_while_marked()
    {
        using var a = HeroArena.Zed(x: 0f);
        // Health is far above what R deals, so neither enemy dies and no loss is cut short at
        // zero.
        var enemies = new[] { Foe(a, 2f, 100_000f), Foe(a, -0.6f, 100_000f) };
        var drops = enemies.Select(static _ => new List<float>()).ToArray();
        var last = enemies.Select(static e => e.status.curHealth).ToArray();
        StartUlt(a);
        // the marks stand 2.5 s; nothing else hits after R
        for (var f = 0; f < 240; f++)
        {
            a.Step();
            for (var i = 0; i < enemies.Length; i++)
            {
                var h = enemies[i].status.curHealth;
                // Losses are noted per frame, so two hits in one frame become one entry. Their sum
                // is unchanged, which is all the check below needs from the earlier hits.
                if (h < last[i]) drops[i].Add(last[i] - h);
                last[i] = h;
            }
        }
        Assert.Empty(Live<Zed_Mark>(PlayerCompositeType.Zed_Mark));
        foreach (var d in drops)
        {
            // Two entries are the least that can be checked: one loss while marked, and the burst
            // after it.
            Assert.True(d.Count >= 2, "the enemy was not struck and burst");
            // The last loss is the burst and all before it were taken under the mark: losses of 30
            // and 50 call for a burst of 40. One decimal is compared, since subtracting floats
            // near 100,000 leaves small rounding errors.
            Assert.Equal(0.5f * d.Take(d.Count - 1).Sum(), d[^1], 1);
        }
        a.AssertNoErrors();
    }

    [Fact]
    public void The_strike_reaches_every_enemy_in_reach_though_its_kills_leave_the_live_list()
    {
        using var a = HeroArena.Zed(x: 0f);
        var dead = Foes.Record(a.Arena, EventID.OnEnemyDie);
        // out of the darts' way, each killed by the strike alone
        var health = 2f * a.Status.damage;
        var enemies = new[] { Foe(a, 2.4f, health), Foe(a, 2.9f, health), Foe(a, -2.9f, health) };
        StartUlt(a);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 3f));
        Assert.All(enemies, e => Assert.True(e.isDeath));
        // Three death events for three enemies: none was skipped when an earlier kill shortened
        // the list, and none died twice.
        Assert.Equal(3, dead.Count);
        a.AssertNoErrors();
    }

    public enum Cut { Stun, Throw, Hiding, Death }

    [Theory]
    [InlineData(Cut.Stun)]
    [InlineData(Cut.Throw)]
    [InlineData(Cut.Hiding)]
    [InlineData(Cut.Death)]
    public void An_R_cut_off_ends_its_gates_so_a_late_shadow_call_strikes_nothing_and_Q_and_R_are_his_own_again(Cut cut)
    {
        using var a = HeroArena.Zed(x: 0f);
        var enemy = a.SpawnEnemy(1.5f);
        StartUlt(a);
        switch (cut)
        {
            case Cut.Stun: a.Hero.Stun(0.5f); break;
            case Cut.Throw: a.Hero.ThrownAway(0.6f); break;
            case Cut.Hiding:
                // Hidden for one frame and then shown again, so the gates must have ended through
                // the hiding itself and stay down once he is back.
                a.Hero.GameObject.SetActive(false);
                a.Step();
                a.Hero.GameObject.SetActive(true);
                break;
            case Cut.Death:
                a.Status.curHealth = 0f;
                a.Hero.Dead();
                break;
        }
        // Checked before any further frame in the stun, throw and death cases, so the cut itself
        // has to lower the gates.
        Assert.False(a.Driver.isOnUlt || a.Driver.isUlt);
        // the shadows throw, call and go; the strike never starts
        Assert.True(a.RunUntil(() => Shadows().Count == 0, 2f));
        Assert.DoesNotContain("skill_r_4", a.MainStarts);
        // Matched by damage alone, because the darts may still hit this enemy after the cut.
        Assert.DoesNotContain(enemy.Hits, h => h.Damage == a.Status.damage * a.Hero.infor.percentDamageSkill4);
        if (cut == Cut.Death) return;

        // Q and R are tried only after the stun or throw has run out and he idles; pressed
        // earlier, they would test the cut and not the recovery.
        Assert.True(a.RunUntil(() => !a.Status.isStun && !a.Hero.isThrownAway && a.MainAnimation == "idle", 3f));
        // every cooldown ready again, as for a new hero
        HeroArena.Cooldowns.OnChangePlayer(a.Hero.GameObject);
        a.Press("Q");
        Assert.Equal("skill_q", a.MainAnimation);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 2f));
        // Emptied so that the skill_r_4 found below can only come from this second R.
        a.MainStarts.Clear();
        a.Press("R");
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 4f));
        Assert.Contains("skill_r_4", a.MainStarts);
        Assert.False(a.Driver.isOnUlt || a.Status.isUsingSkill);
        a.AssertNoErrors();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void During_R_Q_and_E_act_through_a_living_W_shadow_alone(bool shadow)
    {
        using var a = HeroArena.Zed();
        var w = shadow ? CastShadow(a) : null;
        a.Press("R");
        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_r_2", 1f));
        var cd = HeroArena.Cooldowns;
        a.Press("Q");
        Assert.Equal("skill_r_2", a.MainAnimation);
        // The cooldown tells whether Q was spent: with a W shadow it was, so the flag is false;
        // without one the press costs nothing and the flag stays true. E follows the same rule
        // below.
        Assert.Equal(!shadow, cd.isCanUseSkill1);
        if (w != null) Assert.Equal("skill_q", w.GetComponent<SkeletonAnimator>()!.State.GetCurrent(0)!.Animation.Name);
        a.Step(2);
        a.Press("E");
        Assert.Equal("skill_r_2", a.MainAnimation);
        Assert.Equal(!shadow, cd.isCanUseSkill3);
        if (w != null) Assert.Equal("skill_e", w.GetComponent<SkeletonAnimator>()!.State.GetCurrent(0)!.Animation.Name);
        a.AssertNoErrors();
    }

    sealed class Vec3Close : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-3f;
        /// <summary>
        /// Vectors that count as equal within 0.001 must not differ in hash, and a constant is the
        /// simple way to keep that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
