using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What the four battle pools share. Each key has a list of entries that only grows: an entry is
/// free while its object is not shown in the scene, and a request takes the first free one in list
/// order or copies the key's template once more. Nothing is ever destroyed or trimmed, so a list
/// holds the most objects of its key that were ever in use at once.
/// </summary>
public abstract class BattlePool<TKey, TRow> : Component
    where TKey : struct, Enum
    where TRow : PoolRow<TKey>
{
    public Dictionary<TKey, List<ItemPoolController>> compositePool = new();
    /// <summary>Template rows, set by the scene.</summary>
    public List<TRow> data = [];

    /// <summary>An empty table; the concrete pool calls it when it is set up.</summary>
    protected void SetUp() => compositePool = new Dictionary<TKey, List<ItemPoolController>>();

    /// <summary>A free entry where it was left (a new copy where its template places it).</summary>
    public ItemPoolController GetObject(TKey type)
    {
        if (Free(type) is { } entry) return Reuse(entry);
        return Grow(type, null);
    }

    /// <summary>A free entry moved and turned (degrees) before it is shown; a new copy is made there.</summary>
    public ItemPoolController GetObject(TKey type, Vector3 position, float rotation)
    {
        if (Free(type) is { } entry)
        {
            entry.m_Transform.Position = position;
            entry.m_Transform.Rotation = rotation;
            return Reuse(entry);
        }
        return Grow(type, (position, rotation));
    }

    /// <summary>How many entries the key has, shown or not.</summary>
    public int CountOf(TKey type) => compositePool.TryGetValue(type, out var list) ? list.Count : 0;

    /// <summary>
    /// One more entry of the key, made now and left hidden: a battle that knows what it will need
    /// copies it while loading, so no fight stalls (or allocates) on a copy.
    /// </summary>
    public void MakeAhead(TKey type)
    {
        var entry = Grow(type, null);
        if (GameObject.IsAlive(entry.obj) && entry.obj.ActiveSelf) entry.obj.SetActive(false);
    }

    /// <summary>How many copies of the key a battle that meets it makes while loading (none unless the pool says).</summary>
    protected virtual int AheadOf(TKey type) => 0;

    /// <summary>Whether one of <paramref name="kinds"/> shows the key though another kind's row brings it.</summary>
    protected virtual bool ShownBy(IReadOnlySet<string> kinds, TKey type) => false;

    /// <summary>
    /// Adds the steps, one copy each, that bring every row of <paramref name="kinds"/> (and every
    /// row of no kind, which any battle may show) to <see cref="AheadOf"/> copies. The copies are
    /// stored hidden: their hooks first run when the battle takes them, as a copy made then would.
    /// </summary>
    public void AddWarmSteps(IReadOnlySet<string> kinds, List<Action> steps)
    {
        var seen = new HashSet<TKey>();
        foreach (var row in data)
        {
            // a key's first row is the one the pool copies
            if (!seen.Add(row.type) || (row.kind != null && !kinds.Contains(row.kind) && !ShownBy(kinds, row.type)) || !row.template.HasTemplate) continue;
            var type = row.type;
            var need = AheadOf(type);
            for (var i = CountOf(type); i < need; i++)
                steps.Add(() => { if (CountOf(type) < need) Append(type, ReadyAhead(World.InstantiateHidden(Template(type)))); });
        }
    }

    /// <summary>A copy made ahead, with the reusable objects of its parts made too.</summary>
    static GameObject ReadyAhead(GameObject copy)
    {
        foreach (var part in copy.GetComponentsInChildren<IReadyAhead>(includeInactive: true)) part.ReadyAhead();
        return copy;
    }

    /// <summary>The template of the first row with the key, or nothing.</summary>
    public GameObject? GetPrefab(TKey type) => FirstRow(type)?.prefab;

    /// <summary>Whether the first row with the key has or will have a template, without making it.</summary>
    public bool HasPrefab(TKey type) => FirstRow(type)?.template.HasTemplate == true;

    TRow? FirstRow(TKey type)
    {
        foreach (var row in data)
            if (EqualityComparer<TKey>.Default.Equals(row.type, type)) return row;
        return null;
    }

    /// <summary>
    /// Hides <paramref name="obj"/> once <paramref name="delay"/> seconds of game time have passed
    /// (at once for 0 or less; a pause stops the count). The object is looked at once a frame: hidden
    /// meanwhile ends the timer untouched, but hidden and handed out again within one frame does not.
    /// </summary>
    public void ReturnPool(GameObject obj, float delay) => StartRoutine(ReturnAfter(obj, delay));

    /// <summary>Hides every pooled object of every key, in list order; the lists stay for reuse.</summary>
    public void HideAll()
    {
        foreach (var list in compositePool.Values)
            foreach (var entry in list)
                if (GameObject.IsAlive(entry.obj)) entry.obj.SetActive(false);
    }

    /// <summary>Runs on a reused entry just before it is shown.</summary>
    protected virtual void OnReuse(ItemPoolController entry) { }

    /// <summary>
    /// Copies the key's template (placed when asked, at the scene root) and appends its entry. The
    /// copy is shown only if its template is stored shown.
    /// </summary>
    protected virtual ItemPoolController Grow(TKey type, (Vector3 Position, float Rotation)? placement)
    {
        var template = Template(type);
        GameObject copy;
        if (placement is { } p)
        {
            copy = World.Instantiate(template, p.Position);
            copy.Transform.Rotation = p.Rotation;
        }
        else copy = World.Instantiate(template);
        return Append(type, copy);
    }

    GameObject Template(TKey type) =>
        GetPrefab(type) ?? throw new InvalidOperationException($"{GetType().Name} has no template for {typeof(TKey).Name}.{type}");

    ItemPoolController Append(TKey type, GameObject copy)
    {
        var entry = copy.GetComponent<ItemPoolController>()
            ?? throw new InvalidOperationException($"the {type} template has no {nameof(ItemPoolController)}");
        if (!compositePool.TryGetValue(type, out var list)) compositePool[type] = list = [];
        list.Add(entry);
        return entry;
    }

    ItemPoolController Reuse(ItemPoolController entry)
    {
        OnReuse(entry);
        entry.obj.SetActive(true);
        return entry;
    }

    /// <summary>The first entry of the key whose object is not shown; destroyed ones are passed over.</summary>
    ItemPoolController? Free(TKey type)
    {
        if (!compositePool.TryGetValue(type, out var list)) return null;
        foreach (var entry in list)
            if (GameObject.IsAlive(entry.obj) && !entry.obj.ActiveInHierarchy) return entry;
        return null;
    }

    IEnumerator ReturnAfter(GameObject obj, float delay)
    {
        var elapsed = 0f;
        while (elapsed < delay)
        {
            elapsed += World.Time.Delta;
            if (!GameObject.IsAlive(obj) || !obj.ActiveInHierarchy) yield break;
            yield return Wait.Frame;
        }
        if (GameObject.IsAlive(obj) && obj.ActiveSelf) obj.SetActive(false);
    }
}
