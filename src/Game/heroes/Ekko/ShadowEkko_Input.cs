using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// Ekko's afterimage: it walks his path a fixed delay behind him, fed his commands and places by
/// his input, and ignores his attacks and skills. His R freezes it until his driver destroys it.
/// </summary>
public sealed class ShadowEkko_Input : Component
{
    /// <summary>The share of the gap to the fed place closed per second.</summary>
    public const float Follow = 5f;

    public Command input = Command.Right_Up;
    public Player player = null!;
    public Ekko_PlayAnimation anim = null!;
    public bool isFaceRight = true;
    public int direction = 1;
    public float nextPos;
    public bool isIdle;
    public bool isR;

    protected override void OnCreate()
    {
        player = GetComponent<Player>()!;
        anim = GetComponent<Ekko_PlayAnimation>()!;
        nextPos = Transform.Position.X;
    }

    protected override void OnFrame()
    {
        if (isR) return;
        var st = player.status;
        switch (input)
        {
            case Command.Left_Down or Command.Left:
                if (isFaceRight) Flip();
                isIdle = false;
                st.isMoving = true;
                break;
            case Command.Right_Down or Command.Right:
                if (!isFaceRight) Flip();
                isIdle = false;
                st.isMoving = true;
                break;
            case Command.Right_Up:
                st.isMoving = false;
                if (!isIdle)
                {
                    isIdle = true;
                    anim.PlayIdle();
                }
                break;
        }
        if (st.isMoving)
        {
            isIdle = false;
            if (!st.isPlayMoveAnim) anim.PlayMove();
        }
        var p = Transform.Position;
        var f = MathF.Min(Follow * World.Time.Delta, 1f);
        Transform.Position = p with { X = p.X + (nextPos - p.X) * f };
    }

    /// <summary>A command of Ekko's and where he stood, as they were a delay ago.</summary>
    public void GetInput(Command input, float x)
    {
        this.input = input;
        nextPos = x;
    }

    /// <summary>Frozen by R.</summary>
    public void GetR() => isR = true;

    public void Flip()
    {
        isFaceRight = !isFaceRight;
        direction = -direction;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = -scale.X };
    }
}
