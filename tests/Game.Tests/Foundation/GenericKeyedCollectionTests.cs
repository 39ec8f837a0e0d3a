/*
 * Checks that the ordered list handed out by a keyed collection stays in step with additions,
 * insertions, removals and clearing.
 */
namespace Voidwright.Game.Tests;

public sealed class GenericKeyedCollectionTests
{
    private sealed record Member(int Id);

    [Fact]
    public void The_items_in_order_follow_every_change_made_through_the_collection()
    {
        var (first, second, third) = (new Member(7), new Member(3), new Member(9));
        var collection = new GenericKeyedCollection<int, Member>(member => member.Id);
        // Taken while the collection is still empty, so the later checks prove a live view and not
        // a snapshot.
        var inOrder = collection.InOrder;

        collection.Add(first);
        collection.Add(second);
        collection.Insert(0, third);
        Assert.Equal([third, first, second], inOrder);

        // 7 is a key, the Id of the first member, not a position.
        collection.Remove(7);
        Assert.Equal([third, second], inOrder);
        Assert.Equal(collection, inOrder);
        Assert.True(collection.Contains(9));

        collection.Clear();
        Assert.Empty(inOrder);
        Assert.Same(inOrder, collection.InOrder);
    }
}
