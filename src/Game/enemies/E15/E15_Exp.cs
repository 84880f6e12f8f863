using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The blast a dead drone leaves: its animation plays from the start each time it is shown (with
/// its flash when it is a boss's) and it hides itself when the animation ends. It deals no damage.
/// </summary>
public class E15_Exp : Component, IReadyAhead
{
    public string expAnim = "";
    /// <summary>How long the blast's animation runs.</summary>
    public float expTime = 0.6f;
    public bool isBossExp;
    public GameObject? fx;

    /// <summary>Its hide by name is looked up while the battle loads, not at its first showing.</summary>
    public void ReadyAhead() => World.NamedCalls.Prepare(this, nameof(Done));

    protected override void OnShow()
    {
        // a hide left from an earlier showing would cut this one short
        CancelCall(nameof(Done));
        if (isBossExp) fx?.SetActive(true);
        CallLater(nameof(Done), expTime);
    }

    public void Done() => GameObject.SetActive(false);
}
