namespace Wavebreak.Desktop;

public enum MsaaMode
{
    /// <summary>On, unless the GL renderer turns out to be a software one.</summary>
    Auto,
    On,
    Off,
}
