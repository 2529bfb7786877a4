/*
 * Lays out the betting half of the coinflip screen and hands its widgets to the CoinflipUIManager.
 * Each builder takes the parent object and the manager, places its row by the constants in the
 * other part of this class, stores the widgets the manager will update in its fields, and connects
 * presses to its methods. The scene's Build calls them in turn, with the round card after the
 * stake buttons it covers. Nothing here decides a bet or a result; texts start as placeholders and
 * the overlays start hidden.
 */
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Shared;
using Casino.Game.Themes;

namespace Casino.Game.Coinflip;

// The heads and tails buttons, the stake, the stake buttons, FLIP, the card that stands in for the
// stake buttons while the coin is in the air, and the amounts by the balance.
public static partial class CoinflipScene
{
    /// <summary>
    /// Splits the row into two equal buttons with one gap between them, and leaves both buttons and
    /// their name texts on the manager.
    /// </summary>
    private static void BuildFaceButtons(GameObject canvas, CoinflipUIManager ui)
    {
        var width = (Width - Look.Gap) / 2;
        Button FaceButton(int column, CoinFace face, string name, string labelName)
        {
            // Bottom-anchored positions count from the canvas centre, so this is the middle of the
            // column. With a Width of 1000 and a gap of 20, each button is 490 wide and the
            // centres fall at -255 and 255.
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
            // The ring is 12 units larger than the button each way, so it shows 6 units beyond
            // every edge. It starts hidden, as no face is chosen yet, and no field is set for it
            // here: its name is the handle to it.
            Ui.Picture(button.GameObject, name + "_selected", Look.SelectRing,
                new() { Tint = Look.Gold, Size = new(width + 12, FacesHeight + 12) }).Shows(ShowKind.PopIn, 0.25f).Hidden();
            text.Shows(ShowKind.FadeIn, 0.3f);
            return button;
        }

        ui.heads_button = FaceButton(0, CoinFace.Heads, "heads_button", "heads_button_text");
        ui.tails_button = FaceButton(1, CoinFace.Tails, "tails_button", "tails_button_text");
        // Each button holds two texts, the face and the payout, so the face text is looked up by
        // name. The names must match those passed to FaceButton above, or the lookup gives null
        // and the build fails.
        ui.heads_button_text = ui.heads_button.GameObject.FindChild("heads_button_text")!.GetComponent<Text>();
        ui.tails_button_text = ui.tails_button.GameObject.FindChild("tails_button_text")!.GetComponent<Text>();
        ui.heads_button.Click += ui.HeadsPressed;
        ui.tails_button.Click += ui.TailsPressed;
    }

    /// <summary>The stake text and the potential winnings, side by side on one card, with the odds
    /// card's "i" at its end.</summary>
    private static void BuildStake(GameObject canvas, CoinflipUIManager ui)
    {
        // The card is read in two halves split at its centre: stake on the left, possible win on
        // the right.
        var card = Ui.Picture(canvas, "stake_panel", Look.Card,
            new() { Tint = Look.PanelTint, Anchor = Anchor.Bottom, At = new(0, StakeBottom), Size = new(Width, StakeHeight) });
        var half = Width / 2;
        Ui.Label(card.GameObject, "stake_caption", Wording.Stake,
            new() { Font = Look.Tiny, Ink = Look.InkDim, Anchor = Anchor.Left, At = new(36, 0), Size = new(110, 50), Align = TextAlign.Left });
        ui.text_player_bet = Ui.Label(card.GameObject, "text_player_bet", "0",
            new() { Font = Look.Heading, Anchor = Anchor.Left, At = new(130, 0), Size = new(half - 150, 90), Align = TextAlign.Left });
        Ui.Label(card.GameObject, "winnings_caption", Wording.Win,
            new() { Font = Look.Tiny, Ink = Look.InkDim, Anchor = Anchor.Left, At = new(half + 20, 0), Size = new(110, 50), Align = TextAlign.Left });
        // The text starts at half + 110 and is half - 230 wide, so it ends 120 units before the
        // card's right edge. That leaves room for the odds button anchored there; widening the
        // text would run under it.
        ui.text_potential_winnings = Ui.Label(card.GameObject, "text_potential_winnings", "0",
            new() { Font = Look.Heading, Ink = Look.Gold, Anchor = Anchor.Left, At = new(half + 110, 0), Size = new(half - 230, 90),
                Align = TextAlign.Left });
        Ui.Picture(card.GameObject, "stake_divider", Look.Fill,
            new() { Tint = new Color(255, 255, 255, 40), Size = new(3, StakeHeight - 36) });

        // The odds card comes up over the coin, so the stake and the face stay in reach under it.
        CoinflipOdds.Build(ui, canvas, card.GameObject, new Vector2(0, HistoryBottom + HistoryHeight + 30), new Vector2(Width, 640));
    }

    /// <summary>
    /// The handlers go in by position, so their order here must follow the parameters of
    /// StakeActions; a swapped pair would put the wrong amount on a button. The rows are placed
    /// from the lower one, BetRow2Bottom.
    /// </summary>
    private static void BuildBetButtons(GameObject canvas, CoinflipUIManager ui) =>
        StakeRows.Build(canvas, ui, new StakeRowsOptions { At = new(0, BetRow2Bottom), Width = Width, RowHeight = BetRowHeight },
            new StakeActions(ui.Plus10Pressed, ui.Plus100Pressed, ui.Plus1000Pressed, ui.Plus10000Pressed, ui.Plus100000Pressed,
                ui.QuarterBetPressed, ui.HalfBetPressed, ui.MaxBetPressed, ui.ClearBetPressed, ui.PauseGame));

    /// <summary>
    /// Takes the first text found under the button, so it suits a button with a single label and
    /// needs one to exist.
    /// </summary>
    private static Text Label(Button button) => button.GameObject.GetComponentInChildren<Text>()!;

    private static void BuildFlipButton(GameObject canvas, CoinflipUIManager ui)
    {
        // The colour comes from the default roulette skin whatever theme is in use.
        var colors = RoulettePalette.For((int)SkinId.Default)!;
        var flip = Ui.Button(canvas, "flip_button",
            new() { Tint = colors.Spin, Anchor = Anchor.Bottom, At = new(0, FlipBottom), Size = new(Width, FlipHeight), Label = "FLIP",
                Font = Look.Title, LabelName = "flip_button_text" });
        // FLIP starts disabled, and the manager has to enable it before a flip can be started from
        // here.
        flip.Interactable = false;
        flip.Click += ui.startFlip;
        ui.flip_button = flip;
        ui.flip_button_text = Label(flip);
    }

    /// <summary>Over the stake buttons while the coin is in the air: the round's stake, face and prize.</summary>
    private static void BuildRoundCard(GameObject canvas, CoinflipUIManager ui)
    {
        // From the foot of the lower stake row to the top of the upper one: two rows of 110 and
        // the gap between them, so the card covers both exactly.
        var height = BetRow1Bottom + BetRowHeight - BetRow2Bottom;
        // Alpha is raised to 255 so the stake buttons underneath don't show through the panel
        // tint.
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
        // Measured from the top right corner: the text hangs 96 units below the lower edge of the
        // top bar, in line with the balance panel's right edge.
        var position = new Vector2(-Look.Margin, -(Look.Margin + TopBarHeight + 96));
        var size = new Vector2(440, 84);
        // The pill and the text sit on one object. All three amounts use the same place and size,
        // so two shown at once would overlap.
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
