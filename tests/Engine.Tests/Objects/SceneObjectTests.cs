/*
 * Checks the life of scene objects and the geometry of their transforms. The life tests attach
 * HookRecorders that write to one shared list, then compare the list with the expected order of
 * hooks after activating, stepping or destroying. The transform tests change places, sizes and
 * parents, and compare what the engine reports with values worked out independently. Some hooks
 * run inside the call that causes them and others only in a step, so where a test asserts matters
 * as much as what it asserts.
 */
namespace Voidwright.Engine.Tests;

public sealed class SceneObjectTests : EngineTest
{
    /// <summary>
    /// Shared by the recorders a test makes, so its order is the order across objects.
    /// </summary>
    private readonly List<string> calls = [];

    [Fact]
    public void HooksWaitForActivationAndRunParentFirst()
    {
        var parent = Recorder("a", active: false);
        Recorder("b", parent.Transform);
        Step();
        AssertCalls("");

        parent.SetActive(true);
        // Created and enabled run inside SetActive, one object completely before its child.
        // Started waits for the next step.
        AssertCalls("a created, a enabled, b created, b enabled");
        Step();
        AssertCalls("a started, b started, a frame, b frame, a late, b late");

        parent.SetActive(false);
        parent.SetActive(true);
        Step();
        // Switching off and on again repeats neither created nor started.
        AssertCalls("a disabled, b disabled, a enabled, b enabled, a frame, b frame, a late, b late");
    }

    [Fact]
    public void AnObjectThatHidesItselfWhenCreatedLeavesItsChildrenUncreated()
    {
        var parent = Recorder("a", active: false);
        Recorder("b", parent.Transform);
        // Set before activation, so it acts inside the created hook: the parent is inactive again
        // before its enabled hook or its child's turn comes.
        parent.OnHook = _ => parent.SetActive(false);

        parent.SetActive(true);
        Step();

        AssertCalls("a created");
    }

    [Fact]
    public void DestructionWaitsForTheFrameEndAndLeavesAHarmlessShell()
    {
        var parent = Recorder("a");
        var child = Recorder("b", parent.Transform);
        Recorder("never active", parent.Transform, active: false);
        // The child must still exist during both the disabled and the destroyed hook of its
        // parent.
        parent.OnHook = _ => Assert.True(child.Exists());
        calls.Clear();

        parent.DestroyObject();
        // DestroyObject only marks the object; the flush does the work and runs the hooks.
        Assert.True(parent.Exists());
        Scenes.FlushDestroyed();

        AssertCalls("a disabled, a destroyed, b disabled, b destroyed");
        Assert.False(((IDestroyable)child).Exists());
        Assert.Null(Scenes.Find<HookRecorder>(includeInactive: true));
        // Calls on the destroyed child must neither throw, run hooks nor bring it back among the
        // roots.
        child.SetActive(true);
        child.Transform.SetParent(null);
        child.DestroyComponentNow();
        Step();
        AssertCalls("");
        Assert.Empty(Scenes.Roots);
    }

    /// <summary>One that left its tree would stay half destroyed, and shutting down would wait for it for ever.</summary>
    [Theory]
    [InlineData("disabled")]
    [InlineData("destroyed")]
    public void AnObjectOnItsWayOutCannotLeaveItsTree(string hook)
    {
        var parent = Recorder("a");
        var moved = Recorder("b", parent.Transform);
        var kept = Recorder("c", parent.Transform);
        // Each child tries a different way out from inside the hook under test: one by dropping
        // its parent, the other by asking to outlive its scene.
        moved.OnHook = called =>
        {
            if (called == hook)
                moved.Transform.SetParent(null);
        };
        kept.OnHook = called =>
        {
            if (called == hook)
                kept.SceneObject.KeepAcrossScenes();
        };

        parent.SceneObject.DestroyNow();

        Assert.False(moved.Exists() || kept.Exists());
        Assert.Empty(Scenes.Roots);
        // Shut down here to show that it returns; Dispose then does so a second time.
        Runtime.Shutdown();
    }

    [Fact]
    public void AnObjectMadeUnderADestroyedOneIsGoneAtOnce()
    {
        var parent = new SceneObject("a");
        parent.DestroyNow();

        var child = Recorder("b", parent.Transform);
        // The destroyed state passes down: a child of an object that was born destroyed is gone
        // too, and neither runs a hook.
        var grandchild = Recorder("c", child.Transform);

        Assert.False(child.Exists() || grandchild.Exists() || child.SceneObject.IsActiveInHierarchy);
        Assert.Null(Scenes.Find<HookRecorder>(includeInactive: true));
        AssertCalls("");
    }

    [Fact]
    public void AThrowingHookIsLoggedAndTheFrameGoesOn()
    {
        var faulty = Recorder("a");
        Recorder("b");
        Step();
        calls.Clear();
        // The hook's name becomes the exception's message, which is how the logged errors are told
        // apart below.
        faulty.OnHook = hook => throw new InvalidOperationException(hook);

        Step();
        // Cleared before the teardown, whose hooks would otherwise throw after the errors had been
        // taken.
        faulty.OnHook = null;

        AssertCalls("a frame, b frame, a late, b late");
        Assert.Equal(["frame", "late"], TakeErrors());
    }

