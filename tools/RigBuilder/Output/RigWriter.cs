/*
 * Converts a rig draft into a JSON tree and then text, keeping no state between calls. One
 * setup-space object, built first, serves bones, shapes and animation keys, so mirroring and
 * parent-relative conversion agree in all of them. The setup pose is baked into the bones and
 * subtracted from the rotation and translation keys, so those two steps must change together. Draw
 * order is read once and drives the slot, skin and slot-timeline output. A setup attachment found
 * in no skin, or two keys at one time, throws instead of producing output.
 */
using Wavebreak.RigBuilder.Json;

namespace Wavebreak.RigBuilder.Output;

/// <summary>Turns a <see cref="RigDraft"/> into the rig JSON the engine reads (docs/rig-format.md).</summary>
public static class RigWriter
{
    public static string Write(RigDraft rig) => JsonText.Write(ToJson(rig));

    public static JObj ToJson(RigDraft rig)
    {
        var space = new SetupSpace(rig);
        var order = rig.DrawOrder;
        // Runs before anything is built; an empty attachment means the slot starts with no picture
        // and needs no skin entry.
        foreach (var s in order)
            if (s.Attachment.Length > 0 && !rig.HasAttachment(s.Name, s.Attachment))
                throw new InvalidOperationException($"rig '{rig.Name}': slot '{s.Name}' shows '{s.Attachment}', which is in no skin");

        var setup = rig.SetupPose;
        var bones = new JArr();
        foreach (var b in rig.Bones)
        {
            var (p, r) = space.Local(b.Name);
            // The pose's offset is in rig space while p is relative to the parent, so it is
            // converted before adding.
            p += space.Offset(b.Name, setup.OffsetOf(b.Name));
            // The sum can leave the (-180, 180] range, so it is normalized again: 170 plus 30
            // becomes -160.
            r = SetupSpace.Normalize(r + space.Turn(setup.RotationOf(b.Name)));
            // Only a bone without a parent carries the rig's scale; positions and lengths are
            // written unscaled.
            var isRoot = b.Parent.Length == 0;
            bones.Add(new JObj()
                .Add("name", b.Name).Add("parent", b.Parent)
                .Add("x", p.X).Add("y", p.Y).Add("rotation", r)
                .Add("scaleX", isRoot ? rig.Scale : 1).Add("scaleY", isRoot ? rig.Scale : 1)
                .Add("length", b.Length));
        }

        var slots = new JArr();
        foreach (var s in order)
            slots.Add(new JObj().Add("name", s.Name).Add("bone", s.Bone).Add("color", s.Color.ToHex()).Add("attachment", s.Attachment));

        var skins = new JObj();
        foreach (var skin in rig.SkinNames)
        {
            var bySlot = new JObj();
            var entries = rig.Skin(skin);
            // Entries are found through the slots, so the members follow draw order whatever order
            // the skin lists them in.
            foreach (var s in order)
            {
                var atts = new JObj();
                foreach (var e in entries.Where(e => e.Slot == s.Name))
                    atts.Add(e.Attachment, ShapeJson(space, s.Bone, e.Shape));
                // A slot with nothing in this skin is left out, but the skin itself is added even
                // when empty.
                if (atts.Members.Count > 0) bySlot.Add(s.Name, atts);
            }
            skins.Add(skin, bySlot);
        }

        // Ordinal sorting keeps the list independent of culture and of the order of animations.
        var eventNames = rig.Animations.SelectMany(static a => a.Events).Select(static e => e.Name)
            .Distinct().Order(StringComparer.Ordinal).ToList();
        var events = new JArr();
        foreach (var n in eventNames) events.Add(new JStr(n));

        var animations = new JObj();
        foreach (var a in rig.Animations) animations.Add(a.Name, AnimationJson(space, rig, order, a));

        return new JObj()
            .Add("name", rig.Name)
            .Add("bones", bones)
            .Add("slots", slots)
            .Add("skins", skins)
            .Add("events", events)
            .Add("animations", animations);
    }

