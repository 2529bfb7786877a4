/*
 * Checks how the static Instance(engine) lookup settles on a manager: the one built into the
 * loaded scene, or a bare one made on demand. Small registries supply scenes with a visible, a
 * hidden or no manager, and a scene is loaded before each lookup. The last test uses reflection to
 * hold the player fields of SFXManager against SoundTable.Effects.
 */
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;

namespace Casino.Game.Tests.Core;

public class ManagerInstanceTests
{
    [Fact]
    public void Instance_finds_the_scenes_manager_even_hidden_and_a_new_one_after_a_scene_change()
    {
        SFXManager? built = null;
        var registry = new SceneRegistry()
            .Add("a", scene =>
            {
                // Hidden after the build, so a lookup that only sees active objects would miss
                // this manager and make a second one.
                var root = scene.Add(new GameObject("root"));
                built = SFXManager.Build(root);
                root.SetActive(false);
            })
            .Add("b", scene => SFXManager.Build(scene.Add(new GameObject("root"))));
        var engine = new GameEngine(EngineServices.ForTests(), registry);
        engine.Scenes.LoadNow("a");
        var first = SFXManager.Instance(engine);
        Assert.Same(built, first);
        Assert.NotNull(first.ui_tap);
        Assert.Same(first, SFXManager.Instance(engine));

        // The change of scene must not leave the first scene's manager in use: the lookup has to
        // return a different, living one.
        engine.Scenes.LoadNow("b");
        var second = SFXManager.Instance(engine);
        Assert.NotSame(first, second);
        Assert.False(second.GameObject.IsDestroyed);
    }

    [Fact]
    public void Without_a_manager_in_the_scene_a_bare_one_is_made_once_and_plays_nothing()
    {
        var engine = new GameEngine(EngineServices.ForTests(), new SceneRegistry().Add("empty", _ => { }));
        engine.Scenes.LoadNow("empty");
        var sfx = SFXManager.Instance(engine);
        Assert.Equal(nameof(SFXManager), sfx.GameObject.Name);
        Assert.Null(sfx.ui_tap);
        // The bare manager has no players, so this passes null; the test holds only if Play takes
        // it without throwing.
        SFXManager.Play(sfx.ui_tap);
        Assert.Same(sfx, SFXManager.Instance(engine));
        Assert.Same(engine.Find(nameof(SFXManager)), sfx.GameObject);

        var rules = AchievementsManager.Instance(engine);
        Assert.Equal(nameof(AchievementsManager), rules.GameObject.Name);
    }

    [Fact]
    public void Every_effect_has_a_player_of_its_own_name()
    {
        var engine = new GameEngine(EngineServices.ForTests(), new SceneRegistry().Add("s", s => SFXManager.Build(s.Add(new GameObject("root")))));
        engine.Scenes.LoadNow("s");
        var sfx = SFXManager.Instance(engine);
        // GetFields without flags returns public fields only, so a player must be public to count.
        // Sorting both sides makes the order of declaration irrelevant, and each field must hold
        // the clip of its own name: crash_multi_10 holds "crash_multi_10".
        var players = typeof(SFXManager).GetFields().Where(f => f.FieldType == typeof(AudioPlayer)).ToList();
        Assert.Equal(SoundTable.Effects.Select(c => c.Name).Order(StringComparer.Ordinal), players.Select(f => f.Name).Order(StringComparer.Ordinal));
        Assert.All(players, f => Assert.Equal(f.Name, ((AudioPlayer)f.GetValue(sfx)!).Clip!.Name));
        Assert.Same(sfx.crash_multi_10, sfx.CrashMulti(10));
    }
}
