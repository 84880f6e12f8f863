using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Boss B3, the walking caster: a nova blow to each side and four skills, each a chain of
/// animations on the main track that ends in idle. Skill 1 sweeps two beams out from the ground
/// on both sides and holds them; skill 2 hovers in flame, drifting toward the hero and burning
/// whoever stands below; skill 3 lobs two balls that split on landing into halves that slow;
/// skill 4 throws one large ball that stuns. Death and the win pose put out every beam, flame,
/// held ball and channelled sound.
/// </summary>
public class B3_PlayAnimation : BossFramePlayAnimation
{
    /// <summary>How far a beam reaches.</summary>
    public const float BeamLength = 30f;
    /// <summary>Game seconds the beams hold still after the sweep.</summary>
    public const float HoldTime = 0.5f;
    /// <summary>Hover: the rise (and the fall back) and its time, the drift and its time.</summary>
    public const float HoverRise = 1.5f;
    public const float HoverMoveTime = 0.2f;
    public const float DriftDistance = 3f;
    public const float DriftTime = 3f;
    /// <summary>Hover burn: the wait before the drift, the checks and their spacing, the reach below.</summary>
    public const float FlameDelay = 0.4f;
    public const int BurnChecks = 7;
    public const float BurnInterval = 0.5f;
    public const float BurnReach = 1.8f;
    /// <summary>Real seconds into the lob before its balls form, and their size when they do.</summary>
    public const float LobSpawnDelay = 0.1f;
    public const float LobStartScale = 5f;
    /// <summary>Launch directions (x) of the two lobbed balls.</summary>
    public const float LobRight = 1f;
    public const float LobLeft = -2f;
    /// <summary>The large ball aims this high over the hero's feet.</summary>
    public const float AimMin = 0.3f;
    public const float AimMax = 0.6f;
    /// <summary>At or below this share of health a flagged lob is followed by the hover.</summary>
    public const float Health20 = 0.2f;
    /// <summary>Alpha blink a beam or the hover gives the hero it hurts.</summary>
    public const float AlphaTime = 0.5f;

    public string attack_Left = "";
    public string attack_Right = "";
    public string move_Left = "";
    public string move_Right = "";
    public string skill1_1 = "";
    public string skill1_2 = "";
    public string skill1_3 = "";
    public string skill2 = "";
    public string skill3 = "";
    public string skill4 = "";
    public string startAnim = "";
    public string winAnim = "";
    /// <summary>The right and the left beam.</summary>
    public LineRenderer line1 = null!;
    public LineRenderer line2 = null!;
    /// <summary>Set by nothing, so the lob always ends in idle; cleared by every idle.</summary>
    public bool isHealth20Left;
    /// <summary>World length of one repeat of the beam texture, and its scroll speed.</summary>
    public float textureLengthScale = 1f;
    public float textureScrollSpeed = 4f;
    public float beamEndOffset = 1f;
    public bool isShowLaser;
    public bool isCanHitOnSkill1;
    /// <summary>How far from the boss the beams first strike the ground, and how far their aim moves out each frame.</summary>
    public float startPos = 4f;
    public float laserSpeed = 5f;
    /// <summary>Game seconds of the sweep.</summary>
    public float timeOnLaser1 = 2f;
    public float timeOnHideLaser = 0.2f;
    /// <summary>Where the beams and the balls leave: the prism.</summary>
    public Transform shootPoint = null!;
    /// <summary>Layers the beams stop at: ground and walls, and the heroes' bodies.</summary>
    public int mask = (1 << BattleLayers.Default) | (1 << BattleLayers.PlayerBody);
    public GameObject? beamEndCache1;
    public GameObject? beamEndCache2;
    /// <summary>The nova's boxes, one each side; every blow arms both.</summary>
    public EnemyAttack at1 = null!;
    public EnemyAttack at2 = null!;
    /// <summary>The flame under the boss while it hovers.</summary>
    public GameObject flame = null!;
    /// <summary>The running hover and beam routines.</summary>
    public Routine? coroutine;
    public Routine? showLaserCoroutine;
    /// <summary>The two balls of the running lob, and whether each is still held (not yet launched).</summary>
    public B3_Skill3Bullet? skill3Bullet1;
    public B3_Skill3Bullet? skill3Bullet2;
    public bool isHeld1;
    public bool isHeld2;

