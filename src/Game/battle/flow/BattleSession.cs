using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What belongs to the battle under way and must not outlive it:
/// <list type="bullet">
/// <item>its timers: every battle tween and real-time delayed call is in this session's group,
/// killed at each teardown, so a call of an ended battle never acts on the next one or the menus;</item>
/// <item>its roster: every enemy the battle spawned, hidden back into its pool (or destroyed when
/// it was made for the battle) at each teardown, whatever became of the registry's live list;</item>
/// <item>its outcome: the first of win and loss decided stands, the other is never posted;</item>
/// <item>its time scale: the pause and the slow-motion beat each keep their own value, and the
/// effective scale is 0 while paused, else the slow-motion factor.</item>
/// </list>
/// A battle starts with <see cref="Begin"/> (the HUD, first of the battle's listeners) and ends
/// with <see cref="Teardown"/> (the main menu, and every preparation of a campaign level).
/// </summary>
public sealed class BattleSession : Component
{
    public static BattleSession? ins;

    /// <summary>The enemies this battle spawned, in spawn order.</summary>
    public List<Enemy> roster = [];
    public BattleOutcome outcome;
    public bool isPaused;
    /// <summary>The slow-motion factor; 1 outside the beat.</summary>
    public float slowFactor = 1f;
    Tween? slowStep;
    // the beat's three steps and their calls, kept from beat to beat: the last kill makes nothing
    Tween? _slowDown, _slowHold, _slowUp;
    float _slowSeconds;
    Action<float> _setFactor = null!;
    Action _hold = null!, _rampUp = null!, _beatOver = null!;

    /// <summary>The group key of every battle timer.</summary>
    public object Group => this;

    public bool IsDecided => outcome != BattleOutcome.None;

    protected override void OnCreate()
    {
        ins = this;
        _setFactor = SetFactor;
        _hold = Hold;
        _rampUp = RampUp;
        _beatOver = BeatOver;
        // the beat's steps made with the session and killed at once (they never run), each with its
        // completion's list: the first battle's last kill takes them as a later one does
        _slowDown = Idle(Tweens.Number(1f, 1f, 0f, _setFactor).OnComplete(_hold));
        _slowHold = Idle(Tweens.Delay(0f, _rampUp, realTime: true));
        _slowUp = Idle(Tweens.Number(1f, 1f, 0f, _setFactor).OnComplete(_beatOver));
        this.RegisterListener(EventID.OnShowMainMenu, _ => Teardown());
    }

    // --- the battle's span ------------------------------------------------------------------

    /// <summary>
    /// A battle starts: the earlier battle's timers die, nothing is decided, time runs at 1, and
    /// whatever of an earlier battle is still on the field goes. Hidden pooled enemies stay on the
    /// roster: they may be the wave prepared for this battle.
    /// </summary>
    public void Begin()
    {
        Tweens.KillGroup(Group);
        outcome = BattleOutcome.None;
        ClearTime();
        roster.RemoveAll(e => !e.Exists);
        foreach (var e in roster.ToArray())
        {
            if (e.kind != EnemyKind.Normal)
            {
                World.Destroy(e.GameObject);
                roster.Remove(e);
            }
            else if (e.GameObject.ActiveSelf || e.Driver.isDeath) Retire(e);
        }
    }

    /// <summary>The battle is over: timers, roster, outcome and time all start over.</summary>
    public void Teardown()
    {
        Tweens.KillGroup(Group);
        outcome = BattleOutcome.None;
        ClearTime();
        foreach (var e in roster)
        {
            if (!e.Exists) continue;
            if (e.kind == EnemyKind.Normal) Retire(e);
            else World.Destroy(e.GameObject);
        }
        roster.Clear();
    }

    /// <summary>Room on the roster for <paramref name="enemies"/>, so a battle's spawns never grow it.</summary>
    public void MakeRoom(int enemies) => roster.EnsureCapacity(enemies);

    /// <summary>The enemy belongs to this battle (once, however often the pool hands it out).</summary>
    public void Join(Enemy enemy)
    {
        if (!roster.Contains(enemy)) roster.Add(enemy);
    }

    /// <summary>Decides the battle when nothing is decided yet; false when the other result came first.</summary>
    public bool Decide(BattleOutcome result)
    {
        if (IsDecided || result == BattleOutcome.None) return false;
        outcome = result;
        return true;
    }

    /// <summary>A delayed call in real time that dies with the battle.</summary>
    public Tween RealDelay(float seconds, Action action, Tween? reuse = null) => Tweens.Delay(seconds, action, realTime: true, reuse).SetGroup(Group);

    /// <summary>A delayed call in game time that dies with the battle.</summary>
    public Tween GameDelay(float seconds, Action action) => Tweens.Delay(seconds, action).SetGroup(Group);

    // --- time -------------------------------------------------------------------------------

    public void Pause()
    {
        isPaused = true;
        ApplyScale();
    }

    /// <summary>Back to the slow-motion factor (1 outside the beat).</summary>
    public void Resume()
    {
        isPaused = false;
        ApplyScale();
    }

    /// <summary>No pause and no beat: time runs at 1.</summary>
    public void ClearTime()
    {
        slowStep?.Kill();
        slowStep = null;
        isPaused = false;
        slowFactor = 1f;
        ApplyScale();
    }

    /// <summary>
    /// The last kill's beat: the factor eases from 1 to 0.2 over t/2, stays there t seconds of
    /// real time and eases back over t/2. The ramps run on game time, so they wait out a pause.
    /// </summary>
    public void SlowMotion(float t)
    {
        slowStep?.Kill();
        _slowSeconds = t;
        slowStep = _slowDown = Ramp(slowFactor, GameHelper.SlowMotionScale, t * 0.5f, _slowDown).OnComplete(_hold);
    }

    void Hold() => slowStep = _slowHold = Tweens.Delay(_slowSeconds, _rampUp, realTime: true, reuse: _slowHold).SetGroup(Group);

    void RampUp() => slowStep = _slowUp = Ramp(GameHelper.SlowMotionScale, 1f, _slowSeconds * 0.5f, _slowUp).OnComplete(_beatOver);

    void BeatOver() => slowStep = null;

    static Tween Idle(Tween tween)
    {
        tween.Kill();
        return tween;
    }

    Tween Ramp(float from, float to, float duration, Tween? reuse) =>
        Tweens.Number(from, to, duration, _setFactor, reuse).SetGroup(Group);

    void SetFactor(float v)
    {
        slowFactor = v;
        ApplyScale();
    }

    void ApplyScale() => World.Time.Scale = isPaused ? 0f : slowFactor;

    // --- enemies ------------------------------------------------------------------------------

    /// <summary>
    /// A pooled enemy back to its pool as a clean entry: its stun, throw and knock-back timers
    /// end, a death in progress finishes its reset at once, and it is hidden.
    /// </summary>
    static void Retire(Enemy enemy)
    {
        var driver = enemy.Driver;
        driver.StopStatusTimers();
        Tweens.KillTarget(enemy.Transform);
        if (driver.isDeath)
        {
            driver.CancelAllCalls();
            driver.InActive();
            driver.CancelCall(nameof(EnemyPlayAnimation.InActive2));
            driver.InActive2();
        }
        enemy.GameObject.SetActive(false);
    }
}
