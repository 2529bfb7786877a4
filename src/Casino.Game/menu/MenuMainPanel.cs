using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Menu;

/// <summary>The main menu panel: the balance and the corner controls on top, the emblem, Play, the
/// hourly gift and the watch-ad button, and the row of panel buttons at the bottom.</summary>
public static class MenuMainPanel
{
    /// <summary>The corner buttons' side; two of them stand one under the other at the top left.</summary>
    public const float CornerSize = 112;

    /// <summary>How far down from the safe area's top the corner buttons reach.</summary>
    private const float CornerBandHeight = Look.Margin + CornerSize + Look.Gap + CornerSize;

    /// <summary>Play's lower edge above the safe area's bottom, and its height.</summary>
    private const float PlayBottom = 790, PlayHeight = 200;

    /// <summary>Builds the panel and returns the achievements button's badge, which the achievements
    /// screen keeps up to date, and the band of the corner controls across the top.</summary>
    public static (Image Badge, Band Corners) Build(GameObject background, MenuUIManager menu, AdManager ads)
    {
        // The background fills the screen; the controls keep inside its safe area.
        var main = Ui.Group(background, "menu_safe_area");
        main.AddComponent<SafeAreaPanel>();
        BuildTopBar(main, menu);
        // Across the top between the margins, down to the lower corner button.
        var corners = Band.Across(main, "menu_corner_band", Look.Margin, Look.Margin, 0, CornerBandHeight);
        BuildTitle(main);
        var play = Ui.Button(main, "play_button",
            new() { Tint = Look.PrimaryTint, Anchor = Anchor.Bottom, At = new(0, PlayBottom), Size = new(760, PlayHeight), Label = "PLAY",
                Font = Look.Title, Ink = HouseArt.Dark });
        play.Click += menu.PlayGame;
        menu.play_button = play;
        menu.play_button_text = LabelOf(play, "play_button_text");
        BuildGiftCard(main, menu);
        var watch = Ui.Button(main, "show_ad_button",
            new() { Tint = HouseArt.Teal, Anchor = Anchor.Bottom, At = new(0, 300), Size = new(984, 140), Label = MenuUIManager.WatchLabel,
                LabelName = "ad_button_text" });
        watch.Click += ads.ShowRewardedAd;
        Ui.Picture(watch.GameObject, "show_ad_icon", Look.Icon(GlyphKind.Video),
            new() { Tint = Look.Ink, Anchor = Anchor.Left, At = new(44, 0), Size = new(80, 80) });
        menu.show_ad_button = watch;
        menu.ad_button_text = LabelOf(watch, "ad_button_text");
        BuildHint(main, menu, watch);
        var badge = BuildNavigation(main, menu);
        PlayMoneyNotice.Build(main, "menu_play_money", 10);
        var version = Ui.Label(main, "menu_version", "",
            new() { Font = Look.Tiny, Ink = Look.InkDim, Anchor = Anchor.BottomLeft, At = new(Look.Margin, 12), Size = new(130, 36),
                Align = TextAlign.Left });
        version.GameObject.AddComponent<GameVersionDisplay>();
        return (badge, corners);
    }

    /// <summary>A new player's hint lies in the gift card's empty foot, between the two ways to free
    /// credits; it shows while the gift can be claimed (the hour's bar is away).</summary>
    private static void BuildHint(GameObject main, MenuUIManager menu, Button watch)
    {
        var hint = HintBubble.Add(main, Hints.Menu, new() { Anchor = Anchor.Bottom, At = new(0, 482), Size = new(912, 76) },
            HintPointing.UpAndDown, () => menu.hourly_reward_progress_bar?.GameObject.ActiveSelf != true, null, menu.hourly_reward_button, watch);
        menu.hourly_reward_button?.Click += hint.Dismiss;
        watch.Click += hint.Dismiss;
    }

    private static Text LabelOf(Button button, string name) => button.GameObject.FindChild(name)!.GetComponent<Text>()!;

