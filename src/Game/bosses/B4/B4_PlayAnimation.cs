using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Boss B4, the walking gun mech. Its gun follows the aim point (the frame's aim) while the
/// "target" overlay plays. The normal attack is a 1.5 s burst of the gun loop, each loop
/// drifting the aim a little; skill 1 lobs two mines, skill 2 drops four warned chains across
/// the view, skill 3 sets a saw rolling toward the hero's side, skill 4 sweeps a three-way
/// spread leftward from just right of the hero. The gun loop keeps restarting while the burst
/// or the volley runs and ends the skill at the first loop after both are over.
/// </summary>
public partial class B4_PlayAnimation : BossFramePlayAnimation
{
    /// <summary>How far along x a bullet may leave off the muzzle.</summary>
    public const float MuzzleJitter = 0.2f;
    /// <summary>How far a burst loop may move the aim either way, and the speed of every loop after the first.</summary>
    public const float BurstDrift = 0.5f;
    public const float LoopSpeed = 2f;
    /// <summary>Skill 4 aims this far right of the hero and moves its aim this far left each loop.</summary>
    public const float VolleyLead = 3.5f;
    public const float VolleyStep = 0.15f;
    /// <summary>Skill 2: the pause after each chain, the largest tilt, how high above its mark a chain starts, and the extra life of the first.</summary>
    public const float ChainGap = 0.2f;
    public const int ChainTilt = 44;
    public const float ChainHeight = 6f;
    public const float FirstChainLife = 1.5f;
    public const int ChainCount = 4;
    /// <summary>Game seconds from the saw's placing to its start.</summary>
    public const float SawDelay = 0.5f;

    public string moveLeft = "";
    public string moveRight = "";
    /// <summary>The spinning saw, looped on the top track from every idle on.</summary>
    public string mixSaw = "";
    public string skill1 = "";
    public string skill2 = "";
    public string skill3 = "";
    /// <summary>The aim overlay on the sub track, played before every gun loop; the gun follows the aim point while it is on.</summary>
    public string target = "";
    public string statrtAnim = "";
    public string winAnim = "";
    /// <summary>Skill 4's volley is running.</summary>
    public bool isOnSkill4;
    public float timeOnskill4 = 2f;
    /// <summary>Muzzle of the bullets: position and rotation (its right is the line of fire).</summary>
    public Transform smallGunPoint = null!;
    /// <summary>Muzzle of the mines.</summary>
    public Transform bigGunPoint = null!;
    /// <summary>The saw is set down under this point.</summary>
    public Transform sawPoint = null!;
    /// <summary>Degrees between the volley's bullets.</summary>
    public float angle = 8f;
    /// <summary>Warning time before each chain.</summary>
    public float timeBWSkill2 = 0.3f;
    /// <summary>The normal burst's window is open.</summary>
    public bool isNormalAttack;
    public float timeNormalAT = 1.5f;

    static readonly float[] Sides = [1f, -1f];

    Routine? _burst;
    Routine? _volley;
    Routine? _chains;
    ItemPoolController? _warning;
    Routine? _sawStart;
    // the routines the four run again and their bodies, made with the boss (while its level loads)
    Routine _burstRun = null!, _volleyRun = null!, _chainsRun = null!, _sawRun = null!;
    KeptWait _burstBody = null!, _volleyBody = null!, _sawBody = null!;
    ChainDrop _chainsBody = null!;
    Action _burstOpen = null!, _burstShut = null!, _volleyShut = null!, _sawGo = null!;
    B4_Saw? _sawToRoll;

    protected override void OnCreate()
    {
        base.OnCreate();
        _burstRun = Routine.Spare(this);
        _volleyRun = Routine.Spare(this);
        _chainsRun = Routine.Spare(this);
        _sawRun = Routine.Spare(this);
        _burstBody = new KeptWait();
        _volleyBody = new KeptWait();
        _sawBody = new KeptWait();
        _chainsBody = new ChainDrop(this);
        _burstOpen = OpenBurst;
        _burstShut = ShutBurst;
        _volleyShut = ShutVolley;
        _sawGo = RollSaw;
    }
    ItemPoolController? _placedSaw;

    protected override string StartAnimation => statrtAnim;
    protected override string WinAnimation => winAnim;
    protected override string MoveLeftAnimation => moveLeft;
    protected override string MoveRightAnimation => moveRight;
    protected override string AimOverlay => target;
    /// <summary>The saw spins on the top track from every idle on.</summary>
    protected override string IdleOverlay => mixSaw;

    // --- overridden slots, in order ------------------------------------------------------------

    /// <summary>A gun loop starts again or ends the skill; the skills end in idle; the rest as the base has it.</summary>
    protected override void OnComplete(TrackEntry trackEntry)
    {
        var n = trackEntry.Animation.Name;
        if (n == attack) OnGunLoopEnd();
        else if (n == skill1 || n == skill2 || n == skill3) PlayIdle();
        else base.OnComplete(trackEntry);
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        var n = trackEntry.Animation.Name;
        switch (e.Name)
        {
            case EventNames.ATTACK when n == attack:
                AudioManager.instance?.PlayAudio(AudioType.b4_skill4);
                if (isNormalAttack) OnAttackeNormalAttack();
                else if (isOnSkill4) OnAttackSkill4Atatck();
                break;
            case EventNames.ATTACK when n == skill1:
                OnAttackSkill1();
                break;
            case EventNames.CALL when n == skill2:
                AudioManager.instance?.PlayAudio(AudioType.b4_skill2);
                OnCallSkill2();
                break;
            case EventNames.CALL when n == skill3:
                OnCallSkill3();
                break;
        }
    }

    /// <summary>The death show; chains not yet dropped and a saw not yet rolling go with the boss.</summary>
    public override void PlayDie()
    {
        LeaveFight();
        base.PlayDie();
    }

    /// <summary>The entrance, from empty overlay tracks.</summary>
    public override void PlayStartAnim()
    {
        ClearTopTrackAnimation();
        ClearSubTrackAnimation();
        base.PlayStartAnim();
    }

    /// <summary>The win pose, the gun no longer aiming; chains not yet dropped and a saw not yet rolling go.</summary>
    public override void PlayWinAnim()
    {
        LeaveFight();
        ClearSubTrackAnimation();
        base.PlayWinAnim();
    }

    /// <summary>The burst: the gun loop aimed at the hero, its window open for <see cref="timeNormalAT"/>.</summary>
    public override void PlayNormalAttack()
    {
        PlayNormalAttackWithTarget(enemyInfor.ai.GetTarget()?.Position ?? targetPosition, 1f);
        StopRoutine(_burst);
        _burst = StartRoutine(KeptWait.Ready(ref _burstBody).Of(timeNormalAT, _burstShut, _burstOpen), _burstRun);
    }

    /// <summary>0 to 3: skills 1 to 4; anything else plays nothing.</summary>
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

    /// <summary>A boss destroyed mid-skill leaves no warning standing.</summary>
    protected override void OnDestroyed()
    {
        LeaveFight();
        base.OnDestroyed();
    }

    // --- own operations ------------------------------------------------------------------------

    /// <summary>Aims at <paramref name="pos"/> (the aim overlay again) and loops the gun at <paramref name="aSpeed"/>.</summary>
    public void PlayNormalAttackWithTarget(Vector3 pos, float aSpeed)
    {
        ClearSubTrackAnimation();
        skeleAnim.State.SetAnimation(subTrack, target, false);
        targetPosition = pos;
        PlayMain(attack, loop: true).TimeScale = aSpeed;
    }

    void OpenBurst() => isNormalAttack = true;

    void ShutBurst()
    {
        isNormalAttack = false;
        _burst = null;
    }

    public void PlaySkill1() => PlayMain(skill1);

    public void PlaySkill2() => PlayMain(skill2);

    public void PlaySkill3() => PlayMain(skill3);

    /// <summary>The volley: the gun loop aimed 3.5 right of the hero on the ground, its window open for <see cref="timeOnskill4"/>.</summary>
    public void PlaySkill4()
    {
        isOnSkill4 = true;
        var heroX = enemyInfor.ai.GetTarget()?.Position.X ?? Transform.Position.X;
        PlayNormalAttackWithTarget(new Vector3(heroX + VolleyLead, GroundY, 0f), LoopSpeed);
        StopRoutine(_volley);
        _volley = StartRoutine(KeptWait.Ready(ref _volleyBody).Of(timeOnskill4, _volleyShut), _volleyRun);
    }

    void ShutVolley()
    {
        isOnSkill4 = false;
        _volley = null;
    }

    /// <summary>Two mines lobbed from the mortar, one to each side.</summary>
    public void OnAttackSkill1()
    {
        AudioManager.instance?.PlayAudio(AudioType.b4_skill1);
        var pool = EnemyObjPooler.ins!;
        foreach (var direction in Sides)
            ((B4_Boom)pool.GetObject(EnemyObjType.B4_Boom, bigGunPoint.Position, 0f).controller!).OnInstance(Link, direction);
    }

    /// <summary>One burst bullet out of the gun.</summary>
    public void OnAttackeNormalAttack() => Fire(EnemyObjType.B4_Bullet, smallGunPoint.Rotation, false);

    /// <summary>Three skill bullets: along the gun and <see cref="angle"/> to either side.</summary>
    public void OnAttackSkill4Atatck()
    {
        var r = smallGunPoint.Rotation;
        Fire(EnemyObjType.B4_Skill4Bullet, r, true);
        Fire(EnemyObjType.B4_Skill4Bullet, r + angle, true);
        Fire(EnemyObjType.B4_Skill4Bullet, r - angle, true);
    }

    void Fire(EnemyObjType type, float rotation, bool isSkill)
    {
        var at = smallGunPoint.Position + new Vector3(World.Random.Range(-MuzzleJitter, MuzzleJitter), 0f, 0f);
        ((B4_Bullet)EnemyObjPooler.ins!.GetObject(type, at, rotation).controller!).OnInstance(Link, isSkill);
    }

    /// <summary>Starts the chains (the "call" of skill 2 starts them itself).</summary>
    public void OnCallSkill2()
    {
        StopChains();
        _chains = StartRoutine(ChainDrop.Ready(ref _chainsBody, this).Anew(), _chainsRun);
    }

    /// <summary>A chain turned by <paramref name="angle"/> degrees, lifted 6 along its own up, dropped with its extra life.</summary>
    public void InstanceXich(Vector2 position, float angle, float time)
    {
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B4_Xich, new Vector3(position, 0f), angle);
        entry.m_Transform.Position += new Vector3(entry.m_Transform.Up * ChainHeight, 0f);
        ((B4_Xich)entry.controller!).OnInstance(Link, time);
    }

    /// <summary>The saw set on the ground under the saw point, facing the hero's side of this moment, started half a second later.</summary>
    public void OnCallSkill3()
    {
        AudioManager.instance?.PlayAudio(AudioType.b4_skill31);
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B4_Saw, new Vector3(sawPoint.Position.X, GroundY, 0f), 0f);
        var heroX = enemyInfor.ai.GetTarget()?.Position.X ?? Transform.Position.X;
        entry.m_Transform.LocalScale = new Vector3(heroX < Transform.Position.X ? 1f : -1f, 1f, 1f);
        var saw = (B4_Saw)entry.controller!;
        saw.HideFx();
        saw.Place();
        StopSawStart(hide: true);
        _placedSaw = entry;
        _sawToRoll = saw;
        _sawStart = StartRoutine(KeptWait.Ready(ref _sawBody).Of(SawDelay, _sawGo), _sawRun);
    }

    void RollSaw()
    {
        var saw = _sawToRoll!;
        _placedSaw = null;
        _sawStart = null;
        if (IsOutOfFight) return;
        AudioManager.instance?.PlayAudio(AudioType.b4_skill32);
        saw.OnInstance(Link);
    }

    // --- the gun loop and the fight's end ---------------------------------------------------

    /// <summary>Inside a window the loop starts again at a moved aim; after both windows the skill ends.</summary>
    void OnGunLoopEnd()
    {
        if (isNormalAttack)
        {
            var p = targetPosition;
            PlayNormalAttackWithTarget(p with { X = p.X - World.Random.Range(-BurstDrift, BurstDrift) }, LoopSpeed);
        }
        else if (isOnSkill4)
        {
            var p = targetPosition;
            PlayNormalAttackWithTarget(p with { X = p.X - VolleyStep }, LoopSpeed);
        }
        else
        {
            ClearSubTrackAnimation();
            ClearSlot();
            ClearBones();
            PlayIdle();
        }
    }

    /// <summary>Out of the fight: the chains stop with their warning hidden, and a saw set down but not yet rolling goes back.</summary>
    void LeaveFight()
    {
        StopChains();
        StopSawStart(hide: true);
    }

    void StopChains()
    {
        StopRoutine(_chains);
        _chains = null;
        HideWarning();
    }

    void HideWarning()
    {
        if (_warning != null && _warning.obj.Exists) _warning.obj.SetActive(false);
        _warning = null;
    }

    void StopSawStart(bool hide)
    {
        StopRoutine(_sawStart);
        _sawStart = null;
        if (hide && _placedSaw != null && _placedSaw.obj.Exists) _placedSaw.obj.SetActive(false);
        _placedSaw = null;
    }
}
