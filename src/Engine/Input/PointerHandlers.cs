namespace Wavebreak.Engine;

// Components implement these to receive pointer events. A down (and a click, a double click,
// a drag or a scroll) goes to the topmost raycast target under the pointer and bubbles up to
// the nearest ancestor that has an enabled handler of that kind; the up goes to the object
// that received the down.

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }

public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }

public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }

public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }

/// <summary>Released over the same widget that got the down, without dragging away.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

/// <summary>Second click on the same widget within <see cref="InputState.DoubleClickSeconds"/> of real time.</summary>
public interface IDoubleClickHandler { void OnDoubleClick(PointerEvent e); }

/// <summary>Pointer moves while held, once it has left the drag threshold around the press point.</summary>
public interface IDragHandler { void OnDrag(PointerEvent e); }

public interface IScrollHandler { void OnScroll(PointerEvent e); }
