namespace Wavebreak.Desktop;

/// <summary>A script that could not be read; the message names every bad line.</summary>
public sealed class ScriptException(string message) : Exception(message);
