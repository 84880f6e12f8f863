/*
 * Exercises Vayne's empowered mode from the end of R to its expiry, and the ways it can be cut
 * short. Most tests call Empower, which plays R through until Driver.isOnUlt turns true, then
 * press buttons and read the main track, the damage in Status and the hits an enemy recorded. The
 * mode shows in three places that must change together: the flag, Status.damage against maxDamage,
 * and the "_ult" animation names. Its timer runs on real time, so the tests that check its end
 * measure from World.Time.RealTotal or shorten Driver.timeInUlt.
 */
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Vayne's empowered mode from R's end, its blink, her actions after a hit blink, and how both her modes end.</summary>
[Collection("Game")]
public sealed class VayneModeTests
{
    /// <summary>R, or R already begun, until its end begins the mode.</summary>
    static void Empower(HeroArena<VaynePlayAnimation> a)
    {
        // R is pressed only when it is not already playing, so a test may press it first, look at
        // the middle of the cast and then call this to finish it.
        if (a.MainAnimation != "skill_r") a.Press("R");
        Assert.Equal("skill_r", a.MainAnimation);
        Assert.False(a.Status.isUsingSkill, "R locked the controls");
        // When the mode is already on, this returns at once while the new R is still playing; a
        // caller that needs that R finished must wait for the idle itself.
        Assert.True(a.RunUntil(() => a.Driver.isOnUlt, 2f), "R's end did not begin the empowered mode");
    }

    /// <summary>
    /// The prefix accepts both "idle" and "idle_ult", so it serves in and out of the mode. With
    /// nothing on the main track the comparison with true yields false rather than throwing.
    /// </summary>
    static bool Idle(HeroArena<VaynePlayAnimation> a) => !a.Status.isUsingSkill && a.MainAnimation?.StartsWith("idle", StringComparison.Ordinal) == true;

    [Fact]
    public void R_s_end_raises_her_damage_and_switches_her_to_the_empowered_set_with_one_shot_a_press()
    {
        using var a = HeroArena.Vayne();
        var enemy = a.SpawnEnemy(2f);
        a.Press("R");
        a.RunSeconds(0.5f);
        Assert.False(a.Driver.isOnUlt, "the mode began before R's end");
        Empower(a);
        Assert.Equal(a.Status.maxDamage * VaynePlayAnimation.UltDamage, a.Status.damage, 3);
        Assert.Equal("idle_ult", a.MainAnimation);

        // no combo: presses during the shot queue nothing
        a.Press("A");
        Assert.Equal("attack1_ult", a.MainAnimation);
        a.Step(2);
        // Outside the mode, quick presses build a combo; here these two must vanish. A queued shot
        // would show up below as a second "attack1_ult" start or a second hit.
        a.Press("A");
        a.Press("A");
        Assert.True(a.RunUntil(() => Idle(a), 2f));
        // Leaves time for the bolt to land, and for a wrongly queued one to follow.
        a.RunSeconds(0.8f);
        var hit = Assert.Single(enemy.Hits);
        Assert.Equal(a.Status.maxDamage * VaynePlayAnimation.UltDamage, hit.Damage, 2);
        Assert.Single(a.MainStarts, static n => n == "attack1_ult");

        a.Press("E");
        Assert.Equal("skill_e_ult", a.MainAnimation);
        Assert.True(a.RunUntil(() => Idle(a), 2f));
        // W goes on the overlay track and arms the bonus that Q's bolt spends further down.
        a.Press("W");
        Assert.Equal("skill_w_ult", a.Track(a.Driver.subTrack));
        a.RunSeconds(0.8f);

        // Q: the fade, the blink forward, the shot, which takes W's bonus
        var x = a.Position.X;
        a.Press("Q");
        Assert.Equal("skill_q_ult", a.MainAnimation);
        // Q has two animations, and the position is read as the second begins, because the blink
        // happens between them.
        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_q_ult_shot", 1f));
        Assert.Equal(x + a.Driver.blinkDistance, a.Position.X, 1);
        Assert.True(a.RunUntil(() => Idle(a), 2f));
        a.RunSeconds(0.5f);
        // The first hit is A's and the second is Q's, so neither E nor W added a hit of its own.
        Assert.Equal(2, enemy.Hits.Count);
        // Status.damage already holds the raised value, so Q's and W's factors multiply on top of
        // UltDamage.
        Assert.Equal(a.Status.damage * a.Hero.infor.percentDamageSkill1 * a.Hero.infor.percentDamageSkill2, enemy.Hits[1].Damage, 2);
        a.AssertNoErrors();
    }

    [Fact]
    public void The_mode_ends_on_real_time_through_a_pause_and_a_second_R_does_not_lengthen_it()
    {
        using var a = HeroArena.Vayne();
        Empower(a);
        // Taken just after the mode begins, so the time left can be worked out whatever the second
        // R's cast takes.
        var start = a.World.Time.RealTotal;
        a.RunSeconds(3f);
        // Makes every cooldown ready, as a swap does; otherwise the second R would be refused.
        HeroArena.Cooldowns.OnSwaphero(null);
        Empower(a);
        // Empower returned early because the flag was still set, so the second R's animation is
        // awaited here before the pause.
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle_ult", 2f));
        a.Paused = true;
        // If the mode lasted 10 s and 4 s had gone, 6 would be left: the checks fall 0.1 s before
        // that end and 0.1 s after it. A timer restarted by the second R would still be running at
        // the later check, and one on game time would stand still in the pause.
        var left = a.Driver.timeInUlt - (float)(a.World.Time.RealTotal - start);
        a.RunSeconds(left - 0.1f);
        Assert.True(a.Driver.isOnUlt);
        a.RunSeconds(0.2f);
        Assert.False(a.Driver.isOnUlt, "the first R's timer did not end the mode");
        Assert.Equal(a.Status.maxDamage, a.Status.damage);
        Assert.Equal("idle", a.MainAnimation);
        a.AssertNoErrors();
    }

