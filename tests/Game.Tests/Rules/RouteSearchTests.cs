/*
 * Checks the route searches of AStarHelper and the path that GalaxyPath draws from a found route.
 * The star system search reads a cost table indexed by system id and a table of links, and returns
 * the nodes in order together with the total cost. The grid search works on coordinates and a set
 * of permitted steps instead. An empty result means that no route exists.
 */
namespace Voidwright.Game.Tests;

public sealed class RouteSearchTests : GameTest
{
    // Two ways lead from 1 to 4: through 2, and through the dearer 3. System 5 is blocked, and 6 lies behind it.
    private static readonly int[,] Costs =
    {
        { 0 },
        { 10 },
        { 10 },
        { 50 },
        { 10 },
        { -1 },
        { 10 },
    };
    /// <summary>
    /// System 99 has no row in Costs and 6 has no links of its own, so the search has to cope with
    /// both.
    /// </summary>
    private static readonly Dictionary<int, List<int>> Links = new()
    {
        [1] = [3, 2, 99],
        [2] = [1, 4],
        [3] = [1, 4],
        [4] = [2, 3, 5],
        [5] = [6],
    };

    /// <summary>
    /// The cost sums the systems entered, not the start: 1 2 4 is 10 + 10, and 1 3 4 is 50 + 10. A
    /// forced first step holds even where it is dearer, as in 50 + 10 + 10 for reaching 2. A null
    /// explored list sets no limit, whereas an empty one closes even the neighbouring system. With
    /// 3 explored, the goal itself need not be.
    /// </summary>
    [Theory]
    [InlineData(4, null, null, "1 2 4", 20)]
    [InlineData(1, null, null, "1", 0)]
    [InlineData(6, null, null, "", 0)]
    [InlineData(4, 3, null, "1 3 4", 60)]
    [InlineData(2, 3, null, "1 3 4 2", 70)]
    [InlineData(4, null, new[] { 3 }, "1 3 4", 60)]
    [InlineData(4, null, new[] { 1 }, "", 0)]
    [InlineData(2, null, new int[0], "", 0)]
    public void Routes_between_star_systems(int goal, int? firstStep, int[]? explored, string route, double cost)
    {
        var found = AStarHelper.FindPath(
            1,
            goal,
            Costs,
            Links,
            out var total,
            firstStep,
            explored?.ToDictionary(id => id, _ => 100.0)
        );

        Assert.Equal((route, cost), (string.Join(' ', found.Select(node => node.SystemId)), total));
    }

    /// <summary>
    /// Goal 3 has no link to it, and going round 0, 1, 2 never raises the cost, so the search must
    /// remember where it has been in order to end.
    /// </summary>
    [Fact]
    public void A_ring_of_links_that_cost_nothing_ends_the_search()
    {
        Dictionary<int, List<int>> ring = new()
        {
            [0] = [1],
            [1] = [2],
            [2] = [0],
        };

        Assert.Empty(AStarHelper.FindPath(0, 3, new int[4, 1], ring, out _));
    }

    [Fact]
    public void A_grid_search_takes_only_the_listed_steps()
    {
        // A key reads from x,y to x,y. The direct step from 0,0 to 1,0 is not listed, so the way
        // goes round through the other two cells.
        var steps = new[] { "0,0,0,1", "0,1,1,1", "1,1,1,0" }.ToDictionary(key => key, _ => true);

        var way = AStarHelper.FindPath(
            0,
            0,
            1,
            0,
            new[,]
            {
                { 1, 1 },
                { 1, 1 },
            },
            steps
        );
        Assert.Equal([(0, 0), (0, 1), (1, 1), (1, 0)], way.Select(node => (node.X, node.Y)));
    }

    /// <summary>
    /// The ship left 7 for 8. Without a route the path is those two; a route starting at 8 gets 7
    /// put in front, and one that already starts at 7 does not get it twice.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 7, 8 })]
    [InlineData(new[] { 7, 8, 9 }, new[] { 7, 8, 9 })]
    [InlineData(new[] { 8, 9 }, new[] { 7, 8, 9 })]
    public void A_drawn_path_begins_once_with_the_system_that_was_left(int[] route, int[] expected)
    {
        var path = new GalaxyPath();
        path.SetPathForShip(
            [.. route.Select(id => new AStarNode2D(null, null, 0, id, 0))],
            new() { FromStarSystemId = 7, NextStarSystemId = 8 }
        );

        Assert.Equal(expected, path.Path);
    }
}
