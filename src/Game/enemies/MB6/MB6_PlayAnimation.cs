namespace Wavebreak.Game;

/// <summary>
/// The knife fighter's mini-boss: each skill request draws the big slash or the knife fan, and
/// each normal attack one of its two slashes; the variant drawn for an attack stays until the next request.
/// </summary>
public class MB6_PlayAnimation : E6_PlayAnimation
{
    public string skill1 = "";
    public string skill2 = "";
    public string attack1 = "";
    public string attack2 = "";

    public override void PlayNormalAttack()
    {
        index = PickOfTwo();
        attack = index == 0 ? attack1 : attack2;
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, attack, false).TimeScale = speed;
    }

    public override void PlaySkillAnim(int i)
    {
        index = PickOfTwo();
        PlayChosenSkill(i, index == 0 ? skill1 : skill2);
    }
}
