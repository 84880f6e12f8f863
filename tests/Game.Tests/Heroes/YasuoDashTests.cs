/*
 * Covers Yasuo's E dash, the spin that Q makes of it, interruptions of either, and the wind wall.
 * The tests set the driver's stack state directly, press buttons, and then compare flags, tracks,
 * hit box and trail with what should remain. Two fields travel together: qCount holds the stacks,
 * and isThrown says the wind is held, which is so at two stacks; a test that sets one sets the
 * other. CutOff and AssertStacks are shared by the interruption tests, and EveryCut builds their
 * cases by pairing each cut with each variant.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Yasuo's dash with its trail and box, the spin Q turns it into, the wall of wind, and what a cut leaves behind.</summary>
[Collection("Game")]
public sealed class YasuoDashTests
{
    /// <summary>Start, facing, end: 3 along the facing, or to half a unit short of the play area's edge.</summary>
    public static TheoryData<float, bool, float> Dashes => new()
    {
        { -4f, false, -1f },
        { 2f, true, -1f },
        { 7f, false, 8.5f },
        { -7.5f, true, -8.5f },
    };

    [Theory, MemberData(nameof(Dashes))]
    public void The_dash_covers_its_distance_in_a_fifth_of_a_second_with_its_box_and_trail_then_idles(float x0, bool left, float end)
    {
        using var a = HeroArena.Yasuo(x: x0);
        if (left) a.Hero.input.Flip();
        var d = a.Driver;
        // The expected ends in Dashes rest on this edge: 9 less half a unit gives 8.5, so from 7
        // the dash covers only 1.5.
        Assert.Equal(9f, Resolution.Ins!.maxSizeX);
        // The press counts as the first frame, so frame 12 is 0.2 s at 60 frames a second.
        var frames = 1;
        var trailed = 0;
        a.Press("E");
        Assert.Equal("skill_e_dash", a.MainAnimation);
        Assert.True(d.isE && d.skill3_1Box.GameObject.ActiveSelf);
        // The cap keeps a dash that never ends from hanging the test; the frame range below then
        // fails instead.
        while (d.isE && frames < 60)
        {
            if (d.trail!.On) trailed++;
            a.Step();
            // Counted after the step, so the checks below read the position at that frame. From -4
            // to -1 he is at -2.5 on frame 6 and at -1 on frame 12. A shortened dash takes the
            // same time at a lower speed.
            frames++;
            // halfway through the time, halfway along
            if (frames == 6) Assert.Equal(x0 + (end - x0) / 2f, a.Position.X, 2);
            if (frames == 12) Assert.Equal(end, a.Position.X, 3);
        }
        // 0.2 s at 60 frames a second reaches the end; the frame whose progress passes it ends the dash
        Assert.InRange(frames, 13, 14);
        Assert.Equal(end, a.Position.X, 3);
        // A fifth and four fifths of 12 frames are 2.4 and 9.6, which leaves about seven frames
        // with the trail on.
        Assert.InRange(trailed, 6, 8); // from a fifth to four fifths of the way
        Assert.True(d.trail!.Count > 0, "the trail's copies fade out after the dash");
        Assert.False(d.trail.On);
        Assert.False(d.skill3_1Box.GameObject.ActiveSelf);
        Assert.Equal("idle", a.MainAnimation);
        Assert.False(a.Status.isUsingSkill);
        a.RunSeconds(0.5f);
        // The copies outlive the dash, so the trail needs this time to run empty.
        Assert.Equal(0, d.trail.Count);
        a.AssertNoErrors();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Q_during_the_dash_spends_its_cooldown_once_and_turns_it_into_the_spin(int stacks)
    {
        using var a = HeroArena.Yasuo();
        var d = a.Driver;
        var cd = HeroArena.Cooldowns;
        d.qCount = stacks;
        d.isThrown = stacks == 2;
        // Placed past the end of the dash, where the spin reaches it but the dash box does not;
        // that is why a single hit is expected.
        var enemy = a.SpawnEnemy(0.6f);
        a.Press("E");
        a.Press("Q");
        Assert.True(d.isEQ);
        Assert.False(cd.isCanUseSkill1);
        // The count just after the first Q. The second Q comes two frames later, so a cooldown
        // started again would stand at or above this value.
        var left = cd.cdSkill1Count;
        a.Step(2);
        a.Press("Q");
        Assert.True(cd.cdSkill1Count < left, "a second Q started the cooldown again");
        Assert.Equal("skill_e_dash", a.MainAnimation);
        // Q during the dash only marks it as a spin; the stacks stay as they are until the spin
        // begins.
        Assert.Equal(stacks, d.qCount);

        Assert.True(a.RunUntil(() => a.MainAnimation == "skill_eq", 1f), "no spin after the dash");
        // The two stacks are spent as the spin starts, not when it ends, so a cut in the middle
        // cannot give them back.
        if (stacks == 2) Assert.Equal(0, d.qCount);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 2f));
        var hit = Assert.Single(enemy.Hits);
        Assert.Equal(stacks == 2 ? DamageState.ThrownAway : DamageState.None, hit.State);
        // with fewer than two the spin adds a stack; with two it throws and resets
        Assert.Equal(stacks == 2 ? 0 : 1, d.qCount);
        Assert.False(d.isThrown || d.isE || d.isEQ || d.isHitOnQ);
        Assert.Null(a.Track(d.subTrack));
        a.AssertNoErrors();
    }

    /// <summary>
    /// Ways to interrupt an action from outside: Stun and Throw go through the hero's own methods,
    /// while Swap takes the hero out of play for a frame.
    /// </summary>
    public enum Cut { Stun, Throw, Swap }

    /// <summary>Every cut with every variant.</summary>
    static TheoryData<Cut, T> EveryCut<T>(params T[] variants)
    {
        var cases = new TheoryData<Cut, T>();
        // Two variants give six rows: Stun with 1 and 2, then Throw, then Swap.
        foreach (var cut in Enum.GetValues<Cut>())
            foreach (var v in variants)
                cases.Add(cut, v);
        return cases;
    }

    public static TheoryData<Cut, int> Cuts() => EveryCut(1, 2);

    /// <summary>
    /// A dash cut off leaves no dash behind: its box hidden (an enemy walking into it is not hit),
    /// the trail off, and the next Q a real Q; the held wind follows the stacks.
    /// </summary>
    [Theory, MemberData(nameof(Cuts))]
    public void A_dash_cut_off_leaves_Q_the_box_the_trail_and_the_stacks_as_they_should_be(Cut cut, int stacks)
    {
        using var a = HeroArena.Yasuo();
        var d = a.Driver;
        d.qCount = stacks;
        d.isThrown = stacks == 2;
        a.Press("E");
        a.Step(3);
        Assert.True(d.trail!.On || d.isE);
        // A stun or a throw is followed by the checks with no frame between, so the cut itself has
        // to clear the dash rather than a later update.
        CutOff(a, cut);

        Assert.False(d.isE || d.isEQ || d.isHitOnQ);
        Assert.False(d.skill3_1Box.GameObject.ActiveSelf);
        Assert.False(d.trail.On);
        AssertStacks(a, stacks);
        var x = a.Position.X;
        // Half a unit ahead of him, where a box left active would strike within the three frames.
        var enemy = a.SpawnEnemy(x + 0.5f);
        a.Step(3);
        Assert.Empty(enemy.Hits);

        // Four seconds cover the 0.5 s stun and the 0.6 s throw; after a swap he only has to reach
        // idle.
        Assert.True(a.RunUntil(() => !a.Status.isStun && !a.Hero.isThrownAway && a.MainAnimation == "idle", 4f));
        enemy.GameObject.SetActive(false);
        EnemyManager.ins!.enemies.Remove(enemy);
        HeroArena.Cooldowns.isCanUseSkill1 = true;
        a.Press("Q");
        // A dash flag left behind would make this Q a spin. Instead the stacks decide: one gives
        // the plain thrust, two give the tornado.
        Assert.Equal(stacks == 2 ? "skill_q_tornado" : "skill_q", a.MainAnimation);
        Assert.False(HeroArena.Cooldowns.isCanUseSkill1);
        a.AssertNoErrors();
    }

    public static TheoryData<Cut, bool> TornadoOrSpin() => EveryCut(true, false);

    [Theory, MemberData(nameof(TornadoOrSpin))]
    public void A_cut_tornado_Q_or_spin_leaves_no_wind_held_and_the_next_spin_does_not_throw(Cut cut, bool tornado)
    {
        using var a = HeroArena.Yasuo();
        var d = a.Driver;
        d.qCount = 2;
        d.isThrown = true;
        if (tornado)
        {
            // the tornado Q, cut before it ends
            a.Press("Q");
            Assert.Equal("skill_q_tornado", a.MainAnimation);
        }
        else
        {
            // the spin with two stacks, cut before it ends
            a.Press("E");
            a.Press("Q");
            Assert.True(a.RunUntil(() => a.MainAnimation == "skill_eq", 1f));
        }
        // Two frames in, the stacks are already spent but the animation is far from over, which is
        // the moment when a held wind could be left behind.
        a.Step(2);
        CutOff(a, cut);
        Assert.Equal(0, d.qCount);
        AssertStacks(a, 0);

        Assert.True(a.RunUntil(() => !a.Status.isStun && !a.Hero.isThrownAway && a.MainAnimation == "idle", 4f));
        // The next dash carries him 3 units, so this enemy stands 0.6 past its end, within the
        // spin's reach.
        var enemy = a.SpawnEnemy(a.Position.X + 3.6f);
        HeroArena.Cooldowns.isCanUseSkill3 = true;
        HeroArena.Cooldowns.isCanUseSkill1 = true;
        a.Press("E");
        a.Press("Q");
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle" && !d.isEQ, 2f));
        // An ordinary hit is fine; only a throwing one would mean the spin still drew on the old
        // wind.
        Assert.DoesNotContain(enemy.Hits, static h => h.State == DamageState.ThrownAway);
        a.AssertNoErrors();
    }

    static void CutOff(HeroArena<Yasuo_PlayAnimation> a, Cut cut)
    {
        switch (cut)
        {
            case Cut.Stun: a.Hero.Stun(0.5f); break;
            case Cut.Throw: a.Hero.ThrownAway(0.6f); break;
            // Swap: hidden, one frame run without him, then shown again. The frame in between
            // makes it a real absence rather than a toggle within one update.
            default:
                a.Hero.GameObject.SetActive(false);
                a.Step();
                a.Hero.GameObject.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// The held wind has two signs, the flag and the charged animation on the overlay track, and
    /// both must be present at two stacks and absent at 0 or 1.
    /// </summary>
    static void AssertStacks(HeroArena<Yasuo_PlayAnimation> a, int stacks)
    {
        var d = a.Driver;
        Assert.Equal(stacks == 2, d.isThrown);
        Assert.Equal(stacks == 2 ? "skill_q_charged" : null, a.Track(d.subTrack));
    }

    [Fact]
    public void The_wall_hides_enemy_projectiles_while_it_rises_holds_and_falls_and_then_goes_back()
    {
        using var a = HeroArena.Yasuo();
        a.Press("W");
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.ys_WinWall) == 1, 1f), "no wall");
        var wall = PlayerObjPooler.ins!.compositePool[PlayerCompositeType.ys_WinWall].Single(static e => e.obj.ActiveInHierarchy);
        var skeleton = wall.obj.GetComponent<SkeletonAnimator>()!;
        // Reads the track on each call, so the same function serves the waits as the wall moves
        // on; an empty track gives null.
        string? Phase() => skeleton.State.GetCurrent(0)?.Animation.Name;
        // the wall stands ahead of him, its foot on the ground
        Assert.InRange(wall.m_Transform.Position.X - a.Position.X, 0.5f, 1f);

        // The wall must block in every phase, so each one gets a fresh pair of projectiles, put
        // 0.2 either side of its middle and 0.5 up. The untagged one shows that the tag decides,
        // not mere contact.
        foreach (var phase in new[] { "rise", "hold", "fall" })
        {
            Assert.True(a.RunUntil(() => Phase() == phase, 5f), $"the wall never reached {phase}");
            var bullet = Projectile(a, wall.m_Transform.Position + new Vector3(-0.2f, 0.5f, 0f), Tags.ENEMY_BULLET);
            var other = Projectile(a, wall.m_Transform.Position + new Vector3(0.2f, 0.5f, 0f), "Untagged");
            a.Step(2);
            Assert.False(bullet.ActiveSelf, $"a projectile passed the wall while it played {phase}");
            Assert.True(other.ActiveSelf);
            // Put away so that the next phase starts without the last one's projectile in the
            // wall.
            other.SetActive(false);
        }
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.ys_WinWall) == 0, 1f), "the fallen wall stayed out");
        a.AssertNoErrors();
    }

    /// <summary>A small flying trigger, as an enemy projectile is.</summary>
    static GameObject Projectile(HeroArena<Yasuo_PlayAnimation> a, Vector3 at, string tag)
    {
        // Built inactive and switched on last, so that its first contact happens at the given
        // place and with its tag already set.
        var obj = a.World.CreateObject("Bullet", active: false);
        obj.Tag = tag;
        obj.Transform.Position = at;
        obj.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        obj.AddComponent(new CircleCollider { IsTrigger = true, Radius = 0.1f });
        obj.SetActive(true);
        return obj;
    }
}
