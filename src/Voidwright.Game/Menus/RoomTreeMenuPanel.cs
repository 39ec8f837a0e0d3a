using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// A staff window that shows the rooms of the player's ship as a tree of room views: the first room at the top, the
/// next five below it, and the four after those below the first four of the five. It is laid out again each time the
/// window comes up.
/// </summary>
public sealed class RoomTreeMenuPanel : MenuPanel
{
    private const int ChildrenOfRoot = 5;
    private const int Grandchildren = 4;
    private const float Margin = 8;

    [Wired]
    private RoomTreeLayoutGroup roomTree = null!;

    [Wired]
    private Transform treeContent = null!;

    public RoomDesignGenericTree? Tree { get; private set; }

    /// <summary>The tree of the ship's rooms in their order, or nothing for a ship without rooms.</summary>
    public static RoomDesignGenericTree? BuildTree(IEnumerable<RoomDesign> rooms)
    {
        var designs = rooms.ToList();
        if (designs is not [var first, ..])
            return null;

        var root = new RoomDesignGenericTree(first);
        var children = designs
            .Skip(1)
            .Take(ChildrenOfRoot)
            .Select(design => new RoomDesignGenericTree(design))
            .ToList();
        children.ForEach(root.AddChild);
        foreach (var (child, design) in children.Zip(designs.Skip(1 + ChildrenOfRoot).Take(Grandchildren)))
            child.AddChild(new RoomDesignGenericTree(design));
        return root;
    }

    public void ShowTree()
    {
        var rooms = ShipManager.Instance.PlayerShip?.Rooms.Select(room => room.RoomDesign).OfType<RoomDesign>() ?? [];
        Tree = BuildTree(rooms);
        if (Tree is null)
        {
            SharedManager.DestroyAllChildObjects(roomTree.Transform);
            return;
        }
        roomTree.LayoutTree(Tree);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        roomTree.resizeContentDelegate = size => treeContent.SizeDelta = new(size.X + 2 * Margin, size.Y + 2 * Margin);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowTree();
    }

    [Template("MenuTemplates/RoomTreeMenuPanel")]
    private void BuildView()
    {
        MenuWindow(
                this,
                "Room tree",
                FullWindow,
                ScrollList("This ship has no rooms.").Grow().ContentAs(out treeContent)
            )
            .Clicks();
        treeContent.SceneObject.GetComponent<LinearLayoutGroup>()?.DestroyComponentNow();
        treeContent.SceneObject.GetComponent<SizeFitter>()?.DestroyComponentNow();
        treeContent.SetRectangle(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), Vector2.Zero, Vector2.Zero);
        var tree = new SceneObject("Tree", treeContent).Transform;
        tree.SetRectangle(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -Margin), Vector2.Zero);
        roomTree = tree.SceneObject.AddComponent<RoomTreeLayoutGroup>();
    }
}
