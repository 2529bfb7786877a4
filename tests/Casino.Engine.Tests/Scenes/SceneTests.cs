/*
 * Checks how scenes replace one another: immediately, at the end of a frame, or after a background
 * load. Two scenes, "a" and "b", each hold a Recorder that writes its callbacks to one shared log,
 * so the order of teardown and creation can be read from it. Each test begins with "a" active, one
 * frame already run and the log cleared. The later tests check which objects survive a change once
 * they are marked as kept.
 */
using Casino.Engine;

namespace Casino.Engine.Tests.Scenes;

public class SceneTests
{
    private readonly List<string> log = [];
    private readonly GameEngine engine;

    public SceneTests()
    {
        var registry = new SceneRegistry()
            .Add("a", scene => scene.Add(TestEngine.Record(log, "a", routine: true).GameObject))
            .Add("b", scene => scene.Add(TestEngine.Record(log, "b").GameObject));
        engine = new GameEngine(EngineServices.ForTests(), registry);
        engine.Scenes.LoadNow("a");
        // This frame gets the start callback of "a" out of the way and starts its routine, so
        // later logs hold only what a settled scene does.
        engine.Frame(0.02f);
        log.Clear();
    }

    [Fact]
    public void Loading_at_once_replaces_the_scene_at_the_end_of_the_frame()
    {
        var changes = new List<string>();
        engine.Scenes.SceneChanged += s => changes.Add(s.Name);
        var a = engine.FindComponent<Recorder>()!;
        a.WhenFrame = () => engine.Scenes.Load("b");

        engine.Frame(0.02f);
        // Load only asks for the change. The old scene finishes its frame, routines included, and
        // is destroyed before the new one is created.
        Assert.Equal(["a:fixed", "a:frame", "a:routine", "a:disable", "a:destroy", "b:create", "b:enable"], log);
        Assert.Equal("b", engine.Scenes.ActiveScene.Name);
        Assert.Equal(["b"], changes);
        Assert.Null(engine.Find("a", includeHidden: true));

        log.Clear();
        engine.Frame(0.02f);
        // The new scene was created in the frame before, but its start callback waits for its own
        // first frame, where it comes ahead of the fixed step.
        Assert.Equal(["b:start", "b:fixed", "b:frame"], log);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_names_that_exist()
    {
        // The name is checked during the call, not at the end of the frame, so a wrong one leaves
        // the active scene alone.
        var e = Assert.Throws<UnknownSceneException>(() => engine.Scenes.Load("c"));
        Assert.Contains("a, b", e.Message);
        Assert.Throws<UnknownSceneException>(() => engine.Scenes.LoadWithProgress("c"));
        engine.Frame(0.02f);
        Assert.Equal("a", engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Background_load_climbs_holds_at_exactly_nine_tenths_and_replaces_the_scene_once_allowed()
    {
        var load = engine.Scenes.LoadWithProgress("b");
        // Without this the load would go on to swap scenes by itself, as it does in the test of
        // kept objects.
        load.AllowSceneActivation = false;
        Assert.Equal(0f, load.Progress);

        var seen = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            engine.Frame(TestEngine.Frame);
            seen.Add(load.Progress);
        }
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First), "progress never falls");
        Assert.True(seen[0] > 0 && seen[0] < 0.9f);
        // Exact equality matters, because calling code may compare progress with 0.9f to learn
        // that the load is waiting, as LoadWithBar does.
        Assert.Equal(0.9f, seen[^1]);
        Assert.All(seen.SkipWhile(p => p < 0.9f), p => Assert.Equal(0.9f, p));
        Assert.False(load.IsDone);
        Assert.Equal("a", engine.Scenes.ActiveScene.Name);
        Assert.DoesNotContain("b:create", log);

        load.AllowSceneActivation = true;
        engine.Frame(TestEngine.Frame);
        // The frame in which activation is allowed is still shown with the old scene.
        Assert.Equal("a", engine.Scenes.ActiveScene.Name);
        // Activation was allowed between frames, so one whole frame still belongs to "a" and the
        // swap shows after the second.
        engine.Frame(TestEngine.Frame);
        Assert.Equal("b", engine.Scenes.ActiveScene.Name);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Contains("a:destroy", log);
    }

