using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The words that rise over the hero at each level gained (a hero-object pool entry): they climb
/// and fade on game time, and the template's timer hides them.
/// </summary>
public sealed class LevelUpText : Component
{
    public WorldText text = null!;
    public float rise = 1.2f;
    public float riseTime = 1f;
    /// <summary>Height over the hero's feet where the words start.</summary>
    public float startHeight = 2.2f;

    // made with the copy, so its first rise in a fight allocates nothing
    [KeepOwn] Tween _rise = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] Tween _fade = Tweens.Spare(TweenKind.Alpha);

    protected override void OnShow()
    {
        _rise.Kill();
        _fade.Kill();
        text.Alpha = 1f;
        var p = Transform.Position;
        Transform.Position = p with { Y = p.Y + startHeight };
        _rise = Tweens.MoveY(Transform, p.Y + startHeight + rise, riseTime, reuse: _rise);
        _fade = Tweens.Alpha(text, 0f, riseTime * 0.5f, reuse: _fade).SetDelay(riseTime * 0.5f);
    }
}
