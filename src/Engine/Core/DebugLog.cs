namespace Wavebreak.Engine;

/// <summary>Plain debug lines the game writes ("Entity Stun"); kept short so a long run cannot grow it without end.</summary>
public sealed class DebugLog
{
    const int Keep = 512;
    // made at its full size: a line written in a battle never grows it
    readonly Queue<string> _lines = new(Keep);

    public bool Echo { get; set; }
    public IReadOnlyCollection<string> Lines => _lines;

    public void Write(string line)
    {
        if (_lines.Count == Keep) _lines.Dequeue();
        _lines.Enqueue(line);
        if (Echo) Console.WriteLine(line);
    }

    public void Clear() => _lines.Clear();
}
