using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Views a component as another component type: a pooled object's behaviour as its class, an enemy as a boss.</summary>
public static class CastExtension
{
    /// <summary>The same component as <typeparamref name="T"/>, or nothing when it is not one. Never fails.</summary>
    public static T? Cast<T>(this Component? component) where T : class => component as T;
}
