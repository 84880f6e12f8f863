/*
 * Checks how a line renderer scrolls and maps its texture along its length, and how it stores and
 * places its points. The scrolling tests run a world frame by frame, since the offset moves with
 * game time; the mapping and point tests read their results directly, without a step.
 */
using System.Numerics;
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.Rendering;

[Collection("World")]
public sealed class LineRendererTests
{
    static LineRenderer MakeLine(World world) => world.CreateObject("beam").AddComponent<LineRenderer>();

    [Fact]
    public void The_offset_scrolls_per_second_of_game_time_and_stays_within_one_repeat()
    {
        var world = new World();
        var line = MakeLine(world);
        line.ScrollPerSecond = new Vector2(-0.5f, 0f);
        world.Run(1); // the start frame: animation begins the frame after creation
        line.TextureOffset = Vector2.Zero;
        // Thirty frames are half a second, so the offset moves by -0.25. At time scale 2 the same
        // thirty frames count as a full second: 0.75 - 0.5 = 0.25.
        world.Run(30);
        Assert.Equal(0.75f, line.TextureOffset.X, 3); // -0.25 wrapped into [0, 1)
        world.Time.Scale = 0f;
        world.Run(30);
        Assert.Equal(0.75f, line.TextureOffset.X, 3);
        world.Time.Scale = 2f;
        world.Run(30);
        Assert.Equal(0.25f, line.TextureOffset.X, 3);
    }

    /// <summary>
    /// No scroll speed is set here, so the wrap into one repeat must not touch the value: 90 steps
    /// of -1/30 reach -3, not 0.
    /// </summary>
    [Fact]
    public void An_offset_written_by_game_code_each_frame_is_kept_as_written()
    {
        var world = new World();
        var line = MakeLine(world);
        world.Run(1);
        for (var i = 0; i < 90; i++)
        {
            line.TextureOffset -= new Vector2(1f / 60f * 2f, 0f);
            world.Run();
        }
        Assert.Equal(-3f, line.TextureOffset.X, 3);
    }

    /// <summary>
    /// Stretch gives distance / length × scale + offset, so row two is 0.5 × 4 + 0.25 = 2.25. Tile
    /// divides by TileLength instead, so 5 / 2 = 2.5 whatever the line's length.
    /// </summary>
    [Theory]
    [InlineData(LineTextureMode.Stretch, 1f, 0f, 5f, 10f, 0.5f)]
    [InlineData(LineTextureMode.Stretch, 4f, 0.25f, 5f, 10f, 2.25f)] // scale = length ÷ repeat: four repeats
    [InlineData(LineTextureMode.Tile, 1f, 0f, 5f, 10f, 2.5f)]        // a repeat every 2 units
    [InlineData(LineTextureMode.Tile, 1f, 0.5f, 0f, 10f, 0.5f)]
    public void The_texture_u_follows_the_mode_scale_and_offset(LineTextureMode mode, float scale, float offset, float distance, float length, float expected)
    {
        var world = new World();
        var line = MakeLine(world);
        line.TextureMode = mode;
        line.TileLength = 2f;
        line.TextureScale = new Vector2(scale, 1f);
        line.TextureOffset = new Vector2(offset, 0f);
        Assert.Equal(expected, line.TextureU(distance, length), 4);
    }

    [Fact]
    public void Points_grow_on_demand_and_local_points_follow_the_object()
    {
        var world = new World();
        var line = MakeLine(world);
        // Setting index 1 brings point 0 along at the origin, hence the length of 5 from a 3-4-5
        // triangle.
        line.SetPosition(1, new Vector3(3f, 4f, 0f));
        Assert.Equal(2, line.PositionCount);
        Assert.Equal(5f, line.Length, 4);
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(10f, 0f, 0f);
        line.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // Scale comes before position: 10 + 2 × 3 = 16 and 2 × 4 = 8. Length is measured after
        // scaling too, so it doubles to 10.
        Assert.Equal(new Vector2(16f, 8f), line.WorldPoint(1));
        Assert.Equal(10f, line.Length, 4);
        line.PositionCount = 1;
        Assert.Equal(0f, line.Length);
    }
}
