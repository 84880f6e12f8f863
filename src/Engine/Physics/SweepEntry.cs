namespace Wavebreak.Engine;

/// <summary>A collider in the sweep's order: its index in this step's list and its padded box.</summary>
internal struct SweepEntry
{
    public Collider Collider;
    public Body? Body;
    public int Index;
    /// <summary>The layer's bit and the bits of the layers it meets, read when the box is measured.</summary>
    public uint LayerBit, Meets;
    public float MinX, MaxX, MinY, MaxY;

    public SweepEntry(Collider collider, int index)
    {
        Collider = collider;
        Body = collider.StepBody;
        Index = index;
        LayerBit = Meets = 0;
        MinX = MaxX = MinY = MaxY = 0f;
    }
}
