using Casino.Engine;
using Casino.Game.Core;

namespace Casino.Game.Shared;

/// <summary>The keys that work on every screen: M flips the sound switch (the menu's button shows
/// it at once), F1 shows or hides the card of keys, and Escape puts that card away without also
/// going back on the screen under it. A pad's Start pauses a game as the back key does there (and
/// nothing elsewhere), and its shoulder buttons switch the tabs of the screen on top. Lives across
/// scene changes, so it runs before any screen.</summary>
public sealed class KeyShortcuts : Component
{
    public Image? keys_ui;

    /// <summary>Builds the card on <see cref="keys_ui"/>; run once, before it first shows.</summary>
    public Action? FillKeyCard;

    protected override void OnEnable() => Engine.Input.BeforeKeys += CheckCardKey;

    protected override void OnDisable() => Engine.Input.BeforeKeys -= CheckCardKey;

    /// <summary>F1 acts before the frame's other keys, so a Space pressed with it finds the card on top
    /// and presses nothing under it.</summary>
    private void CheckCardKey()
    {
        toggledCard = Engine.Input.WasPressed(Key.F1);
        if (toggledCard) ToggleKeyCard();
    }

    private bool toggledCard;

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (input.WasPressed(Key.M)) ToggleSound();
        if (toggledCard)
        {
            toggledCard = false;
        }
        else if (keys_ui != null && keys_ui.GameObject.ActiveSelf && Engine.App.BackKeyReleased)
        {
            Engine.App.ConsumeBackKey();
            CloseKeyCard();
        }
        if (input.WasPressed(Key.Pause) && !CardShown && Engine.FindComponent<GameUIManager>() != null) Engine.App.ReleaseBackKey();
        if (input.WasPressed(Key.NextTab)) SwitchTab(1);
        if (input.WasPressed(Key.PreviousTab)) SwitchTab(-1);
    }

    private bool CardShown => keys_ui != null && keys_ui.GameObject.ActiveSelf;

    /// <summary>The first row of tabs shown whose next tab a tap reaches (a row under a panel is covered).</summary>
    private void SwitchTab(int step)
    {
        var row = Engine.FindComponent<TabRow>();
        row?.Switch(step);
    }

    /// <summary>Raised after M flipped the switch, with whether sound is now on, so a screen that
    /// shows the switch can follow it.</summary>
    public event Action<bool>? SoundToggled;

    public void ToggleSound()
    {
        var on = SoundSwitch.Toggle(Engine);
        SoundToggled?.Invoke(on);
        if (on) SFXManager.Play(SFXManager.Instance(Engine).ui_tap);
    }

    public void ToggleKeyCard()
    {
        if (keys_ui == null) return;
        var show = !keys_ui.GameObject.ActiveSelf;
        if (show) BuildCardOnce();
        keys_ui.GameObject.SetActive(show);
        if (show) Engine.Input.KeyFocus.Clear();
    }

    public void CloseKeyCard() => keys_ui?.GameObject.SetActive(false);

    private void BuildCardOnce()
    {
        var fill = FillKeyCard;
        FillKeyCard = null;
        fill?.Invoke();
    }
}
