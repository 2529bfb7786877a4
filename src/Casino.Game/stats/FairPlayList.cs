/*
 * Makes one set of row widgets and reuses it for page after page, so no widget is created while
 * the player browses. Build wires the opening button and the panel's own buttons, then hides the
 * panel. ShowFairPlay and Turn set the page number and call Fill, which reads the round log, picks
 * the lines for that page and hands them to Show to be parsed, checked and written into a row.
 * Rounds settled while the panel stands open appear only at the next Fill.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Fair;
using Casino.Game.Themes;

namespace Casino.Game.Stats;

/// <summary>The FAIR PLAY list over the statistics screen: the last hundred settled rounds, newest
/// first, a page of eight at a time, each with its game, result, commitment and revealed seed, and
/// a check mark when the game's own check passes (the seed hashes to the commitment, every draw is
/// the stream's, and the result follows from the draws).</summary>
public sealed class FairPlayList : Component
{
    public const int Shown = 100, PerPage = 8;
    private const float Width = 984, RowHeight = 156, RowGap = 12, Pad = 28;

    public Image? FairPlayPanel;
    public Text? FairPlayPageText, FairPlayEmptyText;
    public Button? FairPlayPrevButton, FairPlayNextButton;
    public SFXManager? sfx;
    /// <summary>
    /// Build adds PerPage rows, top to bottom. Fill indexes them by their place on the page, so it
    /// must not run before Build has finished.
    /// </summary>
    private readonly List<Row> rows = [];
    /// <summary>
    /// Counted from 0, the page with the newest rounds, and kept within 0 to Pages - 1 by Turn.
    /// </summary>
    private int page;

    /// <summary>
    /// Check and Mark share the same spot at the right of the plate, so only one of them may be
    /// active at a time; the Mark method sees to that.
    /// </summary>
    private sealed record Row(GameObject Plate, Text Title, Text Commitment, Text Seed, Image Check, Text Mark);

    /// <summary>Builds the list (hidden) over <paramref name="screen"/>, and its button at the foot
    /// of <paramref name="page"/>.</summary>
    public static FairPlayList Build(GameObject screen, GameObject page, SFXManager? sfx)
    {
        var list = new GameObject(nameof(FairPlayList), screen).AddComponent<FairPlayList>();
        list.sfx = sfx;
        var open = Ui.Button(page, "FairPlayButton",
            new() { Anchor = Anchor.Bottom, At = new(0, 40), Size = new(Width, 120), Label = "FAIR PLAY", Font = Look.Body });
        open.Click += list.ShowFairPlay;

        // The tint's alpha is forced to 255 so that the statistics cards don't show through behind
        // the rows.
        var panel = Ui.Backdrop(screen, "FairPlayPanel", Look.Fill, PlateTints.SlatePlate with { A = 255 });
        list.FairPlayPanel = panel;
        var p = panel.GameObject;
        Ui.Label(p, "FairPlayTitle", "FAIR PLAY", new() { Font = Look.Heading, Anchor = Anchor.Top, At = new(0, -10), Size = new(Width, 80) });
        Ui.Label(p, "FairPlayLine", "Each round's seed was fixed before the bet: its SHA-256 is the commitment shown then.",
            new() { Font = Look.Tiny + 2, Ink = Look.InkSoft, Anchor = Anchor.Top, At = new(0, -92), Size = new(Width - 60, 84) }).Wrap = true;
        for (var i = 0; i < PerPage; i++) list.rows.Add(BuildRow(p, i));
        list.FairPlayEmptyText = Ui.Label(p, "FairPlayEmptyText", "No rounds yet: play, claim or collect",
            new() { Font = Look.Small, Ink = Look.InkDim, At = new(0, 100), Size = new(Width, 60) });

        var y = 20f;
        list.FairPlayPrevButton = Ui.Button(p, "FairPlayPrevButton",
            new() { Anchor = Anchor.BottomLeft, At = new(0, y), Size = new(220, 104), Label = "NEWER", Font = Look.Small });
        list.FairPlayPrevButton.Click += () => list.Turn(-1);
        list.FairPlayNextButton = Ui.Button(p, "FairPlayNextButton",
            new() { Anchor = Anchor.BottomRight, At = new(0, y), Size = new(220, 104), Label = "OLDER", Font = Look.Small });
        list.FairPlayNextButton.Click += () => list.Turn(1);
        list.FairPlayPageText = Ui.Label(p, "FairPlayPageText", "",
            new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.Bottom, At = new(-130, y + 20), Size = new(300, 64) });
        var back = Ui.Button(p, "FairPlayBackButton",
            new() { Anchor = Anchor.Bottom, At = new(150, y), Size = new(240, 104), Label = "CLOSE", Font = Look.Small });
        back.Click += list.HideFairPlay;
        panel.Hidden();
        return list;
    }

    private static Row BuildRow(GameObject panel, int index)
    {
        // Rows step down by 156 + 12 = 168: the first starts 186 below the panel's top, under the
        // title and the explaining line, and the eighth at 186 + 7 * 168 = 1362.
        var plate = Ui.Picture(panel, "FairPlayRow" + index.ToString(CultureInfo.InvariantCulture), Look.Card,
            new() { Tint = Look.PanelTint, Anchor = Anchor.Top, At = new(0, -186 - index * (RowHeight + RowGap)), Size = new(Width, RowHeight) });
        var o = plate.GameObject;
        // The width is 984 - 56 - 150 = 778, which keeps the text clear of the 140 wide mark at
        // the right.
        Text Line(string name, float y, float font, Color ink) =>
            Ui.Label(o, name, "", new() { Font = font, Ink = ink, Anchor = Anchor.TopLeft, At = new(Pad, y), Size = new(Width - 2 * Pad - 150, 46), Align = TextAlign.Left });
        var title = Line("FairPlayRowTitle", -10, Look.Small, Look.Ink);
        var commitment = Line("FairPlayRowCommitment", -60, Look.Tiny, Look.InkSoft);
        var seed = Line("FairPlayRowSeed", -104, Look.Tiny, Look.InkSoft);
        var check = Ui.Picture(o, "FairPlayRowCheck", Look.Icon(GlyphKind.Check),
            new() { Tint = Look.Win, Anchor = Anchor.Right, At = new(-Pad, 0), Size = new(64, 64) });
        var mark = Ui.Label(o, "FairPlayRowMark", "", new() { Font = Look.Tiny, Ink = Look.InkSoft, Anchor = Anchor.Right, At = new(-Pad, 0), Size = new(140, 44), Align = TextAlign.Right });
        return new Row(o, title, commitment, seed, check, mark);
    }

    public void ShowFairPlay()
    {
        SFXManager.Play(sfx?.ui_tap);
        // Reopening starts at the newest rounds again, whatever page was left open.
        page = 0;
        FairPlayPanel?.GameObject.SetActive(true);
        Fill();
    }

    public void HideFairPlay()
    {
        SFXManager.Play(sfx?.ui_tap);
        FairPlayPanel?.GameObject.SetActive(false);
    }

    private int Count => Math.Min(Shown, Engine.Rounds.Log.Count);

    /// <summary>
    /// Rounds up, so a part page counts: 17 rounds give 24 / 8 = 3 pages, 100 give 13. An empty log
    /// still has one page, without which the upper bound in Turn would be -1 and Math.Clamp would
    /// throw.
    /// </summary>
    private int Pages => Math.Max(1, (Count + PerPage - 1) / PerPage);

    private void Turn(int by)
    {
        SFXManager.Play(sfx?.ui_tap);
        page = Math.Clamp(page + by, 0, Pages - 1);
        Fill();
    }

    private void Fill()
    {
        var log = Engine.Rounds.Log;
        var count = Count;
        for (var i = 0; i < PerPage; i++)
        {
            // The round's place counted from the newest. On the last page of 100 rounds, page 12,
            // n runs from 96 to 103, so the last four rows are hidden.
            var n = page * PerPage + i;
            var row = rows[i];
            row.Plate.SetActive(n < count);
            // The log holds the newest round last, so it is read from the end: with 250 lines, n =
            // 0 reads index 249. As n stays below count, which is at most log.Count, the index
            // can't go under 0.
            if (n < count) Show(row, log[log.Count - 1 - n]);
        }
        FairPlayEmptyText?.GameObject.SetActive(count == 0);
        FairPlayPageText?.Content = count == 0 ? "" : $"{page * PerPage + 1}-{Math.Min(count, (page + 1) * PerPage)} OF {count}";
        if (FairPlayPrevButton != null) FairPlayPrevButton.Interactable = page > 0;
        if (FairPlayNextButton != null) FairPlayNextButton.Interactable = page < Pages - 1;
    }

    private static void Show(Row row, string line)
    {
        var round = RoundRecord.Parse(line, out var unreadable);
        if (round == null)
        {
            // The row may still hold a round from another page, so this branch overwrites the
            // three texts as well as the mark.
            row.Title.Content = "UNREADABLE ROUND";
            row.Commitment.Content = unreadable ?? "";
            row.Seed.Content = "";
            Mark(row, "FAILS", Look.Lose);
            return;
        }
        var kind = RoundKinds.Of(round.Game);
        row.Title.Content = "ROUND " + round.Nonce.ToString(CultureInfo.InvariantCulture) + " · " + round.Game.ToUpperInvariant()
            + " · " + (kind?.Describe(round) ?? "");
        row.Commitment.Content = "COMMITMENT " + Short(round.Commitment);
        row.Seed.Content = "SEED " + Short(round.ServerSeed);
        var problem = RoundKinds.Problem(round);
        // A problem is tested before the mode, so a forced round that doesn't pass reads FAILS,
        // not FORCED.
        if (problem != null) Mark(row, "FAILS", Look.Lose);
        else if (round.Mode == RoundMode.Forced) Mark(row, "FORCED", Look.InkSoft);
        else Mark(row, null, Look.Win);
    }

    /// <summary>
    /// Cuts only for display: a 64 digit hash shows its first 28 digits and an ellipsis. The check
    /// in Show works on the full values.
    /// </summary>
    private static string Short(string hex) => hex.Length > 28 ? hex[..28] + "…" : hex;

    /// <summary>
    /// A null word means passed and shows the check picture. The ink colours only the word; the
    /// picture keeps the tint it got in BuildRow.
    /// </summary>
    private static void Mark(Row row, string? word, Color ink)
    {
        row.Check.GameObject.SetActive(word == null);
        row.Mark.GameObject.SetActive(word != null);
        row.Mark.Content = word ?? "";
        row.Mark.Color = ink;
    }
}
