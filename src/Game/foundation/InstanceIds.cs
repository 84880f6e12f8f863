using System.Runtime.CompilerServices;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// A whole number that names one live component for as long as it exists, so skills can keep
/// lists of "already hit" enemies without holding on to them. Numbers are never reused.
/// </summary>
public static class InstanceIds
{
    static readonly ConditionalWeakTable<Component, StrongBox<int>> Ids = new();
    static int _last;

    public static int GetInstanceID(this Component component) =>
        Ids.GetValue(component, static _ => new StrongBox<int>(Interlocked.Increment(ref _last))).Value;
}
