using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Marks the reward slots of a boss card; it has no behaviour of its own.</summary>
public sealed class BossRewardItemUI : Component;
