using System.Numerics;

namespace Wavebreak.Engine.Tests.UI;

/// <summary>A turned UI object draws turned about its pivot, and so does everything under it.</summary>
public sealed class TurnTests
{
    static Vector2 Apply(Matrix3x2? turn, Vector2 p) => turn is { } m ? Vector2.Transform(p, m) : p;

    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_turn_goes_counter_clockwise_on_screen_about_the_pivot_and_carries_the_children_with_it()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas();
        var still = ui.Box(canvas, "still", 0, 0, 50, 50);
        var frame = ui.Box(canvas, "frame", 100, 100, 200, 100); // pivot: its top left corner
        var icon = ui.Box(frame, "icon", 150, 0, 50, 50);         // at (250, 100)
        frame.Transform.LocalRotation = 90f;
        icon.Transform.LocalRotation = 90f;

        var snapshot = new UiSnapshot();
        snapshot.Build(ui.World);
        UiDrawItem Of(GameObject o) => snapshot.Items.Single(i => i.Graphic.GameObject == o);

        Assert.Null(Of(still).Turn);
        var frameTurn = Of(frame).Turn;
        Near(new(100, 100), Apply(frameTurn, new(100, 100)));
        // a quarter turn counter-clockwise (y down): right of the pivot goes up
        Near(new(100, -100), Apply(frameTurn, new(300, 100)));
        // the icon turns about its own pivot, then with the frame
        var iconTurn = Of(icon).Turn;
        Near(Apply(frameTurn, new(250, 100)), Apply(iconTurn, new(250, 100)));
        Near(Apply(frameTurn, new(250, 50)), Apply(iconTurn, new(300, 100)));
    }
}
