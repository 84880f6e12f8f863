/*
 * Assembles the two laser mages from one rig. Kind maps each enemy type to its look and skill
 * index, and Build hands a row to it; Driver then fills in the animation driver's overlay name,
 * rig points and beam parts. The beam and its two glows start hidden, and the driver shows them
 * frame by frame while its normal attack runs.
 */
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>What an editor would have wired for the laser mage E11: the orb and its patches (E11) and the growing ball (E11.2, in teal); both beam.</summary>
public static class E11Template
{
    public const string Rig = "rigs/e11";
    public const string ShootPoint = "shoot_point";
    public const string LaserDirection = "laser_direction";
    public static readonly Color Beam = Color.Hex("#C8A8FF");

    /// <summary>
    /// The last number becomes the driver's index: 0 lobs the orb, 1 sends the ball.
    /// </summary>
    static readonly KindVariants Kind = new(new()
    {
        [EnemyType.E11_1] = (new(Rig, 1f, 0f, EffectType.None, EffectType.None), 0),
        [EnemyType.E11_2] = (new(Rig, 1f, 0f, EffectType.None, EffectType.None, Color.Hex("#A8F0E8")), 1),
    }, (index, p) => p.Add(Driver(new E11_PlayAnimation { index = index }, p)), shooter: true);

    public static IReadOnlyCollection<EnemyType> Types => Kind.Types;

    public static GameObject Build(TextResources? resources, EnemyInfor row) => Kind.Build(resources, row);

    /// <summary>
    /// Generic, so a driver derived from E11_PlayAnimation gets the same wiring and comes back as
    /// its own type.
    /// </summary>
    public static T Driver<T>(T driver, FighterParts p) where T : E11_PlayAnimation
    {
        driver.mix_Pipe = "mix_Pipe";
        driver.shootPoint = p.Point(ShootPoint);
        driver.laserDirection = p.Point(LaserDirection);
        // The beam's length is divided by this for the texture scale: a full 30-unit beam gives
        // 37.5.
        driver.textureLengthScale = 0.8f;
        driver.textureScrollSpeed = 4f;
        var t = p.Template;
        var beam = Child(t, "Beam");
        beam.SetActive(false);
        // Two positions, since the driver sets just point 0 at the shoot point and point 1 at the
        // beam's end.
        driver.line = (LineRenderer)beam.AddComponent(new LineRenderer
        {
            PositionCount = 2, StartWidth = 0.22f, EndWidth = 0.16f, Color = Beam, Pattern = LinePattern.Glow, Additive = true,
            SortingOrder = Shots.SortingOrder,
        });
        driver.startBeam = Glow(t, "StartBeam", 0.45f);
        driver.endBeam = Glow(t, "EndBeam", 0.6f);
        return driver;
    }

    static GameObject Glow(GameObject t, string name, float size)
    {
        var glow = Shots.Shape(t, name, SpriteShape.Circle, new Vector2(size, size), Beam.WithAlpha(0.8f), above: 1, additive: true);
        glow.SetActive(false);
        return glow;
    }
}