    // kept between uses, made anew by the next one; the delegates are made once
    Tween? _drift;
    Tween? _hover;
    Action? _landed;
    Tween? _lobSpawn;
    Action? _spawnLob;
    Action[]? _skills;
    Routine? _hovering;
    Routine? _sweeping;
    B3Sweep? _sweepBody;
    B3Hover? _hoverBody;

    /// <summary>The hover's waits, made with the copy.</summary>
    internal Wait FlameWait { get; private set; } = null!;
    internal Wait BurnWait { get; private set; } = null!;

    protected override string StartAnimation => startAnim;
    protected override string WinAnimation => winAnim;
    protected override string MoveLeftAnimation => move_Left;
    protected override string MoveRightAnimation => move_Right;

    /// <summary>The beams start off (a copy of the template does not keep a component switched off).</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        line1.Enabled = line2.Enabled = false;
        // what the skills reuse, made while the level loads
        _drift = Tweens.Spare(TweenKind.Transform);
        _hover = Tweens.Spare(TweenKind.Transform);
        _lobSpawn = Tweens.Spare(TweenKind.Delay);
        _landed = Landed;
        _spawnLob = SpawnLob;
        _skills = [PlaySkill1, PlaySkill2, PlaySkill3, PlaySkill4];
        _hovering = Routine.Spare(this);
        _sweeping = Routine.Spare(this);
        _sweepBody = new B3Sweep(this);
        _hoverBody = new B3Hover(this);
        FlameWait = Wait.Seconds(FlameDelay);
        BurnWait = Wait.Seconds(BurnInterval);
    }

    // --- overridden slots, in order ------------------------------------------------------------

    /// <summary>The base's completions, then the next step of the chain that ended.</summary>
    protected override void OnComplete(TrackEntry trackEntry)
    {
        base.OnComplete(trackEntry);
        var n = trackEntry.Animation.Name;
        if (n == skill1_1) StartBeams();
        else if (n == skill1_3 || n == skill4 || n == attack_Left || n == attack_Right || n == startAnim) PlayIdle();
        else if (n == skill3)
        {
            if (isHealth20Left && enemyInfor.GetCurPercentHealth() <= Health20)
            {
                ClearMainTrackAnimation();
                PlaySkill2();
            }
            else PlayIdle();
        }
        else if (n == skill2) EndHover();
    }

    protected override void OnEvent(TrackEntry trackEntry, AnimationEvent e)
    {
        if (e.Name != EventNames.ATTACK) return;
        var n = trackEntry.Animation.Name;
        if (n == skill3) LaunchLob();
        else if (n == skill4) CallAttackSkill4();
        else if (n == attack_Left || n == attack_Right)
        {
            AudioManager.instance?.PlayAudio(AudioType.b3_atk);
            var damage = enemyInfor.status.damage;
            at1.SetDamage(damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
            at2.SetDamage(damage, false, DamageState.None, 0f, 0f, EffectType.None, 1f);
        }
    }

    /// <summary>The frame's start handling (a walk clears the gate); the hover's start starts its routine.</summary>
    protected override void OnStart(TrackEntry trackEntry)
    {
        base.OnStart(trackEntry);
        var n = trackEntry.Animation.Name;
        if (n == startAnim) SetUsingSkill(true);
        else if (n == skill2)
        {
            StopRoutine(coroutine);
            coroutine = _hovering = StartRoutine(Skill2Coroutine(), _hovering);
        }
    }

    /// <summary>The base idle, the bones back to setup and the lob's flag cleared; nothing once the boss is dead.</summary>
    public override void PlayIdle()
    {
        if (isDeath) return;
        base.PlayIdle();
        ClearBones();
        isHealth20Left = false;
    }

    /// <summary>
    /// The pose back to setup, and whatever a skill left running ends with it (death and the win
    /// pose come through here): the hover and beam routines, both beams with their ends, the
    /// channelled sounds, the flame and the drift, and the lobbed balls still held.
    /// </summary>
    public override void ClearOnThrowAway()
    {
        base.ClearOnThrowAway();
        StopRoutine(coroutine);
        coroutine = null;
        StopRoutine(showLaserCoroutine);
        showLaserCoroutine = null;
        HideBeams();
        AudioManager.instance?.StopAudio(AudioType.phunlua);
        flame.SetActive(false);
        _drift?.Kill();
        _lobSpawn?.Kill();
        if (isHeld1 && skill3Bullet1 != null) skill3Bullet1.GameObject.SetActive(false);
        if (isHeld2 && skill3Bullet2 != null) skill3Bullet2.GameObject.SetActive(false);
        isHeld1 = isHeld2 = false;
    }

    /// <summary>The blow toward the side the hero is on: <see cref="attack_Right"/> while the hero is on the left.</summary>
    public override void PlayNormalAttack()
    {
        ClearMainTrackAnimation();
        if (HeroOnLeft) PlayAttack1();
        else PlayAttack2();
    }

    /// <summary>0 the beams, 1 the hover, 2 the lob, 3 the large ball (the frame ignores any other number).</summary>
    protected override Action[] SkillSteps => _skills ??= [PlaySkill1, PlaySkill2, PlaySkill3, PlaySkill4];

    // --- own operations ------------------------------------------------------------------------

    public void PlayAttack1() => skeleAnim.State.SetAnimation(mainTrack, attack_Right, false);

    public void PlayAttack2() => skeleAnim.State.SetAnimation(mainTrack, attack_Left, false);

    public void PlaySkill1()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill1_1, false);
    }

    /// <summary>The hover: up 1.5 in 0.2 s on a kinematic body, which stays kinematic after the skill.</summary>
    public void PlaySkill2()
    {
        ClearMainTrackAnimation();
        ClearSlot();
        ClearBones();
        skeleAnim.State.SetAnimation(mainTrack, skill2, false);
        SetKinematic(true);
        _hover?.Kill();
        _hover = Tweens.MoveY(Transform, Transform.Position.Y + HoverRise, HoverMoveTime, reuse: _hover).SetOwner(GameObject);
        AudioManager.instance?.PlayAudio(AudioType.b2_skill2);
        AudioManager.instance?.PlayAudio(AudioType.phunlua);
    }

    /// <summary>The lob; its two balls form in the prism a tenth of a second in.</summary>
    public void PlaySkill3()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill3, false);
        _lobSpawn?.Kill();
        _lobSpawn = Tweens.Delay(LobSpawnDelay, _spawnLob ??= SpawnLob, realTime: true, reuse: _lobSpawn).SetOwner(GameObject);
    }

    public void PlaySkill4()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill4, false);
    }

    /// <summary>
    /// One beam step: from <paramref name="start"/> along <paramref name="dir"/> to what it meets
    /// (hurting a hero there at most once per blink), or, meeting nothing, to its full length or
    /// the play area's border, whichever is nearer; the line and its end follow, the texture keeps
    /// its size and scrolls.
    /// </summary>
    public void ShootBeamInDir(Vector2 start, Vector2 dir, GameObject? beamEndCache, LineRenderer line)
    {
        line.SetPosition(0, new Vector3(start, 0f));
        var reach = Reach(start, dir);
        var end = start + dir * reach;
        if (World.Physics.Raycast(start, dir, reach, mask) is { } hit)
        {
            end = hit.Point;
            if (hit.Collider.CompareTag(Tags.PLAYER) && HeroTarget.Of(hit.Collider) is { status.isAlpha: false } hero)
                hero.TakenDamage(Link.SkillDamage(0), 1f, EffectType.None, false, DamageState.AlphaState, AlphaTime, 0f);
        }
        if (beamEndCache != null) beamEndCache.Transform.Position = new Vector3(end, 0f);
        line.SetPosition(1, new Vector3(end, 0f));
        line.TextureScale = new Vector2(Vector2.Distance(start, end) / textureLengthScale, 1f);
        line.TextureOffset -= new Vector2(World.Time.Delta * textureScrollSpeed, 0f);
    }

    /// <summary>The unit vector from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static Vector2 GetDirection(Vector2 start, Vector2 end) => Vector2.Normalize(end - start);

    /// <summary>
    /// The sweep: both beams from the ground <see cref="startPos"/> either side, their aim points
    /// moving out <see cref="laserSpeed"/> a frame for <see cref="timeOnLaser1"/>; then held still
    /// for half a second, put out, and the end of the skill.
    /// </summary>
    public IEnumerator ShowLaser() => (_sweepBody is { Stepping: false } kept && _sweeping is not { IsRunning: true } ? kept : _sweepBody = new B3Sweep(this)).Arm();

    /// <summary>The sweep's end: the beams put out and the skill's last step.</summary>
    internal void EndSweep()
    {
        showLaserCoroutine = null;
        HideBeams();
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill1_3, false);
    }

    /// <summary>
    /// The hover's flame, drift and burns: the flame shows, 0.4 s later the boss drifts 3 toward the
    /// hero's side over 3 s, and seven times half a second apart a hero below it and near it is burnt.
    /// </summary>
    public IEnumerator Skill2Coroutine() => (_hoverBody is { Stepping: false } kept && _hovering is not { IsRunning: true } ? kept : _hoverBody = new B3Hover(this)).Arm();

    /// <summary>The hover's drift: 3 toward the hero's side over 3 s.</summary>
    internal void Drift()
    {
        var target = enemyInfor.ai.GetTarget();
        if (target == null) return;
        var side = target.Position.X - Transform.Position.X >= 0f ? 1f : -1f;
        _drift?.Kill();
        _drift = Tweens.MoveX(Transform, Transform.Position.X + side * DriftDistance, DriftTime, reuse: _drift).SetEase(Ease.Linear).SetOwner(GameObject);
    }

    /// <summary>One burn check of the hover: a hero below the boss and near it is burnt.</summary>
    internal void Burn()
    {
        var target = enemyInfor.ai.GetTarget();
        if (target == null) return;
        var at = target.Position;
        var own = Transform.Position;
        if (MathF.Abs(at.X - own.X) < BurnReach && at.Y < own.Y && target.GameObject.GetComponent<Entity>() is { status.isAlpha: false } hero)
            hero.TakenDamage(Link.SkillDamage(1), 1f, EffectType.None, false, DamageState.AlphaState, AlphaTime, 0f);
    }

    /// <summary>The split mode of the large ball; no step of the boss calls it.</summary>
    public void CallAttackSkill3()
    {
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B3_Bullet, shootPoint.Position, 0f);
        ((B3_Bullet)entry.controller!).OnInstanceFirst(Link);
    }

    /// <summary>The large ball from the prism, aimed just over the hero's feet.</summary>
    public void CallAttackSkill4()
    {
        AudioManager.instance?.PlayAudio(AudioType.b3_skill41);
        var from = shootPoint.Position;
        var target = enemyInfor.ai.GetTarget();
        var aimAt = target != null
            ? target.Position + new Vector3(0f, World.Random.Range(AimMin, AimMax), 0f)
            : from + new Vector3(Forward, 0f);
        var aim = Vector3.Normalize(aimAt - from);
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B3_Bullet, from, 0f);
        ((B3_Bullet)entry.controller!).OnInstanceUlt(Link, new Vector2(aim.X, aim.Y));
    }

    // --- the chain steps -----------------------------------------------------------------------

    /// <summary>The end of the charge: the hold loops, the two beam ends are taken, the channel sounds and the sweep starts.</summary>
    void StartBeams()
    {
        ClearMainTrackAnimation();
        skeleAnim.State.SetAnimation(mainTrack, skill1_2, true);
        isShowLaser = isCanHitOnSkill1 = true;
        var pool = EnemyObjPooler.ins!;
        beamEndCache1 = pool.GetObject(EnemyObjType.B3_BeamEnd).obj;
        beamEndCache2 = pool.GetObject(EnemyObjType.B3_BeamEnd).obj;
        AudioManager.instance?.PlayAudio(AudioType.b3_skill11);
        AudioManager.instance?.PlayAudio(AudioType.b3_skill12);
        StopRoutine(showLaserCoroutine);
        showLaserCoroutine = _sweeping = StartRoutine(ShowLaser(), _sweeping);
    }

    /// <summary>Both lines off, the beam ends it holds hidden and let go, the channel silenced.</summary>
    void HideBeams()
    {
        line1.Enabled = line2.Enabled = false;
        beamEndCache1?.SetActive(false);
        beamEndCache2?.SetActive(false);
        beamEndCache1 = beamEndCache2 = null;
        AudioManager.instance?.StopAudio(AudioType.b3_skill12);
    }

    /// <summary>The end of the hover: down again, the body left kinematic, the flame and its sound out.</summary>
    void EndHover()
    {
        PlayIdle();
        _hover?.Kill();
        _hover = Tweens.MoveY(Transform, Transform.Position.Y - HoverRise, HoverMoveTime, reuse: _hover).SetOwner(GameObject)
            .OnComplete(_landed ??= Landed);
        AudioManager.instance?.StopAudio(AudioType.phunlua);
        flame.SetActive(false);
        StopRoutine(coroutine);
        coroutine = null;
        PlayIdle();
    }

    void Landed() => SetKinematic(true);

    /// <summary>Two big balls held in the prism, shrinking; nothing once the boss is out of the fight.</summary>
    void SpawnLob()
    {
        if (IsOutOfFight) return;
        skill3Bullet1 = HeldBall();
        skill3Bullet2 = HeldBall();
        isHeld1 = isHeld2 = true;
    }

    B3_Skill3Bullet HeldBall()
    {
        var entry = EnemyObjPooler.ins!.GetObject(EnemyObjType.B3_FirstBullet, shootPoint.Position, 0f);
        entry.m_Transform.LocalScale = new Vector3(LobStartScale, LobStartScale, LobStartScale);
        var ball = (B3_Skill3Bullet)entry.controller!;
        ball.Scale();
        ball.SetFirst(true, Link);
        return ball;
    }

    /// <summary>The lob's "attack": each ball still held is launched, one behind and one ahead.</summary>
    void LaunchLob()
    {
        AudioManager.instance?.PlayAudio(AudioType.b3_skill3);
        if (isHeld1 && skill3Bullet1 is { GameObject.ActiveSelf: true }) skill3Bullet1.OnInstance(Link, LobRight);
        if (isHeld2 && skill3Bullet2 is { GameObject.ActiveSelf: true }) skill3Bullet2.OnInstance(Link, LobLeft);
        isHeld1 = isHeld2 = false;
    }

    internal float GroundLine => GroundY;

    internal Vector2 ShootAt
    {
        get
        {
            var p = shootPoint.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The beam's full length, or less where it would cross the play area's border (the walls stand beyond it).</summary>
    static float Reach(Vector2 start, Vector2 dir)
    {
        if (Resolution.Ins is not { } area || MathF.Abs(dir.X) < 1e-6f) return BeamLength;
        var border = dir.X > 0f ? area.maxSizeX : -area.maxSizeX;
        var toBorder = (border - start.X) / dir.X;
        return toBorder > 0f ? MathF.Min(BeamLength, toBorder) : BeamLength;
    }
}
