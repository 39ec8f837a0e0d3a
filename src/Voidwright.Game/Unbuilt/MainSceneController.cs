namespace Voidwright.Game;

public partial class MainSceneController : TempSingleton<MainSceneController>
{
    public ShipMainEntity? playerShipEntity;

    public void CreateEquipment(VWItem item) => Unbuilt.Reached();

    public void UpdateDropshipSale() => Unbuilt.Reached();

    /// <summary>Of the galaxy map's controller and view while the map is shown, else of the home's, the one that is a T.</summary>
    public static T? ShownView<T>()
        where T : class => Unbuilt.Reached<T?>();

    public static bool returningFromMission;

    public void TriggerAlarm() => Unbuilt.Reached();

    public float currentScale = 1;

    public void SetFocusTarget(
        SceneObject target,
        bool animate,
        float animTime,
        float delay,
        bool refocusOnShip,
        bool final
    ) => Unbuilt.Reached();

    public static bool noWarpAnimation;
}
