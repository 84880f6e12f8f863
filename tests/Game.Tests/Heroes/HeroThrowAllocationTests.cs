namespace Wavebreak.Game.Tests.Heroes;

/// <summary>A hero thrown again in a fight throws with the tweens and calls it was made with.</summary>
[Collection("Game")]
public sealed class HeroThrowAllocationTests
{
    // no damage: the number a hit shows comes from its own pool
    static void Throw(HeroArena<Ashe_PlayAnimation> a) =>
        a.Hero.TakenDamage(0f, 1f, EffectType.None, false, DamageState.ThrownAway, 0.6f, 0f);

    // frame by frame, so the wait itself makes nothing
    static void Land(HeroArena<Ashe_PlayAnimation> a)
    {
        for (var i = 0; i < 240 && (a.Hero.isThrownAway || a.Status.isStun); i++) a.Step();
        Assert.False(a.Hero.isThrownAway || a.Status.isStun);
    }

    [Fact]
    public void A_second_throw_allocates_nothing_from_the_hit_to_the_end_of_its_stun()
    {
        using var a = HeroArena.Ashe();
        Throw(a);
        Land(a);
        a.RunSeconds(0.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Throw(a);
        Land(a);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Resolution.Ins!.groundY, a.Position.Y, 2);
        Assert.True(a.Hero.input.Enabled);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_throw_cut_short_by_a_death_leaves_the_next_life_a_whole_arc()
    {
        using var a = HeroArena.Ashe();
        var y0 = a.Position.Y;
        Throw(a);
        a.RunSeconds(0.1f);
        a.Driver.StopStatusTimers();
        a.Driver.ThrowAway(0.6f);
        var peak = y0;
        Assert.True(a.RunUntil(() =>
        {
            peak = MathF.Max(peak, a.Position.Y);
            return !a.Hero.isThrownAway;
        }, 1f));
        Assert.True(peak > y0 + 2.9f, $"peak {peak}");
        Assert.Equal(Resolution.Ins!.groundY, a.Position.Y, 2);
        a.AssertNoErrors();
    }
}
