/*
 * Drives the house ad service with simulated time and checks what listeners hear, and when. Start
 * builds an engine in one ad mode and hooks up the listener, RunSeconds plays frames, and the
 * recorded calls are compared as text. Initialising makes the placements ready after a delay, Show
 * opens one ad, and its callbacks arrive on later frames, so a test has to play a frame before it
 * looks. Calls are often cleared midway to leave out the ready messages of the set-up.
 */
using Casino.Engine;

namespace Casino.Engine.Tests.Services;

public class HouseAdServiceTests
{
    // The engine keeps none of the game's words: these placements are the test's own.
    private const string Rewarded = "prize_video";
    private const string AfterGame = "between_rounds";
    /// <summary>
    /// The order matters: the expected ready messages follow it.
    /// </summary>
    private static readonly AdPlacement[] Placements = [new(Rewarded, Skippable: false), new(AfterGame, Skippable: true)];

    private GameEngine engine = null!;
    private HouseAdService ads = null!;
    private readonly Listener listener = new();

    private void Start(AdMode mode, bool initialize = true)
    {
        engine = TestEngine.Empty(EngineServices.ForTests(ads: mode, placements: Placements));
        ads = (HouseAdService)engine.Ads;
        ads.AddListener(listener);
        // Added twice on purpose: the exact call counts in the tests hold only if the second add
        // is ignored.
        ads.AddListener(listener);
        if (initialize) ads.Initialize("1234567", testMode: true);
    }

    private void RunSeconds(double seconds)
    {
        // Plays about 50 frames a second of game time. Adding 0.02 repeatedly can round to one
        // frame more or less, so the tests stay 0.05 or more away from a delay they check.
        for (var t = 0.0; t < seconds; t += 0.02) engine.Frame(0.02f);
    }

    [Theory]
    [InlineData(AdMode.Fill, true)]
    [InlineData(AdMode.Fail, true)]
    [InlineData(AdMode.Skip, true)]
    [InlineData(AdMode.None, false)]
    public void Placements_become_ready_a_moment_after_initialisation(AdMode mode, bool ready)
    {
        Start(mode);
        Assert.False(ads.IsReady(Rewarded));
        RunSeconds(HouseAdService.ReadyDelay - 0.05);
        Assert.False(ads.IsReady(Rewarded));
        Assert.Empty(listener.Calls);

        RunSeconds(0.1);
        Assert.Equal(ready, ads.IsReady(Rewarded));
        Assert.Equal(ready, ads.IsReady(AfterGame));
        // Fail and Skip announce ready placements just as Fill does, since those modes differ when
        // an ad is shown; None announces nothing.
        Assert.Equal(ready ? ["ready " + Rewarded, "ready " + AfterGame] : [], listener.Calls);
        RunSeconds(2);
        Assert.Equal(ready ? 2 : 0, listener.Calls.Count);
    }

    [Fact]
    public void Nothing_is_ready_before_initialisation_and_showing_then_fails()
    {
        Start(AdMode.Fill, initialize: false);
        RunSeconds(2);
        Assert.False(ads.IsReady(Rewarded));
        ads.Show(Rewarded);
        engine.Frame(0.02f);
        // Showing a placement that isn't ready gives the error and the failed finish together, on
        // the next frame.
        Assert.Equal(["error", "finish " + Rewarded + " Failed"], listener.Calls);
    }

