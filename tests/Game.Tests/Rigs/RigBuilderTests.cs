/*
 * Holds the rig files in the repository to three standards: they match what the builder produces
 * now, they contain the names listed in the catalogue, and they pose correctly in the engine. Most
 * tests run once per catalogue entry and go through Load, which reads the committed file rather
 * than a new build. The comparison with a new build is what ties those results to the builder's
 * code, so a change to a rig has to be followed by writing its file again. The last tests measure
 * particular rigs at their impact events and try out the props.
 */
using System.Numerics;
using System.Text.Json;
using Wavebreak.Engine;
using Wavebreak.RigBuilder;
using Wavebreak.RigBuilder.Json;
using Wavebreak.RigBuilder.Output;

namespace Wavebreak.Game.Tests.Rigs;

/// <summary>
/// The committed rigs are the builder's output, hold every name the game plays or keys on,
/// load in the engine, and face the way their drivers assume.
/// </summary>
public sealed class RigBuilderTests
{
    /// <summary>
    /// Set once for the class. Outside the repository the initialiser throws, and the tests here
    /// that need the folder cannot run.
    /// </summary>
    static readonly string Folder = RepoRoot.RigFolder(
        RepoRoot.Find(AppContext.BaseDirectory) ?? throw new InvalidOperationException("tests must run inside the repository"));

    /// <summary>
    /// Taken from the catalogue, so a newly listed rig is covered by the theories below without
    /// further work.
    /// </summary>
    public static TheoryData<string> Rigs => new(RigCatalog.All.Select(static e => e.Name));

    /// <summary>
    /// An unknown name fails here with that name in the exception, instead of as a null reference
    /// later on.
    /// </summary>
    static RigEntry Entry(string name) => RigCatalog.Find(name) ?? throw new ArgumentException(name);

    static string Committed(string name) => File.ReadAllText(Path.Combine(Folder, Entry(name).FileName));

    /// <summary>
    /// Parses the file on disk, so a stale file is tested as it stands, whatever the builder would
    /// produce today.
    /// </summary>
    static SkeletonData Load(string name) => SkeletonData.Parse(Committed(name));

    // --- the files are the builder's output ------------------------------------------------------

    [Theory, MemberData(nameof(Rigs))]
    public void Building_again_gives_exactly_the_committed_file(string name)
    {
        // Compared as whole text, so a difference in number format, order or white space counts
        // too. A plain true check is used so that the failure gives the command to run instead of
        // a long text difference.
        var fresh = RigWriter.Write(Entry(name).Build());
        Assert.True(fresh == Committed(name), $"{name}.json is stale: run `dotnet run --project tools/RigBuilder`");
    }

    [Fact]
    public void The_rig_folder_holds_exactly_the_catalogued_rigs()
    {
        // Sorted ordinally on both sides, because the file system promises no order. A rig file
        // without an entry fails as surely as an entry without its file.
        var files = Directory.GetFiles(Folder, "*.json").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(RigCatalog.All.Select(static e => e.FileName).Order(StringComparer.Ordinal), files);
    }

    /// <summary>
    /// The cases fix the edges of the rounding: a tiny negative gives 0 without a minus sign, a
    /// half in the fifth decimal goes up (0.00005 to 0.0001), and trailing zeros are dropped.
    /// </summary>
    [Theory]
    [InlineData(0.00004, "0")]
    [InlineData(-0.00004, "0")]
    [InlineData(1.23456, "1.2346")]
    [InlineData(-1.5, "-1.5")]
    [InlineData(2.0, "2")]
    [InlineData(0.00005, "0.0001")]
    [InlineData(-179.99999, "-180")]
    public void Numbers_are_written_invariant_and_rounded_to_four_decimals(double value, string text) =>
        Assert.Equal(text, JsonText.Number(value));

    // --- the contract with the game ----------------------------------------------------------------

    [Theory, MemberData(nameof(Rigs))]
    public void Every_catalogued_animation_exists_with_its_events_in_time_order(string name)
    {
        var entry = Entry(name);
        var data = Load(name);
        foreach (var need in entry.Animations)
        {
            var clip = data.FindAnimation(need.Name);
            Assert.True(clip != null, $"{name}: no animation '{need.Name}'");
            // Compares the whole sequence, so a missing, extra or misplaced event fails.
            Assert.Equal(need.Events, clip.Events.Select(static e => e.Name));
            // An event outside the clip's length would lie beyond what playback reaches.
            Assert.All(clip.Events, e => Assert.InRange(e.Time, 0f, clip.Duration));
        }
        // What remains after taking away the names in the file are the events the entry lists but
        // the rig lacks.
        Assert.Empty(entry.Events.Except(data.EventNames));
        Assert.All(entry.AnimationFields, f => Assert.True(data.HasAnimation(f.Value), $"{name}: field {f.Key} names '{f.Value}', which is missing"));
    }

