/*
 * Builds the spell rows that the catalog turns into text. Build holds what differs between spells,
 * and the Spell helper derives the index from the enum value and the icon from the display name,
 * so neither is typed by hand.
 */
using Wavebreak.Game;

namespace Wavebreak.TuningBuilder.Tables;

/// <summary>The six spells in spell order, each for coins or gems. Flash costs little coin, so a new player has a spell early.</summary>
public static class SpellTable
{
    /// <summary>
    /// The price is a bare number whose currency is the argument after it: Exhaust's 20 is gems,
    /// Cleanse's 10000 is coins. The Vietnamese text comes before the English.
    /// </summary>
    public static SpellData Build() => new()
    {
        data =
        [
            Spell(SpellType.Flash, "Flash", 30, 2000, PrizeType.Coin,
                "Lướt nhanh một đoạn ngắn về phía trước.", "Blink a short way forward."),
            Spell(SpellType.Ignite, "Ignite", 25, 6000, PrizeType.Coin,
                "Thiêu đốt kẻ địch gần nhất trong vài giây.", "Set the nearest enemy ablaze for a few seconds."),
            Spell(SpellType.Exhaust, "Exhaust", 30, 20, PrizeType.Gem,
                "Làm suy yếu kẻ địch: giảm sát thương và tốc độ.", "Weaken enemies: they deal less damage and move slower."),
            Spell(SpellType.Cleanse, "Cleanse", 40, 10000, PrizeType.Coin,
                "Xóa bỏ hiệu ứng choáng và làm chậm.", "Shake off stuns and slows at once."),
            Spell(SpellType.Heal, "Heal", 45, 15, PrizeType.Gem,
                "Hồi phục một phần máu.", "Restore part of your health."),
            Spell(SpellType.Smite, "Smite", 35, 40, PrizeType.Gem,
                "Trừng phạt kẻ địch gần nhất với sát thương lớn.", "Strike the nearest enemy for heavy damage."),
        ],
    };

    /// <summary>
    /// The icon follows the name, lowercased: "Flash" gives "spell-flash", so renaming a spell also
    /// changes the icon it asks for.
    /// </summary>
    static SpellInfor Spell(SpellType type, string name, float cooldown, float cost, PrizeType prize, string vie, string eng) => new()
    {
        index = (int)type,
        spellName = name,
        SpellType = type,
        icon = "spell-" + name.ToLowerInvariant(),
        coolDownTime = cooldown,
        vieDescription = vie,
        engDescription = eng,
        unlockCost = cost,
        prizeType = prize,
    };
}
