/*
 * Loads the main shipped tables into static fields, and the rest inside the test that needs them,
 * then checks them without changing anything, so the tests can run in any order. One theory
 * rebuilds each table and compares its text with the file; the others hold the values against the
 * game's enums, constants and helpers, so a change on either side can fail here. Several theories
 * build their cases from the loaded tables, so a new boss or hero type is covered without a new
 * row. Many checks compare whole sequences, because a row's position often doubles as its enum
 * value.
 */
using System.Text.RegularExpressions;
using Wavebreak.Engine;
using Wavebreak.TuningBuilder;

namespace Wavebreak.Game.Tests.Data;

/// <summary>
/// The shipped tuning tables are the builder's output and keep every rule the game indexes them
/// by without checking: row orders, equal-length lists per evolve level, ranges that do not cross,
/// and an entry for every index play can reach.
/// </summary>
public sealed partial class TuningDataTests
{
    /// <summary>
    /// Stands above the table fields because static initializers run in textual order, and each
    /// Load below reads through it.
    /// </summary>
    static readonly TextResources Shipped = new(GameHost.ResourceRoot);

    static T Load<T>(string name) where T : class => TuningData.Load<T>(Shipped, name);

    static readonly PlayerEvolveData Evolve = Load<PlayerEvolveData>(TuningData.HeroEvolve);
    static readonly InvenItemData Gear = Load<InvenItemData>(TuningData.Items);
    static readonly FreeRewardropData FreeReward = Load<FreeRewardropData>(TuningData.FreeReward);
    static readonly BaseBossModeData BossMode = Load<BaseBossModeData>(TuningData.BossMode);
    static readonly BossData Bosses = Load<BossData>(TuningData.Bosses);
    static readonly HeroRosterData Roster = Load<HeroRosterData>(TuningData.HeroRoster);
    /// <summary>
    /// GetValues gives the values in ascending numeric order, so comparing a table's types with
    /// this list checks the order of the rows as well as their presence.
    /// </summary>
    static readonly HeroType[] Types = Enum.GetValues<HeroType>();

    /// <summary>
    /// Upper-case digits only: "#1A2B3C" matches, "#1a2b3c" and "#FFF" do not.
    /// </summary>
    [GeneratedRegex("^#[0-9A-F]{6}$")]
    private static partial Regex HexColour();

    // --- the files are the builder's output ------------------------------------------------------

    public static TheoryData<string> Tables => new(TuningCatalog.All.Select(static e => e.Name));

    [Theory, MemberData(nameof(Tables))]
    public void Every_table_is_exactly_what_the_builder_writes(string name)
    {
        var root = RepoRoot.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("tests must run inside the repository");
        var file = TuningFiles.FileOf(RepoRoot.DataFolder(root), name);
        // Single also fails when two catalog entries share a name, so one name stands for one
        // file.
        var fresh = TuningText.Write(TuningCatalog.All.Single(e => e.Name == name).Build());
        // The texts must be equal to the character, so a hand edit that changes only spacing
        // counts as stale too. A missing file is tested first and gets the same message instead of
        // a read error.
        Assert.True(File.Exists(file) && File.ReadAllText(file) == fresh, $"{name}.json is stale: run `dotnet run --project tools/TuningBuilder`");
    }

    // --- ranges and chances ------------------------------------------------------------------------

    public static TheoryData<string, float, float> Ranges()
    {
        var rows = new TheoryData<string, float, float>
        {
            { "free coin", FreeReward.minCoin, FreeReward.maxCoin },
            { "free gem", FreeReward.minGem, FreeReward.maxGem },
            { "free exp", FreeReward.minExp, FreeReward.maxExp },
            { "free shard", FreeReward.minShard, FreeReward.maxShard },
            { "boss-mode coin", BossMode.minBaseCoin, BossMode.maxBaseCoin },
            { "boss-mode gem", BossMode.minBaseGem, BossMode.maxBaseGem },
            { "boss-mode exp", BossMode.minBaseExp, BossMode.maxBaseExp },
            { "boss-mode shard", BossMode.minBaseShard, BossMode.maxBaseShard },
            { "boss-mode item", BossMode.minBaseDropItem, BossMode.maxBaseDropItem },
        };
        // Three more rows for each boss in the table, labelled with its id so a failing case names
        // the boss and the range.
        foreach (var boss in Bosses.data.Select(static b => b.bossData.infor))
        {
            rows.Add($"{boss.bossID} normal range", boss.minRangeNormalAttack, boss.maxRangeNormalAttack);
            rows.Add($"{boss.bossID} skill cooldown", boss.minCDSkill, boss.maxCDSkill);
            rows.Add($"{boss.bossID} attack cooldown", boss.minCDNormalAT, boss.maxCDNormalAT);
        }
        return rows;
    }

