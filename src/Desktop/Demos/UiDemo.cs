/*
 * Lays out a screen of widgets on a canvas that stays inactive until Build has filled it, then
 * switches it on. Build passes the canvas root to one method per region, and those hang objects
 * under it with the UiKit builders. The regions share one DemoStatus, which the click, toggle and
 * pad code reports to, and a popup that must exist before Buttons captures it. RegisterArrows has
 * to run before Controls, which names the two icons it adds. The class keeps no fields, so after
 * Build the behaviour lives in the components and the captured lambdas.
 */
using System.Numerics;
using Wavebreak.Engine;
using static Wavebreak.Desktop.Demos.UiKit;

namespace Wavebreak.Desktop.Demos;

/// <summary>
/// The UI toolkit on one screen: buttons (one dimmed), a toggle, a slider, a scroll list,
/// radial cooldowns and bar fills, rich text, a modal popup, the two pad halves and the
/// touch buttons with their keys, and a button that plays a synthesized sound.
/// </summary>
public static class UiDemo
{
    public static void Build(World world, DemoContext context)
    {
        var cam = world.CreateObject("Camera").AddComponent<Camera2D>();
        cam.Background = Color.Hex("#161B2A");
        RegisterArrows();

        // built switched off so every widget's creation hook sees its finished setup
        var root = world.CreateObject("Canvas", active: false);
        root.AddComponent<Canvas>();
        var status = root.AddComponent<DemoStatus>();

        Header(root);
        // The call has to come before Buttons, which needs the object to open it. That places the
        // popup ahead of the panels among the root's children, so SetAsLastSibling below has to
        // follow the last child added.
        var popup = Popup(root, status);
        Buttons(root, status, popup, context);
        Inventory(root);
        Skills(root);
        Controls(root, status);
        status.Line = Text(root, "Status", "click, drag, scroll or press A Q W E R Space F and the arrows", 600f, 740f, 560f, 44f, 26f, UiAlign.MiddleLeft, "#9AA6C8");
        popup.SetAsLastSibling(); // drawn over everything, like a real dialog

        var hints = world.CreateObject("Hints", active: false);
        hints.AddComponent<Canvas>().SortOrder = 10;
        Text(hints, "Keys", "F3 colliders   F11 fullscreen", 1460f, 40f, 400f, 40f, 24f, UiAlign.MiddleRight, "#6F7BA0");

        root.SetActive(true);
        hints.SetActive(true);
    }

    /// <summary>
    /// Derives the left and up arrows from the library's right-pointing one, so both follow that
    /// drawing. The copies made by "with" keep the part's other settings and leave the source
    /// drawing as it was.
    /// </summary>
    static void RegisterArrows()
    {
        // Without an arrow icon the method leaves quietly and registers neither arrow-left nor
        // arrow-up.
        if (!IconLibrary.TryGet("arrow", out var right)) return;
        // Just the first part is taken: a second part added to the arrow would be missing from
        // both derived icons.
        var points = right.Parts[0].Points;
        // Negating x mirrors the shape: a tip at (1, 0) moves to (-1, 0). ToArray runs the
        // projection here, once, instead of leaving a lazy query in the icon.
        IconLibrary.Register("arrow-left", new IconDrawing().Add(right.Parts[0] with { Points = points.Select(p => new Vector2(-p.X, p.Y)).ToArray() }));
        // A quarter turn, (x, y) to (-y, x): a tip at (1, 0) lands on (0, 1), so up is positive y
        // in icon space.
        IconLibrary.Register("arrow-up", new IconDrawing().Add(right.Parts[0] with { Points = points.Select(p => new Vector2(-p.Y, p.X)).ToArray() }));
    }

    static void Header(GameObject root)
    {
        Text(root, "Title", "Wavebreak UI", 60f, 28f, 800f, 80f, 60f, UiAlign.MiddleLeft, "#F4F6FB", bold: true);
        Text(root, "Subtitle", "widgets drawn from shapes · <b>rich</b> <color=#FFD34DFF>text</color> · letterboxed 1920×1080 canvas",
            62f, 98f, 1300f, 40f, 28f, UiAlign.MiddleLeft, "#9AA6C8");
    }

