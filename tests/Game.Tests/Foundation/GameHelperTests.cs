/*
 * Exercises the static helpers behind combat and menus: crit rolls, nearest-target searches,
 * camera visibility, text and path conversions, the shuffle and slow motion. Helpers such as
 * IsCrit, SlowMotion and the one-argument Shuffle receive no host and work on the world booted
 * last, so GameHost.Boot has to run before them. Spatial tests place their objects through At.
 * Shuffle tests pass in a byte source, scripted or seeded, which makes the resulting order and the
 * number of bytes drawn repeatable.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

/// <summary>
/// xUnit runs classes of one collection one after another. The booted game is reached through
/// static members, so a parallel test could swap it out in the middle of this one.
/// </summary>
[Collection("Game")]
public sealed class GameHelperTests
{
    sealed class Target : Component;

    /// <summary>Bytes from a script, counted; runs dry loudly.</summary>
    sealed class ScriptedBytes(params byte[] bytes) : IByteSource
    {
        public int Drawn { get; private set; }
        /// <summary>
        /// Drawn is also the read position, so it equals the number of bytes handed out. A draw
        /// beyond the script throws and thereby fails the test.
        /// </summary>
        public byte NextByte() => Drawn < bytes.Length ? bytes[Drawn++] : throw new InvalidOperationException("no byte left");
    }

    static GameObject At(GameHost host, float x, float y, float z = 0f, bool active = true)
    {
        var o = host.World.CreateObject("Target", active: active);
        o.Transform.Position = new Vector3(x, y, z);
        return o;
    }

    /// <summary>
    /// A draw is not below 0, so chance 0 gives no crits, and it stays below 1.01, so that chance
    /// gives 1000. At 0.3 about 300 of 1000 are expected with a standard deviation near 14.5, which
    /// leaves 250 to 350 more than three deviations wide. The fixed seed keeps the count the same
    /// from run to run.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(1.01f, 1000, 1000)]
    [InlineData(0.3f, 250, 350)]
    public void IsCrit_is_true_when_a_uniform_draw_falls_below_the_chance(float chance, int min, int max)
    {
        using var dir = new TempDir();
        GameHost.Boot(dir.Path, seed: 5);
        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => GameHelper.IsCrit(chance)), min, max);
    }

    [Fact]
    public void The_nearest_object_is_the_closest_shown_one_not_ignored_and_the_earliest_of_equals()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        var me = At(host, 0, 0);
        // Nearest of all at 0.5, so it would win the search if inactive objects were let through.
        var hidden = At(host, 0.5f, 0, active: false);
        var ignored = At(host, 1, 0);
        var diagonal = At(host, 3, 4); // 5 away in the plane
        var level = At(host, -5, 0, z: 9); // 5 away too, later in the list; depth does not count
        var far = At(host, 9, 0);

        Assert.Same(diagonal, GameHelper.GetNearestGameObject(me, [far, hidden, ignored, diagonal, level], [ignored]));
        // Without an ignore list the object at distance 1 wins over those at 5 and 9.
        Assert.Same(ignored, GameHelper.GetNearestGameObject(me, [far, ignored, diagonal], null));
        // One candidate drops out for being inactive and the other for being ignored; with nobody
        // left the result is null, as for the empty list below.
        Assert.Null(GameHelper.GetNearestGameObject(me, [hidden, ignored], [ignored]));
        Assert.Null(GameHelper.GetNearestGameObject(me, [], null));
        Assert.False(GameHelper.CheckTarget(ignored, [ignored]));
        Assert.True(GameHelper.CheckTarget(ignored, null));
    }

    [Fact]
    public void The_nearest_enemy_counts_only_horizontal_distance_and_skips_the_ignored()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        // Two units sideways but 30 up: by full distance (about 30.07) it would lose to the next
        // one at 2. It can tie only if height is left out, and the tie then goes to the earlier
        // entry.
        var high = At(host, 2, 30).AddComponent<Target>();
        var low = At(host, -2, 0).AddComponent<Target>(); // as far sideways, later in the list
        var close = At(host, 1, 0).AddComponent<Target>();
        List<Target> enemies = [high, low, close];

        Assert.Same(close, GameHelper.GetNearestEnemy(enemies, null, Vector3.Zero));
        Assert.Same(high, GameHelper.GetNearestEnemy(enemies, [close.GetInstanceID()], Vector3.Zero));
        Assert.Same(low, GameHelper.GetNearestEnemy(enemies, [close.GetInstanceID(), high.GetInstanceID()], Vector3.Zero));
        Assert.Null(GameHelper.GetNearestEnemy(enemies, enemies.Select(e => e.GetInstanceID()).ToList(), Vector3.Zero));
        Assert.True(GameHelper.CheckObjHasInList(high, [high.GetInstanceID()]));
        Assert.False(GameHelper.CheckObjHasInList(high, null));
        Assert.NotEqual(high.GetInstanceID(), low.GetInstanceID());
    }

    [Fact]
    public void In_view_means_inside_the_main_cameras_view_edges_included_and_not_behind_it()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        var cam = Camera2D.MainOf(host.World)!;
        var corner = cam.ViewportToWorld(Vector2.One);
        var edge = cam.ViewportToWorld(new Vector2(0f, 0.5f));

        Assert.True(GameHelper.IsVisibleToCamera(Vector3.Zero));
        Assert.True(GameHelper.IsVisibleToCamera(corner));
        Assert.True(GameHelper.IsVisibleToCamera(edge));
        // A hundredth of a unit past the left edge is already out, so the inclusive edge has next
        // to no tolerance.
        Assert.False(GameHelper.IsVisibleToCamera(edge - new Vector3(0.01f, 0f, 0f)));
        Assert.False(GameHelper.IsVisibleToCamera(new Vector3(0f, 0f, cam.Transform.Position.Z - 1f)));

        var a = At(host, 1, 0).AddComponent<Target>();
        var outside = At(host, corner.X + 1, 0).AddComponent<Target>();
        var b = At(host, -2, 1).AddComponent<Target>();
        // The result keeps the order of the input and drops only the enemy one unit beyond the
        // right edge.
        Assert.Equal([a, b], GameHelper.GetEnemyInCamera([a, outside, b]));
    }

    /// <summary>
    /// Whole minutes, then the remainder, neither padded: 65 is 1 × 60 + 5 and reads "1:5", not
    /// "1:05".
    /// </summary>
    [Theory]
    [InlineData(65, "1:5")]
    [InlineData(59, "0:59")]
    [InlineData(60, "1:0")]
    [InlineData(600, "10:0")]
    [InlineData(0, "0:0")]
    public void Seconds_read_as_minutes_and_seconds_without_leading_zeros(int seconds, string text) =>
        Assert.Equal(text, GameHelper.ConvertSecondToMin(seconds));

    [Fact]
    public void A_stored_time_text_reads_back()
    {
        var time = new DateTime(2026, 12, 26, 3, 4, 5);
        // The text comes from TimeStamp.Write, so the writer's format and this reader have to
        // change together.
        Assert.Equal(time, GameHelper.ConvertStringToDateTime(TimeStamp.Write(time)));
    }

    [Fact]
    public void ConvertPathToPath_mirrors_and_moves_a_copy()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        var t = At(host, 10, 1).Transform;
        Vector3[] path = [new(1, 2, 0), new(-3, 0, 1)];

        // X is multiplied by the last argument before the transform's position is added: 10 + 1 ×
        // -1 = 9 and 1 + 2 = 3 for the first point, 10 + -3 × -1 = 13 and 1 + 0 = 1 for the
        // second.
        Assert.Equal([new Vector3(9, 3, 0), new Vector3(13, 1, 1)], GameHelper.ConvertPathToPath(t, path, -1));
        Assert.Equal(new Vector3(1, 2, 0), path[0]);
    }

    // --- the shuffle -----------------------------------------------------------------

    [Fact]
    public void One_entry_is_left_alone_without_drawing()
    {
        // The script is empty, so even a single draw would throw.
        var bytes = new ScriptedBytes();
        var list = new List<int> { 7 };
        GameHelper.Shuffle(list, bytes);
        Assert.Equal([7], list);
        Assert.Equal(0, bytes.Drawn);
    }

    /// <summary>
    /// Bytes 1 and 3 keep the order and 0 swaps the pair. In the last row 255 and 254 are both
    /// discarded and 3 decides, which makes three draws for one choice.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1 }, new[] { 0, 1 }, 1)]
    [InlineData(new byte[] { 0 }, new[] { 1, 0 }, 1)]
    [InlineData(new byte[] { 255, 254, 3 }, new[] { 0, 1 }, 3)] // the uneven top of the byte range is drawn again
    public void Two_entries_draw_bytes_below_254(byte[] script, int[] order, int drawn)
    {
        var bytes = new ScriptedBytes(script);
        var list = new List<int> { 0, 1 };
        GameHelper.Shuffle(list, bytes);
        Assert.Equal(order, list);
        Assert.Equal(drawn, bytes.Drawn);
    }

    /// <summary>
    /// One byte has 256 values, so 255 and 256 sit at the limit of what a single byte can index and
    /// 1000 lies beyond it.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(255)]
    [InlineData(256)]
    [InlineData(1000)]
    public void Every_position_is_equally_likely_for_small_and_large_lists(int n)
    {
        const int trials = 2000;
        var bytes = new SeededByteSource(42);
        const int buckets = 2;
        var firstLands = new int[buckets];
        for (var i = 0; i < trials; i++)
        {
            var list = Enumerable.Range(0, n).ToList();
            GameHelper.Shuffle(list, bytes);
            // Sorting gives back 0 to n - 1 only if no entry was lost or doubled; checking the
            // first trial is enough for that.
            if (i == 0) Assert.Equal(Enumerable.Range(0, n), list.Order());
            // Tracks where entry 0 lands, by half of the list: with n = 1000, index 499 gives 998
            // / 1000 = 0 and index 500 gives 1.
            firstLands[list.IndexOf(0) * buckets / n]++;
        }
        // Each half expects 1000 of the 2000 trials, and 900 to 1100 is over four standard
        // deviations (about 22) to either side.
        Assert.All(firstLands, c => Assert.InRange(c, trials / buckets * 0.9, trials / buckets * 1.1));
    }

    [Fact]
    public void The_shuffle_uses_the_worlds_byte_source_by_default()
    {
        using var dir = new TempDir();
        var bytes = new ScriptedBytes(0);
        GameHost.Boot(dir.Path, bytes: bytes);
        var list = new List<string> { "a", "b" };
        GameHelper.Shuffle(list);
        Assert.Equal(["b", "a"], list);
        Assert.Equal(1, bytes.Drawn);
    }

    // --- slow motion -------------------------------------------------------------------

    [Fact]
    public void Slow_motion_ramps_down_on_game_time_holds_on_real_time_and_ramps_back()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        var time = host.World.Time;
        GameHelper.SlowMotion(0.4f);

        var frames = 0;
        // The small margin absorbs float rounding near 0.2, and the frame cap keeps a ramp that
        // never arrives from hanging the test.
        while (time.Scale > 0.2f + 1e-6f && frames < 200) { host.Step(); frames++; }
        Assert.InRange(frames / 60f, 0.2f, 1f); // game time runs slow as the scale falls
        var held = 0;
        // Counts frames at the floor. A hold of 0.4 s on real time is 0.4 × 60 = 24 frames;
        // measured on game time at scale 0.2 it would take 120.
        while (MathF.Abs(time.Scale - 0.2f) < 1e-6f && held < 200) { host.Step(); held++; }
        Assert.InRange(held, 24 - 1, 24 + 1); // 0.4 s of real time
        host.RunSeconds(2f);
        Assert.Equal(1f, time.Scale);
        Assert.True(host.Errors.IsEmpty, host.Errors.ToString());
    }

    [Theory]
    [InlineData(0.1f)] // ramping down
    [InlineData(0.7f)] // holding
    [InlineData(1.05f)] // ramping back
    public void A_pause_during_slow_motion_stays_paused(float pauseAfter)
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        GameHelper.SlowMotion(0.4f);
        host.RunSeconds(pauseAfter);
        // Confirms that the effect is still under way at the chosen moment; otherwise the pause
        // below would prove nothing.
        Assert.InRange(host.World.Time.Scale, 0.19f, 0.999f);

        host.World.Time.Scale = 0f;
        // Long enough for the rest of the effect to run out, so a late write to the scale would
        // show up as a value other than 0.
        host.RunSeconds(3f);

        Assert.Equal(0f, host.World.Time.Scale);
    }
}
