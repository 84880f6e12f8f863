namespace Wavebreak.Engine;

/// <summary>A component the world advances in the animation step (skeletons, frame animations).</summary>
public interface IAnimated
{
    /// <summary>Advance by <paramref name="gameDelta"/> seconds; only called while active and enabled.</summary>
    void Advance(float gameDelta);
}
