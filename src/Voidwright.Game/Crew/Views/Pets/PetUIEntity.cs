namespace Voidwright.Game;

/// <summary>A pet in a menu, which sits behind its owner's heels.</summary>
public sealed class PetUIEntity : PetEntity
{
    [Template]
    private void BuildView()
    {
        Build(CrewPieceBuilder.Menu);
        CrewPieceBuilder.Place(SceneObject, new(-12.5f, -5), CrewPieceBuilder.Bottom, CrewPieceBuilder.Bottom);
    }
}
