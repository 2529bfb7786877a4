/*
 * Drives the pause tracker with hand-made window states and checks what reaches the engine: pause
 * callbacks on components and the global sound pause. Losing focus is enough to pause the game,
 * while sound is tied to being minimised.
 */
using Casino.Desktop.Window;
using Casino.Engine;

namespace Casino.Desktop.Tests.Hosting;

public sealed class AppPauseTrackerTests
{
    private sealed class PauseLog : Component
    {
        public readonly List<bool> Calls = [];
        protected override void OnAppPause(bool paused) => Calls.Add(paused);
    }

    [Fact]
    public void Leaving_and_coming_back_reach_the_pause_callbacks_once_each()
    {
        PauseLog? log = null;
        // The log is set when the scene is built, so LoadNow must run before the updates.
        var engine = new GameEngine(EngineServices.ForTests(), new SceneRegistry().Add("s", s => log = s.Add(new GameObject("o")).AddComponent<PauseLog>()));
        engine.Scenes.LoadNow("s");
        var tracker = new AppPauseTracker(engine);

        tracker.Update(minimized: false, focused: true);
        tracker.Update(minimized: false, focused: false);
        tracker.Update(minimized: false, focused: false);
        tracker.Update(minimized: true, focused: false);
        tracker.Update(minimized: false, focused: true);
        // The second update gives true, the next two change nothing, and regained focus gives
        // false.
        Assert.Equal([true, false], log!.Calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_minimised_sound_is_held_and_then_left_as_it_was(bool soundOff)
    {
        var engine = new GameEngine(EngineServices.ForTests(), new SceneRegistry().Add("s", _ => { }));
        engine.Scenes.LoadNow("s");
        engine.Audio.GlobalPause = soundOff;
        var tracker = new AppPauseTracker(engine);
        tracker.Update(minimized: true, focused: false);
        Assert.True(engine.Audio.GlobalPause);
        tracker.Update(minimized: false, focused: false);
        // Sound returns to its earlier setting on restore, before focus does; a player's own mute
        // must survive.
        Assert.Equal(soundOff, engine.Audio.GlobalPause);
        tracker.Update(minimized: false, focused: true);
        Assert.Equal(soundOff, engine.Audio.GlobalPause);
    }
}
