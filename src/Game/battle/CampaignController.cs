using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Runs a campaign level. Before the loading screen it reads and checks the level's resource,
/// shuffles the regular-enemy queue and takes the first wave from the pool, configured and hidden.
/// When the battle starts it reveals that wave one enemy at a time; on every death it counts,
/// calls the boss once a quarter of the level is dead and the mini-boss once half is, tops the
/// field up to a random size within the level's range, and after the last death slows time and
/// posts the win a few seconds later. Nothing spawns once the battle is decided either way.
///
/// Timers: the spawn routines and the win wait run on game time and stop while paused; "OnWin"
/// is a delayed call by name, cancelled whenever the battle is left or a level is prepared.
/// </summary>
public sealed class CampaignController : Component
{
    public const string ResourcePrefix = "Campaign/Level";
    public const string NotAvailableNotice = "This level is not available yet";
    /// <summary>Game seconds from the battle start to the first reveal.</summary>
    public const float FirstRevealDelay = 1f;
    /// <summary>Game seconds of a spawned enemy's fade-in, during which it is immortal and idle.</summary>
    public const float FadeInTime = 0.8f;
    /// <summary>Game seconds from the call of a mini-boss or boss to its arrival.</summary>
    public const float CallDelay = 1.5f;
    public const float SlowMotionTime = 0.4f;
    /// <summary>Spawn places: a whole x from −9 to 8.</summary>
    public const int MinSpawnX = -9;
    public const int MaxSpawnX = 8;

    public static CampaignController? ins;

    /// <summary>The 1-based number of the level prepared or played.</summary>
    public int curLevel = 1;
    /// <summary>Which version of the level is played; set by the campaign map.</summary>
    public HardMode hardMode = HardMode.Normal;
    public CampaignLevelData curStage = new();
    /// <summary>The shuffled regular rows, one entry per enemy.</summary>
    public List<EnemyInLevel> turnE = [];
    public List<EnemyInLevel> turnMB = [];
    public List<EnemyInLevel> turnB = [];
    public int maxEnemyInLevel;
    public int enemyDieCount;
    public int enemyHasNow;
    public int enemySpawnCount;
    public int minInGame;
    public int maxInGame;
    public int minBase;
    public int maxBase;
    public List<Enemy> firstTurnCache = [];
    public Routine? spawnNormalEnemyCoroutine;
    public Routine? spawnMiniBossCoroutine;
    public Routine? spawnBossCoroutine;
    public float minTimeBWSpawn = 0.1f;
    public float maxTimeBWSpawn = 0.5f;
    public float timeWaitToShowPopup = 5f;
    /// <summary>A level has been prepared and no battle has used it yet.</summary>
    public bool isPrepared;
    /// <summary>A campaign battle is under way; deaths elsewhere (a boss fight, a test arena) are not this level's.</summary>
    public bool isPlaying;

    protected override void OnCreate()
    {
        ins = this;
        // looked up now rather than by the first win
        World.NamedCalls.Prepare(this, nameof(OnWin));
        // the calls of a level's mini-boss and boss and their routines, made now rather than by the deaths that call them
        _miniBossCall = new Arrival(this, boss: false);
        _bossCall = new Arrival(this, boss: true);
        _miniBossRoutine = Routine.Spare(this);
        _bossRoutine = Routine.Spare(this);
        _wave = new Wave(this);
    }

    protected override void OnFirstFrame()
    {
        this.RegisterListener(EventID.OnEnemyDie, OnEnemyDied);
        this.RegisterListener(EventID.OnLoadNewCampaign, OnLoadNewGame);
        this.RegisterListener(EventID.OnNextLevelCampaign, OnLoadNextGame);
        this.RegisterListener(EventID.OnShowMainMenu, OnShowMainMenu);
        this.RegisterListener(EventID.OnResetValueCampaign, OnResetValue);
        // nothing spawns into a lost battle
        this.RegisterListener(EventID.OnDisableOnLose, _ => StopSpawn());
    }

    static EnemyManager Registry => EnemyManager.ins ?? throw new InvalidOperationException("no enemy registry");
    static BattleSession Session => BattleSession.ins ?? throw new InvalidOperationException("no battle session");

    // --- preparing a level ---------------------------------------------------------------------

    /// <summary>
    /// Prepares level <paramref name="level"/> for the next battle start: the earlier battle is
    /// torn down, the level read and checked, the queues built and the first wave taken from the
    /// pool, configured and hidden. A missing or broken level shows the notice and prepares
    /// nothing; the caller then stays on (or goes back to) the map. True when prepared.
    /// </summary>
    public bool OnCacheCampaign(int level) => OnCacheCampaign(level, ReadLevel(level, out var problem), problem);

