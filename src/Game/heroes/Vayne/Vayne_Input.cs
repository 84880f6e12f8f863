namespace Wavebreak.Game;

/// <summary>Vayne's controls: the base touch handling, unchanged.</summary>
public sealed class Vayne_Input : GetInput
{
}
