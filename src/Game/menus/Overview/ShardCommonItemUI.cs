using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>
/// One drawn shard: hidden while its appearance plays, shown at the animation's end, then after a
/// short pause it asks the panel for the next cell.
/// </summary>
public sealed class ShardCommonItemUI : Component
{
    public const float NextDelay = 0.15f;

    public UiImage iconIm = null!;
    public string? shardIcon;
    /// <summary>The appearance; its end is the "OnCompeleteAnimation" event.</summary>
    public TileAppear? appear;

    Tween? _next;
    Action? _end;
    Action? _ask;

    public void SetUpData(string? icon)
    {
        shardIcon = icon;
        iconIm.Hide();
        _next?.Kill();
        if (appear != null) appear.Play(_end ??= OnCompeleteAnimation);
        else OnCompeleteAnimation();
    }

    public void OnCompeleteAnimation() => ShowShard();

    public void ShowShard()
    {
        iconIm.Show();
        iconIm.Icon = shardIcon;
        _next = Tweens.Delay(NextDelay, _ask ??= AskNext, realTime: true, reuse: _next).SetOwner(GameObject);
    }

    static void AskNext() => CommonShardController.ins?.ShowItem();

    protected override void OnHide() => _next?.Kill();
}
