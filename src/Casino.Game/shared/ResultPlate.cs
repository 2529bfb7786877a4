using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Shared;

/// <summary>Where a result plate sits and what it carries: a chip of the settled outcome's colour
/// (or none), a word and an amount. The word and the amount keep the names given, so a screen whose
/// word is a named widget (the crash game's "ACHIEVED!") can build it here.</summary>
public readonly record struct ResultPlateOptions()
{
    public Vector2 Anchor { get; init; } = Casino.Engine.Anchor.Center;
    public Vector2 At { get; init; }
    public Vector2 Size { get; init; } = new(900, 190);
    public bool Chip { get; init; } = true;
    public string? WordName { get; init; }
    public string? AmountName { get; init; }
    public float WordFont { get; init; } = Look.Heading;
    public float AmountFont { get; init; } = Look.Title;
}

/// <summary>A round's result on a wide, opaque plate: the outcome's chip (ringed, so a dark colour
/// shows on the dark plate), its word and the amount won or lost. A win lights the plate's rim and
/// bursts coins out of it; a loss stays calm, the amount in a muted red. The plate holds until the
/// screen hides it (the next stake or round), so the player never misses it.</summary>
public sealed class ResultPlate : Component
{
    public const int CoinCount = 14;

    /// <summary>A loss's amount: the house red, quietened, still 4.5:1 on the plate.</summary>
    public static readonly Color LossAmount = new(236, 120, 120);

    private static readonly Color PlateTint = Look.PanelTint with { A = 255 };
    private static readonly Color ChipRingTint = new(255, 255, 255, 230);

    public static readonly Sprite RimSprite = new("result_plate_rim",
        new RoundRect(new RectF(0, 0, 1, 1), Look.Radius, new Color(255, 255, 255, 0), Color.White, 6));

    public Image? Plate { get; private set; }
    public Image? Rim { get; private set; }
    public Image? ChipRing { get; private set; }
    public Image? Chip { get; private set; }
    public Text? Word { get; private set; }
    public Text? Amount { get; private set; }
    public CoinBurst? Burst { get; private set; }

    public bool Won { get; private set; }

    /// <summary>Shows the result (restarting the plate's pop): the word in its ink, the chip in the
    /// outcome's colour (null: no chip), and the amount.</summary>
    public void Show(string word, Color wordInk, Color? chip, string amount, bool won)
    {
        Won = won;
        if (Word != null)
        {
            Word.Content = word;
            Word.Color = wordInk;
        }
        if (ChipRing != null) ChipRing.GameObject.SetActive(chip != null);
        if (Chip != null && chip is { } c) Chip.Color = c;
        if (Amount != null)
        {
            Amount.Content = amount;
            Amount.Color = won ? Look.Win : LossAmount;
        }
        Rim?.GameObject.SetActive(won);
        Ui.Replay(GameObject);
        if (won) Burst?.Play();
        else Burst?.Stop();
    }

