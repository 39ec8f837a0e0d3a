namespace Voidwright.Game.Tests;

public sealed class InspectCameraTests : GameTest
{
    [Fact]
    public void ADragPastItsSlackBlocksTapsOnTheShipUntilThePointerLetsGoEvenWhenItComesBack()
    {
        var ship = new SceneObject("Ship").Transform;
        var lens = new SceneObject("Lens");
        var layer = new SceneObject("Layer").AddComponent(new ControlGroup());
        var camera = lens.AddComponent(
            new GalaxyInspectCamera(lens.AddComponent(new Camera { IsOrthographic = false }), layer)
        );
        Step();
        camera.SetInspectTarget(ship, new(2000, 1000), keepsZoom: true);
        Step();

        var start = Screen.Size / 2;
        InputFeed.MoveMouse(start);
        InputFeed.MouseDown();
        Step();
        InputFeed.MoveMouse(start + new Vector2(3, 0));
        Step();
        Assert.True(layer.interactable);

        InputFeed.MoveMouse(start + new Vector2(120, 0));
        Step();
        Assert.False(layer.interactable);
        InputFeed.MoveMouse(start);
        Step();
        Assert.False(layer.interactable);

        InputFeed.MouseUp();
        Step();
        Step();
        Assert.True(layer.interactable);
    }
}
