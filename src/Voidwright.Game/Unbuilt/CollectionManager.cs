namespace Voidwright.Game;

public partial class CollectionManager : DesignManager<CollectionManager>
{
    public CollectionDesign? GetCollectionDesignById(int collectionDesignId) => Unbuilt.Reached<CollectionDesign?>();
}
