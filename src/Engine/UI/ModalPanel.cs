namespace Wavebreak.Engine;

/// <summary>
/// While shown (active and enabled), everything drawn below it — earlier in draw order, or on
/// a lower canvas — gets no pointer input, and touch buttons there report no press by pointer
/// or key. It, its children and whatever is drawn after it work as usual.
/// </summary>
public sealed class ModalPanel : Component
{
}
