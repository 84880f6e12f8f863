using Raylib_cs;
using Wavebreak.Engine;
using Camera2D = Wavebreak.Engine.Camera2D;
using Color = Wavebreak.Engine.Color;

namespace Wavebreak.Desktop.Rendering;

/// <summary>
/// One frame of the world on screen: bars, the camera's background, the world through the
/// main camera, the UI canvases on top, then the collider overlay when it is on. Everything
/// is clipped to the letterboxed 16:9 viewport.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    /// <summary>Cleared to this when the scene has no camera.</summary>
    public static readonly Color DefaultBackground = new(0.094f, 0.11f, 0.157f);

    readonly Painter _painter = new();
    readonly FontSet _fonts;
    readonly LinePatterns _patterns;
    readonly WorldPainter _world;
    readonly UiPainter _ui;

    public ColliderOverlay Colliders { get; }
    public IconPainter Icons { get; }
    public TextPainter Text { get; }

    public FrameRenderer()
    {
        // loops come in both windings (y-up world, mirrored rigs), so nothing may be culled
        Rlgl.DisableBackfaceCulling();
        _fonts = FontSet.Load();
        _patterns = new LinePatterns();
        Icons = new IconPainter(_painter);
        Text = new TextPainter(_fonts);
        _world = new WorldPainter(_painter, Text, Icons, _patterns);
        _ui = new UiPainter(_painter, Text, Icons);
        Colliders = new ColliderOverlay(_painter);
    }

    public void Draw(World world, Viewport vp)
    {
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        var cam = Camera2D.MainOf(world);
        Raylib.BeginScissorMode((int)vp.X, (int)vp.Y, (int)MathF.Ceiling(vp.Width), (int)MathF.Ceiling(vp.Height));
        _painter.FillRect(vp.X, vp.Y, vp.Width, vp.Height, cam?.Background ?? DefaultBackground);
        if (cam != null)
        {
            _world.Draw(world, cam, vp);
            Colliders.Draw(world, WorldPainter.WorldToScreen(cam, vp));
        }
        _ui.Draw(world, vp);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
    }

    /// <summary>Work that must not run inside a frame: fonts asked for while drawing.</summary>
    public void AfterFrame() => _fonts.BakeWanted();

    public void Dispose()
    {
        _patterns.Dispose();
        _fonts.Dispose();
    }
}
