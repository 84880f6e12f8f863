using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The forge. Its start operation and the end of the forge effect; the forge panel itself, its
/// picks and the forge come with the forge screen.
/// </summary>
public sealed class ForgeItemController : Component
{
    public const float CompleteDelay = 0.2f;

    public static ForgeItemController? ins;

    /// <summary>Whether the forge selection may change (not while a forge plays).</summary>
    public bool isCanChange;
    /// <summary>Set with the forge screen.</summary>
    public UiButton? forgeBtn;
    public UiText? forgeCostTxt;

    /// <summary>Called by the start-up sequence, eighth.</summary>
    public void OnStart()
    {
        ins = this;
        isCanChange = true;
        forgeBtn?.OnClick.AddListener(ForgeItem);
    }

    /// <summary>The forge button; the forge comes with the forge screen.</summary>
    public void ForgeItem() { }

    /// <summary>The forge effect is over: after 0.2 s of real time the gear view is restored and the picks may change.</summary>
    public void OnCompleteForge() =>
        Tweens.Delay(CompleteDelay, () =>
        {
            GearUIController.ins?.RestoreShowItem();
            if (forgeCostTxt != null) forgeCostTxt.Text = "0";
            isCanChange = true;
        }, realTime: true).SetOwner(GameObject);
}
