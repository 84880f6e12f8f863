/*
 * Checks how SkeletonData.Parse turns rig JSON into bones, slots, skins, shapes and animations,
 * and how it refuses input that breaks a rule. One test reads TinyRig's JSON, a second parses a
 * small inline rig for the duration rule and polygon points, and a theory feeds the BrokenRigs
 * rows to Parse, one row per run. A row pairs a rig with a fragment of the message it must
 * produce; many rows append their faulty part to Head, a valid start they have in common.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.Animation;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other, so this class
/// takes turns with the others marked "World".
/// </summary>
[Collection("World")]
public sealed class SkeletonDataTests
{
    [Fact]
    public void Parse_reads_the_bone_tree_slots_skins_shapes_and_animations()
    {
        var data = TinyRig.Data();

        Assert.Equal("tiny", data.Name);
        Assert.Equal(["root", "body", "arm"], data.Bones.Select(b => b.Name));
        // Same, not Equal: a bone's parent must be the very object in the bone list, found through
        // its name in the JSON.
        Assert.Same(data.Bones[1], data.FindBone("arm")!.Parent);
        Assert.Null(data.Bones[0].Parent);
        Assert.Equal(0.5f, data.FindBone("arm")!.Length);
        Assert.Equal(1f, data.FindBone("body")!.ScaleX); // missing scale reads 1

        Assert.Equal(["body", "blade", "muzzle"], data.Slots.Select(s => s.Name));
        Assert.Equal("", data.FindSlot("blade")!.AttachmentName);
        // The default skin sits in the dictionary under the empty name. The keys are sorted first,
        // so the check does not lean on dictionary order.
        Assert.Equal(["", "black"], data.Skins.Keys.Order());

        // Attachments are looked up by slot index plus name. Index 0 is the body slot, 1 the blade
        // and 2 the muzzle, following the slot order in the JSON, so reordering TinyRig's slots
        // breaks these lookups.
        var torso = Assert.IsType<BoxShape>(data.DefaultSkin.GetAttachment(0, "torso"));
        Assert.Equal((0.5f, 0.75f, 0.125f), (torso.Width, torso.Height, torso.Radius));
        Assert.Equal(Color.Black, torso.Outline);
        Assert.Equal(Color.White, torso.Color);
        Assert.Null(data.Skins["black"].GetAttachment(0, "torso")!.Outline); // outline defaults to none
        var blade = Assert.IsType<LineShape>(data.DefaultSkin.GetAttachment(1, "blade"));
        Assert.Equal(new Vector2(1, 0), blade.End);
        Assert.IsType<PointShape>(data.DefaultSkin.GetAttachment(2, "tip"));

        Assert.True(data.HasAnimation("attack"));
        Assert.False(data.HasAnimation("Attack")); // names are exact
        var attack = data.FindAnimation("attack")!;
        Assert.Equal(1f, attack.Duration);
        Assert.Equal(["atk_start", "atk", "atk_end"], attack.Events.Select(e => e.Name)); // sorted by time
        // The values run name, int, float, string, time. The event is listed second in the JSON
        // too, but its neighbours swap places when sorted: times 1, 0.5, 0 become 0, 0.5, 1.
        Assert.Equal(new AnimationEvent("atk", 2, 1.5f, "heavy", 0.5f), attack.Events[1]);
        // The rig's own event list keeps its declared order and includes "move", which the attack
        // never fires.
        Assert.Equal(["atk_start", "atk", "atk_end", "move"], data.EventNames);
    }

    [Fact]
    public void A_missing_duration_is_the_last_key_or_event_and_a_polygon_keeps_its_points()
    {
        // The animation gives no duration, and its last event lies after its last key, so the two
        // candidates differ and the test can tell which one was used.
        var data = SkeletonData.Parse("""
        {
          "name": "p",
          "bones": [ { "name": "root", "parent": "" } ],
          "slots": [ { "name": "s", "bone": "root", "attachment": "tri" } ],
          "skins": { "": { "s": { "tri": { "type": "polygon", "points": [0, 0, 1, 0, 0, 1] } } } },
          "events": [ "e" ],
          "animations": { "a": {
            "bones": { "root": { "rotate": [ { "time": 0.5, "angle": 1 } ] } },
            "events": [ { "time": 0.75, "name": "e" } ] } }
        }
        """);
        // The later of the key at 0.5 and the event at 0.75 wins; looking at keys alone would give
        // 0.5.
        Assert.Equal(0.75f, data.FindAnimation("a")!.Duration);
        var tri = Assert.IsType<PolygonShape>(data.DefaultSkin.GetAttachment(0, "tri"));
        // The flat number list is read as x, y pairs: 0,0 then 1,0 then 0,1 make three points in
        // their given order.
        Assert.Equal([Vector2.Zero, Vector2.UnitX, Vector2.UnitY], tri.Points);
    }

    /// <summary>
    /// The inside of a JSON object without its braces, so a row can append further members before
    /// closing it. It declares the bones root and arm, which is why "leg" is unknown in the rows
    /// that use it.
    /// </summary>
    const string Head = """ "name": "bad", "bones": [ { "name": "root", "parent": "" }, { "name": "arm", "parent": "root" } ] """;

    /// <summary>
    /// The first row shows that a parent must be declared before its child: "arm" does exist, but
    /// only after "hand", so it still counts as unknown. The second shows that a later bone may not
    /// go without a parent as the first one does. The row ending in "bones": 3 leaves the object
    /// unclosed, so it fails as JSON before any rig rule applies.
    /// </summary>
    public static TheoryData<string, string> BrokenRigs => new()
    {
        { "{ \"name\": \"bad\", \"bones\": [ { \"name\": \"root\", \"parent\": \"\" }, { \"name\": \"hand\", \"parent\": \"arm\" }, { \"name\": \"arm\", \"parent\": \"root\" } ] }",
          "rig 'bad': bone 'hand': unknown parent 'arm'" },
        { "{ \"name\": \"bad\", \"bones\": [ { \"name\": \"root\", \"parent\": \"\" }, { \"name\": \"loose\", \"parent\": \"\" } ] }",
          "bone 'loose': has no parent" },
        { "{ \"name\": \"bad\", \"bones\": [] }", "rig 'bad': has no bones" },
        { "{" + Head + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"leg\" } ] }", "rig 'bad': slot 's': unknown bone 'leg'" },
        { "{" + Head + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"arm\", \"color\": \"#GG0000FF\" } ] }", "slot 's': bad colour '#GG0000FF'" },
        { "{" + Head + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"arm\", \"color\": \"red\" } ] }", "bad colour 'red'" },
        { "{" + Head + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"arm\", \"attachment\": \"ghost\" } ] }", "slot 's': attachment 'ghost' is in no skin" },
        { "{" + Head + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"arm\" } ], \"skins\": { \"\": { \"s\": { \"a\": { \"type\": \"star\" } } } } }",
          "skin '', slot 's', attachment 'a': unknown shape type 'star'" },
        { "{" + Head + ", \"skins\": { \"red\": { \"nope\": { } } } }", "skin 'red': unknown slot 'nope'" },
        { "{" + Head + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"arm\" } ], \"skins\": { \"\": { \"s\": { \"a\": { \"type\": \"polygon\", \"points\": [0, 0, 1] } } } } }",
          "odd count" },
        { "{" + Head + ", \"animations\": { \"wave\": { \"bones\": { \"leg\": { } } } } }", "animation 'wave': unknown bone 'leg'" },
        { "{" + Head + ", \"animations\": { \"wave\": { \"bones\": { \"arm\": { \"shear\": [] } } } } }", "unknown bone timeline 'shear'" },
        { "{" + Head + ", \"animations\": { \"wave\": { \"bones\": { \"arm\": { \"rotate\": [ { \"time\": 0.5 }, { \"time\": 0.25 } ] } } } } }",
          "animation 'wave', bone 'arm', rotate: keys are not in time order" },
        { "{" + Head + ", \"animations\": { \"wave\": { \"bones\": { \"arm\": { \"rotate\": [ { \"time\": 0, \"curve\": \"bezier\" } ] } } } } }", "unknown curve 'bezier'" },
        { "{" + Head + ", \"events\": [\"hit\"], \"animations\": { \"wave\": { \"events\": [ { \"time\": 0, \"name\": \"miss\" } ] } } }",
          "animation 'wave', event 'miss': is not in the rig's event list" },
        { "{" + Head + ", \"events\": [\"hit\"], \"animations\": { \"wave\": { \"duration\": 1, \"events\": [ { \"time\": 2, \"name\": \"hit\" } ] } } }",
          "after the end" },
        { "{" + Head + ", \"slots\": [ { \"name\": \"s\", \"bone\": \"arm\" } ], \"animations\": { \"wave\": { \"slots\": { \"s\": { \"attachment\": [ { \"time\": 0, \"name\": \"ghost\" } ] } } } } }",
          "attachment 'ghost' is in no skin" },
        { "{" + Head + ", \"bones\": 3 ", "not valid JSON" },
        { "{ \"name\": \"bad\", \"bones\": [ { \"name\": \"root\", \"x\": \"left\" } ] }", "bone 'root': 'x' must be a number" },
    };

    [Theory]
    [MemberData(nameof(BrokenRigs))]
    public void Parse_rejects_a_broken_rig_with_a_message_that_names_the_problem(string json, string expected)
    {
        // Throws accepts the exact type only, so malformed JSON must also surface as a
        // FormatException and not as the JSON reader's own exception type.
        var e = Assert.Throws<FormatException>(() => SkeletonData.Parse(json));
        // Only a fragment has to match, so text around it may change, while the names of the bone,
        // slot or animation quoted in the fragment must stay.
        Assert.Contains(expected, e.Message);
    }
}
