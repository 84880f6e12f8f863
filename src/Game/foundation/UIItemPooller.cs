using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The pool of menu list cells. A cell is in use while it is shown and free while it is not; each
/// is made once from its kind's template and never destroyed, so lists only grow. Screens free
/// their cells with <see cref="HideAllItem"/> before they fill a list again.
/// </summary>
public sealed class UIItemPooller : Component
{
    public static UIItemPooller? ins;

    public Dictionary<UiItemType, List<ItemPoolController>> compositePool = new();
    /// <summary>Template rows, set by the scene.</summary>
    public List<UIItemPool> data = [];

    /// <summary>Called by the start-up sequence.</summary>
    public void OnStart()
    {
        ins = this;
        compositePool = new Dictionary<UiItemType, List<ItemPoolController>>();
    }

    /// <summary>
    /// A cell of the kind under <paramref name="parent"/>: the first of the kind not shown in the
    /// scene, moved there (keeping its world placement) as the last child so cells line up in the
    /// order they are asked for; else a new copy of the template, placed by the template's own
    /// placement under <paramref name="parent"/>. Cells shown elsewhere are never taken.
    /// </summary>
    public ItemPoolController GetObject(UiItemType type, Transform parent)
    {
        if (Free(type) is { } entry)
        {
            entry.obj.SetParent(parent.GameObject, keepWorldPosition: true);
            entry.obj.SetAsLastSibling();
            entry.obj.SetActive(true);
            return entry;
        }
        return Grow(type, World.Instantiate(Template(type), parent.GameObject));
    }

    /// <summary>The same without a parent: a reused cell stays where it is, a new one goes to the scene root.</summary>
    public ItemPoolController GetObject(UiItemType type)
    {
        if (Free(type) is { } entry)
        {
            entry.obj.SetActive(true);
            return entry;
        }
        return Grow(type, World.Instantiate(Template(type)));
    }

    /// <summary>The same at a world position and rotation (degrees).</summary>
    public ItemPoolController GetObject(UiItemType type, Vector3 position, float rotation)
    {
        if (Free(type) is { } entry)
        {
            entry.m_Transform.Position = position;
            entry.m_Transform.Rotation = rotation;
            entry.obj.SetActive(true);
            return entry;
        }
        var copy = World.Instantiate(Template(type), position);
        copy.Transform.Rotation = rotation;
        return Grow(type, copy);
    }

    /// <summary>The template of the first row of the kind, or nothing.</summary>
    public GameObject? GetPrefab(UiItemType type)
    {
        foreach (var row in data)
            if (row.type == type) return row.prefab;
        return null;
    }

    /// <summary>Hides every cell of the kind, in list order; a kind never asked for does nothing.</summary>
    public void HideAllItem(UiItemType type)
    {
        if (!compositePool.TryGetValue(type, out var list)) return;
        foreach (var entry in list)
            if (GameObject.IsAlive(entry.obj)) entry.obj.SetActive(false);
    }

    /// <summary>Hides <paramref name="obj"/> once <paramref name="delay"/> seconds of game time have passed, unless it was hidden meanwhile.</summary>
    public void ReturnPool(GameObject obj, float delay) => StartRoutine(ReturnAfter(obj, delay));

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

    /// <summary>The first entry of the kind whose object is not shown; destroyed ones are passed over.</summary>
    ItemPoolController? Free(UiItemType type)
    {
        if (!compositePool.TryGetValue(type, out var list)) return null;
        foreach (var entry in list)
            if (GameObject.IsAlive(entry.obj) && !entry.obj.ActiveInHierarchy) return entry;
        return null;
    }

    GameObject Template(UiItemType type) =>
        GetPrefab(type) ?? throw new InvalidOperationException($"no cell template for {nameof(UiItemType)}.{type}");

    ItemPoolController Grow(UiItemType type, GameObject copy)
    {
        var entry = copy.GetComponent<ItemPoolController>()
            ?? throw new InvalidOperationException($"the {type} template has no {nameof(ItemPoolController)}");
        if (!compositePool.TryGetValue(type, out var list)) compositePool[type] = list = [];
        list.Add(entry);
        return entry;
    }
}
