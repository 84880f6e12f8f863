/*
 * Hits, stuns and hides Yi while a skill, a buff or an earlier stun is running, and checks that no
 * damage reduction, heal, buff or immortality lingers. Blows go through the Hit helper or straight
 * to TakenDamage; the tests then step short spans around the expected end of a timer and read the
 * driver's flags on both sides of it. Whether W is still ready afterwards tells a forced end of
 * the meditation from one by a button, which starts the cooldown.
 */
namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Yi's own stun, and how his running skills end when a stun, a hiding or his death cuts them off.</summary>
[Collection("Game")]
public sealed class YiStateTests
{
    /// <summary>
    /// The time is the length handed over with the state. The default damage of 1 serves tests that
    /// look only at the state.
    /// </summary>
    static void Hit(HeroArena<Yi_PlayAnimation> a, DamageState state, float time, float damage = 1f) =>
        a.Hero.TakenDamage(damage, 1f, EffectType.None, false, state, time, 0f);

    [Fact]
    public void His_stun_keeps_the_controls_clears_the_combo_and_ends_on_real_time_while_paused()
    {
        using var a = HeroArena.Yi();
        a.Press("A");
        Assert.True(a.Status.isDuringAttack1);
        Hit(a, DamageState.Stun, 1f);
        Assert.Equal("stun", a.MainAnimation);
        // His stun lives in the driver's own isStun: the input stays enabled and the general
        // status flag stays down.
        Assert.True(a.Hero.input.Enabled);
        Assert.False(a.Status.isStun);
        Assert.False(a.Status.isDuringAttack1);

        a.Paused = true;
        a.RunSeconds(0.5f);
        a.Paused = false;
        a.RunSeconds(0.4f);
        // 0.5 s paused and 0.4 s running make 0.9 s of the 1 s stun, and the next 0.15 s passes
        // its end. On game time only 0.55 s would have gone by then.
        Assert.True(a.Driver.isStun);
        a.RunSeconds(0.15f);
        Assert.False(a.Driver.isStun);
        Assert.Equal("idle", a.MainAnimation);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_stun_renewed_while_he_is_stunned_ends_at_its_own_time_on_the_same_timer()
    {
        using var a = HeroArena.Yi();
        Hit(a, DamageState.Stun, 1f);
        a.RunSeconds(0.5f);
        // The counter covers this thread only. A difference of zero means that the renewal
        // allocated nothing, so no new timer object was made for it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        a.Driver.PlayStun(0.5f, true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        a.RunSeconds(0.45f);
        Assert.True(a.Driver.isStun && a.RunUntil(() => a.MainAnimation == "idle", 0.1f));
        a.AssertNoErrors();
    }

    [Fact]
    public void Thrown_he_hangs_at_the_top_of_the_arc_through_its_hold()
    {
        using var a = HeroArena.Yi();
        var y0 = a.Hero.Transform.Position.Y;
        // rise 0.2 s, hold 0.4 s, fall 0.15 s
        Hit(a, DamageState.ThrownAway, 0.6f);
        // 0.45 s lies inside the hold, which runs from 0.2 to 0.6 s, so he must be at the full
        // height of 3. The fall ends at about 0.75 s, within the wait below.
        a.RunSeconds(0.45f);
        Assert.Equal(y0 + 3f, a.Hero.Transform.Position.Y, 1);
        Assert.True(a.RunUntil(() => !a.Hero.isThrownAway, 0.5f));
        Assert.True(a.Driver.rb.IsKinematic == false && a.Hero.input.Enabled);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_stun_ends_the_meditation_at_once_and_starts_no_cooldown()
    {
        using var a = HeroArena.Yi();
        a.StartMeditation();
        var health = a.Status.curHealth;
        Hit(a, DamageState.Stun, 0.5f, damage: 100f);
        // the hit itself still met the reduction
        Assert.Equal(health - 20f, a.Status.curHealth, 2);
        Assert.False(a.Driver.isOnW || a.Driver.isHealthPlus);
        Assert.Equal(0f, a.Hero.decreaseDamage);
        // Four half-second marks pass here, and a heal still running would raise the health.
        a.RunSeconds(2f);
        Assert.Equal(health - 20f, a.Status.curHealth, 2);
        Assert.Equal("idle", a.MainAnimation);
        Assert.True(HeroArena.Cooldowns.isCanUseSkill2);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_stun_that_finds_him_still_stunned_cuts_a_W_he_began_meanwhile_for_good()
    {
        using var a = HeroArena.Yi();
        // the knock-back's idle hands the controls back while its stun still runs
        a.Hero.TakenDamage(1f, 1f, EffectType.None, false, DamageState.KnockBack, 1.5f, 0f);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 0.5f));
        a.Press("W");
        Assert.Equal("skill_w_sit", a.MainAnimation);
        Hit(a, DamageState.Stun, 1f);
        // The cut W gets time to come back, first 0.8 s under the stun and then 3 s that run past
        // its end; neither may bring the meditation or its cooldown.
        a.RunSeconds(0.8f);
        Assert.False(a.Driver.isOnW);
        Assert.Equal(0f, a.Hero.decreaseDamage);
        a.RunSeconds(3f);
        Assert.True(HeroArena.Cooldowns.isCanUseSkill2);
        Assert.Equal("idle", a.MainAnimation);
        a.AssertNoErrors();
    }

    [Fact]
    public void Hidden_mid_meditation_during_R_he_comes_back_idle_unbuffed_and_with_W_ready()
    {
        using var a = HeroArena.Yi();
        a.Press("R");
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle_ult", 1.2f));
        a.StartMeditation();
        a.Hero.GameObject.SetActive(false);
        // No frame runs between the hiding and these checks, so the clean-up has to happen in the
        // deactivation itself.
        Assert.False(a.Driver.isOnW || a.Driver.isUlt);
        Assert.Equal(0f, a.Hero.decreaseDamage);
        Assert.Equal(a.Status.maxDamage, a.Status.damage);
        Assert.Equal(a.Status.maxMoveSpeed, a.Status.moveSpeed);

        // 6 s hidden outlast R's 5 s, so neither the buff nor its timer may show on the return.
        a.RunSeconds(6f);
        a.Hero.GameObject.SetActive(true);
        a.RunSeconds(0.2f);
        Assert.Equal("idle", a.MainAnimation);
        Assert.Null(a.Track(a.Driver.subTrack));
        Assert.False(a.Status.isUsingSkill);
        Assert.True(HeroArena.Cooldowns.isCanUseSkill2);
        a.Press("W");
        Assert.Equal("skill_w_sit", a.MainAnimation);
        a.AssertNoErrors();
    }

    [Fact]
    public void Hidden_mid_Q_he_comes_back_able_to_be_hit()
    {
        using var a = HeroArena.Yi();
        a.Press("Q");
        Assert.True(a.Status.isImmortal);
        // Off and on with no frame between: Q is cut, so its usual end cannot be relied on to lift
        // the immortality.
        a.Hero.GameObject.SetActive(false);
        a.Hero.GameObject.SetActive(true);
        a.RunSeconds(1.5f);
        var health = a.Status.curHealth;
        Hit(a, DamageState.None, 0f, damage: 10f);
        Assert.Equal(health - 10f, a.Status.curHealth);
        a.AssertNoErrors();
    }
}
