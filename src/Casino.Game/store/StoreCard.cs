using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Store;

/// <summary>One item card of a store row: its name on top, its picture, a line about it, the price
/// tag, and room at the bottom for the buy, equip, play or owned control and a second control
/// (preview or about) above it.</summary>
public sealed class StoreCard
{
    public const float Height = 1340;
    public const float PictureHeight = 580;
    private const float PrimaryBottom = 44;
    private const float SecondaryBottom = 196;
    private const float PriceY = -862;
    private const float ButtonHeight = 124;
    private const float BadgeHeight = 100;

    /// <summary>Under the price tag, above the second control: how much a locked item is short.</summary>
    private const float MissingY = -966;

    private StoreCard(GameObject root, float width)
    {
        Root = root;
        Width = width;
    }

    public GameObject Root { get; }
    public float Width { get; }
    public GameObject Picture { get; private set; } = null!;

    /// <summary>Buy and secondary buttons stay legible when the balance is short: the face dims and
    /// the dark label keeps its contrast.</summary>
    public static readonly Color DisabledBuy = new(192, 192, 192, 255);

    public static StoreCard Build(GameObject row, string name, float width, string title, string line)
    {
        var face = Ui.Picture(row, name, StoreArt.CardFace, new() { Tint = StoreArt.Felt, Size = new(width, Height), Blocks = true });
        var card = new StoreCard(face.GameObject, width);
        var titleText = Ui.Label(card.Root, name + "_title", title,
            new() { Font = Look.Heading, Anchor = Anchor.Top, At = new(0, -34), Size = new(width - 60, 84) });
        titleText.Shadow = true;
        var picture = new GameObject(name + "_picture", card.Root);
        picture.Rect.Place(Anchor.Top, new Vector2(0, -132), new Vector2(width - 64, PictureHeight));
        picture.ClipChildren = true;
        card.Picture = picture;
        var about = Ui.Label(card.Root, name + "_line", line,
            new() { Font = Look.Small, Ink = Look.InkSoft, Typeface = Typeface.Regular, Anchor = Anchor.Top, At = new(0, -728), Size = new(width - 72, 110) });
        about.Wrap = true;
        return card;
    }

    /// <summary>The price tag: a coin and the price.</summary>
    public Image PriceTag(string name, int price)
    {
        var tag = Ui.Picture(Root, name, StoreArt.PriceTag,
            new() { Tint = StoreArt.PriceTint, Anchor = Anchor.Top, At = new(0, PriceY), Size = new(330, 92) });
        Ui.Picture(tag.GameObject, name + "_coin", Look.Icon(GlyphKind.Coin),
            new() { Tint = Look.Gold, Anchor = Anchor.Left, At = new(22, 0), Size = new(60, 60) });
        Ui.Label(tag.GameObject, name + "_amount", price.ToString(CultureInfo.InvariantCulture),
            new() { Font = Look.Body, Ink = Look.Gold, At = new(30, 0), Size = new(230, 80) });
        return tag;
    }

    /// <summary>A caption where the price tag would be (a free item).</summary>
    public void PriceCaption(string name, string text) =>
        Ui.Label(Root, name, text,
            new() { Font = Look.Body, Ink = Look.InkSoft, Anchor = Anchor.Top, At = new(0, PriceY), Size = new(330, 92) });

    /// <summary>The stamp a purchase pops up on the card, where the price tag was.</summary>
    public Image Stamp(string name, string text)
    {
        var stamp = Ui.Picture(Root, name, StoreArt.Stamp, new() { Anchor = Anchor.Top, At = new(0, PriceY), Size = new(360, 92) })
            .Shows(ShowKind.PopIn, 0.45f).Hidden();
        // Dark ink: the stamp's green is light.
        Ui.Picture(stamp.GameObject, name + "_check", Look.Icon(GlyphKind.Check),
            new() { Tint = StoreArt.Dark, Anchor = Anchor.Left, At = new(24, 0), Size = new(52, 52) });
        Ui.Label(stamp.GameObject, name + "_text", text,
            new() { Font = Look.Small, Ink = StoreArt.Dark, At = new(28, 0), Size = new(260, 76) });
        return stamp;
    }

