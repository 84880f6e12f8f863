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
    int[] _firsts = new int[65];
    long[] _byFirst = new long[128];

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
        SortPairs(pairs);
        return true;
    }

    // last step's order, less those gone, then those new in list order
    void Refresh(List<Collider> list)
    {
        var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        var n = items.Length;
        if (_kept.Length < n) _kept = new bool[Math.Max(n, _kept.Length * 2)];
        if (_order.Length < n) Array.Resize(ref _order, Math.Max(n, _order.Length * 2));
        if (_firsts.Length < n + 1) _firsts = new int[Math.Max(n + 1, _firsts.Length * 2)];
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

    /// <summary>
    /// Into rising order, as a full sort would leave them: counted into runs by i, then each run,
    /// short as it is, by j. A crowd's hundreds of pairs cost a pass each instead of a sort's compares.
    /// </summary>
    void SortPairs(List<long> pairs)
    {
        var m = pairs.Count;
        if (m < 2) return;
        if (_byFirst.Length < m) _byFirst = new long[Math.Max(m, _byFirst.Length * 2)];
        var firsts = _firsts;
        Array.Clear(firsts, 0, _count + 1);
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pairs);
        foreach (var p in span) firsts[(int)(p >> 32) + 1]++;
        for (var i = 1; i <= _count; i++) firsts[i] += firsts[i - 1];
        foreach (var p in span) _byFirst[firsts[(int)(p >> 32)]++] = p;
        // every pair now sits in its run; only the runs' own order is left
        for (var k = 1; k < m; k++)
        {
            var p = _byFirst[k];
            var at = k - 1;
            while (at >= 0 && _byFirst[at] > p)
            {
                _byFirst[at + 1] = _byFirst[at];
                at--;
            }
            _byFirst[at + 1] = p;
        }
        _byFirst.AsSpan(0, m).CopyTo(span);
    }
}
