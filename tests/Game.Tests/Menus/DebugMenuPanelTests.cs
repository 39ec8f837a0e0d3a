/*
 * Checks that the debug menu's switches start from stored values, and that flipping one with no
 * ship view stores nothing.
 */
namespace Voidwright.Game.Tests;

public sealed class DebugMenuPanelTests : GameTest
{
    [Fact]
    public void WithoutAShipViewASwitchStoresNothingAndTheStoredStatePresetsTheSwitches()
    {
        var stage = Stage.Load();
        StoredSettings.SetInt(DebugMenuPanel.RoomLayerKey, 0);
        var panel = stage.Open<DebugMenuPanel>();
        Step(0.3f);
        var (crew, rooms) = (Scenes.FindAll<Toggle>()[0], Scenes.FindAll<Toggle>()[1]);
        Assert.Equal((true, false), (crew.IsOn, rooms.IsOn));

        crew.IsOn = false;

        // The 1 is only the default passed in; the next line shows that no key was written.
        Assert.Equal(1, StoredSettings.GetInt(DebugMenuPanel.CharacterLayerKey, 1));
        Assert.False(StoredSettings.HasKey(DebugMenuPanel.CharacterLayerKey));
        panel.CloseMenu();
    }
}
