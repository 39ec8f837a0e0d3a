/*
 * Pins down the lifetimes of the two kinds of singleton and the order of work posted to the main
 * thread. A manager is made on demand or adopted from a scene and outlives scene loads, while a
 * scene singleton is only looked up. The nested Tally records what its creation and adoption hooks
 * saw.
 */
namespace Voidwright.Game.Tests;

public sealed class SingletonTests : GameTest
{
    /// <summary>
    /// Once destroyed, the manager stays gone however often Instance is read, until Restart clears
    /// that state.
    /// </summary>
    [Fact]
    public void A_manager_is_made_once_outlives_scenes_and_is_not_made_again_after_its_end()
    {
        var manager = Tally.Instance;
        Assert.Same(manager, manager.SeenWhenCreated);
        Stage.Load();
        Assert.True(manager.Exists());

        manager.SceneObject.DestroyNow();
        Assert.False(Tally.Instance.Exists());

        Restart();
        Assert.True(Tally.Instance.Exists());
    }

    /// <summary>
    /// The object is activated only after Tally is on it, and that adopts it. Later reads and a
    /// scene load must leave the count at 1.
    /// </summary>
    [Fact]
    public void A_manager_that_a_scene_brought_is_adopted_once()
    {
        var placed = new SceneObject("Placed", active: false).AddComponent<Tally>();
        placed.SetActive(true);

        Assert.Same(placed, Tally.Instance);
        Stage.Load();
        Assert.Equal((true, 1), (placed.Exists(), Tally.Instance.Adoptions));
    }

    [Fact]
    public void A_scene_singleton_is_found_but_never_made_and_ends_with_its_scene()
    {
        Assert.Null(ViewColliderManager.Instance);
        var placed = new SceneObject().AddComponent<ViewColliderManager>();
        Assert.Same(placed, ViewColliderManager.Instance);

        Stage.Load();
        Assert.Null(ViewColliderManager.Instance);
    }

    /// <summary>
    /// The outer action runs first and posts 3 behind everything already waiting. Then 1 is added
    /// and the throw ends that frame's work, leaving 2 and 3 for the next.
    /// </summary>
    [Fact]
    public void Posted_actions_run_in_order_and_one_that_throws_delays_the_rest_by_a_frame()
    {
        List<int> ran = [];
        ThreadHelper.InvokeActionAsync(() =>
        {
            ThreadHelper.SendToMainThread(() => ThreadHelper.SendToMainThread(() => ran.Add(3)));
            ThreadHelper.SendToMainThread(() => ran.Add(1));
            ThreadHelper.SendToMainThread(() => throw new InvalidOperationException());
            ThreadHelper.SendToMainThread(() => ran.Add(2));
        });

        Step();
        Assert.Equal([1], ran);
        Step();
        Assert.Equal([1, 2, 3], ran);
        Assert.Single(TakeErrors());
    }

    private sealed class Tally : SingletonManager<Tally>
    {
        public Tally? SeenWhenCreated { get; private set; }
        public int Adoptions { get; private set; }

        /// <summary>
        /// Reading Instance inside the hook shows that it is already set by then; a second manager
        /// would fail the Same check.
        /// </summary>
        protected override void OnCreated() => SeenWhenCreated = Instance;

        protected override void OnExist() => Adoptions++;
    }
}
