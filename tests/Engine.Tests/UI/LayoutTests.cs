/*
 * Checks where UiRect ends up in canvas pixels and how the layout components arrange children.
 * Anchor, pivot and scale results are read straight from Rect, while layouts need a Step first,
 * since they do their work during the frame. Container builds a box with equally sized children,
 * all at (0, 0), so any spread in the results comes from the layout; Rects steps and prints them.
 * The canvas is 1920×1080 with y growing downwards.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.UI;

[Collection("World")]
public sealed class LayoutTests
{
    // a 100×50 rect on the full canvas
    [Theory]
    [InlineData("centre", 910, 515, 100, 50)]
    [InlineData("top-left", 10, 20, 100, 50)]
    [InlineData("bottom-right", 1810, 1020, 100, 50)]
    [InlineData("stretch", 10, 20, 1900, 1040)]
    [InlineData("stretch inset", 10, 20, 1890, 1020)]
    [InlineData("scaled about centre", 860, 490, 200, 100)]
    [InlineData("scaled about top-left", 0, 0, 200, 100)]
    [InlineData("shifted by the transform", 915, 505, 100, 50)]
    public void Anchors_pivot_and_position_place_a_rect_in_canvas_pixels(string setup, float x, float y, float w, float h)
    {
        var ui = new UiFixture();
        var obj = ui.World.CreateObject("r", ui.Canvas());
        var r = obj.AddComponent<UiRect>();
        r.Size = new Vector2(100, 50);
        // "centre" has no case: the default anchors and pivot centre the rect, giving 960 - 50 =
        // 910 and 540 - 25 = 515.
        switch (setup)
        {
            case "top-left": r.Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 20), r.Size); break;
            // Anchor and pivot are both the bottom-right corner, so x is 1920 - 10 - 100 = 1810
            // and y is 1080 - 10 - 50 = 1020.
            case "bottom-right": r.Place(Vector2.One, Vector2.One, new Vector2(-10, -10), r.Size); break;
            case "stretch":
                // With the anchors apart, Size is added to the span between them: 1920 - 20 = 1900
                // wide and 1080 - 40 = 1040 high, centred, hence the start at (10, 20).
                r.AnchorMin = Vector2.Zero; r.AnchorMax = Vector2.One; r.Size = new Vector2(-20, -40);
                break;
            // UiPadding takes left, right, top, bottom: the width is 1920 - 10 - 20 = 1890 and the
            // height 1080 - 20 - 40 = 1020.
            case "stretch inset": r.Stretch(new UiPadding(10, 20, 20, 40)); break;
            case "scaled about centre": obj.Transform.LocalScale = new(2, 2, 1); break;
            case "scaled about top-left":
                r.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, r.Size);
                obj.Transform.LocalScale = new(2, 2, 1);
                break;
            case "shifted by the transform": obj.Transform.LocalPosition = new(5, -10, 0); break;
        }
        Assert.Equal(new RectF(x, y, w, h), r.Rect);
    }

    [Fact]
    public void A_parent_scale_pops_its_children_with_it()
    {
        var ui = new UiFixture();
        var cell = ui.Box(ui.Canvas(), "cell", 0, 0, 0, 0);
        cell.GetComponent<UiRect>()!.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(200, 200), new Vector2(200, 200));
        var icon = ui.Box(cell, "icon", 0, 0, 100, 100);
        // The cell shrinks from 100..300 to 150..250 on both axes, and the icon in its top-left
        // corner halves to 50 and moves along to (150, 150).
        cell.Transform.LocalScale = new(0.5f, 0.5f, 1);   // about its pivot, the centre (200, 200)
        Assert.Equal(new RectF(150, 150, 50, 50), icon.GetComponent<UiRect>()!.Rect);
    }

    /// <summary>
    /// Returns the children in creation order, which stays fixed even when a test reorders the
    /// siblings.
    /// </summary>
    static (UiFixture Ui, GameObject Box, List<UiRect> Children) Container(int count, float w = 50, float h = 20)
    {
        var ui = new UiFixture();
        var box = ui.Box(ui.Canvas(), "box", 0, 0, 500, 100);
        var children = Enumerable.Range(0, count).Select(i => ui.Box(box, "c" + i, 0, 0, w, h).GetComponent<UiRect>()!).ToList();
        return (ui, box, children);
    }

    /// <summary>
    /// Prints "x,y,width,height" in the order of the given list, not in sibling order.
    /// </summary>
    static string Rects(UiFixture ui, IEnumerable<UiRect> rects)
    {
        ui.Step(); // layout runs in the frame
        return string.Join(" ", rects.Select(r => $"{r.Rect.X},{r.Rect.Y},{r.Rect.Width},{r.Rect.Height}"));
    }

    [Theory]
    [InlineData(UiAlign.MiddleLeft, "10,40,50,20 65,40,50,20 120,40,50,20")]
    [InlineData(UiAlign.UpperRight, "330,10,50,20 385,10,50,20 440,10,50,20")]
    [InlineData(UiAlign.LowerCenter, "170,70,50,20 225,70,50,20 280,70,50,20")]
    public void A_horizontal_layout_places_active_children_left_to_right(UiAlign align, string expected)
    {
        var (ui, box, children) = Container(4);
        var layout = box.AddComponent<HorizontalLayout>();
        layout.Padding = UiPadding.All(10);
        layout.Spacing = 5;
        layout.ChildAlignment = align;
        // A hidden child takes neither a slot nor spacing. The three left need 3 × 50 + 2 × 5 =
        // 160, so right alignment starts at 500 - 10 - 160 = 330 and centring at (500 - 160) / 2 =
        // 170.
        children[1].GameObject.SetActive(false);

        Assert.Equal(expected, Rects(ui, children.Where(c => c.GameObject.ActiveSelf)));
    }

    [Fact]
    public void A_vertical_layout_stacks_children_and_can_stretch_them_across()
    {
        var (ui, box, children) = Container(3);
        var layout = box.AddComponent<VerticalLayout>();
        layout.Padding = new UiPadding(5, 5, 0, 0);
        layout.Spacing = 10;
        layout.ExpandChildWidth = true;
        // c1 is now at y 0, c2 at 30 and c0 at 60, while the expected string lists c0 first. The
        // width is 500 - 5 - 5 = 490.
        children[0].GameObject.SetAsLastSibling(); // sibling order, not creation order

        Assert.Equal("5,60,490,20 5,0,490,20 5,30,490,20", Rects(ui, children));
    }

    [Theory]
    [InlineData(0, "0,0 110,0 220,0 330,0 0,110 110,110")]   // as many as fit 500 px: 4
    [InlineData(2, "0,0 110,0 0,110 110,110 0,220 110,220")]
    public void A_grid_fills_rows_of_cells(int columns, string expected)
    {
        var (ui, box, children) = Container(6);
        var grid = box.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        // Zero lets the width decide: four cells and three gaps take 430 of the 500 px, a fifth
        // would need 540, so c4 opens the second row at y 110.
        grid.Columns = columns;
        ui.Step();
        Assert.Equal(expected, string.Join(" ", children.Select(c => $"{c.Rect.X},{c.Rect.Y}")));
        // The children were made 50×20, so this shows that the grid resizes them to its cell.
        Assert.All(children, c => Assert.Equal(new Vector2(100, 100), c.Rect.Size));
    }

    [Fact]
    public void A_container_that_fits_its_content_sizes_itself_with_nested_containers_first()
    {
        var ui = new UiFixture();
        var outer = ui.Box(ui.Canvas(), "outer", 0, 0, 300, 10);
        var outerLayout = outer.AddComponent<VerticalLayout>();
        outerLayout.FitContent = true;
        outerLayout.Spacing = 10;
        outerLayout.Padding = new UiPadding(0, 0, 5, 5);
        ui.Box(outer, "a", 0, 0, 300, 30);
        var inner = ui.Box(outer, "inner", 0, 0, 300, 10);
        var innerLayout = inner.AddComponent<VerticalLayout>();
        // The inner box must grow from 10 to 40 + 40 = 80 before the outer one measures it. In the
        // other order the single step below would leave the outer at 5 + 30 + 10 + 10 + 5 = 60.
        innerLayout.FitContent = true;
        ui.Box(inner, "i0", 0, 0, 300, 40);
        ui.Box(inner, "i1", 0, 0, 300, 40);

        ui.Step();

        Assert.Equal(80, inner.GetComponent<UiRect>()!.Rect.Height);
        Assert.Equal(5 + 30 + 10 + 80 + 5, outer.GetComponent<UiRect>()!.Rect.Height);
    }
}
