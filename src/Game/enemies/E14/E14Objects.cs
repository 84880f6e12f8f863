/*
 * Supplies the pool row that builds the scythe on demand; E14_PlayAnimation takes one by its type
 * at the throw and starts it through OnInstance.
 */
using static Wavebreak.Game.TemplateKit;
using System.Numerics;
using Wavebreak.Engine;

namespace Wavebreak.Game;

/// <summary>The reaper's pooled object: its thrown scythe, drawn by its own rig.</summary>
public static class E14Objects
{
    public const string ScytheRig = "rigs/e14_scythe";

    public static List<EnemyObjPool> Rows(TextResources? resources) =>
    [
        Shots.Row(EnemyObjType.E14_Scrythe, () => Scythe(resources)),
    ];

    static GameObject Scythe(TextResources? resources)
    {
        var t = Shots.Body(EnemyObjType.E14_Scrythe, new Vector2(0.55f, 0f));
        t.AddComponent(new SkeletonAnimator { Data = Rig(resources, ScytheRig), SortingOrder = Shots.SortingOrder });
        var scythe = t.AddComponent(new E14_Scrythe { spin = "spin", idle = "idle" });
        // InstanceScrythe casts the pooled entry's controller to E14_Scrythe, so this component
        // must be the one handed over.
        ItemPoolController.AddTo(t, scythe);
        return t;
    }
}
