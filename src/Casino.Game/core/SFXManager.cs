using Casino.Engine;

namespace Casino.Game.Core;

/// <summary>The scene's named sound effects; any screen plays one by name through <see cref="Instance"/>.</summary>
public sealed class SFXManager : Component
{
    private static SFXManager? _instance;

    public AudioPlayer? roulette_tick;
    public AudioPlayer? bet_win;
    public AudioPlayer? bet_lose;
    public AudioPlayer? achievement_unlocked;
    public AudioPlayer? ad_reward_rare;
    public AudioPlayer? ad_reward_super_rare;
    public AudioPlayer? ui_tick;
    public AudioPlayer? crash_multi_1;
    public AudioPlayer? crash_multi_2;
    public AudioPlayer? crash_multi_3;
    public AudioPlayer? crash_multi_4;
    public AudioPlayer? crash_multi_5;
    public AudioPlayer? crash_multi_6;
    public AudioPlayer? crash_multi_7;
    public AudioPlayer? crash_multi_8;
    public AudioPlayer? crash_multi_9;
    public AudioPlayer? crash_multi_10;
    public AudioPlayer? ui_tap;
    public AudioPlayer? ui_tap_invalid;
    public AudioPlayer? ui_tap_theme_purchased;

    public static SFXManager Instance(GameEngine engine) => SceneManagers.Instance(engine, ref _instance);

    /// <summary>The crash mark sound for "x(n+1).00", n from 1 to 10.</summary>
    public AudioPlayer? CrashMulti(int n) => n switch
    {
        1 => crash_multi_1, 2 => crash_multi_2, 3 => crash_multi_3, 4 => crash_multi_4, 5 => crash_multi_5,
        6 => crash_multi_6, 7 => crash_multi_7, 8 => crash_multi_8, 9 => crash_multi_9, 10 => crash_multi_10,
        _ => null,
    };

    /// <summary>Starts a player from its beginning; a manager made empty has no players and stays quiet.</summary>
    public static void Play(AudioPlayer? player) => player?.Play();

    /// <summary>Builds the manager with one player per effect of <see cref="SoundTable.Effects"/>,
    /// each in the field of its name and playing the clip of its name.</summary>
    public static SFXManager Build(GameObject parent)
    {
        var obj = new GameObject(nameof(SFXManager), parent);
        var sfx = obj.AddComponent<SFXManager>();
        foreach (var clip in SoundTable.Effects)
        {
            var name = clip.Name;
            var player = new GameObject(name, obj).AddComponent(new AudioPlayer { Clip = new AudioClip(name) });
            typeof(SFXManager).GetField(name)!.SetValue(sfx, player);
        }
        return sfx;
    }
}
