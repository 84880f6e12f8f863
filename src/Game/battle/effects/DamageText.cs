using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The floating damage number: "-" and the whole part of the damage, white or, for a critical
/// hit, larger and in <see cref="critColor"/>. It rises and fades in game time; the template's
/// <see cref="ExistFx"/> hides it.
/// </summary>
public sealed class DamageText : Component
{
    public WorldText dmgTxt = null!;
    public Color critColor = Color.Hex("#FFC21A");
    /// <summary>Size of a critical number relative to a normal one.</summary>
    public float critScale = 1.4f;
    /// <summary>How far the number rises, world units, and over how long.</summary>
    public float rise = 0.6f;
    public float riseTime = 0.7f;
    /// <summary>The number stays solid this long, then fades over the rest of the rise.</summary>
    public float holdTime = 0.3f;

    float _normalSize;
    Tween? _rise;
    Tween? _fade;

    protected override void OnCreate() => _normalSize = dmgTxt.Size;

    public void SetUp(float damage, bool isCrit)
    {
        dmgTxt.Text = NumberTexts.Minus((long)MathF.Truncate(damage));
        dmgTxt.Color = isCrit ? critColor : Color.White;
        dmgTxt.Size = isCrit ? _normalSize * critScale : _normalSize;
        _rise?.Kill();
        _fade?.Kill();
        _rise = Tweens.MoveY(Transform, Transform.Position.Y + rise, riseTime, reuse: _rise);
        _fade = Tweens.Alpha(dmgTxt, 0f, MathF.Max(0.01f, riseTime - holdTime), reuse: _fade).SetDelay(holdTime);
    }
}
