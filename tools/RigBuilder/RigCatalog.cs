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

    /// <summary>Ashe's small and big ice: the small one's end starts her rain of arrows, the big one's end hides it.</summary>
    public static RigEntry AsheIce { get; } = new(
        AsheIceRig.Name, AsheIceRig.Build, Humanoid: false,
        [new(AsheIceRig.Small), new(AsheIceRig.Big)],
        Skins: [], Points: [], HitBoxes: [],
        AnimationFields: new Dictionary<string, string>());

    /// <summary>
    /// Master Yin, the starting hero (kind Yi): the plain set and the R set ("_ult"). His driver
    /// compares names as text: attack names start with "attack" and the step digit, and the R
    /// slash starts with the plain slash's name.
    /// </summary>
    public static RigEntry Yi { get; } = new(
        YiRig.Name, YiRig.Build, Humanoid: true,
        [
            new("idle"), new("run"), new("jump_up"), new("jump_air"), new("jump_land"),
            new("attack1", "attack", "call"), new("attack2", "attack", "call"), new("attack3", "move", "attack", "move-end"),
            new("skill_q", "attack"), new("skill_w_sit"), new("skill_w_meditate"), new("skill_w_rise"),
            new("skill_e", "move", "attack", "move-end"), new("skill_r"),
            new("idle_ult"), new("run_ult"), new("hit_ult"), new("jump_up_ult"), new("jump_air_ult"), new("jump_land_ult"),
            new("attack1_ult", "attack", "call"), new("attack2_ult", "attack", "call"), new("attack3_ult", "move", "attack", "move-end"),
            new("skill_q_ult", "attack"), new("skill_w_sit_ult"), new("skill_w_meditate_ult"), new("skill_w_rise_ult"),
            new("skill_e_ult", "move", "attack", "move-end"), new("mix_ult"),
            new("hit"), new("stun"), new("die"), new("win"),
        ],
        Skins: ["black", "white", "yellow", "pink"],
        Points: [],
        HitBoxes: [YiRig.SwordBox],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["moveName"] = "run", ["getHitAnim"] = "hit", ["stunAnim"] = "stun", ["dieAnimName"] = "die",
            ["jump1"] = "jump_up", ["jump2"] = "jump_air", ["jump3"] = "jump_land",
            ["attack1"] = "attack1", ["attack2"] = "attack2", ["attack3"] = "attack3",
            ["skill1"] = "skill_q", ["skill2_1"] = "skill_w_sit", ["skill2_2"] = "skill_w_meditate", ["skill2_3"] = "skill_w_rise",
            ["skill3"] = "skill_e", ["skill4"] = "skill_r",
            ["skill1Ult"] = "skill_q_ult", ["skill2_1Ult"] = "skill_w_sit_ult", ["skill2_2Ult"] = "skill_w_meditate_ult",
            ["skill2_3Ult"] = "skill_w_rise_ult", ["skill3Ult"] = "skill_e_ult",
            ["idleUlt"] = "idle_ult", ["moveUltName"] = "run_ult", ["hitUltName"] = "hit_ult",
            ["jump1Ult"] = "jump_up_ult", ["jump2Ult"] = "jump_air_ult", ["jump3Ult"] = "jump_land_ult",
            ["attack1Ult"] = "attack1_ult", ["attack2Ult"] = "attack2_ult", ["attack3Ult"] = "attack3_ult",
            ["mix_Ult"] = "mix_ult",
        });

    /// <summary>The gunslinger, hero kind Lucian (the type Lucy plays); a type that borrows the kind wears the recipe in its own look.</summary>
    public static RigEntry Lucian { get; } = Gunner(LucianRig.Name, LucianRig.Lucian);

    /// <summary>Lucian's flare: the flight loops, the burst's end hides it.</summary>
    public static RigEntry LucianFlare { get; } = new(
        LucianFlareRig.Name, LucianFlareRig.Build, Humanoid: false,
        [new(LucianFlareRig.Flight), new(LucianFlareRig.Burst)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    public static RigEntry E1 { get; } = Swordsman("e1", SwordsmanRig.Bandit);
    public static RigEntry E1_2 { get; } = Swordsman("e1_2", SwordsmanRig.Guard);
    public static RigEntry E1_3 { get; } = Swordsman("e1_3", SwordsmanRig.Brute);

    public static RigEntry E2 { get; } = Swordsman("e2", RaiderRig.Raider);
    public static RigEntry E2_2 { get; } = Swordsman("e2_2", RaiderRig.Berserker);

    /// <summary>
    /// Boss B1: a blow to each side, three skills in chains of animations, the aim overlay (track
    /// 1) and the flames (track 4). Exactly one "call" (in the sword rain); each blow and the
    /// throw carry one "attack".
    /// </summary>
    public static RigEntry B1 { get; } = new(
        BossB1Rig.Name, BossB1Rig.Build, Humanoid: true,
        [
            new("idle"), new("walk_left"), new("walk_right"),
            new("attack", "attack"), new("attack2", "attack"),
            new("skill", "call"),
            new("skill2_1"), new("skill2_2"), new("skill2_3"),
            new("skill3_1"), new("skill3_2"), new("skill3_3", "attack"),
            new("aim"), new("mix_fire"), new("start"), new("win"), new("die"),
        ],
        Skins: [],
        Points: [BossB1Rig.ShootPoint],
        HitBoxes: [BossB1Rig.FrontBox, BossB1Rig.BackBox],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["attack"] = "attack", ["attack2"] = "attack2", ["skill"] = "skill",
            ["skill2_1"] = "skill2_1", ["skill2_2"] = "skill2_2", ["skill2_3"] = "skill2_3",
            ["skill3_1"] = "skill3_1", ["skill3_2"] = "skill3_2", ["skill3_3"] = "skill3_3",
            ["targetAnim"] = "aim", ["start"] = "start", ["win"] = "win", ["mix_fire"] = "mix_fire",
            ["moveLeft"] = "walk_left", ["moveRight"] = "walk_right", ["dieAnim"] = "die",
        });

    public static RigEntry B1Warning { get; } = new(
        BossB1ObjectsRig.Warning, BossB1ObjectsRig.BuildWarning, Humanoid: false,
        [new(BossB1ObjectsRig.Warn), new(BossB1ObjectsRig.Edge)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    public static RigEntry B1Sword { get; } = new(
        BossB1ObjectsRig.Sword, BossB1ObjectsRig.BuildSword, Humanoid: false,
        [new(BossB1ObjectsRig.Fall), new(BossB1ObjectsRig.FallTrail), new(BossB1ObjectsRig.Stuck)],
        Skins: [BossB1ObjectsRig.Yellow], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    public static RigEntry B1Ball { get; } = new(
        BossB1ObjectsRig.Ball, BossB1ObjectsRig.BuildBall, Humanoid: false,
        [new(BossB1ObjectsRig.Fly), new(BossB1ObjectsRig.Burst)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    /// <summary>
    /// Boss B2: a stationary gunner (no walk), a shot and four skills; "attack" fires the shot and
    /// starts the volley, "call" raises the spike. The slam and the ground strike show their boxes.
    /// </summary>
    public static RigEntry B2 { get; } = new(
        BossB2Rig.Name, BossB2Rig.Build, Humanoid: true,
        [
            new("idle"), new("attack", "attack"),
            new("skill1_1"), new("skill1_2"), new("skill2"),
            new("skill3", "attack"), new("skill4", "call"),
            new("start"), new("win"), new("die"),
        ],
        Skins: [],
        Points: [BossB2Rig.ShootPoint],
        HitBoxes: [BossB2Rig.SlamBox, BossB2Rig.GroundBox],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["attack"] = "attack", ["skill1_1"] = "skill1_1", ["skill1_2"] = "skill1_2",
            ["skill2"] = "skill2", ["skill3"] = "skill3", ["skill4"] = "skill4",
            ["startAnim"] = "start", ["winAnim"] = "win", ["dieAnim"] = "die",
        });

    /// <summary>B2's rising spike ("rise", the strike's s1) with the box it shows while it stands.</summary>
    public static RigEntry B2Rear { get; } = new(
        BossB2Rig.Rear, BossB2Rig.BuildRear, Humanoid: false,
        [new(BossB2Rig.Rise)],
        Skins: [], Points: [], HitBoxes: [BossB2Rig.RearBox], AnimationFields: new Dictionary<string, string>());

    public static RigEntry B2Warning { get; } = new(
        BossB2Rig.Warning, BossB2Rig.BuildWarning, Humanoid: false,
        [new(BossB2Rig.Warn)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    public static IReadOnlyList<RigEntry> All { get; } = [Ashe, AsheIce, Yi, Lucian, LucianFlare, E1, E1_2, E1_3, E2, E2_2, B1, B1Warning, B1Sword, B1Ball, B2, B2Rear, B2Warning];

    public static RigEntry? Find(string name) => All.FirstOrDefault(e => e.Name == name);

    /// <summary>
    /// The Lucian kind in <paramref name="look"/>: every name his driver keys on. Q's "call" cuts it
    /// after the beam, W's after the flare; the combo moves on when a step completes, so its steps
    /// carry no "call".
    /// </summary>
    static RigEntry Gunner(string name, LucianRig.Look look) => new(
        name, () => LucianRig.Build(name, look), Humanoid: true,
        [
            new("idle"), new("run"), new("jump_up"), new("jump_air"), new("jump_land"),
            new("attack1", "attack"), new("attack2", "attack"), new("attack3", "attack"),
            new("skill_q", "move", "move-end", "attack", "call"), new("skill_w", "attack", "call"),
            new("skill_e_1"), new("skill_e_2"), new("skill_e_3"), new("skill_r"), new("mix_r"),
            new("hit"), new("stun"), new("die"), new("win"),
        ],
        Skins: ["black", "white", "yellow", "pink"],
        Points: [LucianRig.ShootPoint],
        HitBoxes: [LucianRig.Skill1Box],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["moveName"] = "run", ["getHitAnim"] = "hit", ["stunAnim"] = "stun", ["dieAnimName"] = "die",
            ["jump1"] = "jump_up", ["jump2"] = "jump_air", ["jump3"] = "jump_land",
            ["attack1"] = "attack1", ["attack2"] = "attack2", ["attack3"] = "attack3",
            ["skill1"] = "skill_q", ["skill2"] = "skill_w",
            ["skill3_1"] = "skill_e_1", ["skill3_2"] = "skill_e_2", ["skill3_3"] = "skill_e_3",
            ["skill4_move"] = "skill_r", ["skill4_mix"] = "mix_r",
        });

    /// <summary>
    /// The melee kinds E1 and E2 key on the same animations, events, boxes and fields, so every
    /// template of either shares these names (each kind's templates share one driver).
    /// </summary>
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
