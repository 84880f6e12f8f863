/*
 * Follows the skill cooldowns through the shared HeroArena.Cooldowns while Ashe's keys start them.
 * A key press sets the count, frames of game time lower it, and the ready flag and the callback
 * follow one frame after it reaches zero. The OnSwapHero event cuts this short, while
 * OnDisableOnLose freezes the count. Texts, fills and icons are indexed by skill number less one,
 * so W is index 1.
 */
namespace Wavebreak.Game.Tests.Heroes;

/// <summary>The skill cooldowns: game time, the cut seconds over the button, the callback at the end, and the reset of a swap.</summary>
[Collection("Game")]
public sealed class CooldownTests
{
    [Fact]
    public void A_cooldown_counts_game_time_shows_cut_seconds_and_is_ready_the_frame_after_it_runs_out()
    {
        using var a = HeroArena.Ashe();
        var cd = HeroArena.Cooldowns;
        var calls = 0;
        cd.AddCallback(cd.onCanUseSkill2, () => calls++);
        a.Press("W");
        Assert.Equal("7", cd.cdTexts[1].Text);
        a.Step();
        // 7 − 1/60 = 6.983: cut to one decimal, not rounded
        Assert.Equal("6.9", cd.cdTexts[1].Text);
        Assert.Equal(6.983f / 7f, cd.fillIms[1].FillAmount, 3);

        var left = cd.cdSkill2Count;
        a.World.Time.Scale = 0f;
        a.RunSeconds(1f);
        Assert.Equal(left, cd.cdSkill2Count);
        a.World.Time.Scale = 1f;

        // The frame that brings the count to zero hides the fill, yet the skill is still locked;
        // the flag and the callback need one more step.
        Assert.True(a.RunUntil(() => cd.cdSkill2Count <= 0f, 8f));
        Assert.False(cd.fillIms[1].GameObject.ActiveSelf);
        Assert.False(cd.isCanUseSkill2);
        Assert.Equal(0, calls);
        a.Step();
        Assert.True(cd.isCanUseSkill2);
        Assert.Equal(1, calls);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_swap_makes_every_cooldown_ready_at_once_without_its_callback()
    {
        using var a = HeroArena.Ashe();
        var cd = HeroArena.Cooldowns;
        var calls = 0;
        cd.AddCallback(cd.onCanUseSkill4, () => calls++);
        a.Press("R");
        a.RunSeconds(1f);
        HeroArena.Post(EventID.OnSwapHero);
        Assert.True(cd.isCanUseSkill4);
        Assert.Equal(0f, cd.cdSkill4Count);
        Assert.False(cd.fillIms[3].GameObject.ActiveSelf);
        // A further second of frames would expose a callback that was delayed instead of dropped.
        a.RunSeconds(1f);
        Assert.Equal(0, calls);
        a.AssertNoErrors();
    }

    [Fact]
    public void The_last_tenth_shows_no_seconds_and_a_lost_battle_stops_the_count()
    {
        using var a = HeroArena.Ashe();
        var cd = HeroArena.Cooldowns;
        a.Press("W");
        Assert.True(a.RunUntil(() => cd.cdSkill2Count < 0.1f, 8f));
        Assert.True(cd.fillIms[1].GameObject.ActiveSelf);
        // Below 0.1 a cut to one decimal would read 0.0, so the text is empty while the fill is
        // still up.
        Assert.Equal("", cd.cdTexts[1].Text);

        // W is about to run out, so a fresh R gives a count with plenty left to lose if the stop
        // failed.
        a.Press("R");
        var left = cd.cdSkill4Count;
        HeroArena.Post(EventID.OnDisableOnLose);
        a.RunSeconds(1f);
        Assert.Equal(left, cd.cdSkill4Count);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_skill_without_its_icon_shows_its_key_letter_instead_of_a_blank_button()
    {
        using var a = HeroArena.Ashe();
        var cd = HeroArena.Cooldowns;
        // One unknown name among four good ones shows that the fallback to the letter is decided
        // per button.
        cd.ChangeBtnSprite(["skill-ashe-q", "no-such-icon", "skill-ashe-e", "skill-ashe-r"]);

        Assert.Equal([false, true, false, false], cd.keyLetters.Select(static l => l.GameObject.ActiveSelf));
        Assert.Equal("W", cd.keyLetters[1].Text);
        Assert.Null(cd.iconsImage[1].Icon);
        Assert.Equal("skill-ashe-q", cd.iconsImage[0].Icon);
    }
}
