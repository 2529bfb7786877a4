using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Tests.Core;

public sealed class SoundNamesTests
{
    private static string[] Players<T>() =>
        [.. typeof(T).GetFields().Where(f => f.FieldType == typeof(AudioPlayer)).Select(f => f.Name).Order(StringComparer.Ordinal)];

    // The host makes its clips from these lists: a player missing from them would stay silent.
    [Fact]
    public void The_list_of_sound_names_holds_every_player_of_the_game_once()
    {
        Assert.Equal(Players<SFXManager>(), SoundNames.Effects.Order(StringComparer.Ordinal));
        Assert.Equal(Players<MusicList>(), SoundNames.Music.Order(StringComparer.Ordinal));
        Assert.Equal(SoundNames.Effects.Length + SoundNames.Music.Length, SoundNames.Effects.Concat(SoundNames.Music).Distinct().Count());
    }
}
