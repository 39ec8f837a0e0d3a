namespace Voidwright.Game;

/// <summary>A pet in a battle of ships.</summary>
public sealed class PetBattleEntity : PetEntity
{
    [Template("Templates/PetEntities/PetBattleEntity")]
    private void BuildView() => Build(CrewPieceBuilder.World);
}