    /// <summary>Prepares <paramref name="data"/> as level <paramref name="level"/>, after the same checks as a level read from its resource.</summary>
    public bool OnCacheCampaign(int level, CampaignLevelData data)
    {
        var problems = LevelCheck.Problems(data, Registry);
        return OnCacheCampaign(level, problems.Count == 0 ? data : null, string.Join("; ", problems));
    }

    bool OnCacheCampaign(int level, CampaignLevelData? data, string problem)
    {
        CancelCall(nameof(OnWin));
        StopSpawn();
        isPrepared = isPlaying = false;
        Session.Teardown();
        if (data == null)
        {
            World.Log.Write($"Campaign level {level} is not played: {problem}");
            Notice.ins?.Show(NotAvailableNotice);
            return false;
        }

        firstTurnCache = [];
        curLevel = level;
        curStage = BuildQueues(data);
        Session.MakeRoom(maxEnemyInLevel);
        enemyDieCount = 0;
        var n = World.Random.Range(minInGame, maxInGame + 1);
        for (var i = 0; i < n; i++)
        {
            var enemy = TakeRegular(turnE[i]);
            firstTurnCache.Add(enemy);
        }
        foreach (var enemy in firstTurnCache) enemy.Hide();
        isPrepared = true;
        return true;
    }

    public bool OnCacheNextLevel() => OnCacheCampaign(curLevel + 1);

    /// <summary>Reads the level resource and builds the queues; a missing or broken resource throws.</summary>
    public CampaignLevelData SpawnLevel(int level) =>
        BuildQueues(ReadLevel(level, out var problem) ?? throw new InvalidDataException($"{ResourcePrefix}{level}: {problem}"));

    /// <summary>The level as its resource holds it, or nothing with the reason when it is missing, unreadable or breaks a rule.</summary>
    public static CampaignLevelData? ReadLevel(int level, out string problem)
    {
        var name = ResourcePrefix + Num.Text(level);
        CampaignLevelData? data;
        try
        {
            var text = World.Current?.Resources?.Load(name);
            data = text == null ? null : JsonRecords.FromJson<CampaignLevelData>(text);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            problem = $"{name} does not read: {e.Message}";
            return null;
        }
        if (data == null)
        {
            problem = $"no resource {name}";
            return null;
        }
        var problems = EnemyManager.ins is { } registry ? LevelCheck.Problems(data, registry) : LevelCheck.ShapeProblems(data);
        problem = string.Join("; ", problems);
        return problems.Count == 0 ? data : null;
    }

    CampaignLevelData BuildQueues(CampaignLevelData data)
    {
        turnMB = [];
        turnB = [];
        var regular = new List<EnemyInLevel>();
        maxEnemyInLevel = 0;
        minInGame = minBase = data.minInGame;
        maxInGame = maxBase = data.maxInGame;
        enemySpawnCount = 0;
        foreach (var row in data.enemies)
        {
            maxEnemyInLevel += row.count;
            if (row.count > 0 && LevelCheck.IsRegular(row.Id))
                for (var i = 0; i < row.count; i++) regular.Add(row);
            if (LevelCheck.IsMiniBoss(row.Id))
            {
                turnMB.Add(row);
                data.isHasMiniBoss = true;
            }
            else if (LevelCheck.IsBoss(row.Id))
            {
                turnB.Add(row);
                data.isHasBoss = true;
            }
        }
        GameHelper.Shuffle(regular, World.Bytes);
        turnE = regular;
        enemyDieCount = 0;
        enemyHasNow = 0;
        return data;
    }

    // --- the battle ------------------------------------------------------------------------------

    /// <summary>The battle starts on the prepared level (the payload is not read).</summary>
    public void OnLoadNewGame(object? payload)
    {
        if (!isPrepared)
        {
            // a start without a playable level: back to the map rather than an empty battle
            Notice.ins?.Show(NotAvailableNotice);
            CallLater(nameof(ReturnToMap), 0f);
            return;
        }
        foreach (var step in WarmSteps()) step();
        isPrepared = false;
        isPlaying = true;
        StopSpawn();
        spawnNormalEnemyCoroutine = StartRoutine(SpawnFirstTurnEnemy(firstTurnCache.Count));
    }

