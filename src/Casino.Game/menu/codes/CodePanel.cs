using System.Numerics;
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Themes;
using Casino.Game.Shared;

namespace Casino.Game.Menu.Codes;

/// <summary>The redeem-code panel's content: the balance with its "+" amount, the code card (field,
/// redeem button, charm tag), the outcome and the social page's button. Texts sit on dark cards so
/// they read over every theme's background.</summary>
public static class CodePanel
{
    private static readonly Color CardInk = PlateTints.CodeCard;
    private static readonly Color FieldFill = PlateTints.CodeField;
    private static readonly Color CodeCharmTint = new(190, 52, 150);

    public static void Build(MenuPanel panel, CodeRewardsUIManager codes, Text menuBalance)
    {
        var content = panel.Content;
        // The panel's watermark would peek out between the cards.
        content.FindChild("reward_ui_mark")?.SetActive(false);
        // The balance, its "+" chip, the code card, the charm tag and the outcome stand one under the
        // other; a hidden one keeps its place, so nothing moves when it shows.
        var column = Ui.Group(content, "reward_column");
        var layout = column.AddComponent(new VerticalLayout { Spacing = 0, PaddingTop = 8, KeepHidden = true });
        BuildBalance(column, codes, menuBalance);
        Ui.Gap(column, 6);
        BuildCodeCard(column, codes);
        Ui.Gap(column, 36);
        BuildOutcome(column, codes);
        layout.Arrange();
        BuildSocial(content, codes);
        panel.Panel.GameObject.AddComponent(new PanelShown { Opened = codes.PanelOpened });
    }

    /// <summary>The menu's balance, shown here too while the panel covers it; the menu's count-up drives it.</summary>
    private static void BuildBalance(GameObject column, CodeRewardsUIManager codes, Text menuBalance)
    {
        var pill = Ui.Picture(column, "code_balance_pill", HouseArt.Pill, new() { Tint = PlateTints.NightTag, Size = new(620, 120) });
        Ui.Picture(pill.GameObject, "code_balance_coin", HouseArt.Coin,
            new() { Tint = Look.Gold, Anchor = Anchor.Left, At = new(20, 0), Size = new(90, 90) });
        var balance = Ui.Label(pill.GameObject, "code_balance_text", "",
            new() { Font = Look.Heading, At = new(44, 0), Size = new(470, 104) });
        pill.GameObject.AddComponent(new MirrorText { Source = menuBalance, Target = balance });

        // The "+" amount rises on a dark chip of its own: bare gold is too faint over the brighter
        // themes' backgrounds. It rises less than the gap, so it stops short of the balance above it.
        Ui.Gap(column, 38);
        var chip = Ui.Picture(column, "BalancePlusAnim_chip", HouseArt.Pill, new() { Tint = PlateTints.NightTag, Size = new(380, 64) })
            .Shows(ShowKind.RiseAndFade, 1.4f, 30).Hidden();
        var plus = Ui.Label(chip.GameObject, "BalancePlusAnim", "", new() { Font = Look.Body, Ink = Look.Gold, Size = new(340, 60) });
        plus.MinFontSize = Look.Tiny;
        codes.BalancePlusAnim = plus;
    }

