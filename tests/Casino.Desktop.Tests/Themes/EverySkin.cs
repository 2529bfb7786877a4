using Casino.Game.Themes;

namespace Casino.Desktop.Tests.Themes;

/// <summary>Every skin, as the game lists them, for the tests that photograph each.</summary>
public static class EverySkin
{
    public static TheoryData<int> Ids => new(Skins.All.Select(skin => (int)skin.Id));
}