    /// <summary>
    /// Builds the dialog as a shade the size of the whole canvas with the box as its child, and
    /// returns the shade. Switching that one object on or off therefore takes the box, its texts
    /// and its button along.
    /// </summary>
    static GameObject Popup(GameObject root, DemoStatus status)
    {
        var shade = Image(root, "Popup", 0f, 0f, 1920f, 1080f, "#05070DB0", ImageShape.Rect);
        shade.GameObject.AddComponent<ModalPanel>();
        var box = Image(shade.GameObject, "Box", 560f, 290f, 800f, 460f, "#2E3858", radius: 36f);
        box.OutlineWidth = 4f;
        box.OutlineColor = Color.Hex("#8FA2E0");
        Icon(box.GameObject, "Coin", "coin", 60f, 60f, 120f);
        Text(box.GameObject, "Title", "Reward!", 210f, 60f, 540f, 70f, 56f, UiAlign.MiddleLeft, "#FFD34D", bold: true);
        Text(box.GameObject, "Body", "You found <b>250</b> <color=#FFD34DFF>gold</color> and a <color=#7CF0FFFF>gem</color>.\nEverything under this panel ignores the pointer.",
            60f, 200f, 680f, 110f, 30f, UiAlign.MiddleLeft);
        Button(box.GameObject, "Close", "Close", 260f, 340f, 280f, 80f, "#3C8D5A", () =>
        {
            shade.GameObject.SetActive(false);
            status.Show("popup closed");
        }, "close");
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }

    static void Buttons(GameObject root, DemoStatus status, GameObject popup, DemoContext context)
    {
        var panel = Panel(root, "Buttons", "Buttons", 60f, 160f, 560f, 560f).GameObject;
        Button(panel, "Play", "Play", 40f, 110f, 230f, 84f, "#3C8D5A", () => status.Show("clicked Play"), "arrow");
        // The listener is a tell-tale: with Interactable off no click should arrive, and if one
        // did the status line would read "never".
        var locked = Button(panel, "Locked", "Locked", 290f, 110f, 230f, 84f, "#3C8D5A", () => status.Show("never"), "lock");
        locked.Interactable = false;
        Button(panel, "OpenPopup", "Popup", 40f, 214f, 230f, 84f, "#3D6FD0", () =>
        {
            popup.SetActive(true);
            status.Show("popup opened");
        }, "star");
        SoundButton(panel, status, context);

        // toggle: a box whose checkmark shows while on
        var box = Image(panel, "Music", 40f, 330f, 64f, 64f, "#1C2236", radius: 14f);
        box.OutlineWidth = 3f;
        box.OutlineColor = Color.Hex("#8FA2E0");
        var toggle = box.GameObject.AddComponent<UiToggle>();
        toggle.Checkmark = Icon(box.GameObject, "Check", "check", 6f, 6f, 52f);
        // Sets the starting state without raising OnValueChanged, and before the listener is
        // added, so building the screen doesn't report "music on" in the status line.
        toggle.SetIsOnWithoutNotify(true);
        toggle.OnValueChanged.AddListener(on => status.Show(on ? "music on" : "music off"));
        Text(panel, "MusicLabel", "Music", 124f, 330f, 200f, 64f, 32f);

        // slider: a track, a fill that follows the value, a knob
        Text(panel, "VolumeLabel", "Volume", 40f, 420f, 200f, 40f, 30f);
        // This literal has to agree with the 0.7 given to the slider below: that value is set
        // without notifying, so the listener that rewrites the text doesn't run until the slider
        // changes.
        var value = Text(panel, "VolumeValue", "70%", 400f, 420f, 120f, 40f, 30f, UiAlign.MiddleRight, "#FFD34D", bold: true);
        var track = Image(panel, "Volume", 40f, 478f, 480f, 26f, "#1C2236", radius: 13f);
        var fill = Image(track.GameObject, "Fill", 0f, 0f, 480f, 26f, "#F0A53C", radius: 13f);
        // Fill and knob let the pointer through to the track beneath, the object that carries the
        // UiSlider.
        fill.RaycastTarget = false;
        var knob = Image(track.GameObject, "Knob", 0f, 0f, 46f, 46f, "#F4F6FB", ImageShape.Circle);
        knob.OutlineWidth = 3f;
        knob.OutlineColor = Color.Hex("#0C0F18AA");
        knob.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<UiSlider>();
        slider.Fill = fill;
        slider.Handle = knob.GetComponent<UiRect>();
        slider.SetValueWithoutNotify(0.7f);
        // Rounds to a whole percent: 0.256 gives 26%. MathF.Round sends exact halves to the even
        // number, so 0.125 shows as 12%.
        slider.OnValueChanged.AddListener(v => value.Text = $"{(int)MathF.Round(v * 100f)}%");
    }

