using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>Ekko's imprint at an enemy's feet: one picture per stack.</summary>
public sealed class Ekko_DauAn : Component, IEnemyMark
{
    public SpriteRenderer render = null!;
    public List<string> im = [];

    protected override void OnCreate() => render = GetComponentInChildren<SpriteRenderer>(includeInactive: true)!;

    public void SetUp(int index) => render.Icon = im[index];
}
