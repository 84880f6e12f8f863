namespace Wavebreak.Engine;

/// <summary>
/// Plays clips on its object. Whether a sound still plays is judged by real time since its
/// start (a clip's duration, or for ever when looping), so it is the same headless and on a
/// desktop and is not slowed by the time scale. Hiding or destroying the object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    AudioClip? _clip;
    float _volume = 1f;
    bool _loop;
    bool _mute;
    // Runtime only. Instantiate shares this reference with the copy, which sees another owner
    // and so starts silent instead of holding the original's voices.
    Voices? _voices;

    /// <summary>What <see cref="Play"/> starts. Changing it leaves a playing sound alone.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set => _clip = value;
    }

    /// <summary>0..1; a change reaches what is playing at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = float.IsNaN(value) ? 0f : Num.Clamp01(value);
            if (v == _volume) return;
            _volume = v;
            PushVolume();
        }
    }

    /// <summary>Whether the next <see cref="Play"/> loops; a playing sound keeps what it started with.</summary>
    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    /// <summary>Silences the source without stopping it: it still counts as playing.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            if (value == _mute) return;
            _mute = value;
            PushVolume();
        }
    }

    /// <summary>The clip of the last <see cref="Play"/>, playing or not.</summary>
    public AudioClip? PlayedClip => Own?.Main?.Clip;

    /// <summary>True from a play until its clip's length of real time has passed (never, when looping) or a stop.</summary>
    public bool IsPlaying
    {
        get
        {
            var own = Own;
            if (own == null || GameObject.World is not { } world) return false;
            var now = world.Audio.Now;
            if (own.Main is { } main && main.IsAlive(now)) return true;
            foreach (var shot in own.Shots)
                if (shot.IsAlive(now)) return true;
            return false;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its start, replacing whatever this source played.
    /// Does nothing on a hidden object or without a clip.</summary>
    public void Play()
    {
        if (!CanSound(out var audio)) return;
        var own = Claim();
        StopEntry(audio, own.Main);
        own.Retire(own.Main);
        own.Main = null;
        if (_clip == null) return;
        var voice = audio.Start(_clip, Effective(1f), _loop);
        own.Main = own.Spare(_clip, voice, audio.Now, _loop, 1f);
    }

    /// <summary>Plays a clip once beside whatever this source plays; <see cref="Stop"/> ends it too.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !CanSound(out var audio)) return;
        var own = Claim();
        var now = audio.Now;
        own.DropEndedShots(now);
        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        var voice = audio.Start(clip, Effective(scale), false);
        own.Shots.Add(own.Spare(clip, voice, now, false, scale));
    }

    public void Stop()
    {
        var own = Own;
        if (own == null || GameObject.World is not { } world) return;
        StopEntry(world.Audio, own.Main);
        foreach (var shot in own.Shots) StopEntry(world.Audio, shot);
        foreach (var shot in own.Shots) own.Retire(shot);
        own.Shots.Clear();
        if (own.Main != null) own.Main.Ended = true;
    }

    // made with the source (a copy makes its own), so that its first sound in a battle makes nothing
    protected internal override void OnCreate() => _voices = new Voices(this);

    protected internal override void OnHide() => Stop();
    protected internal override void OnDestroyed() => Stop();

    /// <summary>Called on a backend swap: the old voices go, loops start again on the new backend.</summary>
    internal void MoveVoices(IAudioBackend old, AudioSystem audio)
    {
        var own = Own;
        if (own == null) return;
        var now = audio.Now;
        foreach (var e in own.Shots.Prepend(own.Main))
        {
            if (e == null || !e.IsAlive(now)) continue;
            if (!e.Voice.IsNone) old.Stop(e.Voice);
            e.Voice = e.Loop ? audio.Start(e.Clip, Effective(e.Scale), true) : AudioVoice.None;
        }
    }

    Voices? Own => _voices is { } v && ReferenceEquals(v.Owner, this) ? v : null;

    Voices Claim() => Own ?? (_voices = new Voices(this));

    bool CanSound(out AudioSystem audio)
    {
        audio = null!;
        if (!Exists || !GameObject.ActiveInHierarchy || GameObject.World is not { } world) return false;
        audio = world.Audio;
        return true;
    }

    float Effective(float scale) => _mute ? 0f : Num.Clamp01(_volume * scale);

    void PushVolume()
    {
        var own = Own;
        if (own == null || GameObject.World is not { } world) return;
        var now = world.Audio.Now;
        if (own.Main is { } main && main.IsAlive(now)) world.Audio.SetVolume(main.Voice, Effective(1f));
        foreach (var shot in own.Shots)
            if (shot.IsAlive(now)) world.Audio.SetVolume(shot.Voice, Effective(shot.Scale));
    }

    static void StopEntry(AudioSystem audio, Entry? e)
    {
        // a sound whose time is up has ended by itself: nothing to tell the backend
        if (e == null || !e.IsAlive(audio.Now)) return;
        e.Ended = true;
        audio.Stop(e.Voice);
    }

    /// <summary>The voices of one source. Ended entries are kept to carry the next sounds: nothing outside holds them.</summary>
    sealed class Voices
    {
        public readonly AudioSource Owner;
        public Entry? Main;
        public readonly List<Entry> Shots = new();
        readonly Stack<Entry> _spare = new();

        // one spare entry carries every sound of a source that plays one at a time
        public Voices(AudioSource owner)
        {
            Owner = owner;
            _spare.Push(new Entry());
        }

        public Entry Spare(AudioClip clip, AudioVoice voice, double startedAt, bool loop, float scale)
        {
            var e = _spare.Count > 0 ? _spare.Pop() : new Entry();
            e.Clip = clip;
            e.Voice = voice;
            e.StartedAt = startedAt;
            e.Loop = loop;
            e.Scale = scale;
            e.Ended = false;
            return e;
        }

        public void Retire(Entry? e)
        {
            if (e != null) _spare.Push(e);
        }

        public void DropEndedShots(double now)
        {
            var kept = 0;
            for (var i = 0; i < Shots.Count; i++)
            {
                var s = Shots[i];
                if (s.IsAlive(now)) Shots[kept++] = s;
                else Retire(s);
            }
            Shots.RemoveRange(kept, Shots.Count - kept);
        }
    }

    sealed class Entry
    {
        public AudioClip Clip = null!;
        public AudioVoice Voice;
        public double StartedAt;
        public bool Loop;
        public float Scale;
        public bool Ended;

        public bool IsAlive(double now) => !Ended && (Loop || now - StartedAt < Clip.Duration);
    }
}