    [Theory]
    [InlineData(AdMode.Fill, "start", "Finished")]
    [InlineData(AdMode.Skip, "start", "Skipped")]
    [InlineData(AdMode.Fail, "error", "Failed")]
    [InlineData(AdMode.None, "error", "Failed")]
    public void Showing_reports_between_frames_and_ends_as_the_mode_says(AdMode mode, string first, string result)
    {
        Start(mode);
        // Long enough for the placements to become ready; ReadyDelay has to stay under this second
        // for the tests that show an ad.
        RunSeconds(1);
        listener.Calls.Clear();

        ads.Show(Rewarded);
        Assert.Empty(listener.Calls); // nothing is called back from inside Show
        engine.Frame(0.02f);
        Assert.Equal(first, listener.Calls[0].Split(' ')[0]);

        RunSeconds(HouseAdService.AdLength + 0.1);
        // Placements may become ready again while this runs, so those messages are left out and
        // just the start or error and the finish remain.
        var calls = listener.Calls.Where(c => !c.StartsWith("ready")).ToList();
        Assert.Equal(2, calls.Count);
        Assert.Equal("finish " + Rewarded + " " + result, calls[1]);
        Assert.Null(ads.Current);
    }

    [Fact]
    public void A_shown_ad_counts_down_closes_by_itself_and_the_placements_get_ready_again()
    {
        Start(AdMode.Fill);
        RunSeconds(1);
        ShowingAd? shown = null;
        ads.AdShown += ad => shown = ad;
        ads.Show(Rewarded);
        Assert.Same(shown, ads.Current);
        Assert.False(ads.IsReady(AfterGame)); // one ad at a time
        Assert.Equal(5, shown!.SecondsLeft);

        RunSeconds(2.5);
        // Seconds are rounded up: 5 - 2.5 leaves 2.5, shown as 3. Another 3 seconds bring the
        // total to 5.5, past the end, where it stays at 0.
        Assert.Equal(3, shown.SecondsLeft);
        RunSeconds(3);
        Assert.True(shown.Closed);
        Assert.Equal(0, shown.SecondsLeft);
        // Cleared about half a second after the ad closed, and both ready messages are still
        // expected afterwards, so ReadyDelay must also be longer than that.
        listener.Calls.Clear();
        RunSeconds(HouseAdService.ReadyDelay + 0.1);
        Assert.True(ads.IsReady(Rewarded));
        Assert.Equal(["ready " + Rewarded, "ready " + AfterGame], listener.Calls);
    }

    [Theory]
    [InlineData(AfterGame, 1.0, false)] // too early
    [InlineData(AfterGame, 2.1, true)]
    [InlineData(Rewarded, 2.1, false)] // the rewarded ad cannot be skipped
    [InlineData(Rewarded, 4.5, false)]
    public void Skip_works_only_after_the_skip_delay_and_only_on_the_skippable_placement(string placement, double after, bool skipped)
    {
        Start(AdMode.Fill);
        RunSeconds(1);
        ads.Show(placement);
        // The longest wait, 4.5 seconds, is still short of the ad's 5, so an ad that is gone
        // afterwards was skipped and did not run out.
        RunSeconds(after);
        listener.Calls.Clear();
        ads.Skip();
        engine.Frame(0.02f);
        Assert.Equal(skipped ? ["finish " + placement + " Skipped"] : [], listener.Calls);
        Assert.Equal(skipped, ads.Current == null);
    }

    [Fact]
    public void A_removed_listener_hears_nothing_more()
    {
        Start(AdMode.Fill);
        RunSeconds(1);
        // One removal is enough although Start added the listener twice. The 6 seconds below
        // outlast the ad, so its start and finish would both have been heard.
        ads.RemoveListener(listener);
        listener.Calls.Clear();
        ads.Show(Rewarded);
        RunSeconds(6);
        Assert.Empty(listener.Calls);
    }

    private sealed class Listener : IAdListener
    {
        public List<string> Calls { get; } = [];

        public void OnAdReady(string placementId) => Calls.Add("ready " + placementId);
        /// <summary>
        /// The message is dropped, so the tests don't depend on its wording.
        /// </summary>
        public void OnAdError(string message) => Calls.Add("error");
        public void OnAdStart(string placementId) => Calls.Add("start " + placementId);
        public void OnAdFinish(string placementId, ShowResult result) => Calls.Add($"finish {placementId} {result}");
    }
}
