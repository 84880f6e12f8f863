using System.Numerics;
using System.Text.Json.Nodes;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// What every kind's template is built from: children at a place, rigs parsed once, and trigger
/// boxes shaped like a rig's box attachment and switched on while its slot shows it.
/// </summary>
public static class TemplateKit
{
    static readonly Dictionary<string, SkeletonData> Rigs = new();
    static readonly Dictionary<(string, float), SkeletonData> ScaledRigs = new();

    /// <summary>A child of a template, or of a live object (effects built straight into a scene).</summary>
    public static GameObject Child(GameObject parent, string name, Vector3? localPosition = null)
    {
        var obj = parent.IsTemplate ? GameObject.CreateTemplate(name, parent) : parent.World!.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition ?? Vector3.Zero;
        return obj;
    }

    /// <summary>The rig by resource name, parsed once.</summary>
    public static SkeletonData Rig(TextResources? resources, string name)
    {
        lock (Rigs)
        {
            if (Rigs.TryGetValue(name, out var data)) return data;
            var text = resources?.Load(name) ?? throw new InvalidDataException($"rig '{name}' is missing");
            return Rigs[name] = SkeletonData.Parse(text, name, resources!.PathOf(name));
        }
    }

    /// <summary>The rig of <paramref name="name"/> with its root bone scaled by <paramref name="scale"/>, parsed once.</summary>
    public static SkeletonData ScaledRig(TextResources? resources, string name, float scale)
    {
        lock (ScaledRigs)
        {
            if (ScaledRigs.TryGetValue((name, scale), out var data)) return data;
            var text = resources?.Load(name) ?? throw new InvalidDataException($"rig '{name}' is missing");
            _ = Rig(resources, name); // a rig that does not read stops here, named
            var json = JsonNode.Parse(text)!;
            var root = json["bones"]![0]!;
            root["scaleX"] = (root["scaleX"]?.GetValue<float>() ?? 1f) * scale;
            root["scaleY"] = (root["scaleY"]?.GetValue<float>() ?? 1f) * scale;
            return ScaledRigs[(name, scale)] = SkeletonData.Parse(json.ToJsonString());
        }
    }

    /// <summary>Centre and size, in the object's space, of a rig's box attachment in the setup pose.</summary>
    public static (Vector2 Offset, Vector2 Size) SlotBox(SkeletonData rig, string slot)
    {
        var skeleton = new Skeleton(rig);
        var s = skeleton.FindSlot(slot) ?? throw new InvalidDataException($"rig '{rig.Name}' has no slot '{slot}'");
        var box = skeleton.GetAttachment(s.Index, slot) as BoxShape
            ?? throw new InvalidDataException($"rig '{rig.Name}' has no box '{slot}'");
        var centre = s.Bone.LocalToSkeleton(new Vector2(box.X, box.Y));
        var m = s.Bone.WorldMatrix;
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        return (centre, new Vector2(box.Width * sx, box.Height * sy));
    }

    /// <summary>
    /// A child <paramref name="name"/> with a trigger shaped like the rig's box of <paramref name="slot"/>,
    /// on while the animation shows it; the caller adds what the box does. Returns the child and the box's centre.
    /// </summary>
    public static (GameObject Obj, Vector2 Offset) SlotTrigger(GameObject t, SkeletonAnimator skeleton, SkeletonData rig, string slot, string name)
    {
        var obj = Child(t, name);
        var (offset, size) = SlotBox(rig, slot);
        var collider = obj.AddComponent(new BoxCollider { IsTrigger = true, Offset = offset, Size = size, Enabled = false });
        obj.AddComponent(new SlotHitBox { Animator = skeleton, SlotName = slot, Box = collider });
        return (obj, offset);
    }
}
