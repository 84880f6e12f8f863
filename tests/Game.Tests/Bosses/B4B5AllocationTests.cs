namespace Wavebreak.Game.Tests.Bosses;

/// <summary>
/// Bosses B4 and B5 run their skills again on the routines, bodies, tweens and calls they made with
/// themselves or their objects: once the pools hold what a skill shows, a use from its start to its
/// end allocates nothing.
/// </summary>
[Collection("Game")]
public sealed class B4B5AllocationTests
{
    public static TheoryData<string, int, float> Skills => new()
    {
        // boss, skill (-1 the normal attack), game seconds to its end
        { "B4", -1, 3f },
        { "B4", 0, 33f },
        { "B4", 1, 6f },
        { "B4", 2, 7f },
        { "B4", 3, 4f },
        { "B5", 1, 6f },
        { "B5", 3, 6f },
    };

    [Theory]
    [MemberData(nameof(Skills))]
    public void A_skills_use_after_the_pools_are_grown_allocates_nothing(string boss, int skill, float seconds)
    {
        if (boss == "B4")
        {
            using var b = BossArena.B4(heroX: FarOff);
            Assert.Equal(0, UseAfterWarming(b.Driver, skill, b.RunSeconds, seconds));
            b.AssertNoErrors();
        }
        else
        {
            using var b = BossArena.B5(heroX: FarOff);
            Assert.Equal(0, UseAfterWarming(b.Driver, skill, b.RunSeconds, seconds));
            b.AssertNoErrors();
        }
    }

    /// <summary>A hero out of every skill's reach, so its hits and their effects make nothing.</summary>
    const float FarOff = -14f;

    /// <summary>
    /// The bytes of a fourth use: the first three, each run to its end, have grown the pools (a
    /// skill's objects may outlive the next use) and the runners.
    /// </summary>
    static long UseAfterWarming(BossFramePlayAnimation driver, int skill, Action<float> run, float seconds)
    {
        run(BossArena.EntranceTime + 1f);
        void Use()
        {
            if (skill < 0) driver.PlayNormalAttack();
            else driver.PlaySkillAnim(skill);
            run(seconds);
        }
        for (var i = 0; i < 3; i++) Use();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Use();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
