namespace Wavebreak.Engine;

/// <summary>
/// Afterimages of a skeleton: while <see cref="On"/>, every <see cref="Interval"/> game seconds
/// the skeleton's shapes as they stand are kept as one ghost, which fades over
/// <see cref="Lifetime"/> in the trail's tint. Switched off, it takes no new ghosts and the ones
/// left fade out; hidden, it drops them. Snapshots are taken late in the frame, after the
/// skeletons have advanced. Ghosts reuse their lists, so a running trail allocates nothing.
/// Drawn by its <see cref="Renderer.SortingOrder"/>, under the skeleton when set below it.
/// </summary>
public sealed class SkeletonGhostTrail : Renderer
{
    /// <summary>The skeleton copied (set on the template).</summary>
    public SkeletonAnimator? Skeleton;
    public float Interval = 0.04f;
    public float Lifetime = 0.24f;
    /// <summary>Ghosts kept at most; the oldest is reused first.</summary>
    public int MaxGhosts = 8;

    sealed class Ghost
    {
        public readonly List<SkeletonDrawItem> Items = new();
        public float Age;
        public bool Live;
    }

    Ghost[] _ghosts = [];
    int _next;
    float _sinceLast;
    bool _on;

    public bool On
    {
        get => _on;
        set
        {
            // the first ghost comes at once
            if (value && !_on) _sinceLast = Interval;
            _on = value;
        }
    }

    /// <summary>Ghosts still showing.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var g in _ghosts) if (g.Live) n++;
            return n;
        }
    }

    protected internal override void OnCreate()
    {
        // a copied object would share its template's lists
        _ghosts = new Ghost[Math.Max(1, MaxGhosts)];
        for (var i = 0; i < _ghosts.Length; i++) _ghosts[i] = new Ghost();
        _next = 0;
    }

    protected internal override void OnLateFrame()
    {
        var dt = World.Time.Delta;
        foreach (var g in _ghosts)
        {
            if (!g.Live) continue;
            g.Age += dt;
            if (g.Age >= Lifetime) g.Live = false;
        }
        if (!_on || Skeleton == null) return;
        _sinceLast += dt;
        if (_sinceLast < Interval) return;
        _sinceLast = 0f;
        var ghost = _ghosts[_next];
        _next = (_next + 1) % _ghosts.Length;
        ghost.Items.Clear();
        Skeleton.CollectDrawItems(ghost.Items);
        ghost.Age = 0f;
        ghost.Live = true;
    }

    protected internal override void OnHide()
    {
        foreach (var g in _ghosts) g.Live = false;
    }

    /// <summary>Every live ghost's shapes, oldest first, each tinted by the trail and faded by its age.</summary>
    public void CollectDrawItems(List<SkeletonDrawItem> into)
    {
        for (var k = 0; k < _ghosts.Length; k++)
        {
            var g = _ghosts[(_next + k) % _ghosts.Length];
            if (!g.Live) continue;
            var fade = Color with { A = Color.A * (1f - g.Age / Lifetime) };
            foreach (var item in g.Items) into.Add(item with { Tint = item.Tint * fade });
        }
    }
}
