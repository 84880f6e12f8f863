using System.Globalization;

namespace Wavebreak.Desktop;

public enum ScriptVerb
{
    /// <summary>A named touch button goes down for one frame.</summary>
    Press,
    /// <summary>A named touch button goes down and stays down.</summary>
    Hold,
    /// <summary>A held touch button comes back up.</summary>
    Release,
    /// <summary>A tap on the centre of a UI object, found by path or name.</summary>
    Click,
}

public sealed record ScriptStep(float Seconds, ScriptVerb Verb, string Name, int Line);

/// <summary>
/// Timed inputs for a scripted session, one per line: <c>&lt;seconds&gt; press|hold|release|click &lt;name&gt;</c>.
/// Press, hold and release take a touch button's name or a move-pad half's ("PadLeft", "PadRight",
/// "Left", "Right"); click takes a UI object's path or name. '#' starts a comment; blank lines are skipped; the name is the rest of the line. Steps run
/// in time order (lines with the same time in file order).
/// </summary>
public sealed class InputScript
{
    readonly List<ScriptStep> _steps;
    int _next;

    InputScript(List<ScriptStep> steps) => _steps = steps;

    public IReadOnlyList<ScriptStep> Steps => _steps;

    public static InputScript Load(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScriptException($"{path}: cannot read the script: {e.Message}");
        }
        return Parse(text, path);
    }

    /// <summary>Every bad line is reported, each with its number, in one exception.</summary>
    public static InputScript Parse(string text, string source = "script")
    {
        var steps = new List<ScriptStep>();
        var errors = new List<string>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            var parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
            var number = i + 1;
            if (parts.Length < 3)
            {
                errors.Add($"{source}:{number}: expected '<seconds> press|hold|release|click <name>', got '{line}'");
                continue;
            }
            if (!float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0f || !float.IsFinite(seconds))
            {
                errors.Add($"{source}:{number}: '{parts[0]}' is not a time in seconds");
                continue;
            }
            ScriptVerb? verb = parts[1].ToLowerInvariant() switch
            {
                "press" => ScriptVerb.Press,
                "hold" => ScriptVerb.Hold,
                "release" => ScriptVerb.Release,
                "click" => ScriptVerb.Click,
                _ => null,
            };
            if (verb == null)
            {
                errors.Add($"{source}:{number}: unknown action '{parts[1]}' (press, hold, release or click)");
                continue;
            }
            steps.Add(new ScriptStep(seconds, verb.Value, parts[2].Trim(), number));
        }
        if (errors.Count > 0) throw new ScriptException(string.Join("\n", errors));
        // stable: equal times keep their file order
        return new InputScript(steps.OrderBy(s => s.Seconds).ToList());
    }

    /// <summary>The steps due by <paramref name="seconds"/> that have not run yet, in order.</summary>
    public IEnumerable<ScriptStep> Due(double seconds)
    {
        while (_next < _steps.Count && _steps[_next].Seconds <= seconds + 1e-6)
            yield return _steps[_next++];
    }

    public bool Finished => _next >= _steps.Count;
}
