using System.Runtime.InteropServices;

namespace Wavebreak.Engine;

/// <summary>
/// What a component is to the UI walk, by its type, in the order the walk tests them: worked
/// out once per type, so the walk switches on a number instead of testing every type in turn.
/// </summary>
internal enum UiRole : byte
{
    None,
    Graphic,
    Modal,
    Touch,
    Mirror,
    Layout,
    Scroll,
    Canvas,
    Rect,
}

internal static class UiRoles
{
    public static UiRole Of(Type t)
    {
        if (typeof(UiGraphic).IsAssignableFrom(t)) return UiRole.Graphic;
        if (t == typeof(ModalPanel)) return UiRole.Modal;
        if (t == typeof(TouchButton)) return UiRole.Touch;
        if (t == typeof(KeyPointerMirror)) return UiRole.Mirror;
        if (typeof(LayoutGroup).IsAssignableFrom(t)) return UiRole.Layout;
        if (t == typeof(ScrollView)) return UiRole.Scroll;
        if (t == typeof(Canvas)) return UiRole.Canvas;
        if (t == typeof(UiRect)) return UiRole.Rect;
        return UiRole.None;
    }

    /// <summary>The first live component of that role on the object, as GetComponent finds it.</summary>
    public static Component? Find(GameObject obj, UiRole role)
    {
        foreach (var c in CollectionsMarshal.AsSpan(obj.ComponentList))
            if (!c.Removed && c.Traits.Ui == role) return c;
        return null;
    }
}