    private static void BuildTopBar(GameObject main, MenuUIManager menu)
    {
        // The white icons sit on dark discs, so they read on the pale themes as on the dark ones.
        var sound = Ui.Button(main, "ToggleSoundButton",
            new() { Tint = Look.IconDisc, Anchor = Anchor.TopLeft, At = new(Look.Margin, -Look.Margin), Size = new(CornerSize, CornerSize), Face = Look.Circle });
        sound.Click += menu.ToggleSound;
        var soundImage = new GameObject("sound_toggle_image", sound.GameObject);
        soundImage.Rect.Stretch(26, 26, 26, 26);
        menu.sound_toggle_on = Look.Icon(GlyphKind.SoundOn);
        menu.sound_toggle_off = Look.Icon(GlyphKind.SoundOff);
        menu.sound_toggle_image = soundImage.AddComponent(new Image { Sprite = menu.sound_toggle_on, Color = Look.Ink });

        var gear = Ui.IconButton(main, "ShowSettingsUIButton", GlyphKind.Gear,
            new() { Tint = Look.IconDisc, Anchor = Anchor.TopLeft, At = new(Look.Margin, -Look.Margin - CornerSize - Look.Gap), Diameter = CornerSize });
        gear.Click += () => menu.Settings?.ShowSettingsUI();

        var quit = Ui.IconButton(main, "ShowQuitUIButton", GlyphKind.Power,
            new() { Tint = Look.IconDisc, Anchor = Anchor.TopRight, At = new(-Look.Margin, -Look.Margin), Diameter = CornerSize });
        quit.Click += menu.ShowQuitUI;

        var pill = Ui.Picture(main, "balance_pill", HouseArt.Pill,
            new() { Tint = PlateTints.NightPill, Anchor = Anchor.Top, At = new(0, -42), Size = new(620, 128) });
        Ui.Picture(pill.GameObject, "balance_coin", HouseArt.Coin,
            new() { Tint = Look.Gold, Anchor = Anchor.Left, At = new(22, 0), Size = new(96, 96) });
        var balance = Ui.Label(pill.GameObject, "player_current_balance_text", "",
            new() { Font = Look.Heading, At = new(44, 0), Size = new(470, 110) });
        menu.player_current_balance_text = balance;

        var plus = Ui.Label(main, "balance_plus_text", "",
            new() { Font = Look.Heading, Ink = Look.Gold, Anchor = Anchor.Top, At = new(0, -184), Size = new(620, 84) })
            .Shows(ShowKind.RiseAndFade, 1.4f, 36).Hidden();
        plus.Shadow = true;
        menu.balance_plus_text = plus;

        var charms = new GameObject("charm_row", main);
        charms.Rect.Place(Anchor.Top, new Vector2(0, -262), new Vector2(0, 64), new Vector2(0.5f, 1));
        charms.AddComponent(new HorizontalLayout { Spacing = 16, FitWidth = true });
        menu.charm_ad_active_icon = CharmTag(charms, "charm_ad_active_icon", "AD CHARM", HouseArt.Violet);
        menu.charm_r_active_icon = CharmTag(charms, "charm_r_active_icon", "GIFT CHARM", HouseArt.Teal);
    }

    private static Image CharmTag(GameObject row, string name, string label, Color tint)
    {
        var tag = Ui.Picture(row, name, HouseArt.Pill, new() { Tint = tint, Size = new(290, 64) }).Hidden();
        Ui.Picture(tag.GameObject, name + "_glyph", Look.Icon(GlyphKind.Charm),
            new() { Tint = Look.Ink, Anchor = Anchor.Left, At = new(18, 0), Size = new(40, 40) });
        Ui.Label(tag.GameObject, name + "_label", label, new() { Font = Look.Tiny, At = new(24, 0), Size = new(220, 50) });
        return tag;
    }

