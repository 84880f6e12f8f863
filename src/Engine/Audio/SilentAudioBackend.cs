namespace Wavebreak.Engine;

/// <summary>
/// Plays nothing and records its calls in order: the backend of every new world, of CI and
/// of any machine whose audio device does not open. Tests read <see cref="Calls"/>.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    // Both are bounded, so a long session without sound (the desktop with audio off, a headless
    // run) keeps its memory flat: the log keeps its latest calls, and a one-shot voice, of which
    // this backend never learns the end, is forgotten once many newer ones have started.
    public const int KeptCalls = 256;
    public const int KeptOneShots = 128;

    // made at their full size, so that a run never spends frames growing them
    readonly List<AudioCall> _calls = new(2 * KeptCalls);
    readonly Dictionary<AudioVoice, (AudioClip Clip, float Volume, bool Loop)> _live = new(2 * KeptOneShots + 1);
    int _nextId;

    public IReadOnlyList<AudioCall> Calls => _calls;

    /// <summary>Voices started and not stopped yet. Nothing plays, so nothing ends by itself.</summary>
    public IReadOnlyCollection<AudioVoice> LiveVoices => _live.Keys;

    public void ClearCalls() => _calls.Clear();

    /// <summary>The last volume a live voice was given, or null for a stopped or unknown one.</summary>
    public float? VolumeOf(AudioVoice voice) => _live.TryGetValue(voice, out var v) ? v.Volume : null;

    public AudioClip? ClipOf(AudioVoice voice) => _live.TryGetValue(voice, out var v) ? v.Clip : null;

    public void Load(AudioClip clip) => _calls.Add(new AudioCall(AudioCallKind.Load, clip, AudioVoice.None));

    public AudioVoice Start(AudioClip clip, float volume, bool loop)
    {
        var voice = new AudioVoice(++_nextId);
        if (_live.Count >= 2 * KeptOneShots) ForgetOldOneShots();
        _live[voice] = (clip, volume, loop);
        Log(new AudioCall(AudioCallKind.Start, clip, voice, volume, loop));
        return voice;
    }

    public void Stop(AudioVoice voice)
    {
        _live.Remove(voice, out var v);
        Log(new AudioCall(AudioCallKind.Stop, v.Clip, voice));
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        var known = _live.TryGetValue(voice, out var v);
        if (known) _live[voice] = (v.Clip, volume, v.Loop);
        Log(new AudioCall(AudioCallKind.SetVolume, known ? v.Clip : null, voice, volume));
    }

    void Log(AudioCall call)
    {
        if (_calls.Count >= 2 * KeptCalls) _calls.RemoveRange(0, _calls.Count - KeptCalls);
        _calls.Add(call);
    }

    void ForgetOldOneShots()
    {
        var oldest = _nextId - KeptOneShots;
        foreach (var (voice, v) in _live)
            if (!v.Loop && voice.Id <= oldest) _live.Remove(voice);
    }

    /// <summary>Unknown: playing is judged by the clock, not by this backend.</summary>
    public bool? IsPlaying(AudioVoice voice) => null;

    public void Update() { }

    public void Dispose() { }
}
