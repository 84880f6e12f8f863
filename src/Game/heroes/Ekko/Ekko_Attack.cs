namespace Wavebreak.Game;

/// <summary>Ekko's hit boxes: the base hit with his impact, then a stack of his imprint worth a fifth of the hit.</summary>
public sealed class Ekko_Attack : PlayerAttack
{
    public const float ImprintShare = 0.2f;

    public override void Attack(Enemy enemy, EffectType type)
    {
        base.Attack(enemy, EffectType.Ekko_Impact);
        AddDauAn(enemy);
    }

    void AddDauAn(Enemy enemy) => enemy.AddEkkoOrVayneImprint(damage * ImprintShare, PlayerCompositeType.Ekko_DauAn);
}
