using Casino.Game.RouletteGame;

namespace Casino.Game.Tests.RouletteGame;

/// <summary>Spins that stop on a chosen segment: the spin's one draw decides where the wheel rests.</summary>
internal static class Landing
{
    /// <summary>The spin's draw that rests the pointer in the middle of the segment tagged <paramref name="tag"/>.</summary>
    public static int DrawFor(string tag) => Array.IndexOf(WheelLayout.Tags, tag) * 240 + 120;

    /// <summary>Opens the screen so that the next spin lands on <paramref name="tag"/>.</summary>
    public static RouletteHarness On(string tag, Action<Casino.Engine.IPreferences>? prefs = null)
    {
        var h = new RouletteHarness(prefs);
        h.Random.Force(DrawFor(tag));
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
}
