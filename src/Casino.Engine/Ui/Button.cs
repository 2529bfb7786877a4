namespace Casino.Engine;

/// <summary>A pressable control. Its image (on the same object) is tinted by its state, so
/// hovering, pressing and a disabled button are visible.</summary>
public sealed class Button : Component
{
    private bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value) IsPressed = false;
        }
    }

    public event Action? Click;
    public event Action? PointerDown;
    public event Action? PointerUp;

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(235, 235, 235);
    public Color PressedTint { get; set; } = new(190, 190, 190);
    public Color DisabledTint { get; set; } = new(150, 150, 150, 160);

    /// <summary>The tint for the state it is in now.</summary>
    public Color CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : IsHovered ? HoverTint : NormalTint;

    /// <summary>Drops every listener (used when a copied button must not call the original's).</summary>
    public void ClearListeners()
    {
        Click = null;
        PointerDown = null;
        PointerUp = null;
    }

    /// <summary>A press does not outlive the button being hidden (or disabled), even if it is
    /// shown again before the release.</summary>
    protected override void OnDisable() => IsPressed = false;

    internal void RaiseDown()
    {
        IsPressed = true;
        PointerDown?.Invoke();
    }

    internal void RaiseUp()
    {
        IsPressed = false;
        PointerUp?.Invoke();
    }

    internal void RaiseClick() => Click?.Invoke();
}
