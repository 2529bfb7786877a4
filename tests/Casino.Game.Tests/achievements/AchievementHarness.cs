/*
 * Gives the achievement tests a small game world with one scene, in which a check can be run by
 * number and its saved counter and ready flag read back. The constructor registers the scene,
 * loads it and then takes the rules from AchievementsManager.Instance. Tests prepare the save
 * through SetProgress and OpenGates, call Check, and read Progress and Ready, all on the same
 * preferences the rules use.
 */
using Casino.Engine;
using Casino.Game.Achievements;
using Casino.Game.Core;

namespace Casino.Game.Tests.Achievements;

/// <summary>A scene holding the rules with their notification box and the sound effects.</summary>
internal sealed class AchievementHarness : GameWorld
{
    /// <summary>
    /// Without the manager the scene holds just the canvas and the sounds, so the Instance call
    /// below has to supply the rules.
    /// </summary>
    public AchievementHarness(bool withManager = true)
        : base(new GameEngine(EngineServices.ForTests(), new SceneRegistry().Add("achievements", scene =>
        {
            var canvas = scene.Add(new GameObject("Canvas"));
            canvas.Rect.Stretch();
            SFXManager.Build(canvas);
            if (withManager) AchievementsManager.Build(canvas);
        })))
    {
        Engine.Scenes.LoadNow("achievements");
        Rules = AchievementsManager.Instance(Engine);
    }

    public AchievementsManager Rules { get; }

    public static Keys.Achievement KeysOf(int number) => Keys.AchievementNumber(number);

    public int Progress(int number) => Prefs.Get(KeysOf(number).Progress, 0);
    public int Ready(int number) => Prefs.Get(KeysOf(number).Ready, 0);
    /// <summary>
    /// Writes the counter straight to the save; no check runs, so even a value at the target
    /// unlocks nothing by itself.
    /// </summary>
    public void SetProgress(int number, int value) => Prefs.Set(KeysOf(number).Progress, value);

    /// <summary>Runs the check of achievement 1 to 10, or 11 to 15 for P11 to P15, with an amount for the
    /// checks that take one.</summary>
    public void Check(int number, double amount = 0)
    {
        // The amount reaches 4, 6, 7 and 13; the other checks ignore it.
        switch (number)
        {
            case 1: Rules.CheckAchievement1(); break;
            case 2: Rules.CheckAchievement2(); break;
            case 3: Rules.CheckAchievement3(); break;
            case 4: Rules.CheckAchievement4(amount); break;
            case 5: Rules.CheckAchievement5(); break;
            case 6: Rules.CheckAchievement6(amount); break;
            case 7: Rules.CheckAchievement7(amount); break;
            case 8: Rules.CheckAchievement8(); break;
            case 9: Rules.CheckAchievement9(); break;
            case 10: Rules.CheckAchievement10(); break;
            case 11: Rules.CheckAchievementP11(); break;
            case 12: Rules.CheckAchievementP12(); break;
            case 13: Rules.CheckAchievementP13(amount); break;
            case 14: Rules.CheckAchievementP14(); break;
            case 15: Rules.CheckAchievementP15(); break;
            default: throw new ArgumentOutOfRangeException(nameof(number));
        }
    }

    /// <summary>
    /// Sets the two purchase flags that hold back achievements 6, 7, 8 and 11.
    /// </summary>
    public void OpenGates()
    {
        Prefs.Set(Keys.gamemode_crash_active, 1);
        Prefs.Set(Keys.achieve_pack_1_active, 1);
    }
}
