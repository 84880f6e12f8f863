/*
 * Pins down what Yasuo's attacks deal, how Q's stacks lead to the tornado, and when and where R
 * strikes. Enemies placed at chosen distances record their hits, and the tests compare those with
 * the numbers in the hero's infor and Status. Stacks are gained by hitting with CastQ or written
 * straight into Driver.qCount when only the result matters. R works on enemies whose isThrownAway
 * is set, so its tests raise that flag before the press. Cooldowns are made ready by hand between
 * casts, as the waits here are shorter than a test could rely on.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Yasuo's hits and his critical rule, the Q stacks and the tornado, and R's gate and gathering.</summary>
[Collection("Game")]
public sealed class YasuoTests
{
    /// <summary>His critical chance is the hero's + 0.3: −0.3 never crits, 0.7 always does.</summary>
    public const float NeverCrit = -0.3f;
    /// <summary>
    /// With the built-in 0.3 this makes a chance of 1, as NeverCrit makes 0, so neither depends on
    /// the random rolls.
    /// </summary>
    public const float AlwaysCrit = 0.7f;

    public static TheoryData<string, float> Hits()
    {
        var cases = new TheoryData<string, float>();
        // Six kinds of hit with two chances each make twelve cases.
        foreach (var hit in new[] { "normal", "thrust", "dash", "spin", "tornado", "ult" })
            foreach (var crit in new[] { NeverCrit, AlwaysCrit })
                cases.Add(hit, crit);
        return cases;
    }

    /// <summary>
    /// Each kind of hit deals its share of his damage (normal hits at Q damage), × (critDamage + 1.3)
    /// when critical, with his impact and its state; the boxes roll for themselves, the tornado and
    /// R through the shared roll.
    /// </summary>
    [Theory, MemberData(nameof(Hits))]
    public void Every_hit_deals_its_damage_with_his_critical_rule(string hit, float crit)
    {
        using var a = HeroArena.Yasuo(crit);
        var infor = a.Hero.infor;
        // Each x puts the enemy where the tested hit reaches it and the other boxes of the same
        // cast do not, so the hit count stays exact. The other values are the share of his damage,
        // the state the hit carries and that state's duration.
        var (x, factor, state, time) = hit switch
        {
            "normal" => (-3f, infor.percentDamageSkill1, DamageState.None, 0f),
            "thrust" => (-3f, infor.percentDamageSkill1, DamageState.None, 0f),
            // the dash box passes it on the way; the spin catches it past the dash's end
            "dash" => (-2.5f, 1f, DamageState.None, 0f),
            "spin" => (0.6f, infor.percentDamageSkill1, DamageState.None, 0f),
            // beyond the cast's own slash
            "tornado" => (-1f, infor.percentDamageSkill4, DamageState.ThrownAway, 1f),
            _ => (-2f, 1f, DamageState.KeepThrown, 1.5f),
        };
        var enemy = a.SpawnEnemy(x);
        switch (hit)
        {
            case "normal": a.Press("A"); break;
            case "thrust": a.Press("Q"); break;
            case "dash": a.Press("E"); break;
            case "spin":
                a.Press("E");
                a.Press("Q");
                break;
            case "tornado":
                // Two stacks turn the next Q into the tornado without two thrusts first, which
                // would add hits of their own.
                a.Driver.qCount = 2;
                a.Press("Q");
                break;
            default:
                // R is refused unless an enemy is airborne, so the flag is raised before the
                // press.
                enemy.isThrownAway = true;
                a.Press("R");
                break;
        }
        a.RunSeconds(1.5f);

        var critical = crit > 0f;
        // With damage 100, a critDamage of 0.5 and a factor of 1, a critical hit is 100 × 1.8 =
        // 180; the 1.3 takes the place of the usual 1.
        var expected = new Hit(a.Status.damage * factor * (critical ? a.Status.critDamage + 1.3f : 1f), 1f, EffectType.Yasuo_Impact, critical, state, time, 0f);
        // R strikes twice and both strikes must match; the other kinds land once.
        Assert.Equal(hit == "ult" ? 2 : 1, enemy.Hits.Count);
        Assert.All(enemy.Hits, h => Assert.Equal(Round(expected), Round(h)));
        a.AssertNoErrors();
    }

    [Fact]
    public void With_no_extra_chance_a_box_is_still_critical_about_three_times_in_ten()
    {
        // The hero adds nothing, so the chance is the built-in 0.3. The seed fixes the rolls and
        // makes the result repeatable.
        using var a = HeroArena.Yasuo(crit: 0f, seed: 5);
        var enemy = a.SpawnEnemy(-3f);
        for (var i = 0; i < 60; i++)
        {
            HeroArena.Cooldowns.isCanUseSkill1 = true;
            a.Press("Q");
            Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 2f));
            // Each hit adds a stack, so without this the third Q would be a tornado and no longer
            // test the box's own roll.
            a.Driver.qCount = 0;
        }
        Assert.Equal(60, enemy.Hits.Count);
        var crits = enemy.Hits.Count(static h => h.IsCrit);
        // 60 hits at 0.3 make 18 expected; the range allows 9 either way, which still shuts out a
        // chance of 0 or 1.
        Assert.InRange(crits, 9, 27);
        a.AssertNoErrors();
    }

    /// <summary>
    /// Two decimals remove float noise, so that the record's own equality can compare the remaining
    /// fields exactly.
    /// </summary>
    static Hit Round(Hit h) => h with { Damage = MathF.Round(h.Damage, 2) };

    /// <summary>Q ready again, then Q and the frames until he is idle.</summary>
    static void CastQ(HeroArena<Yasuo_PlayAnimation> a)
    {
        // Set by hand so that repeated casts need not wait; the loop then returns only at idle,
        // which leaves him ready for the next one.
        HeroArena.Cooldowns.isCanUseSkill1 = true;
        a.Press("Q");
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 2f), $"Q never ended (main track: {a.MainAnimation})");
    }

    [Fact]
    public void A_thrust_that_hits_adds_one_stack_two_hold_the_wind_and_the_third_Q_throws_a_tornado_through_every_enemy()
    {
        using var a = HeroArena.Yasuo();
        var d = a.Driver;
        CastQ(a);
        Assert.Equal(0, d.qCount); // nothing in reach

        var near = a.SpawnEnemy(-3f);
        // A second enemy within the same thrust tells one stack a cast from one stack a hit.
        var beside = a.SpawnEnemy(-2.8f);
        CastQ(a);
        Assert.Equal(1, d.qCount); // two enemies hit, one stack
        Assert.Null(a.Track(d.subTrack));
        Assert.False(d.isThrown);
        CastQ(a);
        Assert.Equal(2, d.qCount);
        Assert.True(d.isThrown);
        Assert.Equal("skill_q_charged", a.Track(d.subTrack));
        // the held wind reads over any action
        a.Press("A");
        a.Step(3);
        Assert.Equal("attack1", a.MainAnimation);
        Assert.Equal("skill_q_charged", a.Track(d.subTrack));
        Assert.Equal("wind", d.skeleAnim.Skeleton.FindSlot("wind")!.AttachmentName);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 2f));

        // Added only now, out of the thrusts' way, and strung out along the tornado's path so that
        // stopping at the first one would leave the others without a hit.
        var far = new[] { a.SpawnEnemy(0f), a.SpawnEnemy(2f), a.SpawnEnemy(4f) };
        HeroArena.Cooldowns.isCanUseSkill1 = true;
        a.Press("Q");
        Assert.Equal("skill_q_tornado", a.MainAnimation);
        // The stacks are gone as soon as the cast starts, before the tornado itself is out.
        Assert.Equal(0, d.qCount);
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.ys_Tornado) == 1, 1f), "no tornado");
        a.RunSeconds(1.5f);
        Assert.All(far, e => Assert.Single(e.Hits, static h => h.State == DamageState.ThrownAway));
        Assert.Equal(0, a.Shown(PlayerCompositeType.ys_Tornado));
        Assert.Equal(0, d.qCount);
        Assert.False(d.isThrown);
        Assert.Null(a.Track(d.subTrack));
        a.AssertNoErrors();
    }

    [Fact]
    public void R_is_refused_with_no_enemy_airborne_and_otherwise_gathers_the_airborne_round_the_centre_of_a_box_from_the_origin()
    {
        using var a = HeroArena.Yasuo();
        var cd = HeroArena.Cooldowns;
        // Stands between the two airborne enemies added later, so it shows both that R needs
        // someone airborne and that it leaves the grounded alone.
        var grounded = a.SpawnEnemy(5f);
        a.Press("R");
        a.Step(2);
        Assert.NotEqual("skill_r", a.MainAnimation);
        Assert.True(cd.isCanUseSkill4, "a refused R must keep its cooldown ready");

        // The box starts at the origin and stretches to the farther enemy at 6, so its centre is x
        // 3 and not the 5 midway between the two.
        var airborne = new[] { a.SpawnEnemy(4f), a.SpawnEnemy(6f) };
        foreach (var e in airborne) e.isThrownAway = true;
        a.Press("R");
        Assert.Equal("skill_r", a.MainAnimation);
        Assert.False(cd.isCanUseSkill4);
        a.RunSeconds(1.5f);

        // The camera's height serves as the top of the view; the gathered enemies must hang 1 to
        // 1.5 below it.
        var top = Resolution.Ins!.camSize.Y;
        foreach (var e in airborne)
        {
            Assert.True(e.isKeepAway);
            Assert.Equal(2, e.Hits.Count);
            var p = e.Transform.Position;
            Assert.True(p.X is 2f or 3f, $"gathered at x {p.X}, not 2 or 3");
            Assert.InRange(p.Y, top - 1.5f, top - 1f);
        }
        Assert.Empty(grounded.Hits);
        Assert.Equal(5f, grounded.Transform.Position.X);
        // He ends at the same centre, x 3, right under those he gathered.
        Assert.Equal(3f, a.Position.X, 3);
        a.AssertNoErrors();
    }

    [Fact]
    public void R_strikes_every_airborne_enemy_twice_when_a_strike_kills_one_off_the_live_list()
    {
        using var a = HeroArena.Yasuo();
        var foes = new[] { a.SpawnEnemy(-2f), a.SpawnEnemy(-1f), a.SpawnEnemy(0f) };
        foreach (var e in foes) e.isThrownAway = true;
        // the first dies of its first strike, and a death takes it off the live list
        var first = foes[0];
        // Removing it during the strike changes the list while R is dealing its hits; walking that
        // list directly would skip an enemy or throw.
        first.OnHit = () => EnemyManager.ins!.enemies.Remove(first);
        a.Press("R");
        a.RunSeconds(1.5f);
        // The removed enemy counts too: it must still get its second strike, so R has to keep its
        // own record of whom it hits.
        Assert.All(foes, e => Assert.Equal(2, e.Hits.Count));
        a.AssertNoErrors();
    }
}
