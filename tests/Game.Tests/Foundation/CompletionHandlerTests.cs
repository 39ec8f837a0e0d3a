/*
 * Checks when completion handlers call back and when they stay silent, for handlers tied to one
 * object, to a group or to none. Callbacks add to one shared counter, which the tests compare
 * after invoking, destroying or invalidating.
 */
using QuillEngine;
using State = QuillEngine.CompletionHandler.State;

namespace Voidwright.Game.Tests;

public sealed class CompletionHandlerTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the count starts at zero.
    /// </summary>
    private int calls;

    [Theory]
    [InlineData(true, false, 1, State.Completed)]
    [InlineData(true, true, 0, State.Invalidated)]
    [InlineData(false, true, 1, State.Completed)]
    public void A_handler_fires_at_most_once_and_not_for_a_menu_that_is_gone(
        bool bound,
        bool menuClosed,
        int expected,
        State state
    )
    {
        var menu = new SceneObject();
        VWRDownloadCompletionHandler handler = bound
            ? new(menu, (_, _, _, _) => calls++)
            : new((_, _, _, _) => calls++);
        if (menuClosed)
            menu.DestroyNow();

        // The second Invoke must add nothing, and the late Invalidate must not turn Completed into
        // Invalidated. In the third case the menu is destroyed but was not bound, so the call
        // still goes through.
        handler.Invoke("", true);
        handler.Invoke("", true);
        handler.Invalidate();
        Assert.Equal((expected, state), (calls, handler.CurrentState));
    }

    [Fact]
    public void A_group_must_be_whole_and_its_list_is_emptied()
    {
        List<SceneObject> group = [new(), new()];
        var handler = new TypedActionCompletionHandler<int>(group, _ => calls++);
        // One lost member out of two is enough to stop the call, and the list emptied is the
        // caller's own.
        group[1].DestroyNow();

        handler.Invoke(5);
        Assert.Equal((0, 0), (calls, group.Count));
    }

    [Fact]
    public void The_asset_handler_reports_until_it_is_invalidated()
    {
        var handler = new DownloadAssetsCompletionHandler(new(), (_, _, _, _, _, _, _) => calls++);
        handler.Invoke();
        handler.Invoke();
        handler.Invalidate();
        handler.Invoke();

        Assert.Equal(2, calls);
    }
}
