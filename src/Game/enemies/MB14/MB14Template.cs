using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What an editor would have wired for the mini-boss MB14: the reaper E14 in blood red, drawing
/// either strike and either skill, with a deeper dive and a larger scythe; made at its row's hovering height.
/// </summary>
public static class MB14Template
{
    static readonly MiniBossBody.Look Look = new(E14Template.Rig, Color.Hex("#FF9A9A"), 0f, EffectType.None, EffectType.None, "skill1");

    public static GameObject Build(TextResources? resources, EnemyInfor row)
    {
        var t = MiniBossBody.Melee(resources, row, Look, p => p.Add(E14Template.Driver(
            new MB14_PlayAnimation { isMB = true, skill1 = "skill1", skill2 = "skill2", attack1 = "attack", attack2 = "attack2" }, p, MiniBossBody.Scale)));
        t.Transform.Position = new Vector3(0f, row.startPosY, 0f);
        return t;
    }
}
