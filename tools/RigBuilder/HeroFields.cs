namespace Wavebreak.RigBuilder;

/// <summary>The animation names a hero driver's fields take: those every hero's body has, and the kind's own.</summary>
public static class HeroFields
{
    public static Dictionary<string, string> With(params (string Field, string Animation)[] own)
    {
        var fields = new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["moveName"] = "run", ["getHitAnim"] = "hit", ["stunAnim"] = "stun", ["dieAnimName"] = "die",
            ["jump1"] = "jump_up", ["jump2"] = "jump_air", ["jump3"] = "jump_land",
            ["attack1"] = "attack1", ["attack2"] = "attack2", ["attack3"] = "attack3",
        };
        foreach (var (field, animation) in own) fields[field] = animation;
        return fields;
    }
}