    static void SoundButton(GameObject panel, DemoStatus status, DemoContext context)
    {
        var source = panel.AddComponent<AudioSource>();
        var chime = SoundSynth.Render(new SoundRecipe("demo-chime")
            .Tone(Waveform.Triangle, 660f, Envelope.Pluck(0.35f), 0.8f)
            .Tone(Waveform.Sine, 990f, Envelope.Pluck(0.45f), 0.6f, start: 0.09f)
            .Tone(Waveform.Sine, 1320f, Envelope.Pluck(0.6f), 0.4f, start: 0.18f));
        var button = Button(panel, "Sound", context.HasAudio ? "Sound" : "No audio", 290f, 214f, 230f, 84f, "#C7772E", () =>
        {
            source.PlayOneShot(chime);
            status.Show("played a chime");
        }, "bolt");
        // HasAudio is read at build time for both the label and this flag, so the two agree but
        // don't follow a later change.
        button.Interactable = context.HasAudio;
    }

    static void Inventory(GameObject root)
    {
        var panel = Panel(root, "Inventory", "Inventory", 660f, 160f, 560f, 560f).GameObject;
        var view = Node(panel, "List", 20f, 96f, 520f, 444f);
        view.AddComponent<UiImage>().Color = Color.Hex("#00000000"); // a hit area, so the wheel and drags reach the list
        var scroll = view.AddComponent<ScrollView>();
        // The height of 100 is provisional, since FitContent hands it to the layout. Twelve rows
        // of 72, eleven gaps of 10 and 16 of padding make 990, well over the view's 444, so the
        // list has 546 to scroll.
        var content = Node(view, "Content", 0f, 0f, 520f, 100f);
        var layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = 10f;
        layout.Padding = new UiPadding(8f, 8f, 8f, 8f);
        layout.FitContent = true;
        scroll.Content = content.GetComponent<UiRect>();

        (string Icon, string Name, int Count, string Tint)[] items =
        [
            ("coin", "Gold coins", 1250, "#FFD34D"), ("gem", "Sea gems", 42, "#7CF0FF"), ("heart", "Potion of life", 3, "#FF7A8A"),
            ("sword", "Tidecutter", 1, "#E8ECF5"), ("shield", "Coral guard", 1, "#8FB8FF"), ("ring", "Ring of foam", 2, "#FFB86B"),
            ("star", "Star shards", 17, "#FFE27A"), ("bolt", "Storm charges", 5, "#FFD23F"), ("lock", "Sealed chest", 1, "#C9CED6"),
            ("gem", "Deep gems", 8, "#B48CFF"), ("coin", "Old coins", 64, "#E0A93A"), ("heart", "Small potion", 9, "#FF9AA8"),
        ];
        for (var i = 0; i < items.Length; i++)
        {
            var (icon, name, count, tint) = items[i];
            // Rows are created at 0, 0 because the VerticalLayout stacks them. The width is the
            // content's 520 less 8 of padding on either side.
            var row = Image(content, $"Row{i}", 0f, 0f, 504f, 72f, i % 2 == 0 ? "#343F62" : "#303A5A", radius: 14f);
            Icon(row.GameObject, "Icon", icon, 12f, 8f, 56f);
            Text(row.GameObject, "Name", $"<b>{name}</b>", 84f, 0f, 300f, 72f, 28f);
            // The tints hold six hex digits, and the appended FF completes the eight-digit form
            // used in the other colour tags: #FFD34D becomes #FFD34DFF.
            Text(row.GameObject, "Count", $"<color={tint}FF>×{count}</color>", 360f, 0f, 124f, 72f, 30f, UiAlign.MiddleRight, bold: true);
        }
        view.AddComponent<ScrollStart>().Offset = new Vector2(0f, 120f);
    }

