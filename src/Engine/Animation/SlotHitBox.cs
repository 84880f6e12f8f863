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

    // the slot found last time, in which skeleton and under which name (a copy finds its own)
    [KeepOwn] Slot? _slot;
    [KeepOwn] Skeleton? _foundIn;
    [KeepOwn] string? _foundName;

    protected override void Sync(SkeletonAnimator animator)
    {
        if (Box == null) return;
        var skeleton = animator.Skeleton;
        if (_slot == null || !ReferenceEquals(_foundIn, skeleton) || !ReferenceEquals(_foundName, SlotName))
        {
            _slot = skeleton.FindSlot(SlotName) ?? throw new ArgumentException($"rig '{skeleton.Data.Name}' has no slot '{SlotName}'");
            (_foundIn, _foundName) = (skeleton, SlotName);
        }
        Box.Enabled = _slot.Attachment != null;
    }
}
