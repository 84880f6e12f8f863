namespace Wavebreak.Game;

/// <summary>
/// The melee variant of the decision component. Its <see cref="Config"/> would copy a variant's
/// bands and cooldowns into the machine, but nothing calls it, so it decides as <see cref="EnemyAI"/> does.
/// </summary>
public class MeleeAI : EnemyAI
{
    public override void Config(EnemyInfor data)
    {
        minNormalATRange = data.minRangeNormalAttack;
        maxNormalATRange = data.maxRangeNormalAttack;
        minSkillRange = data.rangeSkill - 0.2f;
        maxSkillRange = data.rangeSkill + 0.2f;
        seePlayerRange = data.rangePlusSpeed;
        minTimeNormalCD = data.attackCountDownMin;
        maxTimeNormalCD = data.attackCountDownMax;
        timeSkillCD = data.skillTimeCountDown;
        percentSkill = data.percentSkill;
    }
}
