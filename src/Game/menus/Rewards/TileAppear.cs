using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A reward tile's appearance: it pops in from nothing, overshoots a little and settles, then
/// raises its end event ("OnCompeleteAnimation", the tile's reveal). Real time, so a slowed or
/// paused game still shows its rewards. A new play cuts the old one without its event, so the
/// event arrives once per fill.
/// </summary>
public sealed class TileAppear : Component
{
    public const string EndEvent = "OnCompeleteAnimation";
    public const float GrowTime = 0.2f;
    public const float SettleTime = 0.1f;
    public const float Overshoot = 1.15f;

    Tween? _grow;
    Tween? _settle;

    public float Length => GrowTime + SettleTime;

    public void Play(Action onEnd)
    {
        Stop();
        var t = Transform;
        t.LocalScale = new Vector3(0f, 0f, 1f);
        _grow = Tweens.Scale(t, new Vector3(Overshoot, Overshoot, 1f), GrowTime).SetRealTime().SetOwner(GameObject).OnComplete(() =>
            _settle = Tweens.Scale(t, Vector3.One, SettleTime).SetRealTime().SetOwner(GameObject).OnComplete(onEnd));
    }

    /// <summary>Cuts the animation where it is, without its end event.</summary>
    public void Stop()
    {
        _grow?.Kill();
        _settle?.Kill();
        _grow = _settle = null;
    }

    protected override void OnHide()
    {
        if (_grow == null && _settle == null) return;
        Stop();
        Transform.LocalScale = Vector3.One;
    }
}
