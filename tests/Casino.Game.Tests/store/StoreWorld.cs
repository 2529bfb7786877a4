using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Store;
using Casino.Game.Tests.Menu;

namespace Casino.Game.Tests.Store;

/// <summary>The menu with its store panel open, on a save that holds the given balance.</summary>
internal sealed class StoreWorld
{
    public StoreWorld(int balance, MemoryPreferences? prefs = null, Action<MemoryPreferences>? save = null)
    {
        prefs ??= new MemoryPreferences();
        prefs.Set(Keys.player_total_balance, balance);
        save?.Invoke(prefs);
        World = new MenuWorld(prefs: prefs);
        World.Frames(2);
        World.Click("ShowStoreUIButton");
        World.Settle();
    }

    public MenuWorld World { get; }
    public StoreUIManager Store => World.Engine.FindComponent<StoreUIManager>(includeHidden: true)!;
    public MemoryPreferences Prefs => World.Prefs;
    public int Pref(IntKey key) => Prefs.Get(key, 0);
    public int Balance => Prefs.Get(Keys.player_total_balance, -1);
    public int Played(string clip) => World.Played(clip);
    public bool Shown(string name) => World.Obj(name).ActiveSelf;

    /// <summary>Presses a button, on its page, and steps the frame in which the press lands.</summary>
    public void Press(string name)
    {
        Click(name);
        World.Frames(1);
    }

    /// <summary>Opens the page that holds the control and scrolls its row to it, as a player
    /// would, then presses it.</summary>
    public void Click(string name)
    {
        Reach(name);
        World.Click(name);
    }

    /// <summary>Brings the control where a tap reaches it: its page shown, its row scrolled to it.</summary>
    public void Reach(string name)
    {
        ShowPageOf(name);
        World.Reveal(name);
        // A panel that has just opened (a preview, an about panel) lets taps through until it shows.
        if (World.Engine.Input.WhyNotUnderTap(World.Get<Button>(name)) != null) World.Settle();
    }

    /// <summary>Presses the tab of the page that holds the control, unless that page is shown.</summary>
    public void ShowPageOf(string name)
    {
        for (var o = World.Obj(name); o != null; o = o.Parent)
        {
            if (!Tabs.TryGetValue(o.Name, out var tab)) continue;
            if (o.ActiveSelf) return;
            World.Click(tab);
            World.Settle();
            return;
        }
    }

    private static readonly Dictionary<string, string> Tabs = new()
    {
        ["theme_scroll"] = "theme_cat_button", ["game_scroll"] = "game_cat_button", ["misc_scroll"] = "misc_cat_button",
    };
}