    static void Skills(GameObject root)
    {
        var panel = Panel(root, "Skills", "Skills & bars", 1260f, 160f, 600f, 560f).GameObject;
        (string Icon, string Color, float Phase)[] skills = [("bolt", "#3D6FD0", 0f), ("sword", "#B5475A", 1.3f), ("shield", "#3C8D5A", 2.6f)];
        for (var i = 0; i < skills.Length; i++)
        {
            var (icon, color, phase) = skills[i];
            // the last one square with rounded corners: its sweep follows the corners
            var shape = i == 2 ? ImageShape.RoundedRect : ImageShape.Circle;
            var disc = Image(panel, $"Skill{i}", 40f + i * 180f, 104f, 150f, 150f, color, shape, radius: 36f);
            disc.OutlineWidth = 4f;
            disc.OutlineColor = Color.Hex("#0C0F18CC");
            Icon(disc.GameObject, "Icon", icon, 30f, 30f, 90f);
            // Takes the disc's size, shape and radius so the radial sweep covers it exactly;
            // change them together.
            var overlay = Image(disc.GameObject, "Cooldown", 0f, 0f, 150f, 150f, "#05070DA8", shape, radius: 36f);
            overlay.FillMethod = FillMethod.Radial;
            overlay.RaycastTarget = false;
            var seconds = Text(disc.GameObject, "Seconds", "", 0f, 0f, 150f, 150f, 40f, UiAlign.MiddleCenter, "#FFFFFF", bold: true);
            var spinner = disc.GameObject.AddComponent<CooldownSpinner>();
            spinner.Overlay = overlay;
            spinner.Seconds = seconds;
            spinner.Phase = phase;
        }

        // Caption and amount are separate literals and have to be kept in step by hand: 720 / 1000
        // is the 0.72 passed here.
        Bar(panel, "Health", "#E0475A", 0.72f, 290f, "HP 720 / 1000");
        Bar(panel, "Mana", "#3D8FE0", 0.4f, 350f, "MP 40 / 100");
        var rage = Image(panel, "Rage", 500f, 290f, 60f, 240f, "#1C2236", radius: 14f);
        var rageFill = Image(rage.GameObject, "Fill", 0f, 0f, 60f, 240f, "#F0A53C", radius: 14f);
        rageFill.FillMethod = FillMethod.Vertical;
        rageFill.FillAmount = 0.6f;
        Text(panel, "Rich", "Deals <b>250%</b> damage and <color=#7CF0FFFF>freezes</color>\nfor <b>2 s</b>. Cooldown <color=#FFD34DFF>4 s</color>.",
            40f, 420f, 440f, 110f, 28f, UiAlign.MiddleLeft);
    }

    /// <summary>
    /// Draws a bar as a full-width fill cut down by FillAmount, so a new value means changing that
    /// and not the rectangle: 0.72 shows 316.8 of 440. The caption is added after the fill because
    /// later siblings draw over earlier ones.
    /// </summary>
    static void Bar(GameObject panel, string name, string color, float amount, float y, string caption)
    {
        var back = Image(panel, name, 40f, y, 440f, 40f, "#1C2236", radius: 20f);
        var fill = Image(back.GameObject, "Fill", 0f, 0f, 440f, 40f, color, radius: 20f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = amount;
        Text(back.GameObject, "Caption", caption, 0f, 0f, 440f, 40f, 24f, UiAlign.MiddleCenter, "#FFFFFF", bold: true);
    }

    static void Controls(GameObject root, DemoStatus status)
    {
        // the two pad halves; the arrow keys drive them as a finger would
        (string Side, string Icon, Key Key, float X)[] halves = [("left", "arrow-left", Key.Left, 60f), ("right", "arrow", Key.Right, 300f)];
        foreach (var (side, icon, key, x) in halves)
        {
            var half = Image(root, $"Pad{side}", x, 780f, 230f, 220f, "#FFFFFF26", radius: 40f);
            Icon(half.GameObject, "Arrow", icon, 65f, 60f, 100f, "#FFFFFFB0");
            var pad = half.GameObject.AddComponent<PadHalf>();
            pad.Side = side;
            pad.Status = status;
            half.GameObject.AddComponent<KeyPointerMirror>().Key = key;
        }

        (string Name, string Icon, string Color, float X, float Y, float Size)[] buttons =
        [
            ("A", "sword", "#C94A5A", 1700f, 850f, 180f),
            ("Q", "bolt", "#3D6FD0", 1560f, 950f, 110f),
            ("W", "shield", "#3C8D5A", 1430f, 950f, 110f),
            ("E", "star", "#8A5AD0", 1300f, 950f, 110f),
            ("R", "gem", "#2FA0B8", 1170f, 950f, 110f),
            ("Up", "arrow-up", "#5A6A90", 1555f, 790f, 120f),
            ("Spell", "ring", "#C7772E", 1420f, 800f, 110f),
        ];
        foreach (var (name, icon, color, x, y, size) in buttons)
        {
            var disc = Image(root, $"Touch{name}", x, y, size, size, color, ImageShape.Circle);
            disc.OutlineWidth = 4f;
            disc.OutlineColor = Color.Hex("#0C0F18CC");
            // Scales with the button: 0.22 + 0.56 + 0.22 = 1 keeps the icon centred, for size 110
            // a 61.6 square inset by 24.2.
            Icon(disc.GameObject, "Icon", icon, size * 0.22f, size * 0.22f, size * 0.56f);
            disc.GameObject.AddComponent<TouchButton>().ButtonName = name;
        }
        var watcher = root.AddComponent<TouchButtonWatcher>();
        // Takes the names from the table that also sets ButtonName, so a row added there is
        // watched as well. TouchButtonWatcher polls these strings through GetButtonDown, so both
        // sides must spell them alike.
        watcher.Names = buttons.Select(b => b.Name).ToArray();
        watcher.Status = status;
    }
}
