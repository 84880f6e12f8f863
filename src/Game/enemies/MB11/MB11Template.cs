using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB11: the laser mage E11 in rose, drawing the orb or the ball, both larger.</summary>
public static class MB11Template
{
    static readonly MiniBossBody.Look Look = new(E11Template.Rig, Color.Hex("#FFA8D0"), 0f, EffectType.None, EffectType.None);

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Shooter(resources, row, Look, p =>
        p.Add(E11Template.Driver(new MB11_PlayAnimation { isMB = true, skill1 = "skill", skill2 = "skill" }, p)));
}
