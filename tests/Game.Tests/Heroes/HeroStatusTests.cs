/*
 * Hits Ashe with one damage state after another and follows her through simulated seconds,
 * checking position, animation tracks, status flags and controls. Most waits are chosen to fall
 * just before or just after a timer's end, so changing a duration in the game means changing the
 * waits here too. The main track carries stun, skills and idle, while track 0 carries the hit
 * blink and the death, which leaves the main track empty.
 */
namespace Wavebreak.Game.Tests.Heroes;

/// <summary>What hits do to a hero's body: the stun, the throw arc, the knock-back, the death and the hit blink.</summary>
[Collection("Game")]
public sealed class HeroStatusTests
{
    /// <summary>
    /// The default damage of 1 leaves her alive, so a test sees the state alone; value is the
    /// signed distance of a knock-back along X.
    /// </summary>
    static void Hit(HeroArena<Ashe_PlayAnimation> a, DamageState state, float time, float value = 0f, float damage = 1f) =>
        a.Hero.TakenDamage(damage, 1f, EffectType.None, false, state, time, value);

    [Fact]
    public void A_stun_locks_the_controls_for_its_real_seconds_even_while_the_game_is_paused()
    {
        using var a = HeroArena.Ashe();
        Hit(a, DamageState.Stun, 1f);
        Assert.Equal("stun", a.MainAnimation);
        Assert.False(a.Hero.input.Enabled);
        // The half second at scale 0 must count: 0.5 + 0.4 = 0.9 s is still inside the stun of 1
        // s, and 0.15 more makes 1.05. On scaled time only 0.55 s would have passed and she would
        // still be stunned.
        a.World.Time.Scale = 0f;
        a.RunSeconds(0.5f);
        a.World.Time.Scale = 1f;
        a.RunSeconds(0.4f);
        Assert.True(a.Status.isStun);
        a.RunSeconds(0.15f);
        Assert.False(a.Status.isStun || a.Driver.isStun);
        Assert.True(a.Hero.input.Enabled);
        Assert.Equal("idle", a.MainAnimation);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_throw_rises_3_holds_and_falls_onto_the_ground_line_with_the_controls_off_until_it_lands()
    {
        using var a = HeroArena.Ashe();
        var y0 = a.Position.Y;
        Hit(a, DamageState.ThrownAway, 0.6f);
        Assert.True(a.Hero.isThrownAway && !a.Hero.input.Enabled);
        var peak = y0;
        // the arc lasts 5t/4: rise t/3, hold 2t/3, fall t/4
        Assert.True(a.RunUntil(() =>
        {
            peak = MathF.Max(peak, a.Position.Y);
            return !a.Hero.isThrownAway;
        }, 1f));
        Assert.Equal(y0 + 3f, peak, 2);
        Assert.Equal(Resolution.Ins!.groundY, a.Position.Y, 2);
        Assert.True(a.Hero.input.Enabled);
        // still stunned on the ground until 5t/3
        Assert.True(a.Status.isStun);
        Assert.True(a.RunUntil(() => !a.Status.isStun, 0.4f));
        a.AssertNoErrors();
    }

    [Fact]
    public void A_knock_back_moves_the_hero_by_its_value_in_0_3_s_but_not_during_a_skill()
    {
        using var a = HeroArena.Ashe();
        var x0 = a.Position.X;
        Hit(a, DamageState.KnockBack, 0.5f, -1.5f);
        a.RunSeconds(0.35f);
        Assert.Equal(x0 - 1.5f, a.Position.X, 2);
        a.RunSeconds(0.3f);
        Assert.Equal("idle", a.MainAnimation);

        a.Press("E");
        var x1 = a.Position.X;
        var health = a.Status.curHealth;
        // During the skill only the damage of 10 gets through: the same push that moved her before
        // must change neither her place nor her animation.
        Hit(a, DamageState.KnockBack, 0.5f, -1.5f, damage: 10f);
        a.RunSeconds(0.35f);
        Assert.Equal(x1, a.Position.X, 3);
        Assert.Equal("skill_e", a.MainAnimation);
        Assert.Equal(health - 10f, a.Status.curHealth);
        a.AssertNoErrors();
    }

    [Theory]
    [InlineData(DamageState.Stun)]
    [InlineData(DamageState.ThrownAway)]
    public void A_hero_killed_while_stunned_or_thrown_stays_dead_with_no_idle_and_no_controls(DamageState state)
    {
        using var a = HeroArena.Ashe();
        var heroDead = 0;
        EventDispatcher.Instance.RegisterListener(EventID.OnHeroDead, _ => heroDead++, a.Hero);
        Hit(a, state, 0.6f);
        a.RunSeconds(0.2f);
        Hit(a, DamageState.None, 0f, damage: 1e6f);
        Assert.True(a.Hero.isDeath);
        // well past where the stun or the arc would have ended
        a.RunSeconds(1.3f);
        Assert.Equal("die", a.Track(0));
        Assert.Null(a.MainAnimation);
        Assert.False(a.Hero.input.Enabled);
        // and the input does nothing for a dead hero, whatever switched it on
        a.Hero.input.Enabled = true;
        a.Press("A");
        Assert.Null(a.MainAnimation);
        // The body hides 1.8 s after death; 1.3 s are already spent, so 0.6 s more is enough.
        Assert.True(a.RunUntil(() => !a.Hero.GameObject.ActiveSelf, 0.6f));
        Assert.Equal(1, heroDead);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_hero_hidden_mid_blink_comes_back_without_the_blink()
    {
        using var a = HeroArena.Ashe();
        Hit(a, DamageState.AlphaState, 2f);
        a.Step(5);
        Assert.True(a.Status.isAlpha);
        Assert.Equal("hit", a.Track(0));
        a.Hero.GameObject.SetActive(false);
        a.Step(2);
        a.Hero.GameObject.SetActive(true);
        // No frame runs between showing her and this check, so the blink must already be cleared
        // by the hiding or the showing itself. The later wait of 2.2 s passes the blink's full 2
        // s, to catch a leftover timer.
        Assert.False(a.Status.isAlpha);
        Assert.Null(a.Track(0));
        a.RunSeconds(2.2f);
        Assert.False(a.Status.isAlpha);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_keep_thrown_hit_on_a_hero_keeps_its_damage_and_raises_the_state_error()
    {
        using var a = HeroArena.Ashe();
        var health = a.Status.curHealth;
        // The exception reaches the caller, yet the health is already down by 25, which shows that
        // damage is applied before the state is handled.
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Hit(a, DamageState.KeepThrown, 1f, damage: 25f));
        Assert.Equal("state", e.ParamName);
        Assert.Equal(health - 25f, a.Status.curHealth);
        a.AssertNoErrors();
    }
}
