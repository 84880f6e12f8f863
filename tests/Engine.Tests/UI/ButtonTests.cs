/*
 * Exercises UiButton on a UiFixture made anew in each test. A button is put on a canvas, taps or
 * raw pointer events go in, and the outcome is read from the fixture's log, the button's own state
 * or a UiSnapshot. The fixture gives its buttons a listener that logs "name.click", so that entry
 * shows up without the test adding it. TakeLog empties the log as it reads.
 */
namespace Wavebreak.Engine.Tests.UI;

[Collection("World")]
public sealed class ButtonTests
{
    [Fact]
    public void Remove_all_listeners_leaves_a_click_doing_nothing_and_new_listeners_still_work()
    {
        var ui = new UiFixture();
        var button = ui.Button(ui.Canvas(), "b", 0, 0);
        void Extra() => ui.Log.Add("extra");
        button.OnClick.AddListener(Extra);
        button.OnClick.RemoveListener(Extra);
        // The one left is the fixture's own listener, so RemoveAllListeners has to drop that too
        // for the tap to log nothing.
        Assert.Equal(1, button.OnClick.ListenerCount);

        button.OnClick.RemoveAllListeners();
        ui.Tap(50, 50);
        Assert.Equal("", ui.TakeLog());

        button.OnClick.AddListener(() => ui.Log.Add("again"));
        ui.Tap(50, 50);
        Assert.Equal("again", ui.TakeLog());
    }

    [Fact]
    public void A_button_that_is_not_interactable_is_dimmed_and_swallows_the_click()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        ui.Button(canvas, "below", 0, 0);
        // Made later at the same spot, so it lies over "below"; the empty log proves the click
        // does not fall through to that one.
        var button = ui.Button(canvas, "b", 0, 0);
        button.Interactable = false;

        ui.Tap(50, 50);

        Assert.Equal("", ui.TakeLog());
        var snapshot = new UiSnapshot();
        snapshot.Build(ui.World);
        var item = snapshot.Items.Single(i => i.Graphic.GameObject == button.GameObject);
        Assert.True(item.Dimmed);
        Assert.Equal(button.DimmedColor, item.Color);
    }

    [Fact]
    public void A_button_shows_pressed_only_while_the_pointer_is_down_on_it()
    {
        var ui = new UiFixture();
        var button = ui.Button(ui.Canvas(), "b", 0, 0);
        ui.World.Input.PointerDown(new(50, 50));
        ui.Step();
        Assert.True(button.IsPressed);
        // Still held, but off the button: pressed drops, comes back on return, and the release
        // there counts as a click.
        ui.World.Input.PointerMove(new(500, 50));
        ui.Step();
        Assert.False(button.IsPressed);
        ui.World.Input.PointerMove(new(50, 50));
        ui.Step();
        Assert.True(button.IsPressed);
        ui.World.Input.PointerUp(new(50, 50));
        ui.Step();
        Assert.False(button.IsPressed);
        Assert.Equal("b.click", ui.TakeLog());
    }

    [Fact]
    public void A_copied_button_starts_without_the_listeners_of_its_template()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var template = ui.Button(canvas, "cell", 0, 0);
        var copy = ui.World.Instantiate(template.GameObject, canvas).GetComponent<UiButton>()!;
        copy.GetComponent<UiRect>()!.AnchoredPosition = new(300, 0);
        // Had the template's listener been copied, the second tap would log "cell.click" as well.
        copy.OnClick.AddListener(() => ui.Log.Add("copy.click"));

        ui.Tap(50, 50);
        ui.Tap(350, 50);

        Assert.Equal("cell.click copy.click", ui.TakeLog());
        Assert.NotSame(template.OnClick, copy.OnClick);
    }
}
