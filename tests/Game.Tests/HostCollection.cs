namespace Wavebreak.Game.Tests;

/// <summary>Game tests drive the one live world, so they run one at a time.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public sealed class HostCollection;
