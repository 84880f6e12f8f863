/*
 * Drives Ashe in a test arena by touch buttons and pad, then reads the outcome from her main
 * animation track, status flags, body and the cooldown object. A press sent through the host waits
 * for the next step, so two can fall in one frame; the arena's own press is checked with no
 * further step. Managers and cooldowns are reached through statics, so the class sits in the
 * "Game" collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>The touch path of the hero input: the combo queue, the jump, the pad, and skills through their cooldowns.</summary>
[Collection("Game")]
public sealed class HeroInputTests
{
    /// <summary>
    /// Columns are the presses, the animations started on the main track in order, and the arrows
    /// that must hit. Three presses give 1 + 1 + 2 = 4 hits, and a fourth leaves that total.
    /// </summary>
    public static TheoryData<int, string[], int> Combos => new()
    {
        { 1, ["attack1", "idle"], 1 },
        { 2, ["attack1", "attack2", "idle"], 2 },
        // attack3 looses two arrows
        { 3, ["attack1", "attack2", "attack3", "idle"], 4 },
        // further presses change nothing
        { 4, ["attack1", "attack2", "attack3", "idle"], 4 },
    };

    [Theory, MemberData(nameof(Combos))]
    public void Presses_of_A_during_a_step_queue_the_next_which_starts_at_its_call(int presses, string[] steps, int arrows)
    {
        using var a = HeroArena.Ashe();
        var enemy = a.SpawnEnemy(-0.5f);
        // Three frames pass after a press, so presses arrive singly while attack1 still runs; the
        // wait below subtracts those frames, leaving 0.26 s since the first press whatever the
        // count.
        for (var i = 0; i < presses; i++)
        {
            a.Host.Press("A");
            a.Step(3);
        }
        // the queued step waits for the "call" of the running one, 0.3 s in
        a.RunSeconds(0.26f - presses * 3 * GameHost.FrameTime);
        Assert.Equal("attack1", a.MainAnimation);
        a.RunSeconds(2.5f);
        Assert.Equal(steps, a.MainStarts);
        Assert.Equal(arrows, enemy.Hits.Count);
        Assert.False(a.Status.isUsingSkill);
        a.AssertNoErrors();
    }

    [Fact]
    public void Up_crouches_takes_a_side_from_the_pad_lifts_off_with_one_step_of_force_and_lands_to_idle()
    {
        using var a = HeroArena.Ashe();
        a.Press("Up");
        Assert.Equal("jump_up", a.MainAnimation);
        Assert.True(a.Status.isReadyJump && a.Status.isUsingSkill);

        // a finger on the right half during the crouch gives the jump its side
        a.Host.PointerDown(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        var body = a.Hero.GetComponent<Body>()!;
        // Keeps the whole velocity of the frame with the greatest upward speed, so X and Y come
        // from one sample. Both waits update it, as that frame may fall on either side of the
        // change of the grounded flag.
        var peak = Vector2.Zero;
        Assert.True(a.RunUntil(() =>
        {
            if (body.Velocity.Y > peak.Y) peak = body.Velocity;
            return !a.Status.isGrounded;
        }, 1f));
        a.Host.PointerUp(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        Assert.True(a.RunUntil(() =>
        {
            if (body.Velocity.Y > peak.Y) peak = body.Velocity;
            return a.Status.isGrounded;
        }, 2f));

        // (jumpMoveSpeed × 1, 1) × jumpForce over one fixed step, less one or two steps of gravity
        var st = a.Status;
        var step = GameTime.FixedDelta;
        var g = 9.81f * PlayerPlayAnimation.HeroGravity * step;
        // Two gravity steps bound the peak from below and one from above, with 0.01 to spare.
        // Gravity leaves X alone, so X is compared without that allowance.
        Assert.InRange(peak.Y, st.jumpForce * step - 2 * g - 0.01f, st.jumpForce * step - g + 0.01f);
        Assert.Equal(st.jumpMoveSpeed * st.jumpForce * step, peak.X, 3);
        Assert.Equal("jump_land", a.MainAnimation);
        Assert.Equal(a.Position.Y, Resolution.Ins!.groundY, 3);
        Assert.True(a.RunUntil(() => a.MainAnimation == "idle", 1f));
        Assert.False(st.isUsingSkill || st.isJump);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_tap_on_the_right_half_turns_a_hero_facing_left_runs_while_held_and_stops_on_release()
    {
        using var a = HeroArena.Ashe(x: 0f);
        a.Hero.input.Flip();
        a.Host.PointerDown(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        a.RunSeconds(0.5f);
        Assert.True(a.Hero.input.isFaceRight);
        Assert.True(a.Hero.Transform.LocalScale.X > 0f);
        Assert.Equal("run", a.MainAnimation);
        var x = a.Position.X;
        Assert.True(x > 2f, $"she ran only to {x}");
        a.Host.PointerUp(HeroArena.PadRight.X, HeroArena.PadRight.Y);
        a.Step(2);
        Assert.Equal("idle", a.MainAnimation);
        Assert.Equal(AxisType.None, InputManager.AxisType);
        a.RunSeconds(0.3f);
        // Precision 0 rounds both positions to whole units, so a short slide after the release
        // passes: 2.6 and 3.4 both give 3.
        Assert.Equal(a.Position.X, x, 0);
        a.AssertNoErrors();
    }

    public static TheoryData<string, int> Skills => new() { { "Q", 1 }, { "W", 2 }, { "E", 3 }, { "R", 4 } };

    [Theory, MemberData(nameof(Skills))]
    public void A_skill_starts_its_full_cooldown_in_the_frame_of_its_press(string button, int skill)
    {
        using var a = HeroArena.Ashe();
        var cd = HeroArena.Cooldowns;
        a.Press(button);
        var (ready, count, length) = Cooldown(cd, skill);
        Assert.False(ready);
        // The count still equals the full length, so the frame of the press takes nothing off it.
        Assert.Equal(length, count);
        Assert.True(cd.fillIms[skill - 1].GameObject.ActiveSelf);
        Assert.Equal(1f, cd.fillIms[skill - 1].FillAmount);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_press_of_a_cooling_skill_is_passed_over_for_the_next_ready_one_in_the_same_frame()
    {
        using var a = HeroArena.Ashe();
        var cd = HeroArena.Cooldowns;
        a.Press("Q");
        // Sampled right after the press; the frames that follow bring the count below it. A second
        // start would set it back to the full length and fail the comparison below.
        var qLeft = cd.cdSkill1Count;
        a.Step(3);
        a.Host.Press("Q");
        a.Host.Press("W");
        a.Step();
        Assert.Equal("skill_w", a.MainAnimation);
        Assert.True(cd.cdSkill1Count < qLeft, "Q must not have started again");
        Assert.False(cd.isCanUseSkill2);
        a.AssertNoErrors();
    }

    [Fact]
    public void A_stunned_hero_ignores_every_button_spell_included()
    {
        using var a = HeroArena.Ashe();
        // The spell is made ready before the stun, otherwise its readiness at the end would not
        // show that the press was ignored.
        EquipSpell(a, SpellType.Flash);
        a.Hero.TakenDamage(1f, 1f, EffectType.None, false, DamageState.Stun, 1f, 0f);
        var x = a.Position.X;
        foreach (var b in new[] { "A", "Q", "Spell", "Up" }) a.Press(b);
        Assert.Equal("stun", a.MainAnimation);
        Assert.True(HeroArena.Cooldowns.isCanUseSkill1 && HeroArena.Cooldowns.isCanUseSpell);
        Assert.Equal(x, a.Position.X);
        a.AssertNoErrors();
    }

    internal static (bool Ready, float Count, float Length) Cooldown(CountDownSkill cd, int skill) => skill switch
    {
        1 => (cd.isCanUseSkill1, cd.cdSkill1Count, cd.cdSkill1),
        2 => (cd.isCanUseSkill2, cd.cdSkill2Count, cd.cdSkill2),
        3 => (cd.isCanUseSkill3, cd.cdSkill3Count, cd.cdSkill3),
        _ => (cd.isCanUseSkill4, cd.cdSkill4Count, cd.cdSkill4),
    };

    /// <summary>Equips one spell (or none) and resets the cooldowns for her, as a battle start would; the spell is ready a frame later.</summary>
    internal static void EquipSpell(HeroArena<Ashe_PlayAnimation> a, SpellType? type)
    {
        var store = GameManager.Ins;
        // A null type equals no spell's type, so all entries end as Unlock. The list is replaced
        // by changed copies, and the earlier equip states are lost.
        store.PlayerSpell = store.PlayerSpell.Select(s => s with { state = s.spellType == type ? SpellEquipState.Equip : SpellEquipState.Unlock }).ToList();
        HeroArena.Post(EventID.OnChangePlayer, a.Hero.GameObject);
        a.Step();
    }
}
