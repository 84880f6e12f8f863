/*
 * Turns short calls into menu objects made of engine UI components, so that screens can be laid
 * out in code with one look. Child creates the object, Node and Fill give it a UiRect, and Panel,
 * Picture and Label add a graphic; Button, IconButton and ScrollGrid are put together from those.
 * Graphic and button builders hand back the component, whose GameObject then serves as parent for
 * whatever goes inside. The class keeps no changing state, only shared colours and anchors.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Builders and the palette of the menu screens: rounded panels, pictures, labels and buttons
/// placed by anchor, pivot at their centre. Each works in the scene and in templates alike.
/// </summary>
internal static class MenuKit
{
    public static readonly Color Night = Color.Hex("#151A2E");
    public static readonly Color PanelColor = Color.Hex("#262C4A");
    /// <summary>
    /// Panel outlines its plates in this colour, so a change here shows on panels and buttons
    /// alike.
    /// </summary>
    public static readonly Color PanelEdge = Color.Hex("#0E1120");
    public static readonly Color Raised = Color.Hex("#343B63");
    public static readonly Color TextColor = Color.Hex("#F4F6FB");
    public static readonly Color Muted = Color.Hex("#AEB6C4");
    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color Green = Color.Hex("#4CAF6A");
    public static readonly Color Blue = Color.Hex("#3B78D8");
    public static readonly Color Red = Color.Hex("#D9434B");
    public static readonly Color Purple = Color.Hex("#7B54E0");
    public static readonly Color Orange = Color.Hex("#E8862E");

    /// <summary>
    /// Anchors are fractions of the parent's size, x to the right and y down, so (1, 0) is its top
    /// right corner. Center doubles as the pivot that Node passes to Place.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = Vector2.Zero;
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>An object under <paramref name="parent"/>: a template's child when the parent is a template.</summary>
    public static GameObject Child(GameObject parent, string name, bool active = true)
    {
        // The parent decides the kind of object. One that is not a template must already belong to
        // a world, because the child is created there.
        var obj = parent.IsTemplate ? GameObject.CreateTemplate(name, parent) : parent.World!.CreateObject(name, parent);
        if (!active) obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Position is the offset of the object's centre from the anchor point. With TopRight, (-14,
    /// 14) and a 60×60 size, the centre lies 14 left of and 14 below the parent's corner, so the
    /// object sticks out 16 past both edges.
    /// </summary>
    public static GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        var obj = Child(parent, name, active);
        obj.AddComponent<UiRect>().Place(anchor, Center, position, size);
        return obj;
    }

    public static GameObject Fill(GameObject parent, string name, UiPadding inset = default, bool active = true)
    {
        var obj = Child(parent, name, active);
        obj.AddComponent<UiRect>().Stretch(inset);
        return obj;
    }

    /// <summary>
    /// Expects an object that has its rect already. RaycastTarget is left alone, so a caller who
    /// lays a plate over a button clears it on the returned image.
    /// </summary>
    public static UiImage Panel(GameObject obj, Color color, float radius = 28f, float outline = 3f)
    {
        var image = obj.AddComponent<UiImage>();
        image.Shape = radius > 0f ? ImageShape.RoundedRect : ImageShape.Rect;
        image.CornerRadius = radius;
        image.Color = color;
        image.OutlineWidth = outline;
        image.OutlineColor = PanelEdge;
        return image;
    }

    public static UiImage Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = 28f) =>
        Panel(Node(parent, name, anchor, position, size), color, radius);

    /// <summary>A picture at its own proportions; it takes no pointer hits unless asked.</summary>
    public static UiImage Picture(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string? icon, bool hits = false)
    {
        var image = Node(parent, name, anchor, position, size).AddComponent<UiImage>();
        image.Icon = icon;
        image.PreserveAspect = true;
        // The requested size is recorded as the native one; nothing is measured from the icon,
        // which may still be null here.
        image.NativeSize = size;
        image.RaycastTarget = hits;
        return image;
    }

    public static UiText Label(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize,
        Color? color = null, bool bold = false, UiAlign align = UiAlign.MiddleCenter)
    {
        var label = Node(parent, name, anchor, position, size).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        // TextColor is no compile-time constant and cannot be a default argument, so null stands
        // for it.
        label.Color = color ?? TextColor;
        label.Bold = bold;
        label.Alignment = align;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with its sound; a caption child "Label" and an icon child "Icon" when given.</summary>
    public static UiButton Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string? caption = null, float fontSize = 36f, string? icon = null, float radius = 24f)
    {
        var obj = Node(parent, name, anchor, position, size);
        Panel(obj, color, radius);
        var button = obj.AddComponent<UiButton>();
        obj.AddComponent<ButtonVfx>();
        if (icon != null)
        {
            // The icon's side is 70% of the shorter edge. On a 300×90 button that is 63, and
            // beside a caption its centre sits at -150 + 31.5 + 14 = -104.5; without a caption it
            // is centred.
            var side = MathF.Min(size.X, size.Y) * 0.7f;
            var at = caption == null ? Vector2.Zero : new Vector2(-size.X / 2f + side / 2f + 14f, 0f);
            Picture(obj, "Icon", Center, at, new Vector2(side), icon);
        }
        if (caption != null)
        {
            // Half the icon's side, so the caption moves right by 31.5 on that 300×90 button and
            // is 300 - 63 - 12 = 225 wide. Its box ends 6 short of the right edge with or without
            // an icon.
            var shift = icon == null ? 0f : MathF.Min(size.X, size.Y) * 0.35f;
            Label(obj, "Label", Center, new Vector2(shift, 0f), new Vector2(size.X - 2f * shift - 12f, size.Y), caption, fontSize, bold: true);
        }
        return button;
    }

    /// <summary>A round picture button (icon only, no plate).</summary>
    public static UiButton IconButton(GameObject parent, string name, Vector2 anchor, Vector2 position, float side, string icon)
    {
        // The picture is the button's only graphic, so it has to take the pointer hits that
        // Picture turns off by default.
        var image = Picture(parent, name, anchor, position, new Vector2(side), icon, hits: true);
        var button = image.GameObject.AddComponent<UiButton>();
        image.GameObject.AddComponent<ButtonVfx>();
        return button;
    }

    /// <summary>A scroll view of <paramref name="size"/> filling <paramref name="list"/>, its content a grid of cells; returns the content.</summary>
    public static GameObject ScrollGrid(GameObject list, Vector2 size, Vector2 cell, Vector2 spacing, int columns, UiPadding padding)
    {
        // The view has a fixed size centred in the list, so it does not follow later changes of
        // the list's size.
        var view = Node(list, "View", Center, Vector2.Zero, size);
        view.AddComponent<UiImage>().Color = Color.Hex("#00000000");
        var scroll = view.AddComponent<ScrollView>();
        var content = Node(view, "Content", Top, Vector2.Zero, size);
        var grid = content.AddComponent<GridLayout>();
        grid.CellSize = cell;
        grid.Spacing = spacing;
        grid.Columns = columns;
        grid.Padding = padding;
        grid.FitContent = true;
        scroll.Content = content.GetComponent<UiRect>();
        return content;
    }

    /// <summary>A dark veil over everything below that also takes every pointer hit there.</summary>
    public static void Veil(GameObject popup, float alpha = 0.72f)
    {
        // Adds its own rect, so the popup should come from Child rather than from Node or Fill,
        // which add one already.
        popup.AddComponent<UiRect>().Stretch();
        popup.AddComponent<UiImage>().Color = Color.Black with { A = alpha };
        popup.AddComponent<ModalPanel>();
    }
}
