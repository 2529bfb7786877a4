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
    public const float CornerBandHeight = Look.Margin + CornerSize + Look.Gap + CornerSize;

    /// <summary>Play's lower edge above the safe area's bottom, and its height.</summary>
    public const float PlayBottom = 790, PlayHeight = 200;

    /// <summary>Builds the panel and returns the achievements button's badge, which the achievements
    /// screen keeps up to date.</summary>
    public static Image Build(GameObject background, MenuUIManager menu, AdManager ads)
    {
        // The background fills the screen; the controls keep inside its safe area.
        var main = Ui.Group(background, "menu_safe_area");
        main.AddComponent<SafeAreaPanel>();
        BuildTopBar(main, menu);
        BuildTitle(main);
        var play = Ui.Button(main, "play_button", Look.PrimaryTint, Anchor.Bottom, new Vector2(0, PlayBottom), new Vector2(760, PlayHeight), "PLAY",
            Look.Title);
        play.Click += menu.PlayGame;
        menu.play_button = play;
        menu.play_button_text = LabelOf(play, "play_button_text", HouseArt.Dark);
        BuildGiftCard(main, menu);
        var watch = Ui.Button(main, "show_ad_button", HouseArt.Teal, Anchor.Bottom, new Vector2(0, 300), new Vector2(984, 140),
            MenuUIManager.WatchLabel, Look.Body, "ad_button_text");
        watch.Click += ads.ShowRewardedAd;
        Ui.Picture(watch.GameObject, "show_ad_icon", Look.Icon(GlyphKind.Video), Look.Ink, Anchor.Left, new Vector2(44, 0), new Vector2(80, 80))
            .RaycastTarget = false;
        menu.show_ad_button = watch;
        menu.ad_button_text = LabelOf(watch, "ad_button_text", Look.Ink);
        var badge = BuildNavigation(main, menu);
        PlayMoneyNotice.Build(main, "menu_play_money", 10);
        var version = Ui.Label(main, "menu_version", "", Look.Tiny, Look.InkDim, Anchor.BottomLeft, new Vector2(Look.Margin, 12),
            new Vector2(130, 36), TextAlign.Left);
        version.GameObject.AddComponent<GameVersionDisplay>();
        return badge;
    }

    private static Text LabelOf(Button button, string name, Color color)
    {
        var text = button.GameObject.FindChild(name)!.GetComponent<Text>()!;
        text.Color = color;
        return text;
    }

    private static void BuildTopBar(GameObject main, MenuUIManager menu)
    {
        var sound = Ui.Button(main, "ToggleSoundButton", Look.ButtonTint, Anchor.TopLeft, new Vector2(Look.Margin, -Look.Margin),
            new Vector2(CornerSize, CornerSize), face: Look.Circle);
        sound.Click += menu.ToggleSound;
        var soundImage = new GameObject("sound_toggle_image", sound.GameObject);
        soundImage.Rect.Stretch(26, 26, 26, 26);
        menu.sound_toggle_on = Look.Icon(GlyphKind.SoundOn);
        menu.sound_toggle_off = Look.Icon(GlyphKind.SoundOff);
        menu.sound_toggle_image = soundImage.AddComponent(new Image { Sprite = menu.sound_toggle_on, Color = Look.Ink, RaycastTarget = false });

        var gear = Ui.IconButton(main, "ShowSettingsUIButton", GlyphKind.Gear, Look.ButtonTint, Anchor.TopLeft,
            new Vector2(Look.Margin, -Look.Margin - CornerSize - Look.Gap), CornerSize);
        gear.Click += () => menu.Settings?.ShowSettingsUI();

        var quit = Ui.IconButton(main, "ShowQuitUIButton", GlyphKind.Power, Look.ButtonTint, Anchor.TopRight,
            new Vector2(-Look.Margin, -Look.Margin), CornerSize);
        quit.Click += menu.ShowQuitUI;

        var pill = Ui.Picture(main, "balance_pill", HouseArt.Pill, new Color(8, 10, 24, 170), Anchor.Top, new Vector2(0, -42), new Vector2(620, 128));
        pill.RaycastTarget = false;
        Ui.Picture(pill.GameObject, "balance_coin", HouseArt.Coin, Look.Gold, Anchor.Left, new Vector2(22, 0), new Vector2(96, 96)).RaycastTarget = false;
        var balance = Ui.Label(pill.GameObject, "player_current_balance_text", "", Look.Heading, Look.Ink, Anchor.Center,
            new Vector2(44, 0), new Vector2(470, 110));
        menu.player_current_balance_text = balance;

        var plus = Ui.Label(main, "balance_plus_text", "", Look.Heading, Look.Gold, Anchor.Top, new Vector2(0, -184), new Vector2(620, 84))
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
        var tag = Ui.Picture(row, name, HouseArt.Pill, tint, Anchor.Center, Vector2.Zero, new Vector2(290, 64)).Hidden();
        tag.RaycastTarget = false;
        Ui.Picture(tag.GameObject, name + "_glyph", Look.Icon(GlyphKind.Charm), Look.Ink, Anchor.Left, new Vector2(18, 0), new Vector2(40, 40))
            .RaycastTarget = false;
        Ui.Label(tag.GameObject, name + "_label", label, Look.Tiny, Look.Ink, Anchor.Center, new Vector2(24, 0), new Vector2(220, 50));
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
        Ui.Picture(hero, "menu_emblem_glow", HouseArt.Glow, new Color(255, 196, 64, 90), Anchor.Center, centre, new Vector2(520, 520))
            .RaycastTarget = false;
        var emblem = Ui.Picture(hero, "menu_emblem", HouseArt.Emblem, Color.White, Anchor.Center, centre, new Vector2(320, 320));
        emblem.RaycastTarget = false;
        emblem.GameObject.AddComponent(new SteadyTurn { DegreesPerSecond = 10 });
        var title = Ui.Label(hero, "menu_title", "CASINO", Look.Huge, Look.Gold, Anchor.Center, new Vector2(0, -107), new Vector2(1000, 160));
        title.Shadow = true;
        // The tagline is small: a dark pill keeps it legible over the pale themes' suns.
        Ui.Picture(hero, "menu_tagline_plate", ScreenParts.InnerPlate, ScreenParts.PlateTint, Anchor.Center, new Vector2(0, -222),
            new Vector2(520, 60)).RaycastTarget = false;
        Ui.Label(hero, "menu_tagline", "SPIN  ·  CRASH  ·  WIN", Look.Small, Look.InkSoft, Anchor.Center, new Vector2(0, -222), new Vector2(900, 56))
            .Shadow = true;
    }

    private static void BuildGiftCard(GameObject main, MenuUIManager menu)
    {
        // One row (picture, title, button) over the bar, which shows only while the hour runs.
        const float row = 24;
        var card = Ui.Picture(main, "hourly_reward_card", Look.Card, HouseArt.Felt, Anchor.Bottom, new Vector2(0, 474), new Vector2(984, 266));
        var c = card.GameObject;
        var icon = Ui.Picture(c, "hourly_reward_icon", Look.Circle, Look.Gold, Anchor.Left, new Vector2(36, row), new Vector2(140, 140));
        icon.RaycastTarget = false;
        Ui.Picture(icon.GameObject, "hourly_reward_icon_glyph", Look.Icon(GlyphKind.Gift), HouseArt.Dark, Anchor.Center, Vector2.Zero,
            new Vector2(80, 80)).RaycastTarget = false;
        Ui.Label(c, "hourly_reward_title", "HOURLY GIFT", 50, Look.Ink, Anchor.Left, new Vector2(204, row + 28), new Vector2(360, 62), TextAlign.Left);
        Ui.Label(c, "hourly_reward_subtitle", "Free credits every hour", Look.Small - 2, Look.InkSoft, Anchor.Left, new Vector2(204, row - 30),
            new Vector2(360, 48), TextAlign.Left);

        var button = Ui.Button(c, "hourly_reward_button", Look.PrimaryTint, Anchor.Right, new Vector2(-36, row), new Vector2(370, 120),
            MenuUIManager.ClaimNowText, Look.Body, "hreward_button_text");
        button.Click += menu.ClaimDailyReward;
        menu.hourly_reward_button = button;
        menu.hreward_button_text = LabelOf(button, "hreward_button_text", HouseArt.Dark);

        var bar = Ui.Bar(c, "hourly_reward_progress_bar", Anchor.Bottom, new Vector2(0, 30), new Vector2(912, 22));
        bar.MaxValue = 3600;
        menu.hourly_reward_progress_bar = bar;
    }

    private static Image BuildNavigation(GameObject main, MenuUIManager menu)
    {
        NavButton(main, "ShowStatsUIButton", GlyphKind.Chart, "STATS", -405, menu.ShowStatsUI);
        NavButton(main, "ShowStoreUIButton", GlyphKind.Cart, "STORE", -135, menu.ShowStoreUI);
        NavButton(main, "ShowRewardsUIButton", GlyphKind.Ticket, "REWARDS", 135, menu.ShowRewardsUI);
        var awards = NavButton(main, "ShowAchievementsUIButton", GlyphKind.Trophy, "ACHIEVEMENTS", 405, menu.ShowAchievementsUI);

        var badge = Ui.Picture(awards.GameObject, "AchievementIconNotif", Look.Circle, HouseArt.Badge, Anchor.TopRight, new Vector2(10, 10),
            new Vector2(66, 66)).Hidden();
        Ui.Caption(badge.GameObject, "AchievementIconNotifText", "", Look.Tiny + 2, Look.Ink);
        return badge;
    }

    private static Button NavButton(GameObject main, string name, GlyphKind glyph, string label, float x, Action action)
    {
        var button = Ui.IconButton(main, name, glyph, Look.ButtonTint, Anchor.Bottom, new Vector2(x, 110), 150);
        button.Click += action;
        Ui.Label(main, name + "_label", label, Look.Tiny, Look.InkSoft, Anchor.Bottom, new Vector2(x, 60), new Vector2(260, 44));
        return button;
    }
}
