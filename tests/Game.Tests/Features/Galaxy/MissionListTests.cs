/*
 * Exercises the galaxy map's mission list on a launched captain's data. Tests that build the panel
 * store the last filter first, because the panel takes its filter from the settings when it
 * starts, then step a frame and read its data or its scroller's cells. Rows and the dropdown move
 * over time, so the length of a step decides whether a test sees them halfway or at rest. The boot
 * camp's row and the attempts bar are tested without the panel.
 */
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
        // The expected count is taken from the galaxy itself, so the check of the empty text holds
        // whether or not this captain has encounters.
        var encounters = Galaxy
            .GetAllValidMarkersSortedByDistance()
            .Count(marker => marker.MarkerType == MarkerType.NPCShip);
        var panel = Templates.Of<MissionListPanel>().Create(ScreenCanvas(null).Transform);
        Step();

        Assert.Equal("Available Encounters", panel.titleText.Text);
        Assert.Equal(encounters == 0, panel.missionListEmptyText.IsActiveSelf);
        // The arrow stands at 180 while the dropdown is closed and at 0 while it is open. The
        // steps of half a second below let each turn finish.
        Assert.Equal(180, panel.selectionDropdownArrow.LocalRotation);

        panel.ToggleDropdown();
        Step(0.5f);
        Assert.Equal(0, panel.selectionDropdownArrow.LocalRotation);
        Assert.True(panel.selectionDropdownPanel.SceneObject.IsActiveSelf);

        // One choice does several things: it closes the dropdown, stores the filter as its number,
        // changes the title and fills the list again.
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

        // Null data is logged and leaves the rows alone. An empty list, as passed further down, is
        // a valid build with nothing in it and brings up the empty text.
        panel.ReloadData(null, null, null);

        Assert.Contains(Logged, line => line.Contains("MissionListPanel is trying to reload with null data."));
        Assert.Equal(rows, panel.GetNumberOfCells(panel.scroller));
        panel.ReloadData([], null, []);
        Assert.True(panel.missionListEmptyText.IsActiveSelf);
    }

    [Fact]
    public void All_lists_every_valid_mission_in_order_with_the_survey_finds_of_explored_systems()
    {
        // Kettle is marked as explored on the server before the galaxy is loaded, since the last
        // check expects its Exploration missions in the list.
        Launch(SeededCaptains.Graduate(), Content.SystemIds.Kettle);
        StoredSettings.SetInt("LastMissionListFilter", (int)MissionListType.All);
        var panel = Templates.Of<MissionListPanel>().Create(ScreenCanvas(null).Transform);
        Step();

        // The ids are compared as sequences, so a missing, extra or misplaced mission fails the
        // test.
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

    [Fact]
    public void A_tapped_row_unfolds_and_a_folding_row_lends_its_height_to_a_spacer_until_it_is_folded()
    {
        Launch(SeededCaptains.Graduate());
        StoredSettings.SetInt("LastMissionListFilter", (int)MissionListType.All);
        var panel = Templates.Of<MissionListPanel>().Create(ScreenCanvas(null).Transform);
        Step();
        // The cell is looked up anew at each use, so the test doesn't depend on the scroller
        // keeping the same cell for the first entry.
        MissionListSelection Row() => Assert.IsType<MissionListSelection>(panel.scroller.CellAt(0));
        var list = panel.scroller;

        Row().MissionSelected();
        Step(0.3f);
        Assert.True(panel.data[0].isExpanded);
        // An unfolded row is 80 tall and a folded one 35. While a row is unfolded the scroller
        // looks ahead by those 80 on both sides, and by 0 again once it has folded.
        Assert.Equal((80f, 80f), (list.LookAheadBefore, list.LookAheadAfter));
        Assert.Equal(80, list.SizeOf(0), 0.01f);

        Row().MissionSelected();
        // A step of 0.06 seconds catches the row partway through its fold; the 0.3 seconds further
        // down let it finish.
        Step(0.06f);
        // Either spacer may carry the height, so the active ones are added up. Row and spacers
        // together must stay at 80: a row that has shrunk to 60 leaves 20 to them.
        var spacers = new[] { list.FirstSpacer, list.LastSpacer }.Where(spacer => spacer.SceneObject.IsActiveSelf);
        var lent = spacers.Sum(spacer => spacer.MinHeight);
        var row = Row().Transform.Height;
        // Without this guard a row that had not moved would pass the next check, with 80 - 80
        // matching a lent height of 0.
        Assert.True(row < 80, "The row did not start to fold.");
        Assert.Equal(80 - row, lent, 1f);

        Step(0.3f);
        Assert.False(panel.data[0].isExpanded);
        Assert.Equal((0f, 0f), (list.LookAheadBefore, list.LookAheadAfter));
        Assert.Equal(35, list.SizeOf(0), 0.01f);
    }

    [Fact]
    public void A_rows_divider_is_its_styles_line_at_the_lines_own_size()
    {
        Launch(SeededCaptains.Graduate());
        StoredSettings.SetInt("LastMissionListFilter", (int)MissionListType.All);
        var panel = Templates.Of<MissionListPanel>().Create(ScreenCanvas(null).Transform);
        Step();

        var rows = panel.scroller.ShownCells.OfType<MissionListSelection>().ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            // A shown cell's place on the screen need not be its place in the data, so DataIndex
            // finds the entry that tells which colour the line must have.
            var highlighted = panel.data[row.DataIndex].coreData.IsHighlighted;
            var line = SpriteManager.GetSpriteByKey(
                highlighted ? "GxyMissionListLine_Yellow" : "GxyMissionListLine_Blue"
            )!;
            // The image must use the manager's own sprite and have that line's width and height,
            // so a stretched divider fails.
            Assert.Contains(
                row.GetComponentsInChildren<Image>(),
                image =>
                    ReferenceEquals(image.Sprite, line.NativeSprite)
                    && image.Transform.Size == new Vector2(line.Width, line.Height)
            );
        }
    }

    [Fact]
    public void An_attempts_bar_is_laid_out_again_each_time_it_is_shown()
    {
        var canvas = ScreenCanvas(null);
        var bar = new SceneObject("Attempts", canvas.Transform).AddComponent<MissionProgressBar>();
        bar.SetProgress(3, 1);
        Assert.Equal(3, bar.Transform.Children.Count);

        // Only the width changes here and SetProgress isn't called again, so the new width can
        // reach the segments only through hiding and showing the bar.
        bar.cellWidth = 11;
        bar.SceneObject.SetActive(false);
        bar.SceneObject.SetActive(true);
        Step();
        // Only active children count, since segments of the earlier layout may still be there but
        // switched off.
        Assert.Equal(3, bar.Transform.Children.Count(child => child.SceneObject.IsActiveSelf));
        Assert.All(
            bar.Transform.Children.Where(child => child.SceneObject.IsActiveSelf),
            segment => Assert.Equal(11, segment.Size.X, 0.01f)
        );
    }
}