    [Theory, MemberData(nameof(Rigs))]
    public void Skins_points_and_hit_boxes_are_where_the_game_looks(string name)
    {
        var entry = Entry(name);
        var data = Load(name);
        // The pattern fails for a missing skin and for one that holds no attachments.
        Assert.All(entry.Skins, s => Assert.True(data.FindSkin(s) is { Count: > 0 }, $"{name}: skin '{s}' is missing or empty"));
        foreach (var point in entry.Points)
        {
            var slot = data.FindSlot(point);
            Assert.True(slot != null, $"{name}: no slot '{point}'");
            // A point is looked up under the same name as its slot, so the two names have to be
            // kept alike.
            Assert.IsType<PointShape>(data.DefaultSkin.GetAttachment(slot.Index, point));
        }
        foreach (var box in entry.HitBoxes)
        {
            var slot = data.FindSlot(box);
            Assert.True(slot != null, $"{name}: no slot '{box}'");
            Assert.Equal("", slot.AttachmentName);
            // A hit box starts fully transparent, yet its shape must exist in the default skin for
            // an animation to bring it up.
            Assert.Equal(0f, slot.Color.A);
            Assert.IsType<BoxShape>(data.DefaultSkin.GetAttachment(slot.Index, box));
        }
    }

    [Theory, MemberData(nameof(Rigs))]
    public void Humanoids_have_8_to_20_bones_and_parents_come_before_children(string name)
    {
        // Reads the raw JSON because the order of bones in the file is what matters here.
        // GetProperty throws on a missing key, so the root has to write its parent too.
        using var doc = JsonDocument.Parse(Committed(name));
        var bones = doc.RootElement.GetProperty("bones").EnumerateArray()
            .Select(static b => (Name: b.GetProperty("name").GetString()!, Parent: b.GetProperty("parent").GetString()!)).ToList();
        // the body's sixteen, and a few for gear that moves on its own (a plate, a pod, a barrel)
        if (Entry(name).Humanoid) Assert.InRange(bones.Count, 8, 20);
        Assert.Equal("", bones[0].Parent);
        // Looks for the parent among the bones listed earlier only: bone 3 must hang from bone 0,
        // 1 or 2. This lets one pass from first to last place a parent before its children.
        for (var i = 1; i < bones.Count; i++)
            Assert.Contains(bones[i].Parent, bones.Take(i).Select(static b => b.Name));
    }

    // --- the rigs work in the engine ----------------------------------------------------------------

    [Theory, MemberData(nameof(Rigs))]
    public void Every_animation_poses_a_skeleton_in_every_skin(string name)
    {
        var data = Load(name);
        foreach (var skin in data.Skins.Keys)
        {
            var skeleton = new Skeleton(data);
            // Slots are resolved against this skin, so a slot that names an attachment must find
            // it here or in what the skin falls back on.
            Assert.True(skeleton.SetSkin(skin));
            foreach (var slot in skeleton.Slots.Where(static s => s.AttachmentName.Length > 0))
                Assert.True(slot.Attachment != null, $"{name} [{skin}]: slot '{slot.Name}' shows nothing");
            // Samples each clip in steps of an eighth of its length, for example every 0.2 seconds
            // in a clip of 1.6. This relies on clips having a length above zero, as the step would
            // otherwise not advance.
            foreach (var clip in data.Animations.Values)
                for (var t = 0f; t <= clip.Duration; t += clip.Duration / 8)
                {
                    clip.Apply(skeleton, t);
                    skeleton.UpdateWorldTransform();
                    // A broken scale or key shows up as an infinite or undefined position, which
                    // comparisons of size would not reliably catch.
                    Assert.All(skeleton.Bones, b => Assert.True(float.IsFinite(b.WorldPosition.X) && float.IsFinite(b.WorldPosition.Y)));
                }
        }
    }

    /// <summary>
    /// A box still showing after its clip would stay armed beyond the blow, so each clip has to
    /// clear the boxes it brings up.
    /// </summary>
    [Fact]
    public void Hit_boxes_are_hidden_again_by_the_end_of_every_animation()
    {
        foreach (var entry in RigCatalog.All.Where(static e => e.HitBoxes.Count > 0))
        {
            var data = Load(entry.Name);
            foreach (var clip in data.Animations.Values)
            {
                // A new skeleton per clip, so a box left showing by one cannot be blamed on the
                // next.
                var skeleton = new Skeleton(data);
                clip.Apply(skeleton, clip.Duration);
                foreach (var box in entry.HitBoxes)
                    Assert.True(skeleton.FindSlot(box)!.Attachment == null, $"{entry.Name}: '{box}' still shows at the end of '{clip.Name}'");
            }
        }
    }

