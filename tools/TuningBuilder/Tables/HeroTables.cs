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
            ["For a moment every arrow she looses pierces all it meets, dealing @ of her attack.", "Flips backwards and looses three fans of arrows from the air, each arrow dealing @ of her attack.", "Sends a frost bird that bursts into ice and rains arrows below, each dealing @ of her attack.", "A great arrow of ice that deals @ of her attack and freezes the first enemy it meets."]),
        // the time-bender closes in like the swordsman, 7.2 units a second; no hit reads his W
        // factor (the field shields, stuns or slows), which stays the usual one for the menus
        new(HeroType.Ekoon, "Ekoon", "Ekko", "ekko", ["#2FB7A0", "#F2C14E", "#1E3A3A"], OtherItemType.EkkoShard, 1.00, 1.00, 2.4f, 1.6f, 0.10f, 0.20f,
            ["Time Blade", "Stasis Field", "Phase Dash", "Rewind"],
            ["Throws a blade that flies out, hovers and comes back, dealing @ of his attack on both ways.", "Lobs a device that opens a field of slowed time: stepping in shields him, and foes that enter while he stands inside are stunned.", "Dashes ahead; press again soon after to blink onto the nearest enemy and strike all around for @ of his attack.", "Snaps back to his afterimage, heals and bursts for @ of his attack around where he lands."]),
        // a duellist closes in fast: 7.2 units a second, the swordsman's pace
        new(HeroType.Fio, "Fio", "Fiora", "fiora", ["#3F4E9E", "#E6C36A", "#C0392B"], OtherItemType.FioraShard, 1.00, 1.10, 2.4f, 1.7f, 0.15f, 0.15f,
            ["Lunge", "Riposte", "Twin Slash", "Grand Duel"],
            ["Lunges forward with a thrust; a hit gives back a third of its cooldown.", "Parries every blow while the guard lasts, then ripostes.", "Looses a slowing wave; within 3 s a second wave of double damage.", "Dashes through every enemy in view, striking each twice for @ of her attack, and leaves a healing zone."]),
        // the knife dancer lives up close: 7.5 units a second, the quickest of the three built so far
        new(HeroType.Kataria, "Kataria", "Katarina", "katarina", ["#8E1B2C", "#2B2B33", "#E5A23B"], OtherItemType.KataShard, 0.90, 1.15, 2.5f, 1.4f, 0.15f, 0.20f,
            ["Thrown Blade", "Blade Rain", "Flicker Step", "Death Whirl"],
            ["Throws a knife that deals @ of her attack to up to three enemies; it falls where it stops, to be picked up with a spin.", "Tosses a knife straight up and rains seven blades down ahead of her, each dealing @ of her attack.", "Blinks to the nearest knife on the ground, or else the nearest enemy, and spins for @ of her attack.", "Spins on the spot, cutting everything near her for @ of her attack a cut and shrugging off stuns until it ends."]),
        // the armoured knight is the slowest on foot: 6.3 units a second, and her dashes close the gap
        new(HeroType.Lena, "Lena", "Leona", "leona", ["#E2A93B", "#FFF1C1", "#B5651D"], OtherItemType.LeonaShard, 1.30, 0.85, 2.1f, 1.6f, 0.05f, 0.10f,
            ["Dawn Bash", "Sun Guard", "Noon Blade", "Falling Sun"],
            ["Charges in behind her shield; the bash stuns and leaves a sun mark.", "A guard of light takes 30 % off every hit for a while, then bursts around her for @ of her attack.", "Throws her blade's light ahead and dashes along it, marking what it cuts for @ of her attack.", "Calls the sun down on the nearest enemy, dealing @ of her attack to all it strikes and stunning them."]),
        // a gunner backs off as he shoots: 6.9 units a second, between the archer and the swordsman
        new(HeroType.Lucy, "Lucy", "Lucian", "lucian", ["#2E3440", "#D8DEE9", "#88C0D0"], OtherItemType.LucianShard, 0.85, 1.10, 2.3f, 5.5f, 0.15f, 0.15f,
            ["Lancing Shot", "Flare", "Relentless Step", "Bullet Storm"],
            ["Lunges in and fires a beam that deals @ of his attack to every enemy in a line, then a free shot.", "Fires a flare that bursts for @ of his attack on the first enemy it meets, or after a second, hurting all around; then a free shot.", "Dashes forward and fires a free shot as he lands.", "Fires a stream of shots for three seconds, each dealing @ of his attack; the pad walks him backwards as he shoots. A free shot ends it."]),
        // a swordsman as quick on his feet as Master Yin, 7.2 units a second; his crits follow his own rule
        new(HeroType.Hasagi, "Hasagi", "Yasuo", "yasuo", ["#3B6EA5", "#E9E4D4", "#7A5C3A"], OtherItemType.YasuoShard, 1.00, 1.05, 2.4f, 1.8f, 0.20f, 0.15f,
            ["Gathering Gale", "Wind Curtain", "Sweeping Step", "Last Gust"],
            ["A thrust that deals @ of his attack; two that hit gather the wind, and the next one looses a tornado that throws enemies up.", "Raises a wall of wind that swallows enemy projectiles.", "A swift dash; press Q during it to spin, throwing enemies up with two stacks.", "Only while an enemy is airborne: lifts every airborne enemy and cuts each twice."]),
        // the swordsman closes in: 7.2 units a second, a step quicker than the archer
        new(HeroType.MasterYin, "Master Yin", "Yi", "yi", ["#C8A13A", "#4E7D3A", "#F5E6B3"], OtherItemType.YiShard, 1.05, 1.00, 2.4f, 1.7f, 0.10f, 0.15f,
            ["Flash Cut", "Inner Calm", "Keen Edge", "Storm of Blades"],
            ["Cuts every enemy near him for @ of his attack, untouchable while he does.", "Meditates: takes far less damage and heals until he acts.", "A dashing slash that cuts deep, dealing @ of his attack.", "For a while his attack and his speed rise to @ of their best."]),
        // the assassin closes in as fast as the swordsman: 7.5 units a second
        new(HeroType.Zeld, "Zeld", "Zed", "zed", ["#2A2235", "#B3202A", "#8A8F99"], OtherItemType.ZedShard, 0.95, 1.10, 2.5f, 1.5f, 0.15f, 0.20f,
            ["Shade Dart", "Living Shadow", "Shadow Slash", "Death Mark"],
            ["Throws a dart that deals @ of his attack to every enemy in its path; his shadow throws one too.", "Sends his shadow ahead; cast again to swap places with it.", "A spinning slash around him, and around his shadow, dealing @ of his attack.", "Two shadows strike from above for @ of his attack; every enemy near him is marked and bursts for half the damage it took."]),
        // Three types borrow a kind and wear their own rig, built from that kind's recipe in their colours.
        // a gunner like Lucy, a touch slower on his feet for his heavier shots: 6.6 units a second
        new(HeroType.KraJin, "Kra Jin", "Lucian", "krajin", ["#7A2E8C", "#E9D8A6", "#D94F70"], OtherItemType.JhinShard, 0.80, 1.20, 2.2f, 6.0f, 0.25f, 0.25f,
            ["Curtain Shot", "Encore Flare", "Side Step", "Grand Finale"],
            ["Lunges in and fires a beam that deals @ of his attack to every enemy in a line, then a free shot.", "Fires a flare that bursts for @ of his attack on the first enemy it meets, or after a second, hurting all around; then a free shot.", "Dashes forward and fires a free shot as he lands.", "Fires a stream of shots for three seconds, each dealing @ of his attack; the pad walks him backwards as he shoots. A free shot ends it."]),
        // a crossbow keeps her distance as the archer does: 6.6 units a second
        new(HeroType.Valkyrie, "Valkyrie", "Vayne", "valkyrie", ["#B0B8C8", "#2C3E66", "#E8C547"], OtherItemType.VayneShard, 0.80, 1.15, 2.2f, 6.0f, 0.20f, 0.15f,
            ["Wing Roll", "Mirror Maiden", "Judgement Glare", "Ride of Valor"],
            ["Rolls forward and looses a bolt that deals @ of her attack.", "Sends a running decoy that swallows enemy bullets; she turns see-through for a moment and her next bolt deals @ of its damage.", "A hard glare at her foes, crossbow raised.", "Takes to the hunt: for a while her attack rises by half, her bolts come one a press and her roll becomes a blink forward."]),
        // the brawler plays the time-bender's moves at his pace, 7.2 units a second; no hit reads her W factor
        new(HeroType.Viih, "Viih", "Ekko", "viih", ["#D9477E", "#3A3F58", "#F7A8C8"], OtherItemType.ViShard, 1.15, 0.95, 2.4f, 1.4f, 0.10f, 0.20f,
            ["Boomerang Blade", "Slow Field", "Blink Strike", "Second Chance"],
            ["Throws a blade that flies out, hovers and comes back, dealing @ of her attack on both ways.", "Lobs a device that opens a field of slowed time: stepping in shields her, and foes that enter while she stands inside are stunned.", "Dashes ahead; press again soon after to blink onto the nearest enemy and strike all around for @ of her attack.", "Snaps back to her afterimage, heals and bursts for @ of her attack around where she lands."]),
    ];

    static readonly float[] SkillCooldowns = [3.5f, 7f, 10f, 25f];
    static readonly float[] SkillDamage = [1.6f, 2.0f, 2.4f, 4.0f];

    /// <summary>
    /// Kinds whose factors mean something else. Master Yin's R is a buff: for a while his damage and
    /// speed are their maximum times the fourth factor, so it stays a little above 1.
    /// Katarina's R strikes eighteen times, so its factor is a tick's: 5.4 over the whole spin.
    /// </summary>
    static readonly Dictionary<HeroType, float[]> OwnSkillDamage = new()
    {
        [HeroType.MasterYin] = [1.6f, 2.0f, 2.4f, 1.5f],
        // Fio's hits read only the fourth factor, once per visit of her dash; the others show her plain hits
        [HeroType.Fio] = [1f, 1f, 1f, 1.5f],
        // Hasagi reads only two: the first for every box hit (his normal cuts too), the fourth for the
        // tornado that ends each third Q; his wall deals nothing and his dash and R plain damage, so the
        // other two stay at 1
        [HeroType.Hasagi] = [1.25f, 1f, 1f, 2.5f],
        [HeroType.Kataria] = [1.6f, 2.0f, 2.4f, 0.3f],
        // Lucian's E deals only the free shot at its end (his normal damage, for the menus); R's factor is per shot, some thirty of them
        [HeroType.Lucy] = [1.6f, 1.8f, 1f, 0.35f],
        // Kra Jin plays Lucian: the same reads, his heavier hand in the growth row
        [HeroType.KraJin] = [1.6f, 1.8f, 1f, 0.35f],
        // Valkyrie reads two: Q's bolt and the W bolt's bonus; her E deals nothing and R raises her attack by half
        [HeroType.Valkyrie] = [1.6f, 2.0f, 1f, 1f],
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
        // so the lists of what an evolve takes stop one short
        levelWantToEvolve = [.. MaxLevel[..^1]],
        shardWantToEvolve = [10, 20, 40, 70, 110],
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
