using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop;

/// <summary>
/// Carries out script steps on the live world through the paths a player uses: presses and
/// holds go to the named touch buttons, those of a move-pad half ("PadLeft", "PadRight", "Left",
/// "Right") to its arrow key; a click is a pointer tap on the middle of the UI object (found by
/// path, else by name). A click on nothing shown is an error of the session.
/// </summary>
public sealed class ScriptRunner(World world)
{
    readonly UiSnapshot _ui = new();

    public void Run(ScriptStep step)
    {
        var touch = world.Input.Touch;
        if (PadKeys.For(step.Name) is { } key && step.Verb != ScriptVerb.Click)
        {
            // a press is a down and an up in one poll, which the input spreads over two frames
            if (step.Verb != ScriptVerb.Release) world.Input.KeyDown(key);
            if (step.Verb != ScriptVerb.Hold) world.Input.KeyUp(key);
            return;
        }
        switch (step.Verb)
        {
            case ScriptVerb.Press: touch.Press(step.Name); break;
            case ScriptVerb.Hold: touch.Hold(step.Name, true); break;
            case ScriptVerb.Release: touch.Hold(step.Name, false); break;
            case ScriptVerb.Click: Click(step); break;
        }
    }

    void Click(ScriptStep step)
    {
        var target = world.Find(step.Name) ?? world.FindByName(step.Name);
        if (target == null || !target.ActiveInHierarchy)
        {
            world.Errors.Add($"script line {step.Line}: nothing shown is called '{step.Name}' to click");
            return;
        }
        // the UI's own walk places laid-out children, so the tap lands where the widget is drawn
        _ui.Build(world);
        if (!_ui.TryGetNode(target, out var node))
        {
            world.Errors.Add($"script line {step.Line}: '{step.Name}' is not on a shown canvas");
            return;
        }
        world.Input.PointerTap(node.Rect.Center);
    }
}
