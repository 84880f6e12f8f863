/*
 * Checks the battle HUD against a running game: health bar, hero swap, pause, slow motion and the
 * level-up banner. Most tests make a Battlefield, start a level, act through the HUD, the session
 * or a posted event, and then run game time before reading the result. Pause and slow motion both
 * act on the world's time scale, so several tests check that neither wipes out the other. The
 * allocation test boots a bare GameHost instead, to measure the beat without a battle around it.
 */
using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>The battle HUD: its bars, the swap button's fade, the pause button and the time scale it shares with the slow-motion beat.</summary>
[Collection("Game")]
public sealed class BattleHudTests
{
    /// <summary>current and maximum health → fill and the red and green of the bar.</summary>
    public static TheoryData<float, float, float, float, float> Health => new()
    {
        { 60f, 100f, 0.6f, 0.8f, 1f },
        { 30f, 100f, 0.3f, 1f, 0.6f },
        { 50f, 100f, 0.5f, 1f, 1f },
        { 0f, 100f, 0f, 1f, 0f },
    };

    /// <summary>
    /// The colour follows the share s of health: red is 2 × (1 - s) and green 2 × s, each capped at
    /// 1. At 60 of 100 that is 0.8 and 1. The colour is read before any time runs, because it
    /// changes at once, while the fill gets 0.55 s to slide to its value.
    /// </summary>
    [Theory, MemberData(nameof(Health))]
    public void The_health_bar_moves_to_the_share_and_turns_from_green_through_yellow_to_red_at_once(float cur, float max, float fill, float red, float green)
    {
        using var field = new Battlefield();
        field.StartLevel(1);
        Post(EventID.OnUpdatePlayerHealth, new HealthInfor { maxHealth = max, curHealth = cur });
        var colour = Hud.playerHealth.Color;
        Assert.Equal((red, green, 0f, 1f), (MathF.Round(colour.R, 4), MathF.Round(colour.G, 4), colour.B, colour.A));
        field.RunSeconds(0.55f);
        Assert.Equal(fill, Hud.playerHealth.FillAmount, 3);
    }

    [Fact]
    public void The_swap_fade_of_one_battle_never_reopens_the_swap_in_the_next()
    {
        using var field = new Battlefield(support: HeroType.Ashen);
        field.StartLevel(1);
        Hud.SwapHero();
        Assert.False(Hud.isCanSwap);
        Assert.Equal(0f, Hud.swapIm.Alpha);
        field.RunSeconds(3f);
        field.StartLevel(1);
        Assert.True(Hud.isCanSwap);
        Assert.Equal(1f, Hud.swapIm.Alpha);
        Hud.SwapHero();
        // By now 3 + 4.5 = 7.5 s have passed since the first swap but 4.5 s since the second. The
        // check below shows a fade takes at most 4.5 + 2.6 = 7.1 s, so a leftover first fade would
        // have opened the swap already.
        field.RunSeconds(4.5f); // the first fade would have ended by now
        Assert.False(Hud.isCanSwap);
        field.RunSeconds(2.6f);
        Assert.True(Hud.isCanSwap);
    }

    [Fact]
    public void Without_a_support_hero_the_support_avatar_and_the_swap_button_are_hidden()
    {
        using var field = new Battlefield();
        field.StartLevel(1);
        Assert.False(Hud.supAvt.GameObject.ActiveSelf);
        Assert.False(Hud.swapBtn.GameObject.ActiveSelf);
        // Calls the swap directly, past the hidden button, to show that the method itself leaves
        // the main hero in play.
        Hud.SwapHero();
        Assert.Equal(Team.mainObj, Team.curObj);
    }

    [Fact]
    public void The_pause_button_stops_the_game_and_esc_does_too_but_not_once_the_battle_is_decided()
    {
        using var field = new Battlefield();
        field.StartLevel(1, Level(1, 1, ("E1", 1)));
        field.Host.Press(OnPlayManager.PauseButton);
        field.Step();
        Assert.True(Hud.pausePanel.ActiveSelf);
        Assert.Equal(0f, field.World.Time.Scale);
        field.Host.Click("Main/Battle/HUD/PausePanel/Panel/Resume");
        field.Step();
        Assert.False(Hud.pausePanel.ActiveSelf);
        Assert.Equal(1f, field.World.Time.Scale);

        field.KillUntil(() => Session.IsDecided);
        Hud.Pause();
        Assert.False(Hud.pausePanel.ActiveSelf);
        // Asks only that the scale is not 0, so a slow-motion beat running at the end of the
        // battle would not fail the test.
        Assert.NotEqual(0f, field.World.Time.Scale);
    }

