namespace Wavebreak.Game;

/// <summary>A scene load under way, as a loading scene watches it: progress holds at 0.9 until the new scene activates.</summary>
public interface ISceneLoad
{
    bool IsDone { get; }
    float Progress { get; }
}
