/*
 * Adds a team number, initially zero, and an optional death callback.
 */
namespace Voidwright.Game;

public partial class CharacterAdventureEntity : CharacterUIEntity
{
    public int adventureTeam;
    public CharacterDeathDelegate? characterDeathDelegate;
}
