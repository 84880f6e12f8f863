using Raylib_cs;
using Wavebreak.Engine;

namespace Wavebreak.Desktop;

/// <summary>
/// Plays through raylib's audio device. A clip becomes one raylib sound; each one-shot voice
/// plays on an alias of it (aliases share the samples, so the same effect can overlap
/// itself). A looping voice streams the clip's samples round and round, refilled by
/// <see cref="Update"/> once a frame, which keeps the music's seam gapless.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>The most copies of one effect heard at once; a further play cuts the oldest.</summary>
    const int MaxAliasesPerClip = 8;

    /// <summary>Frames per stream refill: at 22 kHz this outlasts several slow frames.</summary>
    const int StreamChunk = 4096;

    readonly Dictionary<AudioClip, LoadedClip> _clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> _voices = new();
    readonly Dictionary<int, Stack<AudioStream>> _idleStreams = new();
    readonly List<int> _finished = new();
    readonly short[] _chunk = new short[StreamChunk];
    readonly bool _ownsDevice;
    int _nextId;
    long _serial;
    bool _disposed;

    /// <summary>Takes a device that is already open; closes it on dispose when <paramref name="ownsDevice"/>.</summary>
    internal RaylibAudioBackend(bool ownsDevice)
    {
        _ownsDevice = ownsDevice;
        // streams must be refilled in whole sub-buffers, so fix their size rather than take the device's
        Raylib.SetAudioStreamBufferSizeDefault(StreamChunk);
    }

    public void Load(AudioClip clip)
    {
        if (_disposed || _clips.ContainsKey(clip)) return;
        var pcm = ToPcm16(clip.Samples);
        var loaded = new LoadedClip(pcm, clip.SampleRate);
        if (pcm.Length > 0)
        {
            fixed (short* data = pcm)
            {
                var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
                loaded.Sound = Raylib.LoadSoundFromWave(wave); // copies the samples into the device's format
            }
            loaded.HasSound = Raylib.IsSoundValid(loaded.Sound);
        }
        _clips[clip] = loaded;
    }

    public AudioVoice Start(AudioClip clip, float volume, bool loop)
    {
        var id = ++_nextId;
        if (_disposed) return new AudioVoice(id);
        if (!_clips.ContainsKey(clip)) Load(clip);
        var loaded = _clips[clip];
        if (loaded.Pcm.Length == 0) return new AudioVoice(id); // nothing to hear: a voice that is already over

        var voice = loop ? StartStream(loaded, volume) : StartAlias(loaded, id, volume);
        if (voice != null) _voices[id] = voice;
        return new AudioVoice(id);
    }

    public void Stop(AudioVoice voice)
    {
        if (!_voices.Remove(voice.Id, out var v)) return;
        if (v.IsStream) ReleaseStream(v);
        else if (v.Clip.AliasOwner[v.Alias] == voice.Id)
        {
            Raylib.StopSound(v.Clip.Aliases[v.Alias]);
            v.Clip.AliasOwner[v.Alias] = 0;
        }
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (!_voices.TryGetValue(voice.Id, out var v)) return;
        if (v.IsStream) Raylib.SetAudioStreamVolume(v.Stream, volume);
        else if (v.Clip.AliasOwner[v.Alias] == voice.Id) Raylib.SetSoundVolume(v.Clip.Aliases[v.Alias], volume);
    }

    public bool? IsPlaying(AudioVoice voice)
    {
        if (!_voices.TryGetValue(voice.Id, out var v)) return false;
        if (v.IsStream) return true;
        return v.Clip.AliasOwner[v.Alias] == voice.Id && Raylib.IsSoundPlaying(v.Clip.Aliases[v.Alias]);
    }

    public void Update()
    {
        if (_disposed) return;
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.IsStream) Refill(v);
            else if (v.Clip.AliasOwner[v.Alias] != id || !Raylib.IsSoundPlaying(v.Clip.Aliases[v.Alias])) _finished.Add(id);
        }
        foreach (var id in _finished)
        {
            var v = _voices[id];
            if (v.Clip.AliasOwner[v.Alias] == id) v.Clip.AliasOwner[v.Alias] = 0;
            _voices.Remove(id);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var v in _voices.Values)
            if (v.IsStream) { Raylib.StopAudioStream(v.Stream); Raylib.UnloadAudioStream(v.Stream); }
        _voices.Clear();
        foreach (var pool in _idleStreams.Values)
            while (pool.TryPop(out var s)) Raylib.UnloadAudioStream(s);
        foreach (var c in _clips.Values)
        {
            foreach (var alias in c.Aliases) { Raylib.StopSound(alias); Raylib.UnloadSoundAlias(alias); }
            if (c.HasSound) Raylib.UnloadSound(c.Sound);
        }
        _clips.Clear();
        if (_ownsDevice) Raylib.CloseAudioDevice();
    }

    // --- one-shots on aliases ------------------------------------------------------

    Voice? StartAlias(LoadedClip clip, int id, float volume)
    {
        if (!clip.HasSound) return null;
        var index = FreeAlias(clip);
        if (index < 0) return null;
        var alias = clip.Aliases[index];
        var previous = clip.AliasOwner[index];
        if (previous != 0) _voices.Remove(previous);
        clip.AliasOwner[index] = id;
        clip.AliasStarted[index] = ++_serial;
        Raylib.StopSound(alias);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        return new Voice(clip) { Alias = index };
    }

    int FreeAlias(LoadedClip clip)
    {
        for (var i = 0; i < clip.Aliases.Count; i++)
            if (clip.AliasOwner[i] == 0 || !Raylib.IsSoundPlaying(clip.Aliases[i])) return i;
        if (clip.Aliases.Count < MaxAliasesPerClip)
        {
            var alias = Raylib.LoadSoundAlias(clip.Sound);
            if (!Raylib.IsSoundValid(alias)) return -1;
            clip.Aliases.Add(alias);
            return clip.Aliases.Count - 1;
        }
        // all busy: cut the one that has played longest
        var oldest = 0;
        for (var i = 1; i < clip.Aliases.Count; i++)
            if (clip.AliasStarted[i] < clip.AliasStarted[oldest]) oldest = i;
        return oldest;
    }

    // --- loops on streams ----------------------------------------------------------

    Voice? StartStream(LoadedClip clip, float volume)
    {
        if (!_idleStreams.TryGetValue(clip.SampleRate, out var pool) || !pool.TryPop(out var stream))
        {
            stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
            if (!Raylib.IsAudioStreamValid(stream)) return null;
        }
        var voice = new Voice(clip) { IsStream = true, Stream = stream };
        Raylib.SetAudioStreamVolume(stream, volume);
        Refill(voice); // both halves full before the device asks
        Raylib.PlayAudioStream(stream);
        return voice;
    }

    void Refill(Voice v)
    {
        var pcm = v.Clip.Pcm;
        // at most the two halves of the stream's buffer can be waiting
        for (var n = 0; n < 2 && Raylib.IsAudioStreamProcessed(v.Stream); n++)
        {
            for (var i = 0; i < StreamChunk; i++)
            {
                _chunk[i] = pcm[v.Cursor];
                if (++v.Cursor == pcm.Length) v.Cursor = 0;
            }
            fixed (short* data = _chunk) Raylib.UpdateAudioStream(v.Stream, data, StreamChunk);
        }
    }

    void ReleaseStream(Voice v)
    {
        Raylib.StopAudioStream(v.Stream);
        if (!_idleStreams.TryGetValue(v.Clip.SampleRate, out var pool)) _idleStreams[v.Clip.SampleRate] = pool = new Stack<AudioStream>();
        pool.Push(v.Stream);
    }

    static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    sealed class LoadedClip(short[] pcm, int sampleRate)
    {
        public readonly short[] Pcm = pcm;
        public readonly int SampleRate = sampleRate;
        public Sound Sound;
        public bool HasSound;
        public readonly List<Sound> Aliases = new();
        // per alias: the voice that owns it (0 = none) and when it started, to pick one to cut
        public int[] AliasOwner = new int[MaxAliasesPerClip];
        public long[] AliasStarted = new long[MaxAliasesPerClip];
    }

    sealed class Voice(LoadedClip clip)
    {
        public readonly LoadedClip Clip = clip;
        public int Alias;
        public bool IsStream;
        public AudioStream Stream;
        public int Cursor;
    }
}
