using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>
/// The twelve hero types: which kind each plays, their growth and their templates' base data.
/// Master Yin, the starting hero, is the yardstick: 1260 health and 70 attack at level 1, each level
/// adding 6 % of the evolve level's base, each evolve level raising the base by 35 %. Other types
/// trade health for attack by their kind's archetype.
/// </summary>
public static class HeroTables
{
    public const int EvolveLevels = 6;
    const double BaseHp = 1200;
    const double BaseAttack = 70;
    const double EvolveGrowth = 1.35;
    const double LevelGrowth = 0.06;

    /// <summary>One hero type: kind, rig, colours, shard, archetype and skill names.</summary>
    sealed record Hero(
        HeroType Type, string Name, string Kind, string Rig, string[] Colors, OtherItemType Shard,
        double Hp, double Attack, float Speed, float Range, float Crit, float Passive, string[] Skills, string[] Descriptions);

    static readonly Hero[] Heroes =
    [
        // an archer keeps her distance: a steady 6.6 units a second, a little faster than most enemies
        new(HeroType.Ashen, "Ashen", "Ashe", "ashe", ["#5B8DEF", "#E8F1FF", "#9FD3FF"], OtherItemType.AsheShard, 0.85, 1.10, 2.2f, 6.5f, 0.15f, 0.15f,
            ["Frost Quiver", "Volley Flip", "Blue Wing", "Glacier Arrow"],
            ["For a moment every arrow she looses pierces all it meets.", "Flips backwards and looses three fans of arrows from the air.", "Sends a frost bird that bursts into ice and rains arrows below.", "A great arrow of ice that freezes the first enemy it meets."]),
        new(HeroType.Ekoon, "Ekoon", "Ekko", "ekko", ["#2FB7A0", "#F2C14E", "#1E3A3A"], OtherItemType.EkkoShard, 1.00, 1.00, 4.8f, 1.6f, 0.10f, 0.20f,
            ["Spin Blade", "Time Bubble", "Echo Dash", "Rewind Burst"],
            ["Throws a spinning blade that returns.", "Drops a bubble of slowed time that stuns on collapse.", "Dashes through and strikes the next enemy.", "Snaps back in time and bursts around the landing point."]),
        new(HeroType.Fio, "Fio", "Fiora", "fiora", ["#3F4E9E", "#E6C36A", "#C0392B"], OtherItemType.FioraShard, 1.00, 1.10, 4.6f, 1.7f, 0.15f, 0.15f,
            ["Lunge", "Parry Slash", "Flurry", "Grand Duel"],
            ["Lunges forward with a quick thrust.", "Parries, then answers with a slash.", "A flurry of quick cuts.", "Marks every weak point of the foe and strikes them all."]),
        new(HeroType.Kataria, "Kataria", "Katarina", "katarina", ["#8E1B2C", "#2B2B33", "#E5A23B"], OtherItemType.KataShard, 0.90, 1.15, 5.0f, 1.4f, 0.15f, 0.20f,
            ["Knife Toss", "Blade Step", "Flicker Strike", "Whirl of Knives"],
            ["Throws a knife that bounces between enemies.", "Leaps up and leaves a knife behind.", "Blinks to a knife and slashes.", "Spins on the spot, loosing knives all around."]),
        new(HeroType.Lena, "Lena", "Leona", "leona", ["#E2A93B", "#FFF1C1", "#B5651D"], OtherItemType.LeonaShard, 1.30, 0.85, 4.0f, 1.6f, 0.05f, 0.10f,
            ["Shield Bash", "Solar Guard", "Dawn Charge", "Sunfall"],
            ["Bashes with the shield and stuns.", "Raises a guard of light that bursts outward.", "Charges to the nearest enemy.", "Calls down a beam of sunlight."]),
        // a gunner backs off as he shoots: 6.9 units a second, between the archer and the swordsman
        new(HeroType.Lucy, "Lucy", "Lucian", "lucian", ["#2E3440", "#D8DEE9", "#88C0D0"], OtherItemType.LucianShard, 0.85, 1.10, 2.3f, 5.5f, 0.15f, 0.15f,
            ["Lancing Shot", "Flare", "Relentless Step", "Bullet Storm"],
            ["Lunges in and fires a beam through every enemy in a line, then a free shot.", "Fires a flare that bursts on the first enemy it meets, or after a second, hurting all around; then a free shot.", "Dashes forward and fires a free shot as he lands.", "Fires a stream of shots for three seconds; the pad walks him backwards as he shoots. A free shot ends it."]),
        new(HeroType.Hasagi, "Hasagi", "Yasuo", "yasuo", ["#3B6EA5", "#E9E4D4", "#7A5C3A"], OtherItemType.YasuoShard, 1.00, 1.05, 4.8f, 1.8f, 0.20f, 0.15f,
            ["Rising Thrust", "Air Barrier", "Gale Step", "Whirlwind Finale"],
            ["A thrust that gathers the wind.", "A wall of air that stops projectiles.", "Dashes through an enemy.", "Lifts enemies on a whirlwind and cuts them down."]),
        // the swordsman closes in: 7.2 units a second, a step quicker than the archer
        new(HeroType.MasterYin, "Master Yin", "Yi", "yi", ["#C8A13A", "#4E7D3A", "#F5E6B3"], OtherItemType.YiShard, 1.05, 1.00, 2.4f, 1.7f, 0.10f, 0.15f,
            ["Flash Cut", "Inner Calm", "Keen Edge", "Storm of Blades"],
            ["Cuts every enemy near him, untouchable while he does.", "Meditates: takes far less damage and heals until he acts.", "A dashing slash that cuts deep.", "Strikes harder and moves faster for a while."]),
        new(HeroType.Zeld, "Zeld", "Zed", "zed", ["#2A2235", "#B3202A", "#8A8F99"], OtherItemType.ZedShard, 0.95, 1.10, 4.9f, 1.5f, 0.15f, 0.20f,
            ["Twin Shade", "Razor Darts", "Dusk Slash", "Umbral Mark"],
            ["Sends a shadow that copies his strikes.", "Throws a spread of darts.", "A spinning slash around him and his shadows.", "Marks an enemy; the mark bursts with the damage dealt."]),
        // Three types borrow a kind and wear their own rig, built from that kind's recipe in their colours.
        new(HeroType.KraJin, "Kra Jin", "Lucian", "krajin", ["#7A2E8C", "#E9D8A6", "#D94F70"], OtherItemType.JhinShard, 0.80, 1.20, 4.3f, 6.0f, 0.25f, 0.25f,
            ["Hex Round", "Curtain Flash", "Dancer's Step", "Final Act"],
            ["A cursed round that pierces a line of enemies.", "A flash of sparks that bursts and marks.", "A showman's step aside, guns ready.", "Four slow, heavy shots, the last one sure to land hard."]),
        new(HeroType.Valkyrie, "Valkyrie", "Vayne", "valkyrie", ["#B0B8C8", "#2C3E66", "#E8C547"], OtherItemType.VayneShard, 0.80, 1.15, 4.4f, 6.0f, 0.20f, 0.15f,
            ["Wing Roll", "Mirror Maiden", "Judgement Glare", "Ride of Valor"],
            ["Rolls aside and looses a bolt.", "Sends a running decoy that draws fire.", "A piercing glare.", "Takes to the hunt: stronger bolts for a while."]),
        new(HeroType.Viih, "Viih", "Ekko", "viih", ["#D9477E", "#3A3F58", "#F7A8C8"], OtherItemType.ViShard, 1.15, 0.95, 4.5f, 1.4f, 0.10f, 0.20f,
            ["Gauntlet Swing", "Pulse Bubble", "Breaker Dash", "Shockwave"],
            ["Throws a gauntlet charge that swings back.", "A pulsing bubble that stuns on collapse.", "Smashes through the next enemy.", "Leaps back and slams down in a shockwave."]),
    ];

