using System.Globalization;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Show and hide (the most used helpers of the game), one-decimal number text, and short scale and
/// slide animations with an optional completion. Animations run on game time with the default
/// ease; nothing stops one already running on the same element. Showing or hiding nothing does nothing.
/// </summary>
public static class UIExtension
{
    public const float PopSize = 1.1f;

    public static void Show(this GameObject? obj) => obj?.SetActive(true);

    public static void Show(this Component? component) => component?.GameObject.SetActive(true);

    public static void Hide(this GameObject? obj) => obj?.SetActive(false);

    public static void Hide(this Component? component) => component?.GameObject.SetActive(false);

    /// <summary>
    /// The number's text cut, not rounded, after the first digit behind the point: 2.99 gives "2.9",
    /// 3 gives "3", 0.09 gives "0.0". The text is invariant and fixed-point (never an exponent), from
    /// the float's 7 significant digits.
    /// </summary>
    public static string GetFloatWithOneBehind(float v)
    {
        if (OneDecimalTexts.TryGet(v, out var cached)) return cached;
        var text = FixedPointText(v);
        var point = text.IndexOf('.');
        return point < 0 || point + 2 > text.Length ? text : text[..(point + 2)];
    }

    static string FixedPointText(float v)
    {
        if (!float.IsFinite(v)) return v.ToString(CultureInfo.InvariantCulture);
        // decimal keeps the float's 7 significant digits and never writes an exponent
        if (MathF.Abs(v) < 7.9e28f) return ((decimal)v).ToString(CultureInfo.InvariantCulture);
        return v.ToString("F0", CultureInfo.InvariantCulture);
    }

    /// <summary>Slides the component's UI rectangle to the anchored position <paramref name="target"/>, then runs <paramref name="action"/>.</summary>
    public static Tween MoveShowAnimation(this Component component, Vector2 target, float duration, Action? action = null) =>
        MoveRectransform(component.GetComponent<UiRect>() ?? throw new InvalidOperationException($"{component} has no UI rectangle"), target, duration, action);

    /// <summary>Slides a UI rectangle to the anchored position <paramref name="target"/>, then runs <paramref name="action"/>.</summary>
    public static Tween MoveRectransform(UiRect rect, Vector2 target, float duration, Action? action = null) =>
        Then(UiTweens.MoveAnchored(rect, target, duration), action);

    /// <summary>Moves the object's world position to (x, y, 0), then runs <paramref name="action"/>.</summary>
    public static Tween MoveShowAnimation(this GameObject obj, Vector2 target, float duration, Action? action = null) =>
        Then(Tweens.Move(obj.Transform, new Vector3(target, 0f), duration), action);

    /// <summary>Pops in from scale 0 to 1.1, then settles at <paramref name="focusSize"/>; the other two sizes are unused.</summary>
    public static void ScaleShowAnimtion(this GameObject obj, float startSize, float betweenSize, float focusSize, float duration1, float duration2)
    {
        var t = obj.Transform;
        t.LocalScale = Vector3.Zero;
        Tweens.Scale(t, PopSize, duration1).OnComplete(() => Tweens.Scale(t, focusSize, duration2));
    }

    /// <summary>Pops the component's object in from scale 0 to 1.1, then settles at 1.</summary>
    public static void ScaleShowAnimtion(this Component component, float startSize, float betweenSize, float focusSize, float duration1, float duration2) =>
        ScaleShowAnimtion(component.GameObject, startSize, betweenSize, 1f, duration1, duration2);

    /// <summary>Shrinks to scale 0 from wherever it is, then hides the object and runs <paramref name="action"/>.</summary>
    public static void ScaleHideAnimtion(this GameObject obj, float startSize, float focusSize, float duration, Action? action = null) =>
        Tweens.Scale(obj.Transform, 0f, duration).OnComplete(() =>
        {
            obj.SetActive(false);
            action?.Invoke();
        });

    public static void ScaleHideAnimtion(this Component component, float startSize, float focusSize, float duration, Action? action = null) =>
        ScaleHideAnimtion(component.GameObject, startSize, focusSize, duration, action);

    static Tween Then(Tween tween, Action? action) => action == null ? tween : tween.OnComplete(action);
}
