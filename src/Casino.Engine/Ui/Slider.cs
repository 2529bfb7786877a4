namespace Casino.Engine;

/// <summary>A bar between <see cref="MinValue"/> and <see cref="MaxValue"/>; its fill object's right
/// anchor follows the value. Display only unless <see cref="Interactable"/>.</summary>
public sealed class Slider : Component
{
    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool Interactable { get; set; }

    /// <summary>The object that stretches with the value (a child image, normally).</summary>
    public GameObject? Fill { get; set; }

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, MinValue, MathF.Max(MinValue, MaxValue));
            ApplyFill();
        }
    }

    public float Normalized => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    public event Action<float>? ValueChanged;

    internal void SetFromPointer(float normalized)
    {
        Value = MinValue + Math.Clamp(normalized, 0, 1) * (MaxValue - MinValue);
        ValueChanged?.Invoke(value);
    }

    protected override void OnCreate() => ApplyFill();

    private void ApplyFill()
    {
        if (Fill == null) return;
        Fill.Rect.AnchorMin = new(0, 0);
        Fill.Rect.AnchorMax = new(Normalized, 1);
        Fill.Rect.SizeDelta = System.Numerics.Vector2.Zero;
        Fill.Rect.AnchoredPosition = System.Numerics.Vector2.Zero;
    }
}
