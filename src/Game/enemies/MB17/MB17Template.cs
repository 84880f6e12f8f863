using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB17: the mech E17 in gunmetal red, drawing either skill, with larger bullets and rockets.</summary>
public static class MB17Template
{
    static readonly MiniBossBody.Look Look = new(E17Template.Rig, Color.Hex("#FFA8A0"), 0f, EffectType.None, EffectType.None, "skill1");

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Shooter(resources, row, Look, p =>
        p.Add(E17Template.Driver(new MB17_PlayAnimation { isMB = true, skill1 = "skill1", skill2 = "skill2" }, p)));
}
