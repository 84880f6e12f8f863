namespace Wavebreak.Engine;

/// <summary>Children left to right in sibling order.</summary>
public sealed class HorizontalLayout : StackLayout
{
    protected override bool Vertical => false;
}
