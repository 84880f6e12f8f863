namespace Wavebreak.Game;

/// <summary>The rig skin of the stored hero colour: 0 black, 1 white, 2 yellow, 3 pink, else the default skin.</summary>
public static class HeroSkin
{
    public static string Of(int colour) => colour switch
    {
        0 => "black",
        1 => "white",
        2 => "yellow",
        3 => "pink",
        _ => "",
    };
}
