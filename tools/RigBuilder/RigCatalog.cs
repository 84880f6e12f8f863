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

    /// <summary>
    /// Valkyrie, who plays Vayne, in her own colours: the plain set and the empowered one ("_ult"),
    /// whose Q is the fade-out before the blink and the shot after it. W plays on the overlay track.
    /// </summary>
    public static RigEntry Valkyrie { get; } = new(
        VayneRig.Valkyrie, static () => VayneRig.Build(VayneRig.Valkyrie, VayneRig.ValkyrieColours), Humanoid: true,
        [
            new("idle"), new("run"), new("jump_up"), new("jump_air"), new("jump_land"),
            new("attack1", "attack", "call"), new("attack2", "attack", "call"), new("attack3", "attack"),
            new("skill_q", "move", "move-end", "attack"), new("skill_w"), new("skill_e"), new("skill_r"),
            new("idle_ult"), new("run_ult"), new("attack1_ult", "attack"),
            new("skill_q_ult"), new("skill_q_ult_shot", "attack"), new("skill_w_ult"), new("skill_e_ult"),
            new("hit"), new("stun"), new("die"), new("win"),
        ],
        Skins: HeroSkins.Names,
        Points: [VayneRig.ShootPoint],
        HitBoxes: [],
        AnimationFields: HeroFields.With(
            ("skill1", "skill_q"), ("skill2", "skill_w"), ("skill3", "skill_e"), ("skill4", "skill_r"),
            ("idle_Ult", "idle_ult"), ("move_Ult", "run_ult"), ("attack_ULT", "attack1_ult"),
            ("skill1_1Ult", "skill_q_ult"), ("skill1_2Ult", "skill_q_ult_shot"), ("skill2_Ult", "skill_w_ult"), ("skill3_Ult", "skill_e_ult")));

    /// The duellist (kind Fiora): the combo, the lunge, the parry, two slashes and the duel of R
    /// (an opening, four strike loops for the visits and a closing whose "call" leaves the zone).
    /// </summary>
    public static RigEntry Fiora { get; } = new(
        FioraRig.Name, FioraRig.Build, Humanoid: true,
        [
            new("idle"), new("run"), new("jump_up"), new("jump_air"), new("jump_land"),
            new("attack1", "attack", "call"), new("attack2", "attack", "call"), new("attack3", "attack"),
            new("skill_q", "move", "move-end", "attack"), new("skill_w", "attack"),
            new("skill_e1", "attack"), new("skill_e2", "attack"),
            new("skill_r_start"), new("skill_r_strike1"), new("skill_r_strike2"), new("skill_r_strike3"), new("skill_r_strike4"),
            new("skill_r_end", "call"),
            new("hit"), new("stun"), new("die"), new("win"),
        ],
        Skins: ["black", "white", "yellow", "pink"],
        Points: [FioraRig.ShootPoint],
        HitBoxes: [FioraRig.NormalBox, FioraRig.QBox, FioraRig.WBox],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["moveName"] = "run", ["getHitAnim"] = "hit", ["stunAnim"] = "stun", ["dieAnimName"] = "die",
            ["jump1"] = "jump_up", ["jump2"] = "jump_air", ["jump3"] = "jump_land",
            ["attack1"] = "attack1", ["attack2"] = "attack2", ["attack3"] = "attack3",
            ["skill1"] = "skill_q", ["skill2_1"] = "skill_w", ["skill3_1"] = "skill_e1", ["skill3_2"] = "skill_e2",
            ["skill4_1"] = "skill_r_start", ["skill4_2"] = "skill_r_strike1", ["skill4_3"] = "skill_r_strike2",
            ["skill4_4"] = "skill_r_strike3", ["skill4_5"] = "skill_r_strike4", ["skill4_6"] = "skill_r_end",
        });

    /// <summary>The crest of a boss card on the boss page: one loop.</summary>
    public static RigEntry BossFrame { get; } = new(
        BossFrameRig.Name, BossFrameRig.Build, Humanoid: false,
        [new(BossFrameRig.Loop)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    /// <summary>Fiora's healing zone: one loop, played for as long as the zone lasts.</summary>
    public static RigEntry FioraZone { get; } = new(
        FioraZoneRig.Name, FioraZoneRig.Build, Humanoid: false,
        [new(FioraZoneRig.Loop)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    /// <summary>
    /// Ekko, the time-bender. The shield overlay plays on its own track over any action; the E
    /// strike and the combo show their boxes; the R burst's "attack" brings the shield back and its
    /// "call" the blast. A type that borrows the kind adds its rig with <see cref="EkkoKind"/>.
    /// </summary>
    public static RigEntry Ekko { get; } = EkkoKind(EkkoRig.Ekko);

    /// <summary>Ekko's thrown blade and lob, his time zone and R's blast.</summary>
    public static RigEntry EkkoObjects { get; } = new(
        EkkoObjectsRig.Name, EkkoObjectsRig.Build, Humanoid: false,
        [
            new(EkkoObjectsRig.Lob), new(EkkoObjectsRig.Turn), new(EkkoObjectsRig.Spin),
            new(EkkoObjectsRig.ZoneRise), new(EkkoObjectsRig.ZoneArm), new(EkkoObjectsRig.ZoneActive), new(EkkoObjectsRig.ZoneFade),
            new(EkkoObjectsRig.Burst, "atk"),
        ],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    /// <summary>
    /// The sun knight Leona (type Lena). W's opening and burst may play on the overlay track and
    /// its stance loop always does; E runs in four stages.
    /// </summary>
    public static RigEntry Leona { get; } = new(
        LeonaRig.Name, LeonaRig.Build, Humanoid: true,
        [
            new("idle"), new("run"), new("jump_up"), new("jump_air"), new("jump_land"),
            new("attack1", "attack", "call"), new("attack2", "attack", "call"), new("attack3", "attack"),
            new("skill_q", "move", "move-end", "attack"),
            new("skill_w_open"), new("skill_w_guard"), new("skill_w_burst"),
            new("skill_e_strike", "attack", "call"), new("skill_e_gather"), new("skill_e_dash"), new("skill_e_land"),
            new("skill_r", "call"),
            new("hit"), new("stun"), new("die"), new("win"),
        ],
        Skins: ["black", "white", "yellow", "pink"],
        Points: [LeonaRig.ShootPoint],
        HitBoxes: [LeonaRig.At12Box, LeonaRig.Skill1Box, LeonaRig.Skill3Box],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["moveName"] = "run", ["getHitAnim"] = "hit", ["stunAnim"] = "stun", ["dieAnimName"] = "die",
            ["jump1"] = "jump_up", ["jump2"] = "jump_air", ["jump3"] = "jump_land",
            ["attack1"] = "attack1", ["attack2"] = "attack2", ["attack3"] = "attack3",
            ["skill1"] = "skill_q", ["skill2_1"] = "skill_w_open", ["skill2_2"] = "skill_w_guard", ["skill2_3"] = "skill_w_burst",
            ["skill3_1"] = "skill_e_strike", ["skill3_2"] = "skill_e_gather", ["skill3_3"] = "skill_e_dash", ["skill3_4"] = "skill_e_land",
            ["skill4"] = "skill_r",
        });

    /// <summary>Leona's W burst ("exp", its end hides it) and R strike ("u1", "u2", then "u3" with the sensor on).</summary>
    public static RigEntry LeonaSun { get; } = new(
        LeonaSunRig.Name, LeonaSunRig.Build, Humanoid: false,
        [new(LeonaSunRig.Exp), new(LeonaSunRig.U1), new(LeonaSunRig.U2), new(LeonaSunRig.U3)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    /// <summary>
    /// The shadow blade Zed (type Zeld). Attack names start with "attack" and the step digit (the
    /// driver picks the sound by it); R is three animations he plays, its strike called by a shadow.
    /// </summary>
    public static RigEntry Zed { get; } = new(
        ZedRig.Name, ZedRig.Build, Humanoid: true,
        [
            new("idle"), new("run"), new("jump_up"), new("jump_air"), new("jump_land"),
            new("attack1", "move", "move-end", "attack", "call"), new("attack2", "move", "move-end", "attack", "call"),
            new("attack3", "move", "move-end", "attack"),
            new("skill_q", "move", "move-end", "attack"), new("skill_w", "call"), new("skill_e", "move", "move-end", "attack"),
            new("skill_r_1", "call"), new("skill_r_2", "call"), new("skill_r_4", "attack"),
            new("hit"), new("stun"), new("die"), new("win"),
        ],
        Skins: ["black", "white", "yellow", "pink"],
        Points: [ZedRig.ShootPoint],
        HitBoxes: [ZedRig.BladeBox, ZedRig.SlashBox],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["moveName"] = "run", ["getHitAnim"] = "hit", ["stunAnim"] = "stun", ["dieAnimName"] = "die",
            ["jump1"] = "jump_up", ["jump2"] = "jump_air", ["jump3"] = "jump_land",
            ["attack1"] = "attack1", ["attack2"] = "attack2", ["attack3"] = "attack3",
            ["skill1"] = "skill_q", ["skill2"] = "skill_w", ["skill3"] = "skill_e",
            ["skill4_1"] = "skill_r_1", ["skill4_2"] = "skill_r_2", ["skill4_4"] = "skill_r_4",
        });

    /// <summary>Zed's shadow, a puppet of its own: the W double and the two R shadows.</summary>
    public static RigEntry ZedShadow { get; } = new(
        ZedRig.ShadowName, ZedRig.BuildShadow, Humanoid: true,
        [new("idle"), new("appear"), new("quit"), new("skill_q", "attack"), new("skill_e"), new("skill_r_3", "attack", "call")],
        Skins: [], Points: [ZedRig.ShootPoint], HitBoxes: [ZedRig.SlashBox],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["appear"] = "appear", ["quit"] = "quit",
            ["skill1"] = "skill_q", ["skill3"] = "skill_e", ["skill4_3"] = "skill_r_3",
        });

    public static RigEntry ZedDart { get; } = new(
        ZedObjectsRig.Dart, ZedObjectsRig.BuildDart, Humanoid: false, [new(ZedObjectsRig.Spin)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string> { ["flyAnim"] = ZedObjectsRig.Spin });

    /// <summary>The death mark: the length of "mark" is the mark's life.</summary>
    public static RigEntry ZedMark { get; } = new(
        ZedObjectsRig.Mark, ZedObjectsRig.BuildMark, Humanoid: false, [new(ZedObjectsRig.MarkAnimation)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string> { ["m"] = ZedObjectsRig.MarkAnimation });

    /// <summary>
    /// The hero Yasuo (the type Hasagi plays). His driver's fields take the names on the right; the
    /// dash box is shown by his driver alone, so no animation shows it.
    /// </summary>
    public static RigEntry Yasuo { get; } = new(
        YasuoRig.Name, YasuoRig.Build, Humanoid: true,
        [
            new("idle"), new("run"), new("jump_up"), new("jump_air"), new("jump_land"),
            new("attack1", "move", "move-end", "attack", "call"), new("attack2", "move", "move-end", "attack", "call"),
            new("attack3", "move", "move-end", "attack"),
            new("skill_q", "attack"), new("skill_q_tornado", "attack"), new("skill_q_charged"),
            new("skill_w", "call"), new("skill_e_dash"), new("skill_eq"), new("skill_r", "attack"),
            new("hit"), new("stun"), new("die"), new("win"),
        ],
        Skins: ["black", "white", "yellow", "pink"],
        Points: [YasuoRig.ShootPoint],
        HitBoxes: [YasuoRig.NormalBox, YasuoRig.DashBox, YasuoRig.SpinBox],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["moveName"] = "run", ["getHitAnim"] = "hit", ["stunAnim"] = "stun", ["dieAnimName"] = "die",
            ["jump1"] = "jump_up", ["jump2"] = "jump_air", ["jump3"] = "jump_land",
            ["attack1"] = "attack1", ["attack2"] = "attack2", ["attack3"] = "attack3",
            ["skill1_1"] = "skill_q", ["skill1_2"] = "skill_q_tornado", ["skill1_mix_Loc"] = "skill_q_charged",
            ["skill2"] = "skill_w", ["skill3_1"] = "skill_e_dash", ["skill3_2"] = "skill_eq", ["skill4"] = "skill_r",
        });

    /// <summary>Yasuo's wind wall (the wall's w1, w2, w3) and his tornado (its t1).</summary>
    public static RigEntry YasuoWall { get; } = new(
        YasuoWindRig.Wall, YasuoWindRig.BuildWall, Humanoid: false,
        [new(YasuoWindRig.Rise), new(YasuoWindRig.Hold), new(YasuoWindRig.Fall)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    public static RigEntry YasuoTornado { get; } = new(
        YasuoWindRig.Tornado, YasuoWindRig.BuildTornado, Humanoid: false,
        [new(YasuoWindRig.Spin)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    /// <summary>
    /// Katarina, the knife dancer: her E is a wind-up ("skill_e_1", whose end is the blink) and one
    /// of two spins; "passive" plays on the top track, "skill_r" loops.
    /// </summary>
    public static RigEntry Katarina { get; } = new(
        KatarinaRig.Name, KatarinaRig.Build, Humanoid: true,
        [
            new("idle"), new("run"), new("jump_up"), new("jump_air"), new("jump_land"),
            new("attack1", "attack", "call"), new("attack2", "attack", "call"), new("attack3", "attack"),
            new("skill_q", "move", "move-end", "attack"), new("skill_w", "call"),
            new("skill_e_1"), new("skill_e_2", "attack"), new("skill_e_3", "attack"),
            new("skill_r"), new("passive"),
            new("hit"), new("stun"), new("die"), new("win"),
        ],
        Skins: ["black", "white", "yellow", "pink"],
        Points: [KatarinaRig.ShootPoint, KatarinaRig.MisslePoint, KatarinaRig.SpawnWKnife],
        HitBoxes: [KatarinaRig.BladeBox],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["moveName"] = "run", ["getHitAnim"] = "hit", ["stunAnim"] = "stun", ["dieAnimName"] = "die",
            ["jump1"] = "jump_up", ["jump2"] = "jump_air", ["jump3"] = "jump_land",
            ["attack1"] = "attack1", ["attack2"] = "attack2", ["attack3"] = "attack3",
            ["skill1"] = "skill_q", ["skill2"] = "skill_w", ["skill3_1"] = "skill_e_1", ["skill3_2"] = "skill_e_2", ["skill3_3"] = "skill_e_3",
            ["skill4"] = "skill_r", ["passive"] = "passive",
        });

    /// <summary>Katarina's knife (flying, lying) and the mark under a lying knife (its pulse, then the warning).</summary>
    public static RigEntry KatarinaKnife { get; } = new(
        KatarinaKnifeRig.Knife, KatarinaKnifeRig.BuildKnife, Humanoid: false,
        [new(KatarinaKnifeRig.Flight), new(KatarinaKnifeRig.Lying)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    public static RigEntry KatarinaKnifeMark { get; } = new(
        KatarinaKnifeRig.Mark, KatarinaKnifeRig.BuildMark, Humanoid: false,
        [new(KatarinaKnifeRig.Pulse), new(KatarinaKnifeRig.Warning)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    /// <summary>The gunslinger, hero kind Lucian (the type Lucy plays); a type that borrows the kind wears the recipe in its own look.</summary>
    public static RigEntry Lucian { get; } = Gunner(LucianRig.Name, LucianRig.Lucian);

    /// <summary>Lucian's flare: the flight loops, the burst's end hides it.</summary>
    public static RigEntry LucianFlare { get; } = new(
        LucianFlareRig.Name, LucianFlareRig.Build, Humanoid: false,
        [new(LucianFlareRig.Flight), new(LucianFlareRig.Burst)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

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
    /// Boss B4: the gun loop ("attack", three shots a loop), the mines ("skill1", one "attack"),
    /// the chains and the saw ("skill2", "skill3", one "call" each), the aim overlay on track 1
    /// and the spinning saw on track 4.
    /// </summary>
    public static RigEntry B4 { get; } = new(
        BossB4Rig.Name, BossB4Rig.Build, Humanoid: true,
        [
            new("idle"), new("walk_left"), new("walk_right"),
            new("attack", "attack", "attack", "attack"),
            new("skill1", "attack"), new("skill2", "call"), new("skill3", "call"),
            new("target"), new("mix_saw"), new("start"), new("win"), new("die"),
        ],
        Skins: [],
        Points: [BossB4Rig.ShootPoint, BossB4Rig.BigGunPoint, BossB4Rig.SawPoint],
        HitBoxes: [],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["attack"] = "attack", ["dieAnim"] = "die",
            ["moveLeft"] = "walk_left", ["moveRight"] = "walk_right", ["mixSaw"] = "mix_saw",
            ["skill1"] = "skill1", ["skill2"] = "skill2", ["skill3"] = "skill3",
            ["target"] = "target", ["statrtAnim"] = "start", ["winAnim"] = "win",
        });

    /// <summary>B4's mine: "NoAnim" blinks its warning before the blast.</summary>
    public static RigEntry B4Boom { get; } = new(
        BossB4Rig.Boom, BossB4Rig.BuildBoom, Humanoid: false,
        [new(BossB4Rig.Blink)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    /// <summary>E13: the staff's blow, the thunder ("skill1", "atk" calls it down) and the ball ("skill2", "call" summons it, "atk" hurls it).</summary>
    public static RigEntry E13 { get; } = Fighter(MageRig.Name, MageRig.Build,
        [new("attack", "atk"), new("skill1", "atk"), new("skill2", "call", "atk")],
        [MageRig.ShootPoint], [MageRig.NormalBox]);

    /// <summary>E14: the swoop's two strikes ("attack2" for its mini-boss), the strike before the dive and its two stages, the throw, the second death and the flame overlay.</summary>
    public static RigEntry E14 { get; } = Fighter(ReaperRig.Name, ReaperRig.Build,
        [
            new("attack", "atk"), new("attack2", "atk"), new("skill1", "atk"), new("skill2", "atk"),
            new(ReaperRig.Dive), new(ReaperRig.DiveEnd), new(ReaperRig.Die2), new(ReaperRig.MixFire),
        ],
        [ReaperRig.ShootPoint], [ReaperRig.NormalBox, ReaperRig.SkillBox]);

    public static RigEntry E13Thunder { get; } = new(ReaperObjectsRig.Thunder, ReaperObjectsRig.BuildThunder, Humanoid: false,
        [new(ReaperObjectsRig.Strike, ReaperObjectsRig.StartAttack, ReaperObjectsRig.EndAttack)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    public static RigEntry E14Scythe { get; } = new(ReaperObjectsRig.Scythe, ReaperObjectsRig.BuildScythe, Humanoid: false,
        [new(ReaperObjectsRig.Spin), new(ReaperObjectsRig.Idle)], Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    /// <summary>E15: the arrow, the flame run ("skill1", then "skill1_2" looping and "skill1_3"), the light beam ("skill2"), the jet overlay.</summary>
    public static RigEntry E15 { get; } = Fighter(DroneRig.Name, DroneRig.Build,
        [
            new("attack", "atk"), new("skill1", "atk"), new("skill2", "atk"), new("skill1_2"), new("skill1_3"), new("die2"),
            new(DroneRig.MixFire),
        ],
        [DroneRig.ShootPoint], []);

    /// <summary>E16: the two-box cut and the flame burst ("attack2"), the flame run ("skill1") and the hook ("skill2"), their loops and ends, the mini-boss sets, the saw overlay.</summary>
    public static RigEntry E16 { get; } = Fighter(SawRobotRig.Name, SawRobotRig.Build,
        [
            new("attack", "atk"), new("attack2", "atk"), new("skill1", "move", "atk", "move_end"), new("skill2", "move", "move_end", "atk"),
            new("skill1_2"), new("skill1_3"), new("skill1M_1", "move", "atk", "move_end"), new("skill1M_2"), new("skill1M_3"),
            new("skill2M_1", "move", "move_end", "atk"), new("skill2M_2"), new("skill2M_3"), new(SawRobotRig.MixSaw),
        ],
        [SawRobotRig.ShootPoint], [SawRobotRig.At1, SawRobotRig.At2, SawRobotRig.SkillBox]);

    /// <summary>E17: the burst from the small gun, the rockets ("skill1") and the straight rocket while advancing ("skill2").</summary>
    public static RigEntry E17 { get; } = Fighter(MechRig.Name, MechRig.Build,
        [new("attack", "atk"), new("skill1", "atk"), new("skill2", "move", "move_end", "atk")],
        [MechRig.SungNho, MechRig.SungTo, MechRig.RocketPoint], []);

    /// <summary>
    /// Boss B3: a walking caster, a nova blow to each side and four skills; "attack" alone drives
    /// them (the blows, the lob, the large ball). The beams leave from the prism's "shoot_point".
    /// </summary>
    public static RigEntry B3 { get; } = new(
        BossB3Rig.Name, BossB3Rig.Build, Humanoid: true,
        [
            new("idle"), new("walk_left"), new("walk_right"),
            new("attack_left", "attack"), new("attack_right", "attack"),
            new("skill1_1"), new("skill1_2"), new("skill1_3"), new("skill2"),
            new("skill3", "attack"), new("skill4", "attack"),
            new("start"), new("win"), new("die"),
        ],
        Skins: [],
        Points: [BossB3Rig.ShootPoint],
        HitBoxes: [BossB3Rig.FrontBox, BossB3Rig.BackBox],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["attack_Left"] = "attack_left", ["attack_Right"] = "attack_right",
            ["move_Left"] = "walk_left", ["move_Right"] = "walk_right",
            ["skill1_1"] = "skill1_1", ["skill1_2"] = "skill1_2", ["skill1_3"] = "skill1_3",
            ["skill2"] = "skill2", ["skill3"] = "skill3", ["skill4"] = "skill4",
            ["startAnim"] = "start", ["winAnim"] = "win", ["dieAnim"] = "die",
        });

    /// <summary>B3's large ball, spinning ("spin", its b1).</summary>
    public static RigEntry B3Ball { get; } = new(
        BossB3Rig.Ball, BossB3Rig.BuildBall, Humanoid: false,
        [new(BossB3Rig.Spin)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    /// <summary>
    /// Boss B5: a blow (mirrored by the game for the right side; "attack_right" is never played),
    /// four skills, the shield's glow (track 4). "attack" arms the blow, fires the wave, throws the
    /// ball and sends the ravens; "call" sends the hand and places the ravens.
    /// </summary>
    public static RigEntry B5 { get; } = new(
        BossB5Rig.Name, BossB5Rig.Build, Humanoid: true,
        [
            new("idle"), new("walk_left"), new("walk_right"),
            new(BossB5Rig.Attack, "attack"), new(BossB5Rig.AttackRight), new(BossB5Rig.MixShield),
            new("skill1", "attack"), new("skill2", "call"),
            new("skill3_1"), new("skill3_2"), new("skill3_3", "attack"),
            new(BossB5Rig.Skill4Left, "call", "attack"), new(BossB5Rig.Skill4Right, "call", "attack"),
            new("start"), new("win"), new("die"),
        ],
        Skins: [],
        Points: [BossB5Rig.ShootPoint, BossB5Rig.Skill1Point],
        HitBoxes: [BossB5Rig.FrontBox],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["attack"] = BossB5Rig.Attack, ["attackLeft"] = BossB5Rig.Attack, ["attackRight"] = BossB5Rig.AttackRight,
            ["moveLeft"] = "walk_left", ["moveRight"] = "walk_right", ["mix_Shield"] = BossB5Rig.MixShield,
            ["skill1"] = "skill1", ["skill2"] = "skill2", ["skill3_1"] = "skill3_1", ["skill3_2"] = "skill3_2", ["skill3_3"] = "skill3_3",
            ["skill4_Left"] = BossB5Rig.Skill4Left, ["skill4_Right"] = BossB5Rig.Skill4Right,
            ["startAnim"] = "start", ["winAnim"] = "win", ["dieAnim"] = "die",
        });

    /// <summary>B5's hand: "1" while it reaches, "2" while it drags the hero.</summary>
    public static RigEntry B5Hand { get; } = new(
        BossB5ObjectsRig.Hand, BossB5ObjectsRig.BuildHand, Humanoid: false,
        [new(BossB5ObjectsRig.Reach), new(BossB5ObjectsRig.Hold)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    /// <summary>B5's raven: it hovers ("appear") until it dives ("attack").</summary>
    public static RigEntry B5Raven { get; } = new(
        BossB5ObjectsRig.Raven, BossB5ObjectsRig.BuildRaven, Humanoid: false,
        [new(BossB5ObjectsRig.Appear), new(BossB5ObjectsRig.Dive)],
        Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    /// <summary>Viih, who plays Ekko: a rose jacket, a slate scarf and pale pink trousers, her blade hot pink.</summary>
    public static RigEntry Viih { get; } = EkkoKind(EkkoRig.Look.Of("viih", "#D9477E", "#3A3F58", "#F7A8C8", blade: "#FF7AB8"));

    /// <summary>Kra Jin, who plays Lucian: a violet showman's coat over cream, rose trim, gilded pistols and a pink muzzle light.</summary>
    public static RigEntry KraJin { get; } = Gunner("krajin", LucianRig.Lucian with
    {
        Own = new(Rgba.Hex("#7A2E8C"), Rgba.Hex("#E9D8A6"), Rgba.Hex("#3E1748"), Rgba.Hex("#D94F70")),
        Hair = Rgba.Hex("#5A3A2A"), Guns = new GunStyle(0.36, Rgba.Hex("#8C6A2E"), Rgba.Hex("#E9D8A6")), Light = Rgba.Hex("#FFB0C8"),
    });

    /// <summary>E10: the flat toss and the big bomb ("skill"), an "atk" each, and the fuse overlay.</summary>
    public static RigEntry E10 { get; } = Fighter(BomberRig.Name, BomberRig.Build,
        [new("attack", "atk"), new("skill", "atk"), new(BomberRig.MixFire)],
        [BomberRig.ShootPoint], []);

    /// <summary>E11: the beam from "atk" to "atk_end", the cast ("skill") and the crystal overlay.</summary>
    public static RigEntry E11 { get; } = Fighter(RobedMageRig.Name, RobedMageRig.Build,
        [new("attack", "atk", "atk_end"), new("skill", "atk"), new(RobedMageRig.MixPipe)],
        [RobedMageRig.ShootPoint, RobedMageRig.LaserDirection], []);

    /// <summary>E12: the charge's two sets (wind-up with "move" and "move_end", hold, recovery), the skill and its flame loop, the pipe overlay.</summary>
    public static RigEntry E12 { get; } = Fighter(ChargerRig.Name, ChargerRig.Build,
        [
            new("attack"), new("at1", "move", "move_end"), new("at2"), new("at3"), new("at1b", "move", "move_end"), new("at2b"), new("at3b"),
            new("skill", "atk"), new("skill1_2"), new(ChargerRig.MixPipe),
        ],
        [ChargerRig.HucDirection], [ChargerRig.AtBox, ChargerRig.At2Box, ChargerRig.BoltBox]);

    public static RigEntry E1 { get; } = Swordsman("e1", SwordsmanRig.Bandit);
    public static RigEntry E1_2 { get; } = Swordsman("e1_2", SwordsmanRig.Guard);
    public static RigEntry E1_3 { get; } = Swordsman("e1_3", SwordsmanRig.Brute);

    public static RigEntry E2 { get; } = Swordsman("e2", RaiderRig.Raider);
    public static RigEntry E2_2 { get; } = Swordsman("e2_2", RaiderRig.Berserker);

    /// <summary>E3: the lunging blow, the heavy strike ("skill1") and the three-box sweep ("skill2").</summary>
    public static RigEntry E3 { get; } = Fighter(CleaverRig.Name, CleaverRig.Build,
        [
            new("attack", "move", "atk_start", "atk", "move_end", "atk_end"),
            new("skill1", "atk_start", "atk", "atk_end"), new("skill2", "atk_start", "atk", "atk_end"),
        ],
        [], [CleaverRig.NormalBox, CleaverRig.Skill1Box, .. CleaverRig.SweepBoxes]);

    /// <summary>E4: the knock in place and the two jumps ("move" at the take-off, "atk_start" at the landing).</summary>
    public static RigEntry E4 { get; } = Fighter(HammerRig.Name, HammerRig.Build,
        [
            new("attack", "atk_start", "atk", "atk_end"),
            new("skill1", "move", "atk_start", "atk", "move_end", "atk_end"), new("skill2", "move", "atk_start", "atk", "move_end", "atk_end"),
        ],
        [], [HammerRig.NormalBox, HammerRig.SkillBox]);

    /// <summary>E5: the lunging thrust, the heavy slash ("skill1") and the spear throw ("skill2").</summary>
    public static RigEntry E5 { get; } = Fighter(SpearmanRig.Name, SpearmanRig.Build,
        [
            new("attack", "move", "atk_start", "atk", "move_end", "atk_end"),
            new("skill1", "move", "atk_start", "atk", "move_end", "atk_end"), new("skill2", "move", "atk_start", "atk", "move_end", "atk_end"),
        ],
        [SpearmanRig.ShootPoint], [SpearmanRig.NormalBox, SpearmanRig.SkillBox]);

    /// <summary>E6: two pushing slashes ("attack", and "attack2" for its mini-boss), the big slash and the knife fan; "atk" hits.</summary>
    public static RigEntry E6 { get; } = Fighter(KnifeRig.Name, KnifeRig.Build,
        [
            new("attack", "move", "atk", "move_end", "atk_end"), new("attack2", "move", "atk", "move_end", "atk_end"),
            new("skill1", "move", "atk", "move_end", "atk_end"), new("skill2", "move", "atk", "move_end", "atk_end"),
        ],
        [KnifeRig.PointShooter], [KnifeRig.NormalBox, KnifeRig.SkillBox]);

    /// <summary>E7: the volley, the rockets ("skill1", an "atk" each), the self-blast ("skill2") and the armour overlays.</summary>
    public static RigEntry E7 { get; } = Fighter(ArmouredArcherRig.Name, ArmouredArcherRig.Build,
        [
            new("attack", "atk"), new("skill1", "atk", "atk", "atk"), new("skill2", "move", "move_end", "atk"),
            new(ArmouredArcherRig.MixOpen), new(ArmouredArcherRig.MixIdle), new(ArmouredArcherRig.MixClose), new(ArmouredArcherRig.MixRotate),
        ],
        ArmouredArcherRig.Points, []);

    /// <summary>E8: two shots, a burst of five ("skill1") and the heavy shot with its recoil ("skill2").</summary>
    public static RigEntry E8 { get; } = Fighter(RiflemanRig.Name, RiflemanRig.Build,
        [new("attack", "atk", "atk"), new("skill1", "atk", "atk", "atk", "atk", "atk"), new("skill2", "move", "atk", "move_end")],
        [RiflemanRig.ShootPoint], []);

    /// <summary>E9: the small shell, the lob ("skill1") and the straight big shell ("skill2"), and the pipe overlay.</summary>
    public static RigEntry E9 { get; } = Fighter(CannoneerRig.Name, CannoneerRig.Build,
        [new("attack", "atk"), new("skill1", "move", "atk", "move_end"), new("skill2", "move", "atk", "move_end"), new(CannoneerRig.MixPipe)],
        [CannoneerRig.ShootPoint], []);

    public static RigEntry E5Spear { get; } = new(ThrownBladesRig.Spear, ThrownBladesRig.BuildSpear, Humanoid: false,
        [new(ThrownBladesRig.Fly)], Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

    public static RigEntry E6Knife { get; } = new(ThrownBladesRig.Knife, ThrownBladesRig.BuildKnife, Humanoid: false,
        [new(ThrownBladesRig.Spin), new(ThrownBladesRig.Stuck)], Skins: [], Points: [], HitBoxes: [], AnimationFields: new Dictionary<string, string>());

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

public static IReadOnlyList<RigEntry> All { get; } = [Ashe, AsheIce, Yi, Lucian, LucianFlare, Katarina, KatarinaKnife, KatarinaKnifeMark, Zed, ZedShadow, ZedDart, ZedMark, Leona, LeonaSun, Ekko, EkkoObjects, Fiora, FioraZone, Valkyrie, KraJin, Viih, E1, E1_2, E1_3, E2, E2_2, E3, E4, E5, E6, E5Spear, E6Knife, E7, E8, E9, B1, B1Warning, B1Sword, B1Ball, B2, B2Rear, B2Warning, Yasuo, YasuoWall, YasuoTornado, E10, E11, E12, B5, B5Hand, B5Raven, B3, B3Ball, E15, E16, E17, E13, E14, E13Thunder, E14Scythe, B4, B4Boom, BossFrame];

    public static RigEntry? Find(string name) => All.FirstOrDefault(e => e.Name == name);

    /// <summary>A rig of Ekko's recipe in its own colours: the names his driver keys on.</summary>
    static RigEntry EkkoKind(EkkoRig.Look look) => new(
        look.Name, () => EkkoRig.Build(look), Humanoid: true,
        [
            new("idle"), new("run"), new("jump_up"), new("jump_air"), new("jump_land"),
            new("attack1", "attack", "call"), new("attack2", "attack", "call"), new("attack3", "attack"),
            new("skill_q", "attack"), new("skill_w", "attack"),
            new("shield_on"), new("shield_hold"), new("shield_off"),
            new("skill_e_dash", "move", "move-end"), new("skill_e_blink"), new("skill_e_strike"),
            new("skill_r_rewind"), new("skill_r_burst", "attack", "call"),
            new("hit"), new("stun"), new("die"), new("win"),
        ],
        Skins: ["black", "white", "yellow", "pink"],
        Points: [EkkoRig.MiddleTarget],
        HitBoxes: [EkkoRig.NormalBox, EkkoRig.Skill3Box],
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["moveName"] = "run", ["getHitAnim"] = "hit", ["stunAnim"] = "stun", ["dieAnimName"] = "die",
            ["jump1"] = "jump_up", ["jump2"] = "jump_air", ["jump3"] = "jump_land",
            ["attack1"] = "attack1", ["attack2"] = "attack2", ["attack3"] = "attack3",
            ["skill1"] = "skill_q", ["skill2_1"] = "skill_w",
            ["skill2_shield1"] = "shield_on", ["skill2_shield2"] = "shield_hold", ["skill2_shield3"] = "shield_off",
            ["skill3_1"] = "skill_e_dash", ["skill3_2"] = "skill_e_blink", ["skill3_3"] = "skill_e_strike",
            ["skill4_1"] = "skill_r_rewind", ["skill4_2"] = "skill_r_burst",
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

    /// <summary>
    /// A melee enemy kind whose two templates and mini-boss share one rig: the moves every fighter
    /// has, the kind's blows, its points and boxes. The skill field is left out of the fields, as
    /// each template names a different skill of the rig.
    /// </summary>
    static RigEntry Fighter(string name, Func<RigDraft> build, AnimationNeed[] blows, string[] points, string[] boxes) => new(
        name, build, Humanoid: true,
        [new("idle"), new("walk"), new("run"), .. blows, new("hit"), new("stun"), new("die"), new("win")],
        Skins: [],
        Points: [FighterMoves.DownPoint, .. points],
        HitBoxes: boxes,
        AnimationFields: new Dictionary<string, string>
        {
            ["idleAnim"] = "idle", ["walking"] = "walk", ["move"] = "run", ["attack"] = "attack",
            ["getHitAnim"] = "hit", ["stunAnim"] = "stun", ["dieAnim"] = "die",
        });
}
