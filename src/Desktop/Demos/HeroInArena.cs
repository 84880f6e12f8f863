using System.Numerics;
using Wavebreak.Engine;
using Wavebreak.Game;

namespace Wavebreak.Desktop.Demos;

/// <summary>
/// A hero of the catalog in the training arena, in the stand-in's place: the hero side of a battle
/// set up as the main scene does (pad state, hero-object pool, cooldowns and the on-screen
/// controls), the hero's template made and configured from its data, and the enemies sent after
/// it. The hero is played with the keys or the controls, and as a training partner never falls.
/// </summary>
public static class HeroInArena
{
    public static Player Add(World world, GameObject systems, ArenaSpawner spawner, HeroEntry entry, float x = -1.5f)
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

        var obj = world.Instantiate(HeroCatalog.Template(entry, world.Resources), new Vector3(x, 0.02f, 0f));
        var hero = obj.GetComponent<Player>()!;
        hero.Config(hero.baseData);
        obj.AddComponent<TrainingPartner>();
        EventDispatcher.Instance.PostEvent(EventID.OnChangePlayer, obj);

        world.FindByName("Hero")?.SetActive(false);
        spawner.hero = obj.Transform;
        return hero;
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
