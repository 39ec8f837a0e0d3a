namespace Voidwright.Engine.Tests;

public sealed class SceneObjectTests : EngineTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void HooksWaitForActivationAndRunParentFirst()
    {
        var parent = Recorder("a", active: false);
        Recorder("b", parent.Transform);
        Step();
        AssertCalls("");

        parent.SetActive(true);
        AssertCalls("a created, a enabled, b created, b enabled");
        Step();
        AssertCalls("a started, b started, a frame, b frame, a late, b late");

        parent.SetActive(false);
        parent.SetActive(true);
        Step();
        AssertCalls("a disabled, b disabled, a enabled, b enabled, a frame, b frame, a late, b late");
    }

    [Fact]
    public void AnObjectThatHidesItselfWhenCreatedLeavesItsChildrenUncreated()
    {
        var parent = Recorder("a", active: false);
        Recorder("b", parent.Transform);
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
        parent.OnHook = _ => Assert.True(child.Exists());
        calls.Clear();

        parent.DestroyObject();
        Assert.True(parent.Exists());
        Scenes.FlushDestroyed();

        AssertCalls("a disabled, a destroyed, b disabled, b destroyed");
        Assert.False(((IDestroyable)child).Exists());
        Assert.Null(Scenes.Find<HookRecorder>(includeInactive: true));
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
        Runtime.Shutdown();
    }

    [Fact]
    public void AnObjectMadeUnderADestroyedOneIsGoneAtOnce()
    {
        var parent = new SceneObject("a");
        parent.DestroyNow();

        var child = Recorder("b", parent.Transform);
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
        faulty.OnHook = hook => throw new InvalidOperationException(hook);

        Step();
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
            expected = node.LocalScale * expected;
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
        Assert.Equal(new Rect(5, 5, 90, 40), stretched.WorldRect);

        parent.Width = 200;

        Assert.Equal(new Rect(5, 5, 190, 40), stretched.WorldRect);
        Assert.Equal(Vector3.Zero, plain.Position);
    }

    private HookRecorder Recorder(string name, Transform? parent = null, bool active = true) =>
        new SceneObject(name, parent, active).AddComponent(new HookRecorder(calls));

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(", ", calls));
        calls.Clear();
    }
}
