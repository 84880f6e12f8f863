using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The floating damage number: "-" and the whole part of the damage, white or, for a critical
/// hit, larger and in <see cref="critColor"/>; damage a hero takes is red (<see cref="takenColor"/>,
/// <see cref="takenCritColor"/>), so it never reads as damage dealt. A dark outline keeps it
/// legible over any body or backdrop. It rises, stays solid for <see cref="holdTime"/>, then fades
/// with its outline, in game time; the template's <see cref="ExistFx"/> hides it.
/// </summary>
public sealed class DamageText : Component
{
    public WorldText dmgTxt = null!;
    public Color critColor = Color.Hex("#FFC21A");
    public Color takenColor = Color.Hex("#FF4B4B");
    public Color takenCritColor = Color.Hex("#FF8A2A");
    public Color outlineColor = Color.Hex("#140A0E");
    /// <summary>Size of a critical number relative to a normal one.</summary>
    public float critScale = 1.4f;
    /// <summary>How far the number rises, world units, and over how long.</summary>
    public float rise = 0.6f;
    public float riseTime = 0.7f;
    /// <summary>The number stays solid this long, then fades over the rest of the rise.</summary>
    public float holdTime = 0.35f;

    float _normalSize;
    // made with the copy, so a copy's first number in a fight allocates nothing
    [KeepOwn] Tween _rise = Tweens.Spare(TweenKind.Transform);
    [KeepOwn] Tween _fade = Tweens.Spare(TweenKind.Number);

    Color _fill;
    [KeepOwn] readonly Action<float> _onFade;

    public DamageText() => _onFade = FadeTo;

    protected override void OnCreate() => _normalSize = dmgTxt.Size;

    void FadeTo(float a)
    {
        dmgTxt.Color = _fill.WithAlpha(_fill.A * a);
        dmgTxt.OutlineColor = outlineColor.WithAlpha(outlineColor.A * a);
    }

    public void SetUp(float damage, bool isCrit) => SetUp(damage, isCrit, taken: false);

    /// <param name="taken">The number is damage a hero took.</param>
    public void SetUp(float damage, bool isCrit, bool taken)
    {
        dmgTxt.Text = NumberTexts.Minus((long)MathF.Truncate(damage));
        dmgTxt.Color = (taken, isCrit) switch
        {
            (true, true) => takenCritColor,
            (true, false) => takenColor,
            (false, true) => critColor,
            _ => Color.White,
        };
        dmgTxt.Size = isCrit ? _normalSize * critScale : _normalSize;
        dmgTxt.OutlineColor = outlineColor;
        _rise.Kill();
        _fade.Kill();
        _rise = Tweens.MoveY(Transform, Transform.Position.Y + rise, riseTime, reuse: _rise);
        // the outline fades with the figure, or a fading number would turn grey instead of clear
        _fill = dmgTxt.Color;
        _fade = Tweens.Number(1f, 0f, MathF.Max(0.01f, riseTime - holdTime), _onFade, reuse: _fade)
            .SetDelay(holdTime).SetOwner(GameObject);
    }
}
