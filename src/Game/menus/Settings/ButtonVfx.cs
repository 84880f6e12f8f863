using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Beside a menu button: the button plays its sound effect when pressed.</summary>
public sealed class ButtonVfx : Component
{
    public AudioType type = AudioType.BtnClick;

    protected override void OnFirstFrame() =>
        GetComponent<UiButton>()?.OnClick.AddListener(() => AudioManager.instance?.PlayAudio(type));
}
