namespace Wavebreak.RigBuilder;

/// <summary>How a key's value moves toward the next key.</summary>
public enum Curve
{
    Linear = 0,
    Stepped = 1,
}

/// <summary>Degrees added to the bone's setup rotation, counter-clockwise, as seen facing +x.</summary>
public sealed record RotateKey(double Time, double Angle, Curve Curve = Curve.Linear);

/// <summary>Offset of the bone's joint in rig space (facing +x); the writer turns it into the parent's space.</summary>
public sealed record TranslateKey(double Time, double X, double Y, Curve Curve = Curve.Linear);

public sealed record ScaleKey(double Time, double X, double Y, Curve Curve = Curve.Linear);

/// <summary>"" hides the slot.</summary>
public sealed record AttachmentKey(double Time, string Name);

public sealed record ColorKey(double Time, Rgba Color, Curve Curve = Curve.Linear);

public sealed record EventKey(double Time, string Name, int Int = 0, double Float = 0, string String = "");
