using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Store;

/// <summary>Choosing the music track. The music object starts the chosen track; on its next frame
/// it stops the other one.</summary>
public sealed partial class StoreUIManager
{
    public void PlayMusic1() => PlayTrack(1);

    public void PlayMusic2() => PlayTrack(2);

    private void PlayTrack(int track)
    {
        Tap();
        MarkTrack(track);
        Engine.Prefs.Set(Keys.music_track, track);
        CheckMusicValidity();
    }

    private void MarkTrack(int track)
    {
        SetInteractable(active_music_button, track != 1);
        active_music_text?.Content = track == 1 ? ActiveText : PlayText;
        SetInteractable(active_music2_button, track != 2);
        active_music2_text?.Content = track == 2 ? ActiveText : PlayText;
    }

    /// <summary>Asks the scene's music object to apply the saved music settings.</summary>
    private void CheckMusicValidity()
    {
        music = Engine.Find(MusicSingleton.ObjectName, includeHidden: true);
        music?.GetComponent<MusicSingleton>()?.CheckMusicValidity();
    }
}
