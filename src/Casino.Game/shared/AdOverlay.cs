/*
 * Shows house ads over the running game and sends the player on to the store when one is watched
 * through. AdOverlayHost listens to the ad service while enabled and calls AdOverlay.Open, which
 * picks a store page, builds the matching showcase plus the countdown and spawns it all as a root
 * of its own. From then on OnFrame reads the shared ShowingAd each frame, refreshes the texts and
 * drives the animation. The buttons only pass on a skip or record a wish; the overlay goes when
 * OnFrame finds the ad closed.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Store;
using Casino.Game.Themes;

namespace Casino.Game.Shared;

/// <summary>
/// The full-screen house ad: a showcase of our own store (its themes, or the crash mode) with a
/// countdown, and for the skippable placement a skip control once skipping is allowed. It puts
/// itself up when the house-ad service shows an ad, stays across scene changes while the ad runs
/// and goes when the ad closes.
/// </summary>
public sealed class AdOverlay : Component
{
    public const string ObjectName = "AdOverlay";

    /// <summary>
    /// Indexed by the whole seconds left. OnFrame clamps to the table's range, so anything above
    /// nine reads 9 until the count comes down to it.
    /// </summary>
    private static readonly string[] Seconds = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    /// <summary>
    /// Indexed by the whole seconds still to wait before skipping, so entry 2 must be the text for
    /// two seconds. Waits longer than the table read as its last entry.
    /// </summary>
    private static readonly string[] SkipIn = ["SKIP", "SKIP IN 1", "SKIP IN 2", "SKIP IN 3", "SKIP IN 4", "SKIP IN 5"];

    /// <summary>
    /// Set before the component is added. OnFrame treats null like a closed ad and destroys the
    /// overlay.
    /// </summary>
    public ShowingAd? Ad;
    public Text? countdown_text;
    public Button? AdSkipButton;
    public Text? AdSkipButton_text;
    public Text? showcase_counter;
    public Image? showcase_theme;
    public Text? showcase_theme_name;
    public GameObject? showcase_rocket;

    /// <summary>
    /// What the texts and picture last showed, so they are written only on a change. The -1 matches
    /// no clamped second or theme index, which makes the first frame fill everything in.
    /// </summary>
    private int shownSeconds = -1;
    private int shownSkip = -1;
    private int shownTheme = -1;

    /// <summary>The themes the showcase cycles through: those still for sale, or all of them.</summary>
    public int[] Themes = [0, 1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>The store page the call to action leads to, and whether the player asked for it.</summary>
    public StorePage Page;
    public bool StoreWanted;
    public Text? ad_cta_text;

    /// <summary>Hooks the overlay to the ad service of whatever engine the scene runs in.</summary>
    public static void Watch(GameObject parent) => new GameObject("AdOverlayHost", parent).AddComponent<AdOverlayHost>();

    protected override void OnFrame()
    {
        var ad = Ad;
        if (ad == null || ad.Closed)
        {
            // Watched to its end: the store opens on the page the ad showed, once the ad has paid.
            if (ad is { Done: true } && StoreWanted) StorePageRequest.Leave(Engine, Page);
            Engine.Destroy(GameObject);
            return;
        }
        // The result is used as an index, so both ends are held: a negative count reads 0.
        var left = Math.Clamp(ad.SecondsLeft, 0, Seconds.Length - 1);
        if (left != shownSeconds)
        {
            shownSeconds = left;
            countdown_text?.Content = Seconds[left];
        }
        if (AdSkipButton != null)
        {
            // Rounds up so a part of a second still counts: with 1.2 seconds to go the label says
            // SKIP IN 2, and 0 is reached only once SkipAfter has fully passed.
            var wait = Math.Clamp((int)Math.Ceiling(HouseAdService.SkipAfter - ad.Elapsed), 0, SkipIn.Length - 1);
            if (wait != shownSkip)
            {
                shownSkip = wait;
                // Button state and label both come from CanSkip in the same step, so SKIP AD never
                // stands on a button that refuses the tap.
                AdSkipButton.Interactable = ad.CanSkip;
                AdSkipButton_text?.Content = ad.CanSkip ? "SKIP AD" : SkipIn[wait];
            }
        }
        Animate((float)ad.Elapsed);
    }

    /// <summary>
    /// Moves whichever showcase was built, told by which field is set; the extras page sets neither
    /// and so stays as laid out. Everything follows from the ad's elapsed time, not from a sum of
    /// frame times.
    /// </summary>
    private void Animate(float t)
    {
        if (showcase_theme != null)
        {
            // Each theme stays for 0.8 seconds: at t = 2.0 the quotient 2.5 truncates to 2 and
            // picks the third entry, and nine themes start over after 7.2 seconds. Themes must not
            // be empty, or the remainder divides by zero.
            var k = Themes[(int)(t / 0.8f) % Themes.Length];
            if (k != shownTheme)
            {
                shownTheme = k;
                showcase_theme.Sprite = ThemeArt.BgMenu(k);
                showcase_theme_name?.Content = Skins.Names[k].ToUpperInvariant();
            }
        }
        if (showcase_rocket != null)
        {
            // The share of the ad that has run, held to 1 so the rocket stops at the curve's end
            // if the time overshoots.
            var p = Math.Clamp(t / HouseAdService.AdLength, 0, 1);
            var (point, degrees) = HouseArt.AlongCurve(p);
            // Moves the curve's point so that (0.5, 0.5) becomes the field's centre, then scales
            // it to the drawn size: (1, 1) lands at (430, 340).
            showcase_rocket.Rect.AnchoredPosition = (point - new Vector2(0.5f, 0.5f)) * CurveSize;
            showcase_rocket.Rect.Rotation = degrees - 90;
            // Grows with the square of the progress, slowly at first: 1 at the start, 2 halfway
            // and 5 at the end.
            showcase_counter?.Content = Credits.Multiplier(1 + 4 * p * p);
        }
    }

    /// <summary>
    /// Used both for the curve's picture and for the rocket's position; with two different sizes
    /// the rocket would leave the drawn line.
    /// </summary>
    private static readonly Vector2 CurveSize = new(860, 680);

    /// <summary>
    /// Only asks the service. The overlay stays up until OnFrame sees the ad closed, and nothing
    /// happens when the engine runs another ad service.
    /// </summary>
    public void Skip() => (Engine.Ads as HouseAdService)?.Skip();

    /// <summary>The call to action: the store opens on its page when the ad has run to its end.</summary>
    public void WantStore()
    {
        // Only noted here. OnFrame acts on it when the ad closes, and an ad that closes without
        // being done drops the wish with the overlay.
        StoreWanted = true;
        ad_cta_text?.Content = "OPENS AFTER THE AD";
    }

    /// <summary>Builds the overlay for an ad, at the top of the screen and kept across scenes.</summary>
    public static AdOverlay Open(GameEngine engine, ShowingAd ad)
    {
        var root = new GameObject(ObjectName);
        root.Rect.Stretch();
        var overlay = root.AddComponent(new AdOverlay { Ad = ad });
        Ui.Backdrop(root, "ad_backdrop", Look.Fill, new Color(6, 8, 20));
        var showcase = Ui.Group(root, "ad_showcase");
        // Only what the player can still buy is advertised.
        var prefs = engine.Prefs;
        // The page chosen here settles both what is advertised and where OnFrame leads afterwards,
        // so the two cannot disagree.
        overlay.Page = StoreOffers.Choose(prefs, (int)ad.StartedAt);
        switch (overlay.Page)
        {
            case StorePage.Games:
                BuildCrash(showcase, overlay);
                break;
            case StorePage.Extras:
                BuildExtras(showcase, overlay);
                break;
            default:
                var forSale = StoreOffers.ThemesForSale(prefs);
                // With nothing left for sale the default list of all nine stays, which keeps the
                // list non-empty for Animate; the texts then speak of switching themes instead of
                // buying.
                if (forSale.Count > 0) overlay.Themes = [.. forSale];
                BuildThemes(showcase, overlay, forSale.Count > 0);
                break;
        }
        // Only the tag, countdown and skip control sit in the safe-area panel; the backdrop and
        // showcase hang on the full-screen root.
        var chrome = Ui.Group(root, "ad_safe_area");
        chrome.AddComponent<SafeAreaPanel>();
        BuildChrome(chrome, overlay, ad);
        engine.Spawn(root);
        engine.KeepAcrossScenes(root);
        return overlay;
    }

    private static void BuildChrome(GameObject root, AdOverlay overlay, ShowingAd ad)
    {
        var tag = Ui.Picture(root, "ad_tag", HouseArt.Pill,
            new() { Tint = new Color(255, 255, 255, 50), Anchor = Anchor.TopLeft, At = new(48, -48), Size = new(230, 76) });
        Ui.Caption(tag.GameObject, "ad_tag_text", "SPONSORED", Look.Tiny, Look.InkSoft);

        var clock = Ui.Picture(root, "ad_countdown", Look.Circle,
            new() { Tint = new Color(0, 0, 0, 140), Anchor = Anchor.TopRight, At = new(-48, -40), Size = new(96, 96) });
        overlay.countdown_text = Ui.Caption(clock.GameObject, "countdown_text", "", Look.Body, Look.Ink);

        if (ad.Skippable)
        {
            var skip = Ui.Button(root, "AdSkipButton",
                new() { Tint = new Color(0, 0, 0, 170), Anchor = Anchor.BottomRight, At = new(-48, 64), Size = new(320, 110), Label = "SKIP IN 2",
                    Font = Look.Small });
            // Starts locked with a provisional label; the first OnFrame sets both from the ad's
            // real state.
            skip.Interactable = false;
            skip.Click += overlay.Skip;
            overlay.AdSkipButton = skip;
            // Finds the label by the button's name plus _text, so renaming the button means
            // changing this string too. For an ad that can't be skipped both fields stay null, and
            // OnFrame passes over them.
            overlay.AdSkipButton_text = skip.GameObject.FindChild("AdSkipButton_text")!.GetComponent<Text>();
        }
        else
        {
            Ui.Label(root, "ad_reward_hint", "WATCH TO THE END FOR YOUR PRIZE",
                new() { Font = Look.Small, Ink = Look.Gold, Anchor = Anchor.Bottom, At = new(0, 90), Size = new(900, 60) });
        }
    }

    private static void BuildThemes(GameObject root, AdOverlay overlay, bool forSale)
    {
        Ui.Picture(root, "ad_glow", HouseArt.Glow,
            new() { Tint = new Color(255, 196, 64, 120), At = new(0, 140), Size = new(1100, 1100) });
        var headline = forSale ? "NEW LOOKS" : "YOUR CASINO, YOUR LOOK";
        var subline = forSale ? "Dress your casino in a new theme" : "Switch themes whenever you like";
        Ui.Label(root, "ad_headline", headline,
            new() { Font = Look.Title, Ink = Look.Gold, Anchor = Anchor.Top, At = new(0, -200), Size = new(980, 110) });
        Ui.Label(root, "ad_subline", subline,
            new() { Font = Look.Body, Ink = Look.InkSoft, Anchor = Anchor.Top, At = new(0, -310), Size = new(980, 70) });

        var phone = Ui.Picture(root, "ad_phone", Look.Dialog,
            new() { Tint = new Color(20, 20, 26), At = new(0, 40), Size = new(500, 860) });
        // The first background is only a start: the first Animate call swaps in the first theme of
        // the overlay's list and fills the empty name.
        var screen = Ui.Picture(phone.GameObject, "showcase_theme", ThemeArt.BgMenu(0), new() { Size = new(450, 800) });
        screen.Shows(ShowKind.FadeIn, 0.3f);
        Ui.Picture(screen.GameObject, "ad_phone_emblem", HouseArt.Emblem, new() { At = new(0, 120), Size = new(260, 260) })
            .GameObject.AddComponent(new SteadyTurn { DegreesPerSecond = 40 });
        var name = Ui.Label(screen.GameObject, "showcase_theme_name", "",
            new() { Font = Look.Heading, At = new(0, -110), Size = new(440, 90) });
        name.Shadow = true;
        var apply = Ui.Picture(screen.GameObject, "ad_phone_button", Look.ButtonFace,
            new() { Tint = Look.PrimaryTint, Anchor = Anchor.Bottom, At = new(0, 90), Size = new(300, 96) });
        Ui.Caption(apply.GameObject, "ad_phone_button_text", "APPLY", Look.Small, HouseArt.Dark);

        CallToAction(root, overlay, forSale ? "SEE THEM IN THE STORE" : "CHANGE IT IN THE STORE");
        overlay.showcase_theme = screen;
        overlay.showcase_theme_name = name;
    }

    private static void BuildCrash(GameObject root, AdOverlay overlay)
    {
        Ui.Picture(root, "ad_glow", HouseArt.Glow,
            new() { Tint = new Color(236, 56, 72, 110), At = new(0, 60), Size = new(1200, 1200) });
        Ui.Label(root, "ad_headline", "CRASH MODE",
            new() { Font = Look.Huge, Ink = Look.Gold, Anchor = Anchor.Top, At = new(0, -190), Size = new(1000, 170) });
        Ui.Label(root, "ad_subline", "Cash out before it crashes",
            new() { Font = Look.Body, Ink = Look.InkSoft, Anchor = Anchor.Top, At = new(0, -360), Size = new(980, 70) });

        var field = Ui.Picture(root, "ad_field", Look.Card,
            new() { Tint = new Color(255, 255, 255, 18), At = new(0, -20), Size = new(900, 720) });
        Ui.Picture(field.GameObject, "ad_curve", HouseArt.CrashCurve,
            new() { Tint = new Color(255, 96, 110), Size = CurveSize });
        var counter = Ui.Label(field.GameObject, "showcase_counter", "x1.00",
            new() { Font = Look.Huge, Anchor = Anchor.Top, At = new(-150, -60), Size = new(520, 170) });
        counter.Shadow = true;
        // Starts on the curve's first point by the same mapping Animate uses, so the rocket
        // doesn't jump on its first frame.
        var rocket = Ui.Picture(field.GameObject, "showcase_rocket", Look.Icon(GlyphKind.Rocket),
            new() { Tint = Look.Gold, At = (HouseArt.CurvePoints[0] - new Vector2(0.5f, 0.5f)) * CurveSize, Size = new(110, 110) });

        CallToAction(root, overlay, "UNLOCK IT IN THE STORE");
        overlay.showcase_counter = counter;
        overlay.showcase_rocket = rocket.GameObject;
    }

    private static void BuildExtras(GameObject root, AdOverlay overlay)
    {
        Ui.Picture(root, "ad_glow", HouseArt.Glow,
            new() { Tint = new Color(36, 178, 164, 120), At = new(0, 60), Size = new(1200, 1200) });
        Ui.Label(root, "ad_headline", "LUCKY CHARMS",
            new() { Font = Look.Huge, Ink = Look.Gold, Anchor = Anchor.Top, At = new(0, -190), Size = new(1000, 170) });
        Ui.Label(root, "ad_subline", "Bigger gifts, bigger prizes, and music",
            new() { Font = Look.Body, Ink = Look.InkSoft, Anchor = Anchor.Top, At = new(0, -360), Size = new(980, 70) });
        // The name is both the printed label and, in lower case, part of the object names, as in
        // ad_extra_gifts_glyph, so the names must stay distinct. Offsets run up and to the right:
        // three badges above, the middle one raised, and two below.
        var items = new (GlyphKind Glyph, Color Tint, string Name, float X, float Y)[]
        {
            (GlyphKind.Charm, HouseArt.Violet, "ADS", -260, 140), (GlyphKind.Charm, HouseArt.Teal, "GIFTS", 0, 200),
            (GlyphKind.Charm, HouseArt.Badge, "CODES", 260, 140), (GlyphKind.Music, HouseArt.Teal, "MUSIC", -150, -200),
            (GlyphKind.Trophy, Look.Gold, "PACK", 150, -200),
        };
        foreach (var (glyph, tint, name, x, y) in items)
        {
            var badge = Ui.Picture(root, "ad_extra_" + name.ToLowerInvariant(), Look.Circle,
                new() { Tint = tint, At = new(x, y), Size = new(210, 210) })
                .Shows(ShowKind.PopIn, 0.5f);
            Ui.Picture(badge.GameObject, "ad_extra_" + name.ToLowerInvariant() + "_glyph", Look.Icon(glyph),
                new() { Tint = Look.Ink, At = new(0, 16), Size = new(104, 104) });
            Ui.Label(badge.GameObject, "ad_extra_" + name.ToLowerInvariant() + "_name", name,
                new() { Font = Look.Tiny, Anchor = Anchor.Bottom, At = new(0, 22), Size = new(180, 40) });
        }
        CallToAction(root, overlay, "SEE THEM IN THE STORE");
    }

    /// <summary>The button that leads to the store once the ad has run to its end.</summary>
    private static void CallToAction(GameObject root, AdOverlay overlay, string label)
    {
        var cta = Ui.Button(root, "ad_cta",
            new() { Tint = Look.PrimaryTint, Anchor = Anchor.Bottom, At = new(0, 230), Size = new(700, 120), Label = label,
                LabelName = "ad_cta_text" });
        cta.Click += overlay.WantStore;
        // Looks for the name given as LabelName above; the two strings must match. WantStore later
        // rewrites this text.
        overlay.ad_cta_text = cta.GameObject.FindChild("ad_cta_text")!.GetComponent<Text>();
        overlay.ad_cta_text!.Color = HouseArt.Dark;
    }
}

/// <summary>Puts the ad overlay up when the house-ad service shows an ad, while its scene runs.</summary>
public sealed class AdOverlayHost : Component
{
    /// <summary>
    /// Kept from OnEnable so that OnDisable unsubscribes from the very instance it subscribed to.
    /// It is null when the engine's ad service is of another type, and both then do nothing.
    /// </summary>
    private HouseAdService? service;

    protected override void OnEnable()
    {
        service = Engine.Ads as HouseAdService;
        service?.AdShown += OnAdShown;
    }

    /// <summary>
    /// Pairs with OnEnable: a handler left behind would open overlays from a disabled host, and a
    /// second one after re-enabling would open two for one ad. An overlay already up isn't touched,
    /// since it is not a child of the host.
    /// </summary>
    protected override void OnDisable() => service?.AdShown -= OnAdShown;

    private void OnAdShown(ShowingAd ad) => AdOverlay.Open(Engine, ad);
}
