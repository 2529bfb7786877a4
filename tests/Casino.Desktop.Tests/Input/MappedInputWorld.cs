using Casino.Desktop.Input;
using Casino.Desktop.Window;
using Casino.Engine;
using Casino.Game;
using Casino.Game.Core;
using Casino.Testing;

namespace Casino.Desktop.Tests.Input;

/// <summary>The real game without a window, its input coming through the host's own mapping from a
/// fed input source: what raylib would report reaches the game exactly as in the window.</summary>
internal sealed class MappedInputWorld : GameWorld
{
    private readonly InputMapper mapper;
    private readonly CanvasView view = new(WindowRun.Width, WindowRun.Height);

    public MappedInputWorld(string scene = GameData.SCENE_MENU, IPreferences? prefs = null)
        : base(NewEngine(prefs))
    {
        mapper = new InputMapper(Input);
        GameStart.Prepare(Engine);
        Engine.Scenes.LoadNow(scene);
    }

    public FakeInput Input { get; } = new();
    public HeadlessApp App => (HeadlessApp)Services.App;

    /// <summary>Where the middle of an object is in the window.</summary>
    public System.Numerics.Vector2 WindowPoint(string name) => view.ToWindow(UiLayout.WorldCenter(Find(name)));

    protected override void Step(float seconds)
    {
        var commands = mapper.Update(Engine.Input, view, seconds);
        App.BackKeyReleased = (commands & HostCommand.Back) != 0;
        Engine.Frame(seconds);
        App.BackKeyReleased = false;
        Input.EndFrame();
    }

    private static GameEngine NewEngine(IPreferences? prefs)
    {
        GameData.Reset();
        return new GameEngine(TestServices.With(prefs, new HeadlessApp(), placements: AdPlacements.All), GameScenes.Create());
    }
}
