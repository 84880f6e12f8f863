using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the mini-boss MB16: the saw robot E16 in molten orange, drawing its blow and its skill set, its hook reaching as far again as it grew.</summary>
public static class MB16Template
{
    static readonly MiniBossBody.Look Look = new(E16Template.Rig, Color.Hex("#FFB070"), E16Template.MoveOnSkill, EffectType.None, EffectType.None, "skill1M_1");

    public static GameObject Build(TextResources? resources, EnemyInfor row) => MiniBossBody.Shooter(resources, row, Look, p =>
        p.Add(E16Template.Driver(new MB16_PlayAnimation
        {
            skill1M_1 = "skill1M_1", skill1M_2 = "skill1M_2", skill1M_3 = "skill1M_3",
            skill2M_1 = "skill2M_1", skill2M_2 = "skill2M_2", skill2M_3 = "skill2M_3",
            attack1 = "attack", attack2 = "attack2",
        }, p, MiniBossBody.Scale)));
}
