using Casino.Engine;

namespace Casino.Game.Stats;

/// <summary>The crash points of the last 100 crash games, kept in the save with the game's result:
/// the kind says won or lost, the change is the credits the game made or cost.</summary>
public static class CrashHistory
{
    public const int Capacity = 100;
    public const string SeriesName = "crash_points";
    public const string Won = "won";
    public const string Lost = "lost";

    public static EventSeries Of(IPreferences prefs) => prefs.Events.Series(SeriesName, Capacity);

    public static void Record(GameEngine engine, double crashPoint, bool won, double change) =>
        Of(engine.Prefs).Append(won ? Won : Lost, crashPoint, change);
}
