using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Fair;
using Casino.Game.Themes;

namespace Casino.Game.Shared;

/// <summary>The game screens' fairness pill: the round the next stake plays (its number and the
/// start of its commitment, fixed before the stake), and once a round of this game has settled,
/// the start of its revealed server seed with a check mark when it verifies. A tap, or the focus
/// ring on it, shows both in full.</summary>
public sealed class FairRoundView : Component
{
    public const float WideWidth = 984;
    private const float Pad = 14, LineHeight = 36, WideLines = 3, CheckRoom = 36;
    private const int ShortHex = 16;

    public string Game = "";
    public Button? fair_round_button;
    public Text? fair_commitment_text;
    public Text? fair_seed_text;
    public Image? fair_seed_check;

    private float width;
    private bool tapped;
    private (int Nonce, bool Wide, RoundRecord? Seed) shown = (-1, false, null);
    private RoundRecord? revealed;
    private bool revealedHolds;

    /// <summary>Builds the pill at its place on <paramref name="parent"/>, for rounds of <paramref name="game"/>.</summary>
    public static FairRoundView Build(GameObject parent, string game, Vector2 anchor, Vector2 at, float width)
    {
        var button = Ui.Button(parent, "fair_round_button", new ButtonOptions
        {
            Face = Look.Card, Tint = Look.PanelTint, Anchor = anchor, At = at, Size = new(width, Pad + LineHeight),
        });
        var view = button.GameObject.AddComponent<FairRoundView>();
        view.Game = game;
        view.width = width;
        view.fair_round_button = button;
        view.fair_commitment_text = Line(button.GameObject, "fair_commitment_text", 0, Look.InkSoft);
        view.fair_seed_text = Line(button.GameObject, "fair_seed_text", 1, Look.Ink);
        view.fair_seed_check = Ui.Picture(button.GameObject, "fair_seed_check", Look.Icon(GlyphKind.Check),
            new() { Tint = Look.Win, Anchor = Anchor.TopRight, At = new(-Pad, -Pad / 2 - LineHeight - 2), Size = new(30, 30) });
        view.fair_seed_text.GameObject.SetActive(false);
        view.fair_seed_check.GameObject.SetActive(false);
        button.Click += view.Toggle;
        return view;
    }

    private static Text Line(GameObject pill, string name, int row, Color ink)
    {
        var text = Ui.Label(pill, name, "", new()
        {
            Font = Look.Tiny - 2, Ink = ink, Anchor = Anchor.TopLeft, At = new(Pad, -Pad / 2 - row * LineHeight), Size = new(200, LineHeight),
            Align = TextAlign.Left,
        });
        text.MinFontSize = 24;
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
            // A new result closes the full view, so nothing stays over the round just settled.
            tapped = false;
        }
        var wide = tapped || (fair_round_button != null && ReferenceEquals(Engine.Input.KeyFocus.Current, fair_round_button));
        var nonce = rounds.InPlay?.Nonce ?? rounds.NextNonce;
        if (shown == (nonce, wide, revealed)) return;
        shown = (nonce, wide, revealed);
        Refresh(nonce, rounds.InPlay?.Commitment ?? rounds.NextCommitment, wide);
    }

    private void Refresh(int nonce, string commitment, bool wide)
    {
        var round = "ROUND " + nonce.ToString(System.Globalization.CultureInfo.InvariantCulture);
        fair_commitment_text?.Content = wide ? round + " · COMMITMENT\n" + Split(commitment) : round + " · " + commitment[..ShortHex];
        var seed = revealed;
        fair_seed_text?.GameObject.SetActive(seed != null);
        fair_seed_check?.GameObject.SetActive(seed != null && revealedHolds);
        if (seed != null)
        {
            var label = "SEED " + seed.Nonce.ToString(System.Globalization.CultureInfo.InvariantCulture);
            fair_seed_text?.Content = wide ? "ROUND " + seed.Nonce.ToString(System.Globalization.CultureInfo.InvariantCulture) + " · SERVER SEED\n" + Split(seed.ServerSeed)
                : label + " · " + seed.ServerSeed[..ShortHex];
        }
        Layout(wide, seed != null);
    }

    private static string Split(string hex) => hex[..32] + "\n" + hex[32..];

    private void Layout(bool wide, bool twoTexts)
    {
        var width = wide ? WideWidth : this.width;
        var lines = wide ? WideLines : 1;
        var block = lines * LineHeight;
        Rect.SizeDelta = new Vector2(width, Pad + block * (twoTexts ? 2 : 1) + (wide && twoTexts ? Pad : 0));
        Place(fair_commitment_text, width, block, 0);
        Place(fair_seed_text, width, block, block + (wide ? Pad : 0));
        if (fair_seed_check != null) fair_seed_check.Rect.AnchoredPosition = new Vector2(-Pad, -Pad / 2 - block - (wide ? Pad : 0) - 2);
    }

    private static void Place(Text? text, float width, float height, float top)
    {
        if (text == null) return;
        text.Rect.SizeDelta = new Vector2(width - 2 * Pad - CheckRoom, height);
        text.Rect.AnchoredPosition = new Vector2(Pad, -Pad / 2 - top);
    }
}
