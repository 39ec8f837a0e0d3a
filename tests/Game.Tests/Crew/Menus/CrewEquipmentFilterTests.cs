/*
 * Checks that stat filter titles fit both places where they appear. The test opens the dropdown
 * from the inventory window's own button, compares each label's set font size with the size it was
 * drawn at, then puts each title on the button in turn.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

public sealed class CrewEquipmentFilterTests : LocalServerTest
{
    [Fact]
    public void Every_stat_filter_reads_at_one_size_in_the_list_and_on_its_button()
    {
        var canvas = LoadEverything(SeededCaptains.Veteran()).GetUICanvas().Transform;
        var window = Templates.Of<CharacterInventoryMenuPanel>().Create(canvas);
        var list = window.GetComponentInChildren<CharacterInventoryFilterDropdownMenu>(includeInactive: true)!;
        var button = window.GetComponentsInChildren<TextLabel>(true).Single(label => IsOnFilterButton(label.Transform));
        var titles = Enumerable.Range(0, CharacterInventoryFilterDropdownMenu.NumberOfFilterCells()).ToArray();
        Step(0.1f);
        // The steps before and after give the layout time to settle; the list is placed from the
        // button's position and rectangle.
        list.OpenPanel(button.Transform.Position, button.Transform.WorldRect, 0);
        Step(0.5f);

        var cells = list.GetComponentsInChildren<DropdownMenuCell>(true).Select(cell => cell.buttonText).ToArray();
        Assert.Equal(titles.Length, cells.Length);
        Assert.All(cells, label => Assert.Equal(label.FontSize, label.UsedFontSize));
        foreach (var index in titles)
        {
            button.Text = CharacterInventoryFilterDropdownMenu.TitleAtIndex(index);
            Step(0.05f);
            // A used size that differs from the set one means that the text was shrunk to fit.
            Assert.True(button.FontSize == button.UsedFontSize, $"The button shrinks \"{button.Text}\".");
        }
    }

    /// <summary>
    /// Climbs the parents until it meets the button by name; running out of parents means no.
    /// </summary>
    private static bool IsOnFilterButton(Transform? place) =>
        place is not null && (place.SceneObject.Name == "FilterButton" || IsOnFilterButton(place.Parent));
}
