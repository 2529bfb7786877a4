/*
 * Plots a series of saved balances as a line with coloured dots, scaled to the plot's size. Build
 * makes the segments and dots once and keeps them hidden; each Draw places and shows as many as
 * the series needs, then hides the rest. The lowest and highest balance drawn set the vertical
 * scale and the two edge labels. The text fields are optional and are filled in from outside.
 */
using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Stats;

/// <summary>The balance over the events kept in the history, drawn as a line with a dot for each
/// event in its kind's colour. Drawn when the screen opens, from a fixed pool of widgets.</summary>
public sealed class BalanceChart : Component
{
    private const float LineWidth = 6;
    private static readonly Sprite Segment = new("chart_segment", new RoundRect(new RectF(0, 0, 1, 1), LineWidth / 2, Color.White));
    private static readonly Color LineColor = new(255, 255, 255, 190);

    private Image[] segments = [];
    private Image[] dots = [];
    private Vector2 size;

    public Text? TitleText;
    public Text? HighText;
    public Text? LowText;
    public Text? EmptyText;

    /// <summary>How many events the last drawing showed.</summary>
    public int Shown { get; private set; }

    public static BalanceChart Build(GameObject plot, Vector2 size)
    {
        var chart = plot.AddComponent<BalanceChart>();
        chart.size = size;
        // Joining n points takes n - 1 segments, so 500 dots need 499.
        chart.segments = ChartPool.Make(plot, "balance_chart_segment", BalanceHistory.Capacity - 1, Segment);
        chart.dots = ChartPool.Make(plot, "balance_chart_dot", BalanceHistory.Capacity, Look.Circle);
        return chart;
    }

    public void Draw(EventSeries series)
    {
        // Capped by the pool, so the indexes below stay inside both arrays.
        var n = Math.Min(series.Count, dots.Length);
        Shown = n;
        TitleText?.Content = n switch
        {
            0 => "BALANCE",
            1 => "BALANCE, LAST EVENT",
            _ => "BALANCE, LAST " + n.ToString(CultureInfo.InvariantCulture) + " EVENTS",
        };
        EmptyText?.GameObject.SetActive(n == 0);
        HighText?.GameObject.SetActive(n > 0);
        LowText?.GameObject.SetActive(n > 0);
        if (n == 0)
        {
            ChartPool.HideFrom(segments, 0);
            ChartPool.HideFrom(dots, 0);
            return;
        }

        var low = double.MaxValue;
        var high = double.MinValue;
        for (var i = 0; i < n; i++)
        {
            var v = series[i].Value;
            low = Math.Min(low, v);
            high = Math.Max(high, v);
        }
        // A flat series would divide zero by zero below. Widened by one each way, a steady 500
        // runs from 499 to 501 and sits at half height.
        if (high - low < 1) (low, high) = (low - 1, high + 1);
        HighText?.Content = ChartLabel.Credits(high);
        LowText?.Content = ChartLabel.Credits(low);

        // Dots shrink as events crowd the width: 20 up to 60 events, 13 up to 200, then 9.
        var dotSize = n <= 60 ? 20f : n <= 200 ? 13f : 9f;
        var previous = Vector2.Zero;
        for (var i = 0; i < n; i++)
        {
            var e = series[i];
            // A lone event sits in the middle, which also avoids dividing by zero. Five events on
            // a width of 400 land at 0, 100, 200, 300 and 400.
            var x = n == 1 ? size.X / 2 : size.X * i / (n - 1);
            // Halved first: the span of two huge values a save may hold would overflow to infinity.
            var y = (float)((e.Value / 2 - low / 2) / (high / 2 - low / 2)) * size.Y;
            var point = new Vector2(x, y);
            if (i > 0) ChartPool.Line(segments[i - 1], previous, point, LineWidth, LineColor);
            previous = point;
            var dot = dots[i];
            dot.Rect.AnchoredPosition = point;
            dot.Rect.SizeDelta = new Vector2(dotSize, dotSize);
            // A row whose kind name isn't recognised still gets its dot, in the neutral colour.
            dot.Color = BalanceKinds.Parse(e.Kind)?.Color ?? ChartKinds.Unknown;
            dot.GameObject.SetActive(true);
        }
        // Clears what a longer earlier drawing left: after 30 events, drawing 10 hides segments
        // from index 9 and dots from index 10.
        ChartPool.HideFrom(segments, Math.Max(0, n - 1));
        ChartPool.HideFrom(dots, n);
    }
}
