using System.Globalization;
using System.Numerics;
using Casino.Engine;
using Casino.Game.Themes;

namespace Casino.Game.Stats;

/// <summary>The crash points of the last crash games as bars, oldest on the left, green for a won
/// game and red for a lost one, on a scale that keeps the common low crashes readable beside a rare
/// high one. Drawn when the screen opens, from a fixed pool of widgets.</summary>
public sealed class CrashPointsChart : Component
{
    private const float Gap = 2;

    /// <summary>The guides' labels stand in a column of their own right of the bars, so no bar ever
    /// runs over one.</summary>
    private const float LabelColumn = 150;
    private const int MinSlots = 30;
    private static readonly Sprite BarSprite = new("chart_bar", new RoundRect(new RectF(0, 0, 1, 1), 3, Color.White));

    private Image[] bars = [];
    private Image[] guides = [];
    private Text[] guideLabels = [];
    private Vector2 size;
    private static readonly double[] GuideValues = [2, 10, 100];

    public Text? TitleText;
    public Text? HighText;
    public Text? EmptyText;

    public int Shown { get; private set; }

    public static CrashPointsChart Build(GameObject plot, Vector2 size)
    {
        var chart = plot.AddComponent<CrashPointsChart>();
        chart.size = size;
        chart.guides = ChartPool.Make(plot, "crash_chart_guide", GuideValues.Length, null);
        chart.guideLabels = new Text[GuideValues.Length];
        for (var i = 0; i < GuideValues.Length; i++)
        {
            var label = Core.Ui.Label(plot, "crash_chart_guide_label", Core.Credits.Multiplier(GuideValues[i]),
                new() { Font = Look.Small, Ink = Look.InkSoft, Anchor = Anchor.BottomRight, Size = new(LabelColumn - 8, 44), Align = TextAlign.Right });
            label.GameObject.SetActive(false);
            chart.guideLabels[i] = label;
        }
        chart.bars = ChartPool.Make(plot, "crash_chart_bar", CrashHistory.Capacity, BarSprite);
        return chart;
    }

    public void Draw(EventSeries series)
    {
        var n = Math.Min(series.Count, bars.Length);
        Shown = n;
        TitleText?.Content = n switch
        {
            0 => "CRASH POINTS",
            1 => "CRASH POINTS, LAST GAME",
            _ => "CRASH POINTS, LAST " + n.ToString(CultureInfo.InvariantCulture) + " GAMES",
        };
        EmptyText?.GameObject.SetActive(n == 0);
        HighText?.GameObject.SetActive(n > 0);
        var top = 2.0;
        for (var i = 0; i < n; i++) top = Math.Max(top, series[i].Value);
        HighText?.Content = Core.Credits.Multiplier(top);
        var scale = Math.Log(top);
        var barsWidth = size.X - LabelColumn;

        for (var g = 0; g < guides.Length; g++)
        {
            var v = GuideValues[g];
            var shown = n > 0 && v < top * 0.92;
            guides[g].GameObject.SetActive(shown);
            guideLabels[g].GameObject.SetActive(shown);
            if (!shown) continue;
            var y = (float)(Math.Log(v) / scale) * size.Y;
            guides[g].Rect.AnchoredPosition = new Vector2(barsWidth / 2, y);
            guides[g].Rect.SizeDelta = new Vector2(barsWidth, 2);
            guides[g].Color = new Color(255, 255, 255, 40);
            // Centred on its line, kept inside the plot at the top.
            guideLabels[g].Rect.AnchoredPosition = new Vector2(0, MathF.Min(y - 22, size.Y - 44));
        }

        // A short history gets wider bars; from thirty games on they share the width.
        var slot = barsWidth / Math.Max(n, MinSlots);
        for (var i = 0; i < n; i++)
        {
            var e = series[i];
            var height = MathF.Max(4, (float)(Math.Log(Math.Max(1, e.Value)) / scale) * size.Y);
            var bar = bars[i];
            var r = bar.Rect;
            r.Pivot = new Vector2(0.5f, 0);
            r.AnchoredPosition = new Vector2(slot * (i + 0.5f), 0);
            r.SizeDelta = new Vector2(slot - MathF.Max(Gap, slot * 0.25f), height);
            bar.Color = e.Kind == CrashHistory.Won ? Look.Win : Look.Lose;
            bar.GameObject.SetActive(true);
        }
        ChartPool.HideFrom(bars, n);
    }
}
