using Casino.Engine;
using Casino.Game.Coinflip;
using Casino.Game.Core;

namespace Casino.Game.Tests.Coinflip;

/// <summary>The coinflip scene in a headless engine, driven as a player would. Disposing leaves the
/// scene.</summary>
internal sealed class CoinflipHarness : GameWorld, IDisposable
{
    public const string Empty = "empty";

    public CoinflipHarness(Action<IPreferences>? prefs = null, int seed = 1)
        : base(new GameEngine(EngineServices.ForTests(seed), GameScenes.Create().Add(Empty, _ => { })))
    {
        prefs?.Invoke(Prefs);
        GameStart.Prepare(Engine);
        Engine.Scenes.LoadNow(CoinflipScene.Name);
        Ui = Engine.FindComponent<CoinflipUIManager>()!;
        Frames(1);
    }

    public CoinflipUIManager Ui { get; }

    public HeadlessApp App => (HeadlessApp)Services.App;

    /// <summary>Picks a face, stakes with the named buttons, forces the draw and presses FLIP.</summary>
    public void Flip(string face, int draw, params string[] stake)
    {
        Click(face);
        foreach (var b in stake) Click(b);
        Random.Force(draw);
        Click("flip_button");
    }

    /// <summary>Runs frames until the coin has landed; returns how many it took.</summary>
    public int FlipToLanding(int limit = 120 * 5)
    {
        for (var n = 1; n <= limit; n++)
        {
            Frames(1);
            if (!Ui.isFlipping) return n;
        }
        throw new InvalidOperationException("the coin never landed");
    }

    public void Back()
    {
        App.BackKeyReleased = true;
        Frames(1);
        App.BackKeyReleased = false;
    }

    public void Dispose() => Engine.Scenes.LoadNow(Empty);
}
