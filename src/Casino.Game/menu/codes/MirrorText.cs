using Casino.Engine;

namespace Casino.Game.Menu.Codes;

/// <summary>Shows another text's content, as it changes (the menu's balance on a panel that covers it).</summary>
public sealed class MirrorText : Component
{
    public Text? Source;
    public Text? Target;

    protected override void OnEnable() => Copy();
    protected override void OnFrame() => Copy();

    private void Copy()
    {
        if (Source != null && Target != null) Target.Content = Source.Content;
    }
}
