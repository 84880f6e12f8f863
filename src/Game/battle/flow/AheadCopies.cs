using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Copies made while a level loads of the templates its battle copies later (its mini-bosses and
/// boss), created and hidden as the enemy pool makes its regulars ahead. Taking one shows it where
/// it comes: the copying and the creation moved out of the fight, so a boss's arrival neither
/// stalls nor allocates much the frame it comes in.
/// </summary>
public sealed class AheadCopies
{
    readonly World _world;
    readonly List<(string Id, GameObject Template, GameObject Copy)> _held = [];
    public AheadCopies(World world) => _world = world;

    /// <summary>How many copies are held for the table row <paramref name="id"/>.</summary>
    public int CountOf(string id)
    {
        Prune();
        var n = 0;
        foreach (var h in _held)
            if (h.Id == id) n++;
        return n;
    }

    /// <summary>
    /// One more held copy of <paramref name="template"/>, row <paramref name="id"/>'s, placed where
    /// it will come, shown once and hidden as the enemy pool makes a regular ahead: its creation
    /// hooks run now, its first frame when it comes.
    /// </summary>
    public void Make(string id, GameObject template, Vector3 position)
    {
        var copy = _world.Instantiate(template, position);
        copy.SetActive(false);
        _held.Add((id, template, copy));
    }

    /// <summary>A held copy of <paramref name="template"/> brought into the scene at <paramref name="position"/>, or none held.</summary>
    public GameObject? Take(string id, GameObject template, Vector3 position)
    {
        Prune();
        for (var i = 0; i < _held.Count; i++)
        {
            if (_held[i].Id != id || _held[i].Template != template) continue;
            var copy = _held[i].Copy;
            _held.RemoveAt(i);
            copy.Transform.Position = position;
            copy.SetActive(true);
            return copy;
        }
        return null;
    }

    /// <summary>Destroys the held copies beyond the count of their row in <paramref name="needed"/> (a level that no longer calls them).</summary>
    public void KeepOnly(IEnumerable<string> needed)
    {
        Prune();
        var counts = new Dictionary<string, int>();
        foreach (var id in needed) counts[id] = counts.GetValueOrDefault(id) + 1;
        for (var i = 0; i < _held.Count; i++)
        {
            var (id, _, copy) = _held[i];
            var left = counts.GetValueOrDefault(id);
            if (left > 0) { counts[id] = left - 1; continue; }
            _world.Destroy(copy);
            _held.RemoveAt(i--);
        }
    }

    void Prune() => _held.RemoveAll(static h => !GameObject.IsAlive(h.Copy));
}
