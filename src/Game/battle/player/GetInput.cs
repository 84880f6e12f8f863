using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The hero's controls, read every frame from the pad state and the named touch buttons: run,
/// turn, jump, attack, queue a combo step, use a skill through its cooldown or cast the spell.
/// Hero kinds derive their own inputs to add recasts and gates; the hero driver switches this
/// component off during a stun, a throw and after death, which stops all input. Only the touch
/// path exists; the frame time is game time.
/// </summary>
public class GetInput : Component
{
    public const float CreepFactor = 0.5f;

    public Player player = null!;
    public PlayerPlayAnimation anim = null!;
    public Body r2 = null!;
    public bool isFaceRight = true;
    /// <summary>+1 facing right, −1 facing left; multiplies every run step.</summary>
    public int direction = 1;
#pragma warning disable CS0169 // declared with the input's data, never read
    bool isKeepingAT;
#pragma warning restore CS0169
    /// <summary>Seconds the current run has been held.</summary>
    public float timeToRun;
    /// <summary>Run-up: before it the hero creeps at half speed without the run animation.</summary>
    public float timeToRunAnim;
    public Vector2 lastVelocity;
    /// <summary>The run began with a press on the pad, so a release stops it at once.</summary>
    public bool isOnLastMoveInput;
    /// <summary>A turn asked for during a skill.</summary>
    public bool isNextFlip;

    protected Status Status => player.status;

    protected override void OnFirstFrame()
    {
        player = GetComponent<Player>()!;
        anim = GetComponent<PlayerPlayAnimation>()!;
        r2 = GetComponent<Body>()!;
    }

    protected override void OnFrame() => GetInputInAndroid();

    /// <summary>The touch path, once a frame.</summary>
    public virtual void GetInputInAndroid()
    {
        // a dead hero takes no input, whatever switched this component back on
        if (player.isDeath) return;
        var st = Status;
        if (st.isPullBack || st.isStun) return;
        var s = InputManager.AxisType;
        var dt = World.Time.Delta;

        if (!st.isUsingSkill)
        {
            if (Pressed("A"))
            {
                isOnLastMoveInput = false;
                OnAfterUsingKey(Command.A_Down);
                anim.PlayNormalAttack();
                return;
            }
            var cd = CountDownSkill.Ins!;
            if (Pressed("Q") && cd.isCanUseSkill1) { A_InputSkill1(); return; }
            if (Pressed("W") && cd.isCanUseSkill2) { A_InputSkill2(); return; }
            if (Pressed("E") && cd.isCanUseSkill3) { A_InputSkill3(); return; }
            if (Pressed("R") && cd.isCanUseSkill4) { A_InputSkill4(); return; }

            if (isOnLastMoveInput && s is AxisType.None or AxisType.RightUp or AxisType.LeftUp)
            {
                isOnLastMoveInput = false;
                OnAfterUsingKey(Command.Right_Up);
                timeToRun = 0f;
                st.isMoving = false;
                anim.PlayIdleAfterMove();
                return;
            }
            switch (s)
            {
                case AxisType.LeftDown:
                    isOnLastMoveInput = true;
                    if (isFaceRight) Flip();
                    OnAfterUsingKey(Command.Left_Down);
                    timeToRun = 0f;
                    st.isMoving = true;
                    break;
                case AxisType.RightDown:
                    isOnLastMoveInput = true;
                    if (!isFaceRight) Flip();
                    OnAfterUsingKey(Command.Right_Down);
                    timeToRun = 0f;
                    st.isMoving = true;
                    break;
                case AxisType.Left:
                    if (isFaceRight) Flip();
                    OnAfterUsingKey(Command.Left);
                    timeToRun += dt;
                    st.isMoving = true;
                    break;
                case AxisType.Right:
                    if (!isFaceRight) Flip();
                    OnAfterUsingKey(Command.Right);
                    timeToRun += dt;
                    st.isMoving = true;
                    break;
            }

            if (Pressed("Up") && st.isGrounded)
            {
                st.isJump = true;
                OnAfterUsingKey(Command.Up_Down);
            }

            if (st.isMoving && !st.isJump)
            {
                if (timeToRun < timeToRunAnim) Move(st.moveSpeed * dt * direction * CreepFactor);
                else
                {
                    if (!st.isPlayMoveAnim) anim.PlayMove();
                    Move(st.moveSpeed * dt * direction);
                }
                return;
            }
            if (st.isJump && !st.isMoving)
            {
                anim.PlayJump(0);
                return;
            }
            if (st.isJump && st.isMoving)
            {
                anim.PlayJump(direction);
                Move(st.moveSpeed * dt * direction);
            }
        }

        // air attack
        if (st.isJump && !st.isReadyJump)
        {
            if (st.isCanAttackInJump && Pressed("A"))
            {
                OnAfterUsingKey(Command.A_Down);
                lastVelocity = r2.Velocity;
                r2.GravityScale = 0f;
                r2.Velocity = Vector2.Zero;
                st.isEndOfAttackJump = false;
                st.isCanAttackInJump = false;
                st.isAttackOnJump = true;
                anim.PlayNormalAttack();
                return;
            }
            if (st.isAttackOnJump)
            {
                if (st.isDuringAttack1 && !st.isNextAttack2)
                {
                    if (Pressed("A"))
                    {
                        OnAfterUsingKey(Command.A_Down);
                        st.isNextAttack2 = true;
                    }
                    return;
                }
                if ((st.isDuringAttack2 || (st.isDuringAttack1 && st.isNextAttack2)) && Pressed("A"))
                {
                    OnAfterUsingKey(Command.A_Down);
                    st.isNextAttack3 = true;
                    return;
                }
                if (st.isEndOfAttackJump)
                {
                    st.isAttackOnJump = false;
                    r2.GravityScale = PlayerPlayAnimation.HeroGravity;
                    r2.Velocity = new Vector2(lastVelocity.X, 0f);
                }
            }
        }

        // crouch: a jump started standing still still takes a side before lift-off
        if (st.isReadyJump)
        {
            if (s is AxisType.LeftDown or AxisType.Left)
            {
                if (isFaceRight) Flip();
                OnAfterUsingKey(Command.Left);
                anim.SetDirectionJump(direction);
            }
            if (s is AxisType.RightDown or AxisType.Right)
            {
                if (!isFaceRight) Flip();
                OnAfterUsingKey(Command.Right);
                anim.SetDirectionJump(direction);
            }
        }

        // ground combo
        if (st.isDuringAttack1 && !st.isNextAttack2)
        {
            if (Pressed("A"))
            {
                OnAfterUsingKey(Command.A_Down);
                st.isNextAttack2 = true;
            }
            return;
        }
        if ((st.isDuringAttack2 || (st.isDuringAttack1 && st.isNextAttack2)) && Pressed("A"))
        {
            OnAfterUsingKey(Command.A_Down);
            st.isNextAttack3 = true;
            return;
        }

        if (st.isUsingSkill && player.isCanMoveOnSkill)
        {
            if (s is AxisType.LeftDown or AxisType.Left)
            {
                isNextFlip = isFaceRight;
                OnAfterUsingKey(Command.Left_Down);
            }
            if (s is AxisType.RightDown or AxisType.Right)
            {
                isNextFlip = !isFaceRight;
                OnAfterUsingKey(Command.Right_Down);
            }
        }
        if (Pressed("Spell") && CountDownSkill.Ins!.isCanUseSpell) CountDownSkill.Ins.PlaySpell();
    }

