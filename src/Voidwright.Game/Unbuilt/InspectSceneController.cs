/*
 * Scene singleton that holds the matchmaking controller, null until it is assigned.
 */
namespace Voidwright.Game;

public partial class InspectSceneController : TempSingleton<InspectSceneController>
{
    public MatchmakingController? matchmakingController;
}