    [Fact]
    public void A_routine_that_allows_activation_at_nine_tenths_sees_the_old_scene_once_more()
    {
        var a = engine.FindComponent<Recorder>()!;
        var bar = new List<float>();
        a.StartRoutine(LoadWithBar(bar));
        engine.Frames(10);
        Assert.Equal("b", engine.Scenes.ActiveScene.Name);
        Assert.Equal(1f, bar[^1]);
        // The first 1 is stored in the pass that allows activation, the second when the routine
        // resumes in the next frame, before the old scene goes.
        Assert.Equal(2, bar.Count(v => v == 1f));
        Assert.DoesNotContain(0.9f, bar);

        IEnumerator<object?> LoadWithBar(List<float> values)
        {
            var load = engine.Scenes.LoadWithProgress("b");
            load.AllowSceneActivation = false;
            while (!load.IsDone)
            {
                var v = load.Progress;
                // The waiting value is shown as a full bar, which is why 0.9 never reaches the
                // list.
                if (load.Progress == 0.9f)
                {
                    v = 1;
                    load.AllowSceneActivation = true;
                }
                values.Add(v);
                yield return null;
            }
        }
    }

    [Fact]
    public void Loading_at_once_cancels_a_background_load()
    {
        var load = engine.Scenes.LoadWithProgress("b");
        load.AllowSceneActivation = false;
        engine.Frames(3);
        engine.Scenes.Load("a");
        engine.Frame(0.02f);
        // Allowing activation now must have no effect: the cancelled load neither swaps the scene
        // nor ever counts as done.
        load.AllowSceneActivation = true;
        engine.Frames(3);
        Assert.Equal("a", engine.Scenes.ActiveScene.Name);
        Assert.False(load.IsDone);
    }

    [Fact]
    public void Kept_objects_survive_every_kind_of_scene_change_and_are_still_found()
    {
        var kept = engine.CreateObject<Marker>("kept");
        var child = new GameObject("kept_child", kept.GameObject);
        engine.KeepAcrossScenes(kept.GameObject);

        // Three ways of changing scene follow one another: LoadNow acts during the call, Load at
        // the end of the next frame, and the background load within six frames.
        engine.Scenes.LoadNow("b");
        engine.Scenes.Load("a");
        engine.Frame(0.02f);
        var load = engine.Scenes.LoadWithProgress("b");
        engine.Frames(6);
        Assert.True(load.IsDone);

        Assert.False(kept.GameObject.IsDestroyed);
        Assert.Same(kept.GameObject, engine.Find("kept"));
        Assert.Same(child, engine.Find("kept_child"));
        Assert.Same(kept, engine.FindComponent<Marker>());
        Assert.True(kept.IsActiveAndEnabled);
    }

    [Fact]
    public void A_kept_child_moved_to_the_top_level_stays_kept()
    {
        var kept = engine.CreateObject<Marker>("kept").GameObject;
        var child = new GameObject("child", kept);
        engine.KeepAcrossScenes(kept);
        // The child was kept only through its parent, and moving it out must not hand it back to
        // the scene that is about to be destroyed.
        child.SetParent(null);
        engine.Scenes.LoadNow("b");
        Assert.False(child.IsDestroyed);
        Assert.Same(child, engine.Find("child"));
    }

    [Fact]
    public void Keeping_a_child_takes_it_out_of_its_parent()
    {
        var parent = engine.CreateObject<Marker>("parent").GameObject;
        var music = new GameObject("music", parent);
        engine.KeepAcrossScenes(music);
        // Keeping an object a second time is harmless.
        engine.KeepAcrossScenes(music);
        Assert.Equal(0, parent.ChildCount);
        Assert.Null(music.Parent);
        engine.Scenes.LoadNow("b");
        // Detaching is what saves the music: the parent was not kept and is destroyed with its
        // scene.
        Assert.True(parent.IsDestroyed);
        Assert.False(music.IsDestroyed);
    }
}
