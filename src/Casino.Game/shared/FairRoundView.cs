using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Fair;
using Casino.Game.Themes;

namespace Casino.Game.Shared;

/// <summary>The game screens' round strip, in the margin above the top bar: on the left the round
/// the next stake plays (its number and the start of its commitment, fixed before the stake), on
/// the right, once a round of this game has settled, the start of its revealed server seed with a
/// check mark when it verifies. A tap, or the focus ring on the strip, opens a card under the top
/// bar with both in full; a stake or a new result closes it.</summary>
public sealed class FairRoundView : Component
{
    private const float Width = 984, StripHeight = 40, CardHeight = 250, Pad = 16;
    private const int ShortHex = 16;

    public string Game = "";
    public Button? fair_round_button;
    public Text? fair_commitment_text;
    public Text? fair_seed_text;
    public Image? fair_seed_check;
    public Image? fair_round_card;
    public Text? fair_round_card_text;

    private bool tapped;
    private (int Nonce, bool Wide, RoundRecord? Seed) shown = (-1, false, null);
    private RoundRecord? revealed;
    private Round? inPlay;
    private bool revealedHolds;

    /// <summary>Builds the strip at the top of <paramref name="safe"/> and its card under the top bar,
    /// <paramref name="cardTop"/> below the safe area's top, for rounds of <paramref name="game"/>.</summary>
    public static FairRoundView Build(GameObject safe, string game, float cardTop)
    {
        var button = Ui.Button(safe, "fair_round_button", new ButtonOptions
        {
            Face = Look.Card, Tint = Look.PanelTint, Anchor = Anchor.Top, At = new(0, -4), Size = new(Width, StripHeight),
        });
        var view = button.GameObject.AddComponent<FairRoundView>();
        view.Game = game;
        view.fair_round_button = button;
        var half = (Width - 2 * Pad) / 2;
        view.fair_commitment_text = Line(button.GameObject, "fair_commitment_text", Anchor.Left, new(Pad, 0), half, Look.InkSoft, TextAlign.Left);
        view.fair_seed_text = Line(button.GameObject, "fair_seed_text", Anchor.Right, new(-Pad - 40, 0), half - 40, Look.Ink, TextAlign.Right);
        view.fair_seed_check = Ui.Picture(button.GameObject, "fair_seed_check", Look.Icon(GlyphKind.Check),
            new() { Tint = Look.Win, Anchor = Anchor.Right, At = new(-Pad, 0), Size = new(28, 28) });
        view.fair_seed_text.GameObject.SetActive(false);
        view.fair_seed_check.GameObject.SetActive(false);

        // The card shows; it takes no tap, so what lies under it is only hidden while it is asked for.
        view.fair_round_card = Ui.Picture(safe, "fair_round_card", Look.Card,
            new() { Tint = Look.PanelTint with { A = 250 }, Anchor = Anchor.Top, At = new(0, -cardTop), Size = new(Width, CardHeight) });
        view.fair_round_card_text = Ui.Label(view.fair_round_card.GameObject, "fair_round_card_text", "",
            new() { Font = Look.Tiny, Ink = Look.Ink, Anchor = Anchor.TopLeft, At = new(28, -20), Size = new(Width - 56, CardHeight - 40), Align = TextAlign.Left });
        view.fair_round_card.GameObject.SetActive(false);
        button.Click += view.Toggle;
        return view;
    }

    private static Text Line(GameObject strip, string name, Vector2 anchor, Vector2 at, float width, Color ink, TextAlign align)
    {
        var text = Ui.Label(strip, name, "", new() { Font = Look.Tiny, Ink = ink, Anchor = anchor, At = at, Size = new(width, StripHeight - 4), Align = align });
        return text;
    }

    public void Toggle() => tapped = !tapped;

    protected override void OnFrame()
    {
        var rounds = Engine.Rounds;
        if (rounds.LastSettled is { } last && last.Game == Game && !ReferenceEquals(last, revealed))
        {
            revealed = last;
            revealedHolds = last.Mode != RoundMode.Forced && RoundKinds.Problem(last) == null;
            // A new result closes the card, so nothing stays over the round just settled.
            tapped = false;
        }
        if (!ReferenceEquals(rounds.InPlay, inPlay))
        {
            // A stake closes it as well: the game's own display is what matters while it plays.
            inPlay = rounds.InPlay;
            if (inPlay != null) tapped = false;
        }
        var wide = tapped || (fair_round_button != null && ReferenceEquals(Engine.Input.KeyFocus.Current, fair_round_button));
        var nonce = rounds.InPlay?.Nonce ?? rounds.NextNonce;
        if (shown == (nonce, wide, revealed)) return;
        shown = (nonce, wide, revealed);
        Refresh(nonce, rounds.InPlay?.Commitment ?? rounds.NextCommitment, wide);
    }

    private void Refresh(int nonce, string commitment, bool wide)
    {
        var number = nonce.ToString(CultureInfo.InvariantCulture);
        fair_commitment_text?.Content = "ROUND " + number + " · " + commitment[..ShortHex];
        var seed = revealed;
        fair_seed_text?.GameObject.SetActive(seed != null);
        fair_seed_check?.GameObject.SetActive(seed != null && revealedHolds);
        var card = "ROUND " + number + " · COMMITMENT\n" + Split(commitment);
        if (seed != null)
        {
            var settled = seed.Nonce.ToString(CultureInfo.InvariantCulture);
            fair_seed_text?.Content = "SEED " + settled + " · " + seed.ServerSeed[..ShortHex];
            card += "\n\nROUND " + settled + " · SERVER SEED" + (revealedHolds ? " (CHECKED)" : "") + "\n" + Split(seed.ServerSeed);
        }
        fair_round_card_text?.Content = card;
        fair_round_card?.GameObject.SetActive(wide);
    }

    private static string Split(string hex) => hex[..32] + "\n" + hex[32..];
}
