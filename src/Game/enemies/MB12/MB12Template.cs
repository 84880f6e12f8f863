using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB12: the charger E12 in blood red, drawing either charge set and either skill.</summary>
public static class MB12Template
{
    static readonly MiniBossBody.Look Look = new(E12Template.Rig, Color.Hex("#FF8A8A"), 0f, EffectType.None, EffectType.None);

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Melee(resources, row, Look, p =>
    {
        var driver = E12Template.Driver(new MB12_PlayAnimation
        {
            skill1 = "skill", skill2 = "skill",
            at1_1 = "at1", at1_2 = "at2", at1_3 = "at3", at2_1 = "at1b", at2_2 = "at2b", at2_3 = "at3b",
        }, p);
        driver.at1Box = driver.at;
        driver.at2Box = E12Template.Shown(p.Box(E12Template.At2Box), false);
        return p.Add(driver);
    });
}
