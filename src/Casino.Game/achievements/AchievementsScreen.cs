using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Achievements;

/// <summary>Builds the achievements screen in the menu's achievements panel: the balance, the two
/// tabs, the two snapping lists with the fifteen panels and the complete panel. The pack's panels
/// start parked and hidden, like the crash panels, until their purchase shows them.</summary>
public static class AchievementsScreen
{
    public const float CardWidth = 620;
    public const float CardHeight = 1180;
    public const float ViewWidth = 984;
    private const float TopRows = 270;
    private const float HintRow = 80;

    private static readonly Sprite Glow = new("achievement_glow",
        new Ellipse(new RectF(0.12f, 0.12f, 0.76f, 0.76f), new Color(255, 206, 84, 70)),
        new Ellipse(new RectF(0.22f, 0.22f, 0.56f, 0.56f), new Color(255, 226, 140, 110)));
    private static readonly Color Dark = new(34, 22, 8);

    public static AchievementsUIManager Build(GameObject content, SFXManager? sfx, Image badge, Text badgeText)
    {
        // The screen fills the panel: the panel's faint emblem would only show through the cards.
        content.FindChild("achievement_ui_mark")?.SetActive(false);
        var ui = new GameObject(nameof(AchievementsUIManager), content).AddComponent<AchievementsUIManager>();
        // A tall safe-area inset shrinks the whole screen rather than cutting the panels.
        content = PanelShell.Fitted(content, "achievements_screen");
        ui.sfx = sfx;
        ui.AchievementIconNotif = badge;
        ui.AchievementIconNotifText = badgeText;
        BuildBalance(content, ui);
        BuildTabs(content, ui);
        ui.ActiveAchievementsPanel = Page(content, "ActiveAchievementsPanel", "ActiveAchieveScrollRect", "ActiveAchievementsParent",
            out ui.ActiveAchieveScrollRect, out ui.ActiveAchievementsParent);
        ui.CompletedAchievementsPanel = Page(content, "CompletedAchievementsPanel", "CompletedAchieveScrollRect", "CompletedAchievementsParent",
            out ui.CompletedAchieveScrollRect, out ui.CompletedAchievementsParent);
        ui.CompletedAchievementsPanel.SetActive(false);
        // On its own dark pill, so it reads on every theme's background.
        var hint = Ui.Picture(content, "achievements_hint_pill", Look.Bar, new Color(8, 10, 24, 190), Anchor.Bottom, new Vector2(0, 12),
            new Vector2(860, 52));
        hint.RaycastTarget = false;
        Ui.Caption(hint.GameObject, "achievements_hint", "DRAG, SCROLL, TAP A PANEL OR USE THE ARROW KEYS", Look.Tiny, Look.InkSoft);

        foreach (var info in AchievementRule.All)
        {
            var parked = info.InPack;
            BuildPanel(parked ? ui.ActiveAchievementsPanel : ui.ActiveAchievementsParent!, ui, info, parked);
        }
        BuildCompletePanel(ui);
        ui.SelectTab(active: true);
        return ui;
    }

    private static void BuildBalance(GameObject content, AchievementsUIManager ui)
    {
        var pill = Ui.Picture(content, "achievements_balance_pill", Look.Bar, new Color(8, 10, 24, 190), Anchor.Top,
            new Vector2(-150, -6), new Vector2(560, 104));
        pill.RaycastTarget = false;
        Ui.Picture(pill.GameObject, "achievements_balance_coin", Look.Icon(GlyphKind.Coin), Look.Gold, Anchor.Left, new Vector2(26, 0),
            new Vector2(72, 72)).RaycastTarget = false;
        ui.PlayerBalanceText = Ui.Label(pill.GameObject, "PlayerBalanceText", "", Look.Heading, Look.Ink, Anchor.Center, new Vector2(40, 0),
            new Vector2(420, 90));
        var plus = Ui.Label(content, "AnimBalancePlusText", "", Look.Heading, Look.Gold, Anchor.Top, new Vector2(330, -14), new Vector2(300, 84))
            .Shows(ShowKind.RiseAndFade, 1.4f, 30).Hidden();
        plus.Shadow = true;
        ui.AnimBalancePlusText = plus;
    }

