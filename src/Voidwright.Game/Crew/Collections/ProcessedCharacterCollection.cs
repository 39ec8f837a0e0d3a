namespace Voidwright.Game;

/// <summary>One crew collection as counted among the crew of one ship.</summary>
public sealed class ProcessedCharacterCollection
{
    public string groupKey = "";

    /// <summary>One design for each member that counts.</summary>
    public List<CharacterDesign> collectionCharactersDesigns = [];

    public CollectionDesign collectionDesign = new();

    /// <summary>Enough members stand together to earn the bonus.</summary>
    public bool IsActive => collectionCharactersDesigns.Count >= collectionDesign.MinCombo;

    /// <summary>Counts a design, unless one of its line is counted. All captains are one line.</summary>
    internal void Include(CharacterDesign design)
    {
        if (
            !collectionCharactersDesigns.Exists(counted =>
                counted.RootCharacterDesignId == design.RootCharacterDesignId || (counted.IsCaptain && design.IsCaptain)
            )
        )
            collectionCharactersDesigns.Add(design);
    }
}
