using Raylib_cs;
using Wavebreak.Engine;

namespace Wavebreak.Desktop;

/// <summary>Opens the sound device for the window, or settles for silence.</summary>
public static class DesktopAudio
{
    /// <summary>
    /// A raylib backend when a device opens; the silent one on CI, when WAVEBREAK_AUDIO=off,
    /// or when no device is there. Dispose it when the window closes.
    /// </summary>
    public static IAudioBackend Create()
    {
        if (IsSwitchedOff()) return new SilentAudioBackend();
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend(ownsDevice: true);
        }
        catch (DllNotFoundException) { }
        catch (EntryPointNotFoundException) { }
        return new SilentAudioBackend();
    }

    static bool IsSwitchedOff()
    {
        var ci = Environment.GetEnvironmentVariable("CI");
        var flag = Environment.GetEnvironmentVariable("WAVEBREAK_AUDIO");
        return ci is "true" or "1" || flag is "off" or "0";
    }
}
