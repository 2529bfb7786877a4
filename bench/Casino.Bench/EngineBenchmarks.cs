using System.Numerics;
using BenchmarkDotNet.Attributes;
using Casino.Engine;

namespace Casino.Bench;

/// <summary>One headless frame of a small scene (see <see cref="EngineScene"/>), and the per-frame
/// work a host adds to it: walking the widget tree to draw it, and a moving pointer.</summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    private const float Frame = 1f / 120;

    private GameEngine engine = null!;
    private int tick;

    [GlobalSetup]
    public void Setup()
    {
        engine = EngineScene.Create();
        // The same count the engine reports to MemoryDiagnoser, taken directly over many frames.
        Console.WriteLine($"// Engine idle frame: {EngineScene.AllocatedPerFrame(engine):F2} bytes allocated per frame");
    }

    [Benchmark(Description = "Frame: idle scene, 1/120 s")]
    public void IdleFrame() => engine.Frame(Frame);

    [Benchmark(Description = "Frame: pointer moving over the scene")]
    public void PointerFrame()
    {
        tick = (tick + 1) % 200;
        engine.Input.PointerMove(new Vector2(340 + tick * 2, 960 + tick));
        engine.Frame(Frame);
    }

    [Benchmark(Description = "Walk the shown widgets (the draw pass's visit)")]
    public int WalkWidgets()
    {
        var counter = new CountingVisitor();
        UiWalker.Walk(engine, ref counter);
        return counter.Count;
    }

    [Benchmark(Description = "Find by name and by type")]
    public bool Find() => engine.Find("Pointer") != null && engine.FindComponent<ScrollView>() != null;

    private struct CountingVisitor : IUiVisitor
    {
        public int Count;

        public bool Visit(GameObject obj, in RectF rect, in Matrix3x2 world, in RectF clip, float alpha)
        {
            Count++;
            return true;
        }

        public readonly void Leave(GameObject obj)
        {
        }
    }
}
