using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The three loading-screen pictures: layered silhouettes at dusk, night and dawn.</summary>
public static class LoadingPictures
{
    public static readonly string[] Names = ["loading-dusk", "loading-night", "loading-dawn"];

    public static void Register()
    {
        Add(Names[0], "#F08A4B", "#B8456B", "#5B2A55", "#2A1637");
        Add(Names[1], "#1E2A5A", "#2F3F7A", "#1B2347", "#0C1128");
        Add(Names[2], "#9FD3E8", "#6FA7C9", "#3F6E8F", "#213B4F");
    }

    // The unit box is stretched over the whole screen: sky, far ridge, near ridge, ground.
    static void Add(string name, string sky, string far, string near, string ground) =>
        IconLibrary.Register(name, new IconDrawing { OutlineWidth = 0f }
            .Box(0, 0, 1, 1, Color.Hex(sky))
            .Ellipse(0.32f, 0.1f, 0.1f, 0.16f, Color.Hex("#FFF3C4"))
            .Polygon(Color.Hex(far), false, -0.5f, -0.1f, -0.3f, 0.12f, -0.1f, -0.02f, 0.12f, 0.18f, 0.34f, -0.04f, 0.5f, 0.08f, 0.5f, -0.5f, -0.5f, -0.5f)
            .Polygon(Color.Hex(near), false, -0.5f, -0.22f, -0.18f, -0.04f, 0.08f, -0.2f, 0.3f, -0.08f, 0.5f, -0.24f, 0.5f, -0.5f, -0.5f, -0.5f)
            .Box(0, -0.43f, 1, 0.14f, Color.Hex(ground)));
}
