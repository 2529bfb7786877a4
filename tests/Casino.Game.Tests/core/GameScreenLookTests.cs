/*
 * Builds the roulette and crash screens in their test harnesses and measures what they show:
 * contrast ratios through Legible and canvas rectangles through UiLayout. Each theory stores a
 * skin or a balance as the screen is made, runs a frame or two, then reads the widgets back by
 * name. The assert helpers take a plain GameWorld, so one rule is applied to both games. The base
 * class resets the static game state before each case, which matters because both games write to
 * it.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.Tests.Crash;
using Casino.Game.Tests.RouletteGame;
using Casino.Game.Themes;

namespace Casino.Game.Tests.Core;

/// <summary>What both game screens share in their look: one primary button, standing out from the
/// controls tray in every theme and plainly greyed when it cannot be pressed; and the two stake rows
/// on one grid, whose edges line up whatever the balance shows.</summary>
public class GameScreenLookTests : GameDataTest
{
    /// <summary>
    /// Each number becomes a case of its own, stored under Keys.skin_in_use as the screens are
    /// built; a further skin is checked only once its number is added here.
    /// </summary>
    public static TheoryData<int> Skins() => [0, 1, 2, 3, 4, 5, 6, 7, 8];

    [Theory]
    [MemberData(nameof(Skins))]
    public void The_primary_buttons_stand_3_to_1_from_the_tray_and_grey_out_when_disabled(int skin)
    {
        using var roulette = new RouletteHarness(p => p.Set(Keys.skin_in_use, skin));
        roulette.Frames(1);
        AssertDisabled(roulette, "spin_button");
        roulette.Click("red_multiplier");
        roulette.Click("bet_100_button");
        roulette.Frames(1);
        AssertEnabled(roulette, "spin_button", "spin_button_text");

        var crash = new CrashTable(save: p => p.Set(Keys.skin_in_use, skin));
        AssertDisabled(crash, "PlayButton");
        crash.Click("bet_100_button");
        crash.HoldRaise(20);
        crash.Frames(1);
        AssertEnabled(crash, "PlayButton", "PlayButtonText");
        // Forced before Play is pressed, so the game that the click starts does not depend on
        // chance and runs alike for each skin.
        crash.Random.Force(0);
        crash.Random.Force(0);
        crash.Click("PlayButton");
        // The button is not there from the start, so the climb runs until it shows, and one more
        // frame passes before its colours are read.
        crash.ClimbUntil(() => crash.Shown("CrashNowButton"));
        crash.Frames(1);
        AssertEnabled(crash, "CrashNowButton", "CrashNowText");
    }

    /// <summary>
    /// The face may be translucent, so its own colour is not what the eye sees. It is laid over the
    /// deck tint made opaque, and the ratios are taken from that blend.
    /// </summary>
    private static Color Face(GameWorld world, string button) =>
        Legible.Over(world.Get<Image>(button + "_face").Color, Legible.DeckTint with { A = 255 });

    /// <summary>
    /// The face needs 3 to 1 against the tray, enough to make out a shape; the label needs the
    /// stricter 4.5 to 1 against the face, as it has to be read. The edge image belongs to the
    /// disabled look and must be gone.
    /// </summary>
    private static void AssertEnabled(GameWorld world, string button, string label)
    {
        Assert.True(world.Get<Button>(button).Interactable);
        var face = Face(world, button);
        Assert.True(Legible.Contrast(face, Legible.DeckTint with { A = 255 }) >= 3, $"{button} face {face}");
        Assert.True(Legible.Contrast(world.Get<Text>(label).Color, face) >= 4.5, $"{button} label on {face}");
        Assert.False(world.Shown(button + "_edge"));
    }

    /// <summary>
    /// Grey is judged by the spread between the strongest and weakest channel: (120, 126, 130)
    /// spreads 10 and passes, (120, 126, 150) spreads 30 and fails.
    /// </summary>
    private static void AssertDisabled(GameWorld world, string button)
    {
        Assert.False(world.Get<Button>(button).Interactable);
        var face = Face(world, button);
        // Grey: no hue, and plainly not the enabled face.
        Assert.True(Math.Max(face.R, Math.Max(face.G, face.B)) - Math.Min(face.R, Math.Min(face.G, face.B)) <= 16, $"{face}");
        Assert.True(Legible.Contrast(face, Look.PrimaryDeep) >= 3);
        Assert.True(world.Shown(button + "_edge"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_pointer_wears_a_dark_outline_and_a_shadow_of_its_own_shape(int skin)
    {
        using var roulette = new RouletteHarness(p => p.Set(Keys.skin_in_use, skin));
        roulette.Frames(1);
        var pointer = roulette.Get<Image>("Cursor");
        foreach (var name in new[] { "Cursor_outline", "Cursor_shadow" })
        {
            var under = roulette.Get<Image>(name);
            Assert.Same(pointer.Sprite, under.Sprite);
            // Drawn before the pointer, so it shows round it.
            var order = pointer.GameObject.Parent!.Children.ToList();
            Assert.True(order.IndexOf(under.GameObject) < order.IndexOf(pointer.GameObject));
        }
        // A ratio above 15 against white leaves room only for a nearly black outline.
        Assert.True(Legible.Contrast(roulette.Get<Image>("Cursor_outline").Color, Color.White) > 15);
    }

    /// <summary>
    /// The balances fall between the fixed amounts of 10 to 100000, so the number of amount buttons
    /// changes from case to case. 5 and 0 cover none of them, yet the row must still show
    /// something.
    /// </summary>
    [Theory]
    [InlineData(6000)]
    [InlineData(150000)]
    [InlineData(500)]
    [InlineData(50)]
    [InlineData(5)]
    [InlineData(0)]
    public void The_two_stake_rows_share_their_edges_at_every_balance(int balance)
    {
        using var roulette = new RouletteHarness(p => p.Set(Keys.player_total_balance, balance));
        roulette.Frames(2);
        AssertRowsAligned(roulette);
        var crash = new CrashTable(balance);
        crash.Frames(2);
        AssertRowsAligned(crash);
    }

    /// <summary>
    /// The share buttons are the ruler, and the amounts must span the same width however many show.
    /// In a row 1000 wide with gaps of 20, four equal buttons would be 235 wide and two would be
    /// 490. Half a unit is allowed for rounding.
    /// </summary>
    private static void AssertRowsAligned(GameWorld world)
    {
        var amounts = ShownEdges(world, StakeButtons.Fixed);
        var shares = ShownEdges(world, StakeButtons.Always);
        Assert.NotEmpty(amounts);
        Assert.Equal(shares[0].X, amounts[0].X, 0.5f);
        Assert.Equal(shares[^1].XMax, amounts[^1].XMax, 0.5f);
        // The same height, and the same gap between neighbours in both rows.
        var gap = shares[1].X - shares[0].XMax;
        for (var i = 1; i < amounts.Count; i++) Assert.Equal(gap, amounts[i].X - amounts[i - 1].XMax, 0.5f);
        Assert.All(amounts, a => Assert.Equal(shares[0].Height, a.Height, 0.5f));
        // Four a row: the columns line up too.
        if (amounts.Count == 4)
        {
            // Only checked for four amounts: fewer buttons stretch over the same width, so their
            // columns cannot match the shares'.
            for (var i = 0; i < 4; i++) Assert.Equal(shares[i].X, amounts[i].X, 0.5f);
        }
    }

    /// <summary>
    /// Sorted by left edge, so the first and last entries are the outer ends of the row whatever
    /// the order of the names.
    /// </summary>
    private static List<RectF> ShownEdges(GameWorld world, string[] names) =>
        names.Where(world.Shown).Select(n => Canvas(world.Find(n))).OrderBy(r => r.X).ToList();

    /// <summary>
    /// Goes through the world matrix, so widgets under different parents are compared in one space.
    /// </summary>
    private static RectF Canvas(GameObject obj) => UiLayout.Bounds(UiLayout.LocalRect(obj), UiLayout.WorldMatrix(obj));
}