    /// <summary>At each "attack": which way the bow point aims (degrees), and whether the string is drawn.</summary>
    public static TheoryData<string, float, bool> AsheAims => new()
    {
        { "attack1", 0f, true },
        { "attack2", 0f, true },
        { "attack3", 0f, true },
        { "skill_w", -35f, true },
        { "skill_e", 30f, false },
        { "skill_r", 0f, true },
    };

    /// <summary>
    /// Measures the shot at the first "attack" event of each clip: the direction of the bow point,
    /// its place in front of her and, for drawn shots, where the string hand is.
    /// </summary>
    [Theory, MemberData(nameof(AsheAims))]
    public void Ashe_looses_her_arrows_ahead_of_her_along_the_aim(string animation, float aim, bool drawn)
    {
        var data = Load(RigCatalog.Ashe.Name);
        var skeleton = new Skeleton(data);
        var clip = data.FindAnimation(animation)!;
        clip.Apply(skeleton, clip.Events.First(static e => e.Name == "attack").Time);
        skeleton.UpdateWorldTransform();
        var (at, angle) = Point(skeleton, AsheRig.ShootPoint);
        // Four degrees either way: an aim of -35 accepts -39 to -31.
        Assert.InRange(angle, aim - 4, aim + 4);
        Assert.True(at.X > 0.3f, $"the bow point is at x {at.X}, not ahead of her");
        Assert.InRange(at.Y, 0.6f, 2.2f);
        // When the string is not drawn, the near hand has no set place on the arrow line, so the
        // rest is skipped.
        if (!drawn) return;
        // The string hand is at the nock, on the arrow line behind the bow.
        var nock = skeleton.FindBone(Humanoid.HandNear)!.WorldPosition;
        // The vector from bow hand to string hand, turned back by the aim so that the arrow line
        // lies along x. Its x is then the distance along the arrow, negative for behind the bow,
        // and its y the distance off the line. For an aim of -35 the turn is +35 degrees.
        var toNock = Vector2.TransformNormal(nock - skeleton.FindBone(Humanoid.HandFar)!.WorldPosition,
            Matrix3x2.CreateRotation(-aim * MathF.PI / 180));
        Assert.InRange(toNock.X, -0.55f, -0.3f);
        Assert.InRange(toNock.Y, -0.08f, 0.08f);
    }

    [Theory]
    [InlineData("e1")]
    [InlineData("e1_2")]
    [InlineData("e1_3")]
    public void Swordsmen_face_minus_x_and_strike_there(string name)
    {
        var data = Load(name);
        var skeleton = new Skeleton(data);
        var root = skeleton.RootBone;
        // The box offsets are carried through the root bone below, so these checks hold only while
        // the boxes hang from the root.
        var normal = data.DefaultSkin.GetAttachment(data.FindSlot(SwordsmanRig.NormalBox)!.Index, SwordsmanRig.NormalBox)!;
        var skill = data.DefaultSkin.GetAttachment(data.FindSlot(SwordsmanRig.SkillBox)!.Index, SwordsmanRig.SkillBox)!;
        Assert.True(root.LocalToSkeleton(new Vector2(normal.X, normal.Y)).X < -0.3f);
        Assert.True(root.LocalToSkeleton(new Vector2(skill.X, skill.Y)).X < -0.3f);

        // At each impact the blade's tip is out in front, inside the box the event armed.
        foreach (var (animation, box) in new[] { ("attack", normal), ("skill", skill) })
        {
            var clip = data.FindAnimation(animation)!;
            // Both blows share one skeleton, and without the reset bones moved by the first clip
            // could stay displaced in the second.
            skeleton.SetToSetupPose();
            clip.Apply(skeleton, clip.Events.Single(static e => e.Name == "atk").Time);
            skeleton.UpdateWorldTransform();
            var blade = (PolygonShape)skeleton.GetAttachment("sword", "sword")!;
            var hand = skeleton.FindBone(Humanoid.HandNear)!;
            // The swordsman faces negative x, so the leftmost blade point is the tip.
            var tip = blade.Points.Select(p => hand.LocalToSkeleton(p)).MinBy(static p => p.X);
            Assert.True(tip.X < hand.WorldPosition.X - 0.3f, $"{animation}: the blade points backwards (tip x {tip.X})");
            var b = (BoxShape)box;
            var centre = root.LocalToSkeleton(new Vector2(b.X, b.Y));
            // The box size is in root space and the tip in skeleton space, so half the width is
            // scaled by the root: a width of 2 at scale 1.2 reaches 1.2 to either side.
            Assert.InRange(tip.X, centre.X - b.Width / 2 * root.ScaleX, centre.X + b.Width / 2 * root.ScaleX);
            Assert.InRange(tip.Y, centre.Y - b.Height / 2 * root.ScaleY, centre.Y + b.Height / 2 * root.ScaleY);
        }
    }

