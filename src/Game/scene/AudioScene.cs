using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What the editor would have set on the audio manager: both tables and the music source.</summary>
public static class AudioScene
{
    public const int EffectSources = 12;

    public static AudioManager Build(World world, GameObject root)
    {
        var obj = world.CreateObject(nameof(AudioManager), root);
        var audio = obj.AddComponent<AudioManager>();
        audio.listClip = SoundBook.ClipRows();
        audio.listMusic = SoundBook.MusicRows();
        audio.audioCount = EffectSources;
        audio.musicAudio = world.CreateObject("Music", obj).AddComponent<AudioSource>();
        return audio;
    }
}
