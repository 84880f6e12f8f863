using System.Collections;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>E's bird: flies along the bow's aim for <see cref="timeExist"/> game seconds, then bursts into the small ice.</summary>
public sealed class Ashe_BlueBird : Component
{
    /// <summary>The small ice is the bird's size times this.</summary>
    public const float IceScale = 0.2f;

    public float speed;
    public float timeExist;
    public Vector3 direction;
    public Player ashe = null!;

    /// <summary>Launches along <paramref name="direc"/> (mirrored by the bird's x scale).</summary>
    public void SetUp(Vector3 direc, Player a)
    {
        ashe = a;
        direction = direc * Transform.LocalScale.X;
        StartRoutine(Move());
    }

    public IEnumerator Move()
    {
        var elapsed = 0f;
        while (elapsed <= timeExist)
        {
            var dt = World.Time.Delta;
            elapsed += dt;
            Transform.Translate(direction * speed * dt);
            yield return Wait.Frame;
        }
        OnExp();
    }

    public void OnExp()
    {
        AudioManager.instance?.PlayAudio(AudioType.Ashe_Skill32);
        var ice = HeroSkillObjects.Take<Ashe_IceExp>(PlayerCompositeType.Ashe_SmallIce, Transform.Position, 0f);
        ice.Transform.LocalScale = Transform.LocalScale * IceScale;
        ice.OnInstance(ashe);
        this.Spend();
    }
}
