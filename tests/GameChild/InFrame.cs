using Wavebreak.Engine;

/// <summary>Runs a callback in its next frame, the way game code runs.</summary>
sealed class InFrame : Component
{
    public Action? Next;

    protected override void OnFrame()
    {
        var next = Next;
        Next = null;
        next?.Invoke();
    }
}
