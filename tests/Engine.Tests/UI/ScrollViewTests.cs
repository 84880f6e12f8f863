/*
 * Checks that a ScrollView moves its content by wheel and by drag, keeps the offset in range and
 * clips what leaves the viewport. Each test makes its own List, whose constructor steps one frame
 * so that the rows are laid out before anything is read. The tests hand input to the world, step
 * it, then compare the offset, the content position or the click log.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.UI;

[Collection("World")]
public sealed class ScrollViewTests
{
    sealed class List
    {
        public readonly UiFixture Ui = new();
        public readonly ScrollView View;
        public readonly UiRect Content;

        // a 300×200 viewport over ten 50 px rows: 500 px of content
        public List()
        {
            var viewport = Ui.Box(Ui.Canvas(), "viewport", 0, 0, 300, 200);
            View = viewport.AddComponent<ScrollView>();
            var content = Ui.Box(viewport, "content", 0, 0, 300, 0, image: false);
            Content = content.GetComponent<UiRect>()!;
            // The content starts 0 px high and FitContent lets the layout grow it to 10 × 50 = 500
            // px, so the offset can run from 0 to 500 - 200 = 300.
            content.AddComponent<VerticalLayout>().FitContent = true;
            for (var i = 0; i < 10; i++) Ui.Button(content, "row" + i, 0, 0, 300, 50);
            View.Content = Content;
            Ui.Step();
        }

        public void Wheel(float notches)
        {
            Ui.World.Input.PointerMove(new Vector2(150, 100));
            Ui.World.Input.Wheel(notches);
            Ui.Step();
        }
    }

    /// <summary>
    /// One notch is 60 px and negative notches move down the list: -3 gives 180, while -100 would
    /// give 6000 and stops at 300.
    /// </summary>
    [Theory]
    [InlineData(-3f, 180f)]
    [InlineData(-100f, 300f)]   // past the end: the last row sits on the bottom edge
    [InlineData(2f, 0f)]        // past the start
    public void The_wheel_scrolls_and_stops_at_both_ends(float notches, float offset)
    {
        var list = new List();
        list.Wheel(notches);
        Assert.Equal(offset, list.View.Offset.Y);
        Assert.Equal(-offset, list.Content.Rect.Y);
        Assert.Equal(new Vector2(0, 300), list.View.MaxOffset);
    }

    [Fact]
    public void A_drag_scrolls_with_the_finger_and_is_not_a_click()
    {
        var list = new List();
        var input = list.Ui.World.Input;
        input.PointerDown(new Vector2(150, 150));
        list.Ui.Step();
        input.PointerMove(new Vector2(150, 50));
        list.Ui.Step();
        // The finger has now travelled 150 + 400 = 550 px, more than the range, so the offset must
        // stop at 300.
        input.PointerMove(new Vector2(150, -400));
        input.PointerUp(new Vector2(150, -400));
        list.Ui.Step(2);

        Assert.Equal(300f, list.View.Offset.Y);
        Assert.Equal("", list.Ui.TakeLog());
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_are_clipped_out_of_hits()
    {
        var list = new List();
        list.Ui.Tap(150, 225);          // row 4 lies there, but below the viewport
        Assert.Equal("", list.Ui.TakeLog());
        list.Wheel(-1);                 // 60 px: row 1 now spans 0 to 40
        list.Ui.Tap(150, 20);
        Assert.Equal("row1.click", list.Ui.TakeLog());

        // Row 0 now spans -60 to -10, wholly out of view, yet the snapshot still lists it and
        // carries the viewport as its clip.
        var snapshot = new UiSnapshot();
        snapshot.Build(list.Ui.World);
        var row0 = snapshot.Items.Single(i => i.Graphic.Name == "row0");
        Assert.Equal(new RectF(0, 0, 300, 200), row0.Clip);
    }

    [Fact]
    public void Shrinking_content_pulls_the_offset_back_in_range()
    {
        var list = new List();
        list.Wheel(-100);
        // Five rows leave 250 px of content, so the largest offset drops from 300 to 250 - 200 =
        // 50.
        foreach (var row in list.Content.GameObject.Children.Skip(5).ToArray()) row.SetActive(false);
        list.Ui.Step();
        Assert.Equal(50f, list.View.Offset.Y);
    }
}
