using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Crash;

/// <summary>The live curve of the multiplier against time under the counter, with the target as a
/// dashed line across it. The game climbs in fixed steps; the curve, its head and the counter are
/// drawn on from the last step by the share of the next one that has gone by, so they move every
/// frame. Both axes ease ahead of the head to round values; after a crash the curve stays, green for
/// a win and red for a loss, until the round's result goes. It only reads the game and draws from a
/// fixed pool of widgets, so a frame allocates nothing. It also grows and shakes the counter.</summary>
public sealed class CrashGraph : Component
{
    public const int SegmentCount = 48;
    public const int ColumnCount = 96;
    public const int DashCount = 26;
    public const int GridCount = 4;

    private const float LineWidth = 10;
    private const float LabelClearance = 44;
    private const double TargetReach = 3;
    private const double MinSeconds = 6;
    private const double MinTop = 1.5;
    private const float CounterGrowth = 0.22f;
    /// <summary>How much the counter grows over a long climb.</summary>
    public const float CounterMaxScale = 1.45f;

    /// <summary>The glow's colour while a game climbs.</summary>
    public static readonly Color GlowTint = new(255, 206, 84, 255);

    // The axes' ends: the time and the multiplier run ahead of the head to the next round value,
    // eased there, so the head keeps moving on the plot while the plot grows.
    private const double AheadX = 1.3, AheadY = 1.35;
    private const float AxisEase = 5f;
    private static readonly double[] TimeStops = [6, 10, 15, 20, 30, 45, 60, 90, 120, 180, 240, 360, 480, 720, 960, 1440];
    private static readonly double[] ValueStops = [1.5, 2, 3, 5, 10, 20, 50, 100, 200, 500, 1000, 2000, 5000, 10000, 20000, 50000, 100000];

