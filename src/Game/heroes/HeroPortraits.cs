using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Each built kind's avatar under its growth row's icon name, drawn from its rig in the skin of
/// the hero colour, so the header and the battle HUD show the hero as he is dressed.
/// </summary>
public static class HeroPortraits
{
    public static void Register(TextResources? resources, PlayerEvolveData evolve, int colour)
    {
        var skin = HeroSkin.Of(colour);
        foreach (var entry in HeroCatalog.All)
        {
            if (entry.Art == null) continue;
            var row = evolve.infors.Find(r => r.type == entry.Type);
            if (row == null || row.icon.Length == 0 || row.skeleton.Length == 0) continue;
            IconLibrary.Register(row.icon, entry.Art.Portrait(new RigColours(TemplateKit.Rig(resources, row.skeleton), skin)));
        }
    }
}