    public void Hide()
    {
        Burst?.Stop();
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    public static ResultPlate Build(GameObject parent, string name, in ResultPlateOptions o)
    {
        // The coins fly out from behind the plate, so they never cross its word or amount.
        var burst = CoinBurst.Build(parent, name + "_coins", o.Anchor, o.At);
        var image = Ui.Picture(parent, name, Look.Card, new() { Tint = PlateTint, Anchor = o.Anchor, At = o.At, Size = o.Size, Blocks = false });
        var obj = image.GameObject;
        image.Shows(ShowKind.PopIn, 0.3f);
        var plate = obj.AddComponent<ResultPlate>();
        plate.Plate = image;
        plate.Rim = Ui.Picture(obj, name + "_rim", RimSprite, new() { Tint = Look.Gold, Size = o.Size });

        var w = o.Size.X;
        var h = o.Size.Y;
        var textLeft = 40f;
        if (o.Chip)
        {
            var d = h - 70;
            plate.ChipRing = Ui.Picture(obj, name + "_chip_ring", Look.Circle,
                new() { Tint = ChipRingTint, Anchor = Casino.Engine.Anchor.Left, At = new(36, 0), Size = new(d, d) });
            plate.Chip = Ui.Picture(plate.ChipRing.GameObject, name + "_chip", Look.Circle, new() { Size = new(d - 16, d - 16) });
            textLeft = 36 + d + 30;
        }
        // The word on the left, the amount on the right, on one line: read at a glance.
        var wordWidth = (w - textLeft - 40) * 0.5f;
        plate.Word = Ui.Label(obj, o.WordName ?? name + "_word", "",
            new() { Font = o.WordFont, Anchor = Casino.Engine.Anchor.Left, At = new(textLeft, 0), Size = new(wordWidth, h - 40),
                Align = TextAlign.Left });
        plate.Word.Shadow = true;
        plate.Amount = Ui.Label(obj, o.AmountName ?? name + "_amount", "",
            new() { Font = o.AmountFont, Ink = Look.Win, Anchor = Casino.Engine.Anchor.Right, At = new(-40, 0),
                Size = new(w - textLeft - 40 - wordWidth - 20, h - 30), Align = TextAlign.Right });
        plate.Amount.Shadow = true;

        plate.Burst = burst;
        obj.SetActive(false);
        return plate;
    }
}

/// <summary>A short burst of coins thrown up out of a plate and falling away, for a win. Its coins
/// are made once; a burst only moves them. Under reduced motion it does not play.</summary>
public sealed class CoinBurst : Component
{
    public const float Seconds = 1.3f;
    private const float Gravity = 2600;

    private Image[] coins = [];
    private Vector2[] velocity = [];
    private float age = Seconds;

    public bool Playing => age < Seconds;

    public void Play()
    {
        if (Engine.ReducedMotion)
        {
            Stop();
            return;
        }
        age = 0;
        GameObject.SetActive(true);
        for (var i = 0; i < coins.Length; i++)
        {
            // Spread evenly over an upward fan, each a little faster or slower, so the burst looks
            // thrown rather than drawn with a ruler; no chance is drawn for it.
            var t = coins.Length == 1 ? 0.5f : i / (coins.Length - 1f);
            var angle = MathF.PI * (0.12f + 0.76f * t);
            // Thrown no higher than the wheel's rim, clear of the balance and its rising amounts.
            var speed = 680 + 300 * (i * 7 % 5) / 4f;
            velocity[i] = new Vector2(MathF.Cos(angle) * speed, MathF.Sin(angle) * speed);
            var r = coins[i].Rect;
            r.AnchoredPosition = Vector2.Zero;
            r.Rotation = 0;
            coins[i].GameObject.SetActive(true);
        }
        Place();
    }

    public void Stop()
    {
        age = Seconds;
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!Playing) return;
        age += Engine.Time.FrameTime;
        if (!Playing)
        {
            Stop();
            return;
        }
        Place();
    }

    private void Place()
    {
        var fade = MathF.Min(1, (Seconds - age) / 0.4f);
        GameObject.Effect = GameObject.Effect with { Alpha = fade };
        for (var i = 0; i < coins.Length; i++)
        {
            var v = velocity[i];
            var r = coins[i].Rect;
            r.AnchoredPosition = new Vector2(v.X * age, v.Y * age - Gravity * age * age / 2);
            r.Rotation = (i % 2 == 0 ? 1 : -1) * 240 * age;
        }
    }

    public static CoinBurst Build(GameObject parent, string name, Vector2 anchor, Vector2 at)
    {
        var obj = new GameObject(name, parent);
        obj.Rect.Place(anchor, at, Vector2.Zero);
        var burst = obj.AddComponent<CoinBurst>();
        burst.coins = new Image[ResultPlate.CoinCount];
        burst.velocity = new Vector2[ResultPlate.CoinCount];
        for (var i = 0; i < burst.coins.Length; i++)
        {
            var size = 46 + 14 * (i % 3);
            burst.coins[i] = Ui.Picture(obj, $"{name}{i}", Look.Icon(GlyphKind.Coin),
                new() { Tint = Look.Gold, Size = new(size, size) });
        }
        obj.SetActive(false);
        return burst;
    }
}
