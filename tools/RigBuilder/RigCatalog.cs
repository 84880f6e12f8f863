namespace Wavebreak.RigBuilder;

/// <summary>
/// Every rig the builder writes, with the names the game code and templates use. A point or
/// hit-box name is both its slot's and its attachment's name. The lists here are the game's
/// side of the contract, written out by hand, so a test can hold the recipes to them.
/// </summary>
public static class RigCatalog
{
    /// <summary>The hero archer; her driver's fields take the names on the right.</summary>
    public static RigEntry Ashe { get; } = new(
        AsheRig.Name, AsheRig.Build, Humanoid: true,
        [
            new("idle"), new("run"), new("jump_up"), new("jump_air"), new("jump_land"),
            new("attack1", "attack", "call"), new("attack2", "attack", "call"), new("attack3", "attack"),
            new("skill_q"),
            new("skill_w", "move", "move-end", "attack", "move", "move-end"),
            new("skill_e", "attack"), new("skill_r", "attack"),
            new("hit"), new("stun"), new("die"), new("win"),
        ],
        Skins: ["black", "white", "yellow", "pink"],
        Points: [AsheRig.ShootPoint],
        HitBoxes: [],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["moveName"] = "run", ["getHitAnim"] = "hit", ["stunAnim"] = "stun", ["dieAnimName"] = "die",
            ["jump1"] = "jump_up", ["jump2"] = "jump_air", ["jump3"] = "jump_land",
            ["attack1"] = "attack1", ["attack2"] = "attack2", ["attack3"] = "attack3",
            ["skill1"] = "skill_q", ["skill2"] = "skill_w", ["skill3"] = "skill_e", ["skill4"] = "skill_r",
        });

    public static RigEntry E1 { get; } = Swordsman("e1", SwordsmanRig.Bandit);
    public static RigEntry E1_2 { get; } = Swordsman("e1_2", SwordsmanRig.Guard);
    public static RigEntry E1_3 { get; } = Swordsman("e1_3", SwordsmanRig.Brute);

    public static IReadOnlyList<RigEntry> All { get; } = [Ashe, E1, E1_2, E1_3];

    public static RigEntry? Find(string name) => All.FirstOrDefault(e => e.Name == name);

    /// <summary>The three E1 templates share one driver, so they share every name.</summary>
    static RigEntry Swordsman(string name, Func<RigDraft> build) => new(
        name, build, Humanoid: true,
        [
            new("idle"), new("walk"), new("run"),
            new("attack", "move", "atk_start", "atk", "move_end", "atk_end"),
            new("skill", "move", "atk_start", "atk", "move_end", "atk_end"),
            new("hit"), new("stun"), new("die"), new("win"),
        ],
        Skins: [],
        Points: [SwordsmanRig.DownPoint],
        HitBoxes: [SwordsmanRig.NormalBox, SwordsmanRig.SkillBox],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["walking"] = "walk", ["move"] = "run", ["attack"] = "attack", ["skill"] = "skill",
            ["getHitAnim"] = "hit", ["stunAnim"] = "stun", ["dieAnim"] = "die",
        });
}
