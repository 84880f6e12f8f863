/*
 * Checks how TouchButton and the TouchButtons state turn keys, host calls and pointer input into
 * down, held and up readings, one frame at a time. Hud builds a canvas with one button named "A";
 * PressBy feeds a press through a chosen channel and Frames steps the world and writes one letter
 * per frame. Most tests compare that string, so input has to be given before Frames is called. The
 * rest cover default and own keys, and what the renderer gets from a snapshot.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.UI;

[Collection("World")]
public sealed class TouchButtonTests
{
    sealed class Hud
    {
        public readonly UiFixture Ui = new();
        public readonly GameObject Canvas;
        public readonly TouchButton Attack;

        public Hud()
        {
            Canvas = Ui.Canvas();
            Attack = Ui.Box(Canvas, "AttackButton", 0, 0, 100, 100).AddComponent<TouchButton>();
            Attack.ButtonName = "A";
        }

        public TouchButtons Touch => Ui.World.Input.Touch;

        /// <summary>
        /// The panel lies at 500 to 700 and does not overlap the button at 0 to 100, so a button is
        /// blocked by where it stands in the drawing order, not by being under the panel's area.
        /// </summary>
        public GameObject CoverWithModal()
        {
            var modal = Ui.Box(Canvas, "Modal", 500, 500, 200, 200);
            modal.AddComponent<ModalPanel>();
            return modal;
        }

        /// <summary>Presses "A" one way, steps one frame; the release comes with the next frame.</summary>
        public void PressBy(string channel)
        {
            // Press and release both arrive before the next step, so a press shorter than a frame
            // must still be seen. The pointer channels aim at (50, 50), the middle of the button.
            var input = Ui.World.Input;
            switch (channel)
            {
                case "key": input.KeyDown(Key.A); input.KeyUp(Key.A); break;
                case "press": Touch.Press("A"); break;
                case "hold": Touch.Hold("A", true); Touch.Hold("A", false); break;
                case "pointer": input.PointerDown(new Vector2(50, 50)); input.PointerUp(new Vector2(50, 50)); break;
                case "tap": input.PointerTap(new Vector2(50, 50)); break;
            }
        }

        /// <summary>What "A" reads over the next frames: d (down), h (held), u (up), - (nothing).</summary>
        public string Frames(int count)
        {
            var s = "";
            for (var i = 0; i < count; i++)
            {
                Ui.Step();
                // Down and up are asked before held, so a frame in which the button is both down
                // and held reads "d"; "h" stands for a frame with no change.
                s += Touch.GetButtonDown("A") ? "d" : Touch.GetButtonUp("A") ? "u" : Touch.GetButton("A") ? "h" : "-";
            }
            return s;
        }
    }

    public static TheoryData<string> Channels => new() { "key", "press", "hold", "pointer", "tap" };

    [Theory]
    [MemberData(nameof(Channels))]
    public void A_press_reads_down_in_one_frame_and_up_in_the_next(string channel)
    {
        var hud = new Hud();
        hud.PressBy(channel);
        Assert.Equal("du-", hud.Frames(3));
        Assert.True(hud.Ui.World.Errors.IsEmpty, hud.Ui.World.Errors.ToString());
    }

    public static TheoryData<string, string> BlockedCases()
    {
        var data = new TheoryData<string, string>();
        // Crosses three reasons with five channels, 15 cases, since a block that holds for the
        // pointer need not hold for a key or a host call.
        foreach (var why in new[] { "hidden", "under a modal panel", "disabled" })
            foreach (var channel in new[] { "key", "press", "hold", "pointer", "tap" })
                data.Add(why, channel);
        return data;
    }

    [Theory]
    [MemberData(nameof(BlockedCases))]
    public void A_hidden_or_covered_button_never_reports_a_press(string why, string channel)
    {
        var hud = new Hud();
        switch (why)
        {
            case "hidden": hud.Attack.GameObject.SetActive(false); break;
            case "under a modal panel": hud.CoverWithModal(); break;
            case "disabled": hud.Attack.Enabled = false; break;
        }
        hud.PressBy(channel);
        Assert.Equal("---", hud.Frames(3));
    }

    [Fact]
    public void A_button_drawn_above_a_modal_panel_still_works()
    {
        var hud = new Hud();
        var modal = hud.CoverWithModal();
        // As a child of the panel the button is drawn after it and is no longer blocked. Its place
        // on the canvas moves too, which does not matter because the press comes by key.
        hud.Attack.GameObject.SetParent(modal, keepWorldPosition: false);
        hud.PressBy("key");
        Assert.Equal("du", hud.Frames(2));
    }

    [Fact]
    public void Two_presses_in_one_frame_become_two_taps()
    {
        var hud = new Hud();
        hud.Touch.Press("A");
        hud.Touch.Press("A");
        // The second press waits for the first to finish: down and up take frames 1 and 2, the
        // second pair frames 3 and 4, and frame 5 is idle.
        Assert.Equal("dudu-", hud.Frames(5));
    }

    [Fact]
    public void A_held_button_lets_go_when_it_is_hidden_or_covered()
    {
        var hud = new Hud();
        // The hold is not released by the test, so the "u" after hiding must come from the button
        // becoming unreachable.
        hud.Touch.Hold("A", true);
        Assert.Equal("dh", hud.Frames(2));
        hud.Attack.GameObject.SetActive(false);
        Assert.Equal("u-", hud.Frames(2));

        hud.Attack.GameObject.SetActive(true);
        Assert.Equal("-", hud.Frames(1)); // the host's hold was dropped, not kept for later

        hud.Ui.World.Input.KeyDown(Key.A);
        Assert.Equal("dh", hud.Frames(2));
        var modal = hud.CoverWithModal();
        Assert.Equal("u-", hud.Frames(2));
        modal.SetActive(false);
        Assert.Equal("-", hud.Frames(1)); // a key held through the cover is not a new press
    }

    [Theory]
    [InlineData("A", Key.A, "A")]
    [InlineData("Q", Key.Q, "Q")]
    [InlineData("R", Key.R, "R")]
    [InlineData("Up", Key.Space, "Space")]
    [InlineData("Up", Key.Up, "Space")]
    [InlineData("Spell", Key.F, "F")]
    [InlineData("Swap", Key.Tab, "Tab")]
    [InlineData("Pause", Key.Escape, "Esc")]
    public void Buttons_without_keys_take_the_default_keys_of_their_name(string name, Key key, string label)
    {
        // Each button is added beside the Hud's own "A" button and gets no Keys. The label belongs
        // to the button, not to the key pressed: "Up" answers to both Space and Up, and reads
        // "Space" in both cases.
        var hud = new Hud();
        var button = hud.Ui.Box(hud.Canvas, name, 300, 0, 100, 100).AddComponent<TouchButton>();
        button.ButtonName = name;

        hud.Ui.World.Input.KeyDown(key);
        hud.Ui.Step();

        Assert.True(hud.Touch.GetButtonDown(name));
        Assert.Equal(label, button.KeyLabel);
    }

    [Fact]
    public void Own_keys_replace_the_defaults()
    {
        var hud = new Hud();
        hud.Attack.Keys = [Key.J];
        // A is pressed first to show that the default key is gone, not merely joined by J.
        hud.Ui.World.Input.KeyDown(Key.A);
        hud.Ui.Step();
        Assert.False(hud.Touch.GetButtonDown("A"));
        hud.Ui.World.Input.KeyDown(Key.J);
        hud.Ui.Step();
        Assert.True(hud.Touch.GetButtonDown("A"));
        Assert.Equal("J", hud.Attack.KeyLabel);
    }

    [Fact]
    public void The_renderer_sees_the_pressed_picture_tint_and_key_caption()
    {
        var hud = new Hud();
        hud.Attack.NormalIcon = "sword";
        hud.Attack.PressedIcon = "sword_lit";
        var snapshot = new UiSnapshot();

        snapshot.Build(hud.Ui.World);
        // Single also checks that the button is the one thing drawn, as the canvas has no image.
        // The item is compared after the second build, so it must keep its values through that
        // build.
        var up = snapshot.Items.Single();
        hud.Touch.Hold("A", true);
        // The hold has to pass through a frame before the build, or the snapshot would still show
        // the normal icon.
        hud.Ui.Step();
        snapshot.Build(hud.Ui.World);
        var down = snapshot.Items.Single();

        Assert.Equal(("sword", Color.White, "A"), (up.Icon, up.Color, up.Caption));
        Assert.Equal(("sword_lit", hud.Attack.PressedColor), (down.Icon, down.Color));
    }
}
