namespace Wavebreak.Engine;

/// <summary>
/// A component field a copy keeps as its own construction made it instead of taking the source's:
/// an idle tween, a routine body or a delegate the component reuses, made with the copy (for a copy
/// made ahead, while the battle loads) rather than at its first use in a fight.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeepOwnAttribute : Attribute;
