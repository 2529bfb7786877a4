/*
 * Builds the scene the window tests draw, click and measure, and keeps hold of its objects. Open
 * creates an instance, registers its Build method as the scene's builder and steps 60 frames;
 * Build fills the object fields, and the tests then reach widgets through them. Event handlers and
 * the Watcher component write input counts back to the same instance. Colours, sizes and positions
 * are fixed numbers that tests probe, so moving or recolouring a widget can break a check
 * elsewhere.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game;

namespace Casino.Desktop.Tests.Window;

/// <summary>A scene with every kind of widget, in colours the tests look for: a turned wheel,
/// buttons (one disabled), a slider, input fields, a clipping scroll list with a clip inside it,
/// wrapped, shrunk and accented texts, every glyph, an animator, a show animation and a partly
/// filled bar.</summary>
internal sealed class Showcase
{
    public const string SceneName = "showcase";

    /// <summary>
    /// These colours are both drawn and expected by the tests, so each pair that a probe has to
    /// tell apart must differ by more than its tolerance.
    /// </summary>
    public static readonly Color Background = new(22, 28, 52);
    public static readonly Color Green = new(20, 160, 70);
    public static readonly Color Red = new(210, 35, 45);
    public static readonly Color Black = new(25, 25, 30);
    public static readonly Color SpinFill = new(40, 170, 90);
    public static readonly Color LockedFill = new(200, 60, 70);
    public static readonly Color Track = new(70, 70, 90);
    public static readonly Color SliderFill = new(60, 200, 120);
    public static readonly Color FieldFill = new(240, 240, 245);
    public static readonly Color FieldText = new(30, 30, 40);
    public static readonly Color ShelfFill = new(12, 14, 30);
    public static readonly Color Magenta = new(255, 0, 255);
    public static readonly Color Gold = new(255, 214, 90);
    public static readonly Color Orange = new(255, 150, 0);

    /// <summary>The window on a new showcase, drawn for a second so that its show animations end.</summary>
    public static WindowRun Open(out Showcase scene, int width = WindowRun.Width, int height = WindowRun.Height, string? fontPath = null,
        bool builtInFont = false, IPreferences? prefs = null)
    {
        // The instance has to exist before the window opens, because its Build method is what
        // fills the scene.
        scene = new Showcase();
        var run = WindowRun.Open(scene.Registry(), SceneName, width: width, height: height, fontPath: fontPath, builtInFont: builtInFont, prefs: prefs);
        run.Frames(60);
        return run;
    }

    /// <summary>
    /// Degrees counter-clockwise. A turn of less than 12 either way would leave green at the top,
    /// and the check of the unturned position would fail.
    /// </summary>
    public const float WheelTurn = 30;
    /// <summary>
    /// The wheel's diameter in canvas units; the tests derive their probe radius from it.
    /// </summary>
    public const float WheelSize = 600;

    /// <summary>
    /// The object fields are null until Build has run, which is why tests get the showcase from
    /// Open.
    /// </summary>
    public GameObject Wheel = null!;
    public GameObject SpinButton = null!;
    public GameObject LockedButton = null!;
    public GameObject BetButton = null!;
    public GameObject Slider = null!;
    public GameObject CodeField = null!;
    public GameObject NameField = null!;
    public GameObject Shelf = null!;
    public GameObject ShelfContent = null!;
    public GameObject NestedClip = null!;
    public GameObject Overflow = null!;
    public GameObject Paragraph = null!;
    public GameObject ShrinkText = null!;
    public GameObject Accents = null!;
    public GameObject Balance = null!;
    public GameObject FadedTile = null!;
    public GameObject PopTile = null!;
    public GameObject Progress = null!;

    /// <summary>
    /// Running totals, raised by the button handlers and the Watcher. Nothing resets them, so a
    /// test compares against the count it expects since opening.
    /// </summary>
    public int SpinClicks;
    public int BetDowns;
    public int BetUps;
    public int BackReleases;
    public int EnterPresses;
    public int SpacePresses;
    public List<bool> Pauses { get; } = [];

    /// <summary>
    /// Binds Build to this instance: building the scene again would replace the object fields while
    /// the counts carry on.
    /// </summary>
    public SceneRegistry Registry() => new SceneRegistry().Add(SceneName, Build);

    /// <summary>
    /// Draws in a unit rectangle, so one sprite fits an image of any size. The outline is 3 wide
    /// when a colour is given and 0 otherwise. Looks that differ get different keys; the two input
    /// fields share one because they look the same.
    /// </summary>
    public static Sprite Rounded(string key, Paint fill, float radius, float shadow = 0, Color? outline = null) =>
        new(key, new RoundRect(new RectF(0, 0, 1, 1), radius, fill, outline, outline == null ? 0 : 3, shadow));

    /// <summary>
    /// Fifteen sectors of 24 degrees close the circle. Sector 0 runs from 78 to 102 degrees, which
    /// centres green at the top before any turn.
    /// </summary>
    public static Sprite WheelSprite()
    {
        var shapes = new List<Shape>();
        for (var i = 0; i < 15; i++)
        {
            // Odd sectors are red and even ones black. As 15 is odd, the last sector is black, and
            // green sits between red and black with no two equal neighbours.
            var fill = i == 0 ? Green : i % 2 == 1 ? Red : Black;
            shapes.Add(new RingSector(new Vector2(0.5f, 0.5f), 0.3f, 1f, 90 - 12 + i * 24, 24, fill));
        }
        // The hub's radius is 0.15 of the box, or 0.3 of its half width, which just fills the hole
        // the ring leaves.
        shapes.Add(new Ellipse(new RectF(0.35f, 0.35f, 0.3f, 0.3f), new Paint(new Color(170, 125, 35), new Color(250, 215, 120)),
            new Color(90, 60, 10), 4));
        return new Sprite("showcase.wheel", [.. shapes]);
    }

    private void Build(Scene scene)
    {
        // One full-size object is the parent of everything else and paints the background that the
        // probes expect between widgets.
        var root = scene.Add(new GameObject("Background"));
        root.Rect.Stretch();
        root.AddComponent<Image>().Color = Background;
        // Owner is set straight away because the Watcher uses it, without a null check, on its
        // first frame.
        root.AddComponent<Watcher>().Owner = this;
        Header(root);
        WheelAndPointer(root);
        Buttons(root);
        SliderAndFields(root);
        ShelfList(root);
        Texts(root);
        Glyphs(root);
        Animated(root);
    }

    private void Header(GameObject root)
    {
        var header = Child(root, "Header", Anchor.Top, new Vector2(0, -30), new Vector2(1000, 220));
        header.AddComponent<Image>().Sprite = Rounded("showcase.panel", new Paint(new Color(44, 54, 100), new Color(70, 86, 150)), 40, 20,
            new Color(255, 255, 255, 50));
        var label = new GameObject("HeaderLabel", header);
        label.Rect.Stretch(150, 20, 40, 30);
        Label(label, "BALANCE", 40, new Color(200, 205, 230), TextAlign.TopLeft);
        Balance = new GameObject("BalanceText", header);
        // The left margin of 150 clears the coin, which ends at 30 + 100 = 130. The coin's colour
        // is close to gold and would otherwise be counted as balance text, even when the text is
        // empty.
        Balance.Rect.Stretch(150, 24, 40, 70);
        Label(Balance, "1 234 567", 100, Gold, TextAlign.BottomLeft).Shadow = true;
        var coin = Child(header, "CoinIcon", Anchor.Left, new Vector2(30, 0), new Vector2(100, 100));
        var icon = coin.AddComponent<Image>();
        icon.Sprite = new Sprite("showcase.coin", new Glyph(GlyphKind.Coin, new RectF(0, 0, 1, 1), Color.White));
        icon.Color = new Color(255, 200, 60);
    }

    private void WheelAndPointer(GameObject root)
    {
        Wheel = Child(root, "Wheel", Anchor.Center, new Vector2(0, 300), new Vector2(WheelSize, WheelSize));
        Wheel.Rect.Rotation = WheelTurn;
        Wheel.AddComponent<Image>().Sprite = WheelSprite();
        // A child of the wheel, so it turns with it and stays on the green sector.
        var number = Child(Wheel, "WheelNumber", Anchor.Center, new Vector2(0, 235), new Vector2(80, 60));
        Label(number, "0", 44, Color.White, TextAlign.Center);
        // A child of the root, so it keeps still when the wheel turns. Its centre is 315 above the
        // wheel's, which puts its lower end 30 units inside the 300 unit rim.
        var pointer = Child(root, "Pointer", Anchor.Center, new Vector2(0, 615), new Vector2(90, 90));
        pointer.AddComponent<Image>().Sprite = new Sprite("showcase.pointer", new Glyph(GlyphKind.Pointer, new RectF(0, 0, 1, 1), new Color(250, 245, 235)));
    }

    private void Buttons(GameObject root)
    {
        // Buttons are 300 wide and 340 apart, leaving gaps of 40. This one starts 50 units from
        // the canvas's left edge, so a click 30 units to its left still lands on the canvas and
        // misses every button.
        SpinButton = Button(root, "SpinButton", -340, "SPIN", Rounded("showcase.spin", SpinFill, 30, 14));
        SpinButton.GetComponent<Button>()!.Click += () => SpinClicks++;
        LockedButton = Button(root, "LockedButton", 0, "LOCKED", Rounded("showcase.locked", LockedFill, 30, 14));
        LockedButton.GetComponent<Button>()!.Interactable = false;
        BetButton = Button(root, "BetButton", 340, "+100", Rounded("showcase.bet", new Paint(new Color(200, 40, 50), new Color(245, 90, 100)), 30, 14));
        // Press and release are counted apart, so a test can see one without the other.
        var bet = BetButton.GetComponent<Button>()!;
        bet.PointerDown += () => BetDowns++;
        bet.PointerUp += () => BetUps++;
    }

    /// <summary>
    /// Makes an image with a Button and a caption stretched over it. All three share one row, so
    /// only x varies.
    /// </summary>
    private static GameObject Button(GameObject root, string name, float x, string caption, Sprite sprite)
    {
        var obj = Child(root, name, Anchor.Center, new Vector2(x, -120), new Vector2(300, 130));
        obj.AddComponent<Image>().Sprite = sprite;
        obj.AddComponent<Button>();
        var text = new GameObject(name + "Text", obj);
        text.Rect.Stretch();
        Label(text, caption, 52, Color.White, TextAlign.Center).Shadow = true;
        return obj;
    }

    private void SliderAndFields(GameObject root)
    {
        Slider = Child(root, "BetSlider", Anchor.Center, new Vector2(0, -260), new Vector2(800, 44));
        Slider.AddComponent<Image>().Sprite = Rounded("showcase.track", Track, 22);
        var fill = new GameObject("SliderFill", Slider);
        fill.AddComponent<Image>().Sprite = Rounded("showcase.fill", SliderFill, 22);
        var slider = Slider.AddComponent<Slider>();
        slider.Fill = fill;
        // Half way, so each half of the track has one colour to probe.
        slider.Value = 0.5f;
        CodeField = Field(root, "CodeField", -250, "Enter code");
        NameField = Field(root, "NameField", 250, "Your name");
    }

    private static GameObject Field(GameObject root, string name, float x, string placeholder)
    {
        var obj = Child(root, name, Anchor.Center, new Vector2(x, -380), new Vector2(460, 110));
        obj.AddComponent<Image>().Sprite = Rounded("showcase.field", FieldFill, 20, 0, new Color(120, 130, 170));
        var view = new GameObject(name + "Text", obj);
        view.Rect.Stretch(30, 0, 30, 0);
        var text = Label(view, "", 48, FieldText, TextAlign.Left);
        // Has the same margins as the typed text, so the hint stands where typing begins.
        var hint = new GameObject(name + "Placeholder", obj);
        hint.Rect.Stretch(30, 0, 30, 0);
        var placeholderText = Label(hint, placeholder, 44, new Color(150, 150, 165), TextAlign.Left);
        var field = obj.AddComponent<InputField>();
        field.TextView = text;
        field.Placeholder = placeholderText;
        // Longer input is where this limit shows; the tests' own "ABC" is well within it.
        field.CharacterLimit = 12;
        field.TypedKeys = new HashSet<Key> { Key.Space, Key.M };
        return obj;
    }

    private void ShelfList(GameObject root)
    {
        Shelf = Child(root, "Shelf", Anchor.Center, new Vector2(0, -560), new Vector2(1000, 200));
        Shelf.AddComponent<Image>().Color = ShelfFill;
        ShelfContent = new GameObject("ShelfContent", Shelf);
        ShelfContent.Rect.SizeDelta = new Vector2(0, -40);
        // With eight tiles the content is 2 * 20 + 8 * 220 + 7 * 20 = 1940 wide, nearly twice the
        // shelf's 1000, so there is something to clip and scroll.
        var layout = ShelfContent.AddComponent<HorizontalLayout>();
        layout.Spacing = 20;
        layout.PaddingLeft = 20;
        layout.PaddingRight = 20;
        layout.FitWidth = true;
        for (var i = 0; i < 8; i++)
        {
            var tile = new GameObject($"Tile{i + 1}", ShelfContent);
            tile.Rect.SizeDelta = new Vector2(220, 160);
            tile.AddComponent<Image>().Sprite = Rounded($"showcase.tile{i}", TileColor(i), 24);
            var label = new GameObject($"Tile{i + 1}Label", tile);
            label.Rect.Stretch();
            Label(label, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 64, Color.White, TextAlign.Center);
            // Only the third tile goes on to get the nested clip below.
            if (i != 2) continue;
            NestedClip = Child(tile, "NestedClip", Anchor.BottomLeft, new Vector2(10, 10), new Vector2(120, 60));
            NestedClip.ClipChildren = true;
            // Much larger than its 120 by 60 parent, and than the 220 by 160 tile, so a clip that
            // fails shows as magenta on or around the tile.
            Overflow = Child(NestedClip, "Overflow", Anchor.BottomLeft, new Vector2(0, 0), new Vector2(400, 300));
            Overflow.AddComponent<Image>().Color = Magenta;
        }
        // Runs once all tiles are in, as their number and widths decide the positions and the
        // content's width.
        layout.Arrange();
        var scroll = Shelf.AddComponent<ScrollView>();
        scroll.Content = ShelfContent;
    }

    /// <summary>
    /// Takes a zero-based index, so the tile labelled 5 has TileColor(4). Grey serves the eighth
    /// tile and any index outside 0 to 6.
    /// </summary>
    public static Color TileColor(int i) => i switch
    {
        0 => new Color(230, 80, 60),
        1 => new Color(240, 170, 40),
        2 => new Color(90, 190, 80),
        3 => new Color(40, 150, 220),
        4 => new Color(130, 90, 220),
        5 => new Color(220, 80, 170),
        6 => new Color(60, 200, 190),
        _ => new Color(200, 200, 200),
    };

    private void Texts(GameObject root)
    {
        Paragraph = Child(root, "Paragraph", Anchor.Center, new Vector2(-270, -740), new Vector2(480, 160));
        Label(Paragraph, "Spin the wheel, pick a colour and watch the pointer. Green pays ten times!", 34, new Color(225, 230, 245),
            TextAlign.TopLeft).Wrap = true;
        ShrinkText = Child(root, "ShrinkText", Anchor.Center, new Vector2(270, -720), new Vector2(440, 70));
        // At 60 units the 36 characters cannot fit in 440, which leaves about 12 units each. The
        // size may drop to 18, and the rendering test demands that it lands below 60.
        var shrink = Label(ShrinkText, "A very long title that has to shrink", 60, Gold, TextAlign.Center);
        shrink.MinFontSize = 18;
        Accents = Child(root, "Accents", Anchor.Center, new Vector2(0, -860), new Vector2(1000, 60));
        Label(Accents, "Ça coûte 5 € — ×2 • déjà vu… Œuvre Ñandú ß", 40, new Color(240, 240, 250), TextAlign.Center);
    }

    private static void Glyphs(GameObject root)
    {
        var kinds = Enum.GetValues<GlyphKind>();
        // The row grows with the enum at 40 units a glyph, so a new kind appears by itself; beyond
        // 27 kinds the row would be wider than the 1080 unit canvas.
        var row = Child(root, "GlyphRow", Anchor.Bottom, new Vector2(0, 20), new Vector2(kinds.Length * 40, 36));
        for (var i = 0; i < kinds.Length; i++)
        {
            // Each 36 unit glyph is centred in its 40 unit cell by the offset of 2.
            var g = Child(row, "Glyph" + kinds[i], Anchor.BottomLeft, new Vector2(i * 40 + 2, 0), new Vector2(36, 36));
            g.AddComponent<Image>().Sprite = new Sprite("showcase.glyph." + kinds[i], new Glyph(kinds[i], new RectF(0, 0, 1, 1), new Color(235, 225, 200)));
        }
    }

    private void Animated(GameObject root)
    {
        FadedTile = Child(root, "FadedTile", Anchor.TopLeft, new Vector2(40, -260), new Vector2(110, 110));
        FadedTile.AddComponent<Image>().Color = Color.White;
        var animator = FadedTile.AddComponent<Animator>();
        // The index is the animator's state: 0 leaves the tile as it is, and setting "State" to 1
        // fades it to half.
        animator.Poses[0] = new AnimatorPose();
        animator.Poses[1] = new AnimatorPose(Alpha: 0.5f);
        PopTile = Child(root, "PopTile", Anchor.TopRight, new Vector2(-40, -260), new Vector2(110, 110));
        PopTile.AddComponent<Image>().Color = Orange;
        // Plays whenever the tile is shown, including when the scene opens, so Open steps past it
        // before a test probes the tile.
        PopTile.AddComponent<ShowAnimation>().Kind = ShowKind.PopIn;
        Progress = Child(root, "Progress", Anchor.Top, new Vector2(0, -262), new Vector2(600, 20));
        var bar = Progress.AddComponent<Image>();
        bar.Color = Gold;
        // Fills 150 of the 600 units; the rest shows the background, as the bar has no track.
        bar.FillAmount = 0.25f;
    }

    /// <summary>
    /// Position is an offset from the anchor with y pointing up, so objects hung from the top take
    /// a negative y.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Place(anchor, position, size);
        return obj;
    }

    /// <summary>
    /// Returns the text so that callers can add what only some need, such as Shadow, Wrap or
    /// MinFontSize.
    /// </summary>
    private static Text Label(GameObject obj, string content, float size, Color color, TextAlign align)
    {
        var text = obj.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Align = align;
        return text;
    }

    /// <summary>Notes what the app tells the scene: the back key and pauses.</summary>
    private sealed class Watcher : Component
    {
        /// <summary>
        /// Build assigns this right after adding the component.
        /// </summary>
        public Showcase Owner = null!;

        /// <summary>
        /// Polls once a frame, so these counts move only when a test steps frames after the input.
        /// </summary>
        protected override void OnFrame()
        {
            if (Engine.App.BackKeyReleased) Owner.BackReleases++;
            if (Engine.Input.WasPressed(Key.Enter)) Owner.EnterPresses++;
            if (Engine.Input.WasPressed(Key.Space)) Owner.SpacePresses++;
        }

        /// <summary>
        /// Keeps pauses and resumes in the order they arrive, so a test can check the sequence and
        /// not just the last state.
        /// </summary>
        protected override void OnAppPause(bool paused) => Owner.Pauses.Add(paused);
    }
}
