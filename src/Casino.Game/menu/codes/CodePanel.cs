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
    private static readonly Color CardInk = new(12, 14, 30, 255);
    private static readonly Color FieldFill = new(6, 8, 20, 255);
    private static readonly Color CodeCharmTint = new(190, 52, 150);

    public static void Build(MenuPanel panel, CodeRewardsUIManager codes, Text menuBalance)
    {
        var content = panel.Content;
        // The panel's watermark would peek out between the cards.
        content.FindChild("reward_ui_mark")?.SetActive(false);
        BuildBalance(content, codes, menuBalance);
        BuildCodeCard(content, codes);
        BuildOutcome(content, codes);
        BuildSocial(content, codes);
        panel.Panel.GameObject.AddComponent(new PanelShown { Opened = codes.PanelOpened });
    }

    /// <summary>The menu's balance, shown here too while the panel covers it; the menu's count-up drives it.</summary>
    private static void BuildBalance(GameObject content, CodeRewardsUIManager codes, Text menuBalance)
    {
        var pill = Ui.Picture(content, "code_balance_pill", HouseArt.Pill, new Color(8, 10, 24, 200), Anchor.Top, new Vector2(0, -8),
            new Vector2(620, 120));
        pill.RaycastTarget = false;
        Ui.Picture(pill.GameObject, "code_balance_coin", HouseArt.Coin, Look.Gold, Anchor.Left, new Vector2(20, 0), new Vector2(90, 90))
            .RaycastTarget = false;
        var balance = Ui.Label(pill.GameObject, "code_balance_text", "", Look.Heading, Look.Ink, Anchor.Center, new Vector2(44, 0),
            new Vector2(470, 104));
        pill.GameObject.AddComponent(new MirrorText { Source = menuBalance, Target = balance });

        // The "+" amount rises on a dark chip of its own: bare gold is too faint over the brighter
        // themes' backgrounds. It stops short of the balance above it.
        var chip = Ui.Picture(content, "BalancePlusAnim_chip", HouseArt.Pill, new Color(8, 10, 24, 200), Anchor.Top, new Vector2(0, -166),
            new Vector2(380, 64)).Shows(ShowKind.RiseAndFade, 1.4f, 30).Hidden();
        chip.RaycastTarget = false;
        var plus = Ui.Label(chip.GameObject, "BalancePlusAnim", "", Look.Body, Look.Gold, Anchor.Center, Vector2.Zero, new Vector2(340, 60));
        plus.MinFontSize = 30;
        codes.BalancePlusAnim = plus;
    }

    private static void BuildCodeCard(GameObject content, CodeRewardsUIManager codes)
    {
        var card = Ui.Picture(content, "code_card", Look.Card, CardInk, Anchor.Top, new Vector2(0, -236), new Vector2(984, 540));
        var c = card.GameObject;
        Ui.Label(c, "code_card_title", "REDEEM A CODE", Look.Heading, Look.Ink, Anchor.Top, new Vector2(0, -36), new Vector2(900, 80));
        Ui.Label(c, "code_card_hint", "Each code pays its credits once on this computer.", Look.Small - 2, Look.InkSoft, Anchor.Top,
            new Vector2(0, -118), new Vector2(900, 52));

        var field = BuildField(c);
        field.ValueChanged += _ => codes.ChangeToUppercase();
        field.Submitted += _ => codes.RedeemCodeReward();
        codes.CodeInputField = field;
        var redeem = Ui.Button(c, "RedeemCodeRewardButton", Look.PrimaryTint, Anchor.Top, new Vector2(0, -378), new Vector2(640, Look.ButtonHeight),
            "REDEEM", Look.Heading);
        redeem.GameObject.FindChild("RedeemCodeRewardButton_text")!.GetComponent<Text>()!.Color = HouseArt.Dark;
        redeem.Click += codes.RedeemCodeReward;

        var charm = Ui.Picture(content, "CharmCodeActiveIcon", HouseArt.Pill, CodeCharmTint, Anchor.Top, new Vector2(0, -800), new Vector2(760, 64))
            .Hidden();
        charm.RaycastTarget = false;
        Ui.Picture(charm.GameObject, "CharmCodeActiveIcon_glyph", Look.Icon(GlyphKind.Charm), Look.Ink, Anchor.Left, new Vector2(20, 0),
            new Vector2(40, 40)).RaycastTarget = false;
        Ui.Label(charm.GameObject, "CharmCodeActiveIcon_label", "CODE CHARM: DOUBLE, NOTHING OR THE SAME", Look.Tiny, Look.Ink, Anchor.Center,
            new Vector2(24, 0), new Vector2(680, 50));
        codes.CharmCodeActiveIcon = charm;
    }

    private static InputField BuildField(GameObject card)
    {
        var box = Ui.Picture(card, "CodeInputField", Look.Card, FieldFill, Anchor.Top, new Vector2(0, -196), new Vector2(880, 150));
        var b = box.GameObject;
        Ui.Picture(b, "CodeInputField_edge", HouseArt.NoticeFrame, new Color(255, 206, 84, 150), Anchor.Center, Vector2.Zero, new Vector2(880, 150))
            .RaycastTarget = false;
        var text = Ui.Label(b, "CodeInputField_text", "", Look.Heading, Look.Ink, Anchor.Center, Vector2.Zero, new Vector2(800, 110), TextAlign.Left);
        // Room for the longest text the field takes, in its widest letters.
        text.MinFontSize = 22;
        var hint = Ui.Label(b, "CodeInputField_placeholder", "TYPE OR PASTE A CODE", Look.Body, Look.InkDim, Anchor.Center, Vector2.Zero,
            new Vector2(800, 110), TextAlign.Left);
        var field = b.AddComponent(new InputField { TextView = text, Placeholder = hint, CharacterLimit = CodeRewardsUIManager.CodeCharacterLimit,
            TypedKeys = CodeRewardsUIManager.CodeTypedKeys });
        return field;
    }

    private static void BuildOutcome(GameObject content, CodeRewardsUIManager codes)
    {
        var panel = Ui.Picture(content, "RewardConfirmationPanel", HouseArt.NoticeFrame, new Color(255, 255, 255, 120), Anchor.Top,
            new Vector2(0, -900), new Vector2(984, 230)).Shows(ShowKind.PopIn, 0.3f).Hidden();
        panel.RaycastTarget = false;
        var inner = new GameObject("RewardConfirmationPanel_inner", panel.GameObject);
        inner.Rect.Stretch(12, 12, 12, 12);
        inner.AddComponent(new Image { Sprite = Look.Card, Color = CardInk, RaycastTarget = false });
        var message = Ui.Label(inner, "RewardConfirmationText", "", Look.Body, CodeRewardsUIManager.SuccessColor, Anchor.Center, Vector2.Zero,
            new Vector2(900, 190));
        message.Wrap = true;
        codes.RewardConfirmationPanel = panel;
        codes.RewardConfirmationText = message;
    }

    private static void BuildSocial(GameObject content, CodeRewardsUIManager codes)
    {
        var follow = Ui.Button(content, "OpenFacebookPageButton", HouseArt.Violet, Anchor.Bottom, new Vector2(0, 120), new Vector2(760, Look.ButtonHeight),
            "FOLLOW US FOR NEW CODES", Look.Body);
        follow.Click += codes.OpenFacebookPage;
        var notice = Ui.Picture(content, "SocialPageNotice", HouseArt.Pill, CardInk, Anchor.Bottom, new Vector2(0, 20), new Vector2(900, 76))
            .Shows(ShowKind.FadeIn, 0.2f).Hidden();
        notice.RaycastTarget = false;
        Ui.Caption(notice.GameObject, "SocialPageNotice_text", CodeRewardsUIManager.NoPageAppMessage, Look.Small, Look.InkSoft);
        codes.SocialPageNotice = notice;
    }
}
