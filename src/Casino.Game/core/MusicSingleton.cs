using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>The background music: plays the bought track and, once music is active, lives on
/// across scene changes so the track never breaks when the menu loads again.</summary>
public sealed class MusicSingleton : Component
{
    /// <summary>The name the store finds the music object by.</summary>
    public const string ObjectName = "JazzyMusic";

    public static MusicSingleton? instance;

    public MusicList? Music;

    /// <summary>The music object's own player, silenced when no music is active.</summary>
    public AudioPlayer? OwnPlayer;

    protected override void OnCreate() => CheckMusicValidity();

    public void CheckMusicValidity()
    {
        var prefs = Engine.Prefs;
        if (!prefs.IsSet(Keys.music_active))
        {
            OwnPlayer?.Stop();
            return;
        }
        if (instance != null && instance != this && !instance.GameObject.IsDestroyed && instance.GameObject.Engine == Engine)
        {
            // A second music object from another menu load: the first plays on, and this one goes
            // without ever starting its track, so nothing doubles even for an instant.
            Engine.Destroy(GameObject);
            return;
        }
        var track = prefs.Get(Keys.music_track, 1);
        if (track == 1) Music?.JazzMusic1?.Play();
        else if (track == 2) Music?.JazzMusic2?.Play();
        instance = this;
        Engine.KeepAcrossScenes(GameObject);
    }

    protected override void OnFrame()
    {
        var track = Engine.Prefs.Get(Keys.music_track, 1);
        if (track == 1) Music?.JazzMusic2?.Stop();
        else if (track == 2) Music?.JazzMusic1?.Stop();
    }

    /// <summary>Builds the "JazzyMusic" object with its two looping tracks.</summary>
    public static MusicSingleton Build(GameObject parent)
    {
        var obj = new GameObject(ObjectName, parent);
        var own = obj.AddComponent(new AudioPlayer());
        var list = obj.AddComponent<MusicList>();
        list.JazzMusic1 = new GameObject(SoundTable.JazzMusic1, obj).AddComponent(new AudioPlayer { Clip = new AudioClip(SoundTable.JazzMusic1), Loop = true, Volume = SoundTable.MusicPlayerVolume, Channel = AudioChannel.Music });
        list.JazzMusic2 = new GameObject(SoundTable.JazzMusic2, obj).AddComponent(new AudioPlayer { Clip = new AudioClip(SoundTable.JazzMusic2), Loop = true, Volume = SoundTable.MusicPlayerVolume, Channel = AudioChannel.Music });
        return obj.AddComponent(new MusicSingleton { Music = list, OwnPlayer = own });
    }
}