    /// <summary>The main control at the bottom of the card, gold with a dark label.</summary>
    public Button Primary(string name, string label, Action? click, string? labelName = null)
    {
        var button = Ui.Button(Root, name,
            new() { Tint = Look.PrimaryTint, Anchor = Anchor.Bottom, At = new(0, PrimaryBottom), Size = new(Width - 80, ButtonHeight), Label = label,
                LabelName = labelName, Ink = StoreArt.Dark });
        button.DisabledTint = DisabledBuy;
        if (click != null) button.Click += click;
        return button;
    }

    /// <summary>The buy button: gold while the balance pays for the item, grey with a lock and the
    /// credits still missing while it does not.</summary>
    public Button Buy(string name, int price, Image priceTag, Action click)
    {
        var button = Primary(name, "BUY", click);
        button.DisabledTint = Color.White;
        var lockIcon = Ui.Picture(button.GameObject, name + "_lock", Look.Icon(GlyphKind.Lock),
            new() { Tint = ShortOfCredits.LockedInk, Anchor = Anchor.Left, At = new(40, 0), Size = new(54, 54) });
        var missing = Ui.Label(Root, name + "_missing", "",
            new() { Font = Look.Small, Ink = MissingInk, Anchor = Anchor.Top, At = new(0, MissingY), Size = new(Width - 60, 60) });
        var tag = priceTag.GameObject;
        button.GameObject.AddComponent(new ShortOfCredits
        {
            Buy = button, Face = button.GameObject.GetComponent<Image>(), Label = button.GameObject.GetComponentInChildren<Text>(),
            Lock = lockIcon, Missing = missing, Price = price,
            PriceAmount = tag.FindChild(tag.Name + "_amount")?.GetComponent<Text>(), PriceCoin = tag.FindChild(tag.Name + "_coin")?.GetComponent<Image>(),
        });
        return button;
    }

    /// <summary>How many credits a locked item is short: a soft red that reads on the card.</summary>
    public static readonly Color MissingInk = new(255, 140, 130);

    /// <summary>A main button that stands for a state while it cannot be pressed ("CURRENT", "ACTIVE"):
    /// then it shows as a badge.</summary>
    public Button StateButton(string name, string label, Action click, string labelName)
    {
        var button = Primary(name, label, click, labelName);
        button.DisabledTint = Color.White;
        var check = CheckMark(button.GameObject, name + "_check");
        button.GameObject.AddComponent(new StateBadge
        {
            Control = button, Face = button.GameObject.GetComponent<Image>(), Label = button.GameObject.FindChild(labelName)?.GetComponent<Text>(),
            Check = check, ButtonSize = new Vector2(Width - 80, ButtonHeight), BadgeSize = new Vector2(Width - 120, BadgeHeight),
        });
        return button;
    }

    /// <summary>A badge in the main place that shows the item is owned and does nothing.</summary>
    public Button Badge(string name, string label)
    {
        var badge = Ui.Button(Root, name,
            new() { Tint = Color.White, Face = StoreArt.BadgeFace, Anchor = Anchor.Bottom, At = new(0, PrimaryBottom),
                Size = new(Width - 120, BadgeHeight), Label = label, Ink = StoreArt.BadgeInk }).Hidden();
        badge.Interactable = false;
        badge.DisabledTint = Color.White;
        CheckMark(badge.GameObject, name + "_check").GameObject.SetActive(true);
        return badge;
    }

    private static Image CheckMark(GameObject badge, string name) =>
        Ui.Picture(badge, name, Look.Icon(GlyphKind.Check),
            new() { Tint = StoreArt.BadgeInk, Anchor = Anchor.Left, At = new(32, 0), Size = new(50, 50) }).Hidden();

    /// <summary>The second control (preview, about), a light outline over the card.</summary>
    public Button Secondary(string name, string label, Action click)
    {
        var button = Ui.Button(Root, name,
            new() { Anchor = Anchor.Bottom, At = new(0, SecondaryBottom), Size = new(Width - 80, 112), Label = label, Font = Look.Small });
        button.Click += click;
        return button;
    }
}