    [Theory, MemberData(nameof(Ranges))]
    public void Every_range_runs_from_a_positive_min_up_to_its_max(string range, float min, float max)
    {
        // Zero fails here, while a min equal to its max passes below and stands for a fixed value.
        Assert.True(min > 0, $"{range}: min {min}");
        Assert.True(min <= max, $"{range}: {min} > {max}");
    }

    public static TheoryData<string, float[]> Chances()
    {
        // Only weights that share one roll belong here. Boss-mode gear chances are each held
        // against a draw of their own, need not add up to one, and have their own test.
        var rows = new TheoryData<string, float[]>
        {
            { "free-reward buckets", [.. FreeReward.probality] },
            { "free-reward tiers", [.. FreeReward.itemDrops.Select(static d => d.probality)] },
        };
        return rows;
    }

    [Theory, MemberData(nameof(Chances))]
    public void Chances_are_never_negative_and_add_up_to_about_one(string table, float[] chances)
    {
        // Checked apart from the sum, which a negative entry could hide: 1.2 and -0.2 still add up
        // to 1. The upper bound below leaves only a little room for float rounding.
        Assert.All(chances, c => Assert.True(c >= 0, table));
        // a roll past the sum falls back to the first entry, so the sum leaves it little
        Assert.InRange(chances.Sum(), 0.95f, 1.0001f);
    }

    [Fact]
    public void Free_rewards_roll_five_buckets_of_real_tiers_and_wait_after_each_of_four_claims()
    {
        Assert.Equal(5, FreeReward.probality.Count);
        // The item id of a drop is a gear tier, and InRange includes both ends, hence the minus
        // one.
        Assert.All(FreeReward.itemDrops, d => Assert.InRange(d.itemId, 0, InvenItemData.TierCount - 1));
        var hub = Load<DataConfigSettings>(TuningData.HubSettings);
        // At least one wait per daily claim is enough for this test; the store test at the end
        // asks for exactly that many.
        Assert.True(hub.secondToRewards.Count >= DataConfig.FreeRewardsPerDay);
        // The first wait is left out, so it may be zero; each later one must be positive.
        Assert.All(hub.secondToRewards.Skip(1), s => Assert.True(s > 0));
        Assert.Equal(4, hub.sprites.Count);
        // The value is held both in the table and as a constant in code, and the two must change
        // together.
        Assert.Equal(DataConfig.DefaultExpCardValue, hub.expCardValue);
    }

    // --- heroes ----------------------------------------------------------------------------------------

    [Fact]
    public void Every_hero_type_has_its_row_in_type_order_and_its_own_shard()
    {
        // Fails on a missing, extra or swapped row. Other tests, and the game, take a hero's row
        // by casting its type to an index, so a swap would give one hero another's growth.
        Assert.Equal(Types, Evolve.infors.Select(static r => r.type));
        Assert.Equal(Types, Roster.heroes.Select(static r => r.type));
        var shards = Evolve.infors.Select(static r => r.shardType).ToList();
        // Equal counts with and without duplicates mean that no two heroes share a shard. The two
        // lines after it rule out the item kinds that belong to no single hero.
        Assert.Equal(shards.Distinct().Count(), shards.Count);
        Assert.DoesNotContain(OtherItemType.Exp, shards);
        Assert.DoesNotContain(OtherItemType.RandomShard, shards);
        // Pairs the two tables by position: a roster rig "x" needs the skeleton "rigs/x" in the
        // same row of the evolve table.
        Assert.Equal(Roster.heroes.Select(static r => "rigs/" + r.rig), Evolve.infors.Select(static r => r.skeleton));
    }