    static readonly float[] SkillCooldowns = [3.5f, 7f, 10f, 25f];
    static readonly float[] SkillDamage = [1.6f, 2.0f, 2.4f, 4.0f];

    /// <summary>
    /// Kinds whose factors mean something else. Master Yin's R is a buff: for a while his damage and
    /// speed are their maximum times the fourth factor, so it stays a little above 1.
    /// </summary>
    static readonly Dictionary<HeroType, float[]> OwnSkillDamage = new()
    {
        [HeroType.MasterYin] = [1.6f, 2.0f, 2.4f, 1.5f],
        // Lucian's E deals only the free shot at its end (his normal damage, for the menus); R's factor is per shot, some thirty of them
        [HeroType.Lucy] = [1.6f, 1.8f, 1f, 0.35f],
    };

    static Hero Of(HeroType type) => Heroes.Single(h => h.Type == type);

    /// <summary>The rig name of the hero whose shards these are.</summary>
    public static string RigOfShard(OtherItemType shard) => Heroes.Single(h => h.Shard == shard).Rig;

    public static HeroRosterData Roster() => new()
    {
        heroes = Heroes.OrderBy(static h => h.Type).Select(static h => new HeroRosterInfor
        {
            type = h.Type,
            kind = h.Kind,
            rig = h.Rig,
            colors = [.. h.Colors],
        }).ToList(),
    };

