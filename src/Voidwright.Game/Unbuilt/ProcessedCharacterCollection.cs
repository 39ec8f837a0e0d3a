/*
 * Pairs a collection design with its character designs, both non-null from the start.
 */
namespace Voidwright.Game;

public partial class ProcessedCharacterCollection
{
    public List<CharacterDesign> collectionCharactersDesigns = [];

    public CollectionDesign collectionDesign = new();
}
