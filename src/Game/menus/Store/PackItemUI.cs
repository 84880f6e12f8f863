using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>A cell with handlers named after the pack kinds; nothing calls them and they do nothing.</summary>
public sealed class PackItemUI : Component
{
    public UiButton? buyBtn;

    public void GetGearRandom1() { }
    public void GetGearRandom2() { }
    public void GetGearRandom3() { }
    public void GetSilverExp() { }
    public void GetGoldExp() { }
    public void GetFreeReward() { }
    public void GetHeroPack() { }
}
