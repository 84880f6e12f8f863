using System.Collections;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Ekko's controls: the base input, E that starts no cooldown at the first press, the recast
/// within the window (also cutting the first or second combo step), Q during the dash, and the
/// feed that hands his afterimage every frame's command and place <see cref="timeDelay"/> game
/// seconds late. The feed starts whenever he is shown, one at a time (a hiding stops it).
/// </summary>
public sealed class Ekko_GetInput : GetInput
{
    public Ekko_PlayAnimation ekk = null!;
    public Command lastInput;
    /// <summary>Game seconds the afterimage runs behind him.</summary>
    public float timeDelay = 1.5f;

    Routine? feed;
    // the commands on their way, oldest first, in a ring that grows only when a long delay needs it
    FeedEntry[] pending = new FeedEntry[128];
    int head;
    int count;

    readonly record struct FeedEntry(double Due, Command Input, float X);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        ekk = anim.Cast<Ekko_PlayAnimation>()!;
        StartFeed();
    }

    /// <summary>Shown again after a swap: the feed starts over (the first showing leaves it to the first frame).</summary>
    protected override void OnShow()
    {
        if (ekk != null) StartFeed();
    }

    public override void GetInputInAndroid()
    {
        var st = Status;
        if (ekk.isOnE && (!st.isUsingSkill || st.isDuringAttack1 || st.isDuringAttack2) && Pressed("E"))
        {
            CountDownSkill.Ins!.SetUseSkill3();
            ekk.PlaySkill3_2();
            ekk.StopCount();
            return;
        }
        base.GetInputInAndroid();
        var cd = CountDownSkill.Ins!;
        if (ekk.isOnFirstE && Pressed("Q") && cd.isCanUseSkill1)
        {
            ekk.PlaySkill1();
            cd.SetUseSkill1();
        }
    }

    public override void OnAfterUsingKey(Command c) => lastInput = c;

    /// <summary>E: the dash, with no cooldown yet.</summary>
    public override void A_InputSkill3()
    {
        isOnLastMoveInput = false;
        OnAfterUsingKey(Command.E_Down);
        anim.PlaySkill3();
    }

    void StartFeed()
    {
        StopRoutine(feed);
        head = count = 0;
        feed = StartRoutine(SendData(), feed);
    }

    /// <summary>Each frame while the driver feeds his afterimage: this frame's command and x go on their way, and those due arrive.</summary>
    public IEnumerator SendData()
    {
        var sending = true;
        while (sending || count > 0)
        {
            sending = sending && ekk.isHasUlt;
            var now = World.Time.Total;
            if (sending) SendInput(now);
            Deliver(now);
            yield return null;
        }
    }

    /// <summary>Records this frame's command and place, due <see cref="timeDelay"/> game seconds from now.</summary>
    public void SendInput(double now)
    {
        if (count == pending.Length)
        {
            var grown = new FeedEntry[pending.Length * 2];
            for (var i = 0; i < count; i++) grown[i] = pending[(head + i) % pending.Length];
            pending = grown;
            head = 0;
        }
        pending[(head + count) % pending.Length] = new FeedEntry(now + timeDelay, lastInput, Transform.Position.X);
        count++;
    }

    void Deliver(double now)
    {
        while (count > 0 && pending[head].Due <= now)
        {
            var e = pending[head];
            head = (head + 1) % pending.Length;
            count--;
            if (ekk.shadowEkko is { Exists: true } shadow) shadow.GetInput(e.Input, e.X);
        }
    }
}
