/*
 * Drives an inspect camera, built by hand from a perspective camera and a control group, with fed
 * mouse input and stepped frames. One test watches the group's interactable flag through a drag,
 * one the zoom scale, and one the distance at which the camera stands. Input is only fed by
 * InputFeed, so each change is followed by a Step before its result is read.
 */
namespace Voidwright.Game.Tests;

public sealed class InspectCameraTests : GameTest
{
    /// <summary>
    /// On the map taps come back as soon as the camera is near where the drag began again; the inspect scene keeps
    /// them off from the first long move until the drag ends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TapsOnTheShipAreBlockedOnceTheCameraIsFarFromWhereTheDragBegan(bool holdsTaps)
    {
        var ship = new SceneObject("Ship").Transform;
        var lens = new SceneObject("Lens");
        var layer = new SceneObject("Layer").AddComponent(new ControlGroup());
        var camera = lens.AddComponent(
            new GalaxyInspectCamera(lens.AddComponent(new Camera { IsOrthographic = false }), layer)
            {
                HoldsTapsUntilDragEnds = holdsTaps,
            }
        );
        Step();
        camera.SetInspectTarget(ship, new(2000, 1000), keepsZoom: true);
        Step();

        var start = Screen.Size / 2;
        InputFeed.MoveMouse(start);
        InputFeed.MouseDown();
        Step();
        // A move of 3 leaves taps on and the move to 120 below turns them off, so the limit lies
        // somewhere between the two.
        InputFeed.MoveMouse(start + new Vector2(3, 0));
        Step();
        Assert.True(layer.interactable);

        InputFeed.MoveMouse(start + new Vector2(120, 0));
        Step();
        Assert.False(layer.interactable);
        // The button is still down here. Coming back to 3 tells the two modes apart: the layer is
        // interactable again without the hold, and stays blocked with it.
        InputFeed.MoveMouse(start + new Vector2(3, 0));
        Step();
        Assert.Equal(!holdsTaps, layer.interactable);
        InputFeed.MoveMouse(start + new Vector2(120, 0));
        Step();
        Assert.False(layer.interactable);

        // The pointer is still 120 from the start, so it is the release that gives taps back, in
        // both modes.
        InputFeed.MouseUp();
        Step();
        Step();
        Assert.True(layer.interactable);
    }

    [Fact]
    public void TheWheelZoomsOnlyWhileMouseInputIsOn()
    {
        var ship = new SceneObject("Ship").Transform;
        var lens = new SceneObject("Lens");
        var camera = lens.AddComponent(
            new GalaxyInspectCamera(
                lens.AddComponent(new Camera { IsOrthographic = false }),
                new SceneObject("Layer").AddComponent(new ControlGroup())
            )
        );
        Step();
        camera.SetInspectTarget(ship, new(2000, 1000), keepsZoom: true);
        Step();

        // The same turn of the wheel is fed twice and only this flag differs, so the first must
        // leave the scale at 1 and the second must move it. The flag is static and has to be off
        // again for the second half.
        Configuration.disableMouseInput = true;
        InputFeed.Wheel(new(0, 3));
        Step();
        Assert.Equal(1, camera.inspectCurrentScale);

        Configuration.disableMouseInput = false;
        InputFeed.Wheel(new(0, 3));
        Step();
        Assert.NotEqual(1, camera.inspectCurrentScale);
    }

    /// <summary>The camera stands where the ship fills the screen in one direction, chosen by the ship's shape.</summary>
    [Fact]
    public void AShipIsFittedByItsHeightWhenNoWiderThanTallAndOtherwiseByItsWidth()
    {
        var ship = new SceneObject("Ship").Transform;
        var lens = new SceneObject("Lens");
        var view = lens.AddComponent(new Camera { IsOrthographic = false });
        var camera = lens.AddComponent(
            new GalaxyInspectCamera(view, new SceneObject("Layer").AddComponent(new ControlGroup()))
        );
        Step();
        // At distance d a perspective view shows d * tan above its centre and d * tan * Aspect to
        // the side. A ship 1000 tall therefore fits at 500 / tan, and one 3000 wide at 1500 / (tan
        // * Aspect).
        var tan = MathF.Tan(float.DegreesToRadians(view.FieldOfView / 2));
        (Vector2 Size, float Distance)[] cases =
        [
            (new(800, 1000), 500 / tan),
            (new(1000, 1000), 500 / tan),
            // Wider than tall though narrower than the screen: its width fills the screen.
            (new(1200, 1000), 600 / (tan * view.Aspect)),
            (new(3000, 1000), 1500 / (tan * view.Aspect)),
        ];
        // The 1200 by 1000 case needs a screen wider than 1.2 to 1. At 1.3 its width gives about
        // 461 / tan and its height 500 / tan, so a choice made by the screen's shape would show as
        // a different distance.
        Assert.InRange(view.Aspect, 1.3f, 2);
        foreach (var (size, distance) in cases)
        {
            camera.SetInspectTarget(ship, size, keepsZoom: true);
            camera.SetInspectCurrentScale(1);
            Assert.Equal(-distance, lens.Transform.Position.Z, 0.01f);
        }
    }
}
