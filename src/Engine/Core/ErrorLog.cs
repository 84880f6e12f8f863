namespace Wavebreak.Engine;

/// <summary>
/// Everything that went wrong inside game callbacks. The engine catches an exception at
/// the boundary of each callback, records it here and carries on with the frame.
/// </summary>
public sealed class ErrorLog
{
    readonly List<string> _entries = new();

    public IReadOnlyList<string> Entries => _entries;
    public int Count => _entries.Count;
    public bool IsEmpty => _entries.Count == 0;

    /// <summary>Also written to standard error when set (the desktop sets it).</summary>
    public bool Echo { get; set; }

    public void Report(Exception e, object? where = null)
    {
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        Add($"{(where != null ? where + ": " : "")}{inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}");
    }

    public void Add(string message)
    {
        _entries.Add(message);
        if (Echo) Console.Error.WriteLine("[error] " + message);
    }

    public void Clear() => _entries.Clear();

    public override string ToString() => string.Join("\n", _entries);
}
