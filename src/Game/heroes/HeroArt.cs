using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A kind's own pictures: <paramref name="RegisterIcons"/> puts its skill icons (the names of its
/// base data's <c>skillIcons</c>) into the icon library; <paramref name="Portrait"/> draws its
/// avatar from the colours its rig wears in one skin.
/// </summary>
public sealed record HeroArt(Action RegisterIcons, Func<RigColours, IconDrawing> Portrait);
