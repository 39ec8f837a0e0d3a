namespace Voidwright.Game;

/// <summary>The list of stats by which a crew member's equipment can be filtered. A cell's index is its stat.</summary>
public sealed class CharacterInventoryFilterDropdownMenu : DropdownMenu
{
    public static int NumberOfFilterCells() => (int)EnhancementType.FireResistance + 1;

    public static string TitleAtIndex(int index) =>
        index == 0 ? "None".Translate().ToUpperInvariant() : ((EnhancementType)index).ToShortString();

    public static SpriteDesign? SpriteAtIndex(int index) => ((EnhancementType)index).ToSpriteDesign();

    protected override void OnStarted()
    {
        numberOfCellsDelegate += NumberOfFilterCells;
        titleAtIndexDelegate += TitleAtIndex;
        spriteAtIndexDelegate += SpriteAtIndex;
        base.OnStarted();
    }
}
