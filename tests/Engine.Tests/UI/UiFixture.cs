using System.Numerics;
using Wavebreak.Engine.Tests.Core;

namespace Wavebreak.Engine.Tests.UI;

/// <summary>Builds small canvases of boxes and drives the pointer a frame at a time.</summary>
public sealed class UiFixture
{
    public readonly World World = new();
    public readonly List<string> Log = new();

    public GameObject Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var obj = World.CreateObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>A box with an image at a top-left position and size inside its parent.</summary>
    public GameObject Box(GameObject parent, string name, float x, float y, float w, float h, bool image = true)
    {
        var obj = World.CreateObject(name, parent);
        obj.AddComponent<UiRect>().PlaceTopLeft(new Vector2(x, y), new Vector2(w, h));
        if (image) obj.AddComponent<UiImage>();
        return obj;
    }

    /// <summary>A box that writes every pointer event it gets into <see cref="Log"/>.</summary>
    public PointerLog Logged(GameObject parent, string name, float x, float y, float w, float h)
    {
        var log = Box(parent, name, x, y, w, h).AddComponent<PointerLog>();
        log.Log = Log;
        return log;
    }

    public UiButton Button(GameObject parent, string name, float x, float y, float w = 100, float h = 100)
    {
        var button = Box(parent, name, x, y, w, h).AddComponent<UiButton>();
        button.OnClick.AddListener(() => Log.Add(name + ".click"));
        return button;
    }

    public void Step(int frames = 1) => World.Run(frames);

    /// <summary>Down in one frame, up in the next.</summary>
    public void Tap(float x, float y)
    {
        World.Input.PointerDown(new Vector2(x, y));
        Step();
        World.Input.PointerUp(new Vector2(x, y));
        Step();
    }

    public string TakeLog()
    {
        var s = string.Join(" ", Log);
        Log.Clear();
        return s;
    }
}

/// <summary>Records the pointer events of its object as "name.kind".</summary>
public sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, IPointerClickHandler, IDoubleClickHandler
{
    public List<string> Log = new();

    void Add(string kind) => Log.Add($"{Name}.{kind}");

    public void OnPointerDown(PointerEvent e) => Add("down");
    public void OnPointerUp(PointerEvent e) => Add("up");
    public void OnPointerEnter(PointerEvent e) => Add("enter");
    public void OnPointerExit(PointerEvent e) => Add("exit");
    public void OnPointerClick(PointerEvent e) => Add("click");
    public void OnDoubleClick(PointerEvent e) => Add("double");
}
