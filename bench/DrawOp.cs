using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Bench;

public enum DrawOpKind { Fill, Outline, Text }

/// <summary>One primitive: a loop of points (fill or outline) in the list's point buffer, or a text line.</summary>
public struct DrawOp
{
    public DrawOpKind Kind;
    public int Start, Count;
    public float Width;
    public Color Color;
    public string? Text;
    public Vector2 At;
    public float Size;
    public bool Bold;
}
