using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Beside a button: it leads back to the home page (the back buttons of the screens).</summary>
public sealed class HomeButton : Component
{
    protected override void OnFirstFrame() =>
        GetComponent<UiButton>()?.OnClick.AddListener(() => UIController.ins?.ShowHomePage());
}
