using Casino.Game.Core;

namespace Casino.Game.Tests.Crash;

[Collection("GameData")]
public class CrashSceneTests
{
    [Fact]
    public void Opens_in_the_set_up_state()
    {
        var t = new CrashTable();
        Assert.True(t.Shown("PauseButton"));
        foreach (var hidden in new[] { "CrashNowButton", "WinLoseText", "YourPredictionTextPanel", "InGameButtonBlock", "WinLoseMultiplierFade", "PauseMenu" })
        {
            Assert.False(t.Shown(hidden), hidden);
        }
        Assert.Equal("x1.00", t.Text("CrashCounterText").Content);
        Assert.Equal("x1.00", t.Text("PlayerMultiplierValueText").Content);
        Assert.False(t.Button("PlayButton").Interactable);
        Assert.Equal(1, GameData.crash_multiplier_value);
        Assert.Equal("roulette_tick", t.Sounds[0]);
    }
}
