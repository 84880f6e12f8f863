using System.Numerics;
using System.Runtime.ExceptionServices;

namespace Wavebreak.Engine;

/// <summary>
/// The skeleton of a scene object: a <see cref="Skeleton"/> posed by an
/// <see cref="AnimationState"/>, advanced by the world in frame step 6.
///
/// Each advance: the state updates by game time × <see cref="TimeScale"/> (events, then
/// completions), its tracks pose the skeleton, <see cref="AfterLocalPose"/> runs, world
/// transforms are computed, then bone followers and slot hit boxes sync. At a time scale of
/// 0 nothing advances and the pose is left alone (only a newly set animation is shown).
/// The object's transform places the skeleton; a negative x scale mirrors it.
/// </summary>
public sealed class SkeletonAnimator : Component, IAnimated, IAlphaTarget, IColorTarget
{
    /// <summary>The rig (set on the template).</summary>
    public SkeletonData? Data;

    /// <summary>Skin set at every initialisation; "" for the default.</summary>
    public string InitialSkin = "";

    /// <summary>The skeleton's own speed, multiplying the state's and each entry's; 0 freezes the pose.</summary>
    public float TimeScale = 1f;

    /// <summary>False keeps the skeleton running but leaves it out of the draw list.</summary>
    public bool Visible = true;

    /// <summary>Draw order among the world's renderers (higher on top).</summary>
    public int SortingOrder;

    Skeleton? _skeleton;
    AnimationState? _state;
    int _appliedVersion = -1;

    // In calling order, the used ones first. An array rather than a combined delegate, which makes a
    // new one for every listener taken out; made with the animator (a copy's with the copy, empty, as
    // delegates are not copied), room for two, so a follower made ahead binds without making one.
    Action<SkeletonAnimator>?[] _listeners = new Action<SkeletonAnimator>?[2];
    // while the listeners are called, a change is made to a copy: the call goes on with those it started with
    int _calling;

    /// <summary>Tint of the whole skeleton, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>
    /// Runs after the animations posed the bones and before world transforms are computed:
    /// the place to turn or move a bone toward a point. It survives <see cref="Initialize"/>.
    /// </summary>
    public event Action<SkeletonAnimator>? AfterLocalPose;

    /// <summary>Made on creation; the getter makes it on first use if a script asks before that.</summary>
    public Skeleton Skeleton => IsInitialized ? _skeleton! : InitializeOrThrow().Skeleton;

    public AnimationState State => IsInitialized ? _state! : InitializeOrThrow().State;

    /// <summary>A field copy from another object would share its skeleton; only one built for this component counts.</summary>
    public bool IsInitialized => _skeleton != null && _state != null && ReferenceEquals(_skeleton.Owner, this);

    /// <summary>Tracks 0 and 1, where effects play; a driver reserves its own further ones.</summary>
    const int ReadyTracks = 2;

    protected internal override void OnCreate()
    {
        if (Data != null) Initialize(false);
    }

    /// <summary>
    /// Makes a fresh skeleton (initial skin, setup pose) and a fresh animation state, which
    /// drops every track and every callback registered on the old state. Without
    /// <paramref name="overwrite"/> an existing skeleton is kept.
    /// </summary>
    public void Initialize(bool overwrite)
    {
        if (!overwrite && IsInitialized) return;
        var data = Data ?? throw new InvalidOperationException($"{this}: no skeleton data to initialise from");
        var skeleton = new Skeleton(data) { Owner = this };
        skeleton.SetSkin(InitialSkin); // an unknown skin keeps the default
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        var state = new AnimationState(data) { HandlerError = ReportHandlerError };
        // the tracks most objects play on, ready with the state: a copy made ahead makes none on its first play
        for (var track = 0; track < ReadyTracks; track++) state.ReserveTrack(track);
        _skeleton = skeleton;
        _state = state;
        _appliedVersion = state.Version;
    }

