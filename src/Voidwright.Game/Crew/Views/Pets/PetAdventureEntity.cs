namespace Voidwright.Game;

/// <summary>A pet in an adventure.</summary>
public sealed class PetAdventureEntity : PetEntity
{
    [Template("Templates/PetEntities/PetAdventureEntity")]
    private void BuildView() => Build(CrewPieceBuilder.Menu);
}
