using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The registry of live enemies. For now it only publishes itself when created (the start-up
/// sequence publishes the same instance last); its tables and listeners come with the level flow.
/// </summary>
public sealed class EnemyManager : Component
{
    public static EnemyManager? ins;

    protected override void OnCreate() => ins = this;
}
