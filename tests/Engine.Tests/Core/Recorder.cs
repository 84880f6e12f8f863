/*
 * Gives the tests a component that logs its hooks and extension methods that step a World in
 * frames of 1/60 s.
 */
namespace Wavebreak.Engine.Tests.Core;

/// <summary>A component that writes every hook it receives into a shared log.</summary>
public class Recorder : Component
{
    /// <summary>
    /// Private to each recorder unless replaced; tests share one list to see the order between
    /// components.
    /// </summary>
    public List<string> Log = new();
    public string Label = "r";

    void Add(string hook) => Log.Add($"{Label}.{hook}");

    protected override void OnCreate() => Add("create");
    protected override void OnShow() => Add("show");
    protected override void OnFirstFrame() => Add("start");
    protected override void OnFrame() => Add("frame");
    protected override void OnLateFrame() => Add("late");
    protected override void OnHide() => Add("hide");
    protected override void OnDestroyed() => Add("destroyed");
}

public static class WorldSteps
{
    public const float Frame = 1f / 60f;

    public static void Run(this World world, int frames = 1)
    {
        for (var i = 0; i < frames; i++) world.Step(Frame);
    }

    /// <summary>
    /// Rounded, because a quotient just under a whole number would lose a frame if cut: 0.5 s gives
    /// 30.
    /// </summary>
    public static void RunSeconds(this World world, float seconds) => world.Run((int)MathF.Round(seconds / Frame));
}
