/*
 * Finds collection designs by ID and processed character collections by ID and group key. Either
 * lookup may return null.
 */
namespace Voidwright.Game;

public partial class CollectionManager : DesignManager<CollectionManager>
{
    public CollectionDesign? GetCollectionDesignById(int collectionDesignId) => Unbuilt.Reached<CollectionDesign?>();

    public ProcessedCharacterCollection? GetCharacterCollection(int collectionDesignId, string groupKey) =>
        Unbuilt.Reached<ProcessedCharacterCollection?>();
}
