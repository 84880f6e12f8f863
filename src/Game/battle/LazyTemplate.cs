using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Where a table or pool row keeps its template: either made already, or a builder that makes it
/// the first time it is read. The battle's templates wait like this for the first battle, so the
/// home page does not wait for them. A builder must not touch a world or draw a random number,
/// so whenever it runs, the template comes out the same. Copies of a row share the one slot.
/// </summary>
public sealed class LazyTemplate
{
    /// <summary>The slot of a row that has no template; it never changes, so rows share it.</summary>
    public static readonly LazyTemplate None = new((GameObject?)null);

    Func<GameObject>? _build;
    GameObject? _value;

    LazyTemplate(GameObject? value) => _value = value;
    LazyTemplate(Func<GameObject> build) => _build = build;

    /// <summary>A template made already (or none).</summary>
    public static LazyTemplate Of(GameObject? template) => new(template);

    /// <summary>A template made by <paramref name="build"/> when it is first read.</summary>
    public static LazyTemplate Later(Func<GameObject> build) => new(build ?? throw new ArgumentNullException(nameof(build)));

    /// <summary>Whether the builder has yet to run.</summary>
    public bool IsPending => _build != null;

    /// <summary>Whether there is or will be a template, without making it.</summary>
    public bool HasTemplate => _build != null || _value != null;

    /// <summary>Makes the template now if it was left for later.</summary>
    public void Build() => _ = Value;

    /// <summary>The template, made now if it was left for later.</summary>
    public GameObject? Value
    {
        get
        {
            if (_build is { } build)
            {
                _value = build();
                _build = null; // only once it is made: a failed build fails again when read again
            }
            return _value;
        }
    }
}
