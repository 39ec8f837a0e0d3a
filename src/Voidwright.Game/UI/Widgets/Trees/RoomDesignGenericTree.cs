namespace Voidwright.Game;

/// <summary>A node of a tree of room designs.</summary>
public sealed class RoomDesignGenericTree : GenericTree<RoomDesignGenericTree>
{
    public RoomDesignGenericTree(RoomDesign roomDesign, bool parentChildLink = true) =>
        (this.roomDesign, this.parentChildLink) = (roomDesign, parentChildLink);

    public RoomDesign roomDesign { get; }
}
