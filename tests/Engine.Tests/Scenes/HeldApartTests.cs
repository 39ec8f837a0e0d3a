using System.Collections;

namespace Voidwright.Engine.Tests;

/// <summary>
/// A tree worked on in turns of its own, inactive between them and with the engine's lists exchanged for its own while
/// each lasts: nothing that it started runs in the engine's frames, and what the scene started goes on as before.
/// </summary>
public sealed class HeldApartTests : EngineTest
{
    private readonly List<string> calls = [];
    private int ticks;

    [Fact]
    public void What_a_tree_held_apart_starts_waits_for_its_next_turn_while_the_scene_goes_on()
    {
        var scene = new SceneObject("scene").AddComponent(new HookRecorder(calls));
        var sceneDoomed = new SceneObject("scene doomed");
        sceneDoomed.Destroy(0.05f);
        Tweens.LocalPosition(scene.Transform, new(10, 0), 0.1f);
        var held = new HeldApart();
        var root = new SceneObject("apart");

        held.Exchange();
        Assert.True(held.IsIn);
        var member = new SceneObject("member", root.Transform).AddComponent(new HookRecorder(calls));
        var gone = new SceneObject("gone", root.Transform);
        var later = new SceneObject("later", root.Transform);
        scene.RunRoutine(Tick());
        Tweens.LocalPosition(member.Transform, new(0, 10), 0.1f);
        gone.Destroy();
        later.Destroy(0.05f);
        Assert.False(Tweens.IsRunning(scene.SceneObject));
        held.FlushDestroyed();
        root.SetActive(false);
        held.Exchange();

        Assert.True(gone.IsDestroyed);
        Assert.Equal(1, ticks);
        calls.Clear();
        Run(0.2f);
        Assert.Equal(1, ticks);
        Assert.DoesNotContain(calls, call => call.StartsWith("member", StringComparison.Ordinal));
        Assert.Contains("scene frame", calls);
        Assert.Equal(Vector3.Zero, member.Transform.LocalPosition);
        Assert.False(later.IsDestroyed);
        Assert.Equal(new(10, 0), scene.Transform.LocalPosition);
        Assert.True(sceneDoomed.IsDestroyed);

        // Its next turn finds them where it left them.
        held.Exchange();
        root.SetActive(true);
        Assert.True(Tweens.IsRunning(member.SceneObject));
        held.FlushDestroyed();
        Assert.True(later.IsDestroyed);
        Step();
        Assert.Equal(2, ticks);

        // Taken away, it stops what was run on its behalf, which would otherwise stay with its owner.
        root.DestroyNow();
        held.StopRoutines();
        Assert.Equal(102, ticks);
        held.Exchange();
        Assert.False(held.IsIn);
        Assert.Throws<InvalidOperationException>(held.FlushDestroyed);
        Assert.Throws<InvalidOperationException>(held.StopRoutines);
        Step();
        Assert.Equal(102, ticks);
    }

    private IEnumerator Tick()
    {
        try
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        finally
        {
            ticks += 100;
        }
    }
}
