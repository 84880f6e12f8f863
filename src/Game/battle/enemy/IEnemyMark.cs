namespace Wavebreak.Game;

/// <summary>
/// What an enemy asks of the mark objects heroes attach to it: the stacked mark shows its stack
/// count, the death mark learns whom it sits on. A mark implements the one it needs.
/// </summary>
public interface IEnemyMark
{
    void SetUp(int stage) { }

    void OnInstance(Enemy owner) { }
}
