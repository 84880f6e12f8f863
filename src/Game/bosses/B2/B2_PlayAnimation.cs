using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Boss B2, the gunner who never walks: an aimed shot and four skills, each a chain of
/// animations on the main track that ends in idle. Skill 1 winds up, teleports beside the hero
/// for a slam, teleports again next to the hero and, a second after a ground warning, strikes
/// the ground (that strike is skill 2, which only ever follows skill 1). Skill 3 fires a volley
/// of four aimed bullets. Skill 4 raises a steel spike near the hero and is always cast twice:
/// the second cast follows the first spike. Below 60 % health skills 1 and 3 play their chain
/// twice in each use.
/// </summary>
public class B2_PlayAnimation : BossFramePlayAnimation
{
    /// <summary>Time scales of the wind-up and of the slam.</summary>
    public const float Skill1TimeScale = 0.8f;
    public const float SlamTimeScale = 0.5f;
    /// <summary>Below this share of health skills 1 and 3 repeat once per use.</summary>
    public const float RepeatBelow = 0.6f;
    /// <summary>How far to the chosen side of the hero the slam lands, and how near the hero the ground strike.</summary>
    public const float SlamMin = 1.5f;
    public const float SlamMax = 3f;
    public const float StrikeSpread = 1f;
    /// <summary>Game seconds from the ground warning to the ground strike.</summary>
    public const float StrikeDelay = 1f;
    /// <summary>Bullets aim this high over the ground under the hero.</summary>
    public const float AimMin = 0.3f;
    public const float AimMax = 0.5f;
    public const int VolleySize = 4;

    public string skill1_1 = "";
    public string skill1_2 = "";
    public string skill2 = "";
    public string skill3 = "";
    public string skill4 = "";
    public string startAnim = "";
    public string winAnim = "";
    /// <summary>Where bullets appear: the muzzle.</summary>
    public Transform shootPoint = null!;
    /// <summary>Game seconds after each bullet of the volley.</summary>
    public float timeWaiting = 0.25f;
    /// <summary>Hit box of the slam.</summary>
    public EnemyAttack at1 = null!;
    /// <summary>Hit box of the ground strike.</summary>
    public EnemyAttack at2 = null!;
    /// <summary>How far to either side of the hero the skill-4 spike may rise.</summary>
    public float rangeSkill4 = 1.5f;
    /// <summary>Skill 1 has already been repeated in this use.</summary>
    public bool isHealth60Left;
    /// <summary>Skill 3 has already been repeated in this use.</summary>
    public bool isHealth30Left;
    /// <summary>The muzzle flash, shown at every shot; it hides itself.</summary>
    public GameObject shootEffect = null!;
    /// <summary>Double cast of skill 4: 0 none, 1 first cast done, 2 second cast running.</summary>
    public int skill4Count;
    /// <summary>The running volley.</summary>
    public Routine? wCT;
    /// <summary>The spike of the current cast of skill 4.</summary>
    public B2_Rear? rear;

    // the volley's and the ground strike's bodies and routines, made with the boss and armed again at each use
    B2Volley _volley = null!;
    B2GroundStrike _strike = null!;
    Routine? _volleyRun;
    Routine? _strikeRun;

    protected override void OnCreate()
    {
        base.OnCreate();
        _volley = new B2Volley(this);
        _strike = new B2GroundStrike(this);
        _volleyRun = Routine.Spare(this);
        _strikeRun = Routine.Spare(this);
        // the volley's gap, a wait shared by length, is made while the level loads
        _ = Wait.Seconds(timeWaiting);
    }

    protected override string StartAnimation => startAnim;
    protected override string WinAnimation => winAnim;
    // never walks: no walk is ever asked for
    protected override string MoveLeftAnimation => "";
    protected override string MoveRightAnimation => "";

    /// <summary>The repeat flags start clear in every showing.</summary>
    protected override void OnShow()
    {
        base.OnShow();
        isHealth60Left = isHealth30Left = false;
    }

    // --- overridden slots, in order ------------------------------------------------------------