    /// <summary>
    /// Moves positions and angles into the bone's space; widths, heights and radii pass unchanged
    /// because turning and mirroring preserve lengths.
    /// </summary>
    static JObj ShapeJson(SetupSpace space, string bone, ShapeDraft shape)
    {
        var f = shape.Frame;
        switch (shape)
        {
            case BoxDraft b:
            {
                var c = space.Point(bone, f, b.Center);
                var o = Placed("box", c, space.Angle(bone, f, b.Rotation))
                    .Add("width", b.Width).Add("height", b.Height).Add("radius", b.Radius);
                return Painted(o, b.Paint);
            }
            case EllipseDraft e:
            {
                var c = space.Point(bone, f, e.Center);
                var o = Placed("ellipse", c, space.Angle(bone, f, e.Rotation)).Add("width", e.Width).Add("height", e.Height);
                return Painted(o, e.Paint);
            }
            case PolygonDraft p:
            {
                var pts = p.Points.Select(v => space.Point(bone, f, v)).ToList();
                if (Area(pts) < 0) pts.Reverse(); // mirroring flips the winding; keep every polygon counter-clockwise
                var arr = new JArr();
                foreach (var v in pts) arr.Add(new JNum(v.X)).Add(new JNum(v.Y));
                // The points already are in bone space, so the placement stays at zero; a real
                // position here would shift them twice.
                return Painted(Placed("polygon", new Vec(0, 0), 0).Add("points", arr), p.Paint);
            }
            case LineDraft l:
            {
                var a = space.Point(bone, f, l.Start);
                var b = space.Point(bone, f, l.End);
                var o = Placed("line", new Vec(0, 0), 0).Add("x1", a.X).Add("y1", a.Y).Add("x2", b.X).Add("y2", b.Y).Add("width", l.Width);
                return Painted(o, l.Paint);
            }
            case PointDraft pt:
                return Placed("point", space.Point(bone, f, pt.At), space.Angle(bone, f, pt.Rotation));
            // A new kind of shape needs its own case above, or writing a rig that uses it fails
            // here.
            default:
                throw new ArgumentException($"unknown shape {shape.GetType().Name}", nameof(shape));
        }
    }

    static JObj Placed(string type, Vec at, double rotation) =>
        new JObj().Add("type", type).Add("x", at.X).Add("y", at.Y).Add("rotation", rotation);

    static JObj Painted(JObj o, Paint paint)
    {
        o.Add("color", paint.Fill.ToHex());
        // Both outline members are written together or not at all; a colour with zero width counts
        // as no outline.
        if (paint.Outline is { } line && paint.OutlineWidth > 0) o.Add("outline", line.ToHex()).Add("outlineWidth", paint.OutlineWidth);
        return o;
    }

    /// <summary>
    /// Signed area by the shoelace sum, positive for counter-clockwise points. The modulo joins the
    /// last point to the first. The square (0,0), (1,0), (1,1), (0,1) sums 0 + 1 + 1 + 0 and gives
    /// 1; reversed it gives -1.
    /// </summary>
    static double Area(List<Vec> pts)
    {
        var sum = 0.0;
        for (var i = 0; i < pts.Count; i++) sum += Vec.Cross(pts[i], pts[(i + 1) % pts.Count]);
        return sum / 2;
    }

