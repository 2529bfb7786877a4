using Casino.Engine;

namespace Casino.Desktop.Hosting;

/// <summary>A game as the window opens on it: built beside the opening window, then started on the
/// window's thread, which runs it from then on.</summary>
internal interface IWindowGame
{
    /// <summary>Sets the game up without creating a scene (runs on another thread).</summary>
    GameEngine Build();

    /// <summary>The pictures the first scene declared its first frame shows (any thread, before or
    /// while <see cref="Build"/> runs).</summary>
    IReadOnlyList<ScenePicture> FirstPictures();

    /// <summary>Creates the first scene, on the window's thread, once <see cref="Build"/> returned.</summary>
    void Start();

    /// <summary>Closes what <see cref="Build"/> set up, for a run that ends before its window opened.</summary>
    void Abandon();
}

/// <summary>A game its caller built and started already (tests and benchmarks load their scene themselves).</summary>
internal sealed class StartedGame(GameEngine engine) : IWindowGame
{
    public GameEngine Build() => engine;

    public IReadOnlyList<ScenePicture> FirstPictures() => [];

    public void Start()
    {
    }

    // Its caller closes it.
    public void Abandon()
    {
    }
}
