using System.Globalization;
using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Menu;

/// <summary>The menu's badge on the achievements button: how many achievements wait to be claimed,
/// hidden when none does.</summary>
public sealed class AchievementBadge : Component
{
    public Image? AchievementIconNotif;
    public Text? AchievementIconNotifText;

    public static int CountReady(IPreferences prefs)
    {
        var k = 0;
        foreach (var a in Keys.Achievements)
        {
            if (prefs.Get(a.Ready, 0) == 1) k++;
        }
        return k;
    }

    public void CheckClaimables()
    {
        var k = CountReady(Engine.Prefs);
        if (k <= 0)
        {
            AchievementIconNotif?.GameObject.SetActive(false);
            return;
        }
        AchievementIconNotif?.GameObject.SetActive(true);
        AchievementIconNotifText?.Content = k.ToString(CultureInfo.InvariantCulture);
    }
}
