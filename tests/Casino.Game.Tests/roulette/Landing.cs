using Casino.Game.Core;
using Casino.Game.RouletteGame;

namespace Casino.Game.Tests.RouletteGame;

/// <summary>Start angles that make a spin stop on a chosen segment. With the spin's own draw forced to
/// 0 every spin travels the same distance, so one spin measured from 0 degrees gives it.</summary>
internal static class Landing
{
    private static readonly Lazy<float> Travel = new(MeasureTravel);

    /// <summary>Degrees a spin turns the wheel clockwise, modulo whole turns.</summary>
    public static float TravelDegrees => Travel.Value;

    /// <summary>The start angle (the screen's opening draw) after which a spin stops with the middle
    /// of the segment tagged <paramref name="tag"/> under the pointer.</summary>
    public static int StartAngleFor(string tag)
    {
        var index = Array.IndexOf(WheelLayout.Tags, tag);
        // At rest the wheel stands at -start; a spin takes it to -start - travel, which should be -24 * index.
        var start = (index * WheelLayout.Sweep - TravelDegrees) % 360f;
        if (start < 0) start += 360f;
        return (int)MathF.Round(start) % 360;
    }

    /// <summary>Opens the screen so that the next spin lands on <paramref name="tag"/>.</summary>
    public static RouletteHarness On(string tag, Action<Casino.Engine.IPreferences>? prefs = null)
    {
        var h = new RouletteHarness(prefs, StartAngleFor(tag));
        h.Random.Force(0);
        return h;
    }

    /// <summary>Chooses a colour, stakes the amount with one press and spins; the wheel turns from the
    /// next frame.</summary>
    public static void Spin(this RouletteHarness h, string colourButton, string betButton)
    {
        h.Frames(1);
        h.Click(colourButton);
        h.Click(betButton);
        h.Frames(1);
        h.Click("spin_button");
    }

    private static float MeasureTravel()
    {
        var saved = (GameData.total_balance, GameData.displayBalance);
        using var h = new RouletteHarness(startAngle: 0);
        h.Random.Force(0);
        h.Spin("red_multiplier", "bet_10_button");
        h.SpinToStop();
        var rest = h.Wheel.Rect.Rotation;
        GameData.Reset();
        (GameData.total_balance, GameData.displayBalance) = saved;
        return (360f - rest) % 360f;
    }
}
