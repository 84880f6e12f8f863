using System.Collections;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// One half of the movement pad. Its pointer events write the pad state of <see cref="InputManager"/>:
/// a press gives this half's down state for the rest of the frame, then its held state; a release
/// gives its up state for the rest of the frame, then none. A finger sliding onto this half while
/// down gives one frame of its down state (or its held state when it was already this side).
/// </summary>
public sealed class InputButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public ButtonType type;
    Routine? ctToNone;
    Routine? ctToNoneDownState;
    // the two bodies, armed again for each routine: each routine is stopped before its body is reused
    AxisAtEndOfFrame? _toNone;
    AxisAtEndOfFrame? _toHeld;
    /// <summary>The half's image, dimmed while pressed.</summary>
    public UiImage btnIm = null!;
    /// <summary>Alpha of the image while this half is pressed.</summary>
    public float alpha = 0.5f;

    AxisType DownState => type == ButtonType.Left ? AxisType.LeftDown : AxisType.RightDown;
    AxisType HeldState => type == ButtonType.Left ? AxisType.Left : AxisType.Right;
    AxisType UpState => type == ButtonType.Left ? AxisType.LeftUp : AxisType.RightUp;

    public void OnPointerDown(PointerEvent e)
    {
        InputManager.IsPointerDownInArea = true;
        StopBoth();
        InputManager.AxisType = DownState;
        ctToNoneDownState = StartRoutine(ToNoneDownState(), ctToNoneDownState);
        InputManager.ChangeColor(btnIm, alpha, type);
    }

    public void OnPointerUp(PointerEvent e)
    {
        StopRoutine(ctToNoneDownState);
        InputManager.IsPointerDownInArea = false;
        InputManager.AxisType = UpState;
        StopRoutine(ctToNone);
        ctToNone = StartRoutine(ToNone(), ctToNone);
        InputManager.ChangeColor(btnIm, alpha, type);
    }

    public void OnPointerEnter(PointerEvent e)
    {
        if (!InputManager.IsPointerDownInArea) return;
        StopBoth();
        if (InputManager.AxisType == DownState || InputManager.AxisType == HeldState)
        {
            InputManager.AxisType = HeldState;
        }
        else
        {
            InputManager.AxisType = DownState;
            ctToNoneDownState = StartRoutine(ToNoneDownState(), ctToNoneDownState);
        }
        InputManager.ChangeColor(btnIm, alpha, type);
        RefreshOthers();
    }

    public void OnPointerExit(PointerEvent e) => InputManager.ChangeColor(btnIm, alpha, type);

    /// <summary>
    /// A finger sliding over leaves the half it came from before it enters this one, so that half's
    /// exit still read its own pressed state and kept it dimmed; now that the pad state is this
    /// half's, the others take their look from it again.
    /// </summary>
    void RefreshOthers()
    {
        // the halves are made with the HUD and live as long as it does: found once
        _others ??= [.. World.FindAll<InputButton>(includeInactive: true).Where(h => h != this)];
        foreach (var half in _others)
            if (half.Exists && half.btnIm != null) InputManager.ChangeColor(half.btnIm, half.alpha, half.type);
    }

    List<InputButton>? _others;

    IEnumerator ToNoneDownState() => (_toHeld ??= new AxisAtEndOfFrame()).Arm(HeldState);

    IEnumerator ToNone() => (_toNone ??= new AxisAtEndOfFrame()).Arm(AxisType.None);

    void StopBoth()
    {
        StopRoutine(ctToNone);
        StopRoutine(ctToNoneDownState);
    }
}