    /// <summary>The emblem, the name and the tagline fill the space between the charms and Play.</summary>
    private static void BuildTitle(GameObject main)
    {
        const float top = 326, bottom = 990, natural = Canvas.Height - bottom - top;
        var hero = new GameObject("menu_hero", main);
        hero.Rect.Stretch(0, bottom, 0, top);
        hero.AddComponent(new FitHeight { NaturalHeight = natural });

        var centre = new Vector2(0, 132);
        Ui.Picture(hero, "menu_emblem_glow", HouseArt.Glow,
            new() { Tint = new Color(255, 196, 64, 90), At = centre, Size = new(520, 520) });
        var emblem = Ui.Picture(hero, "menu_emblem", HouseArt.Emblem, new() { At = centre, Size = new(320, 320) });
        emblem.GameObject.AddComponent(new SteadyTurn { DegreesPerSecond = 10 });
        var title = Ui.Label(hero, "menu_title", "CASINO",
            new() { Font = Look.Huge, Ink = Look.Gold, At = new(0, -107), Size = new(1000, 160) });
        title.Shadow = true;
        // The tagline is small: a dark pill keeps it legible over the pale themes' suns.
        Ui.Picture(hero, "menu_tagline_plate", ScreenParts.InnerPlate,
            new() { Tint = ScreenParts.PlateTint, At = new(0, -222), Size = new(520, 60) });
        Ui.Label(hero, "menu_tagline", "SPIN  ·  CRASH  ·  WIN",
            new() { Font = Look.Small, Ink = Look.InkSoft, At = new(0, -222), Size = new(900, 56) })
            .Shadow = true;
    }

    private static void BuildGiftCard(GameObject main, MenuUIManager menu)
    {
        // One row (picture, title, button) over the bar, which shows only while the hour runs.
        const float row = 24;
        var card = Ui.Picture(main, "hourly_reward_card", Look.Card,
            new() { Tint = HouseArt.Felt, Anchor = Anchor.Bottom, At = new(0, 474), Size = new(984, 266) });
        var c = card.GameObject;
        var icon = Ui.Picture(c, "hourly_reward_icon", Look.Circle,
            new() { Tint = Look.Gold, Anchor = Anchor.Left, At = new(36, row), Size = new(140, 140) });
        Ui.Picture(icon.GameObject, "hourly_reward_icon_glyph", Look.Icon(GlyphKind.Gift),
            new() { Tint = HouseArt.Dark, Size = new(80, 80) });
        Ui.Label(c, "hourly_reward_title", "HOURLY GIFT",
            new() { Font = 50, Anchor = Anchor.Left, At = new(204, row + 28), Size = new(360, 62), Align = TextAlign.Left });
        Ui.Label(c, "hourly_reward_subtitle", "Credits every hour",
            new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.Left, At = new(204, row - 30), Size = new(360, 48),
                Align = TextAlign.Left });

        var button = Ui.Button(c, "hourly_reward_button",
            new() { Tint = Look.PrimaryTint, Anchor = Anchor.Right, At = new(-36, row), Size = new(370, 120), Label = MenuUIManager.ClaimNowText,
                LabelName = "hreward_button_text", Ink = HouseArt.Dark });
        button.Click += menu.ClaimDailyReward;
        menu.hourly_reward_button = button;
        menu.hreward_button_text = LabelOf(button, "hreward_button_text");

        var bar = Ui.Bar(c, "hourly_reward_progress_bar", new() { Anchor = Anchor.Bottom, At = new(0, 30), Size = new(912, 22) });
        bar.MaxValue = 3600;
        menu.hourly_reward_progress_bar = bar;
    }

    private static Image BuildNavigation(GameObject main, MenuUIManager menu)
    {
        NavButton(main, "ShowStatsUIButton", GlyphKind.Chart, "STATS", -405, menu.ShowStatsUI);
        NavButton(main, "ShowStoreUIButton", GlyphKind.Cart, "STORE", -135, menu.ShowStoreUI);
        NavButton(main, "ShowRewardsUIButton", GlyphKind.Ticket, "REWARDS", 135, menu.ShowRewardsUI);
        var awards = NavButton(main, "ShowAchievementsUIButton", GlyphKind.Trophy, "ACHIEVEMENTS", 405, menu.ShowAchievementsUI);

        var badge = Ui.Picture(awards.GameObject, "AchievementIconNotif", Look.Circle,
            new() { Tint = HouseArt.Badge, Anchor = Anchor.TopRight, At = new(10, 10), Size = new(66, 66) }).Hidden();
        Ui.Caption(badge.GameObject, "AchievementIconNotifText", "", Look.Tiny, Look.Ink);
        return badge;
    }

    private static Button NavButton(GameObject main, string name, GlyphKind glyph, string label, float x, Action action)
    {
        var button = Ui.IconButton(main, name, glyph, new() { Anchor = Anchor.Bottom, At = new(x, 110), Diameter = 150 });
        button.Click += action;
        Ui.Label(main, name + "_label", label,
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.Bottom, At = new(x, 60), Size = new(280, 44) });
        return button;
    }
}
