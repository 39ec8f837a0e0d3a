namespace Voidwright.Game;

/// <summary>What a crew member gains while enough of its collection is aboard.</summary>
public class CollectionBonus
{
    public int activationChance;
    public int enhancementValue;
    public int usesRemaining;

    public void Reset() => activationChance = enhancementValue = usesRemaining = 0;

    /// <summary>Sets the base values, plus one step for each member beyond the smallest combination.</summary>
    public void InitializeCollection(ProcessedCharacterCollection collection)
    {
        var design = collection.collectionDesign;
        var steps = Math.Min(collection.collectionCharactersDesigns.Count, design.MaxCombo) - design.MinCombo;
        usesRemaining = design.MaxUse;
        enhancementValue = (int)(design.BaseEnhancementValue + Math.Max(0, design.StepEnhancementValue * steps));
        activationChance = design.BaseChance + Math.Max(0, steps * design.StepChance);
    }
}
