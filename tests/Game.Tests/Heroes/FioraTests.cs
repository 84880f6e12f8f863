/*
 * Plays Fiora's attack and skills frame by frame in a HeroArena and checks the hits, cooldowns,
 * driver flags and pooled objects they produce. A test builds its arena, spawns training enemies,
 * presses buttons, then runs for a set time or until an animation leaves the main track before
 * asserting. Cooldowns, events and pooled objects are reached through static instances, so the
 * arena must exist before they are touched and is disposed when the test ends. A fixed critical
 * chance, and a reseeded random source where the mark's draws matter, make results repeat. Many
 * checks bracket a moment, asserting just before and just after it is due.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Fiora's mark, her four skills and her healing zone, and what a cut must not leave behind.</summary>
[Collection("Game")]
public sealed class FioraTests
{
    /// <summary>
    /// Looked up on each use instead of kept in a field, so a test reads the instance that belongs
    /// to the arena it has just built.
    /// </summary>
    static CountDownSkill Cd => HeroArena.Cooldowns;

    /// <summary>Runs until the main track has left <paramref name="animation"/>.</summary>
    static void Finish(HeroArena<Fiora_PlayAnimation> a, string animation) =>
        Assert.True(a.RunUntil(() => a.MainAnimation != animation, 3f), $"{animation} never ended");

    /// <summary>Hides and shows her again, as a swap out and back does.</summary>
    static void SwapOutAndBack(HeroArena<Fiora_PlayAnimation> a)
    {
        // One frame runs while she is hidden and none after she is shown, so an assertion straight
        // after this helper sees what hiding and showing did by themselves.
        a.Hero.GameObject.SetActive(false);
        a.Step();
        a.Hero.GameObject.SetActive(true);
    }

    /// <summary>A seed whose first draws compare with the mark's chance as asked (true: below it).</summary>
    static int SeedWith(params bool[] below)
    {
        // The search has no upper limit: it ends when a seed fits, so a pattern the chance cannot
        // produce would hang the test.
        for (var seed = 1; ; seed++)
        {
            // Each seed gets a fresh source, and each r.Value takes the next draw. SeedWith(false,
            // true) thus returns a seed whose first draw is at or above the chance and whose
            // second is below it.
            var r = new RandomSource(seed);
            if (below.All(b => r.Value < Enemy.FioraMarkChance == b)) return seed;
        }
    }

    // --- the mark ------------------------------------------------------------------------------

    [Fact]
    public void The_scan_marks_active_enemies_within_reach_by_its_chance_every_three_seconds_and_restarts_after_a_swap()
    {
        using var a = HeroArena.Fiora();
        var x = a.Position.X;
        var near = a.SpawnEnemy(x + 2f);
        // 4.9 on one side and 5.1 on the other put the scan's reach between them and show that it
        // looks both ways.
        var edge = a.SpawnEnemy(x - 4.9f);
        var far = a.SpawnEnemy(x + 5.1f);
        var hidden = a.SpawnEnemy(x + 1f);
        hidden.GameObject.SetActive(false);

        // showing her scans at once, in list order, one draw for each enemy in reach
        a.World.Random.Reseed(SeedWith(false, true));
        SwapOutAndBack(a);
        // Near takes the first draw, seeded to miss, and edge the second, seeded to mark. Far and
        // hidden must stay unmarked, one for distance and one for being inactive.
        Assert.Equal((false, true, false, false), (near.isHasImprint, edge.isHasImprint, far.isHasImprint, hidden.isHasImprint));

        // one scan every 3 s (a second one running would draw earlier); a marked enemy draws no more
        a.World.Random.Reseed(SeedWith(true));
        // 2.9 s and then 3.1 s bracket the next scan. Edge already has its mark, so near takes the
        // new seed's first draw, which succeeds.
        a.RunSeconds(2.9f);
        Assert.False(near.isHasImprint);
        a.RunSeconds(0.2f);
        Assert.True(near.isHasImprint && !far.isHasImprint);
        a.AssertNoErrors();
    }

    /// <summary>
    /// Each row pairs the critical chance given to the arena with the flag its hits must carry. A
    /// chance of 1.01 lies above any draw, so every hit is critical.
    /// </summary>
    public static TheoryData<float, bool> Crits => new() { { 0f, false }, { 1.01f, true } };

    [Theory, MemberData(nameof(Crits))]
    public void A_box_hit_takes_the_mark_for_a_fifth_more_damage_and_a_heal(float crit, bool critical)
    {
        using var a = HeroArena.Fiora(crit);
        var enemy = a.SpawnEnemy(a.Position.X + 1f);
        enemy.AddFioraImprint();
        // no scan marks it again meanwhile
        a.World.Random.Reseed(SeedWith(false, false, false, false, false, false));
        // Starting from half health leaves room for the heal to show.
        a.Status.curHealth = a.Status.maxHealth / 2f;
        a.Press("A");
        // The first swing must leave the track before the next press, so that the two hits come
        // from two separate swings, one with the mark and one without.
        Finish(a, "attack1");
        a.Press("A");
        Finish(a, "attack1");

        // With a critDamage of 0.5, a critical hit deals 1.5 times her damage, and 1.8 times when
        // it takes the mark.
        var factor = critical ? a.Status.critDamage + 1f : 1f;
        Assert.Equal(2, enemy.Hits.Count);
        // Damage is zeroed on both sides so that the other fields compare exactly; the damage
        // itself is checked next, with a tolerance.
        Assert.Equal(new Hit(a.Status.damage * factor * 1.2f, 1f, EffectType.Fiora_Impact, critical, DamageState.None, 0f, 0f) with { Damage = 0f },
            enemy.Hits[0] with { Damage = 0f });
        Assert.Equal(a.Status.damage * factor * 1.2f, enemy.Hits[0].Damage, 3);
        // The second hit lacks the extra fifth, which shows that the first one used the mark up.
        Assert.Equal(a.Status.damage * factor, enemy.Hits[1].Damage, 3);
        Assert.False(enemy.isHasImprint);
        // 0.505 is the starting half plus one heal of 0.5% of maximum health: with 1000 health,
        // 500 becomes 505. A heal on the second hit as well would give 510.
        Assert.Equal(a.Status.maxHealth * 0.505f, a.Status.curHealth, 2);
        a.AssertNoErrors();
    }

    [Theory]
    [InlineData(PlayerAttack.AttackType.None)]
    [InlineData(PlayerAttack.AttackType.R)]
    public void A_box_of_type_None_or_R_takes_the_mark_and_heals_but_deals_nothing(PlayerAttack.AttackType type)
    {
        using var a = HeroArena.Fiora();
        var enemy = a.SpawnEnemy(a.Position.X + 1f);
        enemy.AddFioraImprint();
        a.Status.curHealth = a.Status.maxHealth / 2f;
        var box = a.Driver.normalBox;
        box.type = type;
        // Calling Attack directly leaves out the swing and the collision, so the box's type is all
        // that differs between the cases.
        box.Attack(enemy, EffectType.None);
        Assert.Empty(enemy.Hits);
        Assert.False(enemy.isHasImprint);
        Assert.Equal(a.Status.maxHealth * 0.505f, a.Status.curHealth, 2);
    }

    // --- Q ---------------------------------------------------------------------------------------

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Q_starts_its_cooldown_when_the_lunge_ends_with_a_third_back_after_a_hit(bool hit)
    {
        using var a = HeroArena.Fiora();
        var x = a.Position.X;
        // Both enemies lie in the lunge's path, so a refund given per enemy would show up. Without
        // enemies the array is empty and the Assert.All below passes trivially.
        var enemies = hit ? new[] { a.SpawnEnemy(x + 2.5f), a.SpawnEnemy(x + 2.8f) } : [];
        a.Press("Q");
        Assert.Equal("skill_q", a.MainAnimation);
        // The skill still counts as ready while the lunge plays, because its cooldown waits for
        // the end.
        Assert.True(Cd.isCanUseSkill1);
        Finish(a, "skill_q");

        Assert.True(a.Position.X > x + 1.5f, "the lunge did not carry her forward");
        Assert.False(Cd.isCanUseSkill1);
        // two enemies struck, one refund
        Assert.All(enemies, e => Assert.NotEmpty(e.Hits));
        // A 9 s cooldown should read 6 after a hit and 9 after a miss; refunding for each enemy
        // would leave less than 6. One decimal of precision absorbs small timing differences.
        Assert.Equal(Cd.cdSkill1 * (hit ? 2f / 3f : 1f), Cd.cdSkill1Count, 1);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_Q_cut_by_a_stun_starts_no_cooldown()
    {
        using var a = HeroArena.Fiora();
        a.SpawnEnemy(a.Position.X + 2.5f);
        a.Press("Q");
        a.RunSeconds(0.25f);
        a.Hero.Stun(0.3f);
        // One second outlasts the 0.3 s stun, so a cooldown started late by the interrupted lunge
        // would be noticed.
        a.RunSeconds(1f);
        Assert.True(Cd.isCanUseSkill1);
        a.AssertNoErrors();
    }

    // --- W ---------------------------------------------------------------------------------------

    [Fact]
    public void W_makes_her_immune_from_the_start_to_the_end_of_the_parry_and_its_glint_shows_between()
    {
        using var a = HeroArena.Fiora();
        var health = a.Status.curHealth;
        a.Press("W");
        Assert.True(a.Status.isImmortal);
        // Unlike Q, W spends its cooldown on the press, not at the end of its animation.
        Assert.False(Cd.isCanUseSkill2);
        a.Hero.TakenDamage(100f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        Assert.Equal(health, a.Status.curHealth);
        a.RunSeconds(0.45f);
        Assert.True(a.Driver.fxSkill2.ActiveSelf);
        Finish(a, "skill_w");
        Assert.False(a.Status.isImmortal || a.Driver.fxSkill2.ActiveSelf);
        // The same blow that did nothing during the parry now costs its full 100, so the earlier
        // result came from the immunity.
        a.Hero.TakenDamage(100f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        Assert.Equal(health - 100f, a.Status.curHealth);
        a.AssertNoErrors();
    }

    public enum ParryCut { SecondE, Stun, Swap }

    [Theory]
    [InlineData(ParryCut.SecondE)]
    [InlineData(ParryCut.Stun)]
    [InlineData(ParryCut.Swap)]
    public void A_cut_parry_ends_the_immunity_and_leaves_no_glint(ParryCut cut)
    {
        using var a = HeroArena.Fiora();
        // The second slash is available just in the window that the first one opens, so E has to
        // be played out before the parry.
        if (cut == ParryCut.SecondE)
        {
            a.Press("E");
            Finish(a, "skill_e1");
        }
        a.Press("W");
        a.RunSeconds(0.2f);
        switch (cut)
        {
            case ParryCut.SecondE:
                a.Press("E");
                Assert.Equal("skill_e2", a.MainAnimation);
                break;
            case ParryCut.Stun: a.Hero.Stun(0.2f); break;
            case ParryCut.Swap: SwapOutAndBack(a); break;
        }
        // After a stun or a swap no frame has run yet, so the cut itself must end the immunity,
        // not a later update.
        Assert.False(a.Status.isImmortal);
        // This brings the time since the parry began to about 0.6 s, past the 0.45 s at which an
        // uncut parry shows its glint. A glint still pending after the cut would be visible by
        // now.
        a.RunSeconds(0.4f);
        Assert.False(a.Driver.fxSkill2.ActiveSelf);
        a.Hero.TakenDamage(100f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        Assert.True(a.Status.curHealth < a.Status.maxHealth);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_parry_cut_after_its_glint_showed_hides_it()
    {
        using var a = HeroArena.Fiora();
        a.Press("W");
        a.RunSeconds(0.45f);
        Assert.True(a.Driver.fxSkill2.ActiveSelf);
        // Here the glint is already on, so the stun must hide it within the call; no frame runs
        // before the check.
        a.Hero.Stun(0.2f);
        Assert.False(a.Driver.fxSkill2.ActiveSelf || a.Status.isImmortal);
    }

    // --- E ---------------------------------------------------------------------------------------

    [Theory, MemberData(nameof(Crits))]
    public void E_looses_a_slowing_wave_then_in_its_window_a_double_one_even_over_an_attack_and_the_second_starts_the_cooldown(float crit, bool critical)
    {
        using var a = HeroArena.Fiora(crit);
        var enemy = a.SpawnEnemy(a.Position.X + 4f);
        a.Press("E");
        Finish(a, "skill_e1");
        Assert.True(a.Driver.isCanUseDoubleSkill3);
        // The first slash alone leaves the cooldown unstarted; either the second slash or the end
        // of the window starts it.
        Assert.True(Cd.isCanUseSkill3);
        a.RunSeconds(0.5f);

        // the second press cuts the attack under way
        a.Press("A");
        a.Step(3);
        Assert.Equal("attack1", a.MainAnimation);
        a.Press("E");
        Assert.Equal("skill_e2", a.MainAnimation);
        Assert.False(Cd.isCanUseSkill3);
        a.RunSeconds(1f);

        // A critical wave multiplies by critDamage + 2, where a box hit uses critDamage + 1: with
        // 0.5 that is 2.5 against 1.5.
        var d = a.Status.damage * (critical ? a.Status.critDamage + 2f : 1f);
        // Attack hits carry Fiora_Impact, so filtering on None keeps the waves and drops anything
        // the interrupted attack may have landed.
        var waves = enemy.Hits.Where(h => h.Type == EffectType.None).ToList();
        Assert.Equal([new Hit(d, 1f, EffectType.None, critical, DamageState.AbateSpeed, 3.5f, 0.5f), new Hit(2f * d, 1f, EffectType.None, critical, DamageState.None, 0f, 0f)], waves);
        a.AssertNoErrors();
    }

    [Fact]
    public void An_unused_window_starts_the_cooldown_three_seconds_after_the_first_slash_and_waves_return_to_the_pool()
    {
        using var a = HeroArena.Fiora();
        a.Press("E");
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Fiora_Slash) == 1, 1f));
        Finish(a, "skill_e1");
        // 2.9 s and then 3.1 s after the slash's animation ends bracket the closing of the window.
        a.RunSeconds(2.9f);
        Assert.True(Cd.isCanUseSkill3);
        Assert.Equal(0, a.Shown(PlayerCompositeType.Fiora_Slash));
        a.RunSeconds(0.2f);
        Assert.False(Cd.isCanUseSkill3 || a.Driver.isCanUseDoubleSkill3);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_swap_in_the_window_closes_it_without_a_cooldown()
    {
        using var a = HeroArena.Fiora();
        a.Press("E");
        Finish(a, "skill_e1");
        SwapOutAndBack(a);
        Assert.False(a.Driver.isCanUseDoubleSkill3 || a.Driver.isCanUsingSkill3_2);
        // 3.5 s outlasts the 3 s window, so a timer that survived the swap would have started the
        // cooldown by now.
        a.RunSeconds(3.5f);
        Assert.True(Cd.isCanUseSkill3);
        a.Press("E");
        Assert.Equal("skill_e1", a.MainAnimation);
        a.AssertNoErrors();
    }

    // --- R ---------------------------------------------------------------------------------------

    [Fact]
    public void R_with_no_enemy_in_view_does_nothing()
    {
        using var a = HeroArena.Fiora();
        // An enemy exists but is far out of view, so it is the view that stops the skill and not
        // an empty arena.
        a.SpawnEnemy(a.Position.X + 30f);
        a.Press("R");
        Assert.Equal("idle", a.MainAnimation);
        Assert.True(Cd.isCanUseSkill4);
        a.AssertNoErrors();
    }

    [Fact]
    public void R_visits_every_enemy_twice_with_the_camera_let_go_then_returns_mirrored_and_leaves_a_zone()
    {
        using var a = HeroArena.Fiora(crit: 1.01f);
        var x = a.Position.X;
        var enemies = new[] { a.SpawnEnemy(x + 2f), a.SpawnEnemy(x + 4f), a.SpawnEnemy(x + 6f) };
        var camera = new List<bool>();
        // Registered before the press so that the first event is caught. A payload other than true
        // is recorded as false, meaning the camera was let go.
        EventDispatcher.Instance.RegisterListener(EventID.OnChangeCameraFollow, p => camera.Add(p is true));
        a.Press("R");
        Assert.False(Cd.isCanUseSkill4);
        Assert.True(a.RunUntil(() => a.Driver.isUtl, 1f));
        Assert.Equal([false], camera);
        Assert.True(a.Driver.ghost.On);

        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_r_end", 3f), "the closing never came");
        // The camera follows again by the time the closing starts, not when it finishes.
        Assert.Equal([false, true], camera);
        Assert.Equal(x, a.Position.X, 2);
        Assert.True(a.Hero.Transform.LocalScale.X < 0f);
        var dam = a.Status.damage * a.Hero.infor.percentDamageSkill4 * (a.Status.critDamage + 1f);
        // Two equal hits per enemy, each with the critical factor applied, stand for the two
        // visits.
        Assert.All(enemies, e => Assert.Equal([dam, dam], e.Hits.Where(h => h.Type == EffectType.Fiora_Impact).Select(h => h.Damage)));

        Finish(a, "skill_r_end");
        Assert.Equal("idle", a.MainAnimation);
        Assert.False(a.Driver.isUtl || a.Driver.ghost.On || a.Status.isUsingSkill);
        Assert.True(a.Hero.Transform.LocalScale.X > 0f);
        Assert.Equal(1, a.Shown(PlayerCompositeType.Fiora_Ult));
        a.AssertNoErrors();
    }

    [Fact]
    public void An_enemy_destroyed_during_the_dash_is_passed_over_a_killed_one_is_visited_still_and_a_stun_leaves_the_dash_running()
    {
        using var a = HeroArena.Fiora();
        var x = a.Position.X;
        var kept = a.SpawnEnemy(x + 2f);
        var boss = a.SpawnEnemy(x + 4f, EnemyKind.Boss);
        var killed = a.SpawnEnemy(x + 5f);
        a.Press("R");
        Assert.True(a.RunUntil(() => a.Driver.isUtl, 1f));
        // a pooled enemy that died is only hidden: its visits still come (and its entry ignores them)
        killed.isDeath = true;
        killed.GameObject.SetActive(false);
        // gone after its death sequence, with visits to it still to come
        var bossHits = boss.Hits.Count;
        a.World.Destroy(boss.GameObject);
        a.Hero.Stun(0.1f);
        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_r_end", 3f), "the dash ended early");
        Assert.Equal(2, kept.Hits.Count);
        // TrainingEnemy records hits without looking at isDeath, which is how visits to a dead,
        // hidden enemy can be counted.
        Assert.Equal(2, killed.Hits.Count);
        Assert.Equal(bossHits, boss.Hits.Count);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 2f));
        Assert.False(a.Driver.isUtl);
        a.AssertNoErrors();
    }

    /// <summary>
    /// The stun comes in the closing because one during the visits does not stop the dash; a swap
    /// or a death does end it there.
    /// </summary>
    public enum DashCut { StunInClosing, SwapInVisits, DeathInVisits }

    [Theory]
    [InlineData(DashCut.StunInClosing)]
    [InlineData(DashCut.SwapInVisits)]
    [InlineData(DashCut.DeathInVisits)]
    public void A_dash_cut_before_its_closing_completes_ends_with_the_camera_following_unmirrored_and_no_zone(DashCut cut)
    {
        using var a = HeroArena.Fiora();
        var x = a.Position.X;
        var enemy = a.SpawnEnemy(x + 3f);
        var camera = new List<bool>();
        EventDispatcher.Instance.RegisterListener(EventID.OnChangeCameraFollow, p => camera.Add(p is true));
        a.Press("R");
        Assert.True(a.RunUntil(() => a.Driver.isUtl, 1f));
        switch (cut)
        {
            case DashCut.StunInClosing:
                Assert.True(a.RunUntil(() => a.MainAnimation == "skill_r_end", 2f));
                // the stun's end plays idle over the closing, before its "call"
                a.Hero.Stun(0.1f);
                a.RunSeconds(0.15f);
                break;
            case DashCut.SwapInVisits:
                SwapOutAndBack(a);
                break;
            case DashCut.DeathInVisits:
                a.Status.curHealth = 0f;
                a.Hero.Dead();
                break;
        }
        // Counted right after the cut and compared again 1.5 s later, so any visit still scheduled
        // would be caught.
        var hits = enemy.Hits.Count;
        Assert.False(a.Driver.isUtl || a.Driver.ghost.On);
        Assert.True(camera[^1]);
        Assert.True(a.Hero.Transform.LocalScale.X > 0f, "the closing's mirror was left on");
        a.RunSeconds(1.5f);
        Assert.Equal(hits, enemy.Hits.Count);
        Assert.Equal(0, a.Shown(PlayerCompositeType.Fiora_Ult));
        if (cut == DashCut.DeathInVisits)
        {
            // Death plays on track 0 and leaves the main track empty, so the idle checks of the
            // other cases do not apply.
            Assert.Equal(a.Driver.dieAnimName, a.Track(0));
            Assert.Null(a.MainAnimation);
        }
        else
        {
            Assert.Equal("idle", a.MainAnimation);
            // a landing no longer locks her
            a.Hero.Transform.Position = a.Position + new Vector3(0f, 1f, 0f);
            Assert.True(a.RunUntil(() => a.MainAnimation == "idle" && !a.Status.isUsingSkill && a.Status.isGrounded, 2f));
            // The comparison with zero binds before the equality: facing right must agree with a
            // positive scale.
            Assert.True(a.Driver.GetPlayer().input.isFaceRight == a.Hero.Transform.LocalScale.X > 0f);
        }
        a.AssertNoErrors();
    }

    // --- the zone --------------------------------------------------------------------------------

    [Fact]
    public void The_zone_heals_its_caster_once_every_half_second_whoever_stands_in_it_and_then_fades()
    {
        using var a = HeroArena.Fiora();
        // the partner stands in the zone; Fiora is far from it
        var partner = a.Arena.Hero;
        partner.Transform.Position = new Vector3(4f, 0.9f, 0f);
        partner.GameObject.SetActive(true);
        // The zone is taken straight from the pool and handed its caster below, so no dash is
        // needed and Fiora stays about 8 units away.
        var zone = HeroSkillObjects.Take<Fiora_Skill4>(PlayerCompositeType.Fiora_Ult, new Vector3(4f, 0f, 0f), 0f);
        a.Status.curHealth = a.Status.maxHealth / 2f;
        zone.OnInstance(a.Hero);
        a.RunSeconds(0.1f);
        var heal = 0.01f * a.Status.maxHealth;
        Assert.Equal(a.Status.maxHealth / 2f + heal, a.Status.curHealth, 2);
        a.RunSeconds(1.85f);
        // By 1.95 s heals have come at about 0, 0.5, 1 and 1.5 s, each 1% of maximum health: with
        // 1000 health, 500 becomes 540. The fifth is due at 2 s.
        Assert.Equal(a.Status.maxHealth / 2f + 4f * heal, a.Status.curHealth, 2);

        // The zone is still out at about 3.45 s and back in the pool by about 4.05 s, which
        // brackets its lifetime.
        a.RunSeconds(1.5f);
        Assert.True(zone.GameObject.ActiveSelf);
        a.RunSeconds(0.6f);
        Assert.False(zone.GameObject.ActiveSelf);
        a.AssertNoErrors();
    }
}
