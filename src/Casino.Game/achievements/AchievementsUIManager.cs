using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Achievements;

/// <summary>The achievements screen: one panel per achievement in two scrolling lists behind two
/// tabs, active (not yet claimed) and completed, the claims that pay the rewards, and the menu's
/// badge with the number of achievements waiting to be claimed.</summary>
public sealed partial class AchievementsUIManager : Component
{
    public SFXManager? sfx;
    public Image? AchievementIconNotif;
    public Text? AchievementIconNotifText;
    /// <summary>
    /// The two Panel objects are the pages the tabs switch on and off; the two Parent objects below
    /// hold the achievement panels as direct children, and their child counts decide the list
    /// widths. A panel parked under a page instead of a list is therefore not counted.
    /// </summary>
    public GameObject? ActiveAchievementsPanel;
    public GameObject? CompletedAchievementsPanel;
    public GameObject? ActiveAchievementsParent;
    public GameObject? CompletedAchievementsParent;
    public Button? ActiveAchieveButton, CompletedAchieveButton;
    public ScrollView? ActiveAchieveScrollRect, CompletedAchieveScrollRect;
    public Text? PlayerBalanceText;
    public Text? AnimBalancePlusText;
    public Image? AchievementCompletePanel;

    public static readonly Color ClaimedPanel = new(95, 255, 64, 155);
    public static readonly Color ClaimedButton = new(255, 255, 255, 179);
    public static readonly Color SelectedTab = ScreenParts.SelectedTab;
    public static readonly Color OtherTab = ScreenParts.OtherTab;
    public const string ClaimedCaption = "ACHIEVED & CLAIMED";
    /// <summary>
    /// Stands in for the balance when none is saved yet, so a first claim of 1000 would save 6000.
    /// </summary>
    public const int ClaimDefaultBalance = 5000;
    /// <summary>
    /// ListWidth adds one Pitch per panel after the first: three panels give 50.5 + 2 * 670 =
    /// 1390.5. An empty list, or more than 15 panels, gets FirstWidth alone.
    /// </summary>
    public const float FirstWidth = 50.5f;
    public const float Pitch = 670f;

    /// <summary>The five widgets of one achievement's panel.</summary>
    public readonly record struct PanelWidgets(Image? Panel, Slider? Bar, Button? Claim, Text? Caption, Text? Progress);

    /// <summary>Each achievement's panel, by number from 1; empty until the screen binds them.</summary>
    private readonly PanelWidgets[] panels = new PanelWidgets[AchievementRule.All.Length];

    /// <summary>Achievement 1 to 10, or 11 to 15 for P11 to P15.</summary>
    public PanelWidgets Widgets(int number) =>
        number >= 1 && number <= panels.Length ? panels[number - 1] : throw new ArgumentOutOfRangeException(nameof(number));

    internal void BindPanel(int number, PanelWidgets widgets) => panels[number - 1] = widgets;

    protected override void OnStart()
    {
        // The routine loops without end and steps the shared GameData.displayBalance, so a second
        // one running would make the number climb faster. A claim only sets total_balance and this
        // shows it arriving: a gap of 2500 closes by two steps of 1000, four of 100, then single
        // credits.
        if (PlayerBalanceText != null) StartRoutine(BalanceCounter.UpdateBalanceSlowly(PlayerBalanceText));
    }

    // The list follows the keyboard's focus: the arrow keys move it from panel to panel, and the
    // panel it reaches comes to the middle.
    protected override void OnEnable() => Engine.Input.KeyFocus.Changed += FollowFocus;

    protected override void OnDisable() => Engine.Input.KeyFocus.Changed -= FollowFocus;

    private void FollowFocus(Component? focused)
    {
        if (focused != null) BringToMiddle(focused.GameObject);
    }

    protected override void OnFrame() => FitHandles(ShownList);

    /// <summary>Scrolls the panel holding <paramref name="obj"/> to the middle of its list (a tap on a
    /// panel at the side does the same).</summary>
    public void BringToMiddle(GameObject obj)
    {
        var list = ShownList;
        var content = list?.Content;
        if (content == null) return;
        // Climbs from a nested object, such as a button, to the ancestor that is a direct child of
        // the list. An object outside the shown list climbs to its root and is ignored.
        var panel = obj;
        while (panel.Parent != null && panel.Parent != content) panel = panel.Parent;
        if (panel.Parent != content) return;
        // Counts only the active panels ahead of this one, since hidden ones take no place: with A
        // hidden, B and C shown, C has index 1.
        var index = 0;
        var children = content.Children;
        for (var i = 0; i < children.Count && children[i] != panel; i++)
        {
            if (children[i].ActiveSelf) index++;
        }
        list!.SnapToItem(index);
    }

    /// <summary>
    /// Falls back to the active list whenever the completed page is not visible, even if neither
    /// page is.
    /// </summary>
    private ScrollView? ShownList =>
        CompletedAchievementsPanel is { ActiveInHierarchy: true } ? CompletedAchieveScrollRect : ActiveAchieveScrollRect;

