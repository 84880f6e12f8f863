using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Katarina's pickup spin: its strike and E cut, its waits (a jump, R), what it cuts and what runs past it, and a W queued during a spin.</summary>
[Collection("Game")]
public sealed class KatarinaPickupTests
{
    [Fact]
    public void The_pickup_spin_strikes_as_it_starts_strictly_within_3_and_takes_a_second_off_E()
    {
        using var a = HeroArena.Katarina(x: 0f);
        var inside = a.SpawnEnemy(2.9f);
        var edge = a.SpawnEnemy(-3f);
        var cd = Frozen();
        cd.SetUseSkill3();

        var knife = DropKnife(a, a.Position.X);
        Assert.False(knife.GameObject.ActiveSelf);
        Assert.Empty(a.Driver.knifes);
        Assert.Equal(a.Driver.passive, a.Track(a.Driver.topTrack));
        Assert.True(a.Driver.isPlayPassive);
        var hit = new Hit(a.Status.damage * 1.5f, 1f, EffectType.Kata_Impact, false, DamageState.None, 0f, 0f);
        Assert.Equal([KatarinaKnifeTests.Round(hit)], inside.Hits.Select(KatarinaKnifeTests.Round));
        Assert.Empty(edge.Hits);
        Assert.Equal(cd.cdSkill3 - 1f, cd.cdSkill3Count, 3);

        Assert.True(a.RunUntil(() => a.Track(a.Driver.topTrack) == null, 1f));
        Assert.False(a.Driver.isPlayPassive);
        Assert.Equal("idle", a.MainAnimation);
        Assert.Single(inside.Hits);
        a.AssertNoErrors();
    }

    /// <summary>
    /// Picked up in the air (jumping, the gate set) the spin waits until she is down and free; two
    /// such pickups give one spin and one cut; a stun first drops it, with no cut.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pickup_in_the_air_waits_until_she_is_free_and_a_stun_drops_it(bool stunned)
    {
        using var a = HeroArena.Katarina();
        var spins = CountSpins(a);
        var cd = Frozen();
        cd.SetUseSkill3();
        a.Press("Up");
        Assert.True(a.RunUntil(() => !a.Status.isGrounded && a.Status.isJump && a.Status.isUsingSkill, 1f), "she never left the ground");

        a.Driver.ShowPassive(a.World.CreateObject("First"));
        a.Driver.ShowPassive(a.World.CreateObject("Second"));
        Assert.Equal(0, spins());
        if (stunned) a.Hero.Stun(0.3f);
        Assert.True(a.RunUntil(() => a.Status.isGrounded && !a.Status.isStun, 2f));
        a.RunSeconds(0.8f);
        Assert.Equal(stunned ? 0 : 1, spins());
        Assert.Equal(cd.cdSkill3 - (stunned ? 0f : 1f), cd.cdSkill3Count, 3);
        a.AssertNoErrors();
    }

    /// <summary>
    /// During R's first 0.2 s (before it ticks) a pickup spins at once and drops R's loop while its
    /// ticks go on; once R ticks the spin waits for R's end and cuts nothing off E.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pickup_during_R_spins_at_once_before_it_ticks_and_after_R_once_it_does(bool ticking)
    {
        using var a = HeroArena.Katarina();
        var enemy = a.SpawnEnemy(-2f);
        var cd = Frozen();
        cd.SetUseSkill3();
        a.Press("R");
        if (ticking) a.RunSeconds(0.5f);

        DropKnife(a, a.Position.X);
        Assert.Empty(a.Driver.knifes);
        if (!ticking)
        {
            Assert.Equal(a.Driver.passive, a.Track(a.Driver.topTrack));
            Assert.Null(a.MainAnimation);
            Assert.Equal(cd.cdSkill3 - 1f, cd.cdSkill3Count, 3);
            var hits = enemy.Hits.Count;
            a.RunSeconds(1f);
            Assert.True(enemy.Hits.Count >= hits + 4, "R stopped ticking");
            return;
        }
        Assert.Null(a.Track(a.Driver.topTrack));
        Assert.True(a.Driver.isUsingPassiveAfter);
        Assert.Equal("skill_r", a.MainAnimation);
        Assert.True(a.RunUntil(() => !a.Driver.isUlt, 4f));
        Assert.Equal(a.Driver.passive, a.Track(a.Driver.topTrack));
        Assert.False(a.Driver.isUsingPassiveAfter);
        Assert.Equal(cd.cdSkill3, cd.cdSkill3Count, 3);
        a.AssertNoErrors();
    }

