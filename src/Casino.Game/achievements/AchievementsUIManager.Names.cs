/*
 * Gives the widgets of the fifteen achievement panels fixed names, in five groups: panel, progress
 * bar, claim button, button caption and progress text. The properties hold nothing themselves:
 * each read calls Widgets with the achievement's number and picks one member of the row found
 * there, so it follows whatever BindPanel stored last. Until the screen has bound a row its
 * members are null, which is why the types are nullable.
 */
using Casino.Engine;

namespace Casino.Game.Achievements;

// The panels' widgets under the names the scene gives them, each forwarding to its row of the panels.
public sealed partial class AchievementsUIManager
{
    /// <summary>
    /// The image is the panel's frame, and its object is what moves between the lists, so its
    /// parent tells whether the panel is active, completed or parked. Claiming also recolours it.
    /// </summary>
    public Image? Achievement1Panel => Widgets(1).Panel;
    public Image? Achievement2Panel => Widgets(2).Panel;
    public Image? Achievement3Panel => Widgets(3).Panel;
    public Image? Achievement4Panel => Widgets(4).Panel;
    public Image? Achievement5Panel => Widgets(5).Panel;
    public Image? Achievement6Panel => Widgets(6).Panel;
    public Image? Achievement7Panel => Widgets(7).Panel;
    public Image? Achievement8Panel => Widgets(8).Panel;
    public Image? Achievement9Panel => Widgets(9).Panel;
    public Image? Achievement10Panel => Widgets(10).Panel;
    /// <summary>
    /// The P names pass the rule's constants, which follow on from 10: P11 is number 11 and reads
    /// slot 10 of the zero-based array. A number outside 1 to 15 would throw in Widgets.
    /// </summary>
    public Image? AchievementP11Panel => Widgets(AchievementRule.P11).Panel;
    public Image? AchievementP12Panel => Widgets(AchievementRule.P12).Panel;
    public Image? AchievementP13Panel => Widgets(AchievementRule.P13).Panel;
    public Image? AchievementP14Panel => Widgets(AchievementRule.P14).Panel;
    public Image? AchievementP15Panel => Widgets(AchievementRule.P15).Panel;

    /// <summary>
    /// The value is the saved counter, written by UpdateAchievements only while it is below the
    /// threshold. Once the target is reached the bar is hidden and keeps its last value, so read
    /// the save, not the bar, for the true count.
    /// </summary>
    public Slider? Achieve1ProgressBar => Widgets(1).Bar;
    public Slider? Achieve2ProgressBar => Widgets(2).Bar;
    public Slider? Achieve3ProgressBar => Widgets(3).Bar;
    public Slider? Achieve4ProgressBar => Widgets(4).Bar;
    public Slider? Achieve5ProgressBar => Widgets(5).Bar;
    public Slider? Achieve6ProgressBar => Widgets(6).Bar;
    public Slider? Achieve7ProgressBar => Widgets(7).Bar;
    public Slider? Achieve8ProgressBar => Widgets(8).Bar;
    public Slider? Achieve9ProgressBar => Widgets(9).Bar;
    public Slider? Achieve10ProgressBar => Widgets(10).Bar;
    public Slider? AchieveP11ProgressBar => Widgets(AchievementRule.P11).Bar;
    public Slider? AchieveP12ProgressBar => Widgets(AchievementRule.P12).Bar;
    public Slider? AchieveP13ProgressBar => Widgets(AchievementRule.P13).Bar;
    public Slider? AchieveP14ProgressBar => Widgets(AchievementRule.P14).Bar;
    public Slider? AchieveP15ProgressBar => Widgets(AchievementRule.P15).Bar;