    /// <summary>Each panel's pressable part follows what the list shows of it, so the keyboard can
    /// reach the panels at the sides too.</summary>
    private static void FitHandles(ScrollView? list)
    {
        var content = list?.Content;
        if (content == null) return;
        var view = list!.ViewWidth;
        var offset = content.Rect.AnchoredPosition.X;
        var children = content.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var panel = children[i];
            if (!panel.ActiveSelf) continue;
            // The panel's left edge measured from the view's left edge. With offset -670, position
            // 600, pivot 0.5 and width 400 it is -270, so in a view 1000 wide the card receives
            // 270 and 1270: the view's two edges in the panel's own coordinates, not clamped to
            // its width.
            var left = offset + panel.Rect.AnchoredPosition.X - panel.Rect.Pivot.X * panel.Rect.SizeDelta.X;
            panel.GetComponent<AchievementCard>()?.FitHandle(-left, view - left);
        }
    }

    /// <summary>Rebuilds both lists and every panel from the save.</summary>
    public void UpdateAchievements()
    {
        var prefs = Engine.Prefs;
        // The completionist's counter first: what is unlocked now, and its own unlock once the
        // other fourteen are (an older save may have all fourteen and P12 still locked).
        var p12 = Keys.AchievementNumber(AchievementRule.P12).Ready;
        var p12Before = prefs.Get(p12, 0);
        AchievementsManager.Instance(Engine).CheckAchievementP12();
        foreach (var info in AchievementRule.All)
        {
            var w = Widgets(info.Number);
            var panel = w.Panel?.GameObject;
            if (panel == null) continue;
            if (info.PanelGateKey is IntKey gate)
            {
                var owned = prefs.IsSet(gate);
                if (owned)
                {
                    MoveInto(panel, ActiveAchievementsParent);
                    panel.SetActive(true);
                }
                else if (info.Panel == PanelGate.CrashMode)
                {
                    panel.SetParent(ActiveAchievementsPanel);
                    panel.SetActive(false);
                    continue;
                }
                else
                {
                    continue;
                }
            }
            var keys = info.Keys;
            if (prefs.IsSet(keys.Claimed))
            {
                MoveInto(panel, CompletedAchievementsParent);
                ShowClaimed(w);
                continue;
            }
            var n = prefs.Get(keys.Progress, 0);
            var reached = n >= info.Threshold;
            w.Bar?.GameObject.SetActive(!reached);
            w.Claim?.GameObject.SetActive(reached);
            if (!reached)
            {
                w.Progress?.Content = info.ProgressText(n);
                w.Bar?.Value = n;
            }
            Card(panel)?.Show(reached ? AchievementCard.State.Ready : AchievementCard.State.Locked);
        }
        CheckChildCount();
        if (prefs.Get(p12, 0) != p12Before) CheckClaimables();
    }

    public void ShowActiveAchievements() => ShowTab(active: true);

    public void ShowCompletedAchievements() => ShowTab(active: false);

    /// <summary>
    /// Rewinds the chosen list to its start, so a tab does not reopen where it was last left.
    /// </summary>
    private void ShowTab(bool active)
    {
        (active ? ActiveAchieveScrollRect : CompletedAchieveScrollRect)?.NormalizedPosition = 0;
        SFXManager.Play(sfx?.ui_tap);
        SelectTab(active);
    }

    /// <summary>The tabs' and pages' state for one tab, without the tap (the screen opens on the active tab).</summary>
    internal void SelectTab(bool active)
    {
        // ShownList reads the completed page's state, so these two calls also decide which list
        // the keyboard focus scrolls.
        ActiveAchievementsPanel?.SetActive(active);
        CompletedAchievementsPanel?.SetActive(!active);
        if (active) ScreenParts.Select(ActiveAchieveButton, CompletedAchieveButton);
        else ScreenParts.Select(CompletedAchieveButton, ActiveAchieveButton);
    }

    private static AchievementCard? Card(GameObject panel) => panel.GetComponent<AchievementCard>();

    private static void MoveInto(GameObject panel, GameObject? list)
    {
        // A panel already in the list is left alone, which keeps the order CheckClaimables gave
        // it.
        if (list != null && panel.Parent != list) panel.SetParent(list);
    }

    /// <summary>A claimed panel: tinted, its bar gone and its button, no longer pressable, saying so.</summary>
    private static void ShowClaimed(PanelWidgets w)
    {
        w.Panel?.Color = ClaimedPanel;
        w.Bar?.GameObject.SetActive(false);
        w.Claim?.GameObject.SetActive(true);
        // Needed as well as the tint, since Claim would pay again for a visible button that is
        // still pressable.
        w.Claim?.Interactable = false;
        if (w.Claim?.GetComponent<Image>() is { } face) face.Color = ClaimedButton;
        w.Caption?.Content = ClaimedCaption;
        if (w.Panel != null) Card(w.Panel.GameObject)?.Show(AchievementCard.State.Claimed);
    }
}
