using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Bench;

/// <summary>
/// The player's hands: it walks toward the nearest enemy on the pad halves, turns to face it,
/// and attacks, using each skill when it is ready. A finger on one pad half at most, and taps on
/// the buttons. It acts by frame count only, so a battle it plays repeats on any machine.
/// </summary>
public sealed class BattleBot(GameHost host)
{
    const float ReachX = 1.4f;
    /// <summary>Canvas points of the two pad halves' centres (the controls' layout).</summary>
    static readonly System.Numerics.Vector2 PadLeft = new(195, 895), PadRight = new(465, 895);

    int _held; // -1 left, +1 right, 0 none
    int _frame;

    public void Act()
    {
        _frame++;
        var heroes = PlayerManager.ins!;
        if (heroes.curObj is not { ActiveInHierarchy: true } obj || obj.GetComponent<Player>() is not { isDeath: false } hero)
        {
            Move(0);
            return;
        }
        var x = obj.Transform.Position.X;
        Enemy? target = null;
        foreach (var e in EnemyManager.ins!.enemies)
        {
            if (!e.GameObject.ActiveInHierarchy || e.isDeath) continue;
            if (target == null || MathF.Abs(e.Transform.Position.X - x) < MathF.Abs(target.Transform.Position.X - x)) target = e;
        }
        if (target == null)
        {
            Move(0);
            return;
        }
        var dx = target.Transform.Position.X - x;
        var side = dx < 0f ? -1 : 1;
        var facing = hero.input.isFaceRight ? 1 : -1;
        if (MathF.Abs(dx) > ReachX || side != facing)
        {
            // a short press turns the hero round; holding walks it over
            Move(side);
            return;
        }
        Move(0);
        if (hero.status.isUsingSkill || _frame % 4 != 0) return;
        var cd = CountDownSkill.Ins!;
        if (cd.isCanUseSkill1) host.Press("Q");
        else if (cd.isCanUseSkill3) host.Press("E");
        else if (cd.isCanUseSkill2) host.Press("W");
        else if (cd.isCanUseSkill4) host.Press("R");
        else host.Press("A");
    }

    public void Release() => Move(0);

    void Move(int side)
    {
        if (side == _held) return;
        if (_held != 0) Up(_held);
        if (side != 0) host.PointerDown(Pad(side).X, Pad(side).Y);
        _held = side;
    }

    void Up(int side) => host.PointerUp(Pad(side).X, Pad(side).Y);

    static System.Numerics.Vector2 Pad(int side) => side < 0 ? PadLeft : PadRight;
}
