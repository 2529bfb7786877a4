using System.Globalization;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Store;

/// <summary>Makes a buy button the balance cannot pay for plainly out of reach: a grey face with a
/// lock instead of gold, the price dimmed, and how many credits are missing under the price. It
/// follows the button's own interactable flag, which the store sets from the balance.</summary>
public sealed class ShortOfCredits : Component
{
    public static readonly Color LockedFace = new(74, 76, 92);
    public static readonly Color LockedInk = new(214, 216, 228);

    public Button? Buy;
    public Image? Face;
    public Text? Label;
    public Image? Lock;
    public Text? Missing;
    public Text? PriceAmount;
    public Image? PriceCoin;
    public int Price;

    private int shownState = -1;
    private long shownMissing = -1;

    protected override void OnFrame()
    {
        if (Buy == null) return;
        var affordable = Buy.Interactable;
        var state = affordable ? 1 : 0;
        if (state != shownState)
        {
            shownState = state;
            Face?.Color = affordable ? Look.PrimaryTint : LockedFace;
            Label?.Color = affordable ? StoreArt.Dark : LockedInk;
            Lock?.GameObject.SetActive(!affordable);
            PriceAmount?.Color = affordable ? Look.Gold : Look.InkDim;
            PriceCoin?.Color = affordable ? Look.Gold : Look.InkDim;
            Missing?.GameObject.SetActive(!affordable);
        }
        if (affordable || Missing == null) return;
        var missing = (long)Math.Ceiling(Price - GameData.total_balance);
        if (missing == shownMissing) return;
        shownMissing = missing;
        Missing.Content = "NEED " + Math.Max(1, missing).ToString(CultureInfo.InvariantCulture) + " MORE";
    }
}
