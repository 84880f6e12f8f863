using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The flash of a pooled effect: each showing starts its renderer solid at <see cref="startScale"/>
/// and grows it to <see cref="endScale"/> while it fades out (game time). It sits on the effect's
/// art child, so the caller's mirror on the effect's root is left alone.
/// </summary>
public sealed class FadeOnShow : Component
{
    public Renderer target = null!;
    public float duration = 0.35f;
    public float startScale = 0.6f;
    public float endScale = 1.2f;

    // made with the copy, so its first showing in a fight allocates nothing
    [KeepOwn] Tween _fade = Tweens.Spare(TweenKind.Alpha);
    [KeepOwn] Tween _grow = Tweens.Spare(TweenKind.Transform);

    protected override void OnShow()
    {
        _fade.Kill();
        _grow.Kill();
        target.Alpha = 1f;
        Transform.LocalScale = new Vector3(startScale, startScale, 1f);
        _fade = Tweens.Alpha(target, 0f, duration, reuse: _fade);
        _grow = Tweens.Scale(Transform, new Vector3(endScale, endScale, 1f), duration, reuse: _grow);
    }
}
