using Wavebreak.Engine;

namespace Wavebreak.Game;

// Rows of the audio manager's two tables: what an editor would have filled in.

/// <summary>One effect: its clip and the row's own volume factor.</summary>
[Serializable]
public sealed class ClipInfor
{
    public AudioType type;
    public AudioClip? clip;
    public float volume = 1f;
}

/// <summary>One music track: its loop and the row's own volume factor.</summary>
[Serializable]
public sealed class MusicInfor
{
    public MusicType type;
    public AudioClip? clip;
    public float volume = 1f;
}
