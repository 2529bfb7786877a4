using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Coinflip;

// The heads and tails buttons, the stake, the stake buttons, FLIP, the card that stands in for the
// stake buttons while the coin is in the air, and the amounts by the balance.
public static partial class CoinflipScene
{
    private static void BuildFaceButtons(GameObject canvas, CoinflipUIManager ui)
    {
        var width = (Width - Look.Gap) / 2;
        Button FaceButton(int column, CoinFace face, string name, string labelName)
        {
            var x = -Width / 2 + width / 2 + column * (width + Look.Gap);
            var button = Ui.Button(canvas, name,
                new() { Tint = Look.ButtonTint, Anchor = Anchor.Bottom, At = new(x, FacesBottom), Size = new(width, FacesHeight), Face = Look.ButtonFace });
            var chip = Ui.Picture(button.GameObject, name + "_chip", Look.Circle,
                new() { Tint = FaceTint(face), Anchor = Anchor.Left, At = new(34, 0), Size = new(92, 92) });
            Ui.Picture(chip.GameObject, name + "_chip_glyph", FaceGlyph(face), new() { Tint = Look.InkDark, Size = new(52, 52) });
            var text = Ui.Label(button.GameObject, labelName, CoinFlipRules.Name(face),
                new() { Font = Look.Heading, Anchor = Anchor.Left, At = new(150, 16), Size = new(width - 180, 70), Align = TextAlign.Left });
            Ui.Label(button.GameObject, name + "_payout", "PAYS " + Credits.Multiplier(CoinFlipRules.Payout),
                new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.Left, At = new(150, -36), Size = new(width - 180, 40),
                    Align = TextAlign.Left });
            Ui.Picture(button.GameObject, name + "_selected", Look.SelectRing,
                new() { Tint = Look.Gold, Size = new(width + 12, FacesHeight + 12) }).Shows(ShowKind.PopIn, 0.25f).Hidden();
            text.Shows(ShowKind.FadeIn, 0.3f);
            return button;
        }

