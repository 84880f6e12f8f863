/*
 * Drives a simulated Leona with scripted key presses and frame steps, then reads her animation
 * tracks, driver flags, damage taken and shown burst objects. Each test builds its own arena, so
 * no hero state carries over between them. The usual path is to start a stance or a dash, let it
 * run out or disturb it, and check both what happens at once and what happens later. The stance
 * counts as running while the driver holds its coroutine. A burst that can't play at the stance's
 * end is remembered in isBoomSkill2, and several tests follow that flag until it clears.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Leona's W: the opening, the stance with its reduction and its burst, where the burst plays and when it waits, and what a cut leaves.</summary>
[Collection("Game")]
public sealed class LeonaStanceTests
{
    /// <summary>
    /// Public because the public theory methods below take it as a parameter, which a less visible
    /// nested type would not allow.
    /// </summary>
    public enum Cut { Stun, Throw, Swap }

    /// <summary>
    /// Null when the overlay track is empty, which the tests use as proof that the guard loop has
    /// gone.
    /// </summary>
    static string? Sub(HeroArena<Leona_PlayAnimation> a) => a.Track(a.Driver.subTrack);

    /// <summary>
    /// Relies on the driver setting the coroutine field back to null however the stance ends, by
    /// time, cut or death.
    /// </summary>
    static bool InStance(HeroArena<Leona_PlayAnimation> a) => a.Driver.wCoroutine != null;

    /// <summary>
    /// Counts the burst objects on show now, not those ever played: it falls back to 0 once a burst
    /// returns to the pool. A zero alone therefore doesn't prove that none played, so some tests
    /// check MainStarts as well.
    /// </summary>
    static int Bursts(HeroArena<Leona_PlayAnimation> a) => a.Shown(PlayerCompositeType.Leona_Exp);

    /// <summary>W, with a stance of <paramref name="timeW"/> s, until the stance has begun.</summary>
    static void StartStance(HeroArena<Leona_PlayAnimation> a, float timeW = 3f)
    {
        // Set before the press, so that the length is in place whenever the driver reads it.
        a.Driver.timeW = timeW;
        a.Press("W");
        Assert.True(a.RunUntil(() => InStance(a), 1f), "the stance never began");
    }

    /// <summary>
    /// Measures the reduction by its effect: deals a real hit of 100 and returns the health that
    /// went. With 0.3 off the result is 70, with none it is 100. The health stays lost afterwards.
    /// </summary>
    static float HitFor100(HeroArena<Leona_PlayAnimation> a)
    {
        var health = a.Status.curHealth;
        a.Hero.TakenDamage(100f, 1f, EffectType.None, false, DamageState.None, 0f, 0f);
        return health - a.Status.curHealth;
    }

    /// <summary>
    /// Stun and throw return at once with their effect still running. The swap also lets 0.3 s pass
    /// while she is inactive and returns with her active again, so its caller sees the state after
    /// she comes back.
    /// </summary>
    static void CutOff(HeroArena<Leona_PlayAnimation> a, Cut cut)
    {
        switch (cut)
        {
            case Cut.Stun: a.Hero.Stun(0.5f); break;
            case Cut.Throw: a.Hero.ThrownAway(0.6f); break;
            case Cut.Swap:
                a.Hero.GameObject.SetActive(false);
                a.RunSeconds(0.3f);
                a.Hero.GameObject.SetActive(true);
                break;
        }
    }

    [Fact]
    public void W_opens_on_the_overlay_track_then_the_stance_loops_there_with_30_percent_off_and_she_is_free_until_the_burst()
    {
        using var a = HeroArena.Leona();
        a.Press("W");
        Assert.False(HeroArena.Cooldowns.isCanUseSkill2);
        Assert.Equal("skill_w_open", Sub(a));
        Assert.Null(a.MainAnimation);
        Assert.True(a.Driver.isOnSkill2 && a.Status.isUsingSkill);
        // The reduction belongs to the stance, so the opening gives none yet.
        Assert.Equal(0f, a.Hero.decreaseDamage);

        Assert.True(a.RunUntil(() => InStance(a), 1f));
        Assert.False(a.Driver.isOnSkill2);
        Assert.Equal("skill_w_guard", Sub(a));
        Assert.Equal("idle", a.MainAnimation);
        Assert.False(a.Status.isUsingSkill);
        Assert.Equal(70f, HitFor100(a), 2);

        // the stance counts game time
        a.Paused = true;
        // Longer than the 3.1 s allowed for the stance below, so a stance that ran on during the
        // pause would be over by the next check.
        a.RunSeconds(4f);
        a.Paused = false;
        Assert.True(InStance(a));
        Assert.True(a.RunUntil(() => !InStance(a), 3.1f));

        // free on the ground: the burst takes the main track and the gate
        Assert.Equal("skill_w_burst", a.MainAnimation);
        Assert.Null(Sub(a));
        Assert.True(a.Status.isUsingSkill);
        Assert.Equal(1, Bursts(a));
        Assert.Equal(100f, HitFor100(a), 2);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1f));
        Assert.False(a.Status.isUsingSkill);
        // The burst object may outlast the animation a little, so it gets its own short wait.
        Assert.True(a.RunUntil(() => Bursts(a) == 0, 0.2f), "the burst never went back to the pool");
        a.AssertNoErrors();
    }

    [Fact]
    public void She_walks_and_fights_in_the_stance_and_a_burst_during_an_action_plays_over_it_leaving_the_gate_alone()
    {
        using var a = HeroArena.Leona();
        // Long enough for the 0.2 s walk and the press of R, short enough to run out while R still
        // plays.
        StartStance(a, timeW: 0.6f);
        var x = a.Position.X;
        a.Host.Hold("PadRight", true);
        a.RunSeconds(0.2f);
        a.Host.Hold("PadRight", false);
        Assert.True(a.Position.X > x + 0.3f, "she did not walk in the stance");
        Assert.Equal("skill_w_guard", Sub(a));

        a.Step(2);
        a.Press("R");
        Assert.True(a.RunUntil(() => !InStance(a), 1f));
        Assert.Equal("skill_r", a.MainAnimation);
        Assert.Equal("skill_w_burst", Sub(a));
        Assert.True(a.Status.isUsingSkill);
        Assert.Equal(1, Bursts(a));
        Assert.True(a.RunUntil(() => Sub(a) == null, 1f));
        // The burst ends on the overlay track first, and R goes on beneath it undisturbed.
        Assert.Equal("skill_r", a.MainAnimation);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1f));
        // MainStarts keeps the animations begun on the main track, so this also rules out a burst
        // that showed there only briefly.
        Assert.DoesNotContain("skill_w_burst", a.MainStarts);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_stance_that_ends_in_the_air_drops_the_reduction_and_its_burst_waits_for_the_landing()
    {
        using var a = HeroArena.Leona();
        // Short enough to run out before the jump lands.
        StartStance(a, timeW: 0.35f);
        a.Press("Up");
        Assert.True(a.RunUntil(() => !InStance(a), 1f));
        Assert.False(a.Status.isGrounded);
        Assert.True(a.Driver.isBoomSkill2);
        Assert.Equal(0f, a.Hero.decreaseDamage);
        Assert.Equal(0, Bursts(a));

        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_w_burst", 3f), "the burst never came after the landing");
        // The burst has just started and is the last entry, so the one before it shows that the
        // landing animation led straight into it.
        Assert.Equal("jump_land", a.MainStarts[^2]);
        Assert.False(a.Driver.isBoomSkill2);
        Assert.True(a.Status.isUsingSkill);
        Assert.Null(Sub(a));
        Assert.Equal(1, Bursts(a));
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1f));
        a.AssertNoErrors();
    }

    [Fact]
    public void A_stance_that_ends_in_E_s_dash_stages_bursts_when_E_ends()
    {
        using var a = HeroArena.Leona();
        // Outlasts E's strike and gather and runs out in the dash stages, which the flag check
        // below confirms.
        StartStance(a, timeW: 0.7f);
        a.Press("E");
        Assert.True(a.RunUntil(() => !InStance(a), 1f));
        Assert.True(a.Driver.isUsingSkill3_3);
        Assert.True(a.Driver.isBoomSkill2);
        Assert.Equal(0f, a.Hero.decreaseDamage);
        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_w_burst", 2f));
        // SkipWhile drops what played before E. The exact list then shows that the burst follows
        // the landing with no idle in between.
        Assert.Equal(["skill_e_strike", "skill_e_gather", "skill_e_dash", "skill_e_land", "skill_w_burst"], a.MainStarts.SkipWhile(n => n != "skill_e_strike"));
        Assert.False(a.Driver.isUsingSkill3_3 || a.Driver.isBoomSkill2);
        Assert.True(a.Status.isUsingSkill);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1f));
        a.AssertNoErrors();
    }

    [Theory]
    [InlineData("Q", "skill_q")]
    [InlineData("E", "skill_e_strike")]
    public void Q_or_E_during_the_opening_cuts_it_into_the_stance_at_once(string button, string skill)
    {
        using var a = HeroArena.Leona();
        a.Press("W");
        // Still inside the opening, so the button meets W before the stance has begun.
        a.RunSeconds(0.1f);
        a.Press(button);
        Assert.Equal(skill, a.MainAnimation);
        Assert.False(a.Driver.isOnSkill2);
        Assert.True(InStance(a));
        Assert.Equal("skill_w_guard", Sub(a));
        // No frame has run since the press, so the stance and its reduction must be set within the
        // handling of the button itself.
        Assert.Equal(0.3f, a.Hero.decreaseDamage);
        var cd = HeroArena.Cooldowns;
        // Only the pressed skill goes on cooldown: after Q, skill 1 is unavailable and skill 3
        // available, and after E the other way round.
        Assert.Equal(button != "Q", cd.isCanUseSkill1);
        Assert.Equal(button != "E", cd.isCanUseSkill3);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 2.5f));
        // The stance outlives the skill that cut its opening, with the guard loop still on the
        // overlay.
        Assert.Equal("skill_w_guard", Sub(a));
        a.AssertNoErrors();
    }

    [Fact]
    public void A_stun_during_the_opening_keeps_its_stun_pose_while_the_stance_begins_under_it()
    {
        using var a = HeroArena.Leona();
        a.Press("W");
        // Comes straight after the press, before any further frame, and lasts beyond the start of
        // the stance.
        a.Hero.Stun(1f);
        Assert.True(a.RunUntil(() => InStance(a), 1f));
        Assert.Equal("stun", a.MainAnimation);
        Assert.True(a.Status.isStun);
        Assert.True(a.RunUntil(() => !a.Driver.isStun, 1f));
        Assert.Equal("idle", a.MainAnimation);
        a.AssertNoErrors();
    }

    [Theory]
    [InlineData(Cut.Stun)]
    [InlineData(Cut.Throw)]
    [InlineData(Cut.Swap)]
    public void A_stance_cut_by_a_stun_a_throw_or_a_swap_ends_with_its_reduction_and_loop_and_no_burst(Cut cut)
    {
        using var a = HeroArena.Leona();
        StartStance(a);
        CutOff(a, cut);
        Assert.False(InStance(a));
        Assert.Equal(0f, a.Hero.decreaseDamage);
        Assert.Null(Sub(a));
        Assert.False(a.Driver.isBoomSkill2);

        // The stance was set to 3 s, so a timer or waiting burst that survived the cut would have
        // shown itself by now.
        a.RunSeconds(4f);
        Assert.Equal(100f, HitFor100(a), 2);
        Assert.Equal(0, Bursts(a));
        Assert.DoesNotContain("skill_w_burst", a.MainStarts);
        Assert.Null(Sub(a));
        a.AssertNoErrors();
    }

    [Fact]
    public void Her_death_in_the_stance_leaves_no_reduction_behind()
    {
        using var a = HeroArena.Leona();
        StartStance(a);
        // Dead() is called directly, so the health is emptied by hand first to match a real death.
        a.Status.curHealth = 0f;
        a.Hero.Dead();
        Assert.False(InStance(a));
        Assert.Equal(0f, a.Hero.decreaseDamage);
        a.RunSeconds(1f);
        Assert.Equal(0, Bursts(a));
    }

    [Theory]
    [InlineData(Cut.Stun)]
    [InlineData(Cut.Throw)]
    [InlineData(Cut.Swap)]
    public void A_cut_in_E_s_dash_stages_leaves_no_dash_state_so_a_later_burst_does_not_wait(Cut cut)
    {
        using var a = HeroArena.Leona();
        a.Press("E");
        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_e_dash", 1f));
        CutOff(a, cut);
        Assert.False(a.Driver.isUsingSkill3_3);
        // The three cuts end in different ways, so all three conditions are needed before W can
        // start from a plain standing state.
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle" && a.Status.isGrounded && !a.Driver.isStun, 3f));

        HeroArena.Post(EventID.OnSwapHero);
        StartStance(a, timeW: 0.2f);
        Assert.True(a.RunUntil(() => !InStance(a), 1f));
        // A dash flag left over from the cut would make the burst wait, as it does when a stance
        // ends inside the dash, and this would be true.
        Assert.False(a.Driver.isBoomSkill2);
        Assert.Equal("skill_w_burst", a.MainAnimation);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_waiting_burst_keeps_waiting_through_a_stun_that_cuts_its_landing_until_the_next_landing()
    {
        using var a = HeroArena.Leona();
        StartStance(a, timeW: 0.35f);
        a.Press("Up");
        Assert.True(a.RunUntil(() => a.Driver.isBoomSkill2, 1f));
        // stunned in the air: the landing plays no landing animation
        a.Hero.Stun(1.5f);
        // The stun of 1.5 s covers the landing, which is then checked to have released nothing
        // even after the stun is over.
        Assert.True(a.RunUntil(() => a.Status.isGrounded, 2f));
        Assert.True(a.RunUntil(() => !a.Driver.isStun, 2f));
        Assert.True(a.Driver.isBoomSkill2);
        Assert.DoesNotContain("skill_w_burst", a.MainStarts);
        Assert.Equal(0, Bursts(a));

        a.Step(2);
        a.Press("Up");
        // A second jump gives the landing that the waiting burst needs, and only then is the flag
        // cleared.
        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_w_burst", 3f), "the next landing brought no burst");
        Assert.False(a.Driver.isBoomSkill2);
        a.AssertNoErrors();
    }
}
