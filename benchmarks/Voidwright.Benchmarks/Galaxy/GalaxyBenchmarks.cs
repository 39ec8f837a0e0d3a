using BenchmarkDotNet.Configs;
using Perfolizer.Mathematics.OutlierDetection;
using Voidwright.Content;
using Voidwright.Game;

namespace Voidwright.Benchmarks;

/// <summary>
/// A frame of the galaxy map as the veteran captain opens it from home, with the HUD over it: stepping it and recording
/// what there is to draw. Each iteration is one frame, so that the slow frames show in the percentiles.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SlowFrameColumns))]
[WarmupCount(1), IterationCount(Frames), InvocationCount(1, unrollFactor: 1)]
[Outliers(OutlierMode.DontRemove), GcForce(false)]
public class GalaxyBenchmarks
{
    /// <summary>Twenty seconds of the map at rest, its planets turning and its markers pulsing.</summary>
    private const int Frames = 20 * 60;

    private GameSession session = null!;

    [GlobalSetup]
    public void SetUp()
    {
        session = new(SeededCaptains.Veteran());
        var home = ShipManager.Instance.PlayerShip!.DestinationStarSystemId;
        session.Click("Galaxy");
        session.StepUntil(
            () =>
                GalaxySceneView.Instance?.selectedSystemNodeEntity is { IsActiveAndEnabled: false } node
                && node.Id == home,
            "the map shows the ship's system"
        );
        session.Wait(1.5f);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        if (GalaxySceneView.Instance?.selectedSystemNodeEntity is null)
            throw new InvalidOperationException("The map was left while it was measured.");
        session.Dispose();
    }

    [Benchmark]
    public void UpdateAndRecord() => session.Frame();
}