        ui.heads_button = FaceButton(0, CoinFace.Heads, "heads_button", "heads_button_text");
        ui.tails_button = FaceButton(1, CoinFace.Tails, "tails_button", "tails_button_text");
        ui.heads_button_text = ui.heads_button.GameObject.FindChild("heads_button_text")!.GetComponent<Text>();
        ui.tails_button_text = ui.tails_button.GameObject.FindChild("tails_button_text")!.GetComponent<Text>();
        ui.heads_button.Click += ui.HeadsPressed;
        ui.tails_button.Click += ui.TailsPressed;
    }

    /// <summary>The stake text and the potential winnings, side by side on one card, with the odds
    /// card's "i" at its end.</summary>
    private static void BuildStake(GameObject canvas, CoinflipUIManager ui)
    {
        var card = Ui.Picture(canvas, "stake_panel", Look.Card,
            new() { Tint = Look.PanelTint, Anchor = Anchor.Bottom, At = new(0, StakeBottom), Size = new(Width, StakeHeight) });
        var half = Width / 2;
        Ui.Label(card.GameObject, "stake_caption", Wording.Stake,
            new() { Font = Look.Tiny, Ink = Look.InkDim, Anchor = Anchor.Left, At = new(36, 0), Size = new(110, 50), Align = TextAlign.Left });
        ui.text_player_bet = Ui.Label(card.GameObject, "text_player_bet", "0",
            new() { Font = Look.Heading, Anchor = Anchor.Left, At = new(130, 0), Size = new(half - 150, 90), Align = TextAlign.Left });
        Ui.Label(card.GameObject, "winnings_caption", Wording.Win,
            new() { Font = Look.Tiny, Ink = Look.InkDim, Anchor = Anchor.Left, At = new(half + 20, 0), Size = new(110, 50), Align = TextAlign.Left });
        ui.text_potential_winnings = Ui.Label(card.GameObject, "text_potential_winnings", "0",
            new() { Font = Look.Heading, Ink = Look.Gold, Anchor = Anchor.Left, At = new(half + 110, 0), Size = new(half - 230, 90),
                Align = TextAlign.Left });
        Ui.Picture(card.GameObject, "stake_divider", Look.Fill,
            new() { Tint = new Color(255, 255, 255, 40), Size = new(3, StakeHeight - 36) });

        // The odds card comes up over the coin, so the stake and the face stay in reach under it.
        CoinflipOdds.Build(ui, canvas, card.GameObject, new Vector2(0, HistoryBottom + HistoryHeight + 30), new Vector2(Width, 640));
    }

    private static void BuildBetButtons(GameObject canvas, CoinflipUIManager ui)
    {
        // The fixed amounts sit in a row that closes up round the ones the balance can pay.
        var fixedWidth = (Width - 4 * Look.Gap) / 5;
        var row = new GameObject("bet_amounts_row", canvas);
        row.Rect.Place(Anchor.Bottom, new Vector2(0, BetRow1Bottom), new Vector2(Width, BetRowHeight));
        row.AddComponent(new HorizontalLayout { Spacing = Look.Gap, FitWidth = true });
        Button Fixed(int column, string name, string label, Action pressed) => BetButton(row, column, fixedWidth, 0, name, label, pressed);
        ui.bet_10_button = Fixed(0, "bet_10_button", Wording.Plus10, ui.Plus10Pressed);
        ui.bet_100_button = Fixed(1, "bet_100_button", Wording.Plus100, ui.Plus100Pressed);
        ui.bet_1000_button = Fixed(2, "bet_1000_button", Wording.Plus1000, ui.Plus1000Pressed);
        ui.bet_10000_button = Fixed(3, "bet_10000_button", Wording.Plus10000, ui.Plus10000Pressed);
        ui.bet_100000_button = Fixed(4, "bet_100000_button", Wording.Plus100000, ui.Plus100000Pressed);

        var shareWidth = (Width - 3 * Look.Gap) / 4;
        Button Share(int column, string name, string label, Action pressed) =>
            BetButton(canvas, column, shareWidth, BetRow2Bottom, name, label, pressed);
        ui.bet_quarter_button = Share(0, "bet_quarter_button", Wording.Quarter, ui.QuarterBetPressed);
        ui.bet_half_button = Share(1, "bet_half_button", Wording.Half, ui.HalfBetPressed);
        ui.bet_max_button = Share(2, "bet_max_button", Wording.Max, ui.MaxBetPressed);
        ui.bet_clear_button = Share(3, "bet_clear_button", Wording.Clear, ui.ClearBetPressed);

        // In the place of the fixed amounts, which all hide when the balance is empty.
        var empty = Ui.Button(canvas, "bet_outofcredits_button",
            new() { Tint = Look.DangerTint, Anchor = Anchor.Bottom, At = new(0, BetRow1Bottom), Size = new(Width, BetRowHeight),
                Label = Wording.OutOfCredits, Font = Look.Small, LabelName = "bet_outofcredits_text" });
        empty.Click += ui.PauseGame;
        empty.GameObject.SetActive(false);
        ui.bet_outofcredits_button = empty;

        ui.bet_10_text = Label(ui.bet_10_button); ui.bet_100_text = Label(ui.bet_100_button);
        ui.bet_1000_text = Label(ui.bet_1000_button); ui.bet_10000_text = Label(ui.bet_10000_button);
        ui.bet_100000_text = Label(ui.bet_100000_button); ui.bet_quarter_text = Label(ui.bet_quarter_button);
        ui.bet_half_text = Label(ui.bet_half_button); ui.bet_max_text = Label(ui.bet_max_button);
        ui.bet_clear_text = Label(ui.bet_clear_button); ui.bet_outofcredits_text = Label(empty);
    }

    private static Button BetButton(GameObject parent, int column, float width, float bottom, string name, string label, Action pressed)
    {
        var x = -Width / 2 + width / 2 + column * (width + Look.Gap);
        var button = Ui.Button(parent, name,
            new() { Anchor = Anchor.Bottom, At = new(x, bottom), Size = new(width, BetRowHeight), Label = label,
                LabelName = name.Replace("_button", "_text") });
        button.Click += pressed;
        return button;
    }

    private static Text Label(Button button) => button.GameObject.Children[0].GetComponent<Text>()!;

    private static void BuildFlipButton(GameObject canvas, CoinflipUIManager ui)
    {
        var colors = RoulettePalette.For((int)SkinId.Default)!;
        var flip = Ui.Button(canvas, "flip_button",
            new() { Tint = colors.Spin, Anchor = Anchor.Bottom, At = new(0, FlipBottom), Size = new(Width, FlipHeight), Label = "FLIP",
                Font = Look.Title, LabelName = "flip_button_text" });
        flip.Interactable = false;
        flip.Click += ui.startFlip;
        ui.flip_button = flip;
        ui.flip_button_text = Label(flip);
    }

    /// <summary>Over the stake buttons while the coin is in the air: the round's stake, face and prize.</summary>
    private static void BuildRoundCard(GameObject canvas, CoinflipUIManager ui)
    {
        var height = BetRow1Bottom + BetRowHeight - BetRow2Bottom;
        var card = Ui.Picture(canvas, "round_in_play_panel", Look.Card,
            new() { Tint = Look.PanelTint with { A = 255 }, Anchor = Anchor.Bottom, At = new(0, BetRow2Bottom), Size = new(Width, height),
                Blocks = true });
        card.Shows(ShowKind.FadeIn, 0.3f).Hidden();
        ui.round_in_play_panel = card;
        Ui.Label(card.GameObject, "round_in_play_caption", Wording.RoundInPlay,
            new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.Top, At = new(0, -26), Size = new(Width - 80, 44) });
        ui.round_in_play_text = Ui.Label(card.GameObject, "round_in_play_text", "",
            new() { Font = Look.Heading, Anchor = Anchor.Bottom, At = new(0, 40), Size = new(Width - 80, 90) });
    }

    /// <summary>The amounts just taken or paid, rising and fading under the balance, each on a dark
    /// pill of its own so it reads over any theme's backdrop.</summary>
    private static void BuildAmountTexts(GameObject canvas, CoinflipUIManager ui)
    {
        var position = new Vector2(-Look.Margin, -(Look.Margin + TopBarHeight + 96));
        var size = new Vector2(440, 84);
        Text Amount(string name, Color color)
        {
            var obj = new GameObject(name, canvas);
            obj.Rect.Place(Anchor.TopRight, position, size);
            obj.AddComponent(new Image { Sprite = Look.Card, Color = Look.PanelTint });
            var text = obj.AddComponent(new Text { FontSize = Look.Heading, MinFontSize = Look.Heading / 2, Color = color });
            return text.Shows(ShowKind.RiseAndFade, 1.4f, 60).Hidden();
        }
        ui.balance_minus_bet_text = Amount("balance_minus_bet_text", Look.Lose);
        ui.balance_minus_text = Amount("balance_minus_text", Look.Lose);
        ui.balance_plus_text = Amount("balance_plus_text", Look.Win);
    }
}
