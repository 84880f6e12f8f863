namespace Wavebreak.RigBuilder;

/// <summary>Draw layers of a side-view fighter, back to front: far limbs behind the torso, near ones in front.</summary>
public static class Layer
{
    public const int Back = 0;
    public const int FarLeg = 10;
    public const int FarArm = 20;
    public const int FarProp = 22;
    public const int FarHand = 24;
    public const int FarShield = 26;
    public const int Torso = 30;
    public const int NearLeg = 40;
    public const int Waist = 45;
    public const int Head = 50;
    public const int HeadGear = 55;
    public const int Chest = 57;
    public const int NearArm = 60;
    public const int NearProp = 62;
    public const int NearHand = 64;
    public const int Overlay = 80;
    public const int Marker = 90;
}
