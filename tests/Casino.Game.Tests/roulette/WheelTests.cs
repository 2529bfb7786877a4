/*
 * Checks the roulette wheel from its opening angle to the settled result. A spin takes one draw,
 * SpinLanding turns it into a resting rotation, WheelLayout tells which segment lies under the
 * pointer there, and CursorCollision keeps the matching colour flag in the static GameData. The
 * tests force draws or starting angles, step frames until isRouletteGameStarted drops, and then
 * compare rotation, flags and history box. A forced draw has to be queued before the spin that
 * should use it.
 */
using Casino.Engine;
using Casino.Game.Core;
using Casino.Game.RouletteGame;
using Casino.Game.Tests.Core;

namespace Casino.Game.Tests.RouletteGame;

public class WheelTests : GameDataTest
{
    [Fact]
    public void A_spin_lasts_five_to_seven_seconds_travels_several_turns_and_settles_in_the_frame_it_stops()
    {
        using var h = new RouletteHarness(startAngle: 200);
        h.Spin("red_multiplier", "bet_1000_button");
        var travelled = 0f;
        var last = h.Wheel.Rect.Rotation;
        var frames = 0;
        while (GameData.isRouletteGameStarted)
        {
            // Checked before each frame, so the box can only appear in the same frame that ends
            // the spin.
            Assert.Empty(h.Ui.HistoryBoxesList);
            h.Frames(1);
            frames++;
            // Rotation falls as the wheel turns, and the double remainder keeps the step positive
            // across the wrap: from 2 to 358 gives -356, then 4. It holds only while a frame turns
            // the wheel less than a full circle.
            travelled += ((last - h.Wheel.Rect.Rotation) % 360 + 360) % 360;
            last = h.Wheel.Rect.Rotation;
        }
        // The harness runs 120 frames a second, so the spin must take 600 to 840 frames.
        Assert.InRange(frames / 120f, 5f, 7f);
        Assert.InRange(travelled / 360f, 5f, 8f);
        // Settled in that very frame, and the wheel is ready for the next spin at full speed.
        Assert.Single(h.Ui.HistoryBoxesList);
        Assert.Equal(0, GameData.total_bet);
        Assert.Equal(h.Wheel.maxSpinSpeed, h.Wheel.spinSpeed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(137)]
    [InlineData(359)]
    public void Where_the_wheel_stands_the_pointer_reads_the_segment_under_it(int start)
    {
        using var h = new RouletteHarness(startAngle: start);
        // The rotation is the start angle mirrored: 137 gives 223, and the outer remainder turns
        // the 360 of start 0 into 0. The comparison is to three decimals.
        Assert.Equal((360 - start) % 360, h.Wheel.Rect.Rotation, 3);
        // The flags are filled by collisions, which need a fixed step, so none is up straight
        // after the build.
        Assert.False(GameData.isCursorRed || GameData.isCursorBlack || GameData.isCursorGreen);
        h.Frames(3); // the first fixed step
        AssertFlagsShow(WheelLayout.Tags[WheelLayout.IndexUnderPointer(h.Wheel.Rect.Rotation)]);
        Assert.Contains("roulette_tick", h.Sounds);
    }

    [Fact]
    public void The_opening_angle_comes_from_the_plain_generator_and_leaves_forced_draws_to_the_spin()
    {
        using var h = new RouletteHarness(seed: 5);
        // The draw is queued before the elements are set up again. If the opening angle consumed
        // it, the pending count would fall to 0 and the spin would not land on R6.
        h.Random.Force(Landing.DrawFor("R6"));
        h.Ui.InitGameElements();
        Assert.Equal(1, h.Random.PendingForced);
        h.Spin("red_multiplier", "bet_10_button");
        h.SpinToStop();
        AssertFlagsShow("R6");
    }

    /// <summary>Each draw rests the pointer a tenth of a degree further into its segment, 0.05 degrees
    /// past its leading edge at the first and before its far edge at the last, whatever the frame
    /// timing and wherever the wheel stood.</summary>
    [Theory]
    [InlineData(0, 1f / 120, 0f)]
    [InlineData(239, 1f / 60, 42f)]
    [InlineData(240, 1f / 144, 300f)]
    [InlineData(1799, 1f / 30, 12f)]
    [InlineData(3599, 0.25f, 181.5f)]
    public void The_spin_rests_where_its_draw_says_whatever_the_frame_timing_and_the_start(int draw, float frame, float start)
    {
        using var h = new RouletteHarness(startAngle: 0);
        // The rotation is overwritten after the build, so the spin begins at this exact angle,
        // fractions included.
        h.Wheel.Rect.Rotation = start;
        h.Random.Force(draw);
        h.Spin("black_multiplier", "bet_100_button");
        var before = h.Wheel.Rect.Rotation;
        var travelled = 0.0;
        while (GameData.isRouletteGameStarted)
        {
            h.Engine.Frame(frame);
            travelled += ((before - h.Wheel.Rect.Rotation) % 360 + 360) % 360;
            before = h.Wheel.Rect.Rotation;
        }
        Assert.Equal(SpinLanding.RestRotation(draw), h.Wheel.Rect.Rotation, 3);
        // Each segment spans 24 degrees, or 240 draws of a tenth, so whole division gives its
        // index: 239 is still 0, 240 is 1, 1799 is 7 and 3599 is 14.
        var tag = WheelLayout.Tags[draw / 240];
        Assert.Equal(tag, WheelLayout.Tags[WheelLayout.IndexUnderPointer(h.Wheel.Rect.Rotation)]);
        AssertFlagsShow(tag);
        // Stopping distance under constant braking, speed squared over twice the deceleration.
        // Hitting the drawn angle may add up to one turn to it, but must not shorten it beyond
        // rounding.
        var usual = h.Wheel.maxSpinSpeed * h.Wheel.maxSpinSpeed / (2.0 * h.Wheel.speedDecrease);
        Assert.InRange(travelled, usual - 0.01, usual + 360);
    }

    [Fact]
    public void Every_draw_rests_inside_its_own_segment()
    {
        for (var k = 0; k < SpinLanding.Draws; k++)
        {
            var rotation = (float)SpinLanding.RestRotation(k);
            // The two nudges of 0.04 degrees stay below the 0.05 left to the nearest edge, so even
            // the first and last draw of a segment must keep their index.
            Assert.Equal(k / 240, WheelLayout.IndexUnderPointer(rotation));
            Assert.Equal(k / 240, WheelLayout.IndexUnderPointer(rotation + 0.04f));
            Assert.Equal(k / 240, WheelLayout.IndexUnderPointer(rotation - 0.04f));
        }
    }

    [Fact]
    public void The_spin_draw_covers_one_whole_turn_in_tenths_of_a_degree_and_a_forced_value_beyond_it_fails()
    {
        using var h = new RouletteHarness(startAngle: 0);
        // Draws is the first value out of range, as valid ones run from 0 to Draws - 1. The bet is
        // then placed by hand so that SpinRoulette can be called directly and its exception
        // caught.
        h.Random.Force(SpinLanding.Draws);
        h.Frames(1);
        h.Click("red_multiplier");
        h.Click("bet_10_button");
        h.Frames(1);
        Assert.Throws<ForcedDrawOutOfRangeException>(() => h.Ui.SpinRoulette());
    }

    [Theory]
    [InlineData("G0")]
    [InlineData("R4")]
    [InlineData("B14")]
    [InlineData("B8")]
    public void The_spin_settles_on_the_segment_the_pointer_rests_on(string tag)
    {
        using var h = Landing.On(tag);
        h.Spin("red_multiplier", "bet_10_button");
        h.SpinToStop();
        Assert.Equal(tag, WheelLayout.Tags[WheelLayout.IndexUnderPointer(h.Wheel.Rect.Rotation)]);
        AssertFlagsShow(tag);
        // The history box stores the colour as a number: 1 for black, 2 for red and 3 for green.
        // The bet is on red in every row, so the result can't come from the bet.
        Assert.Equal(tag[0] switch { 'B' => 1, 'R' => 2, _ => 3 }, h.Ui.HistoryBoxesList[0].GetComponent<HistoryBoxColor>()!.winning_color);
    }

    [Fact]
    public void Segments_lie_green_once_then_red_and_black_alternating_each_a_fifteenth_of_the_turn()
    {
        Assert.Equal(15, WheelLayout.Tags.Distinct().Count());
        Assert.Equal(1, WheelLayout.Tags.Count(t => t[0] == 'G'));
        for (var i = 0; i < WheelLayout.SegmentCount; i++)
        {
            var here = WheelLayout.Tags[i][0];
            // The remainder joins the last segment to the first. With one green among 15, the
            // other 14 alternate in a row, so green has a red on one side and a black on the
            // other.
            var next = WheelLayout.Tags[(i + 1) % WheelLayout.SegmentCount][0];
            Assert.NotEqual(here, next);
            if (here != 'G' && next != 'G') Assert.Equal(here == 'R' ? 'B' : 'R', next);
        }
        using var h = new RouletteHarness();
        var colliders = WheelLayout.Tags.Select(t => h.Find("Segment_" + t)).ToList();
        Assert.All(colliders, s => Assert.Equal(WheelLayout.Sweep, s.GetComponent<ArcCollider>()!.SweepDegrees));
        // Objects are looked up by name, but the pointer goes by the tag, so both must agree in
        // layout order.
        Assert.Equal(WheelLayout.Tags, colliders.Select(s => s.Tag));
    }

    [Theory]
    [InlineData("G0", false, false, true)]
    [InlineData("R7", true, false, false)]
    [InlineData("B10", false, true, false)]
    public void A_segment_entering_the_pointer_sets_only_its_colour_and_ticks(string tag, bool red, bool black, bool green)
    {
        using var h = new RouletteHarness();
        // Raising all three flags first shows that the entry also clears the two that don't match.
        GameData.isCursorRed = GameData.isCursorBlack = GameData.isCursorGreen = true;
        var pointer = h.Get<CursorCollision>("Cursor");
        pointer.OnTriggerEnter(new GameObject("segment") { Tag = tag });
        Assert.Equal((red, black, green), (GameData.isCursorRed, GameData.isCursorBlack, GameData.isCursorGreen));
        Assert.Equal("roulette_tick", h.Sounds[^1]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("R8")]
    [InlineData("B7")]
    [InlineData("G1")]
    [InlineData("r1")]
    public void Other_tags_leave_the_flags_and_make_no_sound(string tag)
    {
        using var h = new RouletteHarness();
        // One flag is raised beforehand, so both clearing it and setting another would be noticed.
        // The rows include near misses such as a lower-case r1.
        GameData.isCursorBlack = true;
        var sounds = h.Sounds.Count;
        h.Get<CursorCollision>("Cursor").OnTriggerEnter(new GameObject("other") { Tag = tag });
        Assert.Equal((false, true, false), (GameData.isCursorRed, GameData.isCursorBlack, GameData.isCursorGreen));
        Assert.Equal(sounds, h.Sounds.Count);
    }

    [Fact]
    public void A_showcase_wheel_that_is_spinning_never_stops()
    {
        using var h = new RouletteHarness();
        // With isSpinning set the wheel neither slows down nor ends the game, though the started
        // flag would otherwise lead to a stop.
        h.Wheel.isSpinning = true;
        GameData.isRouletteGameStarted = true;
        h.Wait(30);
        Assert.True(GameData.isRouletteGameStarted);
        Assert.Equal(h.Wheel.maxSpinSpeed, h.Wheel.spinSpeed);
    }

    /// <summary>
    /// Compares all three flags at once, so the expected colour must be up and the other two down.
    /// </summary>
    private static void AssertFlagsShow(string tag) => Assert.Equal(
        (tag[0] == 'R', tag[0] == 'B', tag[0] == 'G'), (GameData.isCursorRed, GameData.isCursorBlack, GameData.isCursorGreen));
}
