namespace Voidwright.Game;

public partial class BattleSceneController : TempSingleton<BattleSceneController>
{
    public ShipEntity? attackingShipEntity;

    public ShipEntity? defendingShipEntity;
}
