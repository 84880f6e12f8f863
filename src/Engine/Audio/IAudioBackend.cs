namespace Wavebreak.Engine;

/// <summary>
/// What a platform must do to make sound. The engine calls it only from the game thread;
/// volumes are already clamped to 0..1 and every clip is loaded before its first start.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Prepares a clip for playing; called once per clip.</summary>
    void Load(AudioClip clip);

    /// <summary>Starts the clip from its beginning on a new voice and returns its handle.</summary>
    AudioVoice Start(AudioClip clip, float volume, bool loop);

    /// <summary>Stops a voice; a finished or unknown voice is ignored.</summary>
    void Stop(AudioVoice voice);

    void SetVolume(AudioVoice voice, float volume);

    /// <summary>Whether the voice is still heard, or null where the backend cannot tell.</summary>
    bool? IsPlaying(AudioVoice voice);

    /// <summary>Per-frame housekeeping (refilling streams); the host calls it after each frame.</summary>
    void Update();
}
