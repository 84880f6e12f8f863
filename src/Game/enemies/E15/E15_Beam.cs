using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>A spare beam of the drone that no skill fires: along its right axis times the direction, gone on the ground or a hero.</summary>
public class E15_Beam : Component
{
    Body r2 = null!;
    public float speed = 9f;
    float damage;
    public float mbScaler = 1.3f;

    protected override void OnCreate() => r2 = GetComponent<Body>()!;

    /// <summary>What it would deal; nothing reads it.</summary>
    public float Damage => damage;

    public void OnInstance(float direction, float d, bool isMB)
    {
        damage = d;
        if (isMB) Transform.LocalScale = Vector3.One * mbScaler;
        r2.Velocity = Transform.Right * direction * speed;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.CompareTag(Tags.GROUND) || other.CompareTag(Tags.PLAYER)) GameObject.SetActive(false);
    }
}