    [Fact]
    public void Pause_and_the_slow_motion_beat_each_keep_their_own_share_of_the_time_scale()
    {
        using var field = new Battlefield();
        field.StartLevel(1);
        Session.SlowMotion(0.4f);
        // Eight frames bring the beat part of the way, so the scale is below 1 when the pause
        // begins.
        field.Step(8);
        var slow = field.World.Time.Scale;
        Assert.InRange(slow, 0.2f, 0.99f);
        Hud.Pause();
        field.RunSeconds(1f);
        Assert.Equal(0f, field.World.Time.Scale);
        Hud.pausePanel.GetComponent<PauseManager>()!.Resume();
        // Resuming must give back the beat's current factor, not 1. The factor is still below 1
        // after a paused second, and 1.5 s of running then finish the beat.
        Assert.Equal(Session.slowFactor, field.World.Time.Scale);
        Assert.True(field.World.Time.Scale < 1f);
        field.RunSeconds(1.5f);
        Assert.Equal(1f, field.World.Time.Scale);

        Session.SlowMotion(0.4f);
        field.Step(8);
        Hud.Pause();
        // Leaving for the menu ends the pause and the beat together. The second check, one second
        // later, catches a beat that goes on writing to the time scale.
        Hud.pausePanel.GetComponent<PauseManager>()!.ReturnMainMenu();
        Assert.Equal(1f, field.World.Time.Scale);
        field.RunSeconds(1f);
        Assert.Equal(1f, field.World.Time.Scale);
    }

    [Fact]
    public void Slow_motion_beats_take_the_steps_made_with_the_session_and_allocate_nothing_the_first_too()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path); // the menus: nothing else moves the time scale
        var session = BattleSession.ins!;
        host.RunSeconds(2f);

        var bytes = new long[2];
        for (var beat = 0; beat < bytes.Length; beat++)
        {
            var frames = 0;
            var before = GC.GetAllocatedBytesForCurrentThread();
            session.SlowMotion(0.4f);
            // The cap of 200 frames keeps a beat that does not end from hanging the test, and then
            // fails the range below, which stops at 199.
            do { host.Step(); frames++; } while (session.slowFactor < 1f && frames < 200);
            // Read before the asserts, so that their own allocations are not counted. The counter
            // covers the current thread alone.
            bytes[beat] = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.InRange(frames, 30, 199); // down, held and back up
            Assert.Equal(1f, host.World.Time.Scale);
        }
        Assert.Equal([0, 0], bytes);
    }

    [Fact]
    public void A_level_up_shows_the_banner_and_words_over_the_hero()
    {
        using var field = new Battlefield();
        field.StartLevel(1);
        // Gives the hero the experience listed at index 1, enough for a level-up; exactly one
        // pooled text may be active afterwards.
        Team.UpdateExpToHero(DataConfig.Ins!.exps[1]);
        Assert.True(Hud.levelUpFx.ActiveSelf);
        var words = Assert.Single(PlayerObjPooler.ins!.compositePool[PlayerCompositeType.LevelUpTxt], static e => e.obj.ActiveSelf);
        field.RunSeconds(1.5f);
        Assert.False(Hud.levelUpFx.ActiveSelf);
        Assert.False(words.obj.ActiveSelf);
    }

    [Fact]
    public void The_level_up_banner_pops_from_nothing_past_full_size_and_settles_at_every_showing()
    {
        using var field = new Battlefield();
        field.StartLevel(1);
        var banner = Hud.levelUpFx.GetComponent<LevelUpBanner>()!;
        var t = Hud.levelUpFx.Transform;
        // The second showing starts from a banner left at scale 1, so it checks that the scale is
        // put back to 0. The waits come from the banner's own times: just past popTime it is above
        // full size, one popTime later it rests at 1, and after showTime it is hidden.
        for (var showing = 0; showing < 2; showing++)
        {
            Hud.ShowOnLevelUp();
            Assert.Equal(0f, t.LocalScale.X);
            field.RunSeconds(banner.popTime + 0.05f);
            Assert.InRange(t.LocalScale.X, 1.01f, UIExtension.PopSize);
            field.RunSeconds(banner.popTime);
            Assert.Equal(1f, t.LocalScale.X, 4);
            field.RunSeconds(banner.showTime);
            Assert.False(Hud.levelUpFx.ActiveSelf);
        }
        field.AssertNoErrors();
    }
}
