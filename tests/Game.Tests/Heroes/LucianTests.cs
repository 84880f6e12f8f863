/*
 * Plays Lucian's attacks in a simulated arena and checks them through three views: the animations
 * on his tracks, the hits recorded by training enemies and the shots seen at a fixed muzzle.
 * Handlers on the animation state's Start and Event catch moments that fall inside a frame, while
 * RunUntil and RunSeconds move time on. Expected damage comes from Shot, so a change to his stats
 * doesn't break the tests. Skills are followed by a passive shot, which must be counted in or
 * filtered out wherever hits are compared.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Lucian's combo, his passive shot after every skill, his Q beam, his flare, his dash and his shots' contacts.</summary>
[Collection("Game")]
public sealed class LucianTests
{
    /// <summary>
    /// Hits are compared as whole values, so the damage is rounded to two decimals to keep float
    /// noise from making equal hits differ.
    /// </summary>
    static Hit Round(Hit h) => h with { Damage = MathF.Round(h.Damage, 2) };

    /// <summary>
    /// Builds the hit expected from the current damage stat. With damage 100 and factor 1 that is
    /// 100 for a plain hit and 150 for a critical one.
    /// </summary>
    static Hit Shot(HeroArena<Lucian_PlayerPlayAnimation> a, float factor, bool critical) =>
        new(a.Status.damage * factor * (critical ? 1.5f : 1f), 1f, EffectType.Lucian_Impact, critical, DamageState.None, 0f, 0f);

    /// <summary>
    /// A crit of 0 goes with plain hits, and 1.01, just above one, with critical ones, so neither
    /// case depends on luck.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.01f, true)]
    public void Every_combo_step_fires_a_shot_and_the_next_step_starts_when_the_previous_completes(float crit, bool critical)
    {
        using var a = HeroArena.Lucian(crit);
        var enemy = a.SpawnEnemy(-1f);
        // each step as it starts, and whether the step before it had run to its end by then
        var steps = new List<(string Name, bool PreviousComplete)>();
        // The entry is kept and asked for IsComplete only when the next one starts. The first step
        // has none before it and counts as true.
        TrackEntry? previous = null;
        a.Driver.skeleAnim.State.Start += e =>
        {
            // Other tracks start animations too, and they would break the chain of steps.
            if (e.TrackIndex != a.Driver.mainTrack) return;
            steps.Add((e.Animation.Name, previous?.IsComplete ?? true));
            previous = e;
        };
        // The presses come three frames apart, well before an attack is over, so the later ones
        // must be remembered and not cut the current step.
        a.Press("A");
        a.Step(3);
        a.Press("A");
        a.Step(3);
        a.Press("A");
        // Four starts are the three attacks and the idle after them. The message lists those seen
        // if one is missing.
        Assert.True(a.RunUntil(() => steps.Count == 4, 3f), string.Join(", ", steps));
        a.RunSeconds(0.3f);

        Assert.Equal([("attack1", true), ("attack2", true), ("attack3", true), ("idle", true)], steps);
        // Compares the whole sequence, so a missing or an extra hit fails as well as a wrong one.
        Assert.Equal(Enumerable.Repeat(Round(Shot(a, 1f, critical)), 3), enemy.Hits.Select(Round));
        // The combo by itself doesn't switch the passive on.
        Assert.False(a.Driver.isPassive);
        a.AssertNoErrors();
    }

    [Theory]
    [InlineData("Q")]
    [InlineData("W")]
    [InlineData("E")]
    [InlineData("R")]
    public void Each_skill_ends_in_one_free_shot_on_the_top_track_and_then_idle(string button)
    {
        using var a = HeroArena.Lucian();
        var shots = new LucianShotWatch(a, a.FixMuzzle());
        var d = a.Driver;
        a.Press(button);
        // The passive is recognised by attack3 on the top track. The 4 s leave room for R, whose
        // barrage alone takes 3 s.
        Assert.True(a.RunUntil(() => a.Track(d.topTrack) == d.attack3, 4f), $"no passive after {button}");
        var passive = d.skeleAnim.State.GetCurrent(d.topTrack)!;
        Assert.Equal(d.speed * Lucian_PlayerPlayAnimation.PassiveTimeScale, passive.TimeScale);
        // the skill's own animation is gone, and with it its completion
        Assert.Null(a.MainAnimation);
        Assert.Null(a.Track(d.subTrack));
        Assert.True(d.isPassive);

        // An animation of 0.5 s at time scale 2 lasts 0.25 s, hence the division. The extra 0.05 s
        // lets the track clear before it is checked.
        Assert.Equal(1, shots.Over(passive.Animation.Duration / passive.TimeScale + 0.05f));
        Assert.Null(a.Track(d.topTrack));
        Assert.Equal(d.idleAnim, a.MainAnimation);
        Assert.False(a.Status.isUsingSkill);
        a.AssertNoErrors();
    }

    [Fact]
    public void The_passive_shot_never_locks_the_controls_itself()
    {
        // a stun in R leaves the barrage running; he is idle and free when its end fires the passive
        using var a = HeroArena.Lucian();
        var d = a.Driver;
        a.Press("R");
        a.RunSeconds(0.3f);
        a.Hero.Stun(0.3f);
        // The stun ends well before the barrage does, so what locks or frees the controls
        // afterwards is no longer the stun.
        Assert.True(a.RunUntil(() => !a.Status.isStun && a.MainAnimation == d.idleAnim, 1f));
        Assert.True(d.isUlt);
        Assert.True(a.RunUntil(() => a.Track(d.topTrack) == d.attack3, 3f));
        Assert.False(a.Status.isUsingSkill);
        // The attack starting at once is the real proof that the controls are free, beyond the
        // flag.
        a.Press("A");
        Assert.Equal(d.attack1, a.MainAnimation);
        a.AssertNoErrors();
    }

    [Fact]
    public void Once_the_passive_has_run_normal_shots_leave_at_heights_within_the_jitter()
    {
        // The jitter is random, and a fixed seed makes the heights the same on each run.
        using var a = HeroArena.Lucian(seed: 3);
        var muzzle = a.FixMuzzle();
        var shots = new LucianShotWatch(a, muzzle);
        // Fires single shots and returns their heights above the muzzle. Each is read in the frame
        // it is first seen there, and the wait for idle keeps the next A from becoming a later
        // combo step.
        List<float> Heights(int count)
        {
            var heights = new List<float>();
            for (var i = 0; i < count; i++)
            {
                a.Press("A");
                LucianMissle? shot = null;
                Assert.True(a.RunUntil(() => (shot = shots.Look().FirstOrDefault()) != null, 1f), "A fired no shot");
                heights.Add(shot!.Transform.Position.Y - muzzle.Position.Y);
                Assert.True(a.RunUntil(() => a.MainAnimation == a.Driver.idleAnim, 1f));
            }
            return heights;
        }

        // Before the first passive the heights must be exactly 0, with no tolerance.
        Assert.All(Heights(3), h => Assert.Equal(0f, h));
        a.Press("E");
        Assert.True(a.RunUntil(() => a.Driver.isPassive && a.MainAnimation == a.Driver.idleAnim, 2f));
        var later = Heights(8);
        // The small margin allows for float rounding at both ends of the range.
        Assert.All(later, h => Assert.InRange(h, -Lucian_PlayerPlayAnimation.PassiveJitter - 1e-4f, Lucian_PlayerPlayAnimation.PassiveJitter + 1e-4f));
        Assert.True(later.Distinct().Count() > 4, "the heights do not vary");
        a.AssertNoErrors();
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.01f, true)]
    public void Q_arms_its_box_at_its_attack_and_the_beam_takes_every_enemy_in_its_line(float crit, bool critical)
    {
        using var a = HeroArena.Lucian(crit, pinnedFoes: true);
        var near = a.SpawnEnemy(-1f);
        var far = a.SpawnEnemy(2f);
        var behind = a.SpawnEnemy(-6f);
        // Stays -1 if the attack event never comes, so the check for 0 proves both that it came
        // and that no one had been hit before it.
        var hitsAtAttack = -1;
        a.Driver.skeleAnim.State.Event += (e, ev) =>
        {
            if (e.Animation.Name == a.Driver.skill1 && ev.Name == "attack") hitsAtAttack = near.Hits.Count + far.Hits.Count;
        };
        a.Press("Q");
        a.RunSeconds(1.5f);

        Assert.Equal(0, hitsAtAttack);
        var q = Round(Shot(a, a.Hero.infor.percentDamageSkill1, critical));
        // the near one also takes the passive shot that follows
        Assert.Equal([q, Round(Shot(a, 1f, critical))], near.Hits.Select(Round));
        // Only the beam reaches the far enemy, since the passive shot ends on the near one.
        Assert.Equal([q], far.Hits.Select(Round));
        Assert.Empty(behind.Hits);
        a.AssertNoErrors();
    }

    /// <summary>
    /// Single throws unless exactly one flare is active, so call it only while one is on show.
    /// </summary>
    static Lucian_WMissle Flare(HeroArena<Lucian_PlayerPlayAnimation> a) =>
        PlayerObjPooler.ins!.compositePool[PlayerCompositeType.Lucian_W].Single(static e => e.obj.ActiveInHierarchy).controller.Cast<Lucian_WMissle>()!;

    static string? FlareAnimation(Lucian_WMissle f) => f.anim.State.GetCurrent(0)?.Animation.Name;

    [Fact]
    public void A_flare_that_meets_no_one_bursts_where_it_is_after_a_second_of_real_time()
    {
        using var a = HeroArena.Lucian();
        a.Press("W");
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Lucian_W) == 1, 1f));
        var flare = Flare(a);
        // half speed: a second of real time is half a second of the game's
        a.World.Time.Scale = 0.5f;
        // 0.9 s and then 0.2 s put the two looks on either side of one second. In game time only
        // 0.55 s have passed by the second, so a scaled timer would still show w1.
        a.RunSeconds(0.9f);
        Assert.Equal("w1", FlareAnimation(flare));
        a.RunSeconds(0.2f);
        Assert.Equal("w2", FlareAnimation(flare));
        var at = flare.Transform.Position;
        a.RunSeconds(0.2f);
        Assert.Equal(at, flare.Transform.Position);
        a.World.Time.Scale = 1f;
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Lucian_W) == 0, 1f), "the burst never ended");
        a.AssertNoErrors();
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.01f, true)]
    public void A_flare_bursts_at_once_on_its_first_enemy_harmlessly_then_hits_every_enemy_in_its_area_once(float crit, bool critical)
    {
        using var a = HeroArena.Lucian(crit, pinnedFoes: true);
        var first = a.SpawnEnemy(-1.2f);
        var behind = a.SpawnEnemy(-0.3f);
        a.Press("W");
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Lucian_W) == 1, 1f));
        var flare = Flare(a);
        // The limit of 0.5 s lies below the flare's own one second, so only the contact can have
        // caused the burst.
        Assert.True(a.RunUntil(() => FlareAnimation(flare) == "w2", 0.5f), "the first enemy did not burst it");
        // The touch itself does no damage; that comes from the burst's area.
        Assert.Empty(first.Hits);

        // one that walks into the burst is hit too
        a.Step();
        // Created far away and then moved in, so it enters the area after the burst has begun.
        var late = a.SpawnEnemy(-9f);
        late.Transform.Position = flare.Transform.Position with { Y = 0.02f };
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Lucian_W) == 0, 1f));
        var w = Round(Shot(a, a.Hero.infor.percentDamageSkill2, critical));
        var shot = Round(Shot(a, 1f, critical));
        TrainingEnemy[] all = [first, behind, late];
        // Hits equal to a passive shot are taken out first. What is left must be one W hit per
        // enemy, which also shows that staying in the area doesn't hit again.
        foreach (var enemy in all)
            Assert.Equal([w], enemy.Hits.Select(Round).Where(h => h != shot));
        // and the nearest one the passive shot after W
        Assert.Equal(1, all.Sum(e => e.Hits.Select(Round).Count(h => h == shot)));
        a.AssertNoErrors();
    }

    [Fact]
    public void A_W_whose_attack_comes_twice_fires_one_flare()
    {
        using var a = HeroArena.Lucian();
        a.Press("W");
        Assert.True(a.RunUntil(() => a.Shown(PlayerCompositeType.Lucian_W) == 1, 1f));
        // Firing the flare uses up this flag, and that is what keeps a second attack event from
        // firing another.
        Assert.False(a.Driver.isATSkill2);
        // back before its "attack", so the event comes again
        a.Driver.skeleAnim.State.GetCurrent(a.Driver.mainTrack)!.TrackTime = 0.05f;
        a.RunSeconds(0.3f);
        // The first flare is still out after so short a time, so a second one would make this 2.
        Assert.Equal(1, a.Shown(PlayerCompositeType.Lucian_W));
        a.AssertNoErrors();
    }

    [Fact]
    public void E_is_three_stages_with_the_dash_in_the_middle_and_the_passive_at_its_end()
    {
        using var a = HeroArena.Lucian();
        var d = a.Driver;
        var x = a.Position.X;
        var dashFrom = 0f;
        var dashTo = 0f;
        // His position is noted as the middle and the last stage start, so the difference is the
        // way covered by the dash alone.
        d.skeleAnim.State.Start += e =>
        {
            if (e.Animation.Name == d.skill3_2) dashFrom = a.Position.X;
            if (e.Animation.Name == d.skill3_3) dashTo = a.Position.X;
        };
        a.Press("E");
        Assert.True(a.RunUntil(() => a.Track(d.topTrack) == d.attack3, 2f));
        Assert.Equal([d.skill3_1, d.skill3_2, d.skill3_3], a.MainStarts);
        // the dash: the skill move speed × 1.4 for the middle stage, and then he stands
        var dash = a.Status.moveOnSkill * Lucian_PlayerPlayAnimation.DashFactor * 0.24f;
        // At a skill move speed of 5 the dash would cover 5 × 1.4 × 0.24 = 1.68. The margin of 0.3
        // absorbs whole frames at either end.
        Assert.InRange(dashTo - dashFrom, dash - 0.3f, dash + 0.3f);
        // The first stage must not move him.
        Assert.InRange(dashFrom - x, -0.05f, 0.05f);
        var stop = a.Position.X;
        a.RunSeconds(0.5f);
        Assert.InRange(a.Position.X - stop, -0.05f, 0.05f);
        a.AssertNoErrors();
    }

    /// <summary>A thing in a shot's way, tagged as named, with no fighter on it, before a training enemy.</summary>
    [Theory]
    [InlineData(Tags.ENEMY, 0)]
    [InlineData(Tags.PLAYER, 1)]
    [InlineData(Tags.GROUND, 1)]
    public void A_shot_vanishes_on_its_first_Enemy_contact_even_without_an_enemy_and_passes_anything_else(string tag, int hits)
    {
        using var a = HeroArena.Lucian();
        var enemy = a.SpawnEnemy(0f);
        var thing = a.World.CreateObject("InTheWay");
        thing.Tag = tag;
        thing.Transform.Position = new Vector3(-2f, 0f, 0f);
        // 0.4 wide and 3 high with its middle at 1.5, so it reaches from the ground to above him
        // and a level shot can't miss it.
        thing.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.4f, 3f), Offset = new Vector2(0f, 1.5f) });
        a.Press("A");
        a.RunSeconds(0.6f);
        // With the ENEMY tag the shot is spent on the empty box and the enemy behind takes
        // nothing. With the other tags it goes through and hits once.
        Assert.Equal(hits, enemy.Hits.Count);
        // Holds in both outcomes: the shot is gone, whether the box or the enemy stopped it.
        Assert.Empty(a.Shots());
        a.AssertNoErrors();
    }
}
