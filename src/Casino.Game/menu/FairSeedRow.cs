using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;

namespace Casino.Game.Menu;

/// <summary>The settings row of the player's own seed: every round's draws are made from it with the
/// house's committed seed, so changing it changes every round to come and none already committed.
/// A seed that is refused stays in the field with the reason under the title; nothing is lost.</summary>
public sealed class FairSeedRow : Component
{
    public const string Line = "Your part of every round's draws.";

    public InputField? fair_client_seed_field;
    public Text? fair_client_seed_message;

    public static readonly IReadOnlySet<Key> TypedKeys = new HashSet<Key> { Key.Space, Key.M };

    /// <summary>A row of the settings column, as wide as its other rows.</summary>
    public static FairSeedRow Build(GameObject column, float width)
    {
        var row = new GameObject("FairClientSeed_row", column);
        row.Rect.SizeDelta = new System.Numerics.Vector2(0, 168);
        var setting = row.AddComponent<FairSeedRow>();
        Ui.Label(row, "FairClientSeed_title", "ROUND SEED",
            new() { Font = Look.Body, Anchor = Anchor.TopLeft, At = new(0, -26), Size = new(300, 64), Align = TextAlign.Left });
        // Under the field, across the row: what the seed is for, or why a typed one was refused.
        setting.fair_client_seed_message = Ui.Label(row, "fair_client_seed_message", Line,
            new() { Font = Look.Tiny + 2, Ink = Look.InkSoft, Anchor = Anchor.TopLeft, At = new(0, -116), Size = new(width, 44), Align = TextAlign.Left });

        const float buttonWidth = 150, gap = 16;
        var fieldWidth = width - 320 - buttonWidth - gap;
        var box = Ui.Picture(row, "fair_client_seed_field", Look.Card,
            new() { Tint = PlateTints.CodeField, Anchor = Anchor.TopLeft, At = new(320, 0), Size = new(fieldWidth, 104) });
        var text = Ui.Label(box.GameObject, "fair_client_seed_field_text", "",
            new() { Font = Look.Small, Size = new(fieldWidth - 40, 90), Align = TextAlign.Left });
        text.MinFontSize = 18;
        var hint = Ui.Label(box.GameObject, "fair_client_seed_field_placeholder", "ANY TEXT",
            new() { Font = Look.Small, Ink = Look.InkDim, Size = new(fieldWidth - 40, 90), Align = TextAlign.Left });
        var field = box.GameObject.AddComponent(new InputField
        {
            TextView = text, Placeholder = hint, CharacterLimit = Rounds.ClientSeedMaxLength, TypedKeys = TypedKeys,
        });
        field.Submitted += _ => setting.FairClientSeedPressed();
        setting.fair_client_seed_field = field;

        var set = Ui.Button(row, "FairClientSeedButton",
            new() { Anchor = Anchor.TopRight, At = new(0, 0), Size = new(buttonWidth, 104), Label = "SET", Font = Look.Small });
        set.Click += setting.FairClientSeedPressed;
        return setting;
    }

    protected override void OnEnable() => ShowSaved(Line, Look.InkSoft);

    /// <summary>Takes the typed seed for the rounds to come, or says why not and keeps it in the field.</summary>
    public void FairClientSeedPressed()
    {
        var typed = fair_client_seed_field?.Text ?? "";
        var problem = Engine.Rounds.ChangeClientSeed(typed);
        SFXManager.Play(problem == null ? SFXManager.Instance(Engine).ui_tap : SFXManager.Instance(Engine).ui_tap_invalid);
        if (problem != null)
        {
            Say(problem, Look.Lose);
            return;
        }
        ShowSaved("SET FOR THE NEXT ROUND", Look.Win);
    }

    private void ShowSaved(string message, Color ink)
    {
        if (fair_client_seed_field != null) fair_client_seed_field.Text = Engine.Rounds.ClientSeed;
        Say(message, ink);
    }

    private void Say(string message, Color ink)
    {
        if (fair_client_seed_message == null) return;
        fair_client_seed_message.Content = message;
        fair_client_seed_message.Color = ink;
    }
}
