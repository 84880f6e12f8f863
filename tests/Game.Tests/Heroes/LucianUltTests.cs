/*
 * Follows Lucian's R frame by frame: shots are counted as they leave a fixed muzzle, and the
 * driver's isUlt tells whether the barrage still runs. The first tests check its rhythm, heights
 * and damage and the walk that goes with it. The later ones interrupt it: a stun lets it run to
 * its end and passive shot, while a swap or his death stops it without one. Their waits are chosen
 * against its length of 3 s, so they must change if that does.
 */
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Lucian's R: the barrage's shots, his walk backwards, and what a stun, a swap and his death do to it.</summary>
[Collection("Game")]
public sealed class LucianUltTests
{
    static Hit Round(Hit h) => h with { Damage = MathF.Round(h.Damage, 2) };

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.01f, true)]
    public void The_barrage_fires_at_most_one_shot_a_frame_at_alternating_heights_with_the_R_factor(float crit, bool critical)
    {
        using var a = HeroArena.Lucian(crit, pinnedFoes: true);
        var enemy = a.SpawnEnemy(0f);
        var muzzle = a.FixMuzzle();
        var shots = new LucianShotWatch(a, muzzle);
        var d = a.Driver;
        var heights = new List<float>();
        var most = 0;
        // Must run once a frame, since a shot is seen as fired only while it stands at the muzzle.
        // The heights take in only R's own shots, so the passive shot counts towards the most per
        // frame but not towards the alternation.
        void Watch()
        {
            var fired = shots.Look();
            most = Math.Max(most, fired.Count);
            heights.AddRange(fired.Where(static s => s.isUltMissle).Select(s => s.Transform.Position.Y - muzzle.Position.Y));
            Assert.All(fired, s => Assert.Equal(s.isUltMissle ? -s.scalerUlt : -1f, s.Transform.LocalScale.X));
        }

        void Run(float seconds)
        {
            for (var i = (int)MathF.Round(seconds / GameHost.FrameTime); i > 0; i--)
            {
                a.Step();
                Watch();
            }
        }

        a.Press("R");
        // the first shot leaves in the frame R starts
        Watch();
        Assert.Single(heights);
        // Covers the 3 s of the barrage and leaves time for the passive shot to be fired and to
        // land.
        Run(3.6f);
        Assert.False(d.isUlt);

        // Being exactly 1 also shows that the watch did see shots.
        Assert.Equal(1, most);
        // The first shot, at index 0, leaves above the muzzle, the next below it, and so on
        // without a break.
        for (var i = 0; i < heights.Count; i++)
            Assert.Equal(i % 2 == 0 ? Lucian_PlayerPlayAnimation.UltHeight : -Lucian_PlayerPlayAnimation.UltHeight, heights[i], 4);
        // 3 s of shots, one each 0.1 s, then the passive shot, all on the one enemy
        Assert.InRange(heights.Count, 30, 31);
        var r = Round(new Hit(a.Status.damage * a.Hero.infor.percentDamageSkill4 * (critical ? 1.5f : 1f), 1f, EffectType.Lucian_Impact, critical, DamageState.None, 0f, 0f));
        var hits = enemy.Hits.Select(Round).ToList();
        // The one extra hit is the passive shot, checked last and without the R factor.
        Assert.Equal(heights.Count + 1, hits.Count);
        Assert.All(hits.SkipLast(1), h => Assert.Equal(r, h));
        Assert.Equal(r with { Damage = MathF.Round(a.Status.damage * (critical ? 1.5f : 1f), 2) }, hits[^1]);
        a.AssertNoErrors();
    }

    [Fact]
    public void After_a_long_frame_the_barrage_catches_up_one_shot_a_frame()
    {
        using var a = HeroArena.Lucian();
        var shots = new LucianShotWatch(a, a.FixMuzzle());
        a.Press("R");
        // between two shots: the next is due at 0.6 s
        a.RunSeconds(0.55f);
        // a third of a second in one frame, which misses three shots: one in it, then one a frame
        a.World.Step(1f / 3f);
        // After about 0.88 s the shots of 0.6, 0.7 and 0.8 s are due, and one leaves per frame. By
        // the time they are out, the one of 0.9 s is due as well and makes the fourth. The next is
        // due at 1.0 s, so the fifth look finds none.
        var counts = new List<int> { shots.Look().Count };
        for (var i = 0; i < 4; i++)
        {
            a.Step();
            counts.Add(shots.Look().Count);
        }
        Assert.Equal([1, 1, 1, 1, 0], counts);
        a.AssertNoErrors();
    }

    [Fact]
    public void Holding_a_pad_half_in_R_turns_him_that_way_and_backs_him_off_until_it_is_let_go()
    {
        using var a = HeroArena.Lucian();
        a.Press("R");
        var x = a.Position.X;
        a.Host.Hold("PadLeft", true);
        a.Step();
        Assert.True(a.Hero.input.Cast<Lucian_GetInput>()!.isFaceRight == false && a.Hero.Transform.LocalScale.X < 0f, "he did not turn to the held side");
        // The first frame only turns him; the walk starts with the next, so the distance below is
        // counted from here.
        Assert.Equal(x, a.Position.X, 4);
        const int frames = 30;
        a.Step(frames);
        var walked = a.Status.moveSpeed * Lucian_GetInput.UltSpeedFactor * frames * GameHost.FrameTime;
        // He faces left but x grows, which is the backing off.
        Assert.Equal(x + walked, a.Position.X, 3);

        a.Host.Hold("PadLeft", false);
        // The release gets two frames to take effect before his standing place is noted.
        a.Step(2);
        var stop = a.Position.X;
        a.RunSeconds(0.5f);
        Assert.Equal(stop, a.Position.X, 4);
        Assert.False(a.Status.isMoving);
        Assert.True(a.Driver.isUlt);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_long_stun_leaves_the_barrage_running_and_its_end_cuts_the_stun_with_the_passive()
    {
        using var a = HeroArena.Lucian();
        var d = a.Driver;
        a.Press("R");
        a.RunSeconds(0.5f);
        // With 2.5 s of barrage left, a stun of 4 s is still running when it ends.
        a.Hero.Stun(4f);
        Assert.Equal(d.stunAnim, a.MainAnimation);
        var before = a.Shots().Count;
        a.RunSeconds(1f);
        Assert.True(d.isUlt);
        // Shots are gone from the arena after a while, so this asks only that a few are still in
        // flight a second into the stun.
        Assert.True(a.Shots().Count >= 3, $"no shots in the stun ({a.Shots().Count}, {before} before)");
        Assert.True(a.RunUntil(() => !d.isUlt, 2f));
        Assert.Equal(d.attack3, a.Track(d.topTrack));
        Assert.Null(a.MainAnimation);
        Assert.Null(a.Track(d.subTrack));
        // Only the stun's pose is cut by the passive; the stun itself goes on.
        Assert.True(a.Status.isStun);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_swap_in_R_ends_the_barrage_with_no_passive_and_he_comes_back_free()
    {
        using var a = HeroArena.Lucian();
        var d = a.Driver;
        // the passive once run stays for his life
        a.Press("E");
        // With the passive already on before R, the later check can tell that the swap leaves it
        // on.
        Assert.True(a.RunUntil(() => d.isPassive && a.MainAnimation == d.idleAnim, 2f));
        var shots = new LucianShotWatch(a, a.FixMuzzle());
        a.Press("R");
        a.RunSeconds(0.5f);
        a.Hero.GameObject.SetActive(false);
        a.RunSeconds(0.5f);
        a.Hero.GameObject.SetActive(true);

        Assert.False(d.isUlt);
        Assert.True(d.isPassive);
        Assert.Null(a.Track(d.subTrack));
        Assert.Null(a.Track(d.topTrack));
        Assert.Equal(d.idleAnim, a.MainAnimation);
        Assert.False(a.Status.isUsingSkill);
        // Longer than a whole barrage, so neither a late shot nor a late passive can slip past the
        // check.
        Assert.Equal(0, shots.Over(3.5f));
        Assert.Null(a.Track(d.topTrack));

        a.Press("A");
        Assert.Equal(d.attack1, a.MainAnimation);
        a.AssertNoErrors();
    }

    [Fact]
    public void His_death_in_R_ends_the_barrage_and_nothing_plays_over_the_death()
    {
        using var a = HeroArena.Lucian();
        var d = a.Driver;
        var shots = new LucianShotWatch(a, a.FixMuzzle());
        a.Press("R");
        // Half a second of the barrage is left, so the 1.2 s watched after his death run past the
        // moment that would fire the passive.
        a.RunSeconds(2.5f);
        a.Status.curHealth = 0f;
        a.Hero.Dead();
        // past the barrage's end, short of the hiding of the fallen hero
        Assert.Equal(0, shots.Over(1.2f));
        Assert.False(d.isUlt);
        Assert.Equal(d.dieAnimName, a.Track(0));
        Assert.Null(a.MainAnimation);
        Assert.Null(a.Track(d.subTrack));
        // The passive would show here, over the death animation, if the barrage had ended in the
        // usual way.
        Assert.Null(a.Track(d.topTrack));
        a.AssertNoErrors();
    }
}
