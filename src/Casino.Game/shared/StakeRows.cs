using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Shared;

/// <summary>What each stake button does, from the game screen that owns them.</summary>
public readonly record struct StakeActions(
    Action Plus10, Action Plus100, Action Plus1000, Action Plus10000, Action Plus100000,
    Action Quarter, Action Half, Action Max, Action Clear, Action OutOfCredits);

/// <summary>Where the two rows sit in their parent (the lower-left corner of the pair, from the
/// parent's bottom centre unless anchored elsewhere) and how big they are.</summary>
public readonly record struct StakeRowsOptions()
{
    public Vector2 Anchor { get; init; } = Casino.Engine.Anchor.Bottom;
    public Vector2 At { get; init; }
    public required float Width { get; init; }
    public float RowHeight { get; init; } = 120;

    /// <summary>Between two buttons and between the two rows alike.</summary>
    public float Gap { get; init; } = Look.Gap;

    /// <summary>Both rows together.</summary>
    public float Height => 2 * RowHeight + Gap;
}

/// <summary>The stake buttons every game shows, in two rows on one grid: the fixed amounts the
/// balance can pay (or the out-of-credits button) above, the quarter, half, max and clear below.
/// Each row shares its whole width among the buttons it shows, so both rows keep the same outer
/// edges at every balance, and a row of four lines up with the other's four.</summary>
public static class StakeRows
{
    public const string AmountsRow = "stake_row_amounts";
    public const string SharesRow = "stake_row_shares";

    /// <summary>Builds the rows into <paramref name="parent"/> under the names the game screens and
    /// the scripts use (<c>bet_10_button</c>, <c>bet_10_text</c> ...), fills the screen's fields and
    /// binds the buttons. Returns the object that holds both rows.</summary>
    public static GameObject Build(GameObject parent, GameUIManager ui, in StakeRowsOptions o, in StakeActions a)
    {
        var rows = new GameObject("stake_rows", parent);
        rows.Rect.Place(o.Anchor, o.At, new Vector2(o.Width, o.Height), new Vector2(0.5f, 0));

        var amounts = Row(rows, AmountsRow, o.RowHeight + o.Gap, o);
        ui.bet_10_button = StakeButton(amounts, "bet_10", Wording.Plus10, a.Plus10);
        ui.bet_100_button = StakeButton(amounts, "bet_100", Wording.Plus100, a.Plus100);
        ui.bet_1000_button = StakeButton(amounts, "bet_1000", Wording.Plus1000, a.Plus1000);
        ui.bet_10000_button = StakeButton(amounts, "bet_10000", Wording.Plus10000, a.Plus10000);
        ui.bet_100000_button = StakeButton(amounts, "bet_100000", Wording.Plus100000, a.Plus100000);
        var empty = Ui.Button(amounts, "bet_outofcredits_button",
            new() { Tint = Look.DangerTint, Size = new(o.Width, o.RowHeight), Label = Wording.OutOfCredits, Font = Look.Small,
                LabelName = "bet_outofcredits_text" });
        empty.Click += a.OutOfCredits;
        empty.GameObject.SetActive(false);
        ui.bet_outofcredits_button = empty;

        var shares = Row(rows, SharesRow, 0, o);
        ui.bet_quarter_button = StakeButton(shares, "bet_quarter", Wording.Quarter, a.Quarter);
        ui.bet_half_button = StakeButton(shares, "bet_half", Wording.Half, a.Half);
        ui.bet_max_button = StakeButton(shares, "bet_max", Wording.Max, a.Max);
        ui.bet_clear_button = StakeButton(shares, "bet_clear", Wording.Clear, a.Clear);

        ui.bet_10_text = Label(ui.bet_10_button); ui.bet_100_text = Label(ui.bet_100_button);
        ui.bet_1000_text = Label(ui.bet_1000_button); ui.bet_10000_text = Label(ui.bet_10000_button);
        ui.bet_100000_text = Label(ui.bet_100000_button); ui.bet_quarter_text = Label(ui.bet_quarter_button);
        ui.bet_half_text = Label(ui.bet_half_button); ui.bet_max_text = Label(ui.bet_max_button);
        ui.bet_clear_text = Label(ui.bet_clear_button); ui.bet_outofcredits_text = Label(empty);
        // The labels come back with a fade when a round gives the controls back.
        foreach (var label in new[] { ui.bet_10_text, ui.bet_100_text, ui.bet_1000_text, ui.bet_10000_text, ui.bet_100000_text,
                     ui.bet_quarter_text, ui.bet_half_text, ui.bet_max_text, ui.bet_clear_text, ui.bet_outofcredits_text })
        {
            label.Shows(ShowKind.FadeIn, 0.3f);
        }
        return rows;
    }

    private static GameObject Row(GameObject rows, string name, float bottom, in StakeRowsOptions o)
    {
        var row = new GameObject(name, rows);
        row.Rect.Place(Casino.Engine.Anchor.BottomLeft, new Vector2(0, bottom), new Vector2(o.Width, o.RowHeight), Vector2.Zero);
        row.AddComponent(new FillRow { Spacing = o.Gap });
        return row;
    }

    private static Button StakeButton(GameObject row, string name, string label, Action pressed)
    {
        var button = Ui.Button(row, name + "_button",
            new() { Size = new(10, row.Rect.SizeDelta.Y), Label = label, LabelName = name + "_text" });
        button.Click += pressed;
        return button;
    }

    private static Text Label(Button button) => button.GameObject.GetComponentInChildren<Text>()!;
}

/// <summary>Shares a row's whole width among its shown children, in equal parts with a fixed gap
/// between them, so the row's edges stay put however many show. It lays them out again only when
/// that number or the row's width changes.</summary>
public sealed class FillRow : Component
{
    public float Spacing { get; set; } = Look.Gap;

    private int laidOut = -1;
    private float laidWidth = -1;

    protected override void OnCreate() => Arrange();
    protected override void OnFrame() => Arrange();

    public void Arrange()
    {
        var children = GameObject.Children;
        var shown = 0;
        for (var i = 0; i < children.Count; i++) if (children[i].ActiveSelf) shown++;
        var width = Rect.SizeDelta.X;
        if (shown == laidOut && width == laidWidth) return;
        laidOut = shown;
        laidWidth = width;
        if (shown == 0) return;
        var each = (width - (shown - 1) * Spacing) / shown;
        var x = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveSelf) continue;
            c.Rect.Place(Casino.Engine.Anchor.Left, new Vector2(x, 0), new Vector2(each, Rect.SizeDelta.Y), new Vector2(0, 0.5f));
            x += each + Spacing;
        }
    }
}
