using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// The star-chest button's little state machine. Its flags pick the face: "IsCanReward" (a chest
/// waits to be claimed: the glowing face, wobbling), "IsDone" (every chest of the stage claimed:
/// the open face) and "IsLocked" (the stage is not open: the closed face, dimmed); otherwise the
/// closed face. The wobble runs on real time.
/// </summary>
public sealed class ChestAnimator : Component
{
    public const string CanReward = "IsCanReward";
    public const string Done = "IsDone";
    public const string Locked = "IsLocked";
    public const float WobbleSpeed = 9f;
    public const float WobbleShift = 7f;

    public UiImage chestIm = null!;
    public string? closedFace;
    public string? readyFace;
    public string? openFace;
    /// <summary>Shown behind the chest while it can be claimed.</summary>
    public GameObject? glow;

    readonly Dictionary<string, bool> _flags = new(StringComparer.Ordinal);
    float _t;

    public bool GetBool(string name) => _flags.GetValueOrDefault(name);

    public void SetBool(string name, bool value)
    {
        _flags[name] = value;
        Refresh();
    }

    protected override void OnCreate() => Refresh();

    protected override void OnFrame()
    {
        if (!GetBool(CanReward)) return;
        _t += World.Time.RealDelta;
        var wave = MathF.Sin(_t * WobbleSpeed);
        // a chest that wants to be opened: a shake with short pauses, and a little squash
        var shake = MathF.Sin(_t * 2.2f) > 0f ? wave : 0f;
        chestIm.Transform.LocalPosition = new Vector3(shake * WobbleShift, 0f, 0f);
        var s = 1f + 0.05f * MathF.Abs(shake);
        chestIm.Transform.LocalScale = new Vector3(s, 2f - s, 1f);
    }

    void Refresh()
    {
        var ready = GetBool(CanReward);
        chestIm.Icon = ready ? readyFace : GetBool(Done) ? openFace : closedFace;
        chestIm.Alpha = GetBool(Locked) ? 0.6f : 1f;
        glow?.SetActive(ready);
        if (ready) return;
        chestIm.Transform.LocalPosition = Vector3.Zero;
        chestIm.Transform.LocalScale = Vector3.One;
    }
}
