using static Voidwright.Game.Kit;
using SeededCaptains = Voidwright.Content.SeededCaptains;

namespace Voidwright.Game.Tests;

/// <summary>The galaxy map's list of what to do next: its filter, its empty text and a build that fails.</summary>
public sealed class MissionListTests : GalaxyTest
{
    [Fact]
    public void An_empty_filter_says_so_and_a_filter_chosen_from_the_dropdown_is_remembered()
    {
        Launch(SeededCaptains.Graduate());
        StoredSettings.SetInt("LastMissionListFilter", (int)MissionListType.Encounters);
        var encounters = Galaxy
            .GetAllValidMarkersSortedByDistance()
            .Count(marker => marker.MarkerType == MarkerType.NPCShip);
        var panel = Templates.Of<MissionListPanel>().Create(ScreenCanvas(null).Transform);
        Step();

        Assert.Equal("Available Encounters", panel.titleText.Text);
        Assert.Equal(encounters == 0, panel.missionListEmptyText.IsActiveSelf);
        Assert.Equal(180, panel.selectionDropdownArrow.LocalRotation);

        panel.ToggleDropdown();
        Step(0.5f);
        Assert.Equal(0, panel.selectionDropdownArrow.LocalRotation);
        Assert.True(panel.selectionDropdownPanel.SceneObject.IsActiveSelf);

        panel.MissionFilterTypeSelected((int)MissionListType.All);
        Step(0.5f);
        Assert.Equal(180, panel.selectionDropdownArrow.LocalRotation);
        Assert.False(panel.selectionDropdownPanel.SceneObject.IsActiveSelf);
        Assert.Equal((int)MissionListType.All, StoredSettings.GetInt("LastMissionListFilter"));
        Assert.Equal("All Events", panel.titleText.Text);
        Assert.False(panel.missionListEmptyText.IsActiveSelf);
        Assert.NotEqual(0, panel.GetNumberOfCells(panel.scroller));
    }

    [Fact]
    public void A_build_that_yields_nothing_is_reported_and_keeps_the_rows_shown()
    {
        Launch(SeededCaptains.Graduate());
        StoredSettings.SetInt("LastMissionListFilter", (int)MissionListType.All);
        var panel = Templates.Of<MissionListPanel>().Create(ScreenCanvas(null).Transform);
        Step();
        var rows = panel.GetNumberOfCells(panel.scroller);

        panel.ReloadData(null, null, null);

        Assert.Contains(Logged, line => line.Contains("MissionListPanel is trying to reload with null data."));
        Assert.Equal(rows, panel.GetNumberOfCells(panel.scroller));
        panel.ReloadData([], null, []);
        Assert.True(panel.missionListEmptyText.IsActiveSelf);
    }

    [Fact]
    public void All_lists_every_valid_mission_in_order_with_the_survey_finds_of_explored_systems()
    {
        Launch(SeededCaptains.Graduate(), Content.SystemIds.Kettle);
        StoredSettings.SetInt("LastMissionListFilter", (int)MissionListType.All);
        var panel = Templates.Of<MissionListPanel>().Create(ScreenCanvas(null).Transform);
        Step();

        var expected = Galaxy.GetAllValidMissionsSortedByDistance().Select(mission => mission.MissionDesignId).ToList();
        var listed = panel
            .data.Select(entry => entry.coreData)
            .OfType<GalaxyMapListMissionData>()
            .Select(row => row.missionDesign)
            .ToList();
        Assert.Equal(expected, listed.Select(mission => mission.MissionDesignId));
        Assert.Contains(
            listed,
            mission =>
                mission.MissionDesignType == MissionDesignType.Exploration
                && mission.StarSystemId == Content.SystemIds.Kettle
        );
    }

    [Fact]
    public void The_boot_camp_is_named_after_where_the_ship_is_bound_and_found_where_it_is_next()
    {
        Launch(SeededCaptains.Graduate());
        var ship = ShipManager.Instance.PlayerShip!;
        (ship.NextStarSystemId, ship.DestinationStarSystemId) = (Content.SystemIds.Tallow, Content.SystemIds.Kettle);
        var row = new GalaxyMapListMissionData(
            MissionManager.Instance.GetMissionDesignById(MissionManager.FirstMissionId)!
        );

        var bound = Galaxy.GetStarSystemDesignById(Content.SystemIds.Kettle)!.StarSystemTitle;
        Assert.Equal($"{bound} - {row.Title}", row.Name);
        Assert.Equal(Content.SystemIds.Tallow, row.StarSystemId);
    }
}
