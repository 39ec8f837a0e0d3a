/*
 * Drives the inventory's filter list through the home scene's UI manager and checks when the list
 * is in sight and which filter is left behind. Each test loads the scene with Arrive, then calls
 * Start to get the list past its first opening, and only then makes the calls it judges. The list
 * is found by its component, inactive objects included, because it is hidden for part of each
 * test.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class InventoryFilterTests : LocalServerTest
{
    private static SceneObject Dropdown =>
        Scenes.FindAll<InventoryFilterDropdownMenu>(includeInactive: true).Single().SceneObject;

    [Fact]
    public void TheTypeKeySoundsOnceAndAListOfNoTabOpensNothingAndStoresNothing()
    {
        var ui = Arrive().uiManager;
        Start(ui);
        List<string> heard = [];
        // A named local function, so that the finally block takes the same handler off the static
        // event again.
        void Hear(SoundClip clip) => heard.Add(HeardSounds.NameOf(clip));
        SoundMixer.Played += Hear;
        try
        {
            // The same type asked for twice, once as a number and once as the enum, opens the list
            // and then puts it away, with one click heard for the two.
            ui.ShowFilterPanel((int)InventoryFilterType.Character);
            Step(0.2f);
            Assert.True(Dropdown.IsActiveSelf);
            ui.ShowFilterPanel(InventoryFilterType.Character);
            Step(0.2f);
        }
        finally
        {
            SoundMixer.Played -= Hear;
        }
        Assert.Equal(["Click.ogg"], heard);
        Assert.False(Dropdown.IsActiveSelf);

        const InventoryFilterType NoTab = (InventoryFilterType)3;
        ui.ShowFilterPanel(NoTab);
        Step(0.2f);
        Assert.False(Dropdown.IsActiveSelf);

        ui.ShowFilterPanel(InventoryFilterType.Room);
        Step(0.2f);
        // With the room list open, a type without a tab closes it. The filter pressed after that
        // has no list to belong to, so the filter stays ALL, and reading back the default of -1
        // shows that nothing was stored.
        ui.ShowFilterPanel(NoTab);
        ui.InventoryFilterButtonPressed((int)RoomFilter.DEF);
        Step(0.2f);
        Assert.False(Dropdown.IsActiveSelf);
        Assert.Equal(RoomFilter.ALL, ui.RoomFilter);
        Assert.Equal(-1, StoredSettings.GetInt("LastRoomFilter", -1));
    }

    [Fact]
    public void AtTheStationTheCrewTabPutsAnOpenListAwayEvenWhenTheLentCrewNeverCome()
    {
        var ui = Arrive().uiManager;
        Start(ui);
        UserManager.stationLogin = true;
        ui.ShowFilterPanel(InventoryFilterType.Room);
        Step(0.2f);
        Assert.True(Dropdown.IsActiveSelf);

        Controls.Spoil("ListCharactersGivenInAlliance", LocalServer.Spoilage.ServerError);
        ui.ShowCharacterInventory();
        StepUntil(() => ShownTexts.Contains("Oops"), withinSeconds: 10);
        Step(0.2f);
        TakeErrors();

        Assert.False(Dropdown.IsActiveSelf);
        Assert.False(ui.inventoryCharacterOpened);
    }

    /// <summary>
    /// Here the scene is loaded on its own, and the list first comes in sight at its first opening, which its start then
    /// undoes; in a full arrival it has started by then. An opening, and a closing when the list did show, lets it start.
    /// </summary>
    private void Start(MainSceneUIManager ui)
    {
        ui.ShowFilterPanel(InventoryFilterType.Item);
        Step(0.2f);
        if (!Dropdown.IsActiveSelf)
            return;
        ui.ShowFilterPanel(InventoryFilterType.Item);
        Step(0.2f);
    }

    private MainSceneController Arrive()
    {
        LoadEverything(SeededCaptains.Veteran());
        Scenes.LoadNow("MainScene");
        StepUntil(() => MainSceneController.Instance is { gameReady: true }, withinSeconds: 60);
        return MainSceneController.Instance!;
    }
}
