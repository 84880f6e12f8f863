/*
 * Checks that a SpriteGeometry built from a sprite holds that sprite's own outline, and that
 * Matches turns false once a property shaping the outline differs. Each test builds the geometry,
 * edits the live SpriteRenderer and asks Matches again without rebuilding. Values are mostly put
 * back between edits, so that one difference at a time is under test.
 */
using System.Numerics;
using Wavebreak.Desktop.Rendering;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests.Desktop;

/// <summary>A sprite's kept geometry must be dropped the moment the sprite's shape changes.</summary>
public class SpriteGeometryTests
{
    static SpriteRenderer Hill()
    {
        var s = new World().CreateObject("hill").AddComponent<SpriteRenderer>();
        s.Shape = SpriteShape.Polygon;
        s.Points = [new(-2f, 0f), new(-1f, 1f), new(0f, 0.4f), new(1f, 1.2f), new(2f, 0f)];
        return s;
    }

    [Fact]
    public void Kept_geometry_is_the_sprites_own_outline()
    {
        var s = Hill();
        var kept = new SpriteGeometry(s, 12, new List<Vector2>());
        var want = new List<Vector2>();
        s.BuildOutline(want, 12);
        Assert.Equal(want, kept.Geometry.Points);
        Assert.NotNull(kept.Geometry.Triangles);
        Assert.True(kept.Matches(s));
    }

    [Fact]
    public void Any_change_of_shape_is_seen()
    {
        var s = Hill();
        var kept = new SpriteGeometry(s, 12, new List<Vector2>());
        // The array reference stays the same here, so Matches can notice the move only by looking
        // at the point values.
        s.Points![3] = new Vector2(1f, 2f);
        Assert.False(kept.Matches(s), "a point moved inside the same array");
        s = Hill();
        kept = new SpriteGeometry(s, 12, new List<Vector2>());
        s.FlipX = true;
        Assert.False(kept.Matches(s), "flipped");
        s.FlipX = false;
        // Undoing the flip matches again, so the answer comes from comparing values, not from a
        // flag that remembers an edit.
        Assert.True(kept.Matches(s));
        s.OutlineWidth = 0.05f;
        Assert.False(kept.Matches(s), "outlined now");
        s.OutlineWidth = 0f;
        s.Shape = SpriteShape.Ellipse;
        Assert.False(kept.Matches(s), "another shape");
    }

    [Fact]
    public void A_box_notices_its_size_and_corners()
    {
        var s = new World().CreateObject("panel").AddComponent<SpriteRenderer>();
        s.Shape = SpriteShape.RoundedRect;
        s.Size = new Vector2(2f, 1f);
        var kept = new SpriteGeometry(s, 16, new List<Vector2>());
        s.Size = new Vector2(2f, 1.5f);
        Assert.False(kept.Matches(s));
        // The size goes back first, or a false answer could still come from the height of 1.5.
        s.Size = new Vector2(2f, 1f);
        s.CornerRadius = 0.3f;
        Assert.False(kept.Matches(s));
        s.CornerRadius = 0.15f;
        s.Pivot = new Vector2(0.5f, 0f);
        Assert.False(kept.Matches(s));
    }
}
