namespace Wavebreak.Game.Tests;

/// <summary>The stepping loops every fixture runs on a booted game, written once.</summary>
public static class Stepping
{
    /// <summary>The host's frame rate: <see cref="GameHost.FrameTime"/> is its inverse.</summary>
    const float FramesPerSecond = 60f;

    /// <summary>Whole frames in <paramref name="seconds"/>, counted as <see cref="GameHost.RunSeconds"/> counts them.</summary>
    public static int Frames(float seconds) => (int)MathF.Ceiling(seconds / GameHost.FrameTime - 1e-4f);

    /// <summary>
    /// Steps until the condition holds (true) or <paramref name="maxSeconds"/> have passed (false);
    /// <paramref name="eachFrame"/> runs before each step.
    /// </summary>
    public static bool RunUntil(this GameHost host, Func<bool> condition, float maxSeconds, Action? eachFrame = null)
    {
        for (var i = Frames(maxSeconds); i > 0; i--)
        {
            if (condition()) return true;
            eachFrame?.Invoke();
            host.Step();
        }
        return condition();
    }

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed (a slowed game takes more frames).</summary>
    public static void RunGameSeconds(this GameHost host, float seconds)
    {
        var time = host.World.Time;
        var end = time.Total + seconds - 1e-4;
        host.RunUntil(() => time.Total >= end, 10_000 * GameHost.FrameTime);
    }

    /// <summary>Steps just past <paramref name="seconds"/> from now: the first frame whose time is beyond it.</summary>
    public static void StepPast(this GameHost host, float seconds) => host.Step((int)MathF.Floor(seconds * FramesPerSecond) + 1);
}
