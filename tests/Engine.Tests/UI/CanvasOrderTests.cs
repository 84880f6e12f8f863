/*
 * Builds a small canvas hierarchy for the named setup, steps the world and reads the resulting
 * order back from the nodes of the input system's Ui. Two setups build their own trees; the others
 * start from root canvases A, B and C and change them in the inner switch. Some step midway, so
 * that the order is first worked out for the earlier state and has to be brought up to date.
 */
namespace Wavebreak.Engine.Tests.UI;

/// <summary>The order canvases draw and take hits in: sort order, then hierarchy order, whatever order they were made in.</summary>
[Collection("World")]
public sealed class CanvasOrderTests
{
    [Theory]
    [InlineData("sort order first", "B C A")]
    [InlineData("equal: root order, not creation order", "B A C")]
    [InlineData("equal: deeper canvases by their ancestors", "x y")]
    [InlineData("equal: a canvas before the canvas inside it", "Outer Inner")]
    [InlineData("hidden, disabled and destroyed are left out", "C")]
    [InlineData("shown again takes its place back", "A B C")]
    [InlineData("made after the first poll", "A D B C")]
    public void Canvases_come_in_sort_then_hierarchy_order(string setup, string expected)
    {
        var ui = new UiFixture();
        switch (setup)
        {
            case "equal: deeper canvases by their ancestors":
            {
                var root = ui.World.CreateObject("root");
                var first = ui.World.CreateObject("first", root);
                var second = ui.World.CreateObject("second", root);
                ui.World.CreateObject("y", second).AddComponent<Canvas>();
                // Made after y and one level deeper, yet x comes first, because its ancestor
                // "first" precedes "second" under root.
                ui.World.CreateObject("x", ui.World.CreateObject("deep", first)).AddComponent<Canvas>();
                break;
            }
            case "equal: a canvas before the canvas inside it":
            {
                var outer = ui.World.CreateObject("Outer");
                ui.World.CreateObject("Inner", outer).AddComponent<Canvas>();
                // Outer gets its Canvas after Inner has one, so going by component age would put
                // them the wrong way round.
                outer.AddComponent<Canvas>();
                break;
            }
            default:
            {
                // With 2, 1 and 1, A goes last, and the tie between B and C falls back to root
                // order.
                var a = ui.Canvas("A", setup == "sort order first" ? 2 : 0);
                var b = ui.Canvas("B", setup == "sort order first" ? 1 : 0);
                ui.Canvas("C", setup == "sort order first" ? 1 : 0);
                switch (setup)
                {
                    case "equal: root order, not creation order": b.SetAsFirstSibling(); break;
                    case "hidden, disabled and destroyed are left out":
                        a.SetActive(false);
                        b.GetComponent<Canvas>()!.Enabled = false;
                        ui.Step();
                        ui.World.Destroy(a);
                        break;
                    case "shown again takes its place back":
                        a.SetActive(false);
                        // A frame has to pass without A, so that showing it again tests a return
                        // to the front and not an unchanged list.
                        ui.Step();
                        a.SetActive(true);
                        break;
                    case "made after the first poll":
                        ui.Step();
                        var d = ui.Canvas("D");
                        // Index 1 puts D between A and B, although the order was already polled
                        // without it.
                        d.SetSiblingIndex(1);
                        break;
                }
                break;
            }
        }
        ui.Step();

        // Keeps only nodes whose object carries the canvas itself; the rest would add names of
        // widgets.
        var canvases = ui.World.Input.Ui.Nodes.Where(n => n.Object == n.Canvas.GameObject).Select(n => n.Object.Name);
        Assert.Equal(expected, string.Join(" ", canvases));
    }
}
