using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The shape of the battle field on screen, read by every fighter, hit box and projectile: the
/// ground line, the half-size of the camera view, the level border for the camera and the
/// half-width of the play area. It fits the static backdrop to the view once, and owns the
/// darkening "vision" effect that narrows the view for a while. The screen's proportions are the
/// camera's: the desktop letterboxes every window to them.
/// </summary>
public sealed class Resolution : Component
{
    /// <summary>Margin, in sprite sizes, by which the vision overlay overshoots the view on each axis.</summary>
    public const float OverlayMargin = 0.05f;
    public const float DefaultMaxSizeX = 9f;

    public static Resolution? Ins;

    public Camera2D cam = null!;
    /// <summary>Half-extents of the level area the camera may show.</summary>
    public Vector2 border;
    /// <summary>Half-extents of the camera view at start; the vision zoom leaves it alone.</summary>
    public Vector2 camSize;
    public SpriteRenderer? bg;
    /// <summary>World height of the ground line; every landing of the hero rewrites it.</summary>
    public float groundY;
    public bool isRevision;
    public SpriteRenderer blackGround = null!;
    /// <summary>Half-width of the play area: sideways moves clamp x to ±this.</summary>
    public float maxSizeX = DefaultMaxSizeX;

    protected override void OnCreate()
    {
        Ins = this;
        cam = Camera2D.MainOf(World) ?? throw new InvalidOperationException("the play area needs a main camera");
        camSize = new Vector2(cam.OrthographicSize * cam.Aspect, cam.OrthographicSize);
    }

    /// <summary>Scales the backdrop evenly so it covers the whole view; the axis that needs more stretch wins.</summary>
    protected override void OnFirstFrame()
    {
        if (bg == null || bg.Size.X <= 0f || bg.Size.Y <= 0f) return;
        var f = 2f * MathF.Max(camSize.X / bg.Size.X, camSize.Y / bg.Size.Y);
        bg.Transform.LocalScale = new Vector3(f, f, f);
    }

    public void SetGroundY(float x) => groundY = x;

    /// <summary>
    /// Narrows the view to <paramref name="sizeC"/> under a darkening overlay over
    /// <paramref name="time1"/> s, holds it <paramref name="time2"/> s of real time, then widens it
    /// back to the size it had. The zooms and the fade run on game time, so a pause freezes them
    /// but not the hold. A call while one runs is dropped.
    /// </summary>
    public void DecreaseVision(float time1, float time2, float sizeC)
    {
        if (isRevision) return;
        isRevision = true;
        _zoomTime = time1;
        _holdTime = time2;
        _narrow = sizeC;
        _restore = cam.OrthographicSize;
        blackGround.Show();
        blackGround.Alpha = 0f;
        _darken = Tweens.Alpha(blackGround, 1f, time1, reuse: _darken).SetOwner(GameObject);
        _zoomIn = Tweens.Number(_restore, sizeC, time1, _onZoomIn, reuse: _zoomIn).SetOwner(GameObject).OnComplete(_narrowed);
    }

    // one narrowing runs at a time, so its steps and their callbacks are kept from one to the next
    float _zoomTime, _holdTime, _narrow, _restore;
    Tween _darken = Tweens.Spare(TweenKind.Alpha);
    Tween _zoomIn = Tweens.Spare(TweenKind.Number);
    Tween _hold = Tweens.Spare(TweenKind.Delay);
    Tween _zoomOut = Tweens.Spare(TweenKind.Number);
    readonly Action<float> _onZoomIn, _onZoomOut;
    readonly Action _narrowed, _widen, _revisionOver;

    public Resolution()
    {
        _onZoomIn = ZoomIn;
        _onZoomOut = ZoomOut;
        _narrowed = Narrowed;
        _widen = Widen;
        _revisionOver = () => isRevision = false;
    }

    void ZoomIn(float size)
    {
        cam.OrthographicSize = size;
        ChangeSizeBlackGround();
    }

    void Narrowed()
    {
        ChangeSizeBlackGround();
        _hold = Tweens.Delay(_holdTime, _widen, realTime: true, reuse: _hold).SetOwner(GameObject);
    }

    void Widen()
    {
        World.Log.Write("Revision");
        _zoomOut = Tweens.Number(_narrow, _restore, _zoomTime, _onZoomOut, reuse: _zoomOut).SetOwner(GameObject).OnComplete(_revisionOver);
    }

    void ZoomOut(float size)
    {
        cam.OrthographicSize = size;
        blackGround.Hide();
    }

    /// <summary>Fits the overlay over the current view: width to the view's width, height to its height.</summary>
    public void ChangeSizeBlackGround()
    {
        var size = blackGround.Size;
        if (size.X <= 0f || size.Y <= 0f) return;
        var s = cam.OrthographicSize;
        blackGround.Transform.LocalScale = new Vector3(
            2f * s * cam.Aspect / size.X + OverlayMargin,
            2f * s / size.Y + OverlayMargin,
            0f);
    }
}
