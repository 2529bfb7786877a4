using Casino.Engine;

namespace Casino.Game.Menu.Codes;

/// <summary>Tells its screen each time the panel it sits on is shown.</summary>
public sealed class PanelShown : Component
{
    public Action? Opened;

    protected override void OnEnable() => Opened?.Invoke();
}