    /// <summary>
    /// The three variants must differ pairwise in root scale, torso colour and blade length, so
    /// each count of distinct values has to be 3.
    /// </summary>
    [Fact]
    public void Variants_of_e1_differ_at_a_glance()
    {
        var rigs = new[] { "e1", "e1_2", "e1_3" }.Select(Load).ToList();
        Assert.Equal(3, rigs.Select(static d => d.Bones[0].ScaleX).Distinct().Count());
        Assert.Equal(3, rigs.Select(static d => TorsoColor(d)).Distinct().Count());
        Assert.Equal(3, rigs.Select(static d => BladeLength(d)).Distinct().Count());

        static Color TorsoColor(SkeletonData d) => d.DefaultSkin.GetAttachment(d.FindSlot("torso")!.Index, "torso")!.Color;

        static float BladeLength(SkeletonData d)
        {
            var blade = (PolygonShape)d.DefaultSkin.GetAttachment(d.FindSlot("sword")!.Index, "sword")!;
            // Taken from the shape's own points, before any bone scale, so a larger body alone
            // does not count as a longer blade. Rounding to three decimals keeps float noise from
            // making equal lengths look different.
            return MathF.Round(blade.Points.Max(static p => p.Y) - blade.Points.Min(static p => p.Y), 3);
        }
    }

    [Fact]
    public void Every_prop_builds_and_loads_facing_either_way()
    {
        // The draft takes the facing as a sign, and both signs go through the same build, write
        // and parse steps.
        foreach (var facing in new[] { 1, -1 })
        {
            var rig = new RigDraft("props", facing);
            // Comes before the props, as they are attached to the hands it creates.
            Humanoid.AddSkeleton(rig, BodyBuild.Slim);
            // One grey for all parts, since only structure is checked here and not looks.
            var c = Rgba.Hex("#808080");
            Props.Sword(rig, Humanoid.HandNear, Layer.NearProp, new SwordStyle(0.7, 0.08, c, c, c));
            Props.Shield(rig, Humanoid.HandFar, Layer.FarShield, new ShieldStyle(0.5, 0.4, c, c));
            Props.Bow(rig, Humanoid.HandFar, Layer.FarProp, Layer.Chest, new BowStyle(c, c, c));
            Props.Spear(rig, Humanoid.HandNear, Layer.NearProp, new SpearStyle(1.6, c, c));
            Props.Gun(rig, Humanoid.HandNear, Layer.NearProp, new GunStyle(0.6, c, c));
            Props.Staff(rig, Humanoid.HandFar, Layer.FarProp, new StaffStyle(1.5, c, c));
            rig.AddAnimation(Motions.Idle("idle", 1, Pose.Neutral));
            var data = SkeletonData.Parse(RigWriter.Write(rig));
            // The arrow slot exists but shows nothing at rest.
            Assert.Equal(0, data.FindSlot("arrow")!.AttachmentName.Length);
            Assert.IsType<PointShape>(data.DefaultSkin.GetAttachment(data.FindSlot("muzzle_point")!.Index, "muzzle_point"));
        }
    }

    /// <summary>
    /// Gives the place of a point attachment in skeleton space and its direction in degrees, from
    /// -180 to 180. The x axis is turned by the point's own rotation and then by the bone's matrix,
    /// without its translation. Using the matrix instead of adding angles keeps the result right on
    /// a mirrored bone. A rotation of 0 on an unmirrored bone turned by 30 gives 30.
    /// </summary>
    static (Vector2 At, float Angle) Point(Skeleton skeleton, string name)
    {
        var slot = skeleton.FindSlot(name)!;
        var p = (PointShape)skeleton.GetAttachment(slot.Index, name)!;
        var at = slot.Bone.LocalToSkeleton(new Vector2(p.X, p.Y));
        var dir = Vector2.TransformNormal(Vector2.TransformNormal(Vector2.UnitX, Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180)), slot.Bone.WorldMatrix);
        return (at, MathF.Atan2(dir.Y, dir.X) * 180 / MathF.PI);
    }
}
