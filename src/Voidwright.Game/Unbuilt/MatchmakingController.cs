namespace Voidwright.Game;

public partial class MatchmakingController : Component
{
    public static bool isScanning;

    public ShipEntity? targetShipEntity;

    public ShipEntity? oldShipEntity;

    public static void ClearStaticMatchmakingData() => Unbuilt.Reached();

    public static int inspectedUserId;

    public static bool isInspectingStarbase;
}