    [Fact]
    public void An_R_cut_by_a_walk_spends_its_cooldown_and_gives_no_mode()
    {
        using var a = HeroArena.Vayne();
        a.Press("R");
        a.Step(3);
        // Holding the pad starts a walk that cuts R three frames in. The 1.5 s hold and the 0.5 s
        // after it outlast R, so a begin of the mode still pending from the cut cast would show.
        a.Host.PointerDown(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        a.RunSeconds(1.5f);
        a.Host.PointerUp(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        a.RunSeconds(0.5f);
        Assert.False(a.Driver.isOnUlt);
        Assert.Equal(a.Status.maxDamage, a.Status.damage);
        Assert.False(HeroArena.Cooldowns.isCanUseSkill4);
        a.AssertNoErrors();
    }

    [Theory]
    [InlineData(5.5f, false), InlineData(-5.5f, true)]
    public void The_blink_stops_at_the_edge_of_the_play_area(float x, bool left)
    {
        using var a = HeroArena.Vayne(x: x);
        // From 5.5 the edge at 7 is only 1.5 away, less than the blink covers, so the blink must
        // be clamped. The mirrored row needs Flip, since she blinks the way she faces.
        Resolution.Ins!.maxSizeX = 7f;
        if (left) a.Hero.input.Flip();
        Empower(a);
        Assert.True(a.RunUntil(() => Idle(a), 2f));
        // Read before Q so that the clamp can be shown to change x alone.
        var y = a.Position.Y;
        a.Press("Q");
        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_q_ult_shot", 1f));
        Assert.Equal(left ? -7f : 7f, a.Position.X, 2);
        Assert.Equal(y, a.Position.Y, 2);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_hit_blink_while_she_stands_leaves_her_free_to_attack_cast_and_run()
    {
        using var a = HeroArena.Vayne();
        // AlphaState asks for a blink rather than a stun. It plays "hit" on track 0, apart from
        // the main track, which is why attacks can start while it is still there.
        a.Hero.TakenDamage(1f, 1f, EffectType.None, false, DamageState.AlphaState, 1f, 0f);
        a.Step(3);
        Assert.Equal("hit", a.Track(0));
        Assert.False(a.Status.isUsingSkill, "the hit blink locked the controls");
        a.Press("A");
        Assert.Equal("attack1", a.MainAnimation);
        Assert.True(a.RunUntil(() => Idle(a), 2f));
        a.Press("E");
        Assert.Equal("skill_e", a.MainAnimation);
        // Waits for track 0 to empty as well, so the run below begins with the blink fully over.
        Assert.True(a.RunUntil(() => Idle(a) && a.Track(0) == null, 2f));

        var x = a.Position.X;
        a.Host.PointerDown(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        a.RunSeconds(0.4f);
        a.Host.PointerUp(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        Assert.True(a.Position.X > x + 1f, "she could not run after the blink");
        a.AssertNoErrors();
    }

    [Fact]
    public void Hidden_both_modes_end_at_once_and_no_timer_of_theirs_fires_later()
    {
        using var a = HeroArena.Vayne();
        Empower(a);
        a.Press("W");
        // Deactivating the hero must undo both modes within this call, as no frame runs before the
        // checks.
        a.Hero.GameObject.SetActive(false);
        Assert.False(a.Driver.isOnUlt);
        Assert.False(a.Driver.isOnW);
        Assert.Equal(a.Status.maxDamage, a.Status.damage);
        Assert.Equal(1f, a.Driver.skeleAnim.Alpha);

        // back in play and busy with E when the mode's timer would have played idle over it
        a.RunSeconds(a.Driver.timeInUlt - 0.5f);
        // The wait stopped 0.5 s short of the mode's length and E then runs 0.8 s, so the check
        // comes about 0.3 s after a surviving timer would have fired and replaced "skill_e" with
        // an idle.
        a.Hero.GameObject.SetActive(true);
        a.Step();
        a.Press("E");
        a.RunSeconds(0.8f);
        Assert.Equal("skill_e", a.MainAnimation);
        Assert.True(a.Status.isUsingSkill);
        a.AssertNoErrors();
    }

    [Fact]
    public void At_her_death_both_modes_end_and_no_idle_plays_over_her()
    {
        using var a = HeroArena.Vayne();
        // Shortened so that the mode's end falls inside the 1.3 s watched below.
        a.Driver.timeInUlt = 1f;
        Empower(a);
        a.Press("W");
        a.Status.curHealth = 0f;
        a.Hero.Dead();
        Assert.False(a.Driver.isOnUlt || a.Driver.isOnW);
        Assert.Equal(a.Status.maxDamage, a.Status.damage);
        Assert.Equal(1f, a.Driver.skeleAnim.Alpha);
        // Drops the starts made before her death, so anything recorded from here on was played
        // over the fallen hero.
        a.MainStarts.Clear();
        // past the mode's end, short of the hiding of the fallen hero
        a.RunSeconds(1.3f);
        Assert.Empty(a.MainStarts);
        Assert.Null(a.MainAnimation);
        Assert.Equal(a.Driver.dieAnimName, a.Track(0));
        a.AssertNoErrors();
    }
}
