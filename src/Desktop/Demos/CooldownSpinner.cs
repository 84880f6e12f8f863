using Wavebreak.Engine;

namespace Wavebreak.Desktop.Demos;

/// <summary>Runs a skill cooldown round and round: the dark radial overlay shrinks and the seconds count down.</summary>
public sealed class CooldownSpinner : Component
{
    public UiImage? Overlay;
    public UiText? Seconds;
    public float Period = 4f;
    public float Phase;

    protected override void OnFrame()
    {
        var t = (float)((World.Time.Total + Phase) % Period);
        var left = Period - t;
        if (Overlay != null) Overlay.FillAmount = left / Period;
        if (Seconds != null) Seconds.Text = Num.OneDecimal(left);
    }
}
