/*
 * Creates crew UI entities outside the standard path, with an optional pointer handler.
 */
namespace Voidwright.Game;

public partial class CharacterManager
{
    /// <summary>
    /// Matches the signature of BattleSceneUIManager.CrewMouseEvent, so that method can be passed
    /// directly.
    /// </summary>
    public delegate void CrewButtonClickDelegate(SceneObject crew, PointerEventKind type, PointerEvent data);

    public CharacterUIEntity? CreateNonStandardCrew(
        ShipEntity? ship,
        SceneObject parent,
        VWCharacter record,
        CrewButtonClickDelegate? handler,
        bool showsStats
    ) => Unbuilt.Reached<CharacterUIEntity?>();
}
