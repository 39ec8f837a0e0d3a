using Voidwright.Protocol;

namespace Voidwright.Game.Tests;

public class AmmoOrderTests
{
    [Fact]
    public void The_trim_cuts_each_rank_in_its_first_order_to_the_storage_left_and_the_rest_is_no_longer_wanted()
    {
        var order = new AmmoOrder();
        order.AddFactory(2, 100, [], [new(7, 2, 1, 5)]);
        order.AddFactory(1, 100, [], [new(5, 1, 2, 4), new(6, 1, 3, 2)]);
        Assert.Equal(11, order.Wanted);

        // Rank 2 comes first and has room for 3 of its 5; rank 1 has room for the 4 small ones, and 2 of the 3 space
        // left takes none of the large ones.
        order.ValidateRearmValues(rank => rank == 2 ? 3 : 10);

        Assert.Equal([(7, 3), (5, 4), (6, 0)], order.Lines.Select(line => (line.DesignId, line.Quantity)));
        Assert.Equal(7, order.Wanted);
        Assert.Equal(
            [5, 7],
            order
                .Lines.Where(line => AmmoOrder.IsBuildable(line, rank => rank == 2 ? 3 : 10))
                .Select(line => line.DesignId)
                .Order()
        );
    }

    [Fact]
    public void A_line_that_takes_no_storage_is_not_trimmed_however_full_its_rank_is()
    {
        var order = new AmmoOrder();
        order.AddFactory(1, 100, [new(8, 1, 0, 2)], [new(9, 1, 0, 3)]);

        order.ValidateRearmValues(_ => -6);

        Assert.Equal([(8, -2), (9, 0)], order.Lines.Select(line => (line.DesignId, line.Quantity)));
        Assert.Equal(0, order.Wanted);
    }
}
