/*
 * Follows the music object across scene changes. MusicScenes has a "menu" that builds a
 * MusicSingleton at each load and an empty "game" to leave for. Tests set the two music
 * preferences, move between the scenes or run frames, then compare the clips that are playing with
 * the object registered in the static MusicSingleton.instance.
 */
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Tests.Core;

public class MusicTests
{
    /// <summary>A "menu" with a music object, loaded as many times as a test likes.</summary>
    private sealed class MusicScenes : GameWorld
    {
        public MusicScenes(int active, int track)
            : base(new GameEngine(EngineServices.ForTests(), new SceneRegistry()
                .Add("menu", scene => MusicSingleton.Build(scene.Add(new GameObject("Canvas"))))
                .Add("game", _ => { })))
        {
            // Stored before the menu loads, because the music object is built during that load and
            // picks its track from these values.
            Prefs.Set(Keys.music_active, active);
            Prefs.Set(Keys.music_track, track);
            Engine.Scenes.LoadNow("menu");
        }

        /// <summary>
        /// Looks through all loaded scenes, not just the active one, since music that outlives the
        /// menu need not belong to the current scene.
        /// </summary>
        public List<string> Playing() =>
        [
            .. Engine.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Where(o => !o.IsDestroyed)
                .Select(o => o.GetComponent<AudioPlayer>()).OfType<AudioPlayer>().Where(p => p.IsPlaying).Select(p => p.Clip?.Name ?? "(own)"),
        ];
    }

    [Theory]
    [InlineData(0, 1, "")]
    [InlineData(0, 2, "")]
    [InlineData(2, 1, "JazzMusic1")] // a flag edited to anything but 0 counts as set
    [InlineData(1, 1, "JazzMusic1")]
    [InlineData(1, 2, "JazzMusic2")]
    [InlineData(1, 3, "")]
    public void The_bought_track_plays_only_while_music_is_active(int active, int track, string playing)
    {
        var m = new MusicScenes(active, track);
        m.Frames(1);
        Assert.Equal(playing, string.Join(",", m.Playing()));
        // The instance is static and could come from another test's engine, so it counts only when
        // it belongs to this one. Track 3 plays nothing, yet the object is still registered
        // because music is active.
        Assert.Equal(active != 0, MusicSingleton.instance?.GameObject.Engine == m.Engine && !MusicSingleton.instance.GameObject.IsDestroyed);
    }

    [Fact]
    public void Returning_to_the_menu_neither_restarts_nor_doubles_the_track()
    {
        var m = new MusicScenes(1, 1);
        var registered = MusicSingleton.instance;
        m.Engine.Scenes.LoadNow("game");
        m.Frames(1);
        m.Engine.Scenes.LoadNow("menu");
        m.Frames(1);
        // The second load builds another music object, but the first stays registered. One entry
        // in Playing rules out doubling, and a play count of 1 rules out a restart.
        Assert.Same(registered, MusicSingleton.instance);
        Assert.Equal(["JazzMusic1"], m.Playing());
        Assert.Equal(1, m.Played("JazzMusic1"));
    }

    [Fact]
    public void A_change_of_track_starts_the_new_one_and_the_next_frame_stops_the_old()
    {
        var m = new MusicScenes(1, 1);
        m.Prefs.Set(Keys.music_track, 2);
        MusicSingleton.instance!.CheckMusicValidity();
        // The check starts the new track at once and leaves the old one to the next frame, so for
        // a moment both play.
        Assert.Equal(["JazzMusic1", "JazzMusic2"], m.Playing());
        m.Frames(1);
        Assert.Equal(["JazzMusic2"], m.Playing());

        // Track 3 has no music to start, so the track already playing is kept.
        m.Prefs.Set(Keys.music_track, 3);
        m.Frames(1);
        Assert.Equal(["JazzMusic2"], m.Playing());
    }

    [Fact]
    public void Music_without_active_music_stays_with_its_scene()
    {
        var m = new MusicScenes(0, 1);
        var music = m.Find(MusicSingleton.ObjectName);
        m.Engine.Scenes.LoadNow("game");
        // Only active music is carried over; with the flag at 0 the object goes down with the
        // menu.
        Assert.True(music.IsDestroyed);
    }
}
