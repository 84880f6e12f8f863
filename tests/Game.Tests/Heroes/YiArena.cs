using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game.Tests.Battle;

namespace Wavebreak.Game.Tests.Heroes;

/// <summary>
/// The battle arena with Master Yin in it, made from his template and data as the spawner would,
/// on the ground and idle, with the battle HUD shown and the cooldowns reset for him. His critical
/// chance is set for determinism: 0 never crits, 1.01 always does. Training enemies record hits.
/// </summary>
public sealed class YiArena : IDisposable
{
    public Arena Arena { get; }
    public GameHost Host => Arena.Host;
    public World World => Arena.World;
    public Player Yi { get; }
    public Yi_PlayAnimation Driver => (Yi_PlayAnimation)Yi.anim;
    public Status Status => Yi.status;
    public static CountDownSkill Cooldowns => CountDownSkill.Ins!;

    /// <summary>Names of the animations started on the main track, in order.</summary>
    public List<string> MainStarts { get; } = [];

    public YiArena(float crit = 0f, float x = -4f)
    {
        // the fixture's stand-in hero waits out of the way, hidden
        Arena = new Arena(heroX: 8f);
        Arena.Hero.GameObject.SetActive(false);
        World.Find("Main/Battle/HUD")!.SetActive(true);
        var data = TuningData.Load<BasePlayerData>(TuningData.BasePlayer(HeroType.MasterYin));
        data.infor.crit = crit;
        var obj = World.Instantiate(YiTemplate.Yi(World.Resources), new Vector3(x, 0.02f, 0f));
        Yi = obj.GetComponent<Player>()!;
        Yi.Config(data);
        Post(EventID.OnLoadNewGame);
        Post(EventID.OnChangePlayer, obj);
        Driver.skeleAnim.State.Start += e => { if (e.TrackIndex == Driver.mainTrack) MainStarts.Add(e.Animation.Name); };
        Assert.True(RunUntil(() => Status.isGrounded && MainAnimation == "idle", 2f), "Yi never settled");
        MainStarts.Clear();
    }

    public string? MainAnimation => Track(Driver.mainTrack);

    public string? Track(int track) => Driver.skeleAnim.State.GetCurrent(track)?.Animation.Name;

    public bool Paused
    {
        get => Arena.Paused;
        set => Arena.Paused = value;
    }

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Steps until the condition holds (true) or the time is up (false).</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (var t = 0f; t < maxSeconds; t += GameHost.FrameTime)
        {
            if (condition()) return true;
            Host.Step();
        }
        return condition();
    }

    /// <summary>Taps a button and runs the frame in which it goes down.</summary>
    public void Press(string button)
    {
        Host.Press(button);
        Host.Step();
    }

    /// <summary>From idle: W, then the frames until the meditation has begun.</summary>
    public void StartMeditation()
    {
        Press("W");
        Assert.True(RunUntil(() => Driver.isOnW, 1f), "the meditation never began");
    }

    public static void Post(EventID id, object? payload = null) => EventDispatcher.Instance.PostEvent(id, payload);

    /// <summary>A training enemy standing at <paramref name="x"/>, announced to the registry.</summary>
    public TrainingEnemy SpawnEnemy(float x)
    {
        var obj = World.CreateObject("Training" + x, active: false);
        obj.Layer = BattleLayers.EnemyBody;
        obj.Transform.Position = new Vector3(x, 0.02f, 0f);
        obj.AddComponent(new Body { IsKinematic = true });
        var hit = World.CreateObject("Hit", obj);
        hit.Tag = Tags.ENEMY;
        hit.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector2(0.8f, 1.8f), Offset = new Vector2(0f, 0.9f) });
        var enemy = obj.AddComponent<TrainingEnemy>();
        enemy.hitPoint = World.CreateObject("HitPoint", obj).Transform;
        enemy.hitPoint.LocalPosition = new Vector3(0f, 1f, 0f);
        enemy.downPos = World.CreateObject("DownPos", obj).Transform;
        enemy.status.maxHealth = enemy.status.curHealth = 10_000f;
        obj.SetActive(true);
        Post(EventID.OnEnemySpawn, enemy);
        return enemy;
    }

    public void AssertNoErrors() => Arena.AssertNoErrors();

    public void Dispose() => Arena.Dispose();
}