    private static void BuildTabs(GameObject content, AchievementsUIManager ui) =>
        (ui.ActiveAchieveButton, ui.CompletedAchieveButton) = ScreenParts.Tabs(content, "achievements_tab_bar", new Vector2(0, -132), ViewWidth,
            ("ActiveAchieveButton", "ACTIVE", ui.ShowActiveAchievements), ("CompletedAchieveButton", "COMPLETED", ui.ShowCompletedAchievements));

    private static GameObject Page(GameObject content, string name, string scrollName, string listName, out ScrollView? scroll, out GameObject? list)
    {
        var page = new GameObject(name, content);
        page.Rect.Stretch(0, HintRow, 0, TopRows);
        var view = new GameObject(scrollName, page);
        view.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(ViewWidth, CardHeight + 40));
        var items = new GameObject(listName, view);
        items.Rect.SizeDelta = new Vector2(AchievementsUIManager.FirstWidth, 0);
        items.AddComponent(new HorizontalLayout
        {
            Spacing = AchievementsUIManager.Pitch - CardWidth,
            PaddingLeft = AchievementsUIManager.FirstWidth / 2 - CardWidth / 2,
        });
        // The panels' row is wider than its content: the padding lets the first and last panel
        // come to the middle as well.
        scroll = view.AddComponent(new ScrollView { Content = items, Padding = (ViewWidth - AchievementsUIManager.FirstWidth) / 2 });
        // The whole viewport takes the drag and the wheel, not only the panels.
        view.AddComponent(new Image { Sprite = null, Color = new Color(0, 0, 0, 0) });
        list = items;
        return page;
    }

    private static void BuildPanel(GameObject parent, AchievementsUIManager ui, AchievementRule info, bool parked)
    {
        var id = info.Label;
        var panel = Card(parent, ui, "Achievement" + id + "Panel", out var card);
        var p = panel.GameObject;

        var glow = Ui.Picture(p, "Achieve" + id + "Glow", Glow, Color.White, Anchor.Top, new Vector2(0, -40), new Vector2(500, 500));
        glow.RaycastTarget = false;
        var picture = Ui.Picture(p, "Achieve" + id + "Picture", AchievementArt.Picture(info.Number), Color.White, Anchor.Top,
            new Vector2(0, -120), new Vector2(340, 340));
        picture.RaycastTarget = false;
        var badge = Ui.Picture(p, "Achieve" + id + "StateBadge", Look.Icon(GlyphKind.Lock), Look.InkDim, Anchor.Top,
            new Vector2(130, -380), new Vector2(96, 96));
        badge.RaycastTarget = false;
        var ribbon = Ui.Picture(p, "Achieve" + id + "Ribbon", Look.Bar, Look.Gold, Anchor.Top, new Vector2(0, -34), new Vector2(380, 66));
        ribbon.RaycastTarget = false;
        Ui.Caption(ribbon.GameObject, "Achieve" + id + "RibbonText", "READY TO CLAIM", Look.Tiny + 2, Dark);

        Ui.Label(p, "Achieve" + id + "Title", info.Title, 56, Look.Ink, Anchor.Top, new Vector2(0, -500), new Vector2(570, 76)).Shadow = true;
        var description = Ui.Label(p, "Achieve" + id + "Description", info.Description, Look.Small, Look.InkSoft, Anchor.Top,
            new Vector2(0, -584), new Vector2(540, 104));
        description.Wrap = true;
        Ui.Label(p, "Achieve" + id + "RewardLabel", "REWARD", Look.Tiny, Look.InkDim, Anchor.Top, new Vector2(0, -716), new Vector2(400, 40));
        Ui.Picture(p, "Achieve" + id + "RewardCoin", Look.Icon(GlyphKind.Coin), Look.Gold, Anchor.Top, new Vector2(-130, -768),
            new Vector2(64, 64)).RaycastTarget = false;
        Ui.Label(p, "Achieve" + id + "RewardText", info.Reward.ToString(System.Globalization.CultureInfo.InvariantCulture), Look.Heading,
            Look.Gold, Anchor.Top, new Vector2(40, -762), new Vector2(300, 76));

        var bar = Ui.Bar(p, "Achieve" + id + "ProgressBar", Anchor.Bottom, new Vector2(0, 250), new Vector2(540, 40));
        bar.MaxValue = info.Threshold;
        // The progress text belongs to the bar: both go when the claim button comes.
        var progress = Ui.Label(bar.GameObject, "Achieve" + id + "PBText", info.ProgressText(0), Look.Small, Look.InkSoft, Anchor.Center,
            new Vector2(0, -64), new Vector2(560, 56));

        var claim = Ui.Button(p, "Achieve" + id + "ClaimRewardButton", Look.PrimaryTint, Anchor.Bottom, new Vector2(0, 120),
            new Vector2(540, 150), "CLAIM REWARD", Look.Body, "Achieve" + id + "ClaimButtonText").Hidden();
        claim.DisabledTint = Color.White;
        claim.Click += () => ui.Claim(info.Number);
        var caption = claim.GameObject.FindChild("Achieve" + id + "ClaimButtonText")!.GetComponent<Text>()!;
        caption.Color = Dark;

        card.Picture = picture;
        card.Glow = glow;
        card.Badge = badge;
        card.Ribbon = ribbon;
        card.LockSprite = Look.Icon(GlyphKind.Lock);
        card.CheckSprite = Look.Icon(GlyphKind.Check);
        card.Show(AchievementCard.State.Locked);
        if (parked) p.SetActive(false);
        ui.BindPanel(info.Number, new(panel, bar, claim, caption, progress));
    }

    /// <summary>A panel: a tinted frame round a dark plate that keeps every text legible on any theme.</summary>
    private static Image Card(GameObject parent, AchievementsUIManager ui, string name, out AchievementCard card)
    {
        var panel = Ui.Picture(parent, name, Look.Card, AchievementCard.LockedFrame, Anchor.Center, Vector2.Zero, new Vector2(CardWidth, CardHeight));
        var plate = Ui.Backdrop(panel.GameObject, name + "_plate", ScreenParts.InnerPlate, ScreenParts.PlateTint);
        plate.Rect.Stretch(14, 14, 14, 14);
        plate.RaycastTarget = false;
        card = panel.GameObject.AddComponent<AchievementCard>();
        card.Panel = panel;
        // The part of the panel on show takes the keyboard's focus and a tap, either of which brings
        // the panel to the middle; it lies under the panel's claim button.
        var handle = new GameObject(name + "_handle", panel.GameObject);
        handle.Rect.Stretch();
        handle.AddComponent<Button>().Click += () => ui.BringToMiddle(panel.GameObject);
        card.Handle = handle;
        return panel;
    }

    private static void BuildCompletePanel(AchievementsUIManager ui)
    {
        var panel = Card(ui.ActiveAchievementsPanel!, ui, "AchievementCompletePanel", out var card);
        card.Panel = null;
        panel.Color = AchievementCard.ReadyFrame;
        var p = panel.GameObject;
        Ui.Picture(p, "AchievementCompleteGlow", Glow, Color.White, Anchor.Top, new Vector2(0, -60), new Vector2(520, 520)).RaycastTarget = false;
        Ui.Picture(p, "AchievementCompleteTrophy", Look.Icon(GlyphKind.Trophy), Look.Gold, Anchor.Top, new Vector2(0, -150),
            new Vector2(320, 320)).RaycastTarget = false;
        Ui.Label(p, "AchievementCompleteTitle", "WELL DONE!", Look.Title, Look.Gold, Anchor.Top, new Vector2(0, -560), new Vector2(560, 110))
            .Shadow = true;
        var body = Ui.Label(p, "AchievementCompleteText", "Your rewards are in your balance. Every claimed achievement waits in the completed tab.",
            Look.Small, Look.InkSoft, Anchor.Top, new Vector2(0, -700), new Vector2(540, 220));
        body.Wrap = true;
        p.SetActive(false);
        ui.AchievementCompletePanel = panel;
    }
}
