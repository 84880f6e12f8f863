using Wavebreak.Engine;

namespace Wavebreak.Desktop.Demos;

/// <summary>Plays a rig's animations one after another (each at least a moment), naming each on its label.</summary>
public sealed class RigCycler : Component
{
    const float MinimumShow = 0.8f;

    public WorldText? Label;
    public string Caption = "";

    string[] _names = [];
    int _index = -1;
    float _shown;

    protected override void OnFirstFrame()
    {
        var skeleton = GetComponent<SkeletonAnimator>();
        if (skeleton?.Data == null) return;
        // idle first, so the rig is seen standing before it acts
        _names = skeleton.Data.Animations.Keys.OrderBy(n => n == "idle" ? 0 : 1).ThenBy(n => n, StringComparer.Ordinal).ToArray();
        Next(skeleton);
    }

    protected override void OnFrame()
    {
        var skeleton = GetComponent<SkeletonAnimator>();
        if (skeleton == null || _names.Length == 0) return;
        _shown += World.Time.Delta;
        var entry = skeleton.State.GetCurrent(0);
        var length = entry?.Animation.Duration ?? 0f;
        if (_shown >= MathF.Max(length, MinimumShow)) Next(skeleton);
    }

    void Next(SkeletonAnimator skeleton)
    {
        _shown = 0f;
        if (_names.Length == 0)
        {
            if (Label != null) Label.Text = Caption + "\n(no animations)";
            return;
        }
        _index = (_index + 1) % _names.Length;
        skeleton.State.SetAnimation(0, _names[_index], true);
        if (Label != null) Label.Text = $"{Caption}\n{_names[_index]}";
    }
}
