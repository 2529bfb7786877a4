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
            new() { Font = Look.Small - 2, Ink = Look.InkSoft, Anchor = Anchor.Top, At = new(0, -728), Size = new(width - 72, 110) });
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
            new() { Tint = Look.PrimaryTint, Anchor = Anchor.Bottom, At = new(0, PrimaryBottom), Size = new(Width - 80, 124), Label = label,
                LabelName = labelName, Ink = StoreArt.Dark });
        button.DisabledTint = DisabledBuy;
        if (click != null) button.Click += click;
        return button;
    }

    /// <summary>A control in the main place that shows the item is owned and does nothing.</summary>
    public Button Badge(string name, string label)
    {
        var badge = Ui.Button(Root, name,
            new() { Tint = StoreArt.Owned, Anchor = Anchor.Bottom, At = new(0, PrimaryBottom), Size = new(Width - 80, 124), Label = label,
                Ink = StoreArt.Dark }).Hidden();
        badge.Interactable = false;
        badge.DisabledTint = Color.White;
        Ui.Picture(badge.GameObject, name + "_check", Look.Icon(GlyphKind.Check),
            new() { Tint = StoreArt.Dark, Anchor = Anchor.Left, At = new(36, 0), Size = new(56, 56) });
        return badge;
    }

    /// <summary>The second control (preview, about), a light outline over the card.</summary>
    public Button Secondary(string name, string label, Action click)
    {
        var button = Ui.Button(Root, name,
            new() { Anchor = Anchor.Bottom, At = new(0, SecondaryBottom), Size = new(Width - 80, 112), Label = label, Font = Look.Small });
        button.Click += click;
        return button;
    }
}
