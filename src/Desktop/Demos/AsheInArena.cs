using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>
/// Ashe in the training arena, in the stand-in's place: the hero side of a battle set up as the
/// main scene does (pad state, hero-object pool, cooldowns and the on-screen controls), her
/// template made and configured from her data, and the enemies sent after her. She is played with
/// the keys or the controls, and as a training partner never falls.
/// </summary>
public static class AsheInArena
{
    public static Player Add(World world, GameObject systems, ArenaSpawner spawner, float x = -1.5f)
    {
        world.CreateObject(nameof(InputManager), systems).AddComponent<InputManager>();
        var heroObjects = world.CreateObject(nameof(PlayerObjPooler), systems).AddComponent<PlayerObjPooler>();
        heroObjects.OnStart();
        BattleHudScene.WireHeroObjects(world, heroObjects);
        var hud = world.CreateObject("HUD", systems);
        var cooldowns = hud.AddComponent<CountDownSkill>();
        cooldowns.OnStart();
        cooldowns.isOnGame = true;
        BattleHudScene.BuildControls(world, hud, cooldowns);

        var obj = world.Instantiate(HeroTemplates.Ashe(world.Resources), new Vector3(x, 0.02f, 0f));
        var ashe = obj.GetComponent<Player>()!;
        ashe.Config(ashe.baseData);
        obj.AddComponent<TrainingPartner>();
        EventDispatcher.Instance.PostEvent(EventID.OnChangePlayer, obj);

        world.FindByName("Hero")?.SetActive(false);
        spawner.hero = obj.Transform;
        return ashe;
    }

    /// <summary>Health comes back whenever it runs low.</summary>
    sealed class TrainingPartner : Component
    {
        Player _hero = null!;

        protected override void OnCreate() => _hero = GetComponent<Player>()!;

        protected override void OnFrame()
        {
            var st = _hero.status;
            if (st.curHealth < 0.3f * st.maxHealth) _hero.AddHealth(st.maxHealth);
        }
    }
}
