namespace Voidwright.Game;

/// <summary>A pet on the home ship.</summary>
public sealed class PetMainEntity : PetEntity
{
    [Template("Templates/PetEntities/PetMainEntity")]
    private void BuildView() => Build(CrewPieceBuilder.World);
}
