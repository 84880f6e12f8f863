using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The forge and upgrade effects: a flash that swells on real time. The forge's end (its event)
/// goes to the animation receiver, which hides it and finishes the forge; the upgrade's hides itself.
/// </summary>
public sealed class ForgeBurst : Component
{
    public const float Duration = 0.7f;

    public UiImage? flash;
    public bool endsForge;
    Tween? _swell;
    Tween? _end;
    Action? _done;

    protected override void OnShow()
    {
        if (flash != null)
        {
            flash.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
            _swell = Tweens.Scale(flash.Transform, 1.4f, Duration, reuse: _swell).SetRealTime();
        }
        _end?.Kill();
        _end = Tweens.Delay(Duration, _done ??= Done, realTime: true, reuse: _end).SetOwner(GameObject);
    }

    void Done()
    {
        if (endsForge && GetComponent<AnimationCallBack>() is { } receiver) receiver.OnForgeComplete();
        else GameObject.SetActive(false);
    }
}
