namespace Wavebreak.Engine;

/// <summary>
/// Base of components that follow an animator's pose (bone followers, slot hit boxes). The
/// animator calls them right after it computes its world transforms, so they need no
/// per-frame hook of their own and are never a frame behind.
/// </summary>
public abstract class SkeletonListener : Component
{
    SkeletonAnimator? _animator;
    SkeletonAnimator? _boundTo;

    // Delegates are not copied with an object, so a copy finds this null and binds afresh.
    Action<SkeletonAnimator>? _callback;

    /// <summary>The animator to follow; changing it at run time rebinds at once.</summary>
    public SkeletonAnimator? Animator
    {
        get => _animator;
        set
        {
            if (ReferenceEquals(value, _animator)) return;
            Unbind();
            _animator = value;
            if (Created) Bind();
        }
    }

    protected internal override void OnCreate() => Bind();

    protected internal override void OnShow()
    {
        Bind();
        if (_animator is { IsInitialized: true } a) Sync(a);
    }

    protected internal override void OnDestroyed() => Unbind();

    /// <summary>Brings this component up to date with the animator's current pose.</summary>
    protected abstract void Sync(SkeletonAnimator animator);

    void Bind()
    {
        if (_animator == null || (_callback != null && ReferenceEquals(_boundTo, _animator))) return;
        _callback ??= OnAnimatorAdvanced;
        _animator.AddListener(_callback);
        _boundTo = _animator;
    }

    void Unbind()
    {
        if (_callback != null) _boundTo?.RemoveListener(_callback);
        _boundTo = null;
    }

    void OnAnimatorAdvanced(SkeletonAnimator animator)
    {
        if (!ReferenceEquals(animator, _animator) || !IsActiveAndEnabled) return;
        Sync(animator);
    }
}
