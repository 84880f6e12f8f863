using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// One backdrop set: the far picture, the middle and the near layer's picture and the ground
/// strip's, each an icon name, with the sky's two colours.
/// </summary>
[Serializable]
public sealed record Background
{
    public string behind = "";
    public string s1 = "";
    public string s2 = "";
    public string ground = "";
    public Color skyTop = Color.White;
    public Color skyBottom = Color.White;
}
