/*
 * Drives Yi by button presses in a battle arena and compares the outcome with numbers worked out
 * from his status. Except for the last test, which only reads his data and template, a test builds
 * its own arena, presses a button, steps frames until a flag or an animation name shows the wanted
 * moment, and then checks hits, health, cooldown flags and tracks. The cooldowns sit in a static
 * instance, so the shared collection matters: it keeps these test classes from running in parallel
 * and disturbing one another.
 */
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Yi's four skills and his combo, through the touch buttons.</summary>
[Collection("Game")]
public sealed class YiSkillTests
{
    /// <summary>
    /// Factors on the maximum damage: a Q that crits deals 1.6 * 1.5 = 2.4 times it. R also
    /// multiplies the move speed.
    /// </summary>
    const float Q = 1.6f, E = 2.4f, R = 1.5f;

    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(1.01f, 1.5f, true)]
    public void Q_is_untouchable_until_it_ends_and_strikes_every_enemy_strictly_within_5(float crit, float critFactor, bool isCrit)
    {
        using var a = HeroArena.Yi(crit, x: 0f);
        // Yi stands at 0, so 4.99 and 5 bracket the reach on both sides: an enemy exactly 5 away
        // must stay unhit.
        var inside = new[] { a.SpawnEnemy(4.99f), a.SpawnEnemy(-4.99f) };
        var outside = new[] { a.SpawnEnemy(5f), a.SpawnEnemy(-5f) };
        var health = a.Status.curHealth;

        a.Press("Q");
        Assert.Equal("skill_q", a.MainAnimation);
        Assert.True(a.Status.isImmortal);
        // The blow is dealt only after the strike has landed, so it shows that the protection
        // outlasts the hit and not just the opening frame.
        Assert.True(a.RunUntil(() => inside[0].Hits.Count > 0, 1f));
        a.Hero.TakenDamage(100f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        Assert.Equal(health, a.Status.curHealth);

        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1f));
        Assert.False(a.Status.isImmortal);
        var hit = new Hit(a.Status.maxDamage * Q * critFactor, 1f, EffectType.Yi_Impact, isCrit, DamageState.None, 0f, 0f);
        // The list must hold this one hit alone, so a Q that struck the same enemy twice fails
        // here too.
        Assert.All(inside, e => Assert.Equal([hit], e.Hits));
        Assert.All(outside, e => Assert.Empty(e.Hits));
        a.AssertNoErrors();
    }

    [Fact]
    public void W_meditates_with_80_percent_less_damage_and_heals_3_percent_at_once_and_every_half_game_second_then_cools_down()
    {
        using var a = HeroArena.Yi();
        // The lowered health leaves room for the heals to show.
        a.Status.curHealth = 500f;
        var heal = 0.03f * a.Status.maxHealth;
        a.Press("W");
        Assert.Equal("skill_w_sit", a.MainAnimation);
        // W still counts as ready while he sits down, because its cooldown begins only when the
        // meditation is over.
        Assert.True(HeroArena.Cooldowns.isCanUseSkill2);

        Assert.True(a.RunUntil(() => a.Driver.isOnW, 1f));
        Assert.Equal(0.8f, a.Hero.decreaseDamage);
        Assert.Equal(500f + heal, a.Status.curHealth, 2);
        // heals run on game time
        a.Paused = true;
        // A paused second would hold two heals if they ran on real time. The 0.45 s of game time
        // after it fall short of the half second, and 0.1 s more passes it.
        a.RunSeconds(1f);
        a.Paused = false;
        a.RunSeconds(0.45f);
        Assert.Equal(500f + heal, a.Status.curHealth, 2);
        a.RunSeconds(0.1f);
        Assert.Equal(500f + 2 * heal, a.Status.curHealth, 2);
        // 80 percent off leaves 100 * (1 - 0.8) = 20 damage.
        a.Hero.TakenDamage(100f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        Assert.Equal(500f + 2 * heal - 20f, a.Status.curHealth, 2);

        // the meditation lasts through the standing up; the cooldown starts at its end
        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_w_rise", 3f));
        Assert.True(a.Driver.isOnW && HeroArena.Cooldowns.isCanUseSkill2);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1f));
        Assert.False(a.Driver.isOnW);
        Assert.Equal(0f, a.Hero.decreaseDamage);
        Assert.False(HeroArena.Cooldowns.isCanUseSkill2);
        // Compared to one decimal, because the count may already have run for a frame since the
        // end.
        Assert.Equal(HeroArena.Cooldowns.cdSkill2, HeroArena.Cooldowns.cdSkill2Count, 1);
        a.AssertNoErrors();
    }

    [Fact]
    public void Each_meditation_of_a_fight_hums_and_heals_from_its_start_as_the_first_did()
    {
        using var a = HeroArena.Yi();
        var cd = HeroArena.Cooldowns;
        var heal = 0.03f * a.Status.maxHealth;
        for (var cast = 0; cast < 3; cast++)
        {
            a.Status.curHealth = 500f;
            a.StartMeditation();
            Assert.Equal(500f + heal, a.Status.curHealth, 2);
            // 0.55 s passes a single half-second mark, so a heal timer left over from an earlier
            // cast would show as an extra heal.
            a.RunSeconds(0.55f);
            Assert.Equal(500f + 2 * heal, a.Status.curHealth, 2);
            a.Press("W");
            Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 2f));
            // Two more half-second marks go by after the end and must bring no heal.
            a.RunSeconds(1f);
            Assert.Equal(500f + 2 * heal, a.Status.curHealth, 2);
            // Zeroing the count ends the cooldown early; the two frames let the ready flag follow
            // before the next pass presses W.
            cd.cdSkill2Count = 0f;
            a.Step(2);
        }
        a.AssertNoErrors();
    }

    [Theory]
    [InlineData("W", "skill_w_rise", false, false)]
    [InlineData("Q", "skill_q", true, false)]
    [InlineData("E", "skill_e", false, true)]
    public void A_press_of_W_Q_or_E_ends_the_meditation_at_once_and_starts_the_cooldowns(string button, string next, bool q, bool e)
    {
        using var a = HeroArena.Yi();
        a.StartMeditation();
        // Set after the first heal, so a later change of health can only come from a heal that
        // outlived the meditation.
        a.Status.curHealth = 500f;
        a.Press(button);
        Assert.Equal(next, a.MainAnimation);
        Assert.False(a.Driver.isOnW);
        Assert.Equal(0f, a.Hero.decreaseDamage);
        var cd = HeroArena.Cooldowns;
        Assert.False(cd.isCanUseSkill2);
        // q and e tell whether that skill's own cooldown must start: with Q pressed, skill 1 is
        // spent and skill 3 stays ready, while W is spent in all three cases.
        Assert.Equal(!q, cd.isCanUseSkill1);
        Assert.Equal(!e, cd.isCanUseSkill3);
        a.RunSeconds(1f);
        Assert.Equal(500f, a.Status.curHealth);
        Assert.Equal("idle", a.MainAnimation);
        a.AssertNoErrors();
    }

    [Fact]
    public void W_pressed_during_the_meditation_starts_the_cooldown_at_once_and_again_when_standing_up_ends()
    {
        using var a = HeroArena.Yi();
        a.StartMeditation();
        var cd = HeroArena.Cooldowns;
        a.Press("W");
        a.RunSeconds(0.3f);
        // After 0.3 s the count must have dropped by at least 0.25 s, which shows that it started
        // at the press. Once he is idle it stands at the full value again.
        Assert.InRange(cd.cdSkill2Count, 0f, cd.cdSkill2 - 0.25f);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1f));
        Assert.Equal(cd.cdSkill2, cd.cdSkill2Count, 1);
        a.AssertNoErrors();
    }

    [Fact]
    public void R_raises_damage_and_speed_for_5_real_seconds_with_the_R_set_and_a_second_R_restarts_it_without_stacking()
    {
        using var a = HeroArena.Yi();
        var damage = a.Status.maxDamage;
        var speed = a.Status.maxMoveSpeed;
        a.Press("R");
        Assert.Equal("skill_r", a.MainAnimation);
        Assert.True(a.Driver.isUlt);
        Assert.Equal(damage * R, a.Status.damage, 3);
        Assert.Equal(speed * R, a.Status.moveSpeed, 3);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle_ult", 1.2f));
        Assert.Equal("mix_ult", a.Track(a.Driver.subTrack));
        a.Press("A");
        Assert.Equal("attack1_ult", a.MainAnimation);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle_ult", 1f));

        // pausing does not hold R up (now about 1.5 s in)
        a.Paused = true;
        a.RunSeconds(2f);
        a.Paused = false;
        // Set by hand, so that the second cast does not depend on R's cooldown.
        HeroArena.Cooldowns.isCanUseSkill4 = true;
        a.Press("R");
        // Stacking would give 1.5 * 1.5 = 2.25 times the damage instead.
        Assert.Equal(damage * R, a.Status.damage, 3);
        // past the first cast's 5 s, short of the second's
        a.RunSeconds(4.7f);
        // The second cast came about 3.5 s after the first, so this is roughly 8.2 s into the
        // first and 4.7 s into the second. Another 0.5 s brings the second to 5.2 s and ends it.
        Assert.True(a.Driver.isUlt);
        Assert.Equal(damage * R, a.Status.damage, 3);
        a.RunSeconds(0.5f);
        Assert.False(a.Driver.isUlt);
        Assert.Equal(damage, a.Status.damage);
        Assert.Equal(speed, a.Status.moveSpeed);
        Assert.Equal("idle", a.MainAnimation);
        Assert.Null(a.Track(a.Driver.subTrack));
        a.AssertNoErrors();
    }

    [Fact]
    public void R_ending_in_the_middle_of_a_slash_takes_its_aura_with_it()
    {
        using var a = HeroArena.Yi();
        a.Press("R");
        // R lasts 5 s, so an E at 4.6 s is still swinging when R ends about 0.4 s later.
        a.RunSeconds(4.6f);
        a.Press("E");
        Assert.Equal("skill_e_ult", a.MainAnimation);
        Assert.Equal("mix_ult", a.Track(a.Driver.subTrack));
        Assert.True(a.RunUntil(() => !a.Driver.isUlt, 0.6f));
        // The slash plays on under its R animation; only the sub track is cleared.
        Assert.Equal("skill_e_ult", a.MainAnimation);
        Assert.Null(a.Track(a.Driver.subTrack));
        a.AssertNoErrors();
    }

    [Fact]
    public void The_combo_chains_three_steps_the_follow_ups_at_time_scale_1_each_striking_with_the_normal_hit()
    {
        using var a = HeroArena.Yi();
        // A speed other than 1 tells the steps apart: the first attack takes it as its time scale,
        // the follow-ups do not.
        a.Driver.speed = 2f;
        var foe = a.SpawnEnemy(a.Hero.Transform.Position.X + 1.2f);
        var scales = new Dictionary<string, float>();
        // The taps fall in consecutive frames, so the second and third arrive during the first
        // slash and have to be remembered.
        a.Press("A");
        a.Press("A");
        a.Press("A");
        // The condition doubles as a recorder: it runs before each step and stores the time scale
        // of whatever plays on the main track, the last value seen winning.
        Assert.True(a.RunUntil(() =>
        {
            var e = a.Driver.skeleAnim.State.GetCurrent(a.Driver.mainTrack)!;
            scales[e.Animation.Name] = e.TimeScale;
            return a.MainAnimation == "idle";
        }, 2.5f));
        Assert.Equal(["attack1", "attack2", "attack3", "idle"], a.MainStarts);
        Assert.Equal([2f, 1f, 1f], new[] { scales["attack1"], scales["attack2"], scales["attack3"] });
        var hit = new Hit(a.Status.maxDamage, 1f, EffectType.Yi_Impact, false, DamageState.None, 0f, 0f);
        Assert.Equal([hit, hit, hit], foe.Hits);
        a.AssertNoErrors();
    }

    [Fact]
    public void E_slashes_with_its_factor_and_the_next_normal_attack_is_a_normal_hit_again()
    {
        using var a = HeroArena.Yi(crit: 1.01f);
        // the dash carries him 1.3 on: the foe is still ahead for the next strike
        var foe = a.SpawnEnemy(a.Hero.Transform.Position.X + 2f);
        a.Press("E");
        Assert.Equal("skill_e", a.MainAnimation);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1.5f));
        a.Press("A");
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1f));
        // E deals 2.4 * 1.5 = 3.6 times the damage and the attack 1.5 times, so an E factor left
        // set would show in the second hit.
        var d = a.Status.maxDamage;
        Assert.Equal(
            [new Hit(d * E * 1.5f, 1f, EffectType.Yi_Impact, true, DamageState.None, 0f, 0f), new Hit(d * 1.5f, 1f, EffectType.Yi_Impact, true, DamageState.None, 0f, 0f)],
            foe.Hits);
        a.AssertNoErrors();
    }

    [Fact]
    public void Master_Yin_is_authored_for_his_kind_with_the_names_his_driver_compares_as_text()
    {
        var infor = TuningData.Load<BasePlayerData>(TuningData.BasePlayer(HeroType.MasterYin)).infor;
        Assert.True(infor.percentDamageSkill4 > 1f, "his R is a buff");

        // Built straight from the text resources without an arena, since only authored fields are
        // read.
        var driver = YiTemplate.Build(new TextResources(GameHost.ResourceRoot)).GetComponent<Yi_PlayAnimation>()!;
        // the driver compares these as text
        string[][] steps = [[driver.attack1, driver.attack1Ult], [driver.attack2, driver.attack2Ult], [driver.attack3, driver.attack3Ult]];
        // Step i is named after i + 1, its R variant included: both names of the first step begin
        // with "attack1".
        for (var i = 0; i < steps.Length; i++)
            Assert.All(steps[i], n => Assert.StartsWith("attack" + (i + 1), n));
        Assert.StartsWith(driver.skill3, driver.skill3Ult);
        Assert.NotNull(driver.box);
    }
}
