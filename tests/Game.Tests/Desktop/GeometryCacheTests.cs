/*
 * Pins down how GeometryCache files a value: under the identity of a key object plus a
 * whole-number detail level. Each test fills its own cache, so no state passes between them. The
 * cache must not keep its keys alive, which the last test checks by forcing garbage collection.
 */
using Wavebreak.Desktop.Rendering;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Desktop;

public class GeometryCacheTests
{
    [Fact]
    public void Keeps_one_value_per_object_and_detail()
    {
        var cache = new GeometryCache<string>();
        var shape = new BoxShape { Name = "torso" };
        Assert.False(cache.TryGet(shape, 3, out _));
        cache.Add(shape, 3, "three");
        cache.Add(shape, 1, "one");
        Assert.True(cache.TryGet(shape, 3, out var three));
        Assert.Equal("three", three);
        Assert.True(cache.TryGet(shape, 1, out var one));
        Assert.Equal("one", one);
        Assert.False(cache.TryGet(shape, 2, out _));
        // A level far above the stored ones must miss just like the gap at 2, not throw.
        Assert.False(cache.TryGet(shape, 40, out _));
        Assert.Equal(2, cache.Added);
    }

    [Fact]
    public void Keys_by_reference_so_equal_records_stay_apart()
    {
        var cache = new GeometryCache<string>();
        var a = new IconPart(IconPartKind.Box, Color.White);
        // An empty with-expression copies the record: equal by value, but another object.
        var b = a with { };
        Assert.Equal(a, b);
        cache.Add(a, 0, "a");
        Assert.False(cache.TryGet(b, 0, out _));
    }

    [Fact]
    public void A_level_put_in_again_replaces_the_first()
    {
        var cache = new GeometryCache<string>();
        var key = new object();
        cache.Add(key, 2, "first");
        cache.Add(key, 5, "five");
        // Overwrites level 2 only; level 5 has to survive it.
        cache.Add(key, 2, "second");
        Assert.True(cache.TryGet(key, 2, out var got));
        Assert.Equal("second", got);
        Assert.True(cache.TryGet(key, 5, out var five));
        Assert.Equal("five", five);
        cache.Clear();
        Assert.False(cache.TryGet(key, 2, out _));
    }

    [Fact]
    public void Holds_its_objects_weakly()
    {
        var cache = new GeometryCache<string>();
        var weak = AddForgotten(cache);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second pass reclaims what finalizers had still held after the first.
        GC.Collect();
        Assert.False(weak.IsAlive);
    }

    /// <summary>
    /// Kept out of line so the part is referenced only from this frame; inlined, a leftover
    /// reference in the caller could keep it alive and fail the test.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static WeakReference AddForgotten(GeometryCache<string> cache)
    {
        var part = new IconPart(IconPartKind.Ellipse, Color.White);
        cache.Add(part, 8, "disc");
        return new WeakReference(part);
    }
}
