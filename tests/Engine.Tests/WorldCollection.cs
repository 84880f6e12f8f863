namespace Wavebreak.Engine.Tests;

/// <summary>Tests that make a world share one collection: only one world is live at a time.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;
