/*
 * Links an entity to its character and lets subclasses override UpdateUI.
 */
namespace Voidwright.Game;

public partial class CharacterEntity : GameEntity
{
    public VWCharacter? Character { get; set; }

    public virtual void UpdateUI() => Unbuilt.Reached();
}
