/*
 * Checks KeyPointerMirror, which lets a key act as a finger on the widget it is attached to. Pad
 * builds two logging halves bound to the left and right arrows; a test changes keys through After
 * and compares the pointer events logged in that one frame. Both keys share a single finger, which
 * presses once, slides between the halves and lifts when the last key goes up.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.UI;

[Collection("World")]
public sealed class KeyPointerMirrorTests
{
    /// <summary>
    /// L takes x 0 to 960 and R 960 to 1920. The box around them has no image, so only the halves
    /// are drawn.
    /// </summary>
    sealed class Pad
    {
        public readonly UiFixture Ui = new();
        public readonly GameObject Canvas;
        public readonly GameObject Left;
        public readonly GameObject Right;

        public Pad()
        {
            Canvas = Ui.Canvas();
            var pad = Ui.Box(Canvas, "Pad", 0, 0, 1920, 1080, image: false);
            Left = Ui.Logged(pad, "L", 0, 0, 960, 1080).GameObject;
            Right = Ui.Logged(pad, "R", 960, 0, 960, 1080).GameObject;
            Left.AddComponent<KeyPointerMirror>().Key = Key.Left;
            Right.AddComponent<KeyPointerMirror>().Key = Key.Right;
        }

        /// <summary>
        /// Feeds the input, runs one frame and returns just the events since the previous call, as
        /// TakeLog clears the log.
        /// </summary>
        public string After(Action<InputState> keys)
        {
            keys(Ui.World.Input);
            Ui.Step();
            return Ui.TakeLog();
        }
    }

    [Fact]
    public void The_arrows_drive_the_pad_halves_as_one_finger()
    {
        var pad = new Pad();
        Assert.Equal("L.enter L.down", pad.After(i => i.KeyDown(Key.Left)));
        Assert.Equal("L.exit R.enter", pad.After(i => i.KeyDown(Key.Right)));   // the finger slid
        Assert.Equal("R.exit L.enter", pad.After(i => i.KeyUp(Key.Right)));     // back on the other, still held
        Assert.Equal("L.up L.click L.exit", pad.After(i => i.KeyUp(Key.Left))); // lifted
    }

    [Fact]
    public void Letting_go_of_the_half_the_finger_left_changes_nothing_and_the_last_up_goes_to_the_pressed_half()
    {
        var pad = new Pad();
        pad.After(i => i.KeyDown(Key.Left));
        pad.After(i => i.KeyDown(Key.Right));
        Assert.Equal("", pad.After(i => i.KeyUp(Key.Left)));
        // L took the down, so it gets the up; the finger ended on R, which only sees the exit, and
        // no click results.
        Assert.Equal("L.up R.exit", pad.After(i => i.KeyUp(Key.Right)));
    }

    [Fact]
    public void A_hidden_half_or_one_under_a_modal_panel_ignores_its_key()
    {
        var pad = new Pad();
        pad.Left.SetActive(false);
        Assert.Equal("", pad.After(i => i.KeyDown(Key.Left)));
        // Released while L is hidden, so that the key is not still held when L is shown again.
        pad.After(i => i.KeyUp(Key.Left));

        pad.Left.SetActive(true);
        var modal = pad.Ui.Box(pad.Canvas, "Modal", 800, 400, 300, 300);
        modal.AddComponent<ModalPanel>();
        Assert.Equal("", pad.After(i => i.KeyDown(Key.Right)));
    }

    [Fact]
    public void A_modal_panel_shown_while_an_arrow_is_held_lifts_the_finger()
    {
        var pad = new Pad();
        pad.After(i => i.KeyDown(Key.Right));
        var modal = pad.Ui.Box(pad.Canvas, "Modal", 800, 400, 300, 300);
        modal.AddComponent<ModalPanel>();
        // No input changes here; the frame alone must notice the panel and lift the finger.
        Assert.Equal("R.up R.exit", pad.After(_ => { })); // covered: no click
        Assert.Equal("", pad.After(i => i.KeyUp(Key.Right)));
    }

    [Fact]
    public void The_key_finger_and_the_mouse_do_not_disturb_each_other()
    {
        var pad = new Pad();
        // Puts the mouse over R and drops what that logs. The later strings hold no R event, so
        // the mouse's hover is left alone.
        pad.After(i => i.PointerMove(new Vector2(1500, 500)));
        Assert.Equal("L.enter L.down", pad.After(i => i.KeyDown(Key.Left)));
        Assert.Equal("L.up L.click L.exit", pad.After(i => i.KeyUp(Key.Left)));
    }
}
