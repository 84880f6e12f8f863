namespace Wavebreak.Game;

/// <summary>The armoured archer's mini-boss: each skill request draws the rockets or the self-blast; before a self-blast an open armour is shut, as the archer's own request does.</summary>
public class MB7_PlayAnimation : E7_PlayAnimation
{
    public string skill1 = "";
    public string skill2 = "";

    public override void PlaySkillAnim(int i)
    {
        index = PickOfTwo();
        // without this the blast would meet an armour left open after an attack and cost 90 % of the health
        if (index == 1 && isOpenArmor) CloseArmorNow();
        PlayChosenSkill(i, index == 0 ? skill1 : skill2);
    }
}
