using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB10: the bomber E10 in scorched red, drawing either big bomb, its bombs larger.</summary>
public static class MB10Template
{
    static readonly MiniBossBody.Look Look = new(E10Template.Rig, Color.Hex("#FF9A7A"), 0f, EffectType.None, EffectType.None);

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Shooter(resources, row, Look, p =>
        p.Add(E10Template.Driver(new MB10_PlayAnimation { isMB = true, skill1 = "skill", skill2 = "skill" }, p)));
}
