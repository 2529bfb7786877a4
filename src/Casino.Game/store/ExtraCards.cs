/*
 * Fills one store row with six cards and hands their controls to the store. Build makes each charm
 * through Charm and each music track through Track, while the achievement pack is put together in
 * place. The helpers return the controls as out values, which land directly in StoreUIManager's
 * fields, so the store can reach the buttons, price tags and stamps afterwards. Clicks run the
 * other way: every button calls a method of that same StoreUIManager. The cards go into the row,
 * but the about panels are built under the separate overlays object.
 */
using Casino.Engine;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Store;

/// <summary>The extras page: the three charms, the two music tracks and the achievement pack.</summary>
public static class ExtraCards
{
    /// <summary>
    /// Written by hand, as Build does not read it: three charms, two tracks and one pack. Adding or
    /// removing a card means changing this number too.
    /// </summary>
    public const int Count = 6;

    /// <summary>
    /// The odds and amounts in these texts are plain words, not computed from the rules that pay
    /// out, so a change to a payout has to be repeated here.
    /// </summary>
    public const string AdCharmAbout = "Rewarded ads pay their big prizes about twice as often: 9000, 30000 and the 75000 jackpot "
        + "come up twice as often as without the charm. It works on every ad you watch from the menu, for good.";

    public const string RewardCharmAbout = "Your hourly gift grows: more than half of your gifts pay 3500 instead of 2000, and now and "
        + "then one pays 5000. It works on every gift from now on.";

    public const string CodeCharmAbout = "Every code you redeem becomes a gamble: half the time it pays double, one time in ten it pays "
        + "nothing, otherwise the usual amount.";

    public const string MusicAbout = "A relaxed swing to play by: vibes, piano and a walking bass. It starts at once and plays in the "
        + "menu and in every game. Own both tracks to switch between them at any time.";

    public const string Music2About = "A warm bossa nova: flute and nylon guitar over a soft groove. It starts at once and plays in the "
        + "menu and in every game. Own both tracks to switch between them at any time.";

    public const string PackAbout = "Five more achievements to chase, each with its own reward: a win on green, every achievement, "
        + "500000 credits of rewards, twenty codes and a charm.";

    /// <summary>
    /// Needs a store instance first, since its methods are bound as click handlers and its fields
    /// are filled here. A second call would build new cards and point the fields at those instead.
    /// </summary>
    public static void Build(GameObject row, float width, StoreUIManager s, GameObject overlays)
    {
        // The key is the stem of every object name on the card: "charm" gives "charm_card",
        // "price_charm", "buy_charm_item" and "active_charm_button".
        Charm(row, width, s, overlays, "charm", "AD CHARM", "Bigger prizes from ads.", HouseArt.Violet, AdCharmAbout, s.BuyAdCharm,
            s.ShowAdCharmAbout, out s.buy_charm_item, out s.active_charm_button, out s.price_charm, out s.anim_price_charm,
            out s.about_charm_item);
        Charm(row, width, s, overlays, "charm_r", "GIFT CHARM", "Bigger hourly gifts.", HouseArt.Teal, RewardCharmAbout, s.BuyRewardCharm,
            s.ShowRewardCharmAbout, out s.buy_charm_r_item, out s.active_charm_r_button, out s.price_charm_r, out s.anim_price_charm_r,
            out s.about_charm_r_item);
        Charm(row, width, s, overlays, "charm_c", "CODE CHARM", "Double or nothing on codes.", HouseArt.Badge, CodeCharmAbout,
            s.BuyCodeCharm, s.ShowCodeCharmAbout, out s.buy_charm_c_item, out s.active_charm_c_button, out s.price_charm_c,
            out s.anim_price_charm_c, out s.about_charm_c_item);
        Track(row, width, s, overlays, "music", "SWING TRACK", MusicAbout, s.BuyMusic, s.PlayMusic1, s.ShowMusicAbout,
            out s.buy_music_item, out s.active_music_button, out s.active_music_text, out s.price_music, out s.anim_price_music,
            out s.about_music_item);
        Track(row, width, s, overlays, "music2", "BOSSA TRACK", Music2About, s.BuyMusic2, s.PlayMusic2, s.ShowMusic2About,
            out s.buy_music2_item, out s.active_music2_button, out s.active_music2_text, out s.price_music2, out s.anim_price_music2,
            out s.about_music2_item);

        // Built without Charm because that helper fixes the charm price and the charm glyph, and
        // this card has its own of both.
        var pack = StoreCard.Build(row, "achieve_pack_1_card", width, "ACHIEVEMENT PACK", "Five more achievements to win.");
        GameCards.Picture(pack.Picture, "achieve_pack_1_card", GlyphKind.Trophy, Look.Gold);
        s.price_achieve_pack_1 = pack.PriceTag("price_achieve_pack_1", StorePrices.AchievementPack);
        s.anim_price_achieve_pack_1 = pack.Stamp("anim_price_achieve_pack_1", "UNLOCKED");
        // The price tag must exist by now: Buy looks up the coin and amount inside it, to dim them
        // while the balance is too small.
        s.buy_achieve_pack_1_item = pack.Buy("buy_achieve_pack_1_item", StorePrices.AchievementPack, s.price_achieve_pack_1, s.BuyAchievementPack1);
        s.active_achieve_pack_1_button = pack.Badge("active_achieve_pack_1_button", "OWNED");
        pack.Secondary("ShowAchievePack1AboutButton", "ABOUT", s.ShowAchievePack1About);
        s.about_achieve_pack_1_item = StoreOverlays.About(overlays, s, "about_achieve_pack_1_item", "ACHIEVEMENT PACK", GlyphKind.Trophy,
            Look.Gold, PackAbout);
    }

