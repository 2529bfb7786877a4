/*
 * Builds the achievements screen as a tree of objects and hands each piece the running screen
 * needs to one AchievementsUIManager. Build makes the balance row, the tabs and the two list pages
 * first, because the panels are then parented to those pages and lists. Nothing here reads the
 * save: panels start locked with zero progress, and the manager's UpdateAchievements later moves,
 * shows and fills them. BuildPanel registers its widgets with the manager under the achievement's
 * number, the key by which claims and updates find them again.
 */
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
    /// <summary>
    /// Narrower than the view so the neighbours show: (984 - 620) / 2 leaves 182 at each side of a
    /// centred panel, and after the gap of 50 between panels 132 of the next one is visible.
    /// </summary>
    public const float CardWidth = 620;
    public const float CardHeight = 1180;
    public const float ViewWidth = 984;
    /// <summary>
    /// Height kept free above the lists for the balance and the tabs. HintRow does the same below
    /// for the hint pill, which ends at 12 + 52 = 64 of its 80.
    /// </summary>
    private const float TopRows = 270;
    private const float HintRow = 80;

    /// <summary>
    /// Two translucent ellipses round the same centre (0.12 + 0.76 / 2 and 0.22 + 0.56 / 2 are both
    /// 0.5), one sprite shared by all the panels.
    /// </summary>
    private static readonly Sprite Glow = new("achievement_glow",
        new Ellipse(new RectF(0.12f, 0.12f, 0.76f, 0.76f), new Color(255, 206, 84, 70)),
        new Ellipse(new RectF(0.22f, 0.22f, 0.56f, 0.56f), new Color(255, 226, 140, 110)));
    internal static readonly Color Dark = new(34, 22, 8);

    /// <summary>
    /// Returns the manager with its references filled in but the saved progress not yet applied.
    /// The badge and its text come from the caller, and the manager's CheckClaimables shows or
    /// hides them by the number of rewards waiting.
    /// </summary>
    public static AchievementsUIManager Build(GameObject content, SFXManager? sfx, Image badge, Text badgeText)
    {
        // The screen fills the panel: the panel's faint emblem would only show through the cards.
        content.FindChild("achievement_ui_mark")?.SetActive(false);
        // Made before content is replaced by the fitted object, so the manager hangs on the panel
        // itself while the widgets go into the fitted screen.
        var ui = new GameObject(nameof(AchievementsUIManager), content).AddComponent<AchievementsUIManager>();
        // A tall safe-area inset shrinks the whole screen rather than cutting the panels.
        content = PanelShell.Fitted(content, "achievements_screen");
        ui.sfx = sfx;
        ui.AchievementIconNotif = badge;
        ui.AchievementIconNotifText = badgeText;
        // The manager's OnStart starts the balance counter only if PlayerBalanceText is set, so
        // this must run before the manager starts.
        BuildBalance(content, ui);
        BuildTabs(content, ui);
        // The out arguments fill the manager's fields directly. The panels below take their
        // parents from those fields, so both pages must exist before the loop.
        ui.ActiveAchievementsPanel = Page(content, "ActiveAchievementsPanel", "ActiveAchieveScrollRect", "ActiveAchievementsParent",
            out ui.ActiveAchieveScrollRect, out ui.ActiveAchievementsParent);
        ui.CompletedAchievementsPanel = Page(content, "CompletedAchievementsPanel", "CompletedAchieveScrollRect", "CompletedAchievementsParent",
            out ui.CompletedAchieveScrollRect, out ui.CompletedAchievementsParent);
        ui.CompletedAchievementsPanel.SetActive(false);
        // On its own dark pill, so it reads on every theme's background.
        var hint = Ui.Picture(content, "achievements_hint_pill", Look.Bar,
            new() { Tint = PlateTints.NightPanelPill, Anchor = Anchor.Bottom, At = new(0, 12), Size = new(860, 52) });
        Ui.Caption(hint.GameObject, "achievements_hint", "DRAG, TAP A PANEL OR USE THE ARROW KEYS", Look.Tiny, Look.InkSoft);

        // The order of AchievementRule.All becomes the order of the panels in the active list,
        // until CheckClaimables brings the claimable ones to the front.
        foreach (var info in AchievementRule.All)
        {
            // A parked panel hangs on the page instead of the list, so it adds nothing to the
            // list's child count, from which CheckChildCount works out the scroll width.
            // UpdateAchievements moves it into the list when its gate key is set.
            var parked = info.InPack;
            BuildPanel(parked ? ui.ActiveAchievementsPanel : ui.ActiveAchievementsParent!, ui, info, parked);
        }
        BuildCompletePanel(ui);
        // Comes last because it switches the pages and tab buttons made above, and its null checks
        // would silently skip any that were still missing.
        ui.SelectTab(active: true);
        return ui;
    }

    /// <summary>
    /// The balance label starts empty and is written by the manager's balance routine.
    /// </summary>
    private static void BuildBalance(GameObject content, AchievementsUIManager ui)
    {
        var pill = Ui.Picture(content, "achievements_balance_pill", Look.Bar,
            new() { Tint = PlateTints.NightPanelPill, Anchor = Anchor.Top, At = new(-150, -6), Size = new(560, 104) });
        Ui.Picture(pill.GameObject, "achievements_balance_coin", Look.Icon(GlyphKind.Coin),
            new() { Tint = Look.Gold, Anchor = Anchor.Left, At = new(26, 0), Size = new(72, 72) });
        ui.PlayerBalanceText = Ui.Label(pill.GameObject, "PlayerBalanceText", "",
            new() { Font = Look.Heading, At = new(40, 0), Size = new(420, 90) });
        // Hidden until a claim writes the reward into it, such as +500 for a reward of 500, and
        // replays it.
        var plus = Ui.Label(content, "AnimBalancePlusText", "",
            new() { Font = Look.Heading, Ink = Look.Gold, Anchor = Anchor.Top, At = new(330, -14), Size = new(300, 84) })
            .Shows(ShowKind.RiseAndFade, 1.4f, 30).Hidden();
        plus.Shadow = true;
        ui.AnimBalancePlusText = plus;
    }

    /// <summary>
    /// The two buttons come back in the order of the two entries, so swapping the entries alone
    /// would store each button in the other's field.
    /// </summary>
    private static void BuildTabs(GameObject content, AchievementsUIManager ui) =>
        (ui.ActiveAchieveButton, ui.CompletedAchieveButton) = ScreenParts.Tabs(content, "achievements_tab_bar", new Vector2(0, -132), ViewWidth,
            ("ActiveAchieveButton", "ACTIVE", ui.ShowActiveAchievements), ("CompletedAchieveButton", "COMPLETED", ui.ShowCompletedAchievements));

    /// <summary>
    /// Nests page, viewport and list. The tabs switch the page on and off, the viewport scrolls,
    /// and the panels must be direct children of the list, because BringToMiddle climbs from a
    /// focused widget until it meets a child of the scrolled content.
    /// </summary>
    private static GameObject Page(GameObject content, string name, string scrollName, string listName, out ScrollView? scroll, out GameObject? list)
    {
        var page = new GameObject(name, content);
        page.Rect.Stretch(0, HintRow, 0, TopRows);
        var view = new GameObject(scrollName, page);
        view.Rect.Place(Anchor.Center, Vector2.Zero, new Vector2(ViewWidth, CardHeight + 40));
        var items = new GameObject(listName, view);
        // The width for one panel. CheckChildCount widens it later through ListWidth and keeps the
        // height.
        items.Rect.SizeDelta = new Vector2(AchievementsUIManager.FirstWidth, 0);
        // The gap is 670 - 620 = 50. The left padding is negative, 25.25 - 310 = -284.75, which
        // puts the first panel's centre at 25.25, the middle of a list 50.5 wide. Each further
        // panel adds 670 to both the list's width and the last centre. The scroll padding below is
        // (984 - 50.5) / 2 = 466.75, and 466.75 + 25.25 = 492 is half the view, so the first panel
        // rests in the middle.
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

    /// <summary>
    /// The label only builds the widgets' names, while the number picks the picture, the claim and
    /// the slot in the manager.
    /// </summary>
    private static void BuildPanel(GameObject parent, AchievementsUIManager ui, AchievementRule info, bool parked)
    {
        var id = info.Label;
        var panel = Card(parent, ui, "Achievement" + id + "Panel", out var card);
        var p = panel.GameObject;

        var glow = Ui.Picture(p, "Achieve" + id + "Glow", Glow, new() { Anchor = Anchor.Top, At = new(0, -40), Size = new(500, 500) });
        var picture = Ui.Picture(p, "Achieve" + id + "Picture", AchievementArt.Picture(info.Number),
            new() { Anchor = Anchor.Top, At = new(0, -120), Size = new(340, 340) });
        var badge = Ui.Picture(p, "Achieve" + id + "StateBadge", Look.Icon(GlyphKind.Lock),
            new() { Tint = Look.InkDim, Anchor = Anchor.Top, At = new(130, -380), Size = new(96, 96) });
        var ribbon = Ui.Picture(p, "Achieve" + id + "Ribbon", Look.Bar,
            new() { Tint = Look.Gold, Anchor = Anchor.Top, At = new(0, -34), Size = new(380, 66) });
        Ui.Caption(ribbon.GameObject, "Achieve" + id + "RibbonText", "READY TO CLAIM", Look.Tiny, Dark);

        Ui.Label(p, "Achieve" + id + "Title", info.Title,
            new() { Font = 56, Anchor = Anchor.Top, At = new(0, -500), Size = new(570, 76) }).Shadow = true;
        var description = Ui.Label(p, "Achieve" + id + "Description", info.Description,
            new() { Font = Look.Small, Ink = Look.InkSoft, Typeface = Typeface.Regular, Anchor = Anchor.Top, At = new(0, -584), Size = new(540, 104) });
        description.Wrap = true;
        Ui.Label(p, "Achieve" + id + "RewardLabel", "REWARD",
            new() { Font = Look.Tiny, Ink = Look.InkDim, Anchor = Anchor.Top, At = new(0, -716), Size = new(400, 40) });
        Ui.Picture(p, "Achieve" + id + "RewardCoin", Look.Icon(GlyphKind.Coin),
            new() { Tint = Look.Gold, Anchor = Anchor.Top, At = new(-130, -768), Size = new(64, 64) });
        Ui.Label(p, "Achieve" + id + "RewardText", info.Reward.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new() { Font = Look.Heading, Ink = Look.Gold, Anchor = Anchor.Top, At = new(40, -762), Size = new(300, 76) });

        var bar = Ui.Bar(p, "Achieve" + id + "ProgressBar", new() { Anchor = Anchor.Bottom, At = new(0, 250), Size = new(540, 40) });
        // The bar takes the raw counter as its value, so its maximum has to be the threshold: a
        // counter of 4 with a threshold of 10 stands at 4 of 10.
        bar.MaxValue = info.Threshold;
        // The progress text belongs to the bar: both go when the claim button comes.
        var progress = Ui.Label(bar.GameObject, "Achieve" + id + "PBText", info.ProgressText(0),
            new() { Font = Look.Small, Ink = Look.InkSoft, At = new(0, -64), Size = new(560, 56) });

        // Hiding the button also guards the payment, since Claim pays only while the button is
        // active in the hierarchy and pressable.
        var claim = Ui.Button(p, "Achieve" + id + "ClaimRewardButton",
            new() { Tint = Look.PrimaryTint, Anchor = Anchor.Bottom, At = new(0, 120), Size = new(540, 150), Label = "CLAIM REWARD",
                LabelName = "Achieve" + id + "ClaimButtonText" }).Hidden();
        claim.DisabledTint = Color.White;
        claim.Click += () => ui.Claim(info.Number);
        // The name must equal the LabelName given above, or the lookup finds nothing and the build
        // throws here.
        var caption = claim.GameObject.FindChild("Achieve" + id + "ClaimButtonText")!.GetComponent<Text>()!;
        caption.Color = Dark;
        claim.GameObject.AddComponent(new ClaimedBadge { Claim = claim, Face = claim.GameObject.GetComponent<Image>(), Caption = caption });

        card.Picture = picture;
        card.Glow = glow;
        card.Badge = badge;
        card.Ribbon = ribbon;
        card.LockSprite = Look.Icon(GlyphKind.Lock);
        card.CheckSprite = Look.Icon(GlyphKind.Check);
        // A starting state only, even for an achievement already claimed, until UpdateAchievements
        // reads the save.
        card.Show(AchievementCard.State.Locked);
        if (parked) p.SetActive(false);
        // The arguments go by position, and caption and progress are both Text, so swapping them
        // would compile and put the claimed caption in the wrong place.
        ui.BindPanel(info.Number, new(panel, bar, claim, caption, progress));
    }

    /// <summary>A panel: a tinted frame round a dark plate that keeps every text legible on any theme.</summary>
    private static Image Card(GameObject parent, AchievementsUIManager ui, string name, out AchievementCard card)
    {
        var panel = Ui.Picture(parent, name, Look.Card,
            new() { Tint = AchievementCard.LockedFrame, Size = new(CardWidth, CardHeight), Blocks = true });
        var plate = Ui.Fill(panel.GameObject, name + "_plate", ScreenParts.InnerPlate, ScreenParts.PlateTint);
        // Leaves a rim of 14 on each side where the panel's own tint shows, the colour that
        // changes with the achievement's state.
        plate.Rect.Stretch(14, 14, 14, 14);
        card = panel.GameObject.AddComponent<AchievementCard>();
        card.Panel = panel;
        // The part of the panel on show takes the keyboard's focus and a tap, either of which brings
        // the panel to the middle; it lies under the panel's claim button.
        var handle = new GameObject(name + "_handle", panel.GameObject);
        // Covers the whole panel at first, and the manager's OnFrame then fits it to the visible
        // part. The callers add their widgets after it.
        handle.Rect.Stretch();
        handle.AddComponent<Button>().Click += () => ui.BringToMiddle(panel.GameObject);
        card.Handle = handle;
        return panel;
    }

    /// <summary>
    /// This panel belongs to no achievement, so it is never bound to a number. It waits on the
    /// active page until CheckChildCount finds more than nine completed panels or no active ones,
    /// then joins the active list, and goes back if neither holds.
    /// </summary>
    private static void BuildCompletePanel(AchievementsUIManager ui)
    {
        var panel = Card(ui.ActiveAchievementsPanel!, ui, "AchievementCompletePanel", out var card);
        // Takes the frame away from the card, so the ready colour set next is given by hand and
        // does not depend on a card state.
        card.Panel = null;
        panel.Color = AchievementCard.ReadyFrame;
        var p = panel.GameObject;
        Ui.Picture(p, "AchievementCompleteGlow", Glow, new() { Anchor = Anchor.Top, At = new(0, -60), Size = new(520, 520) });
        Ui.Picture(p, "AchievementCompleteTrophy", Look.Icon(GlyphKind.Trophy),
            new() { Tint = Look.Gold, Anchor = Anchor.Top, At = new(0, -150), Size = new(320, 320) });
        Ui.Label(p, "AchievementCompleteTitle", "WELL DONE!",
            new() { Font = Look.Title, Ink = Look.Gold, Anchor = Anchor.Top, At = new(0, -560), Size = new(560, 110) })
            .Shadow = true;
        var body = Ui.Label(p, "AchievementCompleteText", "Your rewards are in your balance. Every claimed achievement waits in the completed tab.",
            new() { Font = Look.Small, Ink = Look.InkSoft, Typeface = Typeface.Regular, Anchor = Anchor.Top, At = new(0, -700), Size = new(540, 220) });
        body.Wrap = true;
        p.SetActive(false);
        ui.AchievementCompletePanel = panel;
    }
}
