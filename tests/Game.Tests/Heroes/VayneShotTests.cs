/*
 * Checks what Vayne's bolts deal and what her W does besides: the overlay animation, the
 * see-through with its timer, and the decoy. The damage cases are small scripts that Do plays
 * button by button, after which the enemy's recorded hits are compared in order with the expected
 * factors. W touches several states with different lifetimes: Driver.isOnW and the skeleton's
 * alpha end on a timer or at her next action, while isNextAttackAddDamage waits for a bolt.
 * HeroArena.Cooldowns.OnSwaphero(null) is used wherever a test needs a second W without sitting
 * out its cooldown.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Vayne's bolts and their damage, her W on the overlay track, its see-through and her decoy.</summary>
[Collection("Game")]
public sealed class VayneShotTests
{
    /// <summary>
    /// What she does, one step at a time ("AAA" presses A three times at once, for the combo;
    /// "ready" makes every cooldown ready, as a swap does), her critical chance, and the factor of her damage each
    /// bolt deals, in order: "q" Q's factor, "w" W's, "c" the critical factor.
    /// </summary>
    public static TheoryData<string, float, string> Shots => new()
    {
        { "A", 0f, "1" },
        { "A", 1.01f, "c" },
        { "AAA", 0f, "1 1 1" },
        { "Q", 0f, "q" },
        // a critical bolt loses the Q and W factors
        { "Q", 1.01f, "c" },
        { "W A", 1.01f, "c" },
        // W's bonus is for the next bolt alone, however many W casts armed it
        { "W A A", 0f, "w 1" },
        { "W Q", 0f, "qw" },
        { "W ready W A A", 0f, "w 1" },
    };

    [Theory, MemberData(nameof(Shots))]
    public void Each_bolt_deals_her_damage_times_its_factors_unless_critical(string steps, float crit, string factors)
    {
        // A crit of 1.01 lies above any roll up to 1, so those rows are critical every time; 0
        // gives none.
        using var a = HeroArena.Vayne(crit);
        var enemy = a.SpawnEnemy(2f);
        foreach (var step in steps.Split(' ')) Do(a, step);
        // Do waits only for her animation, so the last bolts may still be in flight.
        a.RunSeconds(1.5f);

        var infor = a.Hero.infor;
        // One factor becomes one expected hit, in order: "w 1" means two hits, the first at W's
        // share and the second at plain damage. The fallback arm is "qw", where both factors
        // multiply. Both sides are rounded to two decimals so that float noise does not matter.
        var expected = factors.Split(' ').Select(f => MathF.Round(a.Status.damage * f switch
        {
            "1" => 1f,
            "c" => a.Status.critDamage + 1f,
            "q" => infor.percentDamageSkill1,
            "w" => infor.percentDamageSkill2,
            _ => infor.percentDamageSkill1 * infor.percentDamageSkill2,
        }, 2));
        // Comparing whole sequences also catches a missing, extra or swapped bolt.
        Assert.Equal(expected, enemy.Hits.Select(static h => MathF.Round(h.Damage, 2)));
        Assert.All(enemy.Hits, h => Assert.Equal((EffectType.None, DamageState.None, crit > 1f), (h.Type, h.State, h.IsCrit)));
        a.AssertNoErrors();
    }

    /// <summary>
    /// Plays one step and returns once she could act again. The presses of a step come one frame
    /// apart, with no wait between them, which is how "AAA" lands inside the first shot and becomes
    /// a combo.
    /// </summary>
    static void Do(HeroArena<VaynePlayAnimation> a, string step)
    {
        if (step == "ready")
        {
            HeroArena.Cooldowns.OnSwaphero(null);
            return;
        }
        foreach (var button in step)
        {
            a.Press(button.ToString());
            a.Step();
        }
        // After a W cast standing still this holds almost at once, because W locks nothing and
        // leaves "idle" on the main track; the next step is then pressed while W is still playing.
        Assert.True(a.RunUntil(() => !a.Status.isUsingSkill && a.MainAnimation == "idle", 3f), $"{step} never ended in idle");
    }

    [Fact]
    public void W_plays_over_a_walk_locking_nothing_and_its_end_lets_the_walk_go_on()
    {
        using var a = HeroArena.Vayne();
        a.Host.PointerDown(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        // Long enough for the run to be under way before W is laid over it.
        a.RunSeconds(0.4f);
        Assert.Equal("run", a.MainAnimation);
        a.Press("W");
        Assert.Equal("skill_w", a.Track(a.Driver.subTrack));
        Assert.Equal("run", a.MainAnimation);
        Assert.False(a.Status.isUsingSkill);
        Assert.True(a.Driver.isOnW);
        Assert.Equal(VaynePlayAnimation.SeeThroughAlpha, a.Driver.skeleAnim.Alpha, 3);
        var x = a.Position.X;
        a.RunSeconds(0.3f);
        Assert.True(a.Position.X > x + 1f, "she stopped walking under W");

        // An empty overlay track marks W's end; the walk is then measured afresh to show that the
        // end did not stop it.
        Assert.True(a.RunUntil(() => a.Track(a.Driver.subTrack) == null, 1f));
        a.RunSeconds(0.2f);
        Assert.Equal("run", a.MainAnimation);
        x = a.Position.X;
        a.RunSeconds(0.2f);
        a.Host.PointerUp(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        Assert.True(a.Position.X > x + 0.5f, "the walk did not go on after W");
        a.AssertNoErrors();
    }

    [Fact]
    public void The_see_through_lasts_its_real_seconds_through_a_pause_and_a_second_W_starts_it_over()
    {
        using var a = HeroArena.Vayne();
        a.Press("W");
        a.Paused = true;
        // With the game paused the see-through must still be on at 1.4 s and gone at 1.6 s, which
        // puts its length at about 1.5 s of real time.
        a.RunSeconds(1.4f);
        Assert.True(a.Driver.isOnW);
        a.RunSeconds(0.2f);
        Assert.False(a.Driver.isOnW);
        Assert.Equal(1f, a.Driver.skeleAnim.Alpha);
        a.Paused = false;

        a.RunSeconds(1f);
        HeroArena.Cooldowns.OnSwaphero(null);
        a.Press("W");
        a.RunSeconds(1f);
        HeroArena.Cooldowns.OnSwaphero(null);
        // This W comes 1 s after the previous one. A second later, 2 s from the first cast, the
        // see-through is on only if the timer was started over; 1.6 s after this cast it must be
        // off.
        a.Press("W");
        a.RunSeconds(1f);
        Assert.True(a.Driver.isOnW, "the second W did not start the see-through over");
        a.RunSeconds(0.6f);
        Assert.False(a.Driver.isOnW);
        a.AssertNoErrors();
    }

    [Theory]
    [InlineData("A"), InlineData("Q"), InlineData("E"), InlineData("R")]
    public void Her_next_action_ends_the_see_through_at_once_but_keeps_the_bonus(string button)
    {
        using var a = HeroArena.Vayne();
        a.Press("W");
        // Two frames are far short of the see-through's own length, so its end below is the
        // button's doing.
        a.Step(2);
        a.Press(button);
        Assert.False(a.Driver.isOnW);
        Assert.Equal(1f, a.Driver.skeleAnim.Alpha);
        // the bonus waits for the next bolt
        Assert.True(a.Driver.isNextAttackAddDamage);
        a.AssertNoErrors();
    }

    [Fact]
    public void The_decoy_runs_ahead_hides_the_enemy_bullets_it_meets_and_fades_out()
    {
        using var a = HeroArena.Vayne();
        // Three bullets tell the cases apart: one in the decoy's path, one behind her that it
        // never meets, and one in its path without the enemy bullet tag.
        var ahead = Bullet(a, a.Position.X + 3f, Tags.ENEMY_BULLET);
        var behind = Bullet(a, a.Position.X - 2f, Tags.ENEMY_BULLET);
        var other = Bullet(a, a.Position.X + 4f, "Untagged");
        a.Press("W");
        // Pooled objects stay in the list when hidden, hence the filter; Single also fails if one
        // W brought out two decoys.
        var clone = PlayerObjPooler.ins!.compositePool[PlayerCompositeType.Vayne_ShadowClone].Single(static e => e.obj.ActiveInHierarchy).obj;
        var skeleton = clone.GetComponent<SkeletonAnimator>()!;
        Assert.Equal("run", skeleton.State.GetCurrent(0)?.Animation.Name);
        Assert.Equal(1f, skeleton.Alpha);

        // Still short of the fade at 1.1 s, yet long enough for the decoy to pass x + 4, so it has
        // met both bullets ahead.
        a.RunSeconds(0.9f);
        Assert.False(ahead.ActiveSelf, "the decoy let a bullet through");
        Assert.True(behind.ActiveSelf && other.ActiveSelf, "the decoy hid what it never met or what is no bullet");
        Assert.True(clone.Transform.Position.X > a.Position.X + 4f, "the decoy did not run ahead");
        Assert.Equal(1f, skeleton.Alpha);

        // 1.1 s, then 0.2 s of fading
        a.RunSeconds(0.3f);
        // 1.2 s have run, the middle of the fade from 1.1 s to 1.3 s, so alpha must lie strictly
        // between the ends. The next 0.2 s go past the end, and the decoy must be back in its
        // pool.
        Assert.InRange(skeleton.Alpha, 0.01f, 0.99f);
        a.RunSeconds(0.2f);
        Assert.Equal(0, a.Shown(PlayerCompositeType.Vayne_ShadowClone));
        a.AssertNoErrors();
    }

    /// <summary>A still trigger at chest height, as an enemy bullet in flight would be.</summary>
    static GameObject Bullet(HeroArena<VaynePlayAnimation> a, float x, string tag)
    {
        var obj = a.World.CreateObject("Bullet" + x);
        obj.Tag = tag;
        obj.Transform.Position = new Vector3(x, 1f, 0f);
        // Kinematic and without gravity, so the bullet hangs where it was put and only the decoy's
        // movement can bring the two together.
        obj.AddComponent(new Body { IsKinematic = true, GravityScale = 0f });
        obj.AddComponent(new CircleCollider { IsTrigger = true, Radius = 0.2f });
        return obj;
    }
}
