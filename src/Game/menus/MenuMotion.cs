using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Small real-time motions of menu pictures: a gentle pulse, or a pop each time the object is shown.</summary>
public sealed class MenuMotion : Component
{
    /// <summary>Pulses per second; 0 for none.</summary>
    public float pulseRate;
    /// <summary>How far the pulse grows the scale (0.08 = 8 %).</summary>
    public float pulseSize = 0.08f;
    /// <summary>Seconds of the pop when shown; 0 for none.</summary>
    public float popTime;
    /// <summary>The scale the pop starts from.</summary>
    public float popFrom = 0.9f;
    /// <summary>Pulses of the colour's alpha instead of the scale (a glow).</summary>
    public UiGraphic? fade;

    float _t;
    float _pop = -1f;

    protected override void OnShow()
    {
        _t = 0f;
        _pop = popTime > 0f ? 0f : -1f;
        Apply();
    }

    protected override void OnFrame()
    {
        _t += World.Time.RealDelta;
        if (_pop >= 0f) _pop += World.Time.RealDelta;
        Apply();
    }

    void Apply()
    {
        var scale = 1f;
        if (_pop >= 0f)
        {
            var k = Math.Clamp(_pop / popTime, 0f, 1f);
            scale = popFrom + (1f - popFrom) * (1f - (1f - k) * (1f - k));
            if (k >= 1f) _pop = -1f;
        }
        if (pulseRate > 0f)
        {
            var wave = 0.5f + 0.5f * MathF.Sin(_t * pulseRate * MathF.Tau);
            if (fade != null) fade.Alpha = 0.45f + 0.55f * wave;
            else scale *= 1f + pulseSize * wave;
        }
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
