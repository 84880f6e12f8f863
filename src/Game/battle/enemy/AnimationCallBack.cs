using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A receiver of animation events on frame-animated effect objects: the events authored on those
/// animations call these operations by name; no code calls them.
/// </summary>
public sealed class AnimationCallBack : Component
{
    public void OnEndAnimtion() => GameObject.SetActive(false);

    /// <summary>Hides the object two levels up.</summary>
    public void DisableParent() => GameObject.Parent?.Parent?.SetActive(false);

    /// <summary>Hides the parent object.</summary>
    public void DisableBao() => GameObject.Parent?.SetActive(false);

    /// <summary>Opens the damage window of the mage's light ray on this object or its nearest parent.</summary>
    public void StartAttack() => GetComponentInParent<E13_LightRay>()!.isCanAttack = true;

    /// <summary>Closes the light ray's damage window.</summary>
    public void EndAttack() => GetComponentInParent<E13_LightRay>()!.isCanAttack = false;

    public void OnEndFreeze() { }

    /// <summary>The end of the forge effect: hides it, then lets the forge screen finish.</summary>
    public void OnForgeComplete()
    {
        GameObject.SetActive(false);
        ForgeItemController.ins?.OnCompleteForge();
    }
}
