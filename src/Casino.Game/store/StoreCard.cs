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
        var face = Ui.Picture(row, name, StoreArt.CardFace, StoreArt.Felt, Anchor.Center, Vector2.Zero, new Vector2(width, Height));
        var card = new StoreCard(face.GameObject, width);
        var titleText = Ui.Label(card.Root, name + "_title", title, Look.Heading, Look.Ink, Anchor.Top, new Vector2(0, -34),
            new Vector2(width - 60, 84));
        titleText.Shadow = true;
        var picture = new GameObject(name + "_picture", card.Root);
        picture.Rect.Place(Anchor.Top, new Vector2(0, -132), new Vector2(width - 64, PictureHeight));
        picture.ClipChildren = true;
        card.Picture = picture;
        var about = Ui.Label(card.Root, name + "_line", line, Look.Small - 2, Look.InkSoft, Anchor.Top, new Vector2(0, -728),
            new Vector2(width - 72, 110));
        about.Wrap = true;
        return card;
    }

    /// <summary>The price tag: a coin and the price.</summary>
    public Image PriceTag(string name, int price)
    {
        var tag = Ui.Picture(Root, name, StoreArt.PriceTag, StoreArt.PriceTint, Anchor.Top, new Vector2(0, PriceY), new Vector2(330, 92));
        tag.RaycastTarget = false;
        Ui.Picture(tag.GameObject, name + "_coin", Look.Icon(GlyphKind.Coin), Look.Gold, Anchor.Left, new Vector2(22, 0), new Vector2(60, 60))
            .RaycastTarget = false;
        Ui.Label(tag.GameObject, name + "_amount", price.ToString(CultureInfo.InvariantCulture), Look.Body, Look.Gold, Anchor.Center,
            new Vector2(30, 0), new Vector2(230, 80));
        return tag;
    }

    /// <summary>A caption where the price tag would be (a free item).</summary>
    public void PriceCaption(string name, string text) =>
        Ui.Label(Root, name, text, Look.Body, Look.InkSoft, Anchor.Top, new Vector2(0, PriceY), new Vector2(330, 92));

    /// <summary>The stamp a purchase pops up on the card, where the price tag was.</summary>
    public Image Stamp(string name, string text)
    {
        var stamp = Ui.Picture(Root, name, StoreArt.Stamp, Color.White, Anchor.Top, new Vector2(0, PriceY), new Vector2(360, 92))
            .Shows(ShowKind.PopIn, 0.45f).Hidden();
        stamp.RaycastTarget = false;
        // Dark ink: the stamp's green is light.
        Ui.Picture(stamp.GameObject, name + "_check", Look.Icon(GlyphKind.Check), StoreArt.Dark, Anchor.Left, new Vector2(24, 0), new Vector2(52, 52))
            .RaycastTarget = false;
        Ui.Label(stamp.GameObject, name + "_text", text, Look.Small, StoreArt.Dark, Anchor.Center, new Vector2(28, 0), new Vector2(260, 76));
        return stamp;
    }

    /// <summary>The main control at the bottom of the card, gold with a dark label.</summary>
    public Button Primary(string name, string label, Action? click, string? labelName = null)
    {
        var button = Ui.Button(Root, name, Look.PrimaryTint, Anchor.Bottom, new Vector2(0, PrimaryBottom), new Vector2(Width - 80, 124), label,
            Look.Body, labelName);
        DarkLabel(button, labelName ?? name + "_text");
        button.DisabledTint = DisabledBuy;
        if (click != null) button.Click += click;
        return button;
    }

    /// <summary>A control in the main place that shows the item is owned and does nothing.</summary>
    public Button Badge(string name, string label)
    {
        var badge = Ui.Button(Root, name, StoreArt.Owned, Anchor.Bottom, new Vector2(0, PrimaryBottom), new Vector2(Width - 80, 124), label,
            Look.Body).Hidden();
        badge.Interactable = false;
        badge.DisabledTint = Color.White;
        DarkLabel(badge, name + "_text");
        Ui.Picture(badge.GameObject, name + "_check", Look.Icon(GlyphKind.Check), StoreArt.Dark, Anchor.Left, new Vector2(36, 0), new Vector2(56, 56))
            .RaycastTarget = false;
        return badge;
    }

    /// <summary>The second control (preview, about), a light outline over the card.</summary>
    public Button Secondary(string name, string label, Action click)
    {
        var button = Ui.Button(Root, name, Look.ButtonTint, Anchor.Bottom, new Vector2(0, SecondaryBottom), new Vector2(Width - 80, 112), label,
            Look.Small);
        button.Click += click;
        return button;
    }

    private static void DarkLabel(Button button, string labelName) =>
        button.GameObject.FindChild(labelName)!.GetComponent<Text>()!.Color = StoreArt.Dark;
}
