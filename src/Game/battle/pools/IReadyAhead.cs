namespace Wavebreak.Game;

/// <summary>
/// A part of a pooled object that makes its reusable objects (its calls, its ended tweens) when
/// the copy is made ahead while loading, before any of its hooks run, so its first life in the
/// fight makes none. It touches nothing the fight could see.
/// </summary>
public interface IReadyAhead
{
    void ReadyAhead();
}