    [Fact]
    public void Every_kind_is_played_and_every_type_plays_a_known_kind_in_colours_of_its_own()
    {
        Assert.All(Roster.heroes, r => Assert.Contains(r.kind, HeroRosterData.Kinds));
        // The other direction of the check above: a kind that no hero plays fails here, and so
        // would a kind listed twice in Kinds.
        Assert.Equal(HeroRosterData.Kinds.Order(), Roster.heroes.Select(static r => r.kind).Distinct().Order());
        Assert.Equal(Types.Length, Roster.heroes.Select(static r => r.rig).Distinct().Count());
        Assert.All(Roster.heroes, r => Assert.Equal(3, r.colors.Count(c => HexColour().IsMatch(c))));
        // The colours are joined before comparing, so two heroes may share one or two colours but
        // not the same three in the same order.
        Assert.Equal(Types.Length, Roster.heroes.Select(static r => string.Join("", r.colors)).Distinct().Count());
    }

    [Fact]
    public void Evolve_lists_cover_every_evolve_level_and_no_evolve_costs_strength()
    {
        // six evolve levels, five stars: what an evolve takes is listed for evolve levels 0 to 4 only
        var levels = Evolve.maxLevel.Count;
        Assert.Equal(6, levels);
        Assert.Equal(levels - 1, Evolve.levelWantToEvolve.Count);
        Assert.Equal(levels - 1, Evolve.shardWantToEvolve.Count);
        for (var e = 0; e < levels; e++)
        {
            if (e < levels - 1)
            {
                // The level an evolve asks for must lie within the cap of the evolve level the
                // hero is still at, or it could never be reached.
                Assert.InRange(Evolve.levelWantToEvolve[e], 1, Evolve.maxLevel[e]);
                Assert.True(Evolve.shardWantToEvolve[e] > 0);
            }
            if (e > 0) Assert.True(Evolve.maxLevel[e] > Evolve.maxLevel[e - 1]);
        }
        foreach (var row in Evolve.infors)
        {
            // One entry per evolve level, the last included, unlike the two cost lists above,
            // which stop one short.
            Assert.All(new[] { row.baseHP, row.baseAttack, row.addHpUpLevel, row.addAttackUpLevel }, list => Assert.Equal(levels, list.Count));
            for (var e = 1; e < levels; e++)
            {
                // The base must rise while the gain per level may stay equal, which is enough to
                // make the hero stronger at the same level. Base 100 to 120 with a gain of 10 to
                // 10 passes; base 100 to 100 fails even if the gain grows.
                Assert.True(row.baseHP[e] > row.baseHP[e - 1] && row.addHpUpLevel[e] >= row.addHpUpLevel[e - 1], $"{row.type} health at evolve {e}");
                Assert.True(row.baseAttack[e] > row.baseAttack[e - 1] && row.addAttackUpLevel[e] >= row.addAttackUpLevel[e - 1], $"{row.type} attack at evolve {e}");
            }
        }
    }

    [Fact]
    public void The_experience_table_covers_every_level_a_card_can_reach()
    {
        var exps = Load<ExpData>(TuningData.Exp).expForLevels;
        // Strictly more entries than the highest cap, because the entry at the cap itself is read
        // below: a cap of 60 needs at least 61 entries.
        Assert.True(exps.Count > Evolve.maxLevel.Max(), $"{exps.Count} entries, caps up to {Evolve.maxLevel.Max()}");
        // a card used at a cap, with all but one point of that level's step saved, may pass the cap
        var card = Load<DataConfigSettings>(TuningData.HubSettings).expCardValue;
        foreach (var cap in Evolve.maxLevel)
        {
            // Spends the largest possible stock level by level. With cap 10, steps of 100 and 150
            // for levels 10 and 11, and a card worth 200, exp starts at 299, falls to 199 at level
            // 11 and to 49 at level 12.
            var (level, exp) = (cap, exps[cap] - 1 + card);
            while (exp >= exps[level])
            {
                exp -= exps[level];
                level++;
                // Asserted inside the loop, before its condition reads the entry of the new level,
                // so a short table fails with this message and not with an index error.
                Assert.True(level < exps.Count, $"a card at cap {cap} reaches level {level}, which the table does not hold");
            }
        }
        Assert.All(exps, e => Assert.True(e > 0));
        // Starts by comparing entry 2 with entry 1; entry 0 only has to be positive.
        for (var level = 2; level < exps.Count; level++) Assert.True(exps[level] >= exps[level - 1]);
    }

