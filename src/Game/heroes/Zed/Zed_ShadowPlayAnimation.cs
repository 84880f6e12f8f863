using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Zed's shadow, a puppet with a skeleton of its own but no fighter: the W shadow idles between
/// its own Q (a dart) and E (a slash its box deals) until it quits; an R shadow throws a dart
/// down at Zed's side and calls his strike. Its darts and box deal damage with the stats of
/// <see cref="p"/>. Each play operation clears every track first.
/// </summary>
public sealed class Zed_ShadowPlayAnimation : Component
{
    public string idleAnim = "";
    public string appear = "";
    public string quit = "";
    public string skill1 = "";
    public string skill3 = "";
    public string skill4_3 = "";
    /// <summary>Where its darts start.</summary>
    public Transform shootPoint = null!;
    /// <summary>Set when <see cref="quit"/> starts; the W shadow clears it when taken.</summary>
    public bool isQuit;
    /// <summary>Zed's driver; set for R shadows only.</summary>
    public Zed_PlayAnimation? zedMain;
    /// <summary>The hero whose stats its darts and box use.</summary>
    public Player p = null!;

    SkeletonAnimator skeleton = null!;

    AnimationState State => skeleton.State;

    protected override void OnCreate()
    {
        skeleton = GetComponent<SkeletonAnimator>()!;
        State.Start += OnStart;
        State.Event += OnEvent;
        State.Complete += OnComplete;
    }

    public void PlayAppear(int trackIndex, float speed) => Play(trackIndex, appear, speed);

    public void PlaySkill1(int trackIndex, float speed)
    {
        if (!isQuit) Play(trackIndex, skill1, speed);
    }

    public void PlaySkill3(int trackIndex, float speed)
    {
        if (!isQuit) Play(trackIndex, skill3, speed);
    }

    public void PlaySkill4_3(int trackIndex, float speed) => Play(trackIndex, skill4_3, speed);

    public void PlayQuit()
    {
        if (isQuit) return;
        State.ClearTracks();
        State.SetAnimation(0, quit, false);
    }

    public void PlayIdle(int index, float speed, bool isLoop)
    {
        ClearLastAnimation();
        State.SetAnimation(index, idleAnim, isLoop).TimeScale = speed;
    }

    /// <summary>Every track cleared, the slots back to the setup pose.</summary>
    public void ClearLastAnimation()
    {
        State.ClearTracks();
        skeleton.Skeleton.SetSlotsToSetupPose();
    }

    void Play(int trackIndex, string name, float speed)
    {
        State.ClearTracks();
        State.SetAnimation(trackIndex, name, false).TimeScale = speed;
    }

    void OnStart(TrackEntry entry)
    {
        if (entry.Animation.Name == quit) isQuit = true;
    }

    void OnEvent(TrackEntry entry, AnimationEvent e)
    {
        var n = entry.Animation.Name;
        if (e.Name == "call" && n == skill4_3 && zedMain != null)
        {
            // of the two R shadows only the first call starts his strike
            zedMain.PlaySkill4_4();
            zedMain.isUlt = true;
        }
        else if (e.Name == "attack" && n == skill1) Throw().OnInstance(p);
        else if (e.Name == "attack" && n == skill4_3) Throw().OnInstance2(p);
    }

    void OnComplete(TrackEntry entry)
    {
        var n = entry.Animation.Name;
        if (n == skill1 || n == skill3 || n == appear) PlayIdle(0, 1f, true);
        else if (n == skill4_3 || n == quit) GameObject.SetActive(false);
    }

    /// <summary>A dart at the shadow's shoot point, facing its way.</summary>
    Zed_Darts Throw()
    {
        var dart = HeroSkillObjects.Take<Zed_Darts>(PlayerCompositeType.Zed_PhiTieu, shootPoint.Position, 0f);
        dart.Transform.LocalScale = Transform.LocalScale;
        return dart;
    }
}