    private static void BuildCodeCard(GameObject column, CodeRewardsUIManager codes)
    {
        var card = Ui.Picture(column, "code_card", Look.Card, new() { Tint = CardInk, Size = new(984, 540) });
        var c = card.GameObject;
        // The title, the hint, the field and the button stand one under the other.
        var stack = c.AddComponent(new VerticalLayout { Spacing = 0, PaddingTop = 36 });
        Ui.Label(c, "code_card_title", "REDEEM A CODE", new() { Font = Look.Heading, Size = new(900, 80) });
        Ui.Gap(c, 2);
        Ui.Label(c, "code_card_hint", "Each code pays its credits once on this computer.",
            new() { Font = Look.Small, Ink = Look.InkSoft, Size = new(900, 52) });
        Ui.Gap(c, 26);

        var field = BuildField(c);
        field.ValueChanged += _ => codes.ChangeToUppercase();
        field.Submitted += _ => codes.RedeemCodeReward();
        codes.CodeInputField = field;
        Ui.Gap(c, 32);
        var redeem = Ui.Button(c, "RedeemCodeRewardButton",
            new() { Tint = Look.PrimaryTint, Size = new(640, Look.ButtonHeight), Label = "REDEEM", Font = Look.Heading, Ink = HouseArt.Dark });
        redeem.Click += codes.RedeemCodeReward;
        stack.Arrange();

        Ui.Gap(column, 24);
        var charm = Ui.Picture(column, "CharmCodeActiveIcon", HouseArt.Pill, new() { Tint = CodeCharmTint, Size = new(760, 64) }).Hidden();
        Ui.Picture(charm.GameObject, "CharmCodeActiveIcon_glyph", Look.Icon(GlyphKind.Charm),
            new() { Tint = Look.Ink, Anchor = Anchor.Left, At = new(20, 0), Size = new(40, 40) });
        Ui.Label(charm.GameObject, "CharmCodeActiveIcon_label", "CODE CHARM: DOUBLE, NOTHING OR THE SAME",
            new() { Font = Look.Tiny, At = new(24, 0), Size = new(680, 50) });
        codes.CharmCodeActiveIcon = charm;
    }

    private static InputField BuildField(GameObject card)
    {
        var box = Ui.Picture(card, "CodeInputField", Look.Card, new() { Tint = FieldFill, Size = new(880, 150) });
        var b = box.GameObject;
        Ui.Picture(b, "CodeInputField_edge", HouseArt.NoticeFrame, new() { Tint = new Color(255, 206, 84, 150), Size = new(880, 150) });
        var text = Ui.Label(b, "CodeInputField_text", "", new() { Font = Look.Heading, Size = new(800, 110), Align = TextAlign.Left });
        // Room for the longest text the field takes, in its widest letters.
        text.MinFontSize = Look.Tiny;
        var hint = Ui.Label(b, "CodeInputField_placeholder", "TYPE OR PASTE A CODE",
            new() { Font = Look.Body, Ink = Look.InkDim, Size = new(800, 110), Align = TextAlign.Left });
        var field = b.AddComponent(new InputField { TextView = text, Placeholder = hint, CharacterLimit = CodeRewardsUIManager.CodeCharacterLimit,
            TypedKeys = CodeRewardsUIManager.CodeTypedKeys });
        return field;
    }

    private static void BuildOutcome(GameObject column, CodeRewardsUIManager codes)
    {
        var panel = Ui.Picture(column, "RewardConfirmationPanel", HouseArt.NoticeFrame,
            new() { Tint = new Color(255, 255, 255, 120), Size = new(984, 230) }).Shows(ShowKind.PopIn, 0.3f).Hidden();
        var inner = new GameObject("RewardConfirmationPanel_inner", panel.GameObject);
        inner.Rect.Stretch(12, 12, 12, 12);
        inner.AddComponent(new Image { Sprite = Look.Card, Color = CardInk });
        var message = Ui.Label(inner, "RewardConfirmationText", "",
            new() { Font = Look.Body, Ink = CodeRewardsUIManager.SuccessColor, Size = new(900, 190) });
        message.Wrap = true;
        codes.RewardConfirmationPanel = panel;
        codes.RewardConfirmationText = message;
    }

    private static void BuildSocial(GameObject content, CodeRewardsUIManager codes)
    {
        var follow = Ui.Button(content, "OpenFacebookPageButton",
            new() { Tint = HouseArt.Violet, Anchor = Anchor.Bottom, At = new(0, 120), Size = new(760, Look.ButtonHeight),
                Label = "FOLLOW US FOR NEW CODES" });
        follow.Click += codes.OpenFacebookPage;
        var notice = Ui.Picture(content, "SocialPageNotice", HouseArt.Pill,
            new() { Tint = CardInk, Anchor = Anchor.Bottom, At = new(0, 20), Size = new(900, 76) })
            .Shows(ShowKind.FadeIn, 0.2f).Hidden();
        Ui.Caption(notice.GameObject, "SocialPageNotice_text", CodeRewardsUIManager.NoPageAppMessage, Look.Small, Look.InkSoft);
        codes.SocialPageNotice = notice;
    }
}
