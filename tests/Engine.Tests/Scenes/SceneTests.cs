/*
 * Exercises loading scenes and creating templates through builder methods marked with Scene and
 * Template attributes. Each load of Harbour runs BuildHarbour, which puts a recorder on the new
 * root, and the order of hooks is read back from the shared Calls list. LoadNow takes effect at
 * once, while Load and LoadAsync need Step to move the frames on. Buoy is the template under test,
 * and notes in its created hook whether its view was already there.
 */
namespace Voidwright.Engine.Tests;

public sealed class SceneTests : EngineTest
{
    /// <summary>
    /// Static because the static scene builder writes to it, so it outlives a single test; tests
    /// that read it clear it after their first load.
    /// </summary>
    private static readonly List<string> Calls = [];

    [Fact]
    public void ASceneCanReloadItselfAndKeptObjectsStay()
    {
        Scenes.LoadNow("Harbour");
        var kept = new SceneObject("kept", Scenes.Roots[0]);
        kept.KeepAcrossScenes();
        Calls.Clear();

        Scenes.Load("Harbour");
        Step();

        Assert.Equal(
            ["Harbour disabled", "Harbour destroyed", "Harbour created", "Harbour enabled", "Harbour started"],
            Calls[..5]
        );
        Assert.Same(kept, Scenes.FindByName("kept"));
    }

    [Fact]
    public void WhatTheOldScenesDestroyedHooksMakeGoesWithIt()
    {
        Scenes.LoadNow("Harbour");
        var harbour = Scenes.Find<HookRecorder>()!;
        // Only the old instance gets this hook, since the reload builds a fresh recorder.
        harbour.OnHook = hook =>
        {
            // The debris answers its own hooks by making dust, so clearing it away can create yet
            // more objects.
            if (hook == "destroyed")
                new SceneObject("debris").AddComponent(new HookRecorder(Calls)).OnHook = _ => new SceneObject("dust");
        };
        Calls.Clear();

        Scenes.Load("Harbour");
        Step();

        Assert.Equal(["Harbour"], Scenes.Roots.Select(root => root.SceneObject.Name));
        Assert.NotSame(harbour, Assert.Single(Scenes.FindAll<HookRecorder>(includeInactive: true)));
        Assert.Equal(["Harbour disabled", "Harbour destroyed", "debris created", "debris enabled"], Calls[..4]);
    }

    [Fact]
    public void AHeldLoadWaitsAtNineTenthsAndCanBeDropped()
    {
        var dropped = Scenes.LoadAsync("Harbour");
        dropped.AllowActivation = false;
        Step(5);
        Assert.Equal((0.9f, ""), (dropped.Progress, Scenes.Current));

        dropped.Drop();
        // Activation allowed after the drop must not bring the load back.
        dropped.AllowActivation = true;
        Step(5);
        Assert.Equal("", Scenes.Current);

        var load = Scenes.LoadAsync("Harbour");
        Step(2);
        Assert.Equal((true, "Harbour"), (load.IsDone, Scenes.Current));
    }

    /// <summary>Each instance is built on a component of its own, the first one and those after it.</summary>
    [Fact]
    public void ATemplateIsCompleteBeforeItsCreatedHook()
    {
        // The path differs in case from the attribute's, so the lookup has to ignore case.
        var buoys = Enumerable.Range(0, 3).Select(_ => Templates.Get<Buoy>("props/BUOY").Create()).ToList();

        Assert.All(buoys, buoy => Assert.Equal(("Buoy", true), (buoy.SceneObject.Name, buoy.SawItsLamp)));
        Assert.Equal(3, buoys.Select(buoy => buoy.SceneObject).Distinct().Count());
        Assert.All(buoys, buoy => Assert.Single(buoy.SceneObject.GetComponents<Buoy>()));
    }

    [Scene("Harbour")]
    private static void BuildHarbour(SceneObject root) => root.AddComponent(new HookRecorder(Calls));

    private sealed class Buoy : Component
    {
        private SceneObject? lamp;

        public bool SawItsLamp { get; private set; }

        protected override void OnCreated() => SawItsLamp = lamp is { IsActiveInHierarchy: true };

        [Template("Props/Buoy")]
        private void BuildView() => lamp = new("Lamp", Transform);
    }
}
