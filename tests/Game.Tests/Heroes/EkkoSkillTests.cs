/*
 * Drives Ekko's skills by key press and checks what they leave behind: animations, recorded hits,
 * imprints, cooldown flags and objects out of the pool. Most tests wait with RunUntil for an
 * animation or object to appear, then read its state at that frame. Skills depend on each other's
 * state, so several tests cut one short with a stun, a throw or a swap and then check that the
 * next key behaves normally. Blows are read from Hits, stuns from a StunNote driver, and the burst
 * of the imprint from the enemy's health.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Ekko's combo and imprint, his dash and recast, his blade, his time zone and his rewind.</summary>
[Collection("Game")]
public sealed class EkkoSkillTests
{
    /// <summary>Presses A through the three steps of the combo.</summary>
    static void Combo(HeroArena<Ekko_PlayAnimation> a)
    {
        // The second press comes three frames in, while the first blow is still playing, so it is
        // held for the next step. The method returns as the third step starts, before its blow has
        // landed.
        a.Press("A");
        a.Step(3);
        a.Press("A");
        Assert.True(a.RunUntil(() => a.MainAnimation == "attack2", 1f), "the second step never started");
        a.Press("A");
        Assert.True(a.RunUntil(() => a.MainAnimation == "attack3", 1f), "the third step never started");
    }

    [Fact]
    public void The_combo_plays_its_second_step_at_his_speed_and_its_third_at_1_3()
    {
        using var a = HeroArena.Ekko();
        // A speed of 1.1 differs from both 1 and 1.3, so the asserts can tell a step that takes
        // his speed from one with a fixed rate.
        a.Driver.speed = 1.1f;
        a.Press("A");
        a.Step(3);
        a.Press("A");
        Assert.True(a.RunUntil(() => a.MainAnimation == "attack2", 1f));
        Assert.Equal(1.1f, a.Playing("attack2")!.TimeScale);
        a.Press("A");
        Assert.True(a.RunUntil(() => a.MainAnimation == "attack3", 1f));
        Assert.Equal(1.3f, a.Playing("attack3")!.TimeScale);
        a.AssertNoErrors();
    }

    [Fact]
    public void Three_blows_stack_the_imprint_and_its_burst_comes_on_real_time_a_fifth_of_the_third()
    {
        using var a = HeroArena.Ekko();
        var enemy = a.SpawnEnemy(-3f);
        Combo(a);
        // RunUntil stops on the frame of the third blow, which is where the wait for the burst
        // begins.
        Assert.True(a.RunUntil(() => enemy.Hits.Count == 3, 1f), $"{enemy.Hits.Count} blows landed");
        var d = a.Status.damage;
        Assert.All(enemy.Hits, h => Assert.Equal(new Hit(d, 1f, EffectType.Ekko_Impact, false, DamageState.None, 0f, 0f), h));
        var mark = Assert.Single(EkkoFixture.ShownObjects<Ekko_DauAn>(PlayerCompositeType.Ekko_DauAn));
        // The pictures are indexed from zero, so index 2 belongs to three stacked blows.
        Assert.Equal(EkkoObjects.MarkPictures[2], mark.render.Icon);
        Assert.Equal(3, enemy.imprint);

        // the burst waits 0.3 s of real time: a pause does not hold it
        a.Paused = true;
        a.Step();
        // The three recorded blows leave the health at its full 10 000, so the later loss of d / 5
        // is the burst's alone: with d = 100 it would be 20.
        Assert.Equal(10_000f, enemy.status.curHealth);
        a.RunSeconds(0.35f);
        Assert.Equal(10_000f - d / 5f, enemy.status.curHealth, 3);
        Assert.Equal(0, enemy.imprint);
        Assert.Empty(EkkoFixture.ShownObjects<Ekko_DauAn>(PlayerCompositeType.Ekko_DauAn));
        Assert.Contains(a.Arena.World.FindAll<ExistFx>(), static f => f.GameObject.Name.StartsWith(nameof(EffectType.Ekko_PassiveEXP), StringComparison.Ordinal));
        a.AssertNoErrors();
    }

    [Fact]
    public void E_dashes_locks_E_and_opens_a_window_whose_end_starts_the_cooldown()
    {
        using var a = HeroArena.Ekko();
        var x0 = a.Position.X;
        a.Press("E");
        Assert.Equal("skill_e_dash", a.MainAnimation);
        Assert.True(a.Driver.isOnFirstE);
        // The dash does not start the cooldown. Skill 3 stays usable so that the recast can
        // follow, and isOnFirstE is what keeps E locked meanwhile.
        Assert.True(HeroArena.Cooldowns.isCanUseSkill3);
        a.Step(3);
        // A second E inside the dash must be ignored: the dash animation goes on and no blink
        // begins.
        a.Press("E");
        Assert.Equal("skill_e_dash", a.MainAnimation);
        Assert.True(a.RunUntil(() => a.Driver.isOnE, 1f));
        Assert.False(a.Driver.isOnFirstE);
        Assert.True(a.Position.X > x0 + 3f, $"the dash went from {x0} to {a.Position.X}");

        // no recast: the window shuts after 3 s and only then does the cooldown start
        a.RunSeconds(2.9f);
        Assert.True(a.Driver.isOnE && HeroArena.Cooldowns.isCanUseSkill3);
        // 2.9 + 0.15 = 3.05 s, which brackets the 3 s end of the window.
        a.RunSeconds(0.15f);
        Assert.False(a.Driver.isOnE);
        Assert.False(HeroArena.Cooldowns.isCanUseSkill3);
        a.AssertNoErrors();
    }

    /// <summary>
    /// What he is doing when the recast comes: standing, or in the first or second step of the
    /// combo.
    /// </summary>
    public static TheoryData<string> RecastCuts => new("idle", "attack1", "attack2");

    [Theory, MemberData(nameof(RecastCuts))]
    public void The_recast_blinks_onto_the_nearest_enemy_and_strikes_starting_the_cooldown(string from)
    {
        using var a = HeroArena.Ekko();
        // The farther enemy is spawned first, so a search that took the first one found would pick
        // the wrong target.
        var far = a.SpawnEnemy(7f);
        var near = a.SpawnEnemy(3f);
        a.Press("E");
        Assert.True(a.RunUntil(() => a.Driver.isOnE, 1f));
        if (from != "idle")
        {
            a.Press("A");
            if (from == "attack2")
            {
                a.Step(3);
                a.Press("A");
            }
            Assert.True(a.RunUntil(() => a.MainAnimation == from, 1f));
        }
        a.Press("E");
        Assert.Equal("skill_e_blink", a.MainAnimation);
        Assert.False(a.Driver.isOnE);
        Assert.False(HeroArena.Cooldowns.isCanUseSkill3);
        // The recast breaks off the attack under way, so the combo's flags have to be cleared with
        // it and not wait for an animation that will no longer finish.
        Assert.False(a.Status.isDuringAttack1 || a.Status.isDuringAttack2 || a.Status.isNextAttack2);
        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_e_strike", 1f));
        // He stands at the near enemy's own x, 3, when the strike begins.
        Assert.Equal(3f, a.Position.X, 3);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1.5f));

        var hit = Assert.Single(near.Hits);
        Assert.Equal(a.Status.damage * a.Hero.infor.percentDamageSkill3, hit.Damage, 3);
        Assert.Equal((EffectType.Ekko_Impact, DamageState.None), (hit.Type, hit.State));
        // The strike counts as a blow for the imprint as well, so one hit leaves a stack of one.
        Assert.Equal(1, near.imprint);
        Assert.Empty(far.Hits);
        a.AssertNoErrors();
    }

    [Fact]
    public void With_no_enemy_alive_the_recast_strikes_where_he_stands()
    {
        using var a = HeroArena.Ekko();
        a.Press("E");
        Assert.True(a.RunUntil(() => a.Driver.isOnE, 1f));
        // Read after the dash has ended, so the comparison below covers the recast alone.
        var x = a.Position.X;
        a.Press("E");
        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_e_strike", 1f));
        Assert.Equal(x, a.Position.X, 3);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1.5f));
        a.AssertNoErrors();
    }

    [Fact]
    public void Q_during_the_dash_throws_at_once_a_step_ahead_and_the_dash_goes_on()
    {
        using var a = HeroArena.Ekko();
        a.Press("E");
        a.Step(2);
        // Taken before the press. The range below is wider ahead than behind, to leave room for
        // what he and the blade move before the blade is read.
        var ahead = a.Driver.middleTarget.Position.X + 1f;
        a.Press("Q");
        // The blade is out with no wait, and the main animation stays on the dash: here Q skips
        // its own throwing animation.
        var blade = Assert.Single(EkkoFixture.ShownObjects<Ekko_Skill1>(PlayerCompositeType.Ekko_Q));
        Assert.True(blade.isSkill1);
        Assert.InRange(blade.Transform.Position.X, ahead - 0.1f, ahead + 0.6f);
        Assert.Equal("skill_e_dash", a.MainAnimation);
        Assert.False(HeroArena.Cooldowns.isCanUseSkill1);
        Assert.True(a.RunUntil(() => a.Driver.isOnE, 1f));
        a.AssertNoErrors();
    }

    public static TheoryData<string> DashCuts => new("stun", "throw", "swap");

    [Theory, MemberData(nameof(DashCuts))]
    public void A_dash_cut_by_a_stun_a_throw_or_a_swap_leaves_Q_throwing_from_the_hand(string cut)
    {
        using var a = HeroArena.Ekko();
        a.Press("E");
        a.Step(3);
        if (cut == "stun") a.Hero.Stun(0.3f);
        else if (cut == "throw") a.Hero.ThrownAway(0.6f);
        else a.SwapOutAndBack();
        // The flag must drop with the cut itself. If it stayed set, the next Q would still be
        // treated as thrown from a dash.
        Assert.False(a.Driver.isOnFirstE);
        // Idle alone is not enough: input must be back on and the throw over before a key press is
        // a fair test.
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle" && a.Hero.input.Enabled && !a.Hero.isThrownAway, 3f));
        a.Press("Q");
        Assert.Equal("skill_q", a.MainAnimation);
        // Thrown from the hand, the blade comes out later in skill_q, so none may be in play yet.
        // One here would mean the dash form of Q was used.
        Assert.Empty(EkkoFixture.ShownObjects<Ekko_Skill1>(PlayerCompositeType.Ekko_Q));
        a.AssertNoErrors();
    }

    public static TheoryData<float, bool> Blades => new() { { 0f, false }, { 1.01f, true } };

    [Theory, MemberData(nameof(Blades))]
    public void The_blade_hits_an_enemy_once_out_and_once_back_then_is_spent_on_him(float crit, bool critical)
    {
        using var a = HeroArena.Ekko(crit);
        var enemy = a.SpawnEnemy(0f);
        a.Press("Q");
        Assert.True(a.RunUntil(() => EkkoFixture.ShownObjects<Ekko_Skill1>(PlayerCompositeType.Ekko_Q).Count == 1, 1f));
        var blade = EkkoFixture.ShownObjects<Ekko_Skill1>(PlayerCompositeType.Ekko_Q)[0];
        var launched = a.Status.damage * a.Hero.infor.percentDamageSkill1;
        // The blade carries the damage without the critical factor, which is applied at the hit:
        // launched at 100, a critical blade hits for 150.
        Assert.Equal(launched, blade.damage, 3);

        // out and hovering beyond the enemy: one hit so far
        a.RunSeconds(2.5f);
        Assert.False(blade.isReturn);
        Assert.Single(enemy.Hits);
        Assert.True(a.RunUntil(() => blade.isReturn, 2f), "it never turned back");
        Assert.True(a.RunUntil(() => !blade.GameObject.ActiveSelf, 2f), "it never came home");
        Assert.Equal(2, enemy.Hits.Count);
        // For the blade the impact effect goes with a critical hit; a plain hit carries none. Both
        // passes use the same values, so one expected hit serves for the two.
        var hit = new Hit(launched * (critical ? 1.5f : 1f), 1f, critical ? EffectType.Ekko_Impact : EffectType.None, critical, DamageState.None, 0f, 0f);
        Assert.All(enemy.Hits, h => Assert.Equal(hit with { Damage = MathF.Round(hit.Damage, 2) }, h with { Damage = MathF.Round(h.Damage, 2) }));
        Assert.Equal(2, enemy.imprint);
        a.AssertNoErrors();
    }

    [Fact]
    public void The_returning_blade_follows_him_as_he_walks()
    {
        using var a = HeroArena.Ekko();
        a.Press("Q");
        Assert.True(a.RunUntil(() => EkkoFixture.ShownObjects<Ekko_Skill1>(PlayerCompositeType.Ekko_Q).Count == 1, 1f));
        var blade = EkkoFixture.ShownObjects<Ekko_Skill1>(PlayerCompositeType.Ekko_Q)[0];
        Assert.True(a.RunUntil(() => blade.isReturn, 5f));
        // He walks left, away from the blade, so one that flew to the spot where he had stood
        // would miss him.
        a.Host.Hold("PadLeft", true);
        Assert.True(a.RunUntil(() => !blade.GameObject.ActiveSelf, 2f), "it never reached him");
        a.Host.Hold("PadLeft", false);
        a.AssertNoErrors();
    }

    public static TheoryData<string> Departures => new("hidden", "destroyed");

    [Theory, MemberData(nameof(Departures))]
    public void A_blade_whose_thrower_has_left_the_field_goes_back_to_its_pool(string how)
    {
        using var a = HeroArena.Ekko();
        // The enemy stands close to him, so a blade that homed to his last place would risk a hit
        // on it, which the count at the end would show.
        var enemy = a.SpawnEnemy(-3.5f);
        a.Press("Q");
        Assert.True(a.RunUntil(() => EkkoFixture.ShownObjects<Ekko_Skill1>(PlayerCompositeType.Ekko_Q).Count == 1, 1f));
        var blade = EkkoFixture.ShownObjects<Ekko_Skill1>(PlayerCompositeType.Ekko_Q)[0];
        // By now the blade has flown out and hovers, and its return has not begun.
        a.RunSeconds(1.6f);
        if (how == "hidden") a.Hero.GameObject.SetActive(false);
        else a.World.Destroy(a.Hero.GameObject);
        // The count is taken after he leaves, so whatever is added later can come from the blade
        // alone.
        var hits = enemy.Hits.Count;
        // the hover goes on as it was; the homing does not start
        Assert.True(blade.GameObject.ActiveSelf);
        a.RunSeconds(2.5f);
        Assert.False(blade.GameObject.ActiveSelf);
        Assert.Equal(hits, enemy.Hits.Count);
        a.AssertNoErrors();
    }

    [Fact]
    public void W_lobs_a_zone_that_rises_arms_and_fades_and_shields_him_once()
    {
        using var a = HeroArena.Ekko();
        a.Press("W");
        Assert.Equal("skill_w", a.MainAnimation);
        Assert.True(a.RunUntil(() => EkkoFixture.ShownObjects<Ekko_Skill2>(PlayerCompositeType.Ekko_W).Count == 1, 3f), "the lob never landed");
        // Once the zone is there, no object of the blade's type may be left in play.
        Assert.Empty(EkkoFixture.ShownObjects<Ekko_Skill1>(PlayerCompositeType.Ekko_Q));
        var zone = EkkoFixture.ShownObjects<Ekko_Skill2>(PlayerCompositeType.Ekko_W)[0];
        Assert.Equal(Resolution.Ins!.groundY, zone.Transform.Position.Y, 3);
        Assert.True(zone.Transform.Position.X > a.Position.X + 3f, $"the zone came down at {zone.Transform.Position.X}");
        Assert.Equal("zone_rise", zone.anim.State.GetCurrent(0)!.Animation.Name);
        // The collider stays off while the zone rises, so nobody can enter it before zone_active.
        Assert.False(zone.col.Enabled);
        Assert.True(a.RunUntil(() => zone.col.Enabled, 1f));
        Assert.Equal("zone_active", zone.anim.State.GetCurrent(0)!.Animation.Name);

        // in: the shield, 5 % of full health, with its overlay; out and in again: nothing more
        a.Hero.Transform.Position = zone.Transform.Position;
        a.Step(2);
        Assert.True(a.Driver.isOnW);
        // With a full health of 1000 the shield would be 50.
        Assert.Equal(a.Status.maxHealth * 0.05f, a.Status.shieldHP, 3);
        Assert.Equal("shield_on", a.Track(a.Driver.subTrack));
        a.Hero.Transform.Position = zone.Transform.Position + new Vector3(-4f, 0f, 0f);
        a.Step(2);
        // A marker value: a second grant would put the shield back to 5 % of full health, so
        // finding 1 again proves that re-entry gave nothing.
        a.Status.shieldHP = 1f;
        a.Hero.Transform.Position = zone.Transform.Position;
        a.Step(2);
        Assert.Equal(1f, a.Status.shieldHP);

        Assert.True(a.RunUntil(() => !zone.GameObject.ActiveSelf, 3.5f), "the zone never went");
        a.AssertNoErrors();
    }

    [Fact]
    public void The_shield_lasts_5_s_of_game_time_and_ends_with_its_vanishing()
    {
        using var a = HeroArena.Ekko();
        a.Driver.PlaySkill2_Shield();
        Assert.True(a.RunUntil(() => a.Track(a.Driver.subTrack) == "shield_hold", 1f));
        a.Paused = true;
        // A pause of 6 s is longer than the shield's 5 s, so a timer on real time would have ended
        // it.
        a.RunSeconds(6f);
        Assert.True(a.Driver.isOnW);
        a.Paused = false;
        // The time spent reaching shield_hold already counts, so 4.4 s stays short of 5 and the
        // 0.7 s below covers what is left.
        a.RunSeconds(4.4f);
        Assert.True(a.Driver.isOnW);
        Assert.True(a.RunUntil(() => !a.Driver.isOnW, 0.7f), "the shield outlasted 5 s");
        Assert.Equal(0f, a.Status.shieldHP);
        // The shield points are gone as soon as isOnW drops; the vanishing animation plays on
        // after that and then frees the track.
        Assert.Equal("shield_off", a.Track(a.Driver.subTrack));
        Assert.True(a.RunUntil(() => a.Track(a.Driver.subTrack) == null, 1f));
        a.AssertNoErrors();
    }

    [Fact]
    public void Enemies_entering_the_zone_are_stunned_while_he_has_stood_inside_and_only_slowed_after()
    {
        using var a = HeroArena.Ekko();
        a.Press("W");
        Assert.True(a.RunUntil(() => EkkoFixture.ShownObjects<Ekko_Skill2>(PlayerCompositeType.Ekko_W).Count == 1, 3f));
        var zone = EkkoFixture.ShownObjects<Ekko_Skill2>(PlayerCompositeType.Ekko_W)[0];
        Assert.True(a.RunUntil(() => zone.col.Enabled, 1f));
        var x = zone.Transform.Position.X;

        // outside: a slow through the damage entry, no stun
        var (first, firstStuns) = a.SpawnNotingEnemy(x + 0.5f);
        a.Step(2);
        // The slow comes as a hit of zero damage: 0.7 for 3 s.
        Assert.Equal([new Hit(0f, 1f, EffectType.None, false, DamageState.AbateSpeed, 3f, 0.7f)], first.Hits);
        Assert.Empty(firstStuns.Stuns);

        // inside: a 2 s stun straight to the driver, no hit
        a.Hero.Transform.Position = zone.Transform.Position;
        a.Step(2);
        var (second, secondStuns) = a.SpawnNotingEnemy(x - 0.5f);
        a.Step(2);
        // The stun goes to the driver's PlayStun, which StunNote records, and so it leaves no
        // entry in Hits.
        Assert.Equal([2f], secondStuns.Stuns);
        Assert.Empty(second.Hits);

        // out again: slowed once more
        a.Hero.Transform.Position = zone.Transform.Position + new Vector3(-5f, 0f, 0f);
        // Two frames let the zone notice that he has left before the next enemy appears.
        a.Step(2);
        var (third, thirdStuns) = a.SpawnNotingEnemy(x);
        a.Step(2);
        Assert.Single(third.Hits);
        Assert.Empty(thirdStuns.Stuns);
        a.AssertNoErrors();
    }

    [Fact]
    public void Only_his_own_body_counts_as_him_in_the_zone()
    {
        using var a = HeroArena.Ekko();
        a.Press("W");
        Assert.True(a.RunUntil(() => EkkoFixture.ShownObjects<Ekko_Skill2>(PlayerCompositeType.Ekko_W).Count == 1, 3f));
        var zone = EkkoFixture.ShownObjects<Ekko_Skill2>(PlayerCompositeType.Ekko_W)[0];
        Assert.True(a.RunUntil(() => zone.col.Enabled, 1f));

        // another fighter tagged "Player" (the partner after a swap) walks in
        var partner = a.Arena.Hero;
        partner.GameObject.SetActive(true);
        partner.Transform.Position = zone.Transform.Position + new Vector3(0f, 0.9f, 0f);
        a.Step(2);
        // The partner must neither use up the zone's one shield nor give it to Ekko.
        Assert.False(zone.isTakeYet);
        Assert.False(a.Driver.isOnW);
        var (enemy, stuns) = a.SpawnNotingEnemy(zone.Transform.Position.X);
        a.Step(2);
        Assert.Empty(stuns.Stuns);
        // The single hit is the slow an enemy gets while Ekko is outside, so the partner's
        // presence did not turn it into a stun.
        Assert.Single(enemy.Hits);
        a.AssertNoErrors();
    }

    [Fact]
    public void R_sends_him_back_to_his_frozen_afterimage_heals_a_tenth_and_bursts_there_after_its_atk()
    {
        using var a = HeroArena.Ekko();
        var shadow = a.Driver.shadowEkko!;
        var home = shadow.Transform.Position;
        // Half a second is shorter than the afterimage's delay, so it has not yet left home when R
        // freezes it.
        a.Walk("PadRight", 0.5f);
        // Starting from half health keeps the heal clear of the maximum: half plus a tenth gives
        // the 0.6 checked below, such as 500 to 600 of 1000.
        a.Status.curHealth = a.Status.maxHealth / 2f;
        a.Press("R");
        Assert.Equal("skill_r_rewind", a.MainAnimation);
        Assert.True(shadow.isR);
        // frozen, it no longer follows his walk
        a.RunSeconds(0.5f);
        Assert.Equal(home.X, shadow.Transform.Position.X, 3);

        // Spawned where he will land, so the burst has someone standing in it when it strikes.
        var enemy = a.SpawnEnemy(home.X);
        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_r_burst", 1f));
        Assert.Equal(home.X, a.Position.X, 3);
        Assert.False(a.Driver.isHasShadow);
        // The driver drops its shadow at once, but the object needs a frame to leave the world.
        a.Step();
        Assert.Equal(0, a.Afterimages());
        Assert.True(a.RunUntil(() => EkkoFixture.ShownObjects<Ekko_Skill4>(PlayerCompositeType.Ekko_Skill4).Count == 1, 1f));
        var burst = EkkoFixture.ShownObjects<Ekko_Skill4>(PlayerCompositeType.Ekko_Skill4)[0];
        Assert.Equal(new Vector2(home.X, Resolution.Ins!.groundY), new Vector2(burst.Transform.Position.X, burst.Transform.Position.Y));
        Assert.Equal(a.Status.maxHealth * 0.6f, a.Status.curHealth, 3);
        // harmless until its "atk", then one hit on the enemy standing in it
        Assert.False(burst.col.Enabled);
        Assert.Empty(enemy.Hits);
        Assert.True(a.RunUntil(() => enemy.Hits.Count > 0, 1f), "the burst never struck");
        Assert.Equal(new Hit(a.Status.damage * a.Hero.infor.percentDamageSkill4, 1f, EffectType.Ekko_Impact, false, DamageState.None, 0f, 0f), enemy.Hits[0]);
        Assert.True(a.RunUntil(() => !burst.GameObject.ActiveSelf, 1f));
        // Counted again after the burst has gone, so a second strike during its life would show.
        Assert.Single(enemy.Hits);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1f));
        a.AssertNoErrors();
    }

    [Fact]
    public void The_end_of_Rs_cooldown_makes_a_new_afterimage_where_he_stands()
    {
        using var a = HeroArena.Ekko();
        a.Press("R");
        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_r_burst", 1f));
        a.Step();
        Assert.Equal(0, a.Afterimages());
        // He walks away from where the burst left him, so the new afterimage's place can be told
        // from the old one.
        a.Walk("PadRight", 0.3f);
        // The count is shortened by hand to spare the wait: 0.05 s is about three frames, and the
        // skill is ready the frame after.
        HeroArena.Cooldowns.cdSkill4Count = 0.05f;
        Assert.True(a.RunUntil(() => HeroArena.Cooldowns.isCanUseSkill4, 1f));
        // There is no step between the ready flag and this assert, so the afterimage must be made
        // in the same frame the cooldown ends.
        Assert.True(a.Driver.isHasShadow);
        Assert.Equal(1, a.Afterimages());
        Assert.Equal(a.Position.X, a.Driver.shadowEkko!.Transform.Position.X, 2);
        a.AssertNoErrors();
    }

    public static TheoryData<string> RewindCuts => new("stun", "throw");

    [Theory, MemberData(nameof(RewindCuts))]
    public void An_R_cut_in_its_rewind_lets_the_afterimage_walk_on(string cut)
    {
        using var a = HeroArena.Ekko();
        a.Press("R");
        a.Step(3);
        Assert.True(a.Driver.shadowEkko!.isR);
        if (cut == "stun") a.Hero.Stun(0.3f);
        else a.Hero.ThrownAway(0.6f);
        var shadow = a.Driver.shadowEkko!;
        // The cut has to release the afterimage within the same call, since no frame runs between
        // the two.
        Assert.False(shadow.isR);
        // A rewind that was cut still spends its cooldown.
        Assert.False(HeroArena.Cooldowns.isCanUseSkill4);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle" && a.Hero.input.Enabled && !a.Hero.isThrownAway, 3f));
        // it follows his walk again, a delay behind
        a.Walk("PadRight", 0.5f);
        // 3 s outlasts the delay, so the released afterimage has had time to reach the place where
        // he stopped.
        a.RunSeconds(3f);
        Assert.Equal(a.Position.X, shadow.Transform.Position.X, 2);
        a.AssertNoErrors();
    }
}
