/*
 * Checks which widget receives pointer events and in what order. Tests place overlapping or
 * neighbouring widgets, feed input, step the world and compare the log: ui.Button logs clicks
 * only, ui.Logged also enter, exit, down, up and double. Input takes effect when the world steps,
 * so tests that care about a frame's events read the log after that step. TakeLog clears what it
 * returns, which keeps the phases of a test apart.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.UI;

[Collection("World")]
public sealed class PointerDispatchTests
{
    [Theory]
    [InlineData("later sibling", "b")]
    [InlineData("child over parent", "b")]
    [InlineData("higher canvas made first", "a")]
    [InlineData("top hidden", "a")]
    [InlineData("top graphic disabled", "a")]
    [InlineData("top not a raycast target", "a")]
    [InlineData("top outside the point", "a")]
    public void Only_the_topmost_widget_gets_the_click(string setup, string winner)
    {
        var ui = new UiFixture();
        UiButton a, b;
        if (setup == "higher canvas made first")
        {
            // a is made first but has the higher sort order, so it wins over the later b.
            a = ui.Button(ui.Canvas("High", sortOrder: 5), "a", 0, 0);
            b = ui.Button(ui.Canvas("Low", sortOrder: 0), "b", 0, 0);
        }
        else
        {
            var canvas = ui.Canvas();
            a = ui.Button(canvas, "a", 0, 0);
            // Both buttons share one spot and b is drawn on top, so it wins unless the setup below
            // takes it out of the hit.
            b = ui.Button(setup == "child over parent" ? a.GameObject : canvas, "b", 0, 0);
        }
        switch (setup)
        {
            case "top hidden": b.GameObject.SetActive(false); break;
            case "top graphic disabled": b.GetComponent<UiImage>()!.Enabled = false; break;
            case "top not a raycast target": b.GetComponent<UiImage>()!.RaycastTarget = false; break;
            // Moves b's left edge to x = 100, past the tap at 50.
            case "top outside the point": b.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(100, 0); break;
        }

        ui.Tap(50, 50);

        Assert.Equal(winner + ".click", ui.TakeLog());
        // A handler's exception goes to World.Errors rather than to the caller, so the test has to
        // look there.
        Assert.True(ui.World.Errors.IsEmpty, ui.World.Errors.ToString());
    }

    [Fact]
    public void A_shown_modal_panel_blocks_every_click_below_it_and_none_above()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        ui.Button(canvas, "under", 0, 0);
        ui.Button(ui.Canvas("Back", sortOrder: -1), "back", 1000, 0);
        var modal = ui.Box(canvas, "Modal", 400, 400, 400, 400);
        modal.AddComponent<ModalPanel>();
        // Placed relative to the panel, so it sits at (400, 400) on the canvas and the tap at
        // (450, 450) hits it.
        ui.Button(modal, "ok", 0, 0);               // the panel's own button, drawn after it
        ui.Button(canvas, "overlay", 1500, 0);      // drawn after the panel
        ui.Button(ui.Canvas("Top", sortOrder: 3), "top", 1700, 0);

        ui.Tap(50, 50);       // away from the panel, but below it in draw order
        ui.Tap(1050, 50);     // on a lower canvas
        Assert.Equal("", ui.TakeLog());

        ui.Tap(450, 450);
        ui.Tap(1550, 50);
        ui.Tap(1750, 50);
        Assert.Equal("ok.click overlay.click top.click", ui.TakeLog());

        // The panel blocks only while its component is enabled and its object active; the two
        // halves below switch off one condition at a time.
        modal.GetComponent<ModalPanel>()!.Enabled = false;
        ui.Tap(50, 50);
        modal.GetComponent<ModalPanel>()!.Enabled = true;
        modal.SetActive(false);
        ui.Tap(1050, 50);
        Assert.Equal("under.click back.click", ui.TakeLog());
    }

    [Fact]
    public void A_held_pointer_sliding_onto_another_widget_reports_exit_and_enter_and_the_up_goes_to_the_pressed_one()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        ui.Logged(canvas, "a", 0, 0, 100, 100);
        ui.Logged(canvas, "b", 200, 0, 100, 100);

        // Moving in ahead of the press gives the enter a frame of its own, apart from the down.
        ui.World.Input.PointerMove(new Vector2(50, 50));
        ui.Step();
        Assert.Equal("a.enter", ui.TakeLog());
        ui.World.Input.PointerDown(new Vector2(50, 50));
        ui.Step();
        Assert.Equal("a.down", ui.TakeLog());
        ui.World.Input.PointerMove(new Vector2(250, 50));
        ui.Step();
        Assert.Equal("a.exit b.enter", ui.TakeLog());
        Assert.True(ui.World.Input.IsPointerHeld);
        // The release happens over b, but the up belongs to a, which took the down; b gets neither
        // an up nor a click.
        ui.World.Input.PointerUp(new Vector2(250, 50));
        ui.Step();
        Assert.Equal("a.up", ui.TakeLog()); // released elsewhere: no click
    }

    [Fact]
    public void Events_bubble_from_a_bare_graphic_to_the_nearest_ancestor_with_a_handler()
    {
        var ui = new UiFixture();
        var panel = ui.Logged(ui.Canvas(), "panel", 0, 0, 300, 300);
        // The label has no handler, only a text to be hit, so the log names the panel although the
        // pointer is over the label.
        var label = ui.Box(panel.GameObject, "label", 0, 0, 100, 100, image: false);
        label.AddComponent<UiText>().Text = "hi";

        ui.Tap(50, 50);

        Assert.Equal("panel.enter panel.down panel.up panel.click", ui.TakeLog());
    }

    [Fact]
    public void Two_clicks_on_one_widget_within_the_double_click_time_make_one_double_click()
    {
        var ui = new UiFixture();
        ui.Logged(ui.Canvas(), "x", 0, 0, 100, 100);
        // Gets the enter over with and drops it, so the string below holds only the events of the
        // taps.
        ui.World.Input.PointerMove(new Vector2(50, 50));
        ui.Step();
        ui.TakeLog();

        ui.Tap(50, 50);
        ui.Tap(50, 50);
        ui.Tap(50, 50); // a third click starts a new pair
        Assert.Equal("x.down x.up x.click x.down x.up x.click x.double x.down x.up x.click", ui.TakeLog());

        // The third click is still waiting for a partner. Without this gap the next tap would pair
        // with it and log a double.
        ui.Step(30);    // half a second: too slow
        ui.Tap(50, 50);
        Assert.DoesNotContain("double", ui.TakeLog());
    }

    [Fact]
    public void A_widget_appearing_under_a_still_pointer_gets_the_enter()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        ui.Logged(canvas, "a", 0, 0, 100, 100);
        var b = ui.Logged(canvas, "b", 0, 0, 100, 100);
        // Hidden for now, so that a is topmost and gets the first enter.
        b.GameObject.SetActive(false);
        ui.World.Input.PointerMove(new Vector2(50, 50));
        ui.Step();
        Assert.Equal("a.enter", ui.TakeLog());

        b.GameObject.SetActive(true);
        // No pointer event was sent, so the hover has to be worked out again in the frame itself.
        ui.Step();

        Assert.Equal("a.exit b.enter", ui.TakeLog());
    }

    [Fact]
    public void A_tap_delivers_down_up_and_click_within_one_frame()
    {
        var ui = new UiFixture();
        ui.Button(ui.Canvas(), "go", 0, 0);

        // Unlike a separate PointerDown and PointerUp, which are spread over two frames, a tap
        // sets both flags in one and leaves the pointer not held.
        ui.World.Input.PointerTap(new Vector2(50, 50));
        ui.Step();

        Assert.Equal("go.click", ui.TakeLog());
        Assert.True(ui.World.Input.PointerWentDown);
        Assert.True(ui.World.Input.PointerWentUp);
        Assert.False(ui.World.Input.IsPointerHeld);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        var ui = new UiFixture();
        var button = ui.Button(ui.Canvas(), "b", 0, 0);
        // Added between the fixture's logging listener and "after": both of those still run, and
        // the exception is counted once in World.Errors.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => ui.Log.Add("after"));

        ui.Tap(50, 50);

        Assert.Equal("b.click after", ui.TakeLog());
        Assert.Equal(1, ui.World.Errors.Count);
    }
}