    static JObj AnimationJson(SetupSpace space, RigDraft rig, IReadOnlyList<SlotDraft> order, AnimationDraft a)
    {
        var at = $"rig '{rig.Name}', animation '{a.Name}'";
        var bones = new JObj();
        foreach (var b in rig.Bones)
        {
            if (!a.Bones.TryGetValue(b.Name, out var t)) continue;
            var o = new JObj();
            // Keys are written relative to the setup pose, which already holds the rig's rest pose.
            var rest = rig.SetupPose.RotationOf(b.Name);
            var restOffset = rig.SetupPose.OffsetOf(b.Name);
            // With a rest of 10, a key of 35 is written as 25, or -25 when mirrored. The result is
            // deliberately not normalized: folding 182 to -178 would make a plain numeric blend
            // from 130 turn the long way round.
            if (t.Rotate.Count > 0)
                o.Add("rotate", Keys($"{at}, bone '{b.Name}' rotate", t.Rotate, static k => k.Time,
                    k => Curved(new JObj().Add("time", k.Time).Add("angle", space.Turn(k.Angle - rest)), k.Curve)));
            if (t.Translate.Count > 0)
                o.Add("translate", Keys($"{at}, bone '{b.Name}' translate", t.Translate, static k => k.Time, k =>
                {
                    // The rest offset is subtracted while both are in rig space; the difference is
                    // then mirrored and turned into the parent's space, like the setup position.
                    var d = space.Offset(b.Name, new Vec(k.X, k.Y) - restOffset);
                    return Curved(new JObj().Add("time", k.Time).Add("x", d.X).Add("y", d.Y), k.Curve);
                }));
            // Scale keys go out as authored, with no setup value taken off and no mirroring.
            if (t.Scale.Count > 0)
                o.Add("scale", Keys($"{at}, bone '{b.Name}' scale", t.Scale, static k => k.Time, k => Curved(new JObj().Add("time", k.Time).Add("x", k.X).Add("y", k.Y), k.Curve)));
            if (o.Members.Count > 0) bones.Add(b.Name, o);
        }

        var slots = new JObj();
        foreach (var s in order)
        {
            if (!a.Slots.TryGetValue(s.Name, out var t)) continue;
            var o = new JObj();
            if (t.Attachment.Count > 0)
                o.Add("attachment", Keys($"{at}, slot '{s.Name}' attachment", t.Attachment, static k => k.Time, k => new JObj().Add("time", k.Time).Add("name", k.Name)));
            if (t.Color.Count > 0)
                o.Add("color", Keys($"{at}, slot '{s.Name}' color", t.Color, static k => k.Time, k => Curved(new JObj().Add("time", k.Time).Add("color", k.Color.ToHex()), k.Curve)));
            if (o.Members.Count > 0) slots.Add(s.Name, o);
        }

        var events = new JArr();
        // The sort is stable, so events sharing a time keep the order they were added in; unlike
        // keys, they may coincide.
        foreach (var e in a.Events.OrderBy(static e => e.Time))
            events.Add(new JObj().Add("time", e.Time).Add("name", e.Name).Add("int", e.Int).Add("float", e.Float).Add("string", e.String));

        return new JObj().Add("duration", a.Duration).Add("bones", bones).Add("slots", slots).Add("events", events);
    }

    /// <summary>Keys in time order; two keys at one (written) time would be ambiguous, so they fail.</summary>
    static JArr Keys<T>(string where, List<T> keys, Func<T, double> timeOf, Func<T, JObj> write)
    {
        var sorted = keys.OrderBy(timeOf).ToList();
        var arr = new JArr();
        for (var i = 0; i < sorted.Count; i++)
        {
            // Times are compared as written text, so two different doubles that print alike also
            // collide. Sorting makes checking neighbours enough.
            if (i > 0 && JsonText.Number(timeOf(sorted[i - 1])) == JsonText.Number(timeOf(sorted[i])))
                throw new InvalidOperationException($"{where}: two keys at {JsonText.Number(timeOf(sorted[i]))} s");
            arr.Add(write(sorted[i]));
        }
        return arr;
    }

    /// <summary>
    /// Only a stepped curve adds a member; for other curves its absence carries the meaning.
    /// </summary>
    static JObj Curved(JObj o, Curve c) => c == Curve.Stepped ? o.Add("curve", "stepped") : o;
}