    public static int[] MaxLevel => [10, 20, 30, 40, 50, 60];

    public static PlayerEvolveData Evolve() => new()
    {
        infors = Heroes.OrderBy(static h => h.Type).Select(Growth).ToList(),
        maxLevel = [.. MaxLevel],
        // evolving needs the cap of the current evolve level; the last level has nowhere to go,
        // and keeps its cap and cost so every list is indexed alike
        levelWantToEvolve = [.. MaxLevel],
        shardWantToEvolve = [10, 20, 40, 70, 110, 160],
    };

    static HeroEvolveInfor Growth(Hero h)
    {
        var row = new HeroEvolveInfor
        {
            icon = "hero-" + h.Rig,
            skeleton = "rigs/" + h.Rig,
            type = h.Type,
            shardType = h.Shard,
        };
        for (var e = 0; e < EvolveLevels; e++)
        {
            var scale = Math.Pow(EvolveGrowth, e);
            var hp = Rounding.Step(BaseHp * h.Hp * scale, 10);
            var attack = Rounding.To(BaseAttack * h.Attack * scale, 0);
            row.baseHP.Add(hp);
            row.baseAttack.Add(attack);
            row.addHpUpLevel.Add(Rounding.To(hp * LevelGrowth, 0));
            row.addAttackUpLevel.Add(Rounding.To(attack * LevelGrowth, 1));
        }
        return row;
    }

    public static BasePlayerData BasePlayer(HeroType type)
    {
        var h = Of(type);
        var growth = Growth(h);
        var key = h.Rig;
        var factors = OwnSkillDamage.GetValueOrDefault(type, SkillDamage);
        return new BasePlayerData
        {
            infor = new PlayerInfor
            {
                index = (int)type,
                heroName = h.Name,
                heroType = type,
                isShowDetail = true,
                hp = growth.baseHP[0],
                damage = growth.baseAttack[0],
                baseSpeed = h.Speed,
                crit = h.Crit,
                critDamage = 0.5f,
                rangeAttack = h.Range,
                cdSkill1 = SkillCooldowns[0],
                cdSkill2 = SkillCooldowns[1],
                cdSkill3 = SkillCooldowns[2],
                cdSkill4 = SkillCooldowns[3],
                percentDamageSkill1 = factors[0],
                percentDamageSkill2 = factors[1],
                percentDamageSkill3 = factors[2],
                percentDamageSkill4 = factors[3],
                passiveDamage = h.Passive,
                skillIcons = ["skill-" + key + "-q", "skill-" + key + "-w", "skill-" + key + "-e", "skill-" + key + "-r"],
                specialIcon = "skill-" + key + "-passive",
                skillNames = [.. h.Skills],
                skillDescriptions = [.. h.Descriptions],
            },
        };
    }
}
