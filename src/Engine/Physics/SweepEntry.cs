namespace Wavebreak.Engine;

/// <summary>A collider in the sweep's order: its index in this step's list and its padded box.</summary>
internal struct SweepEntry
{
    public Collider Collider;
    public Body? Body;
    public int Index;
    public float MinX, MaxX, MinY, MaxY;

    public SweepEntry(Collider collider, int index)
    {
        Collider = collider;
        Body = collider.StepBody;
        Index = index;
        MinX = MaxX = MinY = MaxY = 0f;
    }
}
