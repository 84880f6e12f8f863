/*
 * Drives the mage's two variants with the AI off and follows what they leave in the arena: a beam
 * held by the driver, and pooled orbs, patches and balls found through Active. StartBeam and
 * BallReachesHero bring a test to the moment it cares about by waiting for a state, while Patch
 * places a ground patch directly, without a mage. The hero's isAlpha flag is set by hand where a
 * test needs the shield that an AlphaState hit asks for. Two tests also measure allocated bytes,
 * so whatever may allocate must be done before the measurement starts.
 */
using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;
using static Wavebreak.Game.Tests.Enemies.Pooled;

namespace Wavebreak.Game.Tests.Enemies;

/// <summary>
/// The laser mage E11: the beam (its hits, its fixed direction, its end at the first hit or its
/// full length, its cut by every reaction), the orb's patch drawn at random, the weakening and the
/// burning patch with their lifetimes, and the growing ball's push and blink-out.
/// </summary>
[Collection("Game")]
public sealed class LaserMageKindTests
{
    /// <summary>
    /// The damage of 10 is the base for the expected numbers: a beam hit of 10 is factor one, an
    /// orb or ball of 20 factor two. The cast throws for an enemy whose driver isn't an
    /// E11_PlayAnimation. A negative scaleX turns the mage to face +x.
    /// </summary>
    static (Enemy Enemy, E11_PlayAnimation Driver) Ready(Arena arena, EnemyType type, float x, float scaleX = 1f)
    {
        var enemy = Foes.Spawn(arena, type, x, ai: false);
        enemy.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        enemy.status.damage = 10f;
        return (enemy, (E11_PlayAnimation)enemy.anim);
    }

    /// <summary>A ball mage one unit right of the hero lobs its ball, which reaches the hero.</summary>
    static void BallReachesHero(Arena arena)
    {
        var (_, mage) = Ready(arena, EnemyType.E11_2, 1f);
        mage.PlaySkillAnim(0);
        // The run stops at the first recorded hit, so callers go on with the ball still in flight
        // and touching the hero.
        Assert.True(arena.Host.RunUntil(() => arena.Hero.Hits.Count > 0, 3f), "the ball reaches the hero");
    }

    /// <summary>
    /// Waits for the animation to raise isOnLaserShow, then steps one frame more so that the beam
    /// has been drawn and has struck before a caller reads its line, ends or hits.
    /// </summary>
    static void StartBeam(Arena arena, E11_PlayAnimation mage)
    {
        mage.PlayNormalAttack();
        Assert.True(arena.Host.RunUntil(() => mage.isOnLaserShow, 2f), "the beam starts at its event");
        arena.Step();
    }

