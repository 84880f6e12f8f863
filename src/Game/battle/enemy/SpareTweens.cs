using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Tweens an enemy makes with its copy and kills at once, so the fight's first use, passing one as
/// <c>reuse:</c>, makes none. A killed tween never moved, so making one changes nothing in play.
/// </summary>
internal static class SpareTweens
{
    /// <summary>Only in the live world: elsewhere the first use makes its own.</summary>
    public static bool CanMake(Component owner) => World.Current is { } w && w == owner.World;

    public static Tween Stopped(Tween made)
    {
        made.Kill();
        return made;
    }
}
