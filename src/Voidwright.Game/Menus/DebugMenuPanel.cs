using static Voidwright.Game.Kit;

namespace Voidwright.Game;

/// <summary>
/// The staff's window of the home ship: switches that show or hide the crew and the rooms of the player's ship, and an
/// action that moves the crew views into the shared world container.
/// </summary>
public sealed class DebugMenuPanel : MenuPanel
{
    public const string CharacterLayerKey = "character_layer";
    public const string RoomLayerKey = "room_layer";

    [Wired]
    private SceneObject debugContainer = null!;

    [Wired]
    private Toggle characterLayerToggle = null!;

    [Wired]
    private Toggle roomLayerToggle = null!;

    private bool shown;

    private static ShipMainEntity? Ship => MainSceneController.Instance.OrNull()?.playerShipEntity.OrNull();

    public override void ShowMenu()
    {
        base.ShowMenu();
        if (shown)
            return;
        shown = true;
        debugContainer.SetActive(true);
    }

    public void OnCharacterLayerToggle(bool on) => ShowLayer(Ship?.characterLayer, CharacterLayerKey, on);

    public void OnRoomLayerToggle(bool on) => ShowLayer(Ship?.roomLayer, RoomLayerKey, on);

    public void MoveCharacterUIToWorldTransform() => Ship?.MoveObjectsToWorldTransform();

    public void OpenRoomTree() => GameController.CurrentUIManager?.OpenMenuPanel("RoomTreeMenuPanel");

    protected override void OnCreated()
    {
        base.OnCreated();
        characterLayerToggle.SetWithoutNotify(StoredSettings.GetInt(CharacterLayerKey, 1) > 0);
        roomLayerToggle.SetWithoutNotify(StoredSettings.GetInt(RoomLayerKey, 1) > 0);
    }

    // Without a ship view there is nothing to show or hide, and the stored state stays as it was.
    private static void ShowLayer(SceneObject? layer, string key, bool on)
    {
        if (!layer.Exists())
            return;
        layer.SetActive(on);
        StoredSettings.SetInt(key, on ? 1 : 0);
    }

    [Template("MenuTemplates/DebugMenuPanel")]
    private void BuildView() =>
        MenuWindow(
                this,
                "Debug",
                new(240, 0),
                Column(
                        Checkbox("Crew layer", OnCharacterLayerToggle).As(out characterLayerToggle),
                        Checkbox("Room layer", OnRoomLayerToggle).As(out roomLayerToggle),
                        Footer(
                            TextButton("Crew to world", MoveCharacterUIToWorldTransform, icon: Glyph.Crew),
                            TextButton("Room tree", OpenRoomTree, icon: Glyph.Room)
                        )
                    )
                    .Hidden()
                    .As(out debugContainer)
            )
            .Clicks();
}