    public void OnLoadNextGame(object? payload)
    {
        if (!isPrepared)
        {
            Notice.ins?.Show(NotAvailableNotice);
            ReturnToMap();
            return;
        }
        this.PostEvent(EventID.OnLoadNewCampaign, curLevel);
    }

    /// <summary>Leaving the battle: the spawns stop and a pending win is never posted.</summary>
    public void OnShowMainMenu(object? payload)
    {
        StopSpawn();
        CancelCall(nameof(OnWin));
        isPrepared = false;
        isPlaying = false;
    }

    public void OnResetValue(object? payload)
    {
        World.Log.Write("Reset Value");
        minInGame = minBase;
        maxInGame = maxBase;
    }

    public void StopSpawn()
    {
        StopAllRoutines();
        spawnNormalEnemyCoroutine = spawnMiniBossCoroutine = spawnBossCoroutine = null;
    }

    public void OnWin() => this.PostEvent(EventID.OnWinCampaignMode);

    /// <summary>The menus take over on the campaign map.</summary>
    public void ReturnToMap()
    {
        this.PostEvent(EventID.OnShowMainMenu);
        this.PostEvent(EventID.MoveToCampainMode);
    }

    /// <summary>
    /// Every death of the battle (the payload is not read). Once the battle is decided deaths are
    /// only counted; the last one decides the win, once, however far the count overshoots.
    /// </summary>
    public void OnEnemyDied(object? payload)
    {
        if (!isPlaying) return;
        enemyDieCount++;
        enemyHasNow--;
        if (Session.IsDecided) return;

        if (enemyDieCount >= maxEnemyInLevel / 2 && curStage.isHasMiniBoss && turnMB.Count > 0)
        {
            StopRoutine(spawnMiniBossCoroutine);
            var call = _miniBossCall is { Stepping: false } held ? held : _miniBossCall = new Arrival(this, boss: false);
            spawnMiniBossCoroutine = _miniBossRoutine = StartRoutine(call.Again(), spawnMiniBossCoroutine ?? _miniBossRoutine);
        }
        if (enemyDieCount >= maxEnemyInLevel / 4 && curStage.isHasBoss && turnB.Count > 0)
        {
            // a boss still on its way keeps its call: another one comes with its own
            var free = _bossRoutine is not { IsRunning: true } && _bossCall is not { Stepping: true };
            var call = free && _bossCall is { } held ? held : _bossCall = new Arrival(this, boss: true);
            spawnBossCoroutine = _bossRoutine = StartRoutine(call.Again(), free ? _bossRoutine : null);
        }

        if (enemyDieCount >= maxEnemyInLevel)
        {
            if (!Session.Decide(BattleOutcome.Win)) return;
            Session.SlowMotion(SlowMotionTime);
            StopSpawn();
            CallLater(nameof(OnWin), timeWaitToShowPopup);
            return;
        }

        var a = World.Random.Range(minInGame, maxInGame + 1);
        var k = a - enemyHasNow;
        if (k < 1) return;
        StopRoutine(spawnNormalEnemyCoroutine);
        // the wave is kept and started again; one still inside its own step (a death it caused) is left to end
        var wave = _wave is { Stepping: false } kept ? kept : _wave = new Wave(this);
        spawnNormalEnemyCoroutine = StartRoutine(wave.Of(k), spawnNormalEnemyCoroutine);
    }

    Wave? _wave;

    IEnumerator SpawnFirstTurnEnemy(int count)
    {
        yield return Wait.Seconds(FirstRevealDelay);
        for (var i = 0; i < count && i < firstTurnCache.Count; i++)
        {
            yield return Wait.Seconds(BetweenSpawns());
            var enemy = firstTurnCache[i];
            EffectPooler.ins!.GetObject(EffectType.E_SpawnFx, enemy.Transform.Position, 0f);
            enemy.Show();
            FadeIn(enemy);
            enemySpawnCount++;
            enemyHasNow++;
            this.PostEvent(EventID.OnEnemySpawn, enemy);
        }
    }

    /// <summary>
    /// The wave a death calls in: up to its count of regulars, each after a drawn pause counted
    /// frame by frame. Written out by hand to be kept and started again: an iterator would be a
    /// new object for every death.
    /// </summary>
    sealed class Wave(CampaignController owner) : KeptRoutine
    {
        int _left, _index;
        double _start;
        float _pause;
        bool _waiting;

        public override object Current => Wait.Frame;

        public Wave Of(int count)
        {
            _left = count;
            _waiting = false;
            return this;
        }