    /// <summary>
    /// What <see cref="Initialize"/> with overwrite makes (the initial skin, the setup pose, an
    /// empty state without callbacks) in the skeleton and state this component already has, so
    /// it allocates nothing: whoever holds them, their bones or slots sees the reset. From inside
    /// the state's own notifications, or with a changed rig, it makes fresh ones instead.
    /// </summary>
    public void Reset()
    {
        if (!IsInitialized || _skeleton!.Data != Data || _state!.Data != Data || !_state.TryResetToNew())
        {
            Initialize(true);
            return;
        }
        var skeleton = _skeleton;
        skeleton.ResetToNew();
        skeleton.SetSkin(InitialSkin);
        skeleton.SetToSetupPose();
        skeleton.UpdateWorldTransform();
        _appliedVersion = _state.Version;
    }

    SkeletonAnimator InitializeOrThrow()
    {
        Initialize(false);
        return this;
    }

    void ReportHandlerError(Exception e)
    {
        if (Exists && GameObject.World is { } w) w.Errors.Report(e, this);
        else ExceptionDispatchInfo.Throw(e); // not in a world: nobody to log it, so the caller sees it
    }

    // --- the frame ---------------------------------------------------------------------

    public void Advance(float gameDelta)
    {
        if (!IsInitialized) return;
        var skeleton = _skeleton!;
        var state = _state!;
        var delta = gameDelta * TimeScale;
        if (delta > 0f)
        {
            state.Update(delta);
            state.Apply(skeleton);
            _appliedVersion = state.Version;
        }
        else if (state.Version != _appliedVersion)
        {
            state.Apply(skeleton);
            _appliedVersion = state.Version;
        }

        if (AfterLocalPose is { } after)
            foreach (var h in Delegate.EnumerateInvocationList(after))
                World.Guard(this, h);

        skeleton.UpdateWorldTransform();

        var listeners = _listeners;
        if (listeners.Length == 0 || listeners[0] == null) return;
        _calling++;
        try
        {
            foreach (var l in listeners)
            {
                if (l == null) break;
                World.Guard(this, l);
            }
        }
        finally { _calling--; }
    }

    /// <summary>Adds the listener last, taking it out first if it is there.</summary>
    internal void AddListener(Action<SkeletonAnimator> listener)
    {
        RemoveListener(listener);
        var n = ListenerCount();
        var listeners = Writable();
        if (n == listeners.Length) Array.Resize(ref listeners, Math.Max(4, 2 * n));
        listeners[n] = listener;
        _listeners = listeners;
    }

    /// <summary>Takes out the last one equal to the listener, as a combined delegate does.</summary>
    internal void RemoveListener(Action<SkeletonAnimator> listener)
    {
        var n = ListenerCount();
        for (var i = n - 1; i >= 0; i--)
        {
            if (!listener.Equals(_listeners[i])) continue;
            var listeners = Writable();
            Array.Copy(listeners, i + 1, listeners, i, n - i - 1);
            listeners[n - 1] = null;
            _listeners = listeners;
            return;
        }
    }

    int ListenerCount()
    {
        var n = 0;
        while (n < _listeners.Length && _listeners[n] != null) n++;
        return n;
    }

    Action<SkeletonAnimator>?[] Writable() => _calling > 0 ? (Action<SkeletonAnimator>?[])_listeners.Clone() : _listeners;

    // --- world space -------------------------------------------------------------------

    /// <summary>Skeleton space to world space: the object's transform, mirror included.</summary>
    public Matrix3x2 ObjectMatrix => Transform.LocalToWorld;

    public Bone GetBone(string name) =>
        Skeleton.FindBone(name) ?? throw new ArgumentException($"rig '{Skeleton.Data.Name}' has no bone '{name}'", nameof(name));

    public Vector3 BoneWorldPosition(string bone) => BoneWorldPosition(GetBone(bone));

    internal Vector3 BoneWorldPosition(Bone bone) => ToWorld(bone.WorldPosition);

    /// <summary>World angle of the bone's x axis in degrees; under a negative x scale it reads 180 − angle (taken in (-180, 180]).</summary>
    public float BoneWorldRotation(string bone) => BoneWorldRotation(GetBone(bone));

    internal float BoneWorldRotation(Bone bone)
    {
        var m = bone.WorldMatrix;
        return DirectionAngle(new Vector2(m.M11, m.M12));
    }

    public Vector3 PointWorldPosition(string slot, string pointAttachment)
    {
        var (bone, point) = FindPoint(slot, pointAttachment);
        return PointWorldPosition(bone, point);
    }