    /// <summary>Reported after every input the touch path recognises; hero kinds hook it.</summary>
    public virtual void OnAfterUsingKey(Command c) { }

    // Use skill N: its cooldown starts at once, then the driver plays it. Kinds that start the
    // cooldown at the skill's end, or refuse the skill, override these.
    public virtual void A_InputSkill1()
    {
        isOnLastMoveInput = false;
        CountDownSkill.Ins!.SetUseSkill1();
        OnAfterUsingKey(Command.Q_Down);
        anim.PlaySkill1();
    }

    public virtual void A_InputSkill2()
    {
        isOnLastMoveInput = false;
        CountDownSkill.Ins!.SetUseSkill2();
        OnAfterUsingKey(Command.W_Down);
        anim.PlaySkill2();
    }

    public virtual void A_InputSkill3()
    {
        isOnLastMoveInput = false;
        CountDownSkill.Ins!.SetUseSkill3();
        OnAfterUsingKey(Command.E_Down);
        anim.PlaySkill3();
    }

    public virtual void A_InputSkill4()
    {
        isOnLastMoveInput = false;
        CountDownSkill.Ins!.SetUseSkill4();
        OnAfterUsingKey(Command.R_Down);
        anim.PlaySkill4();
    }

    /// <summary>Turns the hero round: the facing flags and the mirror of its x scale.</summary>
    public void Flip()
    {
        isFaceRight = !isFaceRight;
        direction = -direction;
        var scale = Transform.LocalScale;
        Transform.LocalScale = scale with { X = -scale.X };
    }

    /// <summary>The touch button of that name went down in this frame.</summary>
    protected bool Pressed(string button) => World.Input.Touch.GetButtonDown(button);

    void Move(float d) => Transform.Translate(new Vector3(d, 0f, 0f));
}
