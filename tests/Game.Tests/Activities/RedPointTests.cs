/*
 * Checks the red-point tree, in which a count set on a leaf rises to its ancestors. The tree is
 * static, so the constructor rebuilds it for every test, then records each change in told as a
 * name and a count.
 */
namespace Voidwright.Game.Tests;

public sealed class RedPointTests : GameTest
{
    private readonly List<(string, int)> told = [];

    public RedPointTests()
    {
        RedPointSystem.InitRedPointTreeNode();
        RedPointSystem.RedPointChangeFunc += node => told.Add((node.nodeName, node.pointNum));
    }

    [Fact]
    public void Setting_a_leaf_tells_it_and_every_ancestor_once_and_the_same_count_again_tells_nothing()
    {
        RedPointSystem.SetRedPointNum(RedPointConst.ThemeTask, 2);
        RedPointSystem.SetRedPointNum(RedPointConst.ThemeTask, 2);
        RedPointSystem.SetRedPointNum(RedPointConst.Theme, 1);
        RedPointSystem.SetRedPointNum(RedPointConst.GameNovice, 1);

        // Only the first call is heard: the second repeats the same count, and the calls on Theme
        // and GameNovice change nothing, so Theme keeps the 2 that came from its leaf.
        Assert.Equal([("ThemeTask", 2), ("Theme", 2), ("Main", 2)], told);
        Assert.True(RedPointSystem.IsShowRedPoint(RedPointConst.Theme));
        Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.GameNovice));
        // The first segment of a longer path is not compared.
        Assert.True(RedPointSystem.IsShowRedPoint("Shop.Theme"));

        // Building the tree again clears the counts.
        RedPointSystem.InitRedPointTreeNode();
        Assert.False(RedPointSystem.IsShowRedPoint(RedPointConst.Theme));
    }

    [Fact]
    public void Paths_outside_the_tree_read_as_no_red_point_and_are_logged()
    {
        Assert.False(RedPointSystem.IsShowRedPoint("Main"));
        Assert.False(RedPointSystem.IsShowRedPoint("Main.Unlisted"));
        Assert.Null(RedPointSystem.GetRedPointNodeName(""));
        RedPointSystem.SetRedPointNum("", 3);

        Assert.Equal(2, TakeErrors().Count(error => error.Contains("RedPointNodeData is null!")));
        Assert.Contains(Logged, line => line.Contains("Does not Contains Child Node:Unlisted"));
        // A set on a path that finds no node is logged but tells no listener.
        Assert.Empty(told);
    }
}