    internal Vector3 PointWorldPosition(Bone bone, PointShape point) => ToWorld(bone.LocalToSkeleton(new Vector2(point.X, point.Y)));

    /// <summary>World angle of the point's own x axis (its rotation on top of its bone's).</summary>
    public float PointWorldRotation(string slot, string pointAttachment)
    {
        var (bone, point) = FindPoint(slot, pointAttachment);
        return PointWorldRotation(bone, point);
    }

    internal float PointWorldRotation(Bone bone, PointShape point)
    {
        var dir = Vector2.TransformNormal(Vector2.TransformNormal(Vector2.UnitX, Matrix3x2.CreateRotation(point.Rotation * Num.Deg2Rad)), bone.WorldMatrix);
        return DirectionAngle(dir);
    }

    /// <summary>A world point in skeleton space (undoes the object's transform).</summary>
    public Vector2 WorldToSkeleton(Vector3 world) =>
        Matrix3x2.Invert(ObjectMatrix, out var inv) ? Vector2.Transform(new Vector2(world.X, world.Y), inv) : Vector2.Zero;

    /// <summary>
    /// Moves a bone's local position so its origin lands on a world point, from the current
    /// local poses (meant for an <see cref="AfterLocalPose"/> handler).
    /// </summary>
    public void SetBoneWorldPosition(string bone, Vector3 world)
    {
        var b = GetBone(bone);
        var target = WorldToSkeleton(world);
        if (b.Parent != null && Matrix3x2.Invert(b.Parent.ComputeWorldMatrix(), out var inv)) target = Vector2.Transform(target, inv);
        b.X = target.X;
        b.Y = target.Y;
    }

    /// <summary>
    /// Turns a bone so its x axis points at a world point, from the current local poses
    /// (meant for an <see cref="AfterLocalPose"/> handler). Works under a mirrored object.
    /// </summary>
    public void AimBone(string bone, Vector3 world)
    {
        var b = GetBone(bone);
        var parent = b.Parent?.ComputeWorldMatrix() ?? Matrix3x2.Identity;
        var origin = Vector2.Transform(new Vector2(b.X, b.Y), parent);
        var dir = WorldToSkeleton(world) - origin;
        if (dir.LengthSquared() < 1e-12f || !Matrix3x2.Invert(parent, out var inv)) return;
        var local = Vector2.TransformNormal(dir, inv);
        if (b.ScaleX < 0f) local = -local;
        b.Rotation = MathF.Atan2(local.Y, local.X) * Num.Rad2Deg;
    }

    Vector3 ToWorld(Vector2 skeletonPoint) => new(Vector2.Transform(skeletonPoint, ObjectMatrix), Transform.Position.Z);

    float DirectionAngle(Vector2 skeletonDirection)
    {
        var d = Vector2.TransformNormal(skeletonDirection, ObjectMatrix);
        return MathF.Atan2(d.Y, d.X) * Num.Rad2Deg;
    }

    internal (Bone Bone, PointShape Point) FindPoint(string slot, string name)
    {
        var s = Skeleton.FindSlot(slot) ?? throw new ArgumentException($"rig '{Skeleton.Data.Name}' has no slot '{slot}'", nameof(slot));
        return Skeleton.GetAttachment(s.Index, name) is PointShape p
            ? (s.Bone, p)
            : throw new ArgumentException($"rig '{Skeleton.Data.Name}' has no point '{name}' in slot '{slot}'", nameof(name));
    }

    // --- drawing -------------------------------------------------------------------------

    /// <summary>One item per shown attachment in draw order; points and fully transparent slots are left out.</summary>
    public void CollectDrawItems(List<SkeletonDrawItem> into)
    {
        if (!Visible || !IsInitialized) return;
        var obj = ObjectMatrix;
        foreach (var slot in _skeleton!.Slots)
        {
            if (slot.Attachment is not { } shape || shape is PointShape) continue;
            var tint = slot.Color * Color;
            if (tint.A <= 0f) continue;
            into.Add(new SkeletonDrawItem(shape, slot.Bone.WorldMatrix * obj, tint));
        }
    }
}
