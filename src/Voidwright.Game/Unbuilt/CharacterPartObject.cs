/*
 * Points a body part back to its character, null until linked.
 */
namespace Voidwright.Game;

public partial class CharacterPartObject : Component
{
    public CharacterEntity? characterEntity;
}
