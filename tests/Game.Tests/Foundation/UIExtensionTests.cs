/*
 * Exercises the UIExtension helpers: cutting a number for display, showing and hiding, and the
 * scale and move animations. The animation tests boot a host, start the animation on a fresh
 * object and advance simulated time, so results depend on stepped frames and not on the real
 * clock. Checks are placed both part-way and after the end, with a small margin of time past each
 * duration.
 */
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game.Tests;

[Collection("Game")]
public sealed class UIExtensionTests
{
    /// <summary>
    /// The text is cut, not rounded: 2.99 gives 2.9 and 0.25 gives 0.2. Whole numbers get no
    /// decimal point, and the sign is kept. Rounding can still come from the 7-digit text made
    /// beforehand, as 123456.79 becomes 123456.8 before the cut.
    /// </summary>
    [Theory]
    [InlineData(2.99f, "2.9")]
    [InlineData(3f, "3")]
    [InlineData(0.09f, "0.0")]
    [InlineData(12.5f, "12.5")]
    [InlineData(0.25f, "0.2")]
    [InlineData(0f, "0")]
    [InlineData(-2.99f, "-2.9")]
    [InlineData(6f, "6")]
    [InlineData(0.1f, "0.1")]
    [InlineData(1e-5f, "0.0")] // no exponent form to cut at
    [InlineData(1e20f, "100000000000000000000")]
    [InlineData(123456.79f, "123456.8")] // the cut applies to the 7-digit text
    public void GetFloatWithOneBehind_cuts_after_the_first_decimal(float value, string text) =>
        Assert.Equal(text, UIExtension.GetFloatWithOneBehind(value));

    [Fact]
    public void Show_and_hide_change_only_what_differs_and_ignore_nothing()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        var obj = host.World.CreateObject("Panel");
        var counter = obj.AddComponent<ShowCounter>();

        obj.Show();
        counter.Hide();
        obj.Hide();
        counter.Show();
        // The casts pick the overload; both forms must accept null without throwing.
        UIExtension.Show((GameObject?)null);
        UIExtension.Hide((Component?)null);

        Assert.True(obj.ActiveSelf);
        // Being added to an active object counts as the first show. Show on a visible object adds
        // nothing, Hide makes Hidden 1, the second Hide adds nothing, and the last Show makes
        // Shown 2.
        Assert.Equal((2, 1), (counter.Shown, counter.Hidden));
    }

    sealed class ShowCounter : Component
    {
        public int Shown, Hidden;
        protected override void OnShow() => Shown++;
        protected override void OnHide() => Hidden++;
    }

    [Fact]
    public void Scale_pop_goes_from_zero_past_one_point_one_to_the_focus_size()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        var obj = host.World.CreateObject("Pop");
        var cell = host.World.CreateObject("Cell").AddComponent<ShowCounter>();

        // The same arguments go to both forms, so the different end sizes, 0.8 and 1, come from
        // the overload alone.
        obj.ScaleShowAnimtion(5f, 9f, 0.8f, 0.25f, 0.25f);
        cell.ScaleShowAnimtion(5f, 9f, 0.8f, 0.25f, 0.25f);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalScale);
        host.Step(15); // 0.25 s
        Assert.Equal(new Vector3(1.1f), obj.Transform.LocalScale);
        // The second leg lasts 0.25 s, so 0.3 s carries both animations past their end.
        host.RunSeconds(0.3f);

        Assert.Equal(new Vector3(0.8f), obj.Transform.LocalScale);
        Assert.Equal(Vector3.One, cell.Transform.LocalScale); // the component form always settles at 1
    }

    [Fact]
    public void Scale_out_hides_the_object_then_runs_the_action_if_any()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        var a = host.World.CreateObject("A");
        var b = host.World.CreateObject("B");
        var done = 0;

        a.ScaleHideAnimtion(1f, 1f, 0.2f, () => done++);
        b.ScaleHideAnimtion(1f, 1f, 0.2f);
        // Half of the 0.2 s has passed here, so the object must still be active; the next 0.15 s
        // brings the total to 0.25 s, past the end.
        host.RunSeconds(0.1f);
        Assert.True(a.ActiveSelf);
        host.RunSeconds(0.15f);

        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        Assert.Equal(1, done);
        Assert.Equal(Vector3.Zero, a.Transform.LocalScale);
        Saves.AssertNoErrors(host);
    }

    [Fact]
    public void MoveShowAnimation_moves_an_object_to_the_point_on_game_time()
    {
        using var dir = new TempDir();
        var host = GameHost.Boot(dir.Path);
        var obj = host.World.CreateObject("Slide");
        obj.Transform.Position = new Vector3(0, 0, 4);
        var done = false;

        obj.MoveShowAnimation(new Vector2(3, -2), 0.5f, () => done = true);
        // With game time stopped, a full second, twice the animation's length, must not move the
        // object.
        host.World.Time.Scale = 0;
        host.RunSeconds(1);
        Assert.Equal(new Vector3(0, 0, 4), obj.Transform.Position);
        host.World.Time.Scale = 1;
        host.RunSeconds(0.55f);

        // The target is a Vector2, and the object ends at z 0 even though it started at z 4.
        Assert.Equal(new Vector3(3, -2, 0), obj.Transform.Position);
        Assert.True(done);
    }
}
