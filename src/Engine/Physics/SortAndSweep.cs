namespace Wavebreak.Engine;

/// <summary>
/// Broad phase along x, the long axis of a battle: the colliders sorted by the left edge of
/// their boxes, each paired with those that start before it ends. The order is kept from step
/// to step, so the insertion sort only moves what passed a neighbour since.
/// </summary>
internal sealed class SortAndSweep
{
    // past a battle's live colliders at once, so no fight grows them
    SweepEntry[] _order = new SweepEntry[64];
    int _count;
    bool[] _kept = new bool[64];

    /// <summary>
    /// Every pair (i, j), i &lt; j indices in <paramref name="items"/>, not on one body, whose
    /// boxes, placed where their bodies stand now and grown by <paramref name="pad"/>, overlap;
    /// packed as i &lt;&lt; 32 | j and sorted, the order of a loop over i then j. False, with no
    /// pairs, when a box is not finite: the caller then tries every pair. Pairs whose layers do not
    /// meet in <paramref name="layers"/> are left out here, as the caller would reject them.
    /// </summary>
    public bool FindPairs(List<Collider> items, float pad, List<long> pairs, uint[] layers)
    {
        pairs.Clear();
        Refresh(items);
        for (var k = 0; k < _count; k++)
            if (!Measure(ref _order[k], pad, layers)) return false;
        InsertionSort();
        Sweep(pairs);
        pairs.Sort();
        return true;
    }

    // last step's order, less those gone, then those new in list order
    void Refresh(List<Collider> items)
    {
        var n = items.Count;
        if (_kept.Length < n) _kept = new bool[Math.Max(n, _kept.Length * 2)];
        if (_order.Length < n) Array.Resize(ref _order, Math.Max(n, _order.Length * 2));
        for (var i = 0; i < n; i++)
        {
            items[i].SweepIndex = i;
            _kept[i] = false;
        }
        var kept = 0;
        for (var k = 0; k < _count; k++)
        {
            var c = _order[k].Collider;
            var i = c.SweepIndex; // stale for a collider not in the list, which then fails the match
            if ((uint)i >= (uint)n || items[i] != c) continue;
            _kept[i] = true;
            _order[kept++] = new SweepEntry(c, i);
        }
        for (var i = 0; i < n; i++)
            if (!_kept[i]) _order[kept++] = new SweepEntry(items[i], i);
        if (_count > n) Array.Clear(_order, n, _count - n); // let the departed go
        _count = n;
    }

    static bool Measure(ref SweepEntry e, float pad, uint[] layers)
    {
        var layer = PhysicsWorld.LayerIndex(e.Collider.GameObject.Layer);
        e.LayerBit = 1u << layer;
        e.Meets = layers[layer];
        var box = PhysicsWorld.Placed(e.Collider).Bounds;
        // beyond the pad, a margin for rounding that grows with the distance from the origin
        var grow = pad + 1e-5f * MathF.Max(MathF.Max(MathF.Abs(box.Min.X), MathF.Abs(box.Max.X)),
            MathF.Max(MathF.Abs(box.Min.Y), MathF.Abs(box.Max.Y)));
        e.MinX = box.Min.X - grow;
        e.MaxX = box.Max.X + grow;
        e.MinY = box.Min.Y - grow;
        e.MaxY = box.Max.Y + grow;
        return float.IsFinite(e.MinX) && float.IsFinite(e.MaxX) && float.IsFinite(e.MinY) && float.IsFinite(e.MaxY);
    }

    void InsertionSort()
    {
        for (var k = 1; k < _count; k++)
        {
            var e = _order[k];
            var m = k - 1;
            while (m >= 0 && _order[m].MinX > e.MinX)
            {
                _order[m + 1] = _order[m];
                m--;
            }
            _order[m + 1] = e;
        }
    }

    void Sweep(List<long> pairs)
    {
        for (var a = 0; a < _count; a++)
        {
            ref readonly var ea = ref _order[a];
            for (var b = a + 1; b < _count; b++)
            {
                ref readonly var eb = ref _order[b];
                if (eb.MinX > ea.MaxX) break;
                if (eb.MinY > ea.MaxY || ea.MinY > eb.MaxY) continue;
                if ((ea.Meets & eb.LayerBit) == 0) continue;
                if (ea.Body != null && ea.Body == eb.Body) continue; // a body never meets itself
                var (i, j) = ea.Index < eb.Index ? (ea.Index, eb.Index) : (eb.Index, ea.Index);
                pairs.Add(((long)i << 32) | (uint)j);
            }
        }
    }
}
