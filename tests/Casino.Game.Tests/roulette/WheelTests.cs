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
            Assert.Empty(h.Ui.HistoryBoxesList);
            h.Frames(1);
            frames++;
            travelled += ((last - h.Wheel.Rect.Rotation) % 360 + 360) % 360;
            last = h.Wheel.Rect.Rotation;
        }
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
    public void The_screen_opens_at_the_drawn_angle_and_the_pointer_reads_the_segment_under_it(int start)
    {
        using var h = new RouletteHarness(startAngle: start);
        Assert.Equal((360 - start) % 360, h.Wheel.Rect.Rotation, 3);
        Assert.False(GameData.isCursorRed || GameData.isCursorBlack || GameData.isCursorGreen);
        h.Frames(3); // the first fixed step
        AssertFlagsShow(WheelLayout.Tags[WheelLayout.IndexUnderPointer(h.Wheel.Rect.Rotation)]);
        Assert.Contains("roulette_tick", h.Sounds);
    }

    [Fact]
    public void The_draw_covers_every_whole_degree()
    {
        using var h = new RouletteHarness();
        h.Random.Force(359);
        h.Ui.InitGameElements();
        Assert.Throws<ForcedDrawOutOfRangeException>(() =>
        {
            h.Random.Force(360);
            h.Ui.InitGameElements();
        });
    }

    [Theory]
    [InlineData(0, 1f / 120)]
    [InlineData(1799, 1f / 60)]
    [InlineData(3599, 1f / 144)]
    public void A_spin_travels_its_usual_run_plus_its_own_draw_whatever_the_frame_timing(int draw, float frame)
    {
        float Rest(float frameSeconds)
        {
            GameData.Reset();
            using var h = new RouletteHarness(startAngle: 42);
            h.Random.Force(draw);
            h.Spin("black_multiplier", "bet_100_button");
            while (GameData.isRouletteGameStarted) h.Engine.Frame(frameSeconds);
            return h.Wheel.Rect.Rotation;
        }
        // The draw adds tenths of a degree to the run a spin makes with the draw 0.
        var expected = ((-42f - Landing.TravelDegrees - draw / 10f) % 360f + 360f) % 360f;
        Assert.Equal(expected, Rest(frame), 2);
        Assert.Equal(Rest(GameWorld.Dt), Rest(frame), 3);
    }

    [Fact]
    public void The_spin_draw_covers_one_whole_turn_in_tenths_of_a_degree_and_a_forced_value_beyond_it_fails()
    {
        using var h = new RouletteHarness(startAngle: 0);
        h.Random.Force(Roulette.ExtraTravelSteps);
        h.Spin("red_multiplier", "bet_10_button");
        Assert.Throws<ForcedDrawOutOfRangeException>(() => h.Frames(1));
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
            var next = WheelLayout.Tags[(i + 1) % WheelLayout.SegmentCount][0];
            Assert.NotEqual(here, next);
            if (here != 'G' && next != 'G') Assert.Equal(here == 'R' ? 'B' : 'R', next);
        }
        using var h = new RouletteHarness();
        var colliders = WheelLayout.Tags.Select(t => h.Find("Segment_" + t)).ToList();
        Assert.All(colliders, s => Assert.Equal(WheelLayout.Sweep, s.GetComponent<ArcCollider>()!.SweepDegrees));
        Assert.Equal(WheelLayout.Tags, colliders.Select(s => s.Tag));
    }

    [Theory]
    [InlineData("G0", false, false, true)]
    [InlineData("R7", true, false, false)]
    [InlineData("B10", false, true, false)]
    public void A_segment_entering_the_pointer_sets_only_its_colour_and_ticks(string tag, bool red, bool black, bool green)
    {
        using var h = new RouletteHarness();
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
        h.Wheel.isSpinning = true;
        GameData.isRouletteGameStarted = true;
        h.Wait(30);
        Assert.True(GameData.isRouletteGameStarted);
        Assert.Equal(h.Wheel.maxSpinSpeed, h.Wheel.spinSpeed);
    }

    private static void AssertFlagsShow(string tag) => Assert.Equal(
        (tag[0] == 'R', tag[0] == 'B', tag[0] == 'G'), (GameData.isCursorRed, GameData.isCursorBlack, GameData.isCursorGreen));
}
