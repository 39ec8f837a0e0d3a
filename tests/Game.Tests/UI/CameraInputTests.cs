/*
 * Checks how InputHandler turns keys, mouse, wheel and touches into camera movement and zoom. The
 * constructor puts an orthographic camera in front of a large flat collider, and the handler reads
 * the fed input only when a test calls HandleInput. The drag and zoom tests go through Frame,
 * while the key test feeds its keys first and then calls the handler itself, so that it can count
 * the calls.
 */
namespace Voidwright.Game.Tests;

public sealed class CameraInputTests : GameTest
{
    private readonly Camera camera;
    private readonly InputHandler handler;
    private readonly BoxCollider floor;

    public CameraInputTests()
    {
        // One world unit is two pixels.
        camera = new SceneObject().AddComponent(new Camera { OrthographicSize = 180 });
        camera.Transform.Position = new(0, 0, -100);
        // A drag needs this collider, because the handler moves the camera by the point under the
        // mouse. Once the floor is disabled there is no such point and the camera stays.
        floor = new SceneObject().AddComponent(new BoxCollider { Size = new(5000, 5000, 1) });
        handler = new(camera, enableZoom: true);
    }

    private Vector2 Place => camera.Transform.Position.XY;

    [Fact]
    public void KeysPanWithinBoundsAndLeftWinsOverRight()
    {
        handler.YBoundaries = [-10, 20];
        foreach (var key in new[] { KeyCode.D, KeyCode.A, KeyCode.UpArrow })
            InputFeed.KeyDown(key);
        // All three keys must be down before the first call, or the two calls would not move
        // alike.
        StepUntil(() => InputFeed.IsDrained);

        handler.HandleInput();
        handler.HandleInput();
        handler.locked = true;
        handler.HandleInput();

        // Two unlocked calls move 15 units left each, which gives -30 although D is held too. Y
        // stops at the upper boundary of 20, and the locked third call adds nothing.
        Assert.Equal(new(-30, 20), Place);
    }

    [Fact]
    public void ADragKeepsThePointUnderTheMouseAndEndsOnce()
    {
        var ends = 0;
        handler.inputEndDelegate = () => ends++;
        Frame(() => InputFeed.MoveMouse(new(600, 300)));
        Frame(() => InputFeed.MouseDown());
        Frame(() => InputFeed.MoveMouse(new(602, 300)));
        // A move of two pixels is still too small to count as a drag.
        Assert.Equal(Vector2.Zero, Place);

        // The mouse is now 100 pixels right of the press and 40 below it. At two pixels a unit the
        // camera goes 50 left and 20 up, measured from the press and not from where the drag was
        // recognised.
        Frame(() => InputFeed.MoveMouse(new(700, 260)));
        floor.Enabled = false;
        Frame(() => InputFeed.MoveMouse(new(900, 260)));
        Frame(() => InputFeed.MouseUp());

        Assert.Equal((-50, 20, 1), (MathF.Round(Place.X), MathF.Round(Place.Y), ends));
    }

    [Fact]
    public void TheWheelZoomsInSmallStepsAndAPinchFromItsSecondFrame()
    {
        camera.IsOrthographic = false;
        Frame(() => InputFeed.Wheel(new(0, 5)));
        // A wheel turn of 5 narrows the view by 1.25 degrees, a quarter of a degree per unit.
        Assert.Equal(58.75f, camera.FieldOfView);

        Frame(() => InputFeed.Touch(0, TouchPhase.Began, new(100, 100)));
        Frame(() => InputFeed.Touch(1, TouchPhase.Began, new(200, 100)));
        Frame(() => InputFeed.Touch(1, TouchPhase.Moved, new(300, 100)));
        // The second finger's first frame only sets the starting distance of 100. Spreading to 200
        // then takes off 5 degrees, or 0.05 per pixel.
        Assert.Equal(53.75f, camera.FieldOfView, tolerance: 0.01f);
        // The spread grows by 970 pixels, which would take off 48.5 degrees and leave 5.25, so the
        // result shows the lower limit of 15.
        Frame(() => InputFeed.Touch(1, TouchPhase.Moved, new(1270, 100)));
        Assert.Equal(15, camera.FieldOfView);
    }

    private void Frame(Action input)
    {
        // The input is fed before the step that delivers it, and the handler runs last so that it
        // sees this frame's state.
        input();
        Step();
        handler.HandleInput();
    }
}
