/*
 * Passes the purchased character and its draw design through static fields.
 */
namespace Voidwright.Game;

public partial class CrewDisplaySceneController : Component
{
    public static VWMainCharacter? PurchasedVWCharacter;
    public static DrawDesign? currentDrawDesign;
}
