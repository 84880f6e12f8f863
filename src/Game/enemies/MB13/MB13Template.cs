using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB13: the mage E13 in storm blue, drawing either skill.</summary>
public static class MB13Template
{
    static readonly MiniBossBody.Look Look = new(E13Template.Rig, Color.Hex("#A8C0FF"), 0f, EffectType.None, EffectType.None, "skill1");

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Shooter(resources, row, Look, p =>
        p.Add(E13Template.Driver(new MB13_PlayAnimation { isMB = true, skill1 = "skill1", skill2 = "skill2" }, p)));
}
