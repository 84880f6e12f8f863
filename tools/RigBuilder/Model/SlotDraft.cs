namespace Wavebreak.RigBuilder;

/// <summary>What a slot is for; decides which animations may touch it.</summary>
public enum SlotRole
{
    /// <summary>Part of the fighter's body or clothing: tinted by hit flashes and fades.</summary>
    Body = 0,
    /// <summary>A held or worn item: tinted with the body.</summary>
    Prop = 1,
    /// <summary>Shown only by some animations (stars, glows); every body animation hides it unless it shows it.</summary>
    Overlay = 2,
    /// <summary>A point anchor; never drawn.</summary>
    Marker = 3,
    /// <summary>An invisible box that switches a hit collider while shown; hidden like an overlay.</summary>
    HitBox = 4,
}

/// <summary>
/// A slot; <paramref name="Layer"/> orders drawing (lower first), ties keep the order of adding.
/// A slot that <paramref name="Rests"/> is put back to its setup attachment at the start of every
/// body animation that does not key it, so no cut leaves a skill's glow, hit box or drawn bow behind.
/// </summary>
public sealed record SlotDraft(string Name, string Bone, int Layer, SlotRole Role, string Attachment, Rgba Color, bool Rests);
