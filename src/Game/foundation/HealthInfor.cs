namespace Wavebreak.Game;

/// <summary>Payload of <see cref="EventID.OnUpdatePlayerHealth"/>: made new for every post, filled by the poster.</summary>
public sealed class HealthInfor
{
    public float maxHealth;
    public float curHealth;
}
