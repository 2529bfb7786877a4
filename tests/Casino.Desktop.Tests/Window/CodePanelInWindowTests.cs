/*
 * Drives the redeem-code panel from opening to refusal through simulated keyboard, clipboard and
 * mouse, in one window and one test. The first half types a code and sends it with Enter; the
 * second pastes an overlong text and sends it with the button, so both ways of sending are used.
 * Results are read from the components and the stored balance, and Lit confirms in the captured
 * pixels that the message has its colour.
 */
using Casino.Desktop.Hosting;
using Casino.Engine;
using Raylib_cs;
using Color = Casino.Engine.Color;

namespace Casino.Desktop.Tests.Window;

/// <summary>The redeem-code panel in the window: a code typed in lower case and sent with Enter
/// pays, a pasted hostile text is refused, each outcome drawn in its colour.</summary>
[Collection("Window")]
[WindowTest]
public sealed class CodePanelInWindowTests
{
    [SkippableFact]
    public void A_typed_code_and_enter_pay_and_a_pasted_essay_is_refused_in_red()
    {
        WindowThread.Run(() =>
        {
            var game = GameDefinition.Casino;
            using var run = WindowRun.Open(game.CreateScenes(), "menu", prepare: e => game.Prepare(e));
            run.Frames(30);
            run.ClickAt(run.WindowPoint(run.Engine.Find("ShowRewardsUIButton")!));
            run.Frames(40);
            var field = run.Engine.Find("CodeInputField")!.GetComponent<InputField>()!;
            // The field has the focus without being clicked, which is why the typing below reaches
            // it.
            Assert.Same(field, run.Engine.Input.Focused);

            run.Input.Type("spin2win2026");
            run.Frames(1);
            Assert.Equal("SPIN2WIN2026", field.Text);
            run.Input.Press(KeyboardKey.Enter);
            run.Frames(40);
            var message = run.Engine.Find("RewardConfirmationText")!;
            Assert.Equal("YOU REDEEMED 10000 CREDITS!", message.GetComponent<Text>()!.Content);
            Assert.True(Lit(run, message, c => c.R > 230 && c.G > 210 && c.B < 80) > 200, "the message is drawn in yellow");
            // The 10000 credits are paid on top of a starting 6000. The fallback of 0 makes a
            // missing balance fail as well.
            Assert.Equal(16000, run.Engine.Prefs.Get(Casino.Game.Core.Keys.player_total_balance, 0));

            // This comes to 10023 characters, of which the field keeps 32.
            run.Input.ClipboardText = "'; DROP TABLE prefs; --" + new string('x', 10_000);
            run.Input.Held.Add(KeyboardKey.LeftControl);
            run.Input.Press(KeyboardKey.V);
            run.Frames(1);
            // Control is let go before the next step, or it would still count as held during the
            // click.
            run.Input.Held.Clear();
            Assert.Equal(32, field.Text.Length);
            run.ClickAt(run.WindowPoint(run.Engine.Find("RedeemCodeRewardButton")!));
            run.Frames(40);
            Assert.Equal("INVALID CODE!", message.GetComponent<Text>()!.Content);
            Assert.True(Lit(run, message, c => c.R > 200 && c.G < 60 && c.B < 60) > 100, "the refusal is drawn in red");
            Assert.Equal("", field.Text);
        });
    }

    /// <summary>
    /// Counts the matching pixels within the object's box. The two corners are sorted by min and
    /// max, so it does not matter which way the window's axes run.
    /// </summary>
    private static int Lit(WindowRun run, GameObject obj, Func<Color, bool> match)
    {
        var a = run.WindowPoint(obj, 0, 0);
        var b = run.WindowPoint(obj, 1, 1);
        return run.Capture().Count(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), match);
    }
}
