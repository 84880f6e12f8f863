using Raylib_cs;
using Wavebreak.Desktop.Rendering;

namespace Wavebreak.Bench;

/// <summary>
/// The same primitives drawn with raylib's own calls and nothing else: a triangle strip per filled
/// shape, a spline per outline, a text call per line, in the font the game uses.
/// </summary>
public sealed class RawReplay(FontSet fonts)
{
    public unsafe void Draw(DrawList list)
    {
        Raylib.ClearBackground(new Color(0, 0, 0, 255));
        fixed (System.Numerics.Vector2* points = list.Points)
        {
            foreach (var op in list.Ops)
            {
                var color = Painter.ToRay(op.Color);
                switch (op.Kind)
                {
                    case DrawOpKind.Fill: Raylib.DrawTriangleStrip(points + op.Start, op.Count, color); break;
                    case DrawOpKind.Outline: Raylib.DrawSplineLinear(points + op.Start, op.Count, op.Width, color); break;
                    case DrawOpKind.Text: Raylib.DrawTextEx(fonts.Face(op.Bold), op.Text!, op.At, op.Size, fonts.Spacing(op.Size), color); break;
                }
            }
        }
    }
}
