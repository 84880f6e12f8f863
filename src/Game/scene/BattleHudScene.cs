using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the hero side of a battle: the pad state, the hero-object
/// pool's rows and its sweep, the spell and arrow effects, and a first battle HUD on its own canvas
/// under the HUD object: the two pad halves (←/→ drive them as fingers would) and the "A", "Q", "W",
/// "E", "R", "Up" and "Spell" buttons, the skill and spell buttons with their icon, radial fill and
/// seconds, all handed to the cooldowns.
/// </summary>
public static class BattleHudScene
{
    public const string CanvasName = "Controls";
    public const int CanvasOrder = 10;
    public const string UpIcon = "hud-up";
    public const string LeftIcon = "hud-left";
    public const string RightIcon = "hud-right";

    static readonly Color Plate = Color.Hex("#141A2BB0");
    static readonly Color Rim = Color.Hex("#9FB4E0C0");

    public static void Build(World world, GameObject root, GameObject hud, CountDownSkill cdSkill, PlayerObjPooler heroObjects)
    {
        world.CreateObject(nameof(InputManager), root).AddComponent<InputManager>();
        HeroIcons.Register(world);
        heroObjects.GameObject.AddComponent(new HeroObjectSweep { pool = heroObjects });
        WireHeroObjects(world, heroObjects);
        BuildControls(world, hud, cdSkill);
    }

    /// <summary>The rows of the hero-object pool, and the hero side's effects where the effect pool has no row of their own yet.</summary>
    public static void WireHeroObjects(World world, PlayerObjPooler heroObjects) =>
        HeroCatalog.WirePools(world, heroObjects, SpellEffects.Rows());

    /// <summary>The controls' canvas under <paramref name="parent"/>, its buttons handed to <paramref name="cdSkill"/>.</summary>
    public static GameObject BuildControls(World world, GameObject parent, CountDownSkill cdSkill)
    {
        RegisterIcons();
        var canvas = world.CreateObject(CanvasName, parent);
        canvas.AddComponent<Canvas>().SortOrder = CanvasOrder;
        PadHalf(world, canvas, "PadLeft", ButtonType.Left, new Vector2(60, 820), LeftIcon, Key.Left);
        PadHalf(world, canvas, "PadRight", ButtonType.Right, new Vector2(300, 820), RightIcon, Key.Right);

        // the attack under the right thumb, the skills in an arc round it, jump and spell further in
        Button(world, canvas, "A", new Vector2(1765, 935), 190f, "sword");
        Button(world, canvas, "Up", new Vector2(1360, 1005), 110f, UpIcon);
        string[] skills = ["Q", "W", "E", "R"];
        Vector2[] at = [new(1560, 1000), new(1545, 860), new(1640, 755), new(1790, 735)];
        for (var i = 0; i < skills.Length; i++)
        {
            var (button, icon, fill, text) = CooldownButton(world, canvas, skills[i], at[i], 120f);
            cdSkill.atBtns.Add(button);
            cdSkill.iconsImage.Add(icon);
            cdSkill.keyLetters.Add(KeyLetter(world, button.GameObject, skills[i], 120f));
            cdSkill.fillIms.Add(fill);
            cdSkill.cdTexts.Add(text);
        }
        var spell = CooldownButton(world, canvas, "Spell", new Vector2(1395, 875), 110f);
        cdSkill.spellBtn = spell.Button;
        cdSkill.fillSpellIm = spell.Fill;
        cdSkill.cdSpellTxt = spell.Text;
        // hidden until a battle finds a spell equipped
        spell.Button.GameObject.SetActive(false);
        return canvas;
    }

    static void RegisterIcons()
    {
        var white = Color.Hex("#F4F6FB");
        // the engine's arrow points right; the others are it turned
        float[] right = [-0.42f, 0.12f, 0.04f, 0.12f, 0.04f, 0.36f, 0.44f, 0f, 0.04f, -0.36f, 0.04f, -0.12f, -0.42f, -0.12f];
        IconLibrary.Register(RightIcon, new IconDrawing().Polygon(white, true, right));
        IconLibrary.Register(LeftIcon, new IconDrawing().Polygon(white, true, Turned(right, static (x, y) => (-x, y))));
        IconLibrary.Register(UpIcon, new IconDrawing().Polygon(white, true, Turned(right, static (x, y) => (-y, x))));
    }

