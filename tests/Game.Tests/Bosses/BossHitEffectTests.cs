namespace Wavebreak.Game.Tests.Bosses;

/// <summary>
/// What a boss's hit leaves on the hero is hidden by the fighter after a while: every copy comes
/// with that hide, so the first hit of a copy in a fight adds no component.
/// </summary>
[Collection("Game")]
public sealed class BossHitEffectTests
{
    public static TheoryData<string, EffectType> HeroHits => new()
    {
        { "B2", EffectType.B2_Skill1Impact },
        { "B2", EffectType.B2_Skill4Impact },
        { "B4", EffectType.B4_SawImpact },
        { "B5", EffectType.B5_Skill1Impact },
        { "B5", EffectType.B5_Smoke },
    };

    [Theory]
    [MemberData(nameof(HeroHits))]
    public void A_hero_hit_effect_template_carries_its_hide(string boss, EffectType type)
    {
        var rows = boss switch
        {
            "B2" => B2Objects.EffectRows(),
            "B4" => B4Objects.EffectRows(),
            _ => B5Objects.EffectRows(),
        };
        var template = Assert.Single(rows, r => r.type == type).template.Value;
        Assert.NotNull(template?.GetComponent<PendingHide>());
    }
}