    public static TheoryData<HeroType> HeroTypes => new(Types);

    [Theory, MemberData(nameof(HeroTypes))]
    public void Each_hero_template_has_base_data_for_its_type_and_four_skills(HeroType type)
    {
        var infor = Load<BasePlayerData>(TuningData.BasePlayer(type)).infor;
        // Indexing by the type relies on the row order checked in the type-order test.
        var growth = Evolve.infors[(int)type];
        Assert.Equal(((int)type, type), (infor.index, infor.heroType));
        Assert.False(string.IsNullOrWhiteSpace(infor.heroName));
        // The hero's own table repeats the health and attack of evolve level 0, so tuning one
        // table without the other fails here.
        Assert.Equal((growth.baseHP[0], growth.baseAttack[0]), (infor.hp, infor.damage));
        // A zero speed, range, cooldown or damage factor fails as well as a negative one.
        Assert.All(new[] { infor.baseSpeed, infor.rangeAttack, infor.cdSkill1, infor.cdSkill2, infor.cdSkill3, infor.cdSkill4,
            infor.percentDamageSkill1, infor.percentDamageSkill2, infor.percentDamageSkill3, infor.percentDamageSkill4 }, v => Assert.True(v > 0));
        // A share from 0 to 1, not a percentage; both ends are allowed.
        Assert.InRange(infor.crit, 0, 1);
        Assert.All(new[] { infor.skillIcons, infor.skillNames, infor.skillDescriptions }, list => Assert.Equal(4, list.Count));
    }

    [Fact]
    public void The_starting_hero_is_Master_Yin()
    {
        // The same type is the one the store test leaves out of the unlock packs.
        Assert.Equal("Master Yin", Load<BasePlayerData>(TuningData.BasePlayer(HeroType.MasterYin)).infor.heroName);
        Assert.Equal("Yi", Roster.heroes[(int)HeroType.MasterYin].kind);
    }

    // --- gear -----------------------------------------------------------------------------------------

    [Fact]
    public void The_48_gear_rows_are_three_blocks_of_sixteen_tiers_each_stronger_than_the_last()
    {
        Assert.Equal(InvenItemData.RowCount, Gear.items.Count);
        Assert.Equal(InvenItemData.TierCount, Gear.frameIcons.Count);
        Assert.Equal(Gear.items.Count, Gear.items.Select(static r => r.id).Distinct().Count());
        for (var i = 0; i < Gear.items.Count; i++)
        {
            var row = Gear.items[i];
            // The position gives both facts about a row. With 16 tiers, row 17 must have index 17
            // and type 17 / 16 = 1, which makes it tier 1 of the second block.
            Assert.Equal((i, (InvenItemType)(i / InvenItemData.TierCount)), (row.index, row.type));
            Assert.InRange(row.starKind, 0, Gear.frameIcons.Count - 1);
            // every step of an upgrade costs at least a coin, or buying levels back at a forge would never end
            Assert.True(row.maxLevelUpgrade > 0 && row.baseUpgradeCost >= 1 && row.addCostUpLevel > 0);
            // The first row of a block has no lower tier; without this skip, row 16 would be
            // compared with the top tier of another gear type.
            if (i % InvenItemData.TierCount == 0) continue;
            var below = Gear.items[i - 1];
            // Power puts the main stats on one scale: attack 50, health 200 and crit 0.05 give 50
            // + 20 + 5 = 75. It is a yardstick for this test and only compares neighbours within a
            // block.
            Assert.True(Power(row) > Power(below), $"row {i} is no stronger than row {i - 1}");
            // the forge price into a row: dearer than into the one below, and worth more than an upgrade of the three it eats
            Assert.True(row.upgradeStarCost > below.upgradeStarCost, $"forging into row {i} is no dearer than into row {i - 1}");
            Assert.True(row.upgradeStarCost >= below.baseUpgradeCost, $"forging into row {i} costs less than one upgrade of its picks");
        }
    }

