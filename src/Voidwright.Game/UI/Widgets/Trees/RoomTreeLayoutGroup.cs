/*
 * Replaces the objects under this one with a room view for each node that can have one, then lets
 * the base class place them by level.
 */
namespace Voidwright.Game;

/// <summary>Shows a tree of room designs as the rooms would look on the player's ship.</summary>
public sealed class RoomTreeLayoutGroup : TreeLayoutGroup<RoomDesignGenericTree>
{
    public override void LayoutTree(RoomDesignGenericTree list)
    {
        SharedManager.DestroyAllChildObjects(Transform);
        list.TraverseDFS(CreateView);
        // Comes last, since the base measures the views that the walk stored in the nodes.
        base.LayoutTree(list);
    }

    private void CreateView(RoomDesignGenericTree node)
    {
        var design = node.roomDesign;
        // Without a player ship or a template the node's nodeSceneObject stays as it was.
        if (
            ShipManager.Instance.PlayerShip is not { } ship
            || RoomManager.Instance.CreateRoomTemplate(design, ship, false, null)?.container is not { } view
        )
            return;

        view.Name = $"Tree-{node.depth}-{design.RoomName}-lvl{design.Level}";
        view.Transform.SetParent(Transform);
        view.Transform.LocalScale = Vector3.One;
        node.nodeSceneObject = view;
    }
}