    [Fact]
    public void ReparentingUnderAMirroredFlatParentKeepsTheWorldPlace()
    {
        var parent = new SceneObject().Transform;
        (parent.LocalPosition, parent.LocalScale, parent.LocalRotation) = (new(10, 20), new(-2, 2, 0), 90);
        var child = new SceneObject().Transform;
        child.Position = new(30, 50);

        // The parent's zero z scale has no inverse, so the place must be solved in x and y alone.
        // Keeping a world scale of 1 there takes a local scale of (-0.5, 0.5).
        child.SetParent(parent, keepWorldPosition: true);

        Assert.Equal(0, Vector3.Distance(new(30, 50), child.Position), 0.001);
        Assert.Equal(Vector2.One, child.WorldScale.XY);
    }

    [Fact]
    public void AWorldScaleIsEachScaleTimesAllThoseAboveItHoweverDeepTheTree()
    {
        // Scales whose products round differently when they are taken from the bottom up.
        Transform? node = null;
        var expected = Vector3.One;
        for (var depth = 0; depth < 40; depth++)
        {
            node = new SceneObject(parent: node).Transform;
            node.LocalScale = new(1.1f + depth / 7f, 0.3f * (depth % 5 + 1), depth == 20 ? -0.7f : 1.3f);
            // Multiplied from the root down, because the comparison is exact and another order can
            // round differently.
            expected = node.LocalScale * expected;
            // Read at a few depths only, so that some reads have many unread levels above them.
            // The last also includes the negative z scale from depth 20.
            if (depth is 3 or 15 or 16 or 39)
                Assert.Equal(expected, node.WorldScale);
        }
    }

    [Fact]
    public void RectanglesFollowTheirParentButPlainObjectsDoNot()
    {
        var parent = new SceneObject().Transform;
        (parent.Pivot, parent.Size) = (Vector2.Zero, new(100, 50));
        var stretched = new SceneObject(parent: parent).Transform;
        stretched.Stretch(margin: 5);
        var plain = new SceneObject(parent: parent).Transform;
        // A margin of 5 on both sides leaves 100 - 10 by 50 - 10, starting at (5, 5).
        Assert.Equal(new Rect(5, 5, 90, 40), stretched.WorldRect);

        parent.Width = 200;

        Assert.Equal(new Rect(5, 5, 190, 40), stretched.WorldRect);
        Assert.Equal(Vector3.Zero, plain.Position);
    }

    [Fact]
    public void EveryMatrixFollowsTheChangesAboveItWhicheverIsReadFirst()
    {
        var (a, other) = (new SceneObject("a").Transform, new SceneObject("other").Transform);
        var b = new SceneObject("b", a).Transform;
        var c = new SceneObject("c", b).Transform;
        var d = new SceneObject("d", c).Transform;
        Transform[] all = [a, b, c, d, other];
        // Each node gets different values, so a matrix missing or repeating a level would not
        // match: c, at 2, gets place (3, 4), scale 1.5 and a turn of 20 degrees.
        for (var i = 0; i < all.Length; i++)
            (all[i].LocalPosition, all[i].LocalScale, all[i].LocalRotation) = (
                new(i + 1, 2 * i),
                new(1 + i / 4f, 1 + i / 4f, 1),
                10 * i
            );
        AssertCurrent();

        // Moved above what was read last, then only part of the chain read before the next change.
        a.LocalPosition = new(7, -3);
        // Reads b but not c or d, so the next changes meet a chain that is partly up to date.
        Assert.Equal(Composed(b), b.LocalToWorld);
        c.LocalRotation = 33;
        a.LocalScale = new(2, 0.5f, 1);
        AssertCurrent();

        d.SetParent(other);
        AssertCurrent();
        other.LocalPosition = new(-40, 12);
        d.SetParent(null);
        AssertCurrent();
        d.SetParent(b, keepWorldPosition: true);
        b.LocalAngles = new(0, 0, -15);
        AssertCurrent();

        // A rectangle anchored to its parent's middle is placed by the parent's size, which its own change leaves alone.
        var panel = new SceneObject("panel").Transform;
        (panel.Pivot, panel.Size) = (Vector2.Zero, new(100, 50));
        var centred = new SceneObject("centred", panel).Transform;
        (centred.AnchorMin, centred.AnchorMax, centred.Size) = (new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 10));
        // Half of 100 by 50. Reading it here also means the later change of width must replace a
        // place already worked out.
        Assert.Equal(new Vector3(50, 25), centred.Position);
        panel.Width = 300;
        Assert.Equal(new Vector3(150, 25), centred.Position);

        void AssertCurrent()
        {
            foreach (var node in all)
                Assert.Equal(Composed(node), node.LocalToWorld);
        }
    }

    /// <summary>An object's matrix worked out from scratch, from its own place and each one above it.</summary>
    private static System.Numerics.Matrix4x4 Composed(Transform node)
    {
        var radians = node.LocalAngles * Maths.DegreesToRadians;
        var matrix = System.Numerics.Matrix4x4.CreateScale(node.LocalScale.ToNumerics());
        if (node.LocalAngles != Vector3.Zero)
            matrix *= System.Numerics.Matrix4x4.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        // Set after scale and rotation, so that neither of the object's own affects its place;
        // only those above it do, through the product below.
        matrix.Translation = node.LocalPosition.ToNumerics();
        return node.Parent is null ? matrix : matrix * Composed(node.Parent);
    }

    /// <summary>
    /// An active recorder has already written created and enabled when this returns, which is why
    /// some tests clear the list before acting.
    /// </summary>
    private HookRecorder Recorder(string name, Transform? parent = null, bool active = true) =>
        new SceneObject(name, parent, active).AddComponent(new HookRecorder(calls));

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(", ", calls));
        // Emptied so that the next check covers only the hooks run since this one.
        calls.Clear();
    }
}
