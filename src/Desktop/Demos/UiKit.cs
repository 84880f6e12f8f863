/*
 * Builds the demos' UI objects in layers: Node creates an object with a placed UiRect, Image, Icon
 * and Text add one graphic to such a node, and Button and Panel combine those. Positions count
 * from the parent's corner, so moving a parent moves what was built under it. The builders keep no
 * state and return the component they made, or the bare object from Node, for callers to adjust
 * further.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Desktop.Demos;

/// <summary>Small builders for demo UI: objects placed by their top-left corner in the parent.</summary>
public static class UiKit
{
    public static GameObject Node(GameObject parent, string name, float x, float y, float w, float h)
    {
        // The parent must already belong to a world: the ! just silences the compiler, and a null
        // World throws here.
        var obj = parent.World!.CreateObject(name, parent);
        obj.AddComponent<UiRect>().PlaceTopLeft(new Vector2(x, y), new Vector2(w, h));
        return obj;
    }

    public static UiImage Image(GameObject parent, string name, float x, float y, float w, float h, string color,
        ImageShape shape = ImageShape.RoundedRect, float radius = 16f)
    {
        var image = Node(parent, name, x, y, w, h).AddComponent<UiImage>();
        image.Color = Color.Hex(color);
        image.Shape = shape;
        image.CornerRadius = radius;
        return image;
    }

    public static UiImage Icon(GameObject parent, string name, string icon, float x, float y, float size, string color = "#FFFFFF")
    {
        var image = Node(parent, name, x, y, size, size).AddComponent<UiImage>();
        image.Icon = icon;
        image.PreserveAspect = true;
        image.Color = Color.Hex(color);
        // Icons and texts don't take the pointer, so a press on a button's picture or label
        // reaches the back image that carries the UiButton.
        image.RaycastTarget = false;
        return image;
    }

    public static UiText Text(GameObject parent, string name, string text, float x, float y, float w, float h,
        float size = 32f, UiAlign align = UiAlign.MiddleLeft, string color = "#E8ECF5", bool bold = false)
    {
        var label = Node(parent, name, x, y, w, h).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = align;
        label.Color = Color.Hex(color);
        label.Bold = bold;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a centred label (and an icon at its left when given).</summary>
    public static UiButton Button(GameObject parent, string name, string label, float x, float y, float w, float h,
        string color, Action? onClick = null, string? icon = null)
    {
        var back = Image(parent, name, x, y, w, h, color, radius: h * 0.3f);
        back.OutlineWidth = 3f;
        back.OutlineColor = Color.Hex("#0C0F18AA");
        var button = back.GameObject.AddComponent<UiButton>();
        if (onClick != null) button.OnClick.AddListener(onClick);
        var textX = 0f;
        if (icon != null)
        {
            // For h = 84 the icon is a 47.04 square, 18.48 from the top, and the label starts at
            // 65.04; it is then centred in the remaining width, not in the whole button.
            Icon(back.GameObject, "Icon", icon, 18f, (h - h * 0.56f) * 0.5f, h * 0.56f);
            textX = 18f + h * 0.56f;
        }
        Text(back.GameObject, "Label", label, textX, 0f, w - textX, h, h * 0.38f, UiAlign.MiddleCenter, "#FFFFFF", bold: true);
        return button;
    }

    public static UiImage Panel(GameObject parent, string name, string title, float x, float y, float w, float h)
    {
        var panel = Image(parent, name, x, y, w, h, "#2A3350F0", radius: 28f);
        panel.OutlineWidth = 3f;
        panel.OutlineColor = Color.Hex("#4A5680");
        // Title and rule take up the top 79 units, so callers place their own children below that.
        Text(panel.GameObject, "Title", title, 28f, 16f, w - 56f, 56f, 38f, UiAlign.MiddleLeft, "#F4F6FB", bold: true);
        Image(panel.GameObject, "Rule", 28f, 76f, w - 56f, 3f, "#4A568080", ImageShape.Rect);
        return panel;
    }
}