    /// <summary>Round multipliers the grid may mark, with their labels made once.</summary>
    private static readonly double[] GridValues = [1.1, 1.2, 1.5, 2, 3, 5, 10, 20, 50, 100, 200, 500, 1000, 2000, 5000, 10000, 20000, 50000, 100000];
    private static readonly string[] GridTexts = GridValues.Select(v => "x" + v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)).ToArray();
    private const float GridGap = 64;

    private const float ShakeSeconds = 0.45f, ShakeReach = 16;

    /// <summary>How far down from the plot's top the result plate reaches (CrashScene); the labels
    /// there give way to it while it shows.</summary>
    public const float PlateReach = 140;

    // The line's share of its segment's height: the rest is the soft edge above and below it.
    private const float LineShare = 0.6f;

    // Painted once and stretched: the curve's pieces change size every step, and a picture painted
    // per size would be a new texture every frame of a climb.
    private static readonly Sprite SegmentSprite = new("crash_curve_segment",
        new RoundRect(new RectF(0, (1 - LineShare) / 2, 1, LineShare), 0, Color.White)) { PaintedAt = (8, 24) };
    private static readonly Sprite ColumnSprite = new("crash_curve_fill",
        new RoundRect(new RectF(0, 0, 1, 1), 0, new Paint(new Color(255, 255, 255, 0), Color.White))) { PaintedAt = (4, 128) };
    private static readonly Color LiveLine = Look.Gold;
    private static readonly Color TargetIdle = new(210, 214, 230, 200);

    private readonly CurveHistory history = new();
    private Image[] segments = [];
    private Image[] columns = [];
    private Image[] dashes = [];
    private Image[] gridLines = [];
    private Text[] gridLabels = [];
    private Image? head;
    private Image? baseline;
    private Text? targetLabel;
    private Image? targetArrow;
    private Vector2 size;
    private int seenGames;
    private bool frozen;
    private bool won;
    private bool dirty = true;
    private int shownTarget = -1;
    private int labelHundredths = -1;
    private string labelText = "";
    private bool cleared;
    private double headStep;
    private double headValue = 1;
    private double xRange = MinSeconds;
    private double top = MinTop;
    private float shakeAge = ShakeSeconds;
    private readonly double[] samples = new double[SegmentCount + 1];

    public CrashUIManager? Manager;

    protected override void OnFrame()
    {
        var m = Manager;
        if (m == null) return;
        var now = UiLayout.LocalRect(GameObject).Size;
        if (now != size) Fit(now);
        Follow(m);
        var target = TargetToShow(m);
        if (target != shownTarget)
        {
            shownTarget = target;
            dirty = true;
        }
        var live = GameData.crash_on_going && !frozen && seenGames > 0;
        if (live) DrawOn(m);
        ShowCounter(m, live);
        GrowCounter(m);
        if (EaseAxes() || live) dirty = true;
        if (!dirty) return;
        dirty = false;
        Draw();
    }

    /// <summary>Where the climb has got to by now: the last step, drawn on by the share of the next
    /// step that has gone by, at the speed that step will climb. A crash comes at the end of a step
    /// and settles at its value, so the head never runs past the crash.</summary>
    private void DrawOn(CrashUIManager m)
    {
        var v = GameData.crash_multiplier_value;
        var f = Engine.Time.StepFraction;
        var perStep = CrashSpeed.For(v, m.currentCrashMultiplierSpeed) * GameTime.FixedStep / CrashSpeed.Divisor;
        headStep = m.ClimbSteps + f;
        headValue = v + f * perStep;
        history.Reach(headStep, headValue);
    }

    /// <summary>The counter reads the drawn-on value while the game climbs, and the step's own text
    /// otherwise (the settled value, x1.00 between games).</summary>
    private void ShowCounter(CrashUIManager m, bool live)
    {
        if (m.CrashCounterText == null) return;
        var text = live ? MultiplierText.For(headValue) : m.CounterStepText;
        if (!ReferenceEquals(text, m.CrashCounterText.Content)) m.CrashCounterText.Content = text;
    }

    /// <summary>Eases both axes towards the round values ahead of the head; true while they move.</summary>
    private bool EaseAxes()
    {
        var seconds = headStep * GameTime.FixedStep;
        var xGoal = Math.Max(MinSeconds, Stop(TimeStops, seconds * AheadX));
        var topGoal = Math.Max(MinTop, Stop(ValueStops, 1 + (headValue - 1) * AheadY));
        // A target not far above the curve is taken into the plot, so its line shows with the curve.
        var target = shownTarget / 100.0;
        if (shownTarget > 100 && target - 1 <= TargetReach * (topGoal - 1)) topGoal = Math.Max(topGoal, Stop(ValueStops, 1 + (target - 1) * 1.2));
        var k = 1 - MathF.Exp(-AxisEase * Engine.Time.FrameTime);
        var x = xRange + (xGoal - xRange) * k;
        var t = top + (topGoal - top) * k;
        // Never behind the head: it stays inside the plot whatever the ease.
        x = Math.Max(x, seconds * 1.04);
        t = Math.Max(t, 1 + (headValue - 1) * 1.04);
        if (Math.Abs(x - xGoal) < 1e-4 * xGoal) x = xGoal;
        if (Math.Abs(t - topGoal) < 1e-5 * topGoal) t = topGoal;
        var moved = x != xRange || t != top;
        xRange = x;
        top = t;
        return moved;
    }

    private static double Stop(double[] stops, double value)
    {
        foreach (var s in stops) if (s >= value) return s;
        var last = stops[^1];
        return Math.Ceiling(value / last) * last;
    }

    /// <summary>Takes in what the game did since the last frame: a new game clears the curve, a
    /// climb adds its point, a settlement adds the crash value and freezes the curve.</summary>
    private void Follow(CrashUIManager m)
    {
        if (m.GamesStarted != seenGames)
        {
            seenGames = m.GamesStarted;
            history.Clear();
            history.Add(0, 1);
            headStep = 0;
            headValue = 1;
            frozen = false;
            cleared = false;
            shakeAge = ShakeSeconds;
            if (m.WinLoseMultiplierFade != null) m.WinLoseMultiplierFade.Color = GlowTint;
            dirty = true;
        }
        if (seenGames == 0) return;
        if (frozen)
        {
            // The round's result has gone: so does its curve, and the plot waits for the next game.
            if (!cleared && !m.ResultShowing)
            {
                cleared = true;
                history.Clear();
                headStep = 0;
                headValue = 1;
                dirty = true;
            }
            return;
        }
        if (GameData.crash_on_going)
        {
            if (m.ClimbSteps == history.HeadStep) return;
            history.Add(m.ClimbSteps, GameData.crash_multiplier_value);
        }
        else
        {
            history.Add(m.ClimbSteps, m.LastCrashValue);
            headStep = m.ClimbSteps;
            headValue = m.LastCrashValue;
            frozen = true;
            won = m.LockedTargetHundredths / 100.0 < m.LastCrashValue;
            if (!won) shakeAge = 0;
        }
        dirty = true;
    }

    /// <summary>The game's locked target while it runs and while its result shows; the player's new
    /// target once he changes it; none at x1.00.</summary>
    private int TargetToShow(CrashUIManager m)
    {
        if (GameData.crash_on_going) return m.LockedTargetHundredths;
        if (m.playerPredictedCrashHundredths > 100) return m.playerPredictedCrashHundredths;
        return seenGames > 0 && !cleared ? m.LockedTargetHundredths : 0;
    }

    private void GrowCounter(CrashUIManager m)
    {
        if (m.CrashCounterText == null) return;
        var v = m.CounterValue;
        var scale = v > 1 ? MathF.Min(CounterMaxScale, 1 + CounterGrowth * MathF.Log((float)v)) : 1f;
        // The counter is laid out at its largest size: the effect's scale draws it at its share.
        var obj = m.CrashCounterText.GameObject;
        // A loss shakes the number for a moment, side to side and dying away; not under reduced motion.
        var offset = Vector2.Zero;
        if (shakeAge < ShakeSeconds)
        {
            shakeAge += Engine.Time.FrameTime;
            var left = MathF.Max(0, 1 - shakeAge / ShakeSeconds);
            if (!Engine.ReducedMotion) offset = new Vector2(MathF.Sin(shakeAge * 70) * ShakeReach * left, 0);
        }
        obj.Effect = obj.Effect with { Scale = scale / CounterMaxScale, Offset = offset };
    }

    private void Draw()
    {
        var seconds = headStep * GameTime.FixedStep;
        var target = shownTarget / 100.0;
        var color = !frozen ? LiveLine : won ? Look.Win : Look.Lose;
        var targetY = shownTarget > 100 && target <= top ? Y(target, top) : float.NaN;
        DrawGrid(top, targetY);
        DrawCurve(seconds, xRange, top, color);
        DrawTarget(top);
    }

    private float X(double seconds, double xRange) => (float)(seconds / xRange) * size.X;

    private float Y(double v, double top) => (float)((v - 1) / (top - 1)) * size.Y;

    private void DrawCurve(double seconds, double xRange, double top, Color color)
    {
        var climbed = headStep > 0 && !cleared;
        if (climbed) Sample(seconds);
        var from = new Vector2(0, 0);
        for (var i = 0; i < segments.Length; i++)
        {
            var seg = segments[i];
            if (!climbed)
            {
                seg.GameObject.SetActive(false);
                continue;
            }
            var t = seconds * (i + 1) / segments.Length;
            var to = new Vector2(X(t, xRange), Y(samples[i + 1], top));
            PlaceSegment(seg, from, to, color);
            from = to;
        }

        var columnWidth = size.X / columns.Length;
        var headX = X(seconds, xRange);
        var fill = color.WithAlpha(0.35f);
        for (var i = 0; i < columns.Length; i++)
        {
            var column = columns[i];
            var x = (i + 0.5f) * columnWidth;
            if (!climbed || x > headX)
            {
                column.GameObject.SetActive(false);
                continue;
            }
            var height = Y(SampleAt(x / headX), top);
            var r = column.Rect;
            r.AnchoredPosition = new Vector2(x, 0);
            // Columns tile exactly: an overlap would show as a brighter seam in the translucent fill.
            r.SizeDelta = new Vector2(columnWidth, height);
            column.Color = fill;
            column.GameObject.SetActive(height > 0.5f);
        }

        if (head == null) return;
        head.GameObject.SetActive(seenGames > 0 && !cleared);
        head.Rect.AnchoredPosition = new Vector2(headX, Y(headValue, top));
        head.Color = color;
    }

    /// <summary>The curve's values at evenly spaced times up to the head, rounded off where the
    /// speed changes band, so the line bends smoothly there instead of kinking. The ends stay exact.</summary>
    private void Sample(double seconds)
    {
        var cursor = 0;
        var n = samples.Length - 1;
        for (var i = 0; i <= n; i++) samples[i] = history.ValueAt(seconds * i / n / GameTime.FixedStep, ref cursor);
        for (var pass = 0; pass < 2; pass++)
        {
            var before = samples[0];
            for (var i = 1; i < n; i++)
            {
                var here = samples[i];
                samples[i] = (before + 2 * here + samples[i + 1]) / 4;
                before = here;
            }
        }
    }

    /// <summary>The sampled curve at a share of the way to the head, read off its straight pieces.</summary>
    private double SampleAt(float share)
    {
        var n = samples.Length - 1;
        var at = Math.Clamp(share, 0, 1) * n;
        var i = Math.Min((int)at, n - 1);
        return samples[i] + (samples[i + 1] - samples[i]) * (at - i);
    }

    private static void PlaceSegment(Image seg, Vector2 from, Vector2 to, Color color)
    {
        var d = to - from;
        var r = seg.Rect;
        r.AnchoredPosition = (from + to) / 2;
        // Half a line's width past each end, so the pieces meet without gaps at the bends.
        r.SizeDelta = new Vector2(d.Length() + LineWidth, LineWidth / LineShare);
        r.Rotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        seg.Color = color;
        seg.GameObject.SetActive(true);
    }

    /// <summary>Up to four lines at round multipliers (x1.5, x2, x5, x10 ...), the highest that fit
    /// with room between them; a line's label gives way to the target's.</summary>
    private void DrawGrid(double top, float targetY)
    {
        var line = 0;
        var lastY = float.MaxValue;
        for (var g = GridValues.Length - 1; g >= 0 && line < gridLines.Length; g--)
        {
            var v = GridValues[g];
            if (v > top + 1e-9) continue;
            var y = Y(v, top);
            // A line at the very top would only frame the plot, one by the baseline only crowd it.
            if (y > size.Y - 30 || y < GridGap || lastY - y < GridGap) continue;
            lastY = y;
            gridLines[line].GameObject.SetActive(true);
            gridLines[line].Rect.AnchoredPosition = new Vector2(size.X / 2, y);
            var label = gridLabels[line];
            label.GameObject.SetActive(!(MathF.Abs(y - targetY) < LabelClearance) && !UnderPlate(y + 46));
            label.Rect.AnchoredPosition = new Vector2(12, y + 6);
            label.Content = GridTexts[g];
            line++;
        }
        for (; line < gridLines.Length; line++)
        {
            gridLines[line].GameObject.SetActive(false);
            gridLabels[line].GameObject.SetActive(false);
        }
    }

    private void DrawTarget(double top)
    {
        if (targetLabel == null || targetArrow == null) return;
        var shown = shownTarget > 100;
        var target = shownTarget / 100.0;
        var inside = shown && target <= top;
        var passed = GameData.crash_on_going && target < GameData.crash_multiplier_value;
        var color = passed || (frozen && won && shownTarget == LockedTarget) ? Look.Win : TargetIdle;
        var y = inside ? Y(target, top) : size.Y;
        var dashWidth = size.X / (dashes.Length * 2 - 1);
        for (var i = 0; i < dashes.Length; i++)
        {
            var dash = dashes[i];
            dash.GameObject.SetActive(inside);
            if (!inside) continue;
            dash.Rect.AnchoredPosition = new Vector2(dashWidth * (2 * i + 0.5f), y);
            dash.Color = color;
        }
        var labelTop = !inside ? size.Y : y + 46;
        targetLabel.GameObject.SetActive(shown && !UnderPlate(labelTop));
        targetArrow.GameObject.SetActive(shown && !inside);
        if (!shown) return;
        targetLabel.Content = TargetText(shownTarget);
        targetLabel.Color = color;
        // At the left end of its line, clear of the result text in the middle; pinned to the top,
        // after an up arrow, when the target is above the plot.
        var below = inside && y + 50 > size.Y;
        targetLabel.Rect.AnchoredPosition = !inside ? new Vector2(56, size.Y - 10) : below ? new Vector2(12, y - 8) : new Vector2(12, y + 6);
        targetLabel.Rect.Pivot = inside && !below ? new Vector2(0, 0) : new Vector2(0, 1);
        targetArrow.Color = color;
    }

    /// <summary>Whether a label reaching up to <paramref name="top"/> would lie under the result plate.</summary>
    private bool UnderPlate(float top) => Manager is { ResultShowing: true } && top > size.Y - PlateReach;

    private int LockedTarget => Manager?.LockedTargetHundredths ?? 0;

    /// <summary>The label's text, made again only when the target changes (never during a climb).</summary>
    private string TargetText(int hundredths)
    {
        if (hundredths != labelHundredths)
        {
            labelHundredths = hundredths;
            labelText = "TARGET " + MultiplierText.For(hundredths / 100.0);
        }
        return labelText;
    }

    /// <summary>Places the plot's pieces whose size follows the plot's: a taller or shorter safe area
    /// gives the graph card another height.</summary>
    private void Fit(Vector2 plotSize)
    {
        size = plotSize;
        dirty = true;
        if (baseline != null)
        {
            baseline.Rect.AnchoredPosition = new Vector2(plotSize.X / 2, 1);
            baseline.Rect.SizeDelta = new Vector2(plotSize.X, 3);
        }
        foreach (var line in gridLines) line.Rect.SizeDelta = new Vector2(plotSize.X, 2);
        var dashWidth = plotSize.X / (dashes.Length * 2 - 1);
        foreach (var dash in dashes) dash.Rect.SizeDelta = new Vector2(dashWidth, 4);
        if (targetArrow != null) targetArrow.Rect.AnchoredPosition = new Vector2(30, plotSize.Y - 30);
    }

    /// <summary>Builds the plot inside <paramref name="parent"/>, inset from its edges by the given
    /// canvas units (left, bottom, right, top).</summary>
    public static CrashGraph Build(GameObject parent, string name, float left, float bottom, float right, float top)
    {
        var plot = new GameObject(name, parent);
        plot.Rect.Stretch(left, bottom, right, top);
        plot.ClipChildren = true;
        var graph = plot.AddComponent<CrashGraph>();

        graph.baseline = Element(plot, name + "Baseline", Look.Fill, new Color(255, 255, 255, 70));
        graph.baseline.GameObject.SetActive(true);

        graph.gridLines = new Image[GridCount];
        graph.gridLabels = new Text[GridCount];
        for (var i = 0; i < GridCount; i++)
        {
            graph.gridLines[i] = Element(plot, $"{name}GridLine{i}", Look.Fill, new Color(255, 255, 255, 22));
            var label = new GameObject($"{name}GridLabel{i}", plot);
            label.Rect.Place(Anchor.BottomLeft, Vector2.Zero, new Vector2(200, 40), new Vector2(0, 0));
            graph.gridLabels[i] = label.AddComponent(new Text { FontSize = Look.Tiny, Color = Look.InkDim, Align = TextAlign.BottomLeft });
        }

        graph.columns = new Image[ColumnCount];
        for (var i = 0; i < ColumnCount; i++)
        {
            var column = Element(plot, $"{name}Fill{i}", ColumnSprite, Color.Clear);
            column.Rect.Pivot = new Vector2(0.5f, 0);
            graph.columns[i] = column;
        }

        graph.dashes = new Image[DashCount];
        for (var i = 0; i < DashCount; i++)
        {
            var dash = Element(plot, $"{name}TargetDash{i}", Look.Fill, TargetIdle);
            dash.Rect.Pivot = new Vector2(0, 0.5f);
            graph.dashes[i] = dash;
        }

        graph.segments = new Image[SegmentCount];
        for (var i = 0; i < SegmentCount; i++) graph.segments[i] = Element(plot, $"{name}Segment{i}", SegmentSprite, LiveLine);

        graph.head = Element(plot, name + "Head", Look.Circle, LiveLine);
        graph.head.Rect.SizeDelta = new Vector2(30, 30);

        var labelObj = new GameObject(name + "TargetLabel", plot);
        labelObj.Rect.Place(Anchor.BottomLeft, Vector2.Zero, new Vector2(320, 40), new Vector2(0, 0));
        graph.targetLabel = labelObj.AddComponent(new Text { FontSize = Look.Tiny, Color = TargetIdle, Align = TextAlign.Left, Shadow = true });
        labelObj.SetActive(false);

        var arrow = Element(plot, name + "TargetArrow", Look.Icon(GlyphKind.ArrowUp), TargetIdle);
        arrow.Rect.SizeDelta = new Vector2(36, 36);
        graph.targetArrow = arrow;
        arrow.GameObject.SetActive(false);
        return graph;
    }

    private static Image Element(GameObject plot, string name, Sprite sprite, Color color)
    {
        var obj = new GameObject(name, plot);
        obj.Rect.Place(Anchor.BottomLeft, Vector2.Zero, new Vector2(10, 10), new Vector2(0.5f, 0.5f));
        obj.SetActive(false);
        return obj.AddComponent(new Image { Sprite = sprite, Color = color });
    }
}
