using static Wavebreak.RigBuilder.Humanoid;

namespace Wavebreak.RigBuilder;

/// <summary>
/// What every enemy fighter's rig plays besides its blows: idle, walk and run around its hold,
/// the hit flash, the daze, the fall and the cheer. The blows are the kind's own.
/// </summary>
public static class FighterMoves
{
    public static void Basics(RigDraft rig, Pose stance, Pose hold, Pose cheer, double tempo = 1)
    {
        double T(double t) => Math.Round(t * tempo, 3);
        rig.SetupPose = stance;
        rig.AddAnimation(Motions.Idle("idle", T(1.0), stance, 0.018));
        rig.AddAnimation(Motions.Locomotion("walk", T(1.0), Gait.Walk, hold));
        rig.AddAnimation(Motions.Locomotion("run", T(0.6), Gait.Run, hold));
        var tinted = TintedSlots(rig);
        var recoil = stance.Rot(Torso, 18).Rot(Head, 14).Turn(UpperArmNear, 10).Turn(UpperArmFar, -15)
            .Turn(ThighNear, 8).Move(Hip, -0.07, -0.03);
        rig.AddAnimation(Actions.HitReact("hit", 0.4, stance, recoil, tinted, Rgba.Hex("#FF7A7AFF")));
        rig.AddAnimation(Motions.Stun("stun", 0.8, stance));
        rig.AddAnimation(Motions.Die("die", T(1.2), stance, tinted));
        rig.AddAnimation(Motions.Win("win", 1.0, cheer));
    }

    /// <summary>The body, its clothes, the dizzy stars and the foot point, under the kind's own gear.</summary>
    public static RigDraft Body(string name, double scale, BodyBuild build, BodyPalette palette)
    {
        var rig = new RigDraft(name, facing: -1, scale: scale);
        AddSkeleton(rig, build);
        AddBody(rig, palette, build);
        return rig;
    }

    public const string DownPoint = "down_point";

    /// <summary>The stars and the foot point every fighter carries, added after the gear.</summary>
    public static void Finish(RigDraft rig)
    {
        AddStars(rig);
        rig.AddPart(DownPoint, Root, Layer.Marker, Draw.Point(0, 0), SlotRole.Marker);
    }
}