    static float[] Turned(float[] xy, Func<float, float, (float, float)> map)
    {
        var result = new float[xy.Length];
        for (var i = 0; i < xy.Length; i += 2) (result[i], result[i + 1]) = map(xy[i], xy[i + 1]);
        return result;
    }

    static void PadHalf(World world, GameObject canvas, string name, ButtonType type, Vector2 topLeft, string icon, Key key)
    {
        var half = Node(world, canvas, name, topLeft, new Vector2(220, 220));
        var plate = half.AddComponent<UiImage>();
        plate.Shape = ImageShape.RoundedRect;
        plate.CornerRadius = 40f;
        plate.Color = Plate;
        plate.OutlineWidth = 3f;
        plate.OutlineColor = Rim;
        var arrow = Node(world, half, "Arrow", new Vector2(50, 50), new Vector2(120, 120)).AddComponent<UiImage>();
        arrow.Icon = icon;
        arrow.PreserveAspect = true;
        arrow.RaycastTarget = false;
        half.AddComponent(new InputButton { type = type, btnIm = arrow, alpha = 0.45f });
        half.AddComponent(new KeyPointerMirror { Key = key });
    }

    /// <summary>
    /// A round button pressing the touch name; its picture is an icon child. The key's caption is
    /// printed in the corner of the button's styled graphic and sized by it, so that graphic spans
    /// the whole button: the plate, whose tint the icon inherits, when the icon is fixed (given
    /// here, inset); the icon itself when the cooldowns change it (null here: a skill's round
    /// medallion fills the button).
    /// </summary>
    static (TouchButton Button, UiImage Icon) Button(World world, GameObject canvas, string name, Vector2 centre, float size, string? icon)
    {
        var obj = Node(world, canvas, name, centre - new Vector2(size / 2f), new Vector2(size));
        var plate = obj.AddComponent<UiImage>();
        plate.Shape = ImageShape.Circle;
        plate.Color = Plate;
        plate.OutlineWidth = 3f;
        plate.OutlineColor = Rim;
        var inset = icon == null ? 0f : size * 0.16f;
        var image = Node(world, obj, "Icon", new Vector2(inset), new Vector2(size - 2f * inset)).AddComponent<UiImage>();
        image.Icon = icon;
        image.Shape = ImageShape.Circle;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var button = icon == null
            ? new TouchButton { ButtonName = name, TargetGraphic = image }
            : new TouchButton { ButtonName = name, TargetGraphic = plate };
        obj.AddComponent(button);
        return (button, image);
    }

    /// <summary>The button's key, large in its middle, shown only when the hero has no icon for it (so no button is ever blank).</summary>
    static UiText KeyLetter(World world, GameObject button, string key, float size)
    {
        var text = Node(world, button, "KeyLetter", Vector2.Zero, new Vector2(size)).AddComponent<UiText>();
        text.Text = key;
        // dark on the button's bare light disc
        text.Color = Color.Hex("#141A2B");
        text.FontSize = size * 0.5f;
        text.Bold = true;
        text.RaycastTarget = false;
        text.GameObject.SetActive(false);
        return text;
    }

    /// <summary>A button with a dark radial fill over it (hidden while ready) and the seconds left on the fill.</summary>
    static (TouchButton Button, UiImage Icon, UiImage Fill, UiText Text) CooldownButton(World world, GameObject canvas, string name, Vector2 centre, float size)
    {
        var (button, icon) = Button(world, canvas, name, centre, size, null);
        var fill = Node(world, button.GameObject, "Fill", Vector2.Zero, new Vector2(size)).AddComponent<UiImage>();
        fill.Shape = ImageShape.Circle;
        fill.Color = Color.Hex("#05070DB8");
        fill.FillMethod = FillMethod.Radial;
        fill.RaycastTarget = false;
        var text = Node(world, fill.GameObject, "Seconds", Vector2.Zero, new Vector2(size)).AddComponent<UiText>();
        text.FontSize = size * 0.32f;
        text.Bold = true;
        text.RaycastTarget = false;
        fill.GameObject.SetActive(false);
        return (button, icon, fill, text);
    }

    static GameObject Node(World world, GameObject parent, string name, Vector2 topLeft, Vector2 size)
    {
        var obj = world.CreateObject(name, parent);
        obj.AddComponent<UiRect>().PlaceTopLeft(topLeft, size);
        return obj;
    }
}
