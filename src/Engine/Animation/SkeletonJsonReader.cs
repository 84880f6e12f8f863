/*
 * Turns rig JSON text into a SkeletonData, reading each section only after the ones it refers to:
 * bones, slots, skins, event names, then animations. Read drives this and passes lookups built
 * from the earlier sections to the later readers, so a reference by name is resolved or rejected
 * where it is met. The small value readers at the end supply defaults and check types for the
 * section readers. The first broken rule ends the whole read, and no partial rig is returned.
 */
using System.Numerics;
using System.Text.Json;

namespace Wavebreak.Engine;

/// <summary>
/// Reads the rig JSON of docs/rig-format.md. Every broken rule is a FormatException whose
/// message says where ("rig 'ashe': slot 'bow'") and what is wrong, so a bad rig fails at
/// load with a readable line instead of a silent pose later.
/// </summary>
internal static class SkeletonJsonReader
{
    /// <summary>
    /// Comments and trailing commas are tolerated for hand-edited rigs; other syntax errors still
    /// raise JsonException, which Read wraps.
    /// </summary>
    static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    // Event times within this of the end count as at the end (rounding in generated files).
    const float EndTolerance = 1e-4f;

    public static SkeletonData Read(string json)
    {
        // Declared outside the try so that the catch covers parsing alone; the rule failures below
        // already carry their own location.
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json, Options); }
        catch (JsonException e) { throw new FormatException($"rig is not valid JSON: {e.Message}", e); }
        // Elements cannot be read once the document is disposed, so the readers copy values into
        // their own strings, arrays and lists before this block ends.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw Fail("rig", "must be a JSON object");
            // The name is optional. Without it the messages start with "rig ''", and the data gets
            // an empty name.
            var name = Text(root, "name", "", "rig");
            var where = $"rig '{name}'";

            var bones = ReadBones(root, where);
            // ToDictionary would throw ArgumentException on a repeated key; ReadBones, and
            // ReadSlots for the slots below, have already rejected duplicates.
            var byBone = bones.ToDictionary(static b => b.Name);
            var slots = ReadSlots(root, where, byBone);
            var bySlot = slots.ToDictionary(static s => s.Name);
            var skins = ReadSkins(root, where, bySlot);

            // Collects (slot index, attachment name) pairs from all skins, not just the default
            // one, so a slot or key may name an attachment that only a named skin supplies.
            var known = new HashSet<(int, string)>();
            foreach (var skin in skins.Values)
                foreach (var (slot, att) in skin.Attachments) known.Add((slot, att.Name));
            // This check waits until here because ReadSkins needs the slots first, so ReadSlots
            // cannot yet know the attachments. An empty name means the slot starts out showing
            // nothing and is skipped.
            foreach (var s in slots)
                if (s.AttachmentName.Length > 0 && !known.Contains((s.Index, s.AttachmentName)))
                    throw Fail($"{where}: slot '{s.Name}'", $"attachment '{s.AttachmentName}' is in no skin");

            var eventNames = ReadEventNames(root, where);
            var animations = ReadAnimations(root, where, byBone, bySlot, known, eventNames);
            return new SkeletonData(name, bones, slots, skins, animations, eventNames);
        }
    }

    // --- bones and slots ---------------------------------------------------------------

    static BoneData[] ReadBones(JsonElement root, string where)
    {
        // A missing, mistyped or empty list gets the same message, because a rig needs at least
        // its root bone. TryGetProperty comes first, as arr has no usable value without it.
        if (!root.TryGetProperty("bones", out var arr) || arr.ValueKind != JsonValueKind.Array || arr.GetArrayLength() == 0)
            throw Fail(where, "has no bones (bone 0 must be the root)");
        var list = new List<BoneData>();
        var byName = new Dictionary<string, BoneData>();
        foreach (var el in arr.EnumerateArray())
        {
            // Until the name is known, messages use the position: the third entry is "bone 2".
            // Afterwards they switch to the name.
            var at = $"{where}: bone {list.Count}";
            RequireObject(el, at);
            var name = Text(el, "name", "", at);
            if (name.Length == 0) throw Fail(at, "has no name");
            at = $"{where}: bone '{name}'";
            if (byName.ContainsKey(name)) throw Fail(at, "is listed twice");
            var parentName = Text(el, "parent", "", at);
            BoneData? parent = null;
            // Parents are looked up among the bones already read, so a parent's index is lower
            // than its child's: bone 2 may hang on 0 or 1, but not on 3 or on itself. This rules
            // out cycles and lets a pass in index order meet parents first.
            if (list.Count == 0)
            {
                if (parentName.Length > 0) throw Fail(at, "is the first bone, the root, and cannot have a parent");
            }
            else if (parentName.Length == 0) throw Fail(at, "has no parent (only the first bone is the root)");
            else if (!byName.TryGetValue(parentName, out parent))
                throw Fail(at, $"unknown parent '{parentName}' (a parent must be listed before its children)");
            // Index is taken before the bone is added, so it equals the bone's place in the array,
            // and timelines refer to bones by it. Scale falls back to 1, which leaves size
            // unchanged; the other numbers fall back to 0.
            var bone = new BoneData
            {
                Index = list.Count,
                Name = name,
                Parent = parent,
                X = Number(el, "x", 0f, at),
                Y = Number(el, "y", 0f, at),
                Rotation = Number(el, "rotation", 0f, at),
                ScaleX = Number(el, "scaleX", 1f, at),
                ScaleY = Number(el, "scaleY", 1f, at),
                Length = Number(el, "length", 0f, at),
            };
            list.Add(bone);
            // Registered only after its own parent lookup, so a bone naming itself as parent fails
            // as unknown.
            byName[name] = bone;
        }
        return list.ToArray();
    }

    /// <summary>
    /// Builds the slots in listed order; that position becomes Index, which is also the draw order,
    /// so reordering the JSON changes what covers what.
    /// </summary>
    static SlotData[] ReadSlots(JsonElement root, string where, Dictionary<string, BoneData> bones)
    {
        var list = new List<SlotData>();
        // The section may be left out, but a written null fails the next check: sections do not
        // treat null as absent the way the value readers do.
        if (!root.TryGetProperty("slots", out var arr)) return [];
        if (arr.ValueKind != JsonValueKind.Array) throw Fail(where, "'slots' must be an array");
        var names = new HashSet<string>();
        foreach (var el in arr.EnumerateArray())
        {
            var at = $"{where}: slot {list.Count}";
            RequireObject(el, at);
            var name = Text(el, "name", "", at);
            if (name.Length == 0) throw Fail(at, "has no name");
            at = $"{where}: slot '{name}'";
            if (!names.Add(name)) throw Fail(at, "is listed twice");
            var boneName = Text(el, "bone", "", at);
            // A missing "bone" arrives as "" and fails here too, because ReadBones accepts no
            // empty bone name.
            if (!bones.TryGetValue(boneName, out var bone)) throw Fail(at, $"unknown bone '{boneName}'");
            list.Add(new SlotData
            {
                Index = list.Count,
                Name = name,
                Bone = bone,
                Color = ColorOf(el, "color", Color.White, at),
                AttachmentName = Text(el, "attachment", "", at),
            });
        }
        return list.ToArray();
    }

    // --- skins and shapes ---------------------------------------------------------------

    static Dictionary<string, SkinData> ReadSkins(JsonElement root, string where, Dictionary<string, SlotData> slots)
    {
        // The result is keyed by skin name. A rig without skins gives an empty dictionary, and
        // then a slot or key that names an attachment fails its check.
        var skins = new Dictionary<string, SkinData>();
        if (!root.TryGetProperty("skins", out var obj)) return skins;
        if (obj.ValueKind != JsonValueKind.Object) throw Fail(where, "'skins' must be an object");
        foreach (var skin in obj.EnumerateObject())
        {
            var at = $"{where}: skin '{skin.Name}'";
            RequireObject(skin.Value, at);
            var attachments = new Dictionary<(int, string), ShapeAttachment>();
            foreach (var slot in skin.Value.EnumerateObject())
            {
                // Skins name slots in the JSON but are keyed by slot index from here on, the same
                // key SkinData.GetAttachment looks up.
                if (!slots.TryGetValue(slot.Name, out var slotData)) throw Fail(at, $"unknown slot '{slot.Name}'");
                RequireObject(slot.Value, $"{at}, slot '{slot.Name}'");
                foreach (var att in slot.Value.EnumerateObject())
                {
                    // An empty name means "show nothing" in slots and attachment keys, so an
                    // attachment called "" could not be selected.
                    if (att.Name.Length == 0) throw Fail($"{at}, slot '{slot.Name}'", "an attachment has an empty name");
                    // The indexer is used rather than Add, so if a name is repeated under one slot
                    // the last shape is kept.
                    attachments[(slotData.Index, att.Name)] = ReadShape(att.Name, att.Value, $"{at}, slot '{slot.Name}', attachment '{att.Name}'");
                }
            }
            skins[skin.Name] = new SkinData(skin.Name, attachments);
        }
        return skins;
    }

    /// <summary>
    /// Reads the fields common to the shapes first, then picks the class by "type". A bad colour or
    /// number among them is therefore reported before a missing or unknown type, and is checked
    /// even for a point, which does not keep colour or outline.
    /// </summary>
    static ShapeAttachment ReadShape(string name, JsonElement el, string at)
    {
        RequireObject(el, at);
        var type = Text(el, "type", "", at);
        float x = Number(el, "x", 0f, at), y = Number(el, "y", 0f, at), rotation = Number(el, "rotation", 0f, at);
        var color = ColorOf(el, "color", Color.White, at);
        // A missing or null outline stays null, which differs from a white one. ColorOf runs only
        // when a value is present, so its white fallback is never used here.
        Color? outline = el.TryGetProperty("outline", out var o) && o.ValueKind != JsonValueKind.Null ? ColorOf(el, "outline", Color.White, at) : null;
        var outlineWidth = Number(el, "outlineWidth", 0f, at);
        switch (type)
        {
            case "box":
                return new BoxShape
                {
                    Name = name, X = x, Y = y, Rotation = rotation, Color = color, Outline = outline, OutlineWidth = outlineWidth,
                    Width = Number(el, "width", 0f, at), Height = Number(el, "height", 0f, at), Radius = Number(el, "radius", 0f, at),
                };
            case "ellipse":
                return new EllipseShape
                {
                    Name = name, X = x, Y = y, Rotation = rotation, Color = color, Outline = outline, OutlineWidth = outlineWidth,
                    Width = Number(el, "width", 0f, at), Height = Number(el, "height", 0f, at),
                };
            case "polygon":
                return new PolygonShape
                {
                    Name = name, X = x, Y = y, Rotation = rotation, Color = color, Outline = outline, OutlineWidth = outlineWidth,
                    Points = ReadPoints(el, at),
                };
            case "line":
                return new LineShape
                {
                    Name = name, X = x, Y = y, Rotation = rotation, Color = color, Outline = outline, OutlineWidth = outlineWidth,
                    X1 = Number(el, "x1", 0f, at), Y1 = Number(el, "y1", 0f, at),
                    X2 = Number(el, "x2", 0f, at), Y2 = Number(el, "y2", 0f, at),
                    Width = Number(el, "width", 0f, at),
                };
            case "point":
                // A point carries only its place and rotation.
                return new PointShape { Name = name, X = x, Y = y, Rotation = rotation };
            // A missing, null or empty "type" ends here, since Text turns the first two into "".
            case "":
                throw Fail(at, "has no 'type' (box, ellipse, polygon, line or point)");
            default:
                throw Fail(at, $"unknown shape type '{type}' (box, ellipse, polygon, line or point)");
        }
    }

    /// <summary>
    /// Turns the flat number list into vertices. [0, 0, 10, 0, 0, 10] holds 6 numbers and gives (0,
    /// 0), (10, 0), (0, 10): point i takes values 2i and 2i + 1.
    /// </summary>
    static Vector2[] ReadPoints(JsonElement el, string at)
    {
        if (!el.TryGetProperty("points", out var arr) || arr.ValueKind != JsonValueKind.Array)
            throw Fail(at, "a polygon needs 'points' [x0, y0, x1, y1, ...]");
        var values = new List<float>();
        foreach (var v in arr.EnumerateArray())
        {
            if (v.ValueKind != JsonValueKind.Number) throw Fail(at, "'points' must hold numbers");
            values.Add(v.GetSingle());
        }
        // The parity check comes first, so 5 numbers are reported as an odd count and 4 as too few
        // points. It also guarantees that the pairing below uses up the whole list.
        if (values.Count % 2 != 0) throw Fail(at, "'points' has an odd count of numbers (x, y pairs expected)");
        if (values.Count < 6) throw Fail(at, "a polygon needs at least 3 points");
        var points = new Vector2[values.Count / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(values[2 * i], values[2 * i + 1]);
        return points;
    }

    // --- events and animations -----------------------------------------------------------

    static string[] ReadEventNames(JsonElement root, string where)
    {
        if (!root.TryGetProperty("events", out var arr)) return [];
        if (arr.ValueKind != JsonValueKind.Array) throw Fail(where, "'events' must be an array of names");
        var names = new List<string>();
        foreach (var v in arr.EnumerateArray())
        {
            if (v.ValueKind != JsonValueKind.String) throw Fail(where, "'events' must be an array of names");
            var n = v.GetString()!;
            // Repeats are dropped rather than rejected, and the first position is kept: ["step",
            // "hit", "step"] becomes ["step", "hit"].
            if (!names.Contains(n)) names.Add(n);
        }
        return names.ToArray();
    }

    /// <summary>
    /// Builds each clip in three steps: timelines, then events, then the duration, which may depend
    /// on both. lastTime tracks the latest key of the clip across its bone and slot timelines.
    /// </summary>
    static Dictionary<string, AnimationClip> ReadAnimations(JsonElement root, string where, Dictionary<string, BoneData> bones,
        Dictionary<string, SlotData> slots, HashSet<(int, string)> knownAttachments, string[] eventNames)
    {
        var result = new Dictionary<string, AnimationClip>();
        if (!root.TryGetProperty("animations", out var obj)) return result;
        if (obj.ValueKind != JsonValueKind.Object) throw Fail(where, "'animations' must be an object");
        foreach (var anim in obj.EnumerateObject())
        {
            var at = $"{where}: animation '{anim.Name}'";
            RequireObject(anim.Value, at);
            var timelines = new List<Timeline>();
            var lastTime = 0f;

            if (anim.Value.TryGetProperty("bones", out var boneTimelines))
            {
                RequireObject(boneTimelines, at);
                foreach (var bt in boneTimelines.EnumerateObject())
                {
                    if (!bones.TryGetValue(bt.Name, out var bone)) throw Fail(at, $"unknown bone '{bt.Name}'");
                    var bat = $"{at}, bone '{bt.Name}'";
                    RequireObject(bt.Value, bat);
                    foreach (var kind in bt.Value.EnumerateObject())
                    {
                        // Kind names match exactly, including case. The switch runs before the
                        // keys are read, because the kind decides which properties a key has and
                        // what they default to.
                        var k = kind.Name switch
                        {
                            "rotate" => BoneTimelineKind.Rotate,
                            "translate" => BoneTimelineKind.Translate,
                            "scale" => BoneTimelineKind.Scale,
                            _ => throw Fail(bat, $"unknown bone timeline '{kind.Name}' (rotate, translate or scale)"),
                        };
                        var kat = $"{bat}, {kind.Name}";
                        // Rotation stores its angle in the first value and leaves the second at 0.
                        // For the other kinds a missing axis means "no change": {"time": 0.5, "x":
                        // 2} reads as (2, 1) for scale but (2, 0) for translate.
                        var keys = ReadKeys(kind.Value, kat, key => k == BoneTimelineKind.Rotate
                            ? new BoneKey(Time(key, kat), Number(key, "angle", 0f, kat), 0f, Curve(key, kat))
                            : new BoneKey(Time(key, kat),
                                Number(key, "x", k == BoneTimelineKind.Scale ? 1f : 0f, kat),
                                Number(key, "y", k == BoneTimelineKind.Scale ? 1f : 0f, kat),
                                Curve(key, kat)), static key => key.Time);
                        // An empty key list is allowed and adds no timeline; going on would make
                        // keys[^1] throw.
                        if (keys.Length == 0) continue;
                        // ReadKeys enforces time order, so the last key is also the latest.
                        lastTime = MathF.Max(lastTime, keys[^1].Time);
                        timelines.Add(new BoneTimeline(bone.Index, k, keys));
                    }
                }
            }

            if (anim.Value.TryGetProperty("slots", out var slotTimelines))
            {
                RequireObject(slotTimelines, at);
                foreach (var st in slotTimelines.EnumerateObject())
                {
                    if (!slots.TryGetValue(st.Name, out var slot)) throw Fail(at, $"unknown slot '{st.Name}'");
                    var sat = $"{at}, slot '{st.Name}'";
                    RequireObject(st.Value, sat);
                    foreach (var kind in st.Value.EnumerateObject())
                    {
                        var kat = $"{sat}, {kind.Name}";
                        switch (kind.Name)
                        {
                            case "attachment":
                                var names = ReadKeys(kind.Value, kat, key => new AttachmentKey(Time(key, kat), Text(key, "name", "", kat)), static key => key.Time);
                                // An empty name hides the slot and needs no lookup. Other names
                                // must exist for this very slot; the same name under another slot
                                // does not count.
                                foreach (var n in names)
                                    if (n.Name.Length > 0 && !knownAttachments.Contains((slot.Index, n.Name)))
                                        throw Fail(kat, $"attachment '{n.Name}' is in no skin");
                                // This continue moves on to the next timeline kind of the slot. It
                                // comes before names[^1] and the timeline's constructor, which
                                // both throw on an empty array.
                                if (names.Length == 0) continue;
                                lastTime = MathF.Max(lastTime, names[^1].Time);
                                timelines.Add(new SlotAttachmentTimeline(slot.Index, names));
                                break;
                            case "color":
                                // A key without "color" is white, whatever the slot's setup colour
                                // is.
                                var colors = ReadKeys(kind.Value, kat, key => new ColorKey(Time(key, kat), ColorOf(key, "color", Color.White, kat), Curve(key, kat)), static key => key.Time);
                                if (colors.Length == 0) continue;
                                lastTime = MathF.Max(lastTime, colors[^1].Time);
                                timelines.Add(new SlotColorTimeline(slot.Index, colors));
                                break;
                            default:
                                throw Fail(sat, $"unknown slot timeline '{kind.Name}' (attachment or color)");
                        }
                    }
                }
            }

            var events = new List<AnimationEvent>();
            if (anim.Value.TryGetProperty("events", out var evs))
            {
                if (evs.ValueKind != JsonValueKind.Array) throw Fail(at, "'events' must be an array");
                foreach (var e in evs.EnumerateArray())
                {
                    RequireObject(e, $"{at}, events");
                    var n = Text(e, "name", "", $"{at}, events");
                    var eat = $"{at}, event '{n}'";
                    // Event names must match the rig's list exactly. A missing name arrives as ""
                    // and passes only if that list itself contains "".
                    if (Array.IndexOf(eventNames, n) < 0) throw Fail(eat, "is not in the rig's event list");
                    // The payload values are optional and become 0, 0 and "" when absent.
                    events.Add(new AnimationEvent(n, Whole(e, "int", eat), Number(e, "float", 0f, eat), Text(e, "string", "", eat), Time(e, eat)));
                }
            }

            float duration;
            if (anim.Value.TryGetProperty("duration", out _))
            {
                duration = Number(anim.Value, "duration", 0f, at);
                if (duration < 0f) throw Fail(at, "'duration' cannot be negative");
            }
            else duration = events.Aggregate(lastTime, static (m, e) => MathF.Max(m, e.Time));

            // Keeps event times from lying past the clip's end. With a duration of 1 s, an event
            // at 1.00005 s is moved to 1 s and one at 1.01 s is an error. Only a written duration
            // can trigger this, as a computed one already covers the events. The loop is indexed
            // because it replaces entries in the list.
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                if (e.Time > duration + EndTolerance)
                    throw Fail($"{at}, event '{e.Name}'", $"at {Num.Text(e.Time)} s is after the end ({Num.Text(duration)} s)");
                if (e.Time > duration) events[i] = e with { Time = duration };
            }
            result[anim.Name] = new AnimationClip(anim.Name, duration, timelines, events);
        }
        return result;
    }

    /// <summary>
    /// Shared by the timeline kinds: read turns one JSON object into a key, and timeOf lets the
    /// order be checked without knowing the key type. The result may be empty, so callers test its
    /// length before using the last key.
    /// </summary>
    static T[] ReadKeys<T>(JsonElement arr, string at, Func<JsonElement, T> read, Func<T, float> timeOf)
    {
        if (arr.ValueKind != JsonValueKind.Array) throw Fail(at, "must be an array of keys");
        var keys = new List<T>();
        foreach (var el in arr.EnumerateArray())
        {
            RequireObject(el, at);
            var key = read(el);
            // Timeline.KeyAt searches the times by halving, which needs them sorted. Equal times
            // are allowed: 0, 0.5, 0.5 passes and makes a jump at 0.5, since KeyAt picks the later
            // key, while 0, 0.5, 0.4 fails.
            if (keys.Count > 0 && timeOf(key) < timeOf(keys[^1])) throw Fail(at, "keys are not in time order");
            keys.Add(key);
        }
        return keys.ToArray();
    }

    // --- values --------------------------------------------------------------------------

    static float Time(JsonElement key, string at)
    {
        // A key or event without "time" sits at 0.
        var t = Number(key, "time", 0f, at);
        if (t < 0f) throw Fail(at, $"time {Num.Text(t)} is negative");
        return t;
    }

    /// <summary>
    /// A missing curve means linear, and matching is case-sensitive.
    /// </summary>
    static CurveKind Curve(JsonElement key, string at) => Text(key, "curve", "linear", at) switch
    {
        "linear" => CurveKind.Linear,
        "stepped" => CurveKind.Stepped,
        var other => throw Fail(at, $"unknown curve '{other}' (linear or stepped)"),
    };

    /// <summary>
    /// Missing and null both give the fallback, so callers cannot tell them from a written default.
    /// A quoted number such as "5" is an error and is not converted.
    /// </summary>
    static float Number(JsonElement obj, string prop, float fallback, string at)
    {
        if (!obj.TryGetProperty(prop, out var v) || v.ValueKind == JsonValueKind.Null) return fallback;
        if (v.ValueKind != JsonValueKind.Number) throw Fail(at, $"'{prop}' must be a number");
        var f = v.GetSingle();
        // A literal such as 1e40 is valid JSON but too large for a float; if the conversion yields
        // infinity, it is stopped here before it can spread through the pose arithmetic.
        if (!float.IsFinite(f)) throw Fail(at, $"'{prop}' is out of range");
        return f;
    }

    static int Whole(JsonElement obj, string prop, string at)
    {
        if (!obj.TryGetProperty(prop, out var v) || v.ValueKind == JsonValueKind.Null) return 0;
        // TryGetInt32 returns false rather than throwing, so 2.5 and 3000000000 both end in the
        // same message.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i)) throw Fail(at, $"'{prop}' must be a whole number");
        return i;
    }

    /// <summary>
    /// Callers pass "" as the fallback for names, then treat missing, null and empty alike with a
    /// single length test or lookup.
    /// </summary>
    static string Text(JsonElement obj, string prop, string fallback, string at)
    {
        if (!obj.TryGetProperty(prop, out var v) || v.ValueKind == JsonValueKind.Null) return fallback;
        if (v.ValueKind != JsonValueKind.String) throw Fail(at, $"'{prop}' must be a string");
        return v.GetString()!;
    }

    static Color ColorOf(JsonElement obj, string prop, Color fallback, string at)
    {
        if (!obj.TryGetProperty(prop, out var v) || v.ValueKind == JsonValueKind.Null) return fallback;
        // For a value that is not a string the raw JSON is kept just to be quoted in the message,
        // so a colour written as 255 is reported as '255'.
        var text = v.ValueKind == JsonValueKind.String ? v.GetString()! : v.GetRawText();
        // The '#' is demanded here, before Color.TryParseHex judges the rest.
        if (v.ValueKind != JsonValueKind.String || !text.StartsWith('#') || !Color.TryParseHex(text, out var c))
            throw Fail(at, $"bad colour '{text}' in '{prop}' (expected #RRGGBBAA)");
        return c;
    }

    /// <summary>
    /// Guards the property lookups and enumerations that follow: on an element that is not an
    /// object they throw InvalidOperationException, which would reach the caller without a
    /// location.
    /// </summary>
    static void RequireObject(JsonElement el, string at)
    {
        if (el.ValueKind != JsonValueKind.Object) throw Fail(at, "must be a JSON object");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Fail(...)" and the
    /// compiler knows the path ends, even inside a switch expression.
    /// </summary>
    static FormatException Fail(string where, string what) => new($"{where}: {what}");
}
