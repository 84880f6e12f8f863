/*
 * Checks how Resolution fits sprites to the camera: the backdrop must cover the view at any
 * proportions, and DecreaseVision must shrink the view for a while and put it back. Both tests
 * boot a host, drive it by steps or seconds, and read sizes and scales back.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

[Collection("Game")]
public sealed class ResolutionTests
{
    [Theory]
    [InlineData(16f, 9f)]
    [InlineData(20f, 9f)] // wider than the view: the height decides
    [InlineData(16f, 12f)] // taller: the width decides
    public void The_backdrop_is_scaled_evenly_to_cover_the_view(float width, float height)
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        var res = Resolution.Ins!;
        // Set before the step, during which the fit is worked out.
        res.bg!.Size = new Vector2(width, height);
        host.Step();

        var cam = res.cam;
        // camSize holds half the view's width and height, hence the factor 2 in the checks below.
        Assert.Equal(new Vector2(cam.OrthographicSize * cam.Aspect, cam.OrthographicSize), res.camSize);
        var scale = res.bg.Transform.LocalScale;
        Assert.Equal(scale.X, scale.Y);
        Assert.Equal(scale.X, scale.Z);
        var covered = new Vector2(width, height) * scale.X;
        Assert.True(covered.X >= 2 * res.camSize.X - 1e-4f && covered.Y >= 2 * res.camSize.Y - 1e-4f, $"{covered} leaves part of the view bare");
        // One side must fit almost exactly; the other may overshoot, as an even scale cannot fit
        // both.
        Assert.True(MathF.Min(covered.X - 2 * res.camSize.X, covered.Y - 2 * res.camSize.Y) < 1e-3f, "stretched more than needed");
    }

    [Fact]
    public void The_vision_effect_narrows_the_view_under_a_fitted_overlay_holds_on_real_time_and_restores_the_start_size()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        host.Step();
        var res = Resolution.Ins!;
        var cam = res.cam;
        cam.OrthographicSize = 4.5f; // whatever it is when the effect begins
        var camSize = res.camSize;
        var overlay = res.blackGround;
        overlay.Size = new Vector2(12f, 10f); // not the view's proportions, so width and height cannot be swapped unseen

        // Zooms for 0.2 s to size 3 and holds for 1 s. The hold ends near 1.2 s, within the 0.25 +
        // 1.05 s run below, and the last 0.3 s leave room for the zoom back.
        res.DecreaseVision(0.2f, 1f, 3f);
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.Equal(0f, overlay.Alpha);
        host.RunSeconds(0.25f);
        Assert.Equal(3f, cam.OrthographicSize, 4);
        Assert.Equal(1f, overlay.Alpha, 4);
        var cover = new Vector2(overlay.Transform.LocalScale.X * overlay.Size.X, overlay.Transform.LocalScale.Y * overlay.Size.Y);
        // The overlay's scale may exceed an exact fit by up to 0.05, which is 0.05 times its size
        // in world units.
        Assert.InRange(cover.X - cam.ViewWidth, 0f, 0.05f * overlay.Size.X + 1e-3f);
        Assert.InRange(cover.Y - cam.ViewHeight, 0f, 0.05f * overlay.Size.Y + 1e-3f);

        res.DecreaseVision(0.2f, 5f, 1f); // during the hold: dropped
        host.World.Time.Scale = 0f; // a pause freezes the zooms, not the hold
        host.RunSeconds(1.05f);
        Assert.Contains("Revision", host.World.Log.Lines);
        Assert.Equal(3f, cam.OrthographicSize, 4);
        host.World.Time.Scale = 1f;
        host.RunSeconds(0.3f);

        Assert.Equal(4.5f, cam.OrthographicSize, 4);
        Assert.False(res.isRevision);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.Equal(1f, overlay.Alpha);
        Assert.Equal(camSize, res.camSize);
        Assert.True(host.Errors.IsEmpty, host.Errors.ToString());
    }
}