        protected override bool Step()
        {
            while (true)
            {
                if (!_waiting)
                {
                    if (_left <= 0 || owner.enemySpawnCount > owner.turnE.Count - 1) return false;
                    _index = owner.enemySpawnCount;
                    _start = owner.World.Time.Total;
                    _pause = owner.BetweenSpawns();
                    _waiting = true;
                }
                if (owner.World.Time.Total - _start < _pause - Wait.Tolerance) return true;
                _waiting = false;
                _left--;
                owner.SpawnRegular(_index);
            }
        }
    }

    /// <summary>The queue's regular at <paramref name="index"/> comes in, fading in behind its spawn effect.</summary>
    void SpawnRegular(int index)
    {
        var enemy = TakeRegular(turnE[index]);
        EffectPooler.ins!.GetObject(EffectType.E_SpawnFx, enemy.Transform.Position, 0f);
        FadeIn(enemy);
        this.PostEvent(EventID.OnEnemySpawn, enemy);
        enemyHasNow++;
        enemySpawnCount++;
    }

    // the calls and their routines, kept from call to call (a level's start lets go of the routines, not these)
    Arrival? _miniBossCall, _bossCall;
    Routine? _miniBossRoutine, _bossRoutine;

    /// <summary>
    /// A mini-boss's or boss's call: the boss's row is taken at once, and <see cref="CallDelay"/> later
    /// it comes. Written out by hand to be kept and started again: an iterator would be a new object
    /// for every death that calls.
    /// </summary>
    sealed class Arrival(CampaignController owner, bool boss) : KeptRoutine
    {
        EnemyInLevel? _row;
        bool _called;

        public override object Current => Wait.Seconds(CallDelay);

        public Arrival Again()
        {
            _called = false;
            _row = null;
            return this;
        }

        protected override bool Step()
        {
            if (!_called)
            {
                _called = true;
                if (boss)
                {
                    _row = owner.turnB[0];
                    owner.turnB.RemoveAt(0);
                }
                return true;
            }
            if (boss) owner.BossArrives(_row!);
            else owner.MiniBossArrives();
            return false;
        }
    }

    void MiniBossArrives()
    {
        var row = turnMB[0];
        var data = MiniBossRow(row.Id)!;
        var enemy = Create(row.Id, data.prefab!).GetComponent<Enemy>()!;
        enemy.Driver.PlayIdle();
        enemy.Config(Temp(data, row));
        Session.Join(enemy);
        EffectPooler.ins!.GetObject(EffectType.E_SpawnFx, enemy.Transform.Position, 0f);
        this.PostEvent(EventID.OnEnemySpawn, enemy);
        minInGame = minBase / 2;
        maxInGame = maxBase / 2;
        turnMB.Remove(row);
    }

    void BossArrives(EnemyInLevel row)
    {
        var data = BossRow(row.Id)!;
        var boss = Create(row.Id, data.prefab!).GetComponent<Boss>()!;
        boss.Driver.PlayIdle();
        boss.Config(row);
        Session.Join(boss);
        minInGame = minBase / 2;
        maxInGame = maxBase / 2;
        this.PostEvent(EventID.OnEnemySpawn, boss);
    }

    // --- helpers -------------------------------------------------------------------------------------

    /// <summary>Copies over the field's most of a kind at once, for the ones still dying while others come in.</summary>
    const int DyingSpare = 2;

    /// <summary>
    /// The copies the prepared level can need at once that are not made yet, one call each: per
    /// variant of each regular kind, as many as the field holds of that kind (its count, at most the
    /// field's maximum and the dying ones); its mini-bosses and boss, held hidden for their call; and
    /// the effects and shots of its kinds, its heroes and any battle, as many as a fight shows at once.
    /// The loading screen runs them; the battle's start runs what is left.
    /// </summary>
    public List<Action> WarmSteps()
    {
        var steps = new List<Action>();
        if (!isPrepared || EnemyPooler.ins is not { } pool) return steps;
        var counts = new Dictionary<string, int>();
        foreach (var row in turnE) counts[row.Id] = counts.GetValueOrDefault(row.Id) + 1;
        foreach (var (id, count) in counts)
        {
            if (!Registry.enemyTypeData.TryGetValue(id, out var variants)) continue;
            var need = Math.Min(count, maxBase + DyingSpare);
            foreach (var variant in variants)
            {
                var type = variant.type;
                for (var i = pool.CountOf(type); i < need; i++)
                    steps.Add(() => { if (pool.CountOf(type) < need) pool.MakeAhead(type); });
            }
        }
        // the mini-bosses and the boss are made for their spawn: their copies are made now (their templates first, when left for later)
        var comers = turnMB.Concat(turnB).Select(static r => r.Id).ToList();
        Ahead.KeepOnly(comers);
        foreach (var group in comers.GroupBy(static id => id))
        {
            var id = group.Key;
            for (var k = Ahead.CountOf(id); k < group.Count(); k++)
            {
                var nth = k;
                steps.Add(() =>
                {
                    if (Ahead.CountOf(id) > nth || TemplateOf(id) is not { } template) return;
                    Ahead.Make(id, template, SpawnPoint(template));
                });
            }
        }
        // what the fighters show: copies of the effect and projectile rows of the level's kinds and heroes, and of any battle's
        PoolWarmth.AddSteps(BattleKinds(), steps);
        return steps;
    }

