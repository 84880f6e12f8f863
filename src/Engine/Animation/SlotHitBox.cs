namespace Wavebreak.Engine;

/// <summary>
/// Switches a hit box (a collider) on exactly while a slot of the animator shows an
/// attachment, so an attack's reach is authored in the animation.
/// </summary>
public sealed class SlotHitBox : SkeletonListener
{
    public string SlotName = "";

    /// <summary>The collider to switch; only its Enabled flag is touched.</summary>
    public Component? Box;

    protected override void Sync(SkeletonAnimator animator)
    {
        if (Box == null) return;
        var slot = animator.Skeleton.FindSlot(SlotName)
                   ?? throw new ArgumentException($"rig '{animator.Skeleton.Data.Name}' has no slot '{SlotName}'");
        Box.Enabled = slot.Attachment != null;
    }
}
