using Wavebreak.Engine;
using static Wavebreak.Game.Tests.Battle.Battlefield;

namespace Wavebreak.Game.Tests.Battle;

/// <summary>The move pad held by name, as scripts and smoke runs hold it, and how each half looks.</summary>
[Collection("Game")]
public sealed class MovePadTests
{
    const string Controls = "Main/Battle/HUD/Controls/";

    [Fact]
    public void Holding_a_half_by_name_runs_the_hero_and_a_half_looks_pressed_only_while_the_pad_is_its()
    {
        using var field = new Battlefield();
        field.StartLevel(1, Level(1, 1, ("E1", 1)));
        field.ShieldHeroes();
        var left = Half(field, "PadLeft");
        var right = Half(field, "PadRight");
        var x = Hero.Transform.Position.X;

        field.Host.Hold("PadRight", true);
        field.RunSeconds(0.5f);
        Assert.True(Hero.Transform.Position.X > x + 0.5f, "the hero runs right");
        Assert.Equal((AxisType.Right, 1f), (InputManager.AxisType, left.Alpha));
        Assert.True(right.Alpha < 1f);

        // ← pressed over the held →, then let go: the pad is ←'s, then →'s again, and only its half is dimmed
        (AxisType Pad, bool LeftLit, bool RightLit)[] expected = [(AxisType.Left, true, false), (AxisType.Right, false, true), (AxisType.None, false, false)];
        (string Name, bool Down)[] steps = [("Left", true), ("Left", false), ("PadRight", false)];
        for (var i = 0; i < steps.Length; i++)
        {
            field.Host.Hold(steps[i].Name, steps[i].Down);
            field.Step(3);
            Assert.Equal(expected[i], (InputManager.AxisType, left.Alpha < 1f, right.Alpha < 1f));
        }
        field.AssertNoErrors();
    }

    static UiImage Half(Battlefield field, string name) =>
        (field.World.Find(Controls + name) ?? throw new ArgumentException(name)).GetComponent<InputButton>()!.btnIm;
}
