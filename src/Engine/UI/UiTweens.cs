using System.Numerics;

namespace Wavebreak.Engine;

/// <summary>Tweens of UI rectangles (slides of panels), game time, the default ease.</summary>
public static class UiTweens
{
    /// <summary>Moves a rectangle's anchored position to <paramref name="to"/>.</summary>
    public static Tween MoveAnchored(UiRect rect, Vector2 to, float duration)
    {
        var runner = (World.Current ?? throw new InvalidOperationException("no live world")).Tweens;
        var tween = new ValueTween<Vector2>(duration, () => rect.AnchoredPosition,
            p => { if (rect.Exists) rect.AnchoredPosition = p; }, to, Vector2.Lerp);
        tween.Target = rect;
        tween.SetOwner(rect.GameObject);
        return runner.Add(tween);
    }
}
