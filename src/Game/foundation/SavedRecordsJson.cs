/*
 * Writes saved records to a Utf8JsonWriter key by key. A caller takes the writer for its record
 * type from Of<T>.Write and passes it with the list to List, which calls it once per entry.
 * StageClaimInfor and Quest hold lists of their own, so their writers put down the property name
 * and call List again for the inner rows. Each method leaves exactly one complete JSON value
 * behind, which is what lets the calls nest. Flushing is left to the caller.
 */
using System.Text.Json;

namespace Wavebreak.Game;

/// <summary>
/// The saved lists' records written by hand, byte for byte as the record serializer writes them
/// (fields in declaration order, enums as numbers, a null text as null): the serializer boxes every
/// struct it writes, and the hero list is saved on every kill. A field added to a record must be
/// added here in its place; the save tests compare both writers on every record.
/// </summary>
public static class SavedRecordsJson
{
    /// <summary>The writer of <typeparamref name="T"/>, or none (the serializer writes it).</summary>
    public static class Of<T>
    {
        /// <summary>
        /// Looked up once per T, when Of&lt;T&gt; is first used, and then kept. The cast holds
        /// because For picks the delegate by the same type; a branch that paired a type with
        /// another record's method would fail here on first use.
        /// </summary>
        public static readonly Action<Utf8JsonWriter, T>? Write = (Action<Utf8JsonWriter, T>?)For(typeof(T));
    }

    /// <summary>
    /// Matches the exact type. RewardStar and PrizeQuest are absent because Claim and QuestRow
    /// write them as inner rows, so asking for either gives null.
    /// </summary>
    static Delegate? For(Type type) =>
        type == typeof(PlayerHeroInfor) ? new Action<Utf8JsonWriter, PlayerHeroInfor>(Hero)
        : type == typeof(PlayerItemInfor) ? new Action<Utf8JsonWriter, PlayerItemInfor>(Item)
        : type == typeof(CampaignLevelInfor) ? new Action<Utf8JsonWriter, CampaignLevelInfor>(Level)
        : type == typeof(StageClaimInfor) ? new Action<Utf8JsonWriter, StageClaimInfor>(Claim)
        : type == typeof(PlayerSpellInfor) ? new Action<Utf8JsonWriter, PlayerSpellInfor>(Spell)
        : type == typeof(PlayerOtherItemInfor) ? new Action<Utf8JsonWriter, PlayerOtherItemInfor>(OtherItem)
        : type == typeof(Quest) ? new Action<Utf8JsonWriter, Quest>(QuestRow)
        : null;

    /// <summary>The list as an array, or null.</summary>
    public static void List<T>(Utf8JsonWriter w, List<T>? list, Action<Utf8JsonWriter, T> write)
    {
        // A null list still has to produce a value: after WritePropertyName the writer expects
        // one. It stays distinct from an empty list, which gives []. SaveShape accepts only an
        // array under a list of records, so a null one does not pass TryLoadListData.
        if (list == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartArray();
        for (var i = 0; i < list.Count; i++) write(w, list[i]);
        w.WriteEndArray();
    }

    static void Hero(Utf8JsonWriter w, PlayerHeroInfor r)
    {
        w.WriteStartObject();
        // WriteNumber has no overload for enums, hence the cast; HeroType.Fio goes out as 2.
        w.WriteNumber("type", (int)r.type);
        w.WriteString("heroName", r.heroName);
        w.WriteBoolean("isUnlock", r.isUnlock);
        w.WriteNumber("level", r.level);
        w.WriteNumber("curExp", r.curExp);
        w.WriteNumber("evolveLevel", r.evolveLevel);
        w.WriteNumber("p_WeaponIndex", r.p_WeaponIndex);
        // The key is spelled as the field is. SaveShape looks keys up by field name, so a
        // corrected spelling here would make the saved heroes fail to load.
        w.WriteNumber("p_ArmroIndex", r.p_ArmroIndex);
        w.WriteNumber("p_RingIndex", r.p_RingIndex);
        w.WriteNumber("shardCount", r.shardCount);
        w.WriteNumber("state", (int)r.state);
        w.WriteEndObject();
    }

    static void Item(Utf8JsonWriter w, PlayerItemInfor r)
    {
        w.WriteStartObject();
        w.WriteString("Id", r.Id);
        w.WriteNumber("type", (int)r.type);
        w.WriteNumber("index", r.index);
        w.WriteNumber("levelUpCount", r.levelUpCount);
        w.WriteNumber("p_index", r.p_index);
        w.WriteBoolean("isEquipment", r.isEquipment);
        w.WriteEndObject();
    }

    /// <summary>
    /// Zeros are written too, since SaveShape asks for every key. Level 3 with two stars and state
    /// Pass becomes index 3, starCount 2, state 0.
    /// </summary>
    static void Level(Utf8JsonWriter w, CampaignLevelInfor r)
    {
        w.WriteStartObject();
        w.WriteNumber("index", r.index);
        w.WriteNumber("starCount", r.starCount);
        w.WriteNumber("state", (int)r.state);
        w.WriteEndObject();
    }

    static void Star(Utf8JsonWriter w, RewardStar r)
    {
        w.WriteStartObject();
        w.WriteNumber("star", r.star);
        w.WriteNumber("state", (int)r.state);
        w.WriteEndObject();
    }

    static void Claim(Utf8JsonWriter w, StageClaimInfor r)
    {
        w.WriteStartObject();
        w.WriteNumber("stageID", r.stageID);
        // The name goes first and List supplies its value, an array of Star objects or null.
        w.WritePropertyName("rewardState");
        List(w, r.rewardState, Star);
        w.WriteEndObject();
    }

    static void Spell(Utf8JsonWriter w, PlayerSpellInfor r)
    {
        w.WriteStartObject();
        w.WriteNumber("index", r.index);
        w.WriteNumber("spellType", (int)r.spellType);
        w.WriteNumber("state", (int)r.state);
        w.WriteEndObject();
    }

    static void OtherItem(Utf8JsonWriter w, PlayerOtherItemInfor r)
    {
        w.WriteStartObject();
        w.WriteNumber("index", r.index);
        w.WriteNumber("count", r.count);
        w.WriteNumber("type", (int)r.type);
        w.WriteEndObject();
    }

    static void Prize(Utf8JsonWriter w, PrizeQuest r)
    {
        w.WriteStartObject();
        w.WriteNumber("type", (int)r.type);
        w.WriteNumber("count", r.count);
        w.WriteEndObject();
    }

    static void QuestRow(Utf8JsonWriter w, Quest r)
    {
        w.WriteStartObject();
        w.WriteString("questName", r.questName);
        w.WriteString("questDescription", r.questDescription);
        w.WriteNumber("id", r.id);
        w.WriteNumber("countToGet", r.countToGet);
        w.WriteNumber("currentCount", r.currentCount);
        w.WriteNumber("state", (int)r.state);
        w.WritePropertyName("prizes");
        List(w, r.prizes, Prize);
        // The event numbers come after the prizes because the fields are declared in that order.
        w.WriteNumber("idCall", (int)r.idCall);
        w.WriteNumber("moveCall", (int)r.moveCall);
        w.WriteEndObject();
    }
}