    /// <summary>
    /// Both positions are multiplied by scaleX, so the second case is a mirror image of the first.
    /// At scale 1 the mage at 1.5 shoots toward −x at a hero at −2.5 and the beam must end at −2.1;
    /// at −1 the hero stands at 2.5 and the end is at 2.1.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void The_beam_points_forward_and_down_ends_on_the_hero_it_meets_and_hurts_it_only_while_unshielded(float scaleX)
    {
        using var arena = new Arena(heroX: -2.5f * scaleX);
        var (_, mage) = Ready(arena, EnemyType.E11_1, 1.5f * scaleX, scaleX);
        StartBeam(arena, mage);

        Assert.True(mage.direction.X * -scaleX > 0.9f && mage.direction.Y < 0f, $"forward and down: {mage.direction}");
        Assert.True(mage.line.GameObject.ActiveSelf && mage.startBeam.ActiveSelf && mage.endBeam.ActiveSelf);
        // the beam stops at the hero's near side
        Assert.Equal(arena.Hero.Transform.Position.X + 0.4f * scaleX, mage.endBeam.Transform.Position.X, 2);
        Assert.Equal(mage.endBeam.Transform.Position, mage.line.GetPosition(1));
        // Only the first hit is compared, because an unshielded hero may be struck again in later
        // frames.
        Assert.Equal(new Hit(10f, 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f), arena.Hero.Hits[0]);

        // Once the flag is up, ten more frames under the same beam must add no hit.
        arena.Hero.status.isAlpha = true;
        var hits = arena.Hero.Hits.Count;
        arena.Step(10);
        Assert.Equal(hits, arena.Hero.Hits.Count);
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_beam_keeps_the_direction_it_started_with_while_its_start_follows_the_mage_and_ends_at_atk_end()
    {
        using var arena = new Arena(heroX: -8f);
        var (enemy, mage) = Ready(arena, EnemyType.E11_1, 3f);
        StartBeam(arena, mage);
        var direction = mage.direction;
        // Turning and moving the mage in mid-beam separates the two rules: a direction taken
        // afresh would now point to +x, while the line's first point must have moved along with
        // shootPoint.
        enemy.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        enemy.Transform.Position += new Vector3(-1f, 0f, 0f);
        arena.Step(2);
        Assert.Equal(direction, mage.direction);
        Assert.Equal(mage.shootPoint.Position.X, mage.line.GetPosition(0).X, 3);
        Assert.True(mage.line.GetPosition(1).X < mage.line.GetPosition(0).X, "still aimed at −x");
        // Nothing in the test ends the beam here; the flag must fall by itself as the animation
        // plays on. The step after it lets the driver hide the line and both ends.
        Assert.True(arena.Host.RunUntil(() => !mage.isOnLaserShow, 3f));
        arena.Step();
        Assert.False(mage.line.GameObject.ActiveSelf || mage.startBeam.ActiveSelf || mage.endBeam.ActiveSelf);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_beam_that_meets_nothing_is_drawn_its_full_thirty_units_and_hurts_nobody()
    {
        using var arena = new Arena(heroX: -8f);
        // The beam slopes downward from a mage at height 14, so a hero at height 20 is well out of
        // its way.
        arena.Hero.Transform.Position = new Vector3(-8f, 20f, 0f);
        var (enemy, mage) = Ready(arena, EnemyType.E11_1, 0f);
        // held high above the walls, the beam passes over everything
        mage.SetKinematic(true);
        // The height is set once the body is kinematic, so that gravity doesn't pull the mage down
        // while StartBeam waits for the animation's event.
        enemy.Transform.Position = new Vector3(0f, 14f, 0f);
        StartBeam(arena, mage);
        var start = mage.line.GetPosition(0);
        var end = mage.endBeam.Transform.Position;
        Assert.Equal(E11_PlayAnimation.BeamLength, Vector2.Distance(new(start.X, start.Y), new(end.X, end.Y)), 2);
        Assert.Equal(end, mage.line.GetPosition(1));
        Assert.Empty(arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    public static TheoryData<string> Reactions => ["freeze", "throw", "stun", "death"];

    /// <summary>
    /// The four cases reach the beam by different routes: the freeze through the driver, the throw
    /// and stun through a 1-damage hit, and death through a hit far above the mage's health.
    /// </summary>
    [Theory, MemberData(nameof(Reactions))]
    public void Every_reaction_cuts_the_beam(string reaction)
    {
        using var arena = new Arena(heroX: -3f);
        var (enemy, mage) = Ready(arena, EnemyType.E11_1, 1f);
        StartBeam(arena, mage);
        switch (reaction)
        {
            case "freeze": mage.Silent(1f); break;
            case "throw": enemy.Hit(1f, DamageState.ThrownAway, 1f); break;
            case "stun": enemy.Hit(1f, DamageState.Stun, 1f); break;
            default: enemy.Hit(1e6f); break;
        }
        // Hits the beam made before the reaction are dropped, so the empty list below speaks only
        // for the five frames after it.
        arena.Hero.Hits.Clear();
        arena.Step(5);
        Assert.False(mage.line.GameObject.ActiveSelf || mage.startBeam.ActiveSelf || mage.endBeam.ActiveSelf, reaction);
        Assert.Empty(arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    /// <summary>the draw → the patch, its effect and its life from its creation.</summary>
    public static TheoryData<float, EnemyObjType, EffectType, float> Patches => new()
    {
        { 0.7f, EnemyObjType.GiamDamageGround, EffectType.E11_NormalImpact, 4f },
        { 0.3f, EnemyObjType.ThieuDotGround, EffectType.E_RingExpOrange, 3f },
    };

    [Theory, MemberData(nameof(Patches))]
    public void The_orb_leaves_the_patch_its_draw_picks_on_the_ground_which_grows_lasts_and_shrinks_away(float draw, EnemyObjType patch, EffectType fx, float life)
    {
        using var arena = new Arena(heroX: -8f);
        var (_, mage) = Ready(arena, EnemyType.E11_1, 3f);
        // Of the two scripted numbers only the second differs between the cases, and it decides
        // the patch: 0.7 gives GiamDamageGround, 0.3 gives ThieuDotGround.
        mage.random = Foes.Script(0.5f, draw);
        mage.PlaySkillAnim(0);
        Assert.True(arena.Host.RunUntil(() => Active(patch).Count > 0, 4f), "the orb lands");
        // The time is taken in the frame the patch is first seen, as the life checked below counts
        // from its creation.
        var made = arena.World.Time.Total;
        var ground = Active(patch).Single();
        Assert.Equal(Arena.GroundTop - 0.04f, ground.m_Transform.Position.Y, 3);
        Assert.Single(Active(fx));
        Assert.Empty(Active(EnemyObjType.E11_Bullet));
        Assert.Equal(20f, ((E11_MagicGround)ground.controller!).damage);
        // By 0.35 s the growing is over and the patch must have its full scale of 1.
        arena.RunSeconds(0.35f);
        Assert.Equal(1f, ground.m_Transform.LocalScale.X, 3);
        Assert.True(arena.Host.RunUntil(() => !ground.obj.ActiveSelf, life + 1f));
        // The whole stay is the life plus one GrowTime: a patch with a life of 4 is put away 4 +
        // GrowTime after it was made, compared to one decimal.
        Assert.Equal(life + E11_MagicGround.GrowTime, arena.World.Time.Total - made, 1);
        arena.AssertNoErrors();
    }

    [Fact]
    public void An_orb_that_hits_the_hero_in_the_air_hurts_it_and_leaves_its_patch_on_the_ground_below()
    {
        using var arena = new Arena(heroX: -8f);
        // The hero is hit at x 2 high above the floor, so the patch can't take its height from the
        // point of impact; groundY tells it where the ground lies. The orb is launched without a
        // mage, and the 20 handed to it is dealt unchanged.
        Resolution.Ins!.groundY = Arena.GroundTop;
        arena.Hero.Transform.Position = new Vector3(2f, 3f, 0f);
        var orb = EnemyObjPooler.ins!.GetObject(EnemyObjType.E11_Bullet, new Vector3(2f, 1.5f, 0f), 0f);
        orb.m_Transform.LocalScale = Vector3.One;
        var bullet = (E11_Bulelt)orb.controller!;
        bullet.random = Foes.Script(0.5f, 0.9f);
        bullet.OnInstanceNormalBullet(20f, false);
        arena.Step(10);
        Assert.Equal([new Hit(20f, 1f, EffectType.None, false, DamageState.None, 0f, 0f)], arena.Hero.Hits);
        var patch = Active(EnemyObjType.GiamDamageGround).Single();
        Assert.Equal(Arena.GroundTop - 0.04f, patch.m_Transform.Position.Y, 3);
        arena.AssertNoErrors();
    }

    public static TheoryData<string> WaysOut => ["walks out", "the patch ends", "swapped out"];

    /// <summary>The hero's damage comes back whenever it stops standing in the patch, the patch's end and a swap included.</summary>
    [Theory, MemberData(nameof(WaysOut))]
    public void A_weakening_patch_holds_the_hero_at_70_percent_and_gives_its_full_damage_back_however_it_stops_standing_in_it(string way)
    {
        using var arena = new Arena(heroX: 0f);
        arena.Hero.status.damage = 6f; // another effect lowered it first
        var patch = Patch(arena, EnemyObjType.GiamDamageGround, 0f);
        arena.Step(3);
        // The patch sets the damage to 70 percent of the full 10, not of the lowered 6, which
        // would give 4.2. For the same reason the hero leaves with 10 and not with the 6 it came
        // in with.
        Assert.Equal(7f, arena.Hero.status.damage, 3);
        switch (way)
        {
            case "walks out": arena.Hero.Transform.Position = new Vector3(5f, 0.9f, 0f); arena.Step(3); break;
            case "the patch ends": arena.RunSeconds(E11_MagicGround.WeakeningLife + 0.5f); break;
            // A swap is played by deactivating the hero's object, so it stops standing in the
            // patch without having moved.
            default: arena.Hero.GameObject.SetActive(false); arena.Step(3); break;
        }
        // In the other two cases the patch must still be there, which shows that the damage came
        // back because the hero left and not because the patch ran out.
        if (way != "the patch ends") Assert.True(patch.ActiveSelf);
        Assert.Equal(10f, arena.Hero.status.damage, 3);
        Assert.Empty(arena.Hero.Hits);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_burning_patch_burns_a_hero_in_it_for_its_damage_unless_the_last_burn_still_shields_it()
    {
        using var arena = new Arena(heroX: 0f);
        Patch(arena, EnemyObjType.ThieuDotGround, 20f);
        arena.Step(3);
        Assert.NotEmpty(arena.Hero.Hits);
        // The number of burns in three frames is left open, but all must be alike: the patch's 20
        // damage with a 0.5 s AlphaState.
        Assert.All(arena.Hero.Hits, h => Assert.Equal(new Hit(20f, 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f), h));
        arena.Hero.status.isAlpha = true;
        var hits = arena.Hero.Hits.Count;
        arena.Step(10);
        Assert.Equal(hits, arena.Hero.Hits.Count);
        // The burning patch leaves the hero's own damage at 10, unlike the weakening one.
        Assert.Equal(10f, arena.Hero.status.damage);
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_ball_grows_pushes_and_burns_the_hero_it_meets_along_its_way_then_blinks_out()
    {
        using var arena = new Arena(heroX: -2f);
        BallReachesHero(arena);
        Assert.Equal(new Hit(20f, 1f, EffectType.None, false, DamageState.AlphaState, 0.5f, 0f), arena.Hero.Hits[0]);
        // The shield is raised after the first hit, and the hero must still end up more than 0.4
        // from its start at −2 by the push.
        arena.Hero.status.isAlpha = true;
        arena.RunSeconds(0.6f);
        Assert.True(arena.Hero.Transform.Position.X < -2.4f, $"pushed along the ball's way (−x): {arena.Hero.Transform.Position.X}");

        var ball = Active(EnemyObjType.E11_UltBall).Single();
        var skill = (E11_UltSkill)ball.controller!;
        // The first drop of the colour's alpha below 1 marks the start of the blinking. The ball
        // has grown to scale 2 by then and is put away half a second later.
        Assert.True(arena.Host.RunUntil(() => skill.anim.Color.A < 1f, skill.timeScaler + 0.5f), "it blinks");
        Assert.Equal(2f, ball.m_Transform.LocalScale.X, 2);
        var blinked = arena.World.Time.Total;
        Assert.True(arena.Host.RunUntil(() => !ball.obj.ActiveSelf, 1f));
        Assert.Equal(0.5f, arena.World.Time.Total - blinked, 1);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_hero_the_ball_hurts_frame_after_frame_is_pushed_again_each_time_without_allocating()
    {
        using var arena = new Arena(heroX: -2f);
        BallReachesHero(arena);
        // Room for 256 hits is reserved beforehand, because a hit list that grew during the
        // measured frames would count as allocation.
        arena.Hero.Hits.Capacity = 256;
        var hits = arena.Hero.Hits.Count;
        var x = arena.Hero.Transform.Position.X;

        var before = GC.GetAllocatedBytesForCurrentThread();
        arena.Step(6);
        // each push while the last still runs would be a tween of its own
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(arena.Hero.Hits.Count - hits >= 5, $"hurt frame after frame: {arena.Hero.Hits.Count - hits} in 6 frames");
        Assert.True(arena.Hero.Transform.Position.X < x, $"pushed on along the ball's way: {arena.Hero.Transform.Position.X}");
        arena.AssertNoErrors();
    }

    [Fact]
    public void The_ball_neither_pushes_nor_hurts_an_immortal_hero()
    {
        using var arena = new Arena(heroX: -2f);
        // The flag is set before the ball is thrown, so the 2 s cover its whole meeting with the
        // hero. The position is checked as well as the hits, since the push is a separate effect.
        arena.Hero.status.isImmortal = true;
        var (_, mage) = Ready(arena, EnemyType.E11_2, 1f);
        mage.PlaySkillAnim(0);
        arena.RunSeconds(2f);
        Assert.Empty(arena.Hero.Hits);
        Assert.Equal(-2f, arena.Hero.Transform.Position.X, 3);
        arena.AssertNoErrors();
    }

    [Fact]
    public void A_beam_after_the_first_shines_and_goes_out_as_the_first_without_allocating()
    {
        // At 31.5 units the hero is beyond the beam's length of 30, so no hit gets into the
        // measurement.
        using var arena = new Arena(heroX: -30f);
        var (_, mage) = Ready(arena, EnemyType.E11_1, 1.5f);
        StartBeam(arena, mage);
        // Lowering the flag by hand ends the first beam, which has by now made whatever is made
        // only once.
        mage.isOnLaserShow = false;
        arena.Step(2);
        Assert.False(mage.line.GameObject.ActiveSelf);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The beam is started directly instead of through the animation, so the measured span
        // holds nothing but that start.
        mage.InstanceNormalBullet();
        // a routine body made per beam is some forty bytes
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        arena.Step(3);
        Assert.True(mage.line.GameObject.ActiveSelf);
        mage.isOnLaserShow = false;
        arena.Step(2);
        Assert.False(mage.line.GameObject.ActiveSelf);
        arena.AssertNoErrors();
    }

    /// <summary>
    /// Puts a patch on the ground under the hero. The damage is set before Spread starts it, and
    /// the pooled effect is handed over because Spread takes one; a weakening patch is given 0.
    /// </summary>
    static GameObject Patch(Arena arena, EnemyObjType type, float damage)
    {
        Resolution.Ins!.groundY = Arena.GroundTop;
        var entry = EnemyObjPooler.ins!.GetObject(type, new Vector3(arena.Hero.Transform.Position.X, Arena.GroundTop - 0.04f, 0f), 0f);
        var patch = (E11_MagicGround)entry.controller!;
        patch.damage = damage;
        patch.Spread(EffectPooler.ins!.GetObject(EffectType.E11_NormalImpact, entry.m_Transform.Position, 0f).obj);
        return entry.obj;
    }
}
