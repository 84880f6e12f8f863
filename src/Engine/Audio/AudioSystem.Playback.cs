namespace Wavebreak.Engine;

// The backend seam: every source plays through here, so a clip is loaded once per backend
// and a backend swap carries looping sounds (the music) across.
public sealed partial class AudioSystem
{
    IAudioBackend _backend = new SilentAudioBackend();
    readonly HashSet<AudioClip> _loaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Where sound goes. Silent until the host sets a real one. Setting another backend stops
    /// every voice on the old one and restarts looping sources on the new one; one-shot sounds
    /// still count as playing but are not heard again. The old backend is not disposed.
    /// </summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            value ??= new SilentAudioBackend();
            if (ReferenceEquals(value, _backend)) return;
            var old = _backend;
            _backend = value;
            _loaded.Clear();
            foreach (var source in _world.FindAll<AudioSource>(includeInactive: true).ToArray())
                source.MoveVoices(old, this);
        }
    }

    /// <summary>Seconds of real time: sources judge "still playing" by this, never by the backend.</summary>
    internal double Now => _world.Time.RealTotal;

    /// <summary>Loads a clip ahead of its first play so that play does not stall a frame.</summary>
    public void Preload(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_loaded.Add(clip)) _backend.Load(clip);
    }

    internal AudioVoice Start(AudioClip clip, float volume, bool loop)
    {
        Preload(clip);
        return _backend.Start(clip, Num.Clamp01(volume), loop);
    }

    internal void Stop(AudioVoice voice)
    {
        if (!voice.IsNone) _backend.Stop(voice);
    }

    internal void SetVolume(AudioVoice voice, float volume)
    {
        if (!voice.IsNone) _backend.SetVolume(voice, Num.Clamp01(volume));
    }
}
