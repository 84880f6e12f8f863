using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB8: the gunner E8 in olive gold, drawing either skill, with larger bullets.</summary>
public static class MB8Template
{
    static readonly MiniBossBody.Look Look = new(E8Template.Rig, Color.Hex("#E8E070"), 0f, EffectType.None, EffectType.None, "skill1");

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Shooter(resources, row, Look, p =>
        p.Add(E8Template.Driver(new MB8_PlayAnimation { isMB = true, skill1 = "skill1", skill2 = "skill2" }, p)));
}