    // rows i, i + 16, i + 32 are tier i: compare a kind's rows by their main stats
    static float Power(InvenItem r) => r.baseAttack + r.baseHp / 10 + 100 * (r.baseCrit + r.baseCritDamage);

    // --- the other tables --------------------------------------------------------------------------------

    [Fact]
    public void Quests_count_what_they_say_and_find_buttons_open_a_page()
    {
        var quests = Load<QuestData>(TuningData.Quests).quests;
        Assert.NotEmpty(quests);
        Assert.Equal(quests.Count, quests.Select(static q => q.id).Distinct().Count());
        Assert.All(quests, q =>
        {
            Assert.True(q.countToGet > 0);
            // Shipped quests hold no progress: the count starts at zero and nothing can be claimed
            // yet.
            Assert.Equal((0, QuestState.CanNotClaim), (q.currentCount, q.state));
            // Enum values compare by number, so this accepts any event between the two; the map at
            // the end of the test pins the exact page.
            Assert.InRange(q.moveCall, EventID.MoveToUpgradeItem, EventID.MoveToSpells);
            Assert.InRange(q.prizes.Count, 1, 3);
            Assert.All(q.prizes, p => Assert.True(Enum.IsDefined(p.type) && p.count > 0));
        });
        // one quest per counted event, each named once, each find leading to where its activity happens
        Assert.Equal(quests.Count, quests.Select(static q => q.questName).Distinct().Count());
        // The quests' events are sorted by enum value, so the expected list must stand in enum
        // order. Equality also rules out a second quest for the same event.
        Assert.Equal(
            [EventID.OnUpgradeItem, EventID.OnForgeItem, EventID.OnOpenFreeChest, EventID.OnUsingSpell, EventID.OnWinCampaignMode, EventID.OnLoseBoss],
            quests.Select(static q => q.idCall).Order());
        var finds = new Dictionary<EventID, EventID>
        {
            [EventID.OnUpgradeItem] = EventID.MoveToUpgradeItem, [EventID.OnForgeItem] = EventID.MoveToForgeItem,
            [EventID.OnOpenFreeChest] = EventID.MoveToOpenFreeChest, [EventID.OnUsingSpell] = EventID.MoveToSpells,
            [EventID.OnWinCampaignMode] = EventID.MoveToCampainMode, [EventID.OnLoseBoss] = EventID.MoveToBossMode,
        };
        // The lookup would throw on an event without an entry, but the list check above has
        // already limited the events to these six.
        Assert.All(quests, q => Assert.Equal(finds[q.idCall], q.moveCall));
    }

    [Fact]
    public void Rocket_paths_start_at_the_launch_point_and_cover_the_entries_enemies_fly()
    {
        var paths = Load<PathData>(TuningData.Paths).paths;
        Assert.True(paths.Count >= 5);
        Assert.All(paths, p =>
        {
            // Two points are the least that make a stretch to fly. The first must be exactly zero,
            // so the points read as offsets from the launch point.
            Assert.True(p.path.Length >= 2);
            Assert.Equal(System.Numerics.Vector3.Zero, p.path[0]);
        });
    }

    [Fact]
    public void Spells_are_in_spell_order_and_each_can_be_unlocked()
    {
        var spells = Load<SpellData>(TuningData.Spells).data;
        // With the next line this ties three things together: a spell's enum order, its row
        // position and its stored index. Moving a row means changing all of them.
        Assert.Equal(Enum.GetValues<SpellType>(), spells.Select(static s => s.SpellType));
        Assert.Equal(Enumerable.Range(0, spells.Count), spells.Select(static s => s.index));
        Assert.All(spells, s => Assert.True(s.coolDownTime > 0 && s.unlockCost > 0 && Enum.IsDefined(s.prizeType)));
        // the purchase takes coins or gems, nothing else
        Assert.All(spells, s => Assert.Contains(s.prizeType, new[] { PrizeType.Coin, PrizeType.Gem }));
        // The icon name is derived from the spell's name in lower case: "Frost" needs
        // "spell-frost". Renaming a spell therefore renames its icon.
        Assert.All(spells, s => Assert.True(s.spellName.Length > 0 && s.engDescription.Length > 0 && s.icon == "spell-" + s.spellName.ToLowerInvariant(), s.spellName));
    }