    /// <summary>
    /// Shown when the counter reaches the threshold. After the claim it stays visible but no longer
    /// pressable, so visibility alone does not mean that a reward is waiting.
    /// </summary>
    public Button? Achieve1ClaimRewardButton => Widgets(1).Claim;
    public Button? Achieve2ClaimRewardButton => Widgets(2).Claim;
    public Button? Achieve3ClaimRewardButton => Widgets(3).Claim;
    public Button? Achieve4ClaimRewardButton => Widgets(4).Claim;
    public Button? Achieve5ClaimRewardButton => Widgets(5).Claim;
    public Button? Achieve6ClaimRewardButton => Widgets(6).Claim;
    public Button? Achieve7ClaimRewardButton => Widgets(7).Claim;
    public Button? Achieve8ClaimRewardButton => Widgets(8).Claim;
    public Button? Achieve9ClaimRewardButton => Widgets(9).Claim;
    public Button? Achieve10ClaimRewardButton => Widgets(10).Claim;
    public Button? AchieveP11ClaimRewardButton => Widgets(AchievementRule.P11).Claim;
    public Button? AchieveP12ClaimRewardButton => Widgets(AchievementRule.P12).Claim;
    public Button? AchieveP13ClaimRewardButton => Widgets(AchievementRule.P13).Claim;
    public Button? AchieveP14ClaimRewardButton => Widgets(AchievementRule.P14).Claim;
    public Button? AchieveP15ClaimRewardButton => Widgets(AchievementRule.P15).Claim;

    /// <summary>
    /// The text inside the claim button. Both a claim and a rebuild of a claimed panel replace it
    /// with ClaimedCaption.
    /// </summary>
    public Text? Achieve1ClaimButtonText => Widgets(1).Caption;
    public Text? Achieve2ClaimButtonText => Widgets(2).Caption;
    public Text? Achieve3ClaimButtonText => Widgets(3).Caption;
    public Text? Achieve4ClaimButtonText => Widgets(4).Caption;
    public Text? Achieve5ClaimButtonText => Widgets(5).Caption;
    public Text? Achieve6ClaimButtonText => Widgets(6).Caption;
    public Text? Achieve7ClaimButtonText => Widgets(7).Caption;
    public Text? Achieve8ClaimButtonText => Widgets(8).Caption;
    public Text? Achieve9ClaimButtonText => Widgets(9).Caption;
    public Text? Achieve10ClaimButtonText => Widgets(10).Caption;
    public Text? AchieveP11ClaimButtonText => Widgets(AchievementRule.P11).Caption;
    public Text? AchieveP12ClaimButtonText => Widgets(AchievementRule.P12).Caption;
    public Text? AchieveP13ClaimButtonText => Widgets(AchievementRule.P13).Caption;
    public Text? AchieveP14ClaimButtonText => Widgets(AchievementRule.P14).Caption;
    public Text? AchieveP15ClaimButtonText => Widgets(AchievementRule.P15).Caption;

    /// <summary>
    /// A child of the progress bar, so it disappears with it. It shows the text for zero from the
    /// build until UpdateAchievements writes the saved count, and like the bar it is not rewritten
    /// once the target is reached.
    /// </summary>
    public Text? Achieve1PBText => Widgets(1).Progress;
    public Text? Achieve2PBText => Widgets(2).Progress;
    public Text? Achieve3PBText => Widgets(3).Progress;
    public Text? Achieve4PBText => Widgets(4).Progress;
    public Text? Achieve5PBText => Widgets(5).Progress;
    public Text? Achieve6PBText => Widgets(6).Progress;
    public Text? Achieve7PBText => Widgets(7).Progress;
    public Text? Achieve8PBText => Widgets(8).Progress;
    public Text? Achieve9PBText => Widgets(9).Progress;
    public Text? Achieve10PBText => Widgets(10).Progress;
    public Text? AchieveP11PBText => Widgets(AchievementRule.P11).Progress;
    public Text? AchieveP12PBText => Widgets(AchievementRule.P12).Progress;
    public Text? AchieveP13PBText => Widgets(AchievementRule.P13).Progress;
    public Text? AchieveP14PBText => Widgets(AchievementRule.P14).Progress;
    public Text? AchieveP15PBText => Widgets(AchievementRule.P15).Progress;
}