    /// <summary>
    /// What she starts while a pickup spin plays with her free (a W, a Q, an attack) runs to its
    /// own end: the spin's end plays no idle over it, so the W still throws its knives.
    /// </summary>
    [Theory]
    [InlineData("W", "skill_w")]
    [InlineData("Q", "skill_q")]
    [InlineData("A", "attack1")]
    public void An_action_started_during_a_pickup_spin_runs_past_the_spins_end(string button, string animation)
    {
        using var a = HeroArena.Katarina();
        DropKnife(a, a.Position.X);
        Assert.Equal(a.Driver.passive, a.Track(a.Driver.topTrack));
        a.RunSeconds(0.25f);
        a.Press(button);
        Assert.Equal(animation, a.MainAnimation);
        Assert.True(a.RunUntil(() => a.Track(a.Driver.topTrack) == null, 0.5f));
        Assert.Equal(animation, a.MainAnimation);
        if (button == "W") Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Kata_Knife) == 7, 1f), "the W was cut before its knives");
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1.5f));
        a.AssertNoErrors();
    }

    /// <summary>Letting go of the pad during a pickup spin does not stop her run at once; the spin's end does.</summary>
    [Fact]
    public void A_run_let_go_during_a_pickup_spin_ends_in_idle_with_the_spin()
    {
        using var a = HeroArena.Katarina();
        DropKnife(a, a.Position.X);
        a.Host.PointerDown(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        Assert.True(a.RunUntil(() => a.MainAnimation == "run", 0.4f), "she never ran");
        a.Host.PointerUp(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        a.Step(2);
        Assert.Equal("run", a.MainAnimation);
        Assert.True(a.RunUntil(() => a.Track(a.Driver.topTrack) == null, 0.5f));
        Assert.Equal("idle", a.MainAnimation);
        a.AssertNoErrors();
    }

    /// <summary>
    /// A W pressed while a spin holds her (an E spin; a pickup spin that cut an attack) is queued
    /// with its cooldown running and played when the spin ends.
    /// </summary>
    [Theory]
    [InlineData("E spin")]
    [InlineData("pickup spin")]
    public void A_W_pressed_during_a_spin_is_queued_with_its_cooldown_running(string spin)
    {
        using var a = HeroArena.Katarina();
        StartSpin(a, spin);
        a.Press("W");
        Assert.True(a.Driver.isNextSkillIs2);
        Assert.False(HeroArena.Cooldowns.isCanUseSkill2);
        Assert.NotEqual("skill_w", a.MainAnimation);
        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_w", 1f), "the queued W never played");
        Assert.False(a.Driver.isNextSkillIs2);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_stun_during_a_spin_drops_the_queued_W_but_not_its_cooldown()
    {
        using var a = HeroArena.Katarina();
        StartSpin(a, "E spin");
        a.Press("W");
        a.Hero.Stun(0.3f);
        Assert.False(a.Driver.isNextSkillIs2);
        Assert.False(a.Driver.isPlayPassive);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1f));
        a.RunSeconds(0.5f);
        Assert.DoesNotContain("skill_w", a.MainStarts);
        Assert.False(HeroArena.Cooldowns.isCanUseSkill2);
        a.AssertNoErrors();
    }

    static void StartSpin(HeroArena<Katarina_PlayAnimation> a, string spin)
    {
        if (spin == "E spin")
        {
            a.SpawnEnemy(a.Position.X - 2f);
            a.Press("E");
            Assert.True(a.RunUntil(() => a.MainAnimation == "skill_e_2", 1f));
            return;
        }
        a.Press("A");
        a.Step(2);
        DropKnife(a, a.Position.X);
        // the pickup cut the attack; the gate it set holds her
        Assert.Null(a.MainAnimation);
        Assert.True(a.Status.isUsingSkill);
    }

    /// <summary>The cooldowns, their countdown held: only a cut or a cast moves them.</summary>
    static CountDownSkill Frozen()
    {
        var cd = HeroArena.Cooldowns;
        cd.isOnGame = false;
        return cd;
    }

    /// <summary>How many pickup spins have started on the top track from now on.</summary>
    static Func<int> CountSpins(HeroArena<Katarina_PlayAnimation> a)
    {
        var count = 0;
        a.Driver.skeleAnim.State.Start += e =>
        {
            if (e.TrackIndex == a.Driver.topTrack && e.Animation.Name == a.Driver.passive) count++;
        };
        return () => count;
    }

    /// <summary>
    /// A knife of hers dropped just above the ground at <paramref name="x"/>, run until it lies
    /// there (or, on her, until she has picked it up, unless <paramref name="onHer"/> says she may not).
    /// </summary>
    internal static Katarina_Knife DropKnife(HeroArena<Katarina_PlayAnimation> a, float x, bool onHer = true)
    {
        var knife = a.Driver.InstanceKnife();
        knife.Transform.Position = new Vector3(x, Resolution.Ins!.groundY + 0.1f, 0f);
        knife.OnThrowNewKnife(x, a.Hero);
        knife.GetComponent<Body>()!.Velocity = Vector2.Zero;
        Assert.True(a.RunUntil(() => !knife.GameObject.ActiveSelf || a.Driver.knifes.Contains(knife.GameObject), 1f), "the knife never came down");
        if (onHer && knife.GameObject.ActiveSelf && MathF.Abs(x - a.Position.X) < 0.5f)
            Assert.True(a.RunUntil(() => !knife.GameObject.ActiveSelf, 0.2f), "she never picked it up");
        return knife;
    }
}