    [Fact]
    public void Other_items_are_one_row_per_kind_with_their_position_as_index()
    {
        var rows = Load<OtherItemData>(TuningData.OtherItems).data;
        // One row for each enum value in ascending order, so a new item kind needs its row at the
        // matching place.
        Assert.Equal(Enum.GetValues<OtherItemType>(), rows.Select(static r => r.type));
        Assert.Equal(Enumerable.Range(0, rows.Count), rows.Select(static r => r.index));
    }

    [Fact]
    public void Bosses_hold_the_first_run_slots_and_a_damage_factor_per_skill_range()
    {
        var ids = Bosses.data.Select(static b => b.bossID).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.Contains("B1", ids);
        Assert.Contains("B2", ids);
        Assert.All(Bosses.data, b =>
        {
            var infor = b.bossData.infor;
            // The id is stored in the outer row and again in the boss's own data; code may look up
            // by one and report the other.
            Assert.Equal(b.bossID, infor.bossID);
            Assert.True(infor.baseHP > 0 && infor.baseDmg > 0 && infor.baseSpeed > 0);
            Assert.NotEmpty(infor.percentDmg);
            // Both lists are indexed by skill, so a skill added to one needs an entry in the
            // other.
            Assert.Equal(infor.percentDmg.Count, infor.skillRange.Count);
        });
    }

    [Fact]
    public void Boss_mode_gear_tables_give_each_level_to_11_its_chances_rising_in_tier_to_meet_the_built_in_one()
    {
        Assert.Equal(BossModeWinUI.TableLevels, BossMode.itemDrops.Count);
        var tops = new List<int>();
        foreach (var table in BossMode.itemDrops.Select(static t => t.items))
        {
            Assert.InRange(table.Count, 1, InvenItemData.TierCount);
            // Ids count up from 0 without gaps, so an entry's id is also its position; the
            // comparison with the built-in table further down indexes by id.
            Assert.Equal(Enumerable.Range(0, table.Count), table.Select(static i => i.id));
            // each entry is a chance against one draw, not a share of one
            Assert.All(table, e => Assert.InRange(e.probality, 0f, 1f));
            // Notes the highest tier a level can drop: chances 0.5, 0.2, 0 give 1. A table with no
            // chance above zero would give -1.
            tops.Add(table.FindLastIndex(static e => e.probality > 0));
        }
        // A list equal to its sorted self never falls, though neighbouring levels may share a top
        // tier. The next line asks for a rise between the first and the last.
        Assert.Equal(tops.Order(), tops);
        Assert.True(tops[^1] > tops[0], string.Join(",", tops));
        // level 11 lies close to level 12's nine quarters
        var last = BossMode.itemDrops[^1].items;
        // One level past the shipped tables, GearTable answers with its built-in table. The last
        // shipped one must reach the same top tier and stay within 0.05 of each chance, so the
        // drops do not jump between the two levels.
        var top = BossModeWinUI.GearTable(BossMode, BossModeWinUI.TableLevels + 1);
        Assert.Equal(top.Count - 1, tops[^1]);
        Assert.All(top, e => Assert.InRange(last[e.id].probality, e.probality - 0.05f, e.probality + 0.05f));
        // Base values and the health step must be positive, while the reward steps below may be
        // zero, which keeps that reward flat.
        Assert.True(BossMode.baseHP > 0 && BossMode.plusHP > 0 && BossMode.baseDamage > 0);
        Assert.True(BossMode.plusCoin >= 0 && BossMode.plusGem >= 0 && BossMode.plusExp >= 0 && BossMode.plusShard >= 0 && BossMode.plusDropItem >= 0);
    }