    /// <summary>
    /// Builds one charm card and its about panel. Price, glyph and the "ACTIVE" wording are the
    /// same for each charm; only names, texts, tint and handlers differ.
    /// </summary>
    private static void Charm(GameObject row, float width, StoreUIManager s, GameObject overlays, string key, string title, string line,
        Color tint, string about, Action buy, Action showAbout, out Button? buyButton, out Button? owned, out Image? price,
        out Image? bought, out Image? aboutPanel)
    {
        var card = StoreCard.Build(row, key + "_card", width, title, line);
        GameCards.Picture(card.Picture, key + "_card", GlyphKind.Charm, tint);
        price = card.PriceTag("price_" + key, StorePrices.Charm);
        bought = card.Stamp("anim_price_" + key, "ACTIVE");
        buyButton = card.Buy("buy_" + key + "_item", StorePrices.Charm, price, buy);
        // Starts hidden in the same bottom place as the buy button, so only one of the two should
        // show at a time.
        owned = card.Badge("active_" + key + "_button", "ACTIVE");
        card.Secondary(AboutButtonName(showAbout), "ABOUT", showAbout);
        aboutPanel = StoreOverlays.About(overlays, s, "about_" + key + "_item", title, GlyphKind.Charm, tint, about);
    }

    /// <summary>
    /// Differs from Charm in its owned control: a track can be played again after purchase, so it
    /// gets a pressable state button and also returns that button's label.
    /// </summary>
    private static void Track(GameObject row, float width, StoreUIManager s, GameObject overlays, string key, string title, string about,
        Action buy, Action play, Action showAbout, out Button? buyButton, out Button? playButton, out Text? playText, out Image? price,
        out Image? bought, out Image? aboutPanel)
    {
        var card = StoreCard.Build(row, key + "_card", width, title, "Background music for the whole game.");
        // Teal belongs to the key "music" and any other key gets violet. The about panel below
        // repeats the choice so that card and panel match.
        GameCards.Picture(card.Picture, key + "_card", GlyphKind.Music, key == "music" ? HouseArt.Teal : HouseArt.Violet);
        price = card.PriceTag("price_" + key, StorePrices.Music);
        bought = card.Stamp("anim_price_" + key, "UNLOCKED");
        buyButton = card.Buy("buy_" + key + "_item", StorePrices.Music, price, buy);
        // Shared by the label's creation and the lookup below; if the two names differed, the
        // lookup would find nothing and fail on null.
        var textName = "active_" + key + "_text";
        playButton = card.StateButton("active_" + key + "_button", StoreUIManager.PlayText, play, textName);
        // Unlike a badge, a state button is not created hidden, and it would overlap the buy
        // button.
        playButton.GameObject.SetActive(false);
        playText = playButton.GameObject.FindChild(textName)!.GetComponent<Text>();
        card.Secondary(AboutButtonName(showAbout), "ABOUT", showAbout);
        aboutPanel = StoreOverlays.About(overlays, s, "about_" + key + "_item", title, GlyphKind.Music, key == "music" ? HouseArt.Teal : HouseArt.Violet,
            about);
    }

    /// <summary>Controls without a given name are named after what they run.</summary>
    private static string AboutButtonName(Action run) => run.Method.Name + "Button";
}
