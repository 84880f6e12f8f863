/*
 * Checks the shadow that repeats Ekko's movement a fixed time later, first in the arena and then
 * with Ekko as the support hero on a real battlefield. He feeds his position to the shadow, which
 * starts at his place, waits out the delay and then walks the same path. Hiding him destroys the
 * shadow and showing him makes another, so a reference to it must be read again from the driver
 * after each swap. The waits of about 3 s after a walk are there to let the shadow catch up before
 * positions are compared.
 */
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>Ekko's afterimage: his walk replayed a fixed delay behind, its life across swaps, and what a hiding ends.</summary>
[Collection("Game")]
public sealed class EkkoAfterimageTests
{
    [Fact]
    public void The_afterimage_replays_his_walk_a_fixed_delay_behind_and_ignores_his_attacks()
    {
        using var a = HeroArena.Ekko();
        var shadow = a.Driver.shadowEkko!;
        var x0 = a.Position.X;
        Assert.Equal(x0, shadow.Transform.Position.X, 3);
        Assert.Equal(1, a.Afterimages());
        var body = shadow.GetComponent<Player>()!;
        // Without the player's tag and without a collider, the shadow cannot be taken for him by
        // code that looks for either.
        Assert.NotEqual(Tags.PLAYER, shadow.GameObject.Tag);
        Assert.Null(shadow.GetComponent<Collider>());

        a.Walk("PadRight", 0.5f);
        var x1 = a.Position.X;
        Assert.True(x1 > x0 + 2f);
        // still where he was while the delay runs
        a.RunSeconds(0.7f);
        Assert.Equal(x0, shadow.Transform.Position.X, 2);
        Assert.False(body.status.isMoving);
        // then it walks, playing the run, and ends where he stopped
        Assert.True(a.RunUntil(() => shadow.Transform.Position.X > x0 + 0.3f, 0.6f), "it never set off");
        Assert.Equal("run", shadow.anim.skeleAnim.State.GetCurrent(shadow.anim.mainTrack)?.Animation.Name);
        // He attacks while the shadow is still running; it must end in idle at x1 with no trace of
        // the blow.
        a.Press("A");
        a.RunSeconds(2.5f);
        Assert.Equal(x1, shadow.Transform.Position.X, 2);
        Assert.Equal("idle", shadow.anim.skeleAnim.State.GetCurrent(shadow.anim.mainTrack)?.Animation.Name);

        // and turns with him
        a.Walk("PadLeft", 0.2f);
        // He turned at the start of the walk, so 0.2 + 1.7 s is past the delay and the turn must
        // have arrived.
        a.RunSeconds(1.7f);
        Assert.False(shadow.isFaceRight);
        Assert.True(shadow.Transform.LocalScale.X < 0f);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_hiding_takes_the_afterimage_away_and_each_showing_makes_a_new_one_that_he_feeds()
    {
        using var a = HeroArena.Ekko();
        var first = a.Driver.shadowEkko!;
        a.Hero.GameObject.SetActive(false);
        a.Step();
        // The variable still refers to the old shadow, so Exists is asked and not null. The step
        // before it gives the removal a frame to take effect.
        Assert.False(first.Exists);
        Assert.False(a.Driver.isHasShadow);
        Assert.Equal(0, a.Afterimages());

        // out and back twice: the feed comes back with him every time
        for (var swap = 0; swap < 2; swap++)
        {
            // He is already hidden on the first pass, so showing him is enough; the second pass
            // does the whole swap.
            if (swap > 0) a.SwapOutAndBack();
            else a.Hero.GameObject.SetActive(true);
            a.Step();
            Assert.Equal(1, a.Afterimages());
            var shadow = a.Driver.shadowEkko!;
            Assert.Equal(a.Position.X, shadow.Transform.Position.X, 3);
            a.Walk("PadRight", 0.3f);
            a.RunSeconds(3f);
            Assert.Equal(a.Position.X, shadow.Transform.Position.X, 2);
        }
        a.AssertNoErrors();
    }

    [Fact]
    public void A_hiding_ends_the_shield_and_closes_the_recast_window_with_no_cooldown()
    {
        using var a = HeroArena.Ekko();
        // The shield is started directly on the driver, which spares the test the lob and the walk
        // into the zone.
        a.Driver.PlaySkill2_Shield();
        a.Press("E");
        Assert.True(a.RunUntil(() => a.Driver.isOnE, 1f));
        Assert.True(a.Driver.isOnW);

        a.SwapOutAndBack();
        Assert.False(a.Driver.isOnW);
        Assert.Equal(0f, a.Status.shieldHP);
        Assert.Null(a.Track(a.Driver.subTrack));
        Assert.False(a.Driver.isOnE);
        // The recast window lasts 3 s and its end starts the cooldown. After 3.5 s, a window timer
        // that had survived the hiding would have locked skill 3.
        a.RunSeconds(3.5f);
        Assert.True(HeroArena.Cooldowns.isCanUseSkill3);
        Assert.Null(a.Track(a.Driver.subTrack));
        a.AssertNoErrors();
    }

    [Fact]
    public void As_the_support_hero_he_first_shows_with_an_afterimage_at_his_place_and_keeps_feeding_it_after_swaps()
    {
        using var field = new Battlefield(support: HeroType.Ekoon);
        field.StartLevel(1);
        var ekko = Team.supObj!;
        var driver = ekko.GetComponent<Ekko_PlayAnimation>()!;
        // Until his first swap in he is inactive, and no shadow may exist for a hero who has not
        // been shown.
        Assert.False(ekko.ActiveSelf);
        Assert.False(driver.isHasShadow);
        Assert.Empty(field.World.FindAll<ShadowEkko_Input>(includeInactive: true));

        for (var round = 0; round < 2; round++)
        {
            // The first pass swaps him in once. The second swaps him out, checks that the shadow
            // went with him, and swaps him in again, so both passes end with him in play.
            if (round > 0)
            {
                field.RunSeconds(7.1f);
                Hud.SwapHero();
                field.RunSeconds(0.35f);
                Assert.Empty(field.World.FindAll<ShadowEkko_Input>(includeInactive: true));
                field.RunSeconds(7.1f);
            }
            Hud.SwapHero();
            field.RunSeconds(0.35f);
            Assert.Equal(ekko, Team.curObj);
            var shadow = Assert.Single(field.World.FindAll<ShadowEkko_Input>(includeInactive: true));
            Assert.Equal(ekko.Transform.Position.X, shadow.Transform.Position.X, 2);
            field.Host.Hold("PadRight", true);
            field.RunSeconds(0.3f);
            field.Host.Hold("PadRight", false);
            field.RunSeconds(3f);
            Assert.Equal(ekko.Transform.Position.X, shadow.Transform.Position.X, 1);
        }
        field.AssertNoErrors();
    }
}
