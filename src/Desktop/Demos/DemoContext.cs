namespace Wavebreak.Desktop.Demos;

/// <summary>What a demo scene may know about the window it runs in.</summary>
public sealed record DemoContext(DesktopOptions Options, bool HasAudio);
