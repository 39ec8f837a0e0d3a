/*
 * Opens the sphere window for a seeded captain and checks the element choice. The window is built
 * over several steps, so the test waits for currentInstance before it reads anything.
 */
using Voidwright.Content;

namespace Voidwright.Game.Tests;

/// <summary>The sphere window against the local server, before the captain has chosen an element.</summary>
public sealed class SphereWindowTests : LocalServerTest
{
    [Fact]
    public void The_element_choice_shows_each_elements_picture_at_its_own_size()
    {
        LoadEverything(SeededCaptains.Graduate());
        ActivityManager.Instance.OpenVavuvSpherePanel();
        StepUntil(() => VavuvSphereActivityPanel.currentInstance is not null);
        var window = VavuvSphereActivityPanel.currentInstance!.GetComponent<VavuvSphereActivityPanel>()!;
        Step(2);
        Assert.True(window.selectElementPanel.IsActiveSelf);

        Click("Element 2");
        // Clicking an element's label must move the selection to that same number, counted from
        // one.
        Assert.Equal(2, window.itemOptionPanel.currSelect);
        var cells = window.itemOptionPanel.GetComponentsInChildren<VavuvSphereOptionsItem>();
        Assert.Equal([1, 2, 3, 4, 5], cells.Select(cell => cell.m_Index));
        foreach (var cell in cells)
        {
            var level = VavuvSphereActivityPanel.FirstLevel!;
            // Cells count from 1 but ElementReward takes an index from 0, hence the minus one. The
            // expected size comes from the picture itself, so pictures of different sizes are each
            // held to their own.
            var picture = VavuvSphereActivityPanel.ElementReward(level, cell.m_Index - 1)!.GetSpriteForReward()!;
            Assert.Equal(new Vector2(picture.Width, picture.Height), cell.m_Icon.Transform.Size);
        }
    }
}
