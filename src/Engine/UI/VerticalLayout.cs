namespace Wavebreak.Engine;

/// <summary>Children top to bottom in sibling order.</summary>
public sealed class VerticalLayout : StackLayout
{
    protected override bool Vertical => true;
}
