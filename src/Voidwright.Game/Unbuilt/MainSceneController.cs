namespace Voidwright.Game;

public partial class MainSceneController : TempSingleton<MainSceneController>
{
    public ShipMainEntity? playerShipEntity;

    public void CreateEquipment(VWItem item) => Unbuilt.Reached();

    public void UpdateDropshipSale() => Unbuilt.Reached();
}
