namespace Wavebreak.Engine;

/// <summary>
/// A trail of fading copies of a skeleton's pose. While <see cref="Ghosting"/> is on, a copy of
/// what <see cref="Animator"/> shows is taken at once and then every <see cref="Interval"/> game
/// seconds (after the frame's animation); each copy fades out over <see cref="Lifetime"/> game
/// seconds where it was taken, tinted by <see cref="Renderer.Color"/>. Switched off, no new copy
/// is taken and the ones left fade out. At most <see cref="MaxGhosts"/> copies live at once (the
/// oldest gives way); hiding the object drops them. Copies are kept in lists made once and reused.
/// </summary>
public sealed class SkeletonGhost : Renderer
{
    public SkeletonAnimator? Animator;
    public float Interval = 0.03f;
    public float Lifetime = 0.25f;
    public int MaxGhosts = 10;

    sealed class Copy
    {
        public readonly List<SkeletonDrawItem> Items = new();
        public float Age;
        public bool Live;
    }

    Copy[]? _copies;
    int _next;
    float _untilNext;
    bool _ghosting;

    /// <summary>Switching on takes the first copy at the end of this frame.</summary>
    public bool Ghosting
    {
        get => _ghosting;
        set
        {
            if (value && !_ghosting) _untilNext = 0f;
            _ghosting = value;
        }
    }

    /// <summary>Copies still showing.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            if (_copies != null)
                foreach (var c in _copies)
                    if (c.Live) n++;
            return n;
        }
    }

    /// <summary>Slots of copies, oldest first from <see cref="OldestSlot"/>; a slot may be empty.</summary>
    public int Slots => _copies?.Length ?? 0;

    public int OldestSlot => _next;

    /// <summary>The shapes of the copy in <paramref name="slot"/> and its tint now (none when the slot holds no copy).</summary>
    public ReadOnlySpan<SkeletonDrawItem> ItemsOf(int slot) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_copies![slot].Items);

    public Color TintOf(int slot)
    {
        var c = _copies![slot];
        if (!c.Live || Lifetime <= 0f) return Color with { A = 0f };
        return Color with { A = Color.A * (1f - c.Age / Lifetime) };
    }

    protected internal override void OnLateFrame()
    {
        var dt = World.Time.Delta;
        if (_copies != null)
            foreach (var c in _copies)
            {
                if (!c.Live) continue;
                c.Age += dt;
                if (c.Age >= Lifetime) c.Live = false;
            }
        if (!_ghosting || Animator == null) return;
        _untilNext -= dt;
        if (_untilNext > 0f) return;
        _untilNext += Interval;
        if (_untilNext < 0f) _untilNext = 0f;
        Take();
    }

    protected internal override void OnHide()
    {
        if (_copies == null) return;
        foreach (var c in _copies) c.Live = false;
    }

    void Take()
    {
        if (_copies == null || _copies.Length != Math.Max(MaxGhosts, 1))
        {
            _copies = new Copy[Math.Max(MaxGhosts, 1)];
            for (var i = 0; i < _copies.Length; i++) _copies[i] = new Copy();
            _next = 0;
        }
        var copy = _copies[_next];
        _next = (_next + 1) % _copies.Length;
        copy.Items.Clear();
        Animator!.CollectDrawItems(copy.Items);
        copy.Age = 0f;
        copy.Live = true;
    }
}
