using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Store;
using Casino.Game.Tests.Menu;

namespace Casino.Game.Tests.Store;

/// <summary>The menu with its store panel open, on a save that holds the given balance. A control
/// is reached as a player reaches it: its page's tab pressed, its row scrolled to it.</summary>
internal sealed class StoreWorld : MenuWorld
{
    public StoreWorld(int balance, MemoryPreferences? prefs = null, Action<MemoryPreferences>? save = null)
        : base(prefs: Saved(balance, prefs, save))
    {
        Frames(2);
        Click("ShowStoreUIButton");
        Settle();
    }

    public StoreUIManager Store => Engine.FindComponent<StoreUIManager>(includeHidden: true)!;
    public int Balance => Prefs.Get(Keys.player_total_balance, -1);

    /// <summary>Whether the control is switched on where it lies, though its page may be another
    /// than the one shown.</summary>
    public bool ShownOnItsPage(string name) => Find(name).ActiveSelf;

    /// <summary>Presses a button, on its page, and steps the frame in which the press lands.</summary>
    public void Press(string name)
    {
        Click(name);
        Frames(1);
    }

    /// <summary>Brings the control where a tap reaches it: its page shown, its row scrolled to it.</summary>
    public override void Reveal(string name)
    {
        ShowPageOf(name);
        base.Reveal(name);
        // A panel that has just opened (a preview, an about panel) lets taps through until it shows.
        if (Engine.Input.WhyNotUnderTap(Get<Button>(name)) != null) Settle();
    }

    /// <summary>Presses the tab of the page that holds the control, unless that page is shown.</summary>
    public void ShowPageOf(string name)
    {
        for (var o = Find(name); o != null; o = o.Parent)
        {
            if (!Tabs.TryGetValue(o.Name, out var tab)) continue;
            if (o.ActiveSelf) return;
            Click(tab);
            Settle();
            return;
        }
    }

    private static MemoryPreferences Saved(int balance, MemoryPreferences? prefs, Action<MemoryPreferences>? save)
    {
        prefs ??= new MemoryPreferences();
        prefs.Set(Keys.player_total_balance, balance);
        save?.Invoke(prefs);
        return prefs;
    }

    private static readonly Dictionary<string, string> Tabs = new()
    {
        ["theme_scroll"] = "theme_cat_button", ["game_scroll"] = "game_cat_button", ["misc_scroll"] = "misc_cat_button",
    };
}
