/*
 * Drives buttons, toggles, sliders and dropdowns with a simulated pointer and checks their state
 * and the events they report. Each test builds its controls under Root, sets the callbacks, then
 * presses, moves and releases through the helpers of UITest. Positions follow from Strip, which
 * spans x 100 to 300 and y 400 to 420.
 */
namespace Voidwright.Engine.Tests;

public class ControlTests : UITest
{
    private static readonly Rect Strip = new(100, 400, 200, 20);

    [Fact]
    public void AButtonShowsItsStatesAndObeysTheGroupAbove()
    {
        var group = Canvas.SceneObject.AddComponent<CanvasGroup>();
        var button = Widgets.Button(Root, Strip);
        var image = button.SceneObject.RequireComponent<Image>();
        var clicks = 0;
        (button.Clicked, button.Sprites) = (() => clicks++, new(Pressed: Sprite.Glow));

        PressAt(Strip.Center);
        // Time passes here so that the tint can reach the pressed colour before it is compared.
        Run(0.2f);
        Assert.Equal((Sprite.Glow, button.Colors.Pressed), (image.OverrideSprite, image.Tint));
        Release();
        Assert.Equal((ControlState.Highlighted, null), (button.State, image.OverrideSprite));

        group.Interactable = false;
        Assert.Equal(ControlState.Disabled, button.State);
        Click(button);
        // The one click is the press and release above; the click on the disabled button adds
        // none.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AGroupKeepsExactlyOneToggleOn()
    {
        var group = Canvas.SceneObject.AddComponent<ToggleGroup>();
        var (a, b) = (Widgets.Toggle(Root, Strip, group), Widgets.Toggle(Root, Strip with { Y = 300 }, group));
        List<string> changes = [];
        (a.ValueChanged, b.ValueChanged) = (on => changes.Add($"a {on}"), on => changes.Add($"b {on}"));

        Click(b);
        Click(b);
        b.IsOn = true;
        // The group first turns a on by itself, and the click on b then swaps them. The second
        // click and the assignment report nothing, since b has to stay on.
        Assert.Equal(["a True", "a False", "b True"], changes);

        group.AllowsNone = true;
        Click(b);
        Assert.Null(group.Current);
    }

    [Fact]
    public void ASliderFollowsThePointerAndReportsOnlyRealChanges()
    {
        var slider = Widgets.Slider(Root, Strip);
        (slider.MaxValue, slider.WholeNumbers) = (10, true);
        List<float> values = [];
        slider.ValueChanged = values.Add;

        // x = 162 is 62 of 200 along, which is 3.1 of 10 and rounds to 3.
        PressAt(new(162, 410));
        MoveTo(new(900, 0));
        Release();
        slider.Value = 25;
        slider.Value = 4.2f;
        slider.MaxValue = 2;

        // Setting 25 is held to 10, the value already there, so it reports nothing; 4.2 becomes 4,
        // and the lower maximum pulls that down to 2.
        Assert.Equal([3, 10, 4, 2], values);
        Assert.Equal(200, slider.Fill?.Width);
    }

    [Fact]
    public void ADropdownEscapesItsMaskAndClosesOnAChoiceOrAClickOutside()
    {
        // The mask is just as large as the closed dropdown, so the open list lies wholly outside
        // it.
        var frame = Widgets.Box(Root, Strip).AddComponent<Mask>();
        var dropdown = Widgets.Dropdown(frame.Transform, new(0, 0, 200, 20));
        var behind = Widgets.Button(Root, new(0, 0, 1000, 390));
        List<int> events = [];
        (dropdown.ValueChanged, behind.Clicked) = (events.Add, () => events.Add(-1));
        dropdown.AddOptions(["Name", "Level", "Rarity"]);

        Click(dropdown);
        // The rows are 20 high and hang from y = 400, so y = 350 falls in the third.
        ClickAt(new(200, 350));
        Assert.Equal(("Rarity", false), (dropdown.Caption?.Text, dropdown.IsOpen));

        Click(dropdown);
        Assert.Equal(3, dropdown.List.Content.ChildCount);
        ClickAt(new(800, 100));
        Assert.False(dropdown.IsOpen);
        // No -1 appears, so neither the choice nor the click outside reached the button behind.
        Assert.Equal([2], events);
    }

    [Fact]
    public void ADropdownAtTheBottomOpensUpwards()
    {
        // Only 10 units are free below and two rows need 40, so the list starts at the top edge, y
        // = 30.
        var dropdown = Widgets.Dropdown(Root, Strip with { Y = 10 });
        dropdown.AddOptions(["Name", "Level"]);
        Click(dropdown);
        Assert.Equal(new(100, 30, 200, 40), dropdown.List.Transform.WorldRect);
    }
}
