namespace Wavebreak.Engine;

/// <summary>
/// Marks a component whose creation hook runs before every other one activated in the same
/// batch (the main scene's start-up sequencer, which starts the managers the rest rely on).
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class CreateFirstAttribute : Attribute;
