using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Tweens made already ended, each with room for a completion: one held where a kept tween goes
/// is made anew by its first use (through <c>reuse:</c>) instead of allocating in the fight.
/// </summary>
public static class EndedTweens
{
    static readonly Action Nothing = static () => { };
    static readonly Action<float> NoValue = static _ => { };

    public static Tween Delay() => End(Tweens.Delay(0f, Nothing));

    public static Tween Number() => End(Tweens.Number(0f, 0f, 0f, NoValue).OnComplete(Nothing));

    /// <summary>A move, scale or turn of <paramref name="t"/> (they are one kind of tween).</summary>
    public static Tween Of(Transform t) => End(Tweens.Scale(t, t.LocalScale, 0f).OnComplete(Nothing));

    static Tween End(Tween t)
    {
        t.Kill();
        return t;
    }
}