    /// <summary>The base's completions (the shot ends in idle), then the next step of the chain that ended.</summary>
    protected override void OnComplete(TrackEntry trackEntry)
    {
        base.OnComplete(trackEntry);
        var n = trackEntry.Animation.Name;
        if (n == skill1_1) Slam();
        else if (n == skill1_2) WarnGroundStrike();
        else if (n == skill2)
        {
            if (!isHealth60Left && enemyInfor.GetCurPercentHealth() < RepeatBelow)
            {
                isHealth60Left = true;
                PlaySkill1();
            }
            else PlayIdle();
        }
        else if (n == skill3)
        {
            if (!isHealth30Left && enemyInfor.GetCurPercentHealth() < RepeatBelow)
            {
                isHealth30Left = true;
                PlaySkill3();
            }
            else PlayIdle();
        }
        else if (n == skill4) CompleteSkill4();
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case EventNames.ATTACK when n == skill3:
                // a volley still flying keeps its body; the new one takes a body of its own
                wCT = _volleyRun is { IsRunning: false } ? _volleyRun = StartRoutine(_volley.Arm(), _volleyRun) : StartRoutine(CallBullet());
                break;
            case EventNames.ATTACK when n == attack:
                AudioManager.instance?.PlayAudio(AudioType.b2_atk);
                OnInstanceBullet(false);
                break;
            case EventNames.CALL when n == skill4:
                OnInstanceRear();
                break;
        }
    }

    /// <summary>The base idle; every idle ends the use of a skill, so its repeat flags clear.</summary>
    public override void PlayIdle()
    {
        base.PlayIdle();
        isHealth60Left = isHealth30Left = false;
    }

    /// <summary>The pose back to setup, and a running volley stops (death and the win pose come through here).</summary>
    public override void ClearOnThrowAway()
    {
        base.ClearOnThrowAway();
        StopRoutine(wCT);
        wCT = null;
    }

    /// <summary>0 skill 1, 1 skill 2, 2 skill 3, 3 skill 4; anything else plays nothing.</summary>
    public override void PlaySkillAnim(int i)
    {
        d = i;
        switch (i)
        {
            case 0: PlaySkill1(); break;
            case 1: PlaySkill2(); break;
            case 2: PlaySkill3(); break;
            case 3: PlaySkill4(); break;
        }
    }

    // --- own operations ------------------------------------------------------------------------

    public void PlaySkill1()
    {
        AudioManager.instance?.PlayAudio(AudioType.b2_skill11);
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill1_1, false).TimeScale = Skill1TimeScale;
    }

    /// <summary>The ground strike alone; the decisions never pick it (skill 1's chain plays it).</summary>
    public void PlaySkill2()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill2, false);
    }

    public void PlaySkill3()
    {
        AudioManager.instance?.PlayAudio(AudioType.b2_skill3);
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill3, false);
    }

    public void PlaySkill4()
    {
        rear = null;
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill4, false);
    }

    /// <summary>The second cast of skill 4 when the first is done; not once the boss is out of the fight.</summary>
    public void PlayDoubleSkill4()
    {
        if (IsOutOfFight || skill4Count != 1) return;
        skill4Count = 2;
        PlaySkill4();
    }

    /// <summary>One bullet from the muzzle, aimed just over the ground under the hero.</summary>
    public void OnInstanceBullet(bool isSkill)
    {
        ShowMuzzleFlash();
        var from = shootPoint.Position;
        var entry = EnemyObjPooler.ins!.GetObject(isSkill ? EnemyObjType.B2_Bullet : EnemyObjType.B2_NormalBullet, from, 0f);
        var aimX = enemyInfor.ai.GetTarget()?.Position.X ?? from.X + Forward.X * SlamMax;
        var aim = new Vector2(aimX, GroundY + World.Random.Range(AimMin, AimMax));
        var dir = Vector2.Normalize(aim - new Vector2(from.X, from.Y));
        // the bullet's right axis points back along its flight
        entry.m_Transform.Rotation = MathF.Atan2(-dir.Y, -dir.X) * Num.Rad2Deg;
        var bullet = (B2_Bullet)entry.controller!;
        if (isSkill) bullet.OnInstance(Link, dir, true);
        else bullet.OnInstance(Link, dir);
    }

    /// <summary>The volley: four skill bullets, each followed by <see cref="timeWaiting"/>.</summary>
    public IEnumerator CallBullet()
    {
        for (var i = 0; i < VolleySize; i++)
        {
            OnInstanceBullet(true);
            yield return Wait.Seconds(timeWaiting);
        }
        wCT = null;
    }

    /// <summary>A spike out of the ground near the hero, level with the boss.</summary>
    public void OnInstanceRear()
    {
        AudioManager.instance?.PlayAudio(AudioType.b2_skill4);
        var targetX = enemyInfor.ai.GetTarget()?.Position.X ?? Transform.Position.X;
        var at = new Vector3(targetX + World.Random.Range(-rangeSkill4, rangeSkill4), Transform.Position.Y, 0f);
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B2_Rear, at, 0f);
        rear = (B2_Rear)entry.controller!;
        rear.OnInstance(Link);
    }

    // --- the chain steps -----------------------------------------------------------------------

    /// <summary>The end of the wind-up: the slam box armed, a teleport to a random side of the hero facing it, the slam.</summary>
    void Slam()
    {
        AudioManager.instance?.PlayAudio(AudioType.b2_skill12);
        at1.SetDamage(Link.SkillDamage(0), false, DamageState.None, 0f, 0f, EffectType.B2_Skill1Impact, 1f);
        ClearMainTrackAnimation();
        var s = World.Random.Value < 0.5f ? -1f : 1f;
        Transform.LocalScale = new Vector3(s, 1f, 1f);
        var p = Transform.Position;
        Transform.Position = new Vector3(TargetX + s * World.Random.Range(SlamMin, SlamMax), p.Y, p.Z);
        skeleAnim.State.SetAnimation(mainTrack, skill1_2, false).TimeScale = SlamTimeScale;
    }

    /// <summary>The end of the slam: a teleport beside the hero, the ground warning, and the strike a second later.</summary>
    void WarnGroundStrike()
    {
        ClearMainTrackAnimation();
        var nextPos = TargetX + World.Random.Range(-StrikeSpread, StrikeSpread);
        var p = Transform.Position;
        Transform.Position = new Vector3(nextPos, p.Y, p.Z);
        EnemyObjPooler.ins!.GetObject(EnemyObjType.B2_Warning, new Vector3(nextPos, GroundY, 0f), 0f);
        if (_strikeRun is { IsRunning: false }) _strikeRun = StartRoutine(_strike.Arm(nextPos), _strikeRun);
        else StartRoutine(GroundStrike(nextPos));
    }

    IEnumerator GroundStrike(float x)
    {
        yield return Wait.Seconds(StrikeDelay);
        GroundStrikeAt(x);
    }

    /// <summary>The strike a second after its warning; a boss that died or won meanwhile stays as it is.</summary>
    internal void GroundStrikeAt(float x)
    {
        if (IsOutOfFight) return;
        AudioManager.instance?.PlayAudio(AudioType.b2_skill2);
        skeleAnim.State.SetAnimation(mainTrack, skill2, false);
        EnemyObjPooler.ins!.GetObject(EnemyObjType.B2_Skill2Collision, new Vector3(x, GroundY, 0f), 0f);
        at2.SetDamage(Link.SkillDamage(1), false, DamageState.None, 0f, 0f, EffectType.B2_Skill1Impact, 1f);
    }

    /// <summary>
    /// The end of a cast of skill 4. After the first, the boss idles with its decisions asleep
    /// until the spike is done, which starts the second cast; a spike already done (or gone)
    /// starts it at once, so the fight never waits for a spike that will not call. After the
    /// second, idle.
    /// </summary>
    void CompleteSkill4()
    {
        switch (skill4Count)
        {
            case 0 when rear is { IsRising: true }:
                skill4Count = 1;
                PlayIdle();
                SetUsingSkill(true);
                break;
            case 0:
                skill4Count = 2;
                PlaySkill4();
                break;
            case 2:
                PlayIdle();
                skill4Count = 0;
                break;
        }
    }

    void ShowMuzzleFlash()
    {
        // shown again from its start, also while the last flash still plays
        shootEffect.SetActive(false);
        shootEffect.SetActive(true);
    }

    /// <summary>The hero's x, or the boss's own where it has no hero to aim at.</summary>
    float TargetX => enemyInfor.ai.GetTarget()?.Position.X ?? Transform.Position.X;
}