    /// <summary>The names of the heroes, enemy kinds, mini-bosses (with the kinds they are made from) and bosses of the prepared level.</summary>
    HashSet<string> BattleKinds()
    {
        var kinds = PoolWarmth.Heroes();
        foreach (var row in turnE) kinds.Add(row.Id);
        foreach (var row in turnB) kinds.Add(row.Id);
        foreach (var row in turnMB)
        {
            kinds.Add(row.Id);
            kinds.Add("E" + row.Id[2..]); // MB7 is made from E7, with its shots
        }
        return kinds;
    }

    AheadCopies? _ahead;
    AheadCopies Ahead => _ahead ??= new AheadCopies(World);

    /// <summary>The template of a mini-boss or boss row.</summary>
    static GameObject? TemplateOf(string id) => LevelCheck.IsBoss(id) ? BossRow(id)?.prefab : MiniBossRow(id)?.prefab;

    // looked up by loops: a lambda over the id would be a new one each call
    static EnemyInfor? MiniBossRow(string id)
    {
        foreach (var r in Registry.miniBossData.infors)
            if (r.name == id) return r;
        return null;
    }

    static BossInitInfor? BossRow(string id)
    {
        foreach (var r in Registry.bossData.data)
            if (r.bossID == id) return r;
        return null;
    }

    /// <summary>A regular enemy of a random variant of the row's kind, from the pool at a random place, idle and configured.</summary>
    Enemy TakeRegular(EnemyInLevel row)
    {
        var variants = Registry.enemyTypeData[row.Id];
        var variant = variants[World.Random.Range(0, variants.Count)];
        var x = World.Random.Range(MinSpawnX, MaxSpawnX + 1);
        var entry = EnemyPooler.ins!.GetObject(variant.type, new Vector3(x, GroundY + variant.startPosY, 0f), 0f);
        var enemy = (Enemy)entry.controller!;
        enemy.Driver.PlayIdle();
        enemy.Config(Temp(variant, row));
        Session.Join(enemy);
        return enemy;
    }

    /// <summary>A mini-boss or boss made for this battle at x = 0, at its template's height over the ground line: the copy made while loading, else a new one.</summary>
    GameObject Create(string id, GameObject template)
    {
        var at = SpawnPoint(template);
        return Ahead.Take(id, template, at) ?? World.Instantiate(template, at);
    }

    static Vector3 SpawnPoint(GameObject template) => new(0f, GroundY + template.Transform.Position.Y, 0f);

    /// <summary>The one configuration payload: an enemy reads it during its configuration and keeps nothing of it.</summary>
    EnemyTemp Temp(EnemyInfor infor, EnemyInLevel level)
    {
        var temp = _temp ??= new EnemyTemp();
        temp.infor = infor;
        temp.level = level;
        return temp;
    }

    EnemyTemp? _temp;

    /// <summary>Immortal and idle while it fades in; then it fights, unless the battle is decided by then.</summary>
    static void FadeIn(Enemy enemy)
    {
        enemy.status.isImmortal = true;
        enemy.ai.Enabled = false;
        enemy.revealFade = GameHelper.SkeletonAlpha(enemy.anim.skeleAnim, 0f, 1f, FadeInTime,
            onComplete: enemy.revealDone ??= RevealDone(enemy), reuse: enemy.revealFade).SetGroup(Session.Group);
    }

    internal static Action RevealDone(Enemy enemy) => () =>
    {
        enemy.status.isImmortal = false;
        if (!Session.IsDecided) enemy.ai.Enabled = true;
    };

    float BetweenSpawns() => World.Random.Range(minTimeBWSpawn, maxTimeBWSpawn);

    /// <summary>Heights in the tables are measured from the ground line.</summary>
    static float GroundY => Resolution.Ins?.groundY ?? 0f;
}