    /// <summary>Every boss that can be fought brings its card: name, a short description, and a preview its rig can play.</summary>
    [Fact]
    public void Every_built_boss_has_its_card_texts_and_preview_names_in_its_rig()
    {
        // Goes by the catalog, so a boss that has only a table row is not asked for card texts or
        // a rig.
        var built = BossCatalog.All.Select(static e => e.Id).ToList();
        Assert.NotEmpty(built);
        foreach (var id in built)
        {
            var row = Bosses.data.Single(r => r.bossID == id);
            var b = row.bossData.infor;
            Assert.False(string.IsNullOrWhiteSpace(b.bossName), id);
            // One or two lines of at most 48 characters. An empty description splits into one line
            // of length 0 and fails the length check.
            Assert.InRange(b.bossDescription.Split('\n').Length, 1, 2);
            Assert.All(b.bossDescription.Split('\n'), line => Assert.InRange(line.Length, 1, 48));
            var rig = TemplateKit.Rig(Shipped, b.skeleAsset);
            // The mix animation is optional: an empty name adds nothing to look up, while idle and
            // the skill preview must be in the rig.
            foreach (var anim in new[] { b.idleName, b.skillShowName }.Concat(b.mixAnim.Length > 0 ? [b.mixAnim] : []))
                Assert.True(rig.FindAnimation(anim) != null, $"{id}: no animation '{anim}' in {b.skeleAsset}");
            Assert.NotEqual(b.idleName, b.skillShowName);
            Assert.InRange(row.xPosition, -100f, 100f);
        }
    }

    [Fact]
    public void The_store_sells_gem_packs_the_free_reward_coins_for_gems_every_locked_hero_and_every_heros_shards()
    {
        var packs = Load<PackItemData>(TuningData.Packs).infors;
        // Exactly one pack is not sold for gems, and Single returns it for the check of how it is
        // paid.
        var free = Assert.Single(packs, static p => p.prizeType != PrizeType.Gem);
        Assert.Contains(free.prizeType, new[] { PrizeType.Coin, PrizeType.Video });
        Assert.All(packs.Where(static p => p.prizeType == PrizeType.Gem), static p => Assert.True(ShopItemUI.IsGemPack(p.packType) && p.cost > 0, p.packName));
        // Sorted by enum value, so the expected packs stand in enum order; a missing or repeated
        // gem pack fails.
        Assert.Equal([PackType.RandomGear1, PackType.RandomGear2, PackType.RandomGear3, PackType.SilverExp, PackType.GoldExp],
            packs.Where(static p => p.prizeType == PrizeType.Gem).Select(static p => p.packType).Order());

        var currencies = Load<CurrenciesData>(TuningData.Currencies).data;
        // A currency offer takes gems and must give more units than it costs.
        Assert.All(currencies, static c => Assert.True(c.prizeType == PrizeType.Gem && c.cost > 0 && c.rewardValue > c.cost, c.packName));

        var heroPacks = Load<HeroPackData>(TuningData.HeroPacks).data;
        // The hero packs hold two kinds of offer in one list, told apart by isShard: those that
        // unlock a hero and those that sell its shards.
        var unlocks = heroPacks.Where(static h => !h.isShard).ToList();
        // Table order counts: the unlocks follow the hero types, without the one owned from the
        // start. The shard offers below follow the same order but include that hero.
        Assert.Equal(Types.Where(static t => t != HeroType.MasterYin), unlocks.Select(static h => h.heroReward));
        Assert.Contains(unlocks, static h => h.prizeType == PrizeType.Coin);
        Assert.Contains(unlocks, static h => h.prizeType == PrizeType.Gem);
        var shards = heroPacks.Where(static h => h.isShard).ToList();
        Assert.Equal(Types, shards.Select(static h => h.heroReward));
        Assert.All(shards, static h => Assert.Equal(PrizeType.Gem, h.prizeType));
        Assert.All(shards, h => Assert.Contains(Evolve.infors, r => r.type == h.heroReward));

        // Three row types are reduced to one tuple shape so that the same text, icon and cost
        // check runs over the whole store. A cost of zero passes here, since the free reward is
        // among them.
        var offers = packs.Select(static p => (p.packName, p.packDescription, p.icon, p.cost))
            .Concat(currencies.Select(static c => (c.packName, c.packDescription, c.icon, c.cost)))
            .Concat(heroPacks.Select(static h => (h.packName, h.packDescription, h.icon, h.cost)));
        Assert.All(offers, static o => Assert.True(o.packName.Length > 0 && o.packDescription.Length > 0 && o.icon.Length > 0 && o.cost >= 0, o.packName));
        // An exact count, so the table holds no wait that a day's claims would not use.
        Assert.Equal(DataConfig.FreeRewardsPerDay, Load<DataConfigSettings>(TuningData.HubSettings).secondToRewards.Count);
    }
}
