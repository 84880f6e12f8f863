namespace Wavebreak.RigBuilder;

/// <summary>A one-handed blade: its length past the guard, its width and colours.</summary>
public sealed record SwordStyle(double Length, double Width, Rgba Blade, Rgba Guard, Rgba Grip, double GuardWidth = 0.2);

/// <summary>An oval shield held on the forearm.</summary>
public sealed record ShieldStyle(double Width, double Height, Rgba Face, Rgba Boss);

/// <summary>A short bow with its string and the nocked arrow.</summary>
public sealed record BowStyle(Rgba Wood, Rgba String, Rgba Arrow);

public sealed record SpearStyle(double Length, Rgba Shaft, Rgba Head);

public sealed record GunStyle(double Length, Rgba Body, Rgba Barrel);

public sealed record StaffStyle(double Length, Rgba Shaft, Rgba Orb);
