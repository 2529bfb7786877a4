/*
 * Keeps SoundTable in step with the AudioPlayer fields of SFXManager and MusicList. Reflection
 * lists the field names, which must equal the clip names of the matching table, so a field without
 * a row fails, and so does a row without a field.
 */
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Tests.Core;

public sealed class SoundTableTests
{
    private static string[] Players<T>() =>
        [.. typeof(T).GetFields().Where(f => f.FieldType == typeof(AudioPlayer)).Select(f => f.Name).Order(StringComparer.Ordinal)];

    private static string[] Names(IEnumerable<ClipDefinition> clips) => [.. clips.Select(c => c.Name).Order(StringComparer.Ordinal)];

    // The host makes its clips from this table: a player missing from it would stay silent.
    [Fact]
    public void The_table_holds_every_player_of_the_game_once_on_its_channel()
    {
        Assert.Equal(Players<SFXManager>(), Names(SoundTable.Effects));
        Assert.Equal(Players<MusicList>(), Names(SoundTable.Music));
        // Catches a name used in both lists: 3 effects and 2 tracks sharing one name give 4
        // distinct names, not 5.
        Assert.Equal(SoundTable.Effects.Length + SoundTable.Music.Length, SoundTable.Effects.Concat(SoundTable.Music).Select(c => c.Name).Distinct().Count());
        Assert.All(SoundTable.Effects, c => Assert.Equal(AudioChannel.Effects, c.Channel));
        Assert.All(SoundTable.Music, c => Assert.Equal(AudioChannel.Music, c.Channel));
    }
}
