/*
 * Groups two cloak renderers, which need assigning before use, with their ship.
 */
namespace Voidwright.Game;

public partial class CloakEntity : Component
{
    public SpriteRenderer OuterCloak = null!;

    public SpriteRenderer InnerCloak = null!;

    public ShipBattleEntity? shipEntity;
}
