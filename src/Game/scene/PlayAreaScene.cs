using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What the editor would have set for the play area: the main camera with the static backdrop and
/// the vision overlay riding on it, and the geometry every fighter reads.
/// </summary>
public static class PlayAreaScene
{
    public const string CameraName = "MainCamera";
    public const string VignetteIcon = "vision-vignette";
    public const float CameraSize = 5f;
    public const float CameraZ = -10f;

    public static Resolution Build(World world, GameObject root)
    {
        RegisterVignette();
        var camObj = world.CreateObject(CameraName, root);
        camObj.Transform.LocalPosition = new Vector3(0f, 0f, CameraZ);
        var cam = camObj.AddComponent<Camera2D>();
        cam.Main = true;
        cam.OrthographicSize = CameraSize;

        var bg = world.CreateObject("Backdrop", camObj).AddComponent<SpriteRenderer>();
        bg.Size = new Vector2(16f, 9f);
        bg.Color = Color.Hex("#3A4F7A");
        bg.BottomColor = Color.Hex("#1A2238");
        bg.SortingOrder = -1000;

        // a dark frame with a clear middle, stretched over the view: the view seems to narrow
        var vision = world.CreateObject("Vision", camObj, active: false).AddComponent<SpriteRenderer>();
        vision.Size = new Vector2(16f, 9f);
        vision.Icon = VignetteIcon;
        vision.Color = Color.White with { A = 0f };
        vision.SortingOrder = 1000;

        var resolution = world.CreateObject(nameof(Resolution), root).AddComponent<Resolution>();
        resolution.border = new Vector2(10f, 6f);
        resolution.groundY = -3f;
        resolution.bg = bg;
        resolution.blackGround = vision;
        return resolution;
    }

    /// <summary>
    /// A black frame around an oval hole the shape of the view, in three soft steps: each step is
    /// four corner wedges (the box corner down to a quarter of the oval), laid over the last.
    /// </summary>
    static void RegisterVignette()
    {
        var drawing = new IconDrawing { OutlineWidth = 0f };
        foreach (var (hole, alpha) in new[] { (0.36f, 0.4f), (0.41f, 0.5f), (0.46f, 1f) })
            foreach (var (sx, sy) in new[] { (1f, 1f), (-1f, 1f), (-1f, -1f), (1f, -1f) })
                drawing.Polygon(Color.Black with { A = alpha }, false, CornerWedge(hole, sx, sy));
        IconLibrary.Register(VignetteIcon, drawing);
    }

    static float[] CornerWedge(float hole, float sx, float sy)
    {
        const int arc = 10;
        var xy = new List<float> { 0f, 0.5f * sy, 0.5f * sx, 0.5f * sy, 0.5f * sx, 0f };
        for (var i = 0; i <= arc; i++)
        {
            var a = i * MathF.PI / 2f / arc;
            xy.Add(hole * MathF.Cos(a) * sx);
            xy.Add(hole * MathF.Sin(a) * sy);
        }
        return [.. xy];
    }
}
